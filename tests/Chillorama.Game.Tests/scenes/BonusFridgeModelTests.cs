using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The bonus fridges' models against the rules they play by: the bear's crown is its top door, and
/// no part of either model keeps a container from being pressed.</summary>
public sealed class BonusFridgeModelTests
{
    public static TheoryData<string> Fridges => [SceneNames.Retro, SceneNames.Bear];

    static IEnumerable<GameObject> Below(GameObject root)
    {
        foreach (var child in root.Transform.Children)
        {
            yield return child.GameObject;
            foreach (var deeper in Below(child.GameObject)) yield return deeper;
        }
    }

    static IEnumerable<string> PartNames(GameObject root) =>
        Below(root).Where(o => o.GetComponent<MeshRenderer>() is not null).Select(o => o.Name);

    [Fact]
    public void The_bears_crown_and_ears_are_its_top_door_and_lift_with_it_while_the_face_stays()
    {
        var b = new BonusScene(SceneNames.Bear);
        var head = b.Containers().Single(c => c.id == "BearHead").GameObject;
        var lid = b.Scene.Objects.Single(o => o.GetComponent<BearTopDoorMover>() is not null);
        var mover = lid.GetComponent<BearTopDoorMover>()!;
        Assert.Same(head.Transform, lid.Transform.Parent);
        Assert.Equal(Tags.Container, lid.Tag);
        Assert.Same(lid.GetComponent<BoxCollider>(), mover.topDoorCollider);

        var onLid = PartNames(lid).ToList();
        Assert.Contains("Crown", onLid);
        Assert.Equal(2, onLid.Count(n => n == "Ear"));
        var face = Below(head).Where(o => o.Name is "Eye" or "Nose" or "Muzzle").ToList();
        Assert.Equal(4, face.Count);
        Assert.DoesNotContain(face, o => Below(lid).Contains(o));

        // The crown is what a player sees of the door: a press on its middle from the home view finds the door.
        var crown = Below(lid).Single(o => o.Name == "Crown").GetComponent<MeshRenderer>()!.WorldBounds;
        var at = b.Camera.WorldToScreenPoint(crown.Center);
        Assert.True(b.Runtime.Physics.Raycast(b.Camera.ScreenPointToRay(new Vector2(at.X, at.Y)), out var hit));
        Assert.Same(mover.topDoorCollider, hit.Collider);

        var ear = Below(lid).First(o => o.Name == "Ear").Transform;
        var (earShut, eyeShut) = (ear.Position, face[0].Transform.Position);
        b.Sim.Press(new Vector2(at.X, at.Y));
        Assert.True(b.Sim.RunUntil(() => b.Retro.scrollUI.ActiveSelf, 10f), "the head never opened");
        b.Sim.Release();
        Assert.True(Vector3.Distance(earShut, ear.Position) > 0.5f, $"the ear stayed at {ear.Position}");
        Assert.Equal(eyeShut, face[0].Transform.Position);
        Assert.Empty(b.Errors);
    }

    [Theory]
    [MemberData(nameof(Fridges))]
    public void From_the_home_view_every_container_can_be_pressed_in_every_window_shape(string name)
    {
        var b = new BonusScene(name);
        var movers = b.Scene.Objects.Where(o => o.CompareTag(Tags.Container)).ToList();
        Assert.Equal(b.Design.Containers.Count, movers.Count);
        foreach (var window in new[] { (540, 960), (1280, 720), (1920, 1080) })
        {
            b.Fitted(window);
            foreach (var mover in movers)
                Assert.True(ScreenProbe.TryFind(b.Runtime, mover.GetComponent<BoxCollider>()!, out _), $"{mover.Name} cannot be pressed in a {window} window");
        }
    }

    [Theory]
    [MemberData(nameof(Fridges))]
    public void The_models_parts_take_no_presses_only_containers_and_slots_carry_colliders(string name)
    {
        // A collider on a paw or a handle would stand in front of a slot or a container and swallow its presses.
        var b = new BonusScene(name);
        var fridge = b.Scene.Find("Fridge")!;
        foreach (var o in Below(fridge).Where(o => o.GetComponent<BoxCollider>() is not null))
            Assert.True(o.CompareTag(Tags.Container) || o.GetComponent<HitBoxLayeredCounter>() is not null, $"{o.Name} carries a collider");
    }
}
