using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The stock trays and the camera that films them into the strip at the bottom of the screen. They live
/// on their own render layer, far from the fridge. The row (the level controller's TrayParent) slides
/// between (x, 0.38, 6.7) out of view and (x, 0.99, 4.41) in; the chosen tray then rises by 0.5 under
/// the camera, which only sees the risen tray: the others are beyond its far plane.
/// </summary>
public static class TrayPrefab
{
    public static readonly Vector3 Origin = new(100, 0, 0);
    public const float Spacing = 5f;
    static readonly Vector3 OutLocal = new(0, 0.38f, 6.7f);
    static readonly Vector3 InLocal = new(0, 0.99f, 4.41f);
    const float Lift = 0.5f;

    /// <summary>The stock area of one tray, in world units across and front to back.</summary>
    static readonly Vector2 Area = new(3.0f, 0.92f);

    public const float ViewportHeight = 0.19f;
    const float CameraPitch = 72f;
    const float CameraDistance = 1.9f;

    public sealed record Built(GameObject Parent, GameObject[] Trays, Camera Camera);

    /// <summary>
    /// Builds trays 0 to <paramref name="count"/> − 1; the tray at a container's index holds that container's
    /// stock: one item per slot, in the slots' own material.
    /// </summary>
    public static Built Build(SceneKit kit, int count, IReadOnlyDictionary<int, ContainerDesign> stockByTray)
    {
        var root = kit.Empty("TrayRoot", null, Origin);
        var parent = kit.Empty("TrayParent", root.Transform, OutLocal);
        var trays = new GameObject[count];
        var board = Shapes.BeveledBox(new Vector3(Area.X + 0.3f, 0.06f, Area.Y + 0.22f), 0.03f, MeshPivot.Bottom);
        var boardMaterial = kit.Materials.Get("TrayBoard", Color.White, 0.15f, FixtureSprites.CrateWood);
        for (var i = 0; i < count; i++)
        {
            var tray = kit.Empty($"Tray_{i}", parent.Transform, new Vector3(i * Spacing, 0, 0));
            trays[i] = tray;
            kit.Part("Board", tray.Transform, board, boardMaterial, new Vector3(0, -0.06f, 0));
            if (stockByTray.TryGetValue(i, out var design)) Stock(kit, tray.Transform, design);
            SceneKit.SetLayerRecursive(tray, RenderLayers.Tray);
        }

        var target = Origin + InLocal + new Vector3(0, Lift + 0.05f, 0);
        var forward = Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(CameraPitch, 0, 0));
        var camObject = kit.Empty("TrayCamera", null, target - forward * CameraDistance, new Vector3(CameraPitch, 0, 0));
        var cam = camObject.AddComponent<Camera>();
        cam.Depth = 1;
        cam.Viewport = new Vector4(0, 0, 1, ViewportHeight);
        cam.CullingMask = RenderLayers.TrayMask;
        cam.Clear = CameraClear.DepthOnly;
        // Wide enough for the board's near edge, which a view of 34 degrees left under the window's foot.
        cam.FieldOfView = 37f;
        cam.NearClip = 0.5f;
        // Risen tray items lie 1.75 to 2.05 away; a tray still down lies 0.48 further.
        cam.FarClip = 2.15f;
        // A window narrower than the phone's would cut the tray at both sides.
        camObject.AddComponent<ViewWidthFit>();
        return new Built(parent, trays, cam);
    }

    /// <summary>One stock item per slot of the container, laid out in the grid that shows them largest.</summary>
    static void Stock(SceneKit kit, Transform tray, ContainerDesign design)
    {
        var look = ProductCatalog.Look(design.Product);
        var n = design.HitBoxCount;
        var (cols, rows, scale) = BestGrid(n, look.Pitch, look.TrayScale);
        var pitch = look.Pitch * scale;
        for (var k = 0; k < n; k++)
        {
            var col = k % cols;
            var row = k / cols;
            var x = (col - (cols - 1) * 0.5f) * pitch.X;
            var z = ((rows - 1) * 0.5f - row) * pitch.Y;
            // A kind with several models (pages and scrolls among the documents) shows each of them in turn.
            var item = ProductPrefab.Model(kit, tray, look, look.Variants[k % look.Variants.Count], $"Stock_{k}");
            item.Transform.LocalPosition = new Vector3(x, 0, z);
            item.Transform.LocalScale = new Vector3(scale);
            // The tray camera looks the other way from the main camera: turn the stock to face it.
            item.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        }
    }

    public static (int Columns, int Rows, float Scale) BestGrid(int n, Vector2 pitch, float maxScale)
    {
        var best = (Columns: n, Rows: 1, Scale: 0f);
        for (var cols = 1; cols <= n; cols++)
        {
            var rows = (n + cols - 1) / cols;
            var s = MathF.Min(maxScale, MathF.Min(Area.X / (cols * pitch.X), Area.Y / (rows * pitch.Y)));
            if (s > best.Scale + 1e-4f) best = (cols, rows, s);
        }
        return best;
    }
}
