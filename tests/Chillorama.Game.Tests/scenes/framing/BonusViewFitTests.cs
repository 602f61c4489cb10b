using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The bonus fridges in any window a desktop player can make: the home view shows the whole
/// fridge with its doors open, and every close-up shows all its container's slots above the product strip.</summary>
public sealed class BonusViewFitTests
{
    static readonly (int W, int H)[] Windows =
        [(540, 960), (300, 960), (1080, 2400), (800, 600), (1280, 720), (1920, 1080), (2520, 1080)];

    public static TheoryData<string> Fridges => [SceneNames.Retro, SceneNames.Bear];

    static IEnumerable<T> Below<T>(GameObject root) where T : class
    {
        if (root.GetComponent<T>() is { } own) yield return own;
        foreach (var child in root.Transform.Children)
        foreach (var found in Below<T>(child.GameObject))
            yield return found;
    }

    static IEnumerable<Vector3> Corners(Bounds b)
    {
        for (var i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
    }

    static void AssertInView(Camera camera, Vector3 point, float bottom, string what)
    {
        var w = camera.Runtime.Screen.Width;
        var h = camera.Runtime.Screen.Height;
        var p = camera.WorldToScreenPoint(point);
        Assert.True(p.Z > 0 && p.X > 0 && p.X < w && p.Y > bottom && p.Y < h,
            $"{what} is at {p} on a {w} x {h} screen (field of view {camera.FieldOfView:0.#})");
    }

    [Theory]
    [MemberData(nameof(Fridges))]
    public void The_home_view_shows_the_whole_fridge_with_its_doors_open_in_every_window(string name)
    {
        var b = new BonusScene(name);
        var home = b.Scene.Find(SceneNames.CameraHome)!.Transform;
        var fridge = b.Scene.Find("Fridge")!;
        var corners = Poses.Corners(fridge).ToList();
        Assert.NotEmpty(corners);
        foreach (var window in Windows)
        {
            var camera = b.Fitted(window);
            Assert.Equal(home.Position, camera.Transform.Position);
            foreach (var corner in corners)
                AssertInView(camera, corner, 0, $"the fridge's corner {corner}");
        }
    }

    /// <summary>Holds each container of the fridge until it is out, hands its slots to <paramref name="check"/>,
    /// then fills it by hand and sends it back so that the next one can come out.</summary>
    static void EachCloseUp(BonusScene b, Action<GameObject, List<GameObject>> check)
    {
        foreach (var mover in b.Scene.Objects.Where(o => o.CompareTag(Tags.Container)).ToList())
        {
            b.Fitted((540, 960));
            var box = mover.GetComponent<BoxCollider>()!;
            var at = b.Camera.WorldToScreenPoint(box.WorldBounds.Center);
            b.Sim.Press(new Vector2(at.X, at.Y));
            Assert.True(b.Sim.RunUntil(() => b.Retro.scrollUI.ActiveSelf, 10f), $"{mover.Name} never came out");
            b.Sim.Release();
            Assert.True(b.Sim.RunUntil(() => !b.Retro.selectedContainerMover!.isTransitionAcitve, 10f));

            var slots = Below<HitBoxLayeredCounter>(b.Retro.containerManager!.GameObject).Select(c => c.GameObject).ToList();
            Assert.NotEmpty(slots);
            check(mover, slots);

            foreach (var slot in slots) b.Retro.containerManager.decProductCount();
            b.Sim.Tap(new Vector2(10, 10));
            Assert.True(b.Sim.RunUntil(() => !b.Retro.IsContainerSelected, 10f), $"{mover.Name} never went back");
        }
    }

    [Theory]
    [MemberData(nameof(Fridges))]
    public void Every_close_up_shows_all_its_slots_above_the_product_strip_in_every_window(string name)
    {
        var b = new BonusScene(name);
        EachCloseUp(b, (mover, slots) =>
        {
            foreach (var window in Windows)
            {
                var camera = b.Fitted(window);
                var strip = b.Retro.scrollUI.GetComponent<RectTransform>()!.ScreenRect;
                foreach (var slot in slots)
                foreach (var corner in Corners(slot.GetComponent<BoxCollider>()!.WorldBounds))
                    AssertInView(camera, corner, strip.Y + strip.W, $"{mover.Name}: {slot.Name}'s corner");
            }
        });
    }

    /// <summary>A slot left empty while all the others are full (their colliders stay) must still be under the
    /// pointer somewhere: a close-up seen too much from the side would hide it for good.</summary>
    [Theory]
    [MemberData(nameof(Fridges))]
    public void At_every_close_up_in_every_window_an_empty_slot_among_full_ones_can_be_reached(string name)
    {
        var b = new BonusScene(name);
        EachCloseUp(b, (mover, slots) =>
        {
            foreach (var window in Windows)
            {
                b.Fitted(window);
                foreach (var slot in slots)
                    Assert.True(ScreenProbe.TryFind(b.Runtime, slot.GetComponent<BoxCollider>()!, out _),
                        $"{mover.Name}: {slot.Name} is hidden behind the full slots in a {window} window");
            }
        });
    }
}
