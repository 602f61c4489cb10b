/*
 * Drives the bonus scenes with simulated input, frame by frame, then checks the controller's
 * state, the log and where things stand. Each test builds its own BonusScene, so no state passes
 * between them. OnScreen turns an object into a point to press, and FillByHand completes a
 * container without playing its placements, which brings a test straight to the step where the
 * container goes back.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The bonus fridges played the unexpected way: presses while containers move, sweeps across
/// other containers, the scene left twice.</summary>
public sealed class BonusPlayTests
{
    /// <summary>
    /// Projects the collider's centre through the camera as it stands now, so the point is only
    /// good until the camera or the object moves.
    /// </summary>
    static Vector2 OnScreen(BonusScene b, GameObject o)
    {
        var p = b.Camera.WorldToScreenPoint(o.GetComponent<BoxCollider>()!.WorldBounds.Center);
        return new Vector2(p.X, p.Y);
    }

    static void FillByHand(LayeredContainerManager c)
    {
        // Retagging inside the loop is fine: the lazy filter has already tested the slot it
        // yielded. One count goes down per slot, so tag and counter stay in step.
        foreach (var slot in BonusScene.Slots(c).Where(s => s.CompareTag(Tags.Hitbox)))
        {
            slot.Tag = Tags.Filled;
            c.decProductCount();
        }
    }

    [Fact]
    public void A_container_filled_and_pressed_while_it_still_comes_out_goes_back_once_it_is_out()
    {
        var b = new BonusScene(SceneNames.Retro);
        var container = b.Containers().Single(c => c.id == "DairyDrawer");
        var drawer = container.Transform.GetChild(0).GameObject;
        var mover = drawer.GetComponent<ContainerMover>()!;
        b.Sim.Press(OnScreen(b, drawer));
        b.Sim.Steps(3);
        b.Sim.Release();
        FillByHand(container);

        b.Sim.Tap(new Vector2(10, 10));
        // Guards the timing: if the drawer had already arrived, the tap above would test an
        // ordinary return.
        Assert.True(mover.isTransitionAcitve, "the press came too late to test a moving container");
        Assert.True(b.Sim.RunUntil(() => !mover.isTransitionAcitve, 10f));
        // Never the strip over a container that stands back in the fridge.
        Assert.True(b.Retro.scrollUI.ActiveSelf);
        Assert.True(Vector3.Distance(mover.pullOutPos, container.Transform.Position) < 0.2f, $"the drawer stands at {container.Transform.Position}");

        b.Sim.Tap(new Vector2(10, 10));
        Assert.True(b.Sim.RunUntil(() => !b.Retro.IsContainerSelected, 10f));
        Assert.False(b.Retro.scrollUI.ActiveSelf);
        Assert.Equal(b.Design.Containers.Count - 1, b.Retro.containerCount);
        Assert.Empty(b.Errors);
    }

    [Theory]
    [InlineData(SceneNames.Retro, SceneNames.Bear)]
    [InlineData(SceneNames.Bear, SceneNames.Level1)]
    public void Next_pressed_twice_in_a_row_leaves_once_for_the_next_scene(string name, string next)
    {
        var b = new BonusScene(name);
        // Sets the flag directly to reach the end phase without playing the fridge.
        b.Retro.isGameOver = true;
        Assert.True(b.Sim.RunUntil(() => b.Retro.nextButton.ActiveSelf, 5f));
        b.Sim.Step();
        // Nothing but the fridge and its Next in the end fade: the bear's wish has gone.
        Assert.False(b.Scene.Find("Wish") is { ActiveInHierarchy: true });
        var at = b.Retro.nextButton.GetComponent<RectTransform>()!.ScreenRect;
        // Z and W hold width and height here: X 100 with Z 80 gives a centre of 140.
        var centre = new Vector2(at.X + at.Z / 2, at.Y + at.W / 2);

        b.Sim.Tap(centre);
        b.Sim.Tap(centre);
        b.Sim.Steps(10);

        Assert.Equal(next, b.Runtime.ActiveScene!.Name);
        // The space after the name keeps a longer scene name with the same beginning from
        // matching.
        Assert.Single(b.Runtime.Log.Lines, l => l.StartsWith($"scene: {next} ", StringComparison.Ordinal));
        Assert.Empty(b.Errors);
    }

    [Fact]
    public void After_the_bears_head_goes_back_the_camera_is_home_again()
    {
        var b = new BonusScene(SceneNames.Bear);
        var head = b.Containers().Single(c => c.id == "BearHead");
        var lid = b.Scene.Objects.Single(o => o.GetComponent<BearTopDoorMover>() is not null);
        b.Sim.Press(OnScreen(b, lid));
        Assert.True(b.Sim.RunUntil(() => b.Retro.scrollUI.ActiveSelf, 10f));
        b.Sim.Release();
        FillByHand(head);
        b.Sim.Steps(60);
        b.Sim.Tap(new Vector2(10, 10));
        Assert.True(b.Sim.RunUntil(() => !b.Retro.IsContainerSelected, 10f));
        // Deselection does not by itself show that the camera has arrived, so further frames run
        // before its position is compared.
        b.Sim.Steps(120);
        var home = b.Scene.Find(SceneNames.CameraHome)!.Transform.Position;
        Assert.True(Vector3.Distance(home, b.Camera.Transform.Position) < 0.2f, $"the camera rests at {b.Camera.Transform.Position}, home is {home}");
    }
}
