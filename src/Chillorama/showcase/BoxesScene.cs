using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>1,500 boxes in a wall the camera sees whole, in four materials: the frame-time yardstick.</summary>
internal static class BoxesScene
{
    public const int BoxCount = 1500;

    public static void Build(Scene scene)
    {
        var sky = new Material("Sky", Color.FromHex(0xB7D9F0));
        sky.SetColor(RenderSettings.SkyTint, Color.White);
        scene.RenderSettings.Skybox = sky;
        // A wall of boxes that the camera sees whole, so that every one of them is drawn.
        var camera = ShowcaseScenes.Camera(scene, "Main Camera", new Vector3(0, 10.3f, -12.5f), new Vector3(0, 0, 0), 60f);
        camera.GameObject.Tag = Camera.MainCameraTag;

        var mesh = ShowcaseMeshes.Box();
        Material[] materials =
        [
            new("Box A", Color.FromHex(0xE8C547)) { Gloss = 0.6f },
            new("Box B", Color.FromHex(0x5BA3E0)) { Gloss = 0.3f },
            new("Box C", Color.FromHex(0xE0685B)) { Gloss = 0.2f },
            new("Box D", Color.FromHex(0xEDEFF2)) { Gloss = 0.5f },
        ];
        const int columns = 30;
        for (var i = 0; i < BoxCount; i++)
        {
            var x = i % columns;
            var y = i / columns;
            var o = ShowcaseScenes.Solid(scene, "Box", mesh, materials[(x + y) % materials.Length]);
            o.Transform.Position = new Vector3((x - (columns - 1) / 2f) * 0.42f, y * 0.42f, 10);
            o.Transform.LocalScale = new Vector3(0.3f);
            o.Transform.EulerAngles = new Vector3((i * 23) % 90, (i * 37) % 90, 0);
        }
        Label(scene);
    }

    static void Label(Scene scene)
    {
        var canvas = ShowcaseUi.Canvas(scene);
        var label = ShowcaseUi.Node(scene, canvas, "Label", new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(1000, 100));
        ShowcaseUi.Text(label, $"{BoxCount} boxes", 60, Color.White);
    }
}
