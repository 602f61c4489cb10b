/*
 * Runs the flying coin animation in a small canvas scene and checks it frame by frame. Flight
 * builds the scene, lets a test change the animation through setUp before the first frame, and
 * steps once, so tests begin with a started, idle animation. Animate then starts a run: coins
 * appear within the spawn window, fly for a second and are hidden on landing. The flag firstReach
 * marks the first landing and sendAllArrived the last, and most waits end on one of them. The last
 * tests add an icon that reacts to landings and a total that moves with the window.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class CoinAnimationTests
{
    /// <summary>A canvas with the animation's object and a pool of coins; the window is 540 × 960, so one
    /// interface unit is half a pixel.</summary>
    sealed class Flight
    {
        public readonly TestWorld World;
        /// <summary>
        /// Assigned while the scene is being built inside the constructor, so it is set before any
        /// test can read it.
        /// </summary>
        public UICoinAnimation Anim = null!;
        public readonly List<Image> Coins = [];
        /// <summary>
        /// Spawn and Destination are window pixels, not interface units; 270 is the middle of the
        /// 540 pixel width.
        /// </summary>
        public static readonly Vector3 Spawn = new(270f, 300f, 0f);
        public static readonly Vector3 Destination = new(60f, 900f, 0f);
        public static readonly Sprite CoinSprite = new("Coin");

        public Flight(int coins = 5, bool active = true, Action<UICoinAnimation>? setUp = null)
        {
            World = new TestWorld(scene =>
            {
                var canvas = scene.Create("Canvas");
                canvas.AddComponent<Canvas>();
                var o = scene.Create("CoinAnim", canvas.Transform);
                o.AddComponent<RectTransform>().SizeDelta = Vector2.Zero;
                for (var i = 0; i < coins; i++)
                {
                    var c = scene.Create("Coin " + i, o.Transform);
                    c.AddComponent<RectTransform>().SizeDelta = new Vector2(40, 40);
                    Coins.Add(c.AddComponent<Image>());
                }
                Anim = o.AddComponent<UICoinAnimation>();
                Anim.childImgs = [.. Coins];
                Anim.easeType = Ease.Linear;
                // Runs after the defaults above, so a test can override them, and before the first
                // step, so the animation starts with the changed values.
                setUp?.Invoke(Anim);
                if (!active) o.SetActive(false);
            });
            World.Step();
        }

        /// <summary>
        /// The two sizes are the coin's start and end size. This form passes no radius, so the
        /// animation's current radiusRange applies.
        /// </summary>
        public void Go(bool destroy = false) =>
            Anim.Animate(destroy, CoinSprite, Spawn, Destination, new Vector2(90, 90), new Vector2(70, 70));

        /// <summary>
        /// Asks for active in the hierarchy, so a coin under an inactive animation object counts as
        /// hidden too.
        /// </summary>
        public bool[] Shown => [.. Coins.Select(c => c.GameObject.ActiveInHierarchy)];
        public Vector2 SizeOf(int i) => Coins[i].GameObject.GetComponent<RectTransform>()!.SizeDelta;

        /// <summary>Runs frames until the condition holds, returning the frames that took.</summary>
        public int FramesUntil(Func<bool> condition, int limit = 400)
        {
            // The condition is tested before each step, so one that already holds returns 0 and
            // steps nothing. It runs once per frame, which also lets a caller use it to observe
            // every frame.
            for (var n = 0; n < limit; n++)
            {
                if (condition()) return n;
                World.Step();
            }
            throw new InvalidOperationException("the condition never held");
        }
    }

    [Fact]
    public void Coins_are_hidden_from_creation_and_the_animation_publishes_itself()
    {
        var f = new Flight();
        Assert.All(f.Shown, Assert.False);
        Assert.Same(f.Anim, UICoinAnimation.Inst);
    }

    [Fact]
    public void A_run_shows_each_coin_for_its_flight_and_lands_it_on_the_destination_at_its_end_size()
    {
        var f = new Flight(coins: 8);
        f.Go();
        var shownFor = new int[8];
        // Null stands for a coin that has not been shown yet, which keeps it apart from a real
        // frame number.
        var firstShown = new int?[8];
        var firstReachAt = -1;
        var allArrivedAt = -1;
        // 150 frames cover the slowest case: a coin leaving at frame 61 and flying for 61 frames
        // lands by frame 122.
        for (var frame = 1; frame <= 150; frame++)
        {
            f.World.Step();
            for (var i = 0; i < 8; i++)
            {
                if (!f.Shown[i]) continue;
                shownFor[i]++;
                // Only the first sighting is kept. A flight is about 60 frames and 40 % of that is
                // 24, so checking the first 23 leaves a frame of slack.
                firstShown[i] ??= frame;
                // Each coin keeps its start size for the first 40 % of its flight.
                if (frame - firstShown[i] < 23) Assert.Equal(new Vector2(90, 90), f.SizeOf(i));
            }
            // The -1 guard records the frame in which the flag was first seen, not the last one.
            if (firstReachAt < 0 && f.Anim.firstReach) firstReachAt = frame;
            if (allArrivedAt < 0 && f.Anim.sendAllArrived) allArrivedAt = frame;
        }

        // The first coin leaves at once; every flight lasts a second; the others leave within the spawn window.
        Assert.Equal(1, firstShown[0]);
        Assert.All(shownFor, n => Assert.InRange(n, 59, 61));
        Assert.All(firstShown, s => Assert.InRange(s!.Value, 1, 61));
        Assert.InRange(firstReachAt, 60, 61);
        // All have arrived in the frame the last one lands, and not before.
        var lastLanding = Enumerable.Range(0, 8).Max(i => firstShown[i]!.Value + shownFor[i]);
        // First frame plus frames shown gives the first frame a coin is hidden again: shown from
        // frame 1 for 60 frames, it lands in frame 61. The latest of these must be the frame that
        // raises the flag.
        Assert.Equal(lastLanding, allArrivedAt);
        Assert.InRange(allArrivedAt, 60, 122);

        for (var i = 0; i < 8; i++)
        {
            Assert.Equal(new Vector2(70, 70), f.SizeOf(i));
            AssertVector.Near(Flight.Destination, f.Coins[i].GameObject.Transform.Position, 0.01f);
            Assert.Same(Flight.CoinSprite, f.Coins[i].Sprite);
        }
        Assert.False(f.Anim.GameObject.IsDestroyed, "a run without destroy leaves the object where it started");
        AssertVector.Near(Flight.Spawn, f.Anim.Transform.Position, 0.01f);
    }

    [Fact]
    public void The_first_run_of_a_built_scene_allocates_nothing_when_it_keeps_the_animation()
    {
        // A fresh scene each round, since only a scene's first run could make what later ones reuse; the
        // least of three counts, as the runtime may allocate a little for itself in any one of them.
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var f = new Flight(coins: 18);
            // Building the scene and warming the tweens both come before the first reading, so
            // what they allocate is not counted.
            f.World.Runtime.Tweens.Warm(64, sequences: 4, shapes: 32, shapePoints: 64);
            var before = GC.GetAllocatedBytesForCurrentThread();
            f.Go();
            while (!f.Anim.sendAllArrived) f.World.Step();
            // The counter covers the current thread from the call to Animate up to the last
            // arrival.
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

    [Fact]
    public void With_no_spawn_window_every_coin_leaves_at_once()
    {
        var f = new Flight(setUp: a => a.spawnDuration = 0f);
        f.Go();
        f.World.Step();
        Assert.All(f.Shown, Assert.True);
        // Just over the one second flight, so every coin has landed although none had a head
        // start.
        f.World.Sim.RunFor(1.02f);
        Assert.All(f.Shown, Assert.False);
        Assert.True(f.Anim.sendAllArrived);
    }

    [Fact]
    public void An_inactive_animation_only_takes_the_sprite_sizes_and_range_and_keeps_its_flags()
    {
        var f = new Flight(active: false);
        // Sets the flags to a pair that a finished run would not leave, since it would raise
        // sendAllArrived; any run started by mistake shows up below.
        f.Anim.firstReach = true;
        f.Anim.sendAllArrived = false;
        f.Anim.Animate(true, Flight.CoinSprite, Flight.Spawn, Flight.Destination, new Vector2(10, 20), new Vector2(33, 33), new Vector2(70, 70));
        // Longer than a whole run, at most about a second of spawning and a second of flight, so a
        // run that had started would have ended and destroyed the object.
        f.World.Sim.RunFor(2.5f);

        Assert.All(f.Coins, c => Assert.Same(Flight.CoinSprite, c.Sprite));
        // The coins take the start size, 33, and not the end size, 70, because no flight takes
        // place.
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(new Vector2(33, 33), f.SizeOf(i)));
        Assert.Equal(new Vector2(10, 20), f.Anim.radiusRange);
        Assert.All(f.Shown, Assert.False);
        Assert.Equal((true, false), (f.Anim.firstReach, f.Anim.sendAllArrived));
        Assert.False(f.Anim.GameObject.IsDestroyed);
    }

    [Fact]
    public void Asked_to_destroy_it_goes_exactly_one_frame_after_the_last_coin_arrived()
    {
        var f = new Flight();
        f.Go(destroy: true);
        f.FramesUntil(() => f.Anim.sendAllArrived);
        // The object outlives the arrival by one frame, so code that polls sendAllArrived can
        // still read it there.
        Assert.False(f.Anim.GameObject.IsDestroyed);
        Assert.All(f.Shown, Assert.False);
        f.World.Step();
        Assert.True(f.Anim.GameObject.IsDestroyed);
    }

    [Fact]
    public void Disabled_during_a_run_it_counts_as_arrived_at_once_drops_the_destroy_and_lets_the_coins_fly_on()
    {
        // Without a spawn window all five coins are in the air when the animation is disabled half
        // a second later.
        var f = new Flight(setUp: a => a.spawnDuration = 0f);
        f.Go(destroy: true);
        f.World.Sim.RunFor(0.5f);
        Assert.All(f.Shown, Assert.True);

        f.Anim.Enabled = false;
        Assert.True(f.Anim.sendAllArrived);
        // Cleared by hand so that a late report from the stopped run would be noticed.
        f.Anim.sendAllArrived = false;
        f.World.Sim.RunFor(1f);

        Assert.All(f.Shown, Assert.False);
        Assert.True(f.Anim.firstReach, "the coins in the air still land");
        Assert.False(f.Anim.sendAllArrived, "the stopped run never reports its arrival");
        Assert.False(f.Anim.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_seven_argument_form_keeps_its_radius_for_later_runs_measured_in_interface_units()
    {
        var f = new Flight(coins: 1);
        // Equal ends of the range fix the radius at 300, and flying back to the starting point
        // makes the swing the only movement.
        f.Anim.Animate(false, Flight.CoinSprite, Flight.Spawn, Flight.Spawn, new Vector2(300, 300), new Vector2(90, 90), new Vector2(70, 70));
        f.FramesUntil(() => f.Anim.sendAllArrived);

        // A later run of the short form, out and back to the same point, swings out 300 units: 150 pixels here.
        f.Anim.Animate(false, Flight.CoinSprite, Flight.Spawn, Flight.Spawn, new Vector2(70, 70));
        var farthest = 0f;
        while (!f.Anim.sendAllArrived)
        {
            f.World.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(Flight.Spawn, f.Coins[0].GameObject.Transform.Position));
        }
        Assert.Equal(new Vector2(300, 300), f.Anim.radiusRange);
        // The distance is sampled once a frame, so the peak can fall between two frames and read
        // slightly below 150.
        Assert.InRange(farthest, 145f, 152f);
    }

    [Fact]
    public void The_short_form_starts_the_coins_at_the_size_the_last_run_left_them()
    {
        var f = new Flight();
        f.Go();
        f.FramesUntil(() => f.Anim.sendAllArrived);
        f.Anim.Animate(false, Flight.CoinSprite, Flight.Spawn, Flight.Destination, new Vector2(50, 50));
        f.World.Step();
        // This form gives only an end size. One frame in, the first coin still has the 70 it ended
        // the previous run with, as the size holds during the early part of a flight.
        Assert.Equal(new Vector2(70, 70), f.SizeOf(0));
        f.FramesUntil(() => f.Anim.sendAllArrived);
        Assert.Equal(new Vector2(50, 50), f.SizeOf(0));
    }

    [Fact]
    public void The_total_s_icon_bumps_at_each_landing_and_settles_back()
    {
        RectTransform icon = null!;
        var f = new Flight(coins: 2, setUp: a =>
        {
            // Created under the canvas, beside the animation object rather than inside it.
            var o = a.Scene.Create("TotalCoin", a.Transform.Parent);
            icon = o.AddComponent<RectTransform>();
            icon.SizeDelta = new Vector2(100, 100);
            o.AddComponent<CoinLandingPulse>().flight = a;
        });
        f.Anim.spawnDuration = 0f;
        f.Go();
        f.FramesUntil(() => f.Anim.firstReach);
        // The bump is already visible in the frame that raises firstReach: over 110 from a resting
        // 100.
        Assert.True(icon.SizeDelta.X > 110f, $"no bump: {icon.SizeDelta}");
        f.World.Sim.RunFor(0.5f);
        Assert.Equal(new Vector2(100, 100), icon.SizeDelta);
    }

    /// <summary>The window changes shape (F11, a drag) while the coins fly from a card in the middle to a total
    /// anchored at the top left: every coin still in the air lands on the total where it now is.</summary>
    [Theory]
    [InlineData(0.3f, 1920, 1080)]
    [InlineData(1.2f, 1920, 1080)]
    [InlineData(0.5f, 300, 960)]
    public void Coins_follow_a_total_that_moves_when_the_window_changes_shape_mid_flight(float after, int width, int height)
    {
        RectTransform card = null!, total = null!;
        var f = new Flight(coins: 6, setUp: a =>
        {
            card = Anchored(a, "EarnedCoin", new Vector2(0.5f, 0.5f), new Vector2(-120, -190));
            total = Anchored(a, "TotalCoin", new Vector2(0f, 1f), new Vector2(80, -60));
        });
        // Passes transforms instead of positions, so the destination can be looked up again after
        // the window has changed.
        f.Anim.Animate(false, Flight.CoinSprite, card.Transform, total.Transform, new Vector2(90, 90), new Vector2(70, 70));
        f.World.Sim.RunFor(after);
        f.World.Runtime.Screen.Width = width;
        f.World.Runtime.Screen.Height = height;
        // Where each coin still in the air is in the frame it lands (is hidden again).
        var landed = new List<Vector3>();
        // Taken after the resize, so coins that landed earlier, as some have by 1.2 seconds, are
        // not held to the new position.
        var shown = f.Shown;
        f.FramesUntil(() =>
        {
            var now = f.Shown;
            // A coin shown in the previous frame and hidden in this one has just landed. The flag
            // is returned only after this loop, so landings in the final frame are recorded as
            // well.
            for (var i = 0; i < now.Length; i++)
                if (shown[i] && !now[i]) landed.Add(f.Coins[i].GameObject.Transform.Position);
            shown = now;
            return f.Anim.sendAllArrived;
        });

        var r = total.ScreenRect;
        // ScreenRect holds a corner in X and Y and the size in Z and W, so a rectangle (20, 30,
        // 50, 50) has its centre at (45, 55).
        var landing = new Vector3(r.X + r.Z / 2, r.Y + r.W / 2, 0f);
        // Needed because the check on each landing would pass on an empty list.
        Assert.NotEmpty(landed);
        Assert.All(landed, p => AssertVector.Near(landing, p, 0.5f));
    }

    static RectTransform Anchored(UICoinAnimation a, string name, Vector2 anchor, Vector2 at)
    {
        var rect = a.Scene.Create(name, a.Transform.Parent).AddComponent<RectTransform>();
        // Equal anchors pin the rectangle to one point of the canvas, so it keeps its size and
        // moves with that point when the window changes shape.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = at;
        rect.SizeDelta = new Vector2(100, 100);
        return rect;
    }
}
