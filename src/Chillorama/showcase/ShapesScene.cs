using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>Every parametric mesh of the engine, turning slowly in rows, to see that each one is drawn
/// the right way out, lit and textured as meant (<c>--showcase --scene Shapes</c>).</summary>
internal static class ShapesScene
{
    static readonly (string Name, Func<Mesh> Make)[] All =
    [
        ("Box", () => Shapes.Box(new Vector3(0.6f, 0.6f, 0.6f))),
        ("Bevelled box", () => Shapes.BeveledBox(new Vector3(0.7f, 0.4f, 0.5f), 0.06f)),
        ("Open box", () => Shapes.OpenBox(new Vector3(0.8f, 0.3f, 0.6f), 0.04f)),
        ("Ingot", () => Shapes.Ingot(new Vector3(0.7f, 0.2f, 0.35f), new Vector2(0.56f, 0.24f), 0.03f)),
        ("Card", () => Shapes.Card(0.5f, 0.7f, 0.02f)),
        ("Cylinder", () => Shapes.Cylinder(0.3f, 0.6f, 12)),
        ("Cone", () => Shapes.Cone(0.35f, 0.12f, 0.6f, 10)),
        ("Tube", () => Shapes.Tube(0.22f, 0.32f, 0.2f, 14)),
        ("Torus", () => Shapes.Torus(0.3f, 0.08f, 14, 6)),
        ("Sphere", () => Shapes.Sphere(0.32f, 12, 8)),
        ("Gem", () => Shapes.Gem(0.3f, 0.12f, 0.24f, 8)),
        ("Capsule", () => Shapes.Capsule(0.18f, 0.6f, 10, 3)),
        ("Disk", () => Shapes.Disk(0.32f, 16)),
        ("Plane", () => Shapes.Plane(0.6f, 0.6f)),
        ("Upright card", () => ShowcaseMeshes.Quad()),
    ];

    static readonly Color[] Colors =
    [
        Color.FromHex(0xF2C14E), Color.FromHex(0xC8CDD3), Color.FromHex(0x5BA3E0), Color.FromHex(0xE0685B),
        Color.FromHex(0x6EC97A), Color.FromHex(0xB07FD9), Color.FromHex(0xEDEFF2),
    ];

    public static void Build(Scene scene)
    {
        var sky = new Material("Sky", Color.FromHex(0xB7D9F0));
        sky.SetColor(RenderSettings.SkyTint, Color.White);
        scene.RenderSettings.Skybox = sky;
        var cam = scene.Create("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.Position = new Vector3(0, 2.5f, -8.2f);
        cam.AddComponent<Camera>().FieldOfView = 45f;

        var label = new Sprite("ShapesLabel", 128, 128)
        {
            Art = new SpriteArt().Rect(0, 0, 128, 128, Color.White).Rect(0, 0, 64, 64, Color.FromHex(0xD0D6E0)).Rect(64, 64, 64, 64, Color.FromHex(0xD0D6E0))
                .Text("Fg", 64, 64, 48, Color.FromHex(0x2B3A55)),
        };
        const int columns = 3;
        for (var i = 0; i < All.Length; i++)
        {
            var (name, make) = All[i];
            var o = scene.Create(name);
            o.Transform.Position = new Vector3((i % columns - 1) * 1.5f, 5.2f - i / columns * 1.3f, 0);
            o.Transform.EulerAngles = new Vector3(-25, 0, 0);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = make();
            // Flat shapes carry the chequered label, so that upside-down or mirrored UVs show.
            r.SharedMaterial = new Material(name, name is "Card" or "Plane" or "Disk" or "Upright card" ? Color.White : Colors[i % Colors.Length])
            {
                Gloss = 0.2f + 0.6f * (i % 3) / 2f,
                Texture = name is "Card" or "Plane" or "Disk" or "Upright card" ? label : null,
            };
            if (name != "Upright card") o.AddComponent<Spinner>().DegreesPerSecond = new Vector3(0, 30, 0);
            else
            {
                o.Transform.EulerAngles = Vector3.Zero;
                o.Transform.LocalScale = new Vector3(0.6f);
            }
        }
    }
}
