/*
 * Plays tweens of rotations, shakes, paths, controls, integers and transforms on scene objects and
 * checks the way there as well as the end value. Tests that care about the way hand the tween to
 * PlayOut, which steps frames and samples after each; others step a fixed number of frames and
 * compare with values worked out by hand. The game has run its first frame before a test begins,
 * so objects can be created at once.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

public class TweenKindTests
{
    readonly TestGame _game = TestGame.Started();

    TweenManager Tweens => _game.Tweens;

    Transform NewObject(string name = "Obj") => _game.Scene.Create(name).Transform;

    /// <summary>Runs frames until the tween ends, calling <paramref name="each"/> after every frame.</summary>
    void PlayOut(TweenHandle tween, Action each, int limit = 600)
    {
        // The limit keeps a tween that does not end from hanging the run; the assertion after the
        // loop then reports it. At the default rate 600 frames are 10 seconds.
        for (var i = 0; i < limit && tween.IsActive; i++)
        {
            _game.Frame();
            // Runs after the tween's last frame too, so the final sample shows the end value.
            each();
        }
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(350, 10, true)]
    [InlineData(10, 350, true)]
    [InlineData(0, 270, false)]
    [InlineData(30, 200, false)]
    public void Rotations_turn_the_short_way_round(float fromY, float toY, bool world)
    {
        var obj = NewObject();
        // The parent is moved but not turned, so local and world angles agree and the checks below
        // can read EulerAngles in both cases.
        if (!world)
        {
            var parent = NewObject("Parent");
            parent.LocalPosition = new Vector3(0, 1, 0);
            obj.SetParent(parent);
        }
        obj.EulerAngles = new Vector3(0, fromY, 0);
        // From 350 to 10 the short way is 20 degrees through 0, not 340 back; from 0 to 270 it is
        // 90 the other way round.
        var shortWay = Angles.Delta(fromY, toY);
        var tween = world ? Tweens.Rotate(obj, new Vector3(0, toY, 0), 1f) : Tweens.LocalRotate(obj, new Vector3(0, toY, 0), 1f);

        PlayOut(tween, () =>
        {
            var travelled = Angles.Delta(fromY, obj.EulerAngles.Y);
            // Multiplying by the sign makes travel along the short way positive, so one range
            // serves both directions: a negative value went the wrong way and one above the range
            // overshot.
            Assert.InRange(travelled * MathF.Sign(shortWay), -0.01f, MathF.Abs(shortWay) + 0.01f);
        });
        Approx.SameAngles(new Vector3(0, toY, 0), obj.EulerAngles);
    }

    [Fact]
    public void A_local_rotation_tween_turns_under_a_turned_parent_to_the_local_angles()
    {
        var parent = NewObject("Parent");
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        var tilt = NewObject("Tilt");
        tilt.SetParent(parent, worldPositionStays: false);

        PlayOut(Tweens.LocalRotate(tilt, new Vector3(45, 0, 0), 1f), () => { });

        Approx.SameAngles(new Vector3(45, 0, 0), tilt.LocalEulerAngles);
        // The parent's 90 degrees show up in the world angles. A tween that aimed at world angles
        // would have ended at 45, 0, 0 here.
        Approx.SameAngles(new Vector3(45, 90, 0), tilt.EulerAngles);
    }

    /// <summary>
    /// The angle between two rotations in degrees. The arccosine of the dot product is half that
    /// angle; Abs makes q and -q count as one turn, and the clamp keeps a dot product rounded to
    /// just above 1 from giving NaN.
    /// </summary>
    static float Deviation(Quaternion rest, Quaternion now) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(rest, now)), 0f, 1f)) * Angles.Rad2Deg;

    [Fact]
    public void A_shake_wobbles_within_its_strength_fades_and_comes_back_to_rest()
    {
        var obj = NewObject();
        obj.LocalEulerAngles = new Vector3(0, 30, 0);
        var rest = obj.LocalRotation;
        var deviations = new List<float>();

        PlayOut(Tweens.ShakeRotation(obj, 1f, new Vector3(10, 10, 10), vibrato: 10), () => deviations.Add(Deviation(rest, obj.LocalRotation)));

        Approx.SameRotation(rest, obj.LocalRotation, 1e-6f);
        // Ten degrees on three axes at once combine to about 10 * sqrt(3) = 17.3, with half a
        // degree to spare.
        Assert.All(deviations, d => Assert.InRange(d, 0f, 10f * MathF.Sqrt(3f) + 0.5f));
        // Peaks of the two halves are compared, not neighbouring frames, because a wobble can pass
        // close to rest between swings without having faded.
        var firstHalf = deviations.Take(deviations.Count / 2).Max();
        var secondHalf = deviations.Skip(deviations.Count / 2).Max();
        Assert.True(firstHalf > 4f, $"barely shook: {firstHalf}");
        Assert.True(secondHalf < firstHalf * 0.75f, $"did not fade: {firstHalf} then {secondHalf}");
    }

    [Fact]
    public void A_shake_that_does_not_fade_still_eases_back_into_rest_instead_of_jumping()
    {
        var obj = NewObject();
        var rest = obj.LocalRotation;
        var deviations = new List<float>();

        PlayOut(Tweens.ShakeRotation(obj, 0.5f, new Vector3(20, 20, 20), vibrato: 10, fadeOut: false), () => deviations.Add(Deviation(rest, obj.LocalRotation)));

        // Full strength to the last key, then a steady return: the frame before the end is nearly at rest.
        Assert.Equal(0f, deviations[^1], 1e-3f);
        // The second to last sample is the last one taken while the tween still played, so a jump
        // to rest in the final frame would show here as a large value.
        Assert.True(deviations[^2] < deviations.Max() * 0.3f, $"{deviations[^2]} just before the end, of {deviations.Max()}");
    }

    [Fact]
    public void A_catmull_rom_curve_passes_through_every_point_it_is_given()
    {
        Vector3[] points = [new(0, 0, 0), new(1, 2, 0), new(3, 2, 1), new(4, 0, 0)];
        // Four points make three spans, so point i lies at i / 3 along the curve.
        for (var i = 0; i < points.Length; i++)
            Approx.Equal(points[i], CatmullRom.Evaluate(points, i / 3f), 1e-5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_path_tween_goes_from_where_the_object_is_through_every_waypoint(bool local)
    {
        var parent = NewObject("Parent");
        // The parent stands far off, so a tween that confused local with world space would miss
        // the waypoints by about 100 units.
        parent.LocalPosition = new Vector3(100, 0, 0);
        var obj = NewObject("Coin");
        obj.SetParent(parent, worldPositionStays: false);
        obj.LocalPosition = new Vector3(-1, 0, 0);
        Vector3[] waypoints = [new(0, 1, 0), new(1, 3, 0), new(2, 0, 1)];
        // The world case shifts the waypoints by the parent's position, so both cases fly the same
        // route relative to the parent.
        var offset = local ? Vector3.Zero : parent.Position;
        var route = waypoints.Select(w => w + offset).ToArray();
        var tween = local ? Tweens.LocalPath(obj, waypoints, 2f) : Tweens.Path(obj, route, 2f);
        tween.SetEase(Ease.Linear);
        // Short steps give about 480 samples over the 2 seconds, close enough together for one to
        // fall within 0.05 of each waypoint. That is also why PlayOut gets a higher limit below.
        _game.Sim.FrameTime = 1f / 240f;
        var closest = new float[waypoints.Length];
        Array.Fill(closest, float.MaxValue);

        PlayOut(tween, () =>
        {
            var p = local ? obj.LocalPosition : obj.Position;
            for (var i = 0; i < route.Length; i++)
                closest[i] = MathF.Min(closest[i], Vector3.Distance(route[i], p));
        }, 2000);

        Assert.All(closest, d => Assert.InRange(d, 0f, 0.05f));
        Approx.Equal(route[^1], local ? obj.LocalPosition : obj.Position, 1e-4f);
    }

    [Fact]
    public void A_path_moves_at_an_even_speed_even_when_a_waypoint_repeats_the_start()
    {
        var obj = NewObject();
        // The first waypoint is where the object already is, as the coin flights build their paths.
        var tween = Tweens.LocalPath(obj, [Vector3.Zero, new Vector3(1, 4, 0), new Vector3(2, 0, 0)], 1f).SetEase(Ease.Linear);
        var steps = new List<float>();
        var last = obj.LocalPosition;

        PlayOut(tween, () =>
        {
            steps.Add(Vector3.Distance(last, obj.LocalPosition));
            last = obj.LocalPosition;
        });

        var middle = steps.Skip(2).SkipLast(2).ToList();
        // The repeated point makes a span without length. If each of the three spans got an equal
        // share of time, the object would stand still for 20 frames; at an even speed six frames
        // cover well over 0.2 of a route more than 8 units long.
        Assert.True(steps.Take(6).Sum() > 0.2f, "stood still at the start");
        Assert.True(middle.Max() < middle.Min() * 1.6f, $"speed ranged from {middle.Min()} to {middle.Max()}");
    }

    [Fact]
    public void Control_tweens_move_fill_anchored_x_and_size_from_their_values_at_start()
    {
        var canvas = _game.Scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var bar = _game.Scene.Create("Bar", canvas.Transform);
        var rect = bar.AddComponent<RectTransform>();
        var image = bar.AddComponent<Image>();
        image.FillAmount = 0.2f;
        rect.AnchoredPosition = new Vector2(-50, 7);
        rect.SizeDelta = new Vector2(90, 90);

        Tweens.Fill(image, 1f, 1f).SetEase(Ease.Linear);
        Tweens.AnchorX(rect, 50f, 1f).SetEase(Ease.Linear);
        Tweens.Size(rect, new Vector2(70, 110), 1f).SetEase(Ease.Linear);
        _game.Frame(30);
        // Halfway values: 0.2 + 0.8 / 2 = 0.6 for the fill, -50 to 50 gives 0 for x while y keeps
        // its 7, and the size goes from 90 to 80 and from 90 to 100.
        Approx.Equal(0.6f, image.FillAmount, 1e-3f);
        Approx.Equal(new Vector2(0, 7), rect.AnchoredPosition);
        Approx.Equal(new Vector2(80, 100), rect.SizeDelta);

        _game.Frame(30);
        // Compared exactly, since a finished tween must land on its target without rounding left
        // over.
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(new Vector2(50, 7), rect.AnchoredPosition);
        Assert.Equal(new Vector2(70, 110), rect.SizeDelta);
    }

    [Fact]
    public void An_integer_tween_counts_through_whole_numbers_to_its_target()
    {
        var coins = 40;
        var seen = new List<int>();
        var tween = Tweens.Int(() => coins, v => { coins = v; seen.Add(v); }, 140, 2f).SetEase(Ease.Linear);

        PlayOut(tween, () => { });

        Assert.Equal(140, coins);
        Assert.InRange(seen[0], 40, 42);
        // Equal to its own sorted copy, so the count does not step back; repeated numbers are
        // allowed.
        Assert.Equal(seen.Order(), seen);
        // 100 coins over 120 frames move less than one a frame, so the halfway number cannot be
        // skipped.
        Assert.Contains(90, seen);
    }

    [Fact]
    public void Transform_tweens_change_only_what_they_are_for()
    {
        var obj = NewObject();
        obj.LocalPosition = new Vector3(1, 2, 3);
        obj.LocalScale = new Vector3(0, 0, 0);
        Tweens.LocalMoveY(obj, 0.5f, 0.25f);
        Tweens.Scale(obj, new Vector3(1, 2, 3), 0.2f).SetEase(Ease.InOutBounce);
        // Twenty frames outlast both tweens, which need 15 and 12.
        _game.Frame(20);
        Assert.Equal(new Vector3(1, 0.5f, 3), obj.LocalPosition);
        Assert.Equal(new Vector3(1, 2, 3), obj.LocalScale);

        var parent = NewObject("Parent");
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        obj.SetParent(parent);
        Tweens.Move(obj, new Vector3(5, 5, 5), 0.5f);
        _game.Frame(30);
        // The target is a world position, so the parent's turn must not shift where the object
        // ends up.
        Approx.Equal(new Vector3(5, 5, 5), obj.Position);
    }
}
