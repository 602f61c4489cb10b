using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class ScreenProbeTests
{
    /// <summary>A slot one unit wide ten units ahead, and in front of it a cover hiding all but a rim of
    /// <paramref name="rim"/> (a fraction of the slot's width) on every side.</summary>
    static (TestWorld World, BoxCollider Slot) Covered(float rim)
    {
        BoxCollider slot = null!;
        var world = new TestWorld(scene =>
        {
            var cam = scene.Create("Camera");
            cam.Tag = Camera.MainCameraTag;
            cam.AddComponent<Camera>();
            slot = scene.Create("Slot").AddComponent<BoxCollider>();
            slot.Transform.Position = new Vector3(0, 0, 10);
            // Halfway to the slot, a cover of half the visible width hides the same part of it.
            var cover = scene.Create("Cover").AddComponent<BoxCollider>();
            cover.Transform.Position = new Vector3(0, 0, 5);
            cover.Size = new Vector3((1 - 2 * rim) / 2, (1 - 2 * rim) / 2, 0.01f);
        });
        world.Step();
        return (world, slot);
    }

    [Theory]
    [InlineData(0.5f)]   // nothing hidden
    [InlineData(0.15f)]  // the middle seven tenths hidden: no point near the middle answers
    [InlineData(0.04f)]  // only a sliver at the edge shows
    public void A_slot_is_found_wherever_a_part_of_it_shows(float rim)
    {
        var (world, slot) = Covered(rim);

        Assert.True(ScreenProbe.TryFind(world.Runtime, slot, out var p));
        var cam = world.Scene.MainCamera!;
        Assert.True(world.Runtime.Physics.Raycast(cam.ScreenPointToRay(p), out var hit));
        Assert.Same(slot, hit.Collider);
    }

    [Fact]
    public void A_slot_hidden_whole_is_not_found()
    {
        var (world, slot) = Covered(-0.05f);

        Assert.False(ScreenProbe.TryFind(world.Runtime, slot, out _));
    }
}
