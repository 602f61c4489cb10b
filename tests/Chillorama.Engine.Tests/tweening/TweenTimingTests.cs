/*
 * Checks when tweens start, move and complete, counted in simulated frames. Each test starts its
 * own game through Game(), makes tweens, steps the game with Frame(n) and compares frame numbers
 * noted in callbacks with the one noted at creation. The sums rest on a default frame of a
 * sixtieth of a second, so 0.25 s is 15 frames; one test sets a longer frame.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

public class TweenTimingTests
{
    /// <summary>
    /// Runs a test's code from inside a frame, in Update or LateUpdate, where the test body itself
    /// cannot reach.
    /// </summary>
    sealed class Maker : Behaviour
    {
        public Action<Maker>? InUpdate;
        public Action<Maker>? InLateUpdate;

        protected internal override void Update() => InUpdate?.Invoke(this);
        protected internal override void LateUpdate() => InLateUpdate?.Invoke(this);
    }

    static (TestGame Game, Maker Maker) Game()
    {
        // Filled by the callback given to Started, which has to run before Started returns for the
        // tuple to hold a real Maker.
        Maker maker = null!;
        var game = TestGame.Started(s => maker = s.Create("Maker").AddComponent<Maker>());
        return (game, maker);
    }

    static long Frame(TestGame game) => game.Runtime.Time.FrameCount;

    [Fact]
    public void A_one_second_tween_ends_after_one_second_of_frames_and_calls_back_once()
    {
        var (game, _) = Game();
        var value = 0f;
        var completions = new List<long>();
        var handle = game.Tweens.Float(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => completions.Add(Frame(game)));
        var madeAfter = Frame(game);

        game.Frame(59);
        Assert.True(handle.IsActive);
        // After 59 of 60 linear steps the value is 9.83. One step fewer gives 9.67 and one more
        // gives 10, so the range admits only the right count.
        Assert.InRange(value, 9.7f, 9.9f);

        // Runs well past the end, so a second completion would show up as a second entry in the
        // list.
        game.Frame(30);
        Assert.Equal([madeAfter + 60], completions);
        Assert.Equal(10f, value);
        Assert.False(handle.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_made_during_an_update_or_after_frame_step_also_takes_exactly_its_duration(bool late)
    {
        var (game, maker) = Game();
        long madeAt = 0, doneAt = 0;
        var obj = game.Scene.Create("Moved").Transform;
        void Make(Maker m)
        {
            // Unhooks itself first, so later frames make no further tweens and madeAt keeps its
            // one value.
            m.InUpdate = m.InLateUpdate = null;
            madeAt = Frame(game);
            game.Tweens.LocalMove(obj, Vector3.One, 0.5f).OnComplete(() => doneAt = Frame(game));
        }
        if (late) maker.InLateUpdate = Make;
        else maker.InUpdate = Make;

        game.Frame(40);
        Assert.Equal(madeAt + 30, doneAt);
    }

    [Fact]
    public void A_tween_made_in_a_completion_continues_the_chain_without_losing_a_frame()
    {
        var (game, _) = Game();
        var obj = game.Scene.Create("Chained").Transform;
        var start = Frame(game);
        long end = 0;
        // The parts last 15, 15 and 30 frames, which makes 60 only if each next tween starts
        // counting in the frame its predecessor completed.
        game.Tweens.LocalMoveY(obj, 1f, 0.25f).OnComplete(() =>
            game.Tweens.LocalMoveY(obj, 2f, 0.25f).OnComplete(() =>
                game.Tweens.LocalMoveY(obj, 3f, 0.5f).OnComplete(() => end = Frame(game))));

        game.Frame(70);
        Assert.Equal(start + 60, end);
        Assert.Equal(3f, obj.LocalPosition.Y);
    }

    [Fact]
    public void A_delayed_tween_reads_where_its_target_is_when_the_delay_is_over()
    {
        var (game, _) = Game();
        var obj = game.Scene.Create("Late starter").Transform;
        var starts = new List<Vector3>();
        game.Tweens.LocalMove(obj, new Vector3(10, 0, 0), 0.5f).SetDelay(0.5f).SetEase(Ease.Linear)
            .OnStart(() => starts.Add(obj.LocalPosition));

        game.Frame(10);
        // Moved 10 frames into the 30 frame delay: a start position read at creation would still
        // be the old one.
        obj.LocalPosition = new Vector3(4, 0, 0);
        game.Frame(20);
        Assert.Equal([new Vector3(4, 0, 0)], starts);

        game.Frame(15);
        // Halfway from 4 to 10 is 7; a tween that had started from 0 would be at 5.
        Approx.Equal(new Vector3(7, 0, 0), obj.LocalPosition);
        game.Frame(15);
        Approx.Equal(new Vector3(10, 0, 0), obj.LocalPosition);
    }

    [Fact]
    public void Long_frames_count_as_a_third_of_a_second()
    {
        var (game, _) = Game();
        // Two frames count as 0.67 s and three as a full second, though each lasts 2 s.
        game.Sim.FrameTime = 2f;
        var done = false;
        game.Tweens.Float(() => 0, _ => { }, 1f, 1f).OnComplete(() => done = true);
        game.Frame(2);
        Assert.False(done);
        game.Frame();
        Assert.True(done);
    }

    [Fact]
    public void Building_a_sequence_in_a_callback_leaves_the_other_tweens_alone()
    {
        var (game, _) = Game();
        var waiting = game.Tweens.Float(() => 0, _ => { }, 1f, 0.5f).SetDelay(5f);
        var values = new float[3];
        var done = new long[3];
        for (var i = 0; i < 3; i++)
        {
            // A for loop shares one variable between all its closures, so each tween needs its own
            // copy to write to its own slot.
            var k = i;
            var tween = game.Tweens.Float(() => values[k], v => values[k] = v, 1f, 0.25f + 0.25f * k).OnComplete(() => done[k] = Frame(game));
            if (k == 0) tween.OnComplete(() =>
            {
                done[0] = Frame(game);
                // Takes a live, still delayed tween into a sequence while completions are being
                // called; the two longer tweens must still end on frames 30 and 45.
                game.Tweens.Sequence().Append(waiting);
            });
        }
        var start = Frame(game);

        game.Frame(60);
        Assert.Equal([start + 15, start + 30, start + 45], done);
        Assert.True(waiting.IsActive);
    }
}
