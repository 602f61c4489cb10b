/*
 * Feeds a complete tap to the game as one input sample at 14 frames a second and checks that the
 * container under it is taken out.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>At a few frames a second a player's tap can start and end between two frames; it still counts.</summary>
public sealed class QuickTapTests
{
    [Fact]
    public void A_tap_that_began_and_ended_between_two_frames_takes_the_container_out()
    {
        var s = new GameScene(2, storedTutorial: 1);
        var gc = s.Game;
        var camera = s.Scene.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
        s.Sim.Press(new Vector2(270, 480));
        // Keeps the pointer down until the door opens, since the locker needs a hold.
        Assert.True(s.Sim.RunUntil(() => gc.isDoorOpen, 3f));
        s.Sim.Release();
        s.Sim.RunFor(3f);

        var mover = s.Containers.Select(c => c.Transform.GetChild(0).GameObject).First(m => m.CompareTag(Tags.Container));
        var at = camera.WorldToScreenPoint(mover.GetComponent<BoxCollider>()!.WorldBounds.Center);
        // Down is already false while both edge flags are set, so code that looked only at Down
        // would miss the tap.
        s.Runtime.Input.Feed(new InputSample(new Vector2(at.X, at.Y), Down: false, PressedThisFrame: true, ReleasedThisFrame: true));
        s.Runtime.Step(1f / 14f);
        // Clears both edges, so the tap is reported for one frame only.
        s.Runtime.Input.Feed(new InputSample(new Vector2(at.X, at.Y), Down: false));
        s.Runtime.Step(1f / 14f);

        Assert.True(gc.isContainerSelected);
        Assert.Same(mover.GetComponent<ContainerMover>(), gc.selectedContainerMover);
    }
}
