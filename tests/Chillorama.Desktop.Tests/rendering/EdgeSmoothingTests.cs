using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Chillorama.Desktop.Tests;

/// <summary>
/// The edge-smoothing pass on the real GL driver, in a hidden window. Without a display (a machine with
/// only the SDK) there is no GL to test and these return at once; CI runs them under a virtual display.
/// </summary>
[Collection(HiddenWindow.Collection)]
public sealed class EdgeSmoothingTests
{
    const int Width = 160, Height = 120;
    static readonly RayColor Wall = new(200, 190, 170, 255);

    // Hard-edged shapes at slants the pass treats differently: long and nearly flat (its widest blend),
    // steep, diagonal, round, and a dark one on the light wall.
    static void DrawShapes()
    {
        Raylib.ClearBackground(Wall);
        Raylib.DrawTriangle(new(4, 50), new(150, 62), new(150, 40), new RayColor(60, 90, 160, 255));
        Raylib.DrawTriangle(new(70, 4), new(62, 110), new(80, 110), new RayColor(230, 120, 40, 255));
        Raylib.DrawTriangle(new(10, 70), new(10, 116), new(56, 116), new RayColor(30, 30, 30, 255));
        Raylib.DrawCircle(118, 88, 22, new RayColor(250, 230, 90, 255));
    }

    // A change inside one rectangle (window pixels, bottom left), which two shapes' edges cross: it is
    // painted over, and a nearly flat sliver crosses it. The edges outside blend along themselves into it.
    static readonly PixelRect Changed = new(40, 44, 36, 30);

    static void DrawChange()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(Changed.X, Changed.Y, Changed.Width, Changed.Height);
        Raylib.DrawRectangle(0, 0, Width, Height, new RayColor(90, 40, 60, 255));
        Raylib.DrawTriangle(new(0, 70), new(159, 56), new(159, 50), new RayColor(120, 200, 120, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    [Fact]
    public void A_part_smoothed_again_into_the_kept_picture_equals_the_whole_pass_there()
    {
        using var window = HiddenWindow.TryOpen(Width, Height);
        if (window is null) return;
        using var kept = new ScenePicture();
        using var whole = new ScenePicture();
        kept.Fit(Width, Height);
        whole.Fit(Width, Height);

        Frame(kept, DrawShapes);
        Frame(kept, null);
        var partial = Frame(kept, DrawChange, Changed);

        Frame(whole, () => { DrawShapes(); DrawChange(); });
        // A frame that draws nothing smooths the whole kept texture, the way the partial one got there.
        var reference = Frame(whole, null);

        Assert.Equal(reference, partial);
    }

    [Fact]
    public void Marking_the_edges_first_gives_the_picture_of_the_one_step_pass_and_smooths_the_edges()
    {
        using var window = HiddenWindow.TryOpen(Width, Height);
        if (window is null) return;
        using var marked = new ScenePicture();
        using var oneStep = new ScenePicture(markEdges: false);
        Assert.True(marked.MarksEdges);
        Assert.False(oneStep.MarksEdges);
        marked.Fit(Width, Height);
        oneStep.Fit(Width, Height);

        var twoSteps = Frame(marked, DrawShapes);
        var single = Frame(oneStep, DrawShapes);

        Assert.Equal(single, twoSteps);
        // Along the slanted edges colours between the wall and a shape appear; a plain copy has none.
        var shapes = new HashSet<RayColor> { Wall, new(60, 90, 160, 255), new(230, 120, 40, 255), new(30, 30, 30, 255), new(250, 230, 90, 255) };
        Assert.InRange(twoSteps.Count(c => !shapes.Contains(c)), 200, Width * Height / 4);
    }

    /// <summary>One frame as the host draws it: the scene (if drawn) into the picture, the picture into the window.</summary>
    static RayColor[] Frame(ScenePicture picture, Action? drawScene, PixelRect? drawn = null)
    {
        Raylib.BeginDrawing();
        if (drawScene is not null)
        {
            picture.BeginScene();
            drawScene();
            picture.EndScene(drawn);
        }
        picture.Present();
        var pixels = HiddenWindow.Read();
        Raylib.EndDrawing();
        return pixels;
    }
}
