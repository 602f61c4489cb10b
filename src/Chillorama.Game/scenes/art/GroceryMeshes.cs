using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Low-poly grocery shapes, each standing on its origin and no wider than a slot (0.2 across): a protein
/// shake bottle, a yoghurt pot, a gable-top milk carton, a juice bottle, a box of eggs, a cheese wedge with its holes and
/// a soda can.
/// </summary>
public static class GroceryMeshes
{
    public static readonly Mesh ShakeBody = Shapes.Cylinder(0.05f, 0.17f, 10, MeshPivot.Bottom);
    public static readonly Mesh ShakeShoulder = Lifted(Shapes.Cone(0.05f, 0.028f, 0.04f, 10, MeshPivot.Bottom), 0.17f);
    public static readonly Mesh ShakeCap = Lifted(Shapes.Cylinder(0.032f, 0.04f, 10, MeshPivot.Bottom), 0.205f);
    public static readonly Mesh ShakeLabel = Band("shakelabel", 0.052f, 0.085f, 0.045f, 10);

    public static readonly Mesh PotCup = Shapes.Cone(0.048f, 0.062f, 0.1f, 12, MeshPivot.Bottom);
    public static readonly Mesh PotBand = Lifted(Shapes.Cone(0.053f, 0.06f, 0.04f, 12, MeshPivot.Bottom), 0.035f);
    public static readonly Mesh PotLid = Lifted(Shapes.Cylinder(0.068f, 0.01f, 12, MeshPivot.Bottom), 0.1f);

    // Its front (+Z, toward the close-up's camera) carries the printed label.
    public static readonly Mesh CartonBox = Shapes.Box(new Vector3(0.1f, 0.16f, 0.1f), MeshPivot.Bottom, BoxUv.FrontOnly);
    public static readonly Mesh CartonGable = Lifted(Shapes.Ingot(new Vector3(0.1f, 0.05f, 0.1f), new Vector2(0.1f, 0.006f)), 0.16f);
    public static readonly Mesh CartonBand = Lifted(Shapes.Box(new Vector3(0.102f, 0.06f, 0.102f), MeshPivot.Bottom), 0.04f);
    public static readonly Mesh CartonCap = Shapes.Cached("grocery|cartoncap", () => Moved(Shapes.Cylinder(0.018f, 0.02f, 8, MeshPivot.Bottom), new Vector3(0.025f, 0.185f, 0.02f)));

    public static readonly Mesh JuiceBody = Shapes.Cylinder(0.048f, 0.15f, 10, MeshPivot.Bottom);
    public static readonly Mesh JuiceNeck = Lifted(Shapes.Cone(0.048f, 0.022f, 0.05f, 10, MeshPivot.Bottom), 0.15f);
    public static readonly Mesh JuiceCap = Lifted(Shapes.Cylinder(0.025f, 0.03f, 10, MeshPivot.Bottom), 0.195f);
    public static readonly Mesh JuiceLabel = Band("juicelabel", 0.05f, 0.06f, 0.04f, 10);

    public static readonly Mesh EggBox = Shapes.BeveledBox(new Vector3(0.17f, 0.05f, 0.17f), 0.012f, MeshPivot.Bottom);
    public static readonly Mesh EggsOnTop = Shapes.Cached("grocery|eggs", () =>
    {
        var b = new MeshBuilder();
        var egg = Shapes.Sphere(0.034f, 8, 5);
        foreach (var (x, z) in new[] { (-0.04f, -0.04f), (0.04f, -0.04f), (-0.04f, 0.04f), (0.04f, 0.04f) })
            b.Append(egg, Matrix4x4.CreateScale(1f, 1.25f, 1f) * Matrix4x4.CreateTranslation(x, 0.075f, z));
        return b.Build("eggs");
    });

    // A wedge lying on its side, as cut from a wheel: a triangle from above, its holes showing on top.
    const float WedgeHeight = 0.075f;
    public static readonly Mesh CheeseWedge = Shapes.Cylinder(0.1f, WedgeHeight, 3, MeshPivot.Bottom);
    public static readonly Mesh CheeseRind = Shapes.Cylinder(0.102f, 0.014f, 3, MeshPivot.Bottom);
    public static readonly Mesh CheeseHoles = Shapes.Cached("grocery|cheeseholes", () =>
    {
        var b = new MeshBuilder();
        var hole = Shapes.Sphere(0.014f, 6, 4);
        foreach (var (x, z, r) in new[] { (0.01f, 0.02f, 1f), (-0.03f, -0.01f, 0.8f), (0.035f, -0.025f, 0.7f) })
            b.Append(hole, Matrix4x4.CreateScale(r, 0.35f, r) * Matrix4x4.CreateTranslation(x, WedgeHeight, z));
        return b.Build("cheeseholes");
    });

    public static readonly Mesh CanBody = Shapes.Cylinder(0.042f, 0.13f, 12, MeshPivot.Bottom);
    public static readonly Mesh CanTop = Lifted(Shapes.Cylinder(0.036f, 0.012f, 12, MeshPivot.Bottom), 0.13f);
    public static readonly Mesh CanStripe = Band("canstripe", 0.0435f, 0.036f, 0.057f, 12);

    /// <summary>
    /// A printed band round a bottle or can, open at top and bottom: its picture runs round it with the
    /// picture's left and right edges meeting at the front (+Z, toward the close-up), left to right as seen
    /// from there (a plain cylinder's picture runs the other way round and reads mirrored).
    /// </summary>
    static Mesh Band(string key, float radius, float height, float lift, int segments) => Shapes.Cached("grocery|" + key, () =>
    {
        var b = new MeshBuilder();
        var lower = new int[segments + 1];
        var upper = new int[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var a = i / (float)segments * MathF.Tau;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var u = 1f - i / (float)segments;
            lower[i] = b.Vertex(dir * radius + new Vector3(0, lift, 0), dir, new Vector2(u, 1));
            upper[i] = b.Vertex(dir * radius + new Vector3(0, lift + height, 0), dir, new Vector2(u, 0));
        }
        for (var i = 0; i < segments; i++)
        {
            var a = (i + 0.5f) / segments * MathF.Tau;
            b.Quad(lower[i], lower[i + 1], upper[i + 1], upper[i], new Vector3(MathF.Sin(a), 0, MathF.Cos(a)));
        }
        return b.Build(key);
    });

    static Mesh Lifted(Mesh mesh, float y) => Moved(mesh, new Vector3(0, y, 0));

    static Mesh Moved(Mesh mesh, Vector3 by)
    {
        var b = new MeshBuilder();
        b.Append(mesh, Matrix4x4.CreateTranslation(by));
        return b.Build(mesh.Name);
    }
}
