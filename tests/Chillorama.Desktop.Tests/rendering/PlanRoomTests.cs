using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

/// <summary>
/// A scene's plan makes its room in the frame that opens the scene (or ahead, for a scene built ahead):
/// whatever comes into view while it plays, on any of its cameras, grows nothing.
/// </summary>
public sealed class PlanRoomTests
{
    const int Width = 540, Height = 960;
    const int TrayLayer = 6;
    static readonly Material Paint = new("Paint", new Color(0.8f, 0.2f, 0.2f));
    static readonly Material Glass = new("Glass", new Color(0.5f, 0.8f, 1f, 0.4f)) { Transparent = true };

    sealed class Stage
    {
        public readonly RenderScene Scene = new();
        public readonly List<MeshRenderer> Hidden = [];
        public readonly Camera Tray;
        public readonly CopyPool Products;

        public Stage()
        {
            Scene.Runtime.Screen.Width = Width;
            Scene.Runtime.Screen.Height = Height;
            Scene.Camera.CullingMask = ~(1u << TrayLayer);
            // Behind the camera or switched off when the scene opens. Spheres hide nothing from the
            // occlusion test, so that every one of them is drawn once in view.
            for (var i = 0; i < 30; i++) Hidden.Add(Scene.Add("Ball" + i, new Vector3(i, 0, -50), Paint, Scene.Sphere));
            for (var i = 0; i < 8; i++) Hidden.Add(Scene.Add("Bubble" + i, new Vector3(i, 0, -50), Glass, Scene.Sphere));
            foreach (var r in Hidden.Take(10)) r.GameObject.SetActive(false);
            var template = Scene.Add("Template", new Vector3(0, 0, -50), Paint, Scene.Sphere);
            template.GameObject.SetActive(false);
            Products = Scene.Scene.PoolOf(template.GameObject);
            Products.Prepare(20);
            // A second camera that only shows its own layer, and only later in play.
            Tray = Scene.Scene.Create("TrayCamera").AddComponent<Camera>();
            Tray.CullingMask = 1u << TrayLayer;
            Tray.Viewport = new Vector4(0, 0, 1, 0.2f);
            Tray.Depth = 1;
            for (var i = 0; i < 6; i++) Scene.Add("TrayItem" + i, new Vector3(i - 2.5f, 0, 6), Paint, Scene.Sphere).GameObject.Layer = TrayLayer;
            Tray.GameObject.SetActive(false);
        }

        public void EverythingComesIntoView()
        {
            for (var i = 0; i < Hidden.Count; i++)
            {
                Hidden[i].GameObject.SetActive(true);
                Hidden[i].Transform.Position = new Vector3(i % 6 - 2.5f, i / 6 - 3f, 20);
            }
            for (var i = 0; i < 20; i++)
            {
                var copy = Products.Take();
                copy.SetActive(true);
                copy.Transform.Position = new Vector3(i % 5 - 2f, i / 5 - 2f, 25);
            }
            Tray.GameObject.SetActive(true);
        }
    }

    [Fact]
    public void What_comes_into_view_after_the_opening_frame_grows_nothing_on_any_camera()
    {
        // Fresh scenes, since only the first frame with everything in view could grow a list: the least of
        // three counts, as the runtime may allocate a little for itself in any one of them.
        var rounds = Enumerable.Range(0, 3).Select(_ => FirstFrameInView()).ToList();

        Assert.Equal(0, rounds.Min(r => r.Bytes));
        Assert.All(rounds, r => Assert.Equal((30 + 20, 8, 6), r.Drawn));

        static (long Bytes, (int, int, int) Drawn) FirstFrameInView()
        {
            var stage = new Stage();
            var plan = new ScenePlan();
            plan.Prepare(stage.Scene.Scene, Width, Height);
            plan.MarkDrawn();
            stage.EverythingComesIntoView();
            var before = GC.GetAllocatedBytesForCurrentThread();
            plan.Prepare(stage.Scene.Scene, Width, Height);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var world = plan.QueueOf(0);
            var tray = plan.QueueOf(1);
            return (bytes, (world.Opaque.Sum(b => b.Models.Count), world.Translucent.Count, tray.Opaque.Sum(b => b.Models.Count)));
        }
    }

    [Fact]
    public void Each_camera_makes_room_only_for_what_its_layers_can_show()
    {
        var stage = new Stage();
        var plan = new ScenePlan();
        plan.Reserve(stage.Scene.Scene);
        stage.EverythingComesIntoView();
        plan.Prepare(stage.Scene.Scene, Width, Height);

        // The world camera: the balls, the bubbles, the template and its ready copies; the tray camera: its items.
        Assert.Equal(30 + 8 + 1 + 20, plan.QueueOf(0).Reserved);
        Assert.Equal(6, plan.QueueOf(1).Reserved);
        // One draw call may take every copy of the product.
        Assert.Equal(30 + 1 + 20, plan.MostCopies);
    }
}
