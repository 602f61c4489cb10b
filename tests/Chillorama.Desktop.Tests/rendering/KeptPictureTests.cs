/*
 * Checks when ScenePlan asks for a scene to be drawn again, and whether it then marks the whole
 * window or only a part of it. Stage holds one scene and one plan, and its Frame prepares the plan
 * and marks the picture drawn only if something differed. The plan remembers what was last drawn,
 * so the order of calls matters: a test first draws a frame to have a picture to compare with,
 * then makes a change and looks at the next answer. The table of changes feeds one test, and the
 * others cover size, scene, undrawn frames and a change undone.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

/// <summary>The kept 3D picture is reused only while a frame would draw exactly what it shows.</summary>
public sealed class KeptPictureTests
{
    /// <summary>
    /// Public because the public table of changes names it in its Action; the fields can stay
    /// internal, as only this assembly touches them. A new Stage starts with nothing drawn, so its
    /// first Frame must return true.
    /// </summary>
    public sealed class Stage
    {
        internal readonly RenderScene Scene = new();
        internal readonly ScenePlan Plan = new();
        internal readonly MeshRenderer Box;
        internal readonly MeshRenderer Glass;
        /// <summary>
        /// Held as a field so that a row of the table can tint the very material the render
        /// settings use.
        /// </summary>
        internal readonly Material Sky = new("Sky", new Color(0.4f, 0.6f, 0.9f));

        internal Stage()
        {
            Box = Scene.Add("Box", new Vector3(0, 0, 6), new Material("Paint", new Color(0.8f, 0.2f, 0.2f)));
            Glass = Scene.Add("Glass", new Vector3(1, 0, 6), new Material("Glass", new Color(0.5f, 0.8f, 1f, 0.4f)) { Transparent = true });
            Scene.Scene.RenderSettings.Skybox = Sky;
        }

        /// <summary>Prepares a frame and, if it differs, draws it (as the host does); true when it had to draw.</summary>
        internal bool Frame(int width = 540, int height = 960)
        {
            // Prepare compares the scene with the last picture marked as drawn. Without MarkDrawn
            // after a true answer, the next call would compare with the older picture and ask for
            // a draw again.
            var changed = Plan.Prepare(Scene.Scene, width, height);
            if (changed) Plan.MarkDrawn();
            return changed;
        }
    }

    // The change, and whether it makes the whole picture stale (a camera's set-up) or only the draws it touches.
    public static TheoryData<string, bool, Action<Stage>> Changes => new()
    {
        { "a renderer moves a hair", false, s => s.Box.Transform.Position += new Vector3(0, 1e-5f, 0) },
        { "a renderer turns", false, s => s.Box.Transform.EulerAngles = new Vector3(0, 0.01f, 0) },
        { "a renderer grows", false, s => s.Box.Transform.LocalScale = new Vector3(1, 1.001f, 1) },
        { "a material fades", false, s => s.Glass.Materials[0].Color = s.Glass.Materials[0].Color.WithAlpha(0.39f) },
        { "an opaque material turns see-through", false, s => s.Box.Materials[0].Color = s.Box.Materials[0].Color.WithAlpha(0.99f) },
        { "a material gets glossier", false, s => s.Box.Materials[0].Gloss += 0.01f },
        { "a material is lit no more", false, s => s.Box.Materials[0].Unlit = true },
        { "a material gets a picture", false, s => s.Box.Materials[0].Texture = new Sprite("Label") },
        { "a renderer is switched off", false, s => s.Box.Enabled = false },
        { "an object is deactivated", false, s => s.Glass.GameObject.SetActive(false) },
        { "an object appears", false, s => s.Scene.Add("New", new Vector3(0, 1, 6), s.Box.SharedMaterial!) },
        { "a mesh is swapped", false, s => s.Box.Mesh = s.Scene.Sphere },
        { "the camera steps", true, s => s.Scene.Camera.Transform.Position += new Vector3(0, 0, 1e-4f) },
        { "the camera turns", true, s => s.Scene.Camera.Transform.EulerAngles = new Vector3(0.01f, 0, 0) },
        { "the field of view widens", true, s => s.Scene.Camera.FieldOfView += 0.1f },
        { "the viewport shrinks", true, s => s.Scene.Camera.Viewport = new Vector4(0, 0.2f, 1, 0.8f) },
        { "the sky is tinted", true, s => s.Sky.SetColor(RenderSettings.SkyTint, new Color(1, 0.9f, 0.9f)) },
        { "the camera clears to a colour instead", true, s => s.Scene.Camera.Clear = CameraClear.SolidColor },
        { "the light changes colour", true, s => s.Scene.Scene.RenderSettings.LightColor = new Color(1, 1, 1) },
        { "the light turns", true, s => s.Scene.Scene.RenderSettings.LightDirection = Vector3.Normalize(new Vector3(0, -1, 0.1f)) },
        { "a second camera joins", true, s => s.Scene.Scene.Create("Overlay").AddComponent<Camera>().Depth = 1 },
        { "a camera is switched off", true, s => s.Scene.Camera.GameObject.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_what_the_cameras_see_draws_the_picture_again(string change, bool whole, Action<Stage> apply)
    {
        // A fresh Stage for each row keeps one change from leaking into the next.
        var s = new Stage();
        Assert.True(s.Frame());
        // With no earlier picture to keep, the first frame has to cover the whole window.
        Assert.Equal(s.Plan.Window, s.Plan.Region);
        Assert.False(s.Frame());
        apply(s);
        Assert.True(s.Frame(), change);
        // Compares two booleans, so it fails both ways: a row marked true needs a region equal to
        // the window, and a row marked false needs one that differs from it.
        Assert.True(whole == (s.Plan.Region == s.Plan.Window), $"{change}: {s.Plan.Region}");
        // The change must count once only; a plan that went on reporting it would redraw a still
        // scene.
        Assert.False(s.Frame(), change + ", then nothing more");
    }

    [Fact]
    public void A_still_scene_is_drawn_once_until_the_window_the_scene_or_the_picture_changes()
    {
        var s = new Stage();
        Assert.True(s.Frame());
        for (var i = 0; i < 3; i++) Assert.False(s.Frame());
        // Only the width differs, 600 instead of 540, and that alone makes the kept picture
        // useless.
        Assert.True(s.Frame(600, 960));
        Assert.False(s.Frame(600, 960));
        // Nothing in the scene or the size changes here, so the draw that follows comes from
        // Forget alone.
        s.Plan.Forget();
        Assert.True(s.Frame(600, 960));

        // The other scene reuses the first one's material and mesh at the same place, but is a
        // different scene without the glass. Prepare is called directly because Frame is tied to
        // the Stage's own scene.
        var other = new RenderScene();
        other.Add("Box", new Vector3(0, 0, 6), s.Box.SharedMaterial!, s.Box.Mesh);
        Assert.True(s.Plan.Prepare(other.Scene, 600, 960));
    }

    [Fact]
    public void A_frame_prepared_but_not_drawn_does_not_count_as_the_picture()
    {
        var s = new Stage();
        Assert.True(s.Frame());
        s.Box.Transform.Position += Vector3.UnitY;
        // The host prepared this frame but (say) could not draw it: the next frame must still draw.
        Assert.True(s.Plan.Prepare(s.Scene.Scene, 540, 960));
        // Nothing has moved since the Prepare above, so this is true only if the plan compares
        // with the last drawn frame and not with the last prepared one.
        Assert.True(s.Frame());
        Assert.False(s.Frame());
    }

    [Fact]
    public void An_object_moved_away_and_back_shows_the_kept_picture_again()
    {
        var s = new Stage();
        s.Frame();
        var home = s.Box.Transform.Position;
        s.Box.Transform.Position = home + Vector3.UnitX;
        Assert.True(s.Frame());
        s.Box.Transform.Position = home;
        // The picture kept now shows the box one unit to the side, so coming home is a change like
        // any other. The plan has to draw it, although an earlier picture looked the same; only
        // the frame after that is still.
        Assert.True(s.Frame());
        Assert.False(s.Frame());
    }
}
