/*
 * Checks when routines and delayed steps run, frame by frame, and what stops them. Game starts a
 * TestGame with one Runner in it, whose frame counter then stands at 1. A test starts routines on
 * the Runner, moves time on with game.Frame, and compares the notes in the Runner's journal, each
 * stamped with its frame, with the ones it expects. Draining the journal empties it, so each check
 * sees the steps since the last drain.
 */
namespace Chillorama.Engine.Tests;

public class RoutineTests
{
    /// <summary>Runs a routine given by the test and writes "frame N: what" for each step.</summary>
    sealed class Runner : Behaviour
    {
        public readonly Journal Steps = new();
        /// <summary>
        /// Lets a test run code inside the frame's update, where starting a routine could behave
        /// differently from starting it between frames.
        /// </summary>
        public Action<Runner>? EachUpdate;

        protected internal override void Update() => EachUpdate?.Invoke(this);

        public void Note(string what) => Steps.Add($"frame {Runtime.Time.FrameCount}: {what}");

        /// <summary>
        /// The routine's first step has already run by the time this returns, so its notes carry
        /// the current frame.
        /// </summary>
        public RoutineHandle Run(Func<Runner, IEnumerator<Wait>> routine, bool stopWhenDisabled = false) =>
            StartRoutine(routine(this), stopWhenDisabled);
    }

    static (TestGame Game, Runner Runner) Game(float frameTime = 1f / 60f)
    {
        // Filled in by the callback while the game starts, before it is returned.
        Runner runner = null!;
        var game = TestGame.Started(s => runner = s.Create("Runner").AddComponent<Runner>());
        // Set after the start, so it governs the frames a test asks for, not the starting one.
        game.Sim.FrameTime = frameTime;
        return (game, runner);
    }

    /// <summary>
    /// The last number is how many frames the wait takes. At 0.2 seconds a frame, two frames reach
    /// 0.4, short of 0.5, so the third resumes it. At 1 second a frame, each counts as a third, and
    /// the second reaches about 0.67.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 0.5f, 30)]
    [InlineData(0.1f, 0.5f, 5)]
    [InlineData(0.2f, 0.5f, 3)]
    [InlineData(0.05f, 0.15f, 3)]
    // Frames longer than a third of a second count as a third of a second of game time.
    [InlineData(1f, 0.5f, 2)]
    public void Wait_Seconds_resumes_on_the_first_frame_at_or_past_that_much_game_time(float frameTime, float seconds, int frames)
    {
        var (game, runner) = Game(frameTime);
        double resumedAt = 0;
        var startedAt = game.Runtime.Time.TimeAsDouble;
        runner.Run(r => WaitThen(r, seconds, () => resumedAt = r.Runtime.Time.TimeAsDouble));

        // Stops one frame short, where resumedAt must still be zero, and then runs the one frame
        // that should resume it. This catches a wait that ends early as well as one that ends
        // late.
        game.Frame(frames - 1);
        Assert.Equal(0, resumedAt);
        game.Frame();
        Assert.True(resumedAt >= startedAt + seconds - 1e-6, $"resumed at {resumedAt}");
    }

    static IEnumerator<Wait> WaitThen(Runner r, float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    [Fact]
    public void The_first_step_runs_at_once_and_each_NextFrame_waits_exactly_one_frame()
    {
        var (game, runner) = Game();
        runner.Run(Frames);
        Assert.Equal(["frame 1: first"], runner.Steps.Drain());

        // One frame more than the routine needs, to show that it adds nothing after its end.
        game.Frame(3);
        Assert.Equal(["frame 2: second", "frame 3: third"], runner.Steps.Drain());

        static IEnumerator<Wait> Frames(Runner r)
        {
            r.Note("first");
            yield return Wait.NextFrame;
            r.Note("second");
            yield return Wait.NextFrame;
            r.Note("third");
        }
    }

    [Fact]
    public void A_zero_wait_started_in_an_update_still_lets_the_frame_end_first()
    {
        var (game, runner) = Game();
        runner.EachUpdate = r =>
        {
            // Clears itself first, so the later update does not start a second routine.
            r.EachUpdate = null;
            r.Note("started");
            r.Run(_ => WaitThen(r, 0f, () => r.Note("resumed")));
        };
        // A wait of zero that was met in the same update would write "resumed" in frame 2.
        game.Frame(2);
        Assert.Equal(["frame 2: started", "frame 3: resumed"], runner.Steps.Drain());
    }

    [Fact]
    public void Wait_ForCompletion_resumes_on_the_frame_after_the_tween_or_sequence_completes()
    {
        var (game, runner) = Game();
        long tweenDone = 0, sequenceDone = 0;
        var value = 0f;
        // At 60 frames a second 0.1 seconds takes six frames, so the tween, made in frame 1,
        // completes in frame 7. The sequence's 0.2 seconds takes twelve and completes in frame 13.
        // The routine goes on one frame after each.
        var tween = game.Tweens.Float(() => value, v => value = v, 1f, 0.1f).OnComplete(() => tweenDone = game.Runtime.Time.FrameCount);
        var sequence = game.Tweens.Sequence().AppendInterval(0.2f).OnComplete(() => sequenceDone = game.Runtime.Time.FrameCount);

        runner.Run(r => Waits(r, tween, sequence));
        game.Frame(20);

        Assert.Equal(7, tweenDone);
        Assert.Equal(13, sequenceDone);
        Assert.Equal(["frame 8: tween done", "frame 14: sequence done"], runner.Steps.Drain());

        static IEnumerator<Wait> Waits(Runner r, TweenHandle tween, TweenHandle sequence)
        {
            yield return Wait.ForCompletion(tween);
            r.Note("tween done");
            yield return Wait.ForCompletion(sequence);
            r.Note("sequence done");
        }
    }

    [Fact]
    public void Waiting_for_a_killed_tween_ends_too()
    {
        var (game, runner) = Game();
        var tween = game.Tweens.Float(() => 0, _ => { }, 1f, 10f);
        runner.Run(r => ForCompletion(r, tween));
        game.Frame(2);
        // The tween would last 10 seconds, so only the kill can end the wait. It comes after frame
        // 3, and the routine goes on in frame 4.
        tween.Kill();
        game.Frame(2);
        Assert.Equal(["frame 4: over"], runner.Steps.Drain());

        static IEnumerator<Wait> ForCompletion(Runner r, TweenHandle t)
        {
            yield return Wait.ForCompletion(t);
            r.Note("over");
        }
    }

    /// <summary>
    /// Has no end of its own. It leaves one note when started and one on each frame it runs, so the
    /// number of notes tells whether it is still going.
    /// </summary>
    static IEnumerator<Wait> Forever(Runner r)
    {
        while (true)
        {
            r.Note("tick");
            yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void Destroying_the_owner_stops_its_routines()
    {
        var (game, runner) = Game();
        var handle = runner.Run(Forever);
        game.Frame();
        game.Scene.Destroy(runner.GameObject);
        game.Frame();
        // Throws away what was noted up to and including the frame of the destruction, so only
        // later ticks can fail the check below.
        runner.Steps.Drain();

        game.Frame(3);
        Assert.Empty(runner.Steps.Entries);
        Assert.False(handle.IsRunning);
        Assert.Equal(0, game.Runtime.Routines.Count);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void Disabling_the_owner_stops_only_routines_asked_to_stop_then(bool stopWhenDisabled, int ticksWhileDisabled)
    {
        var (game, runner) = Game();
        var handle = runner.Run(Forever, stopWhenDisabled);
        // Drops the tick made by starting, which leaves one per frame to count.
        runner.Steps.Drain();

        runner.Enabled = false;
        game.Frame(3);
        Assert.Equal(ticksWhileDisabled, runner.Steps.Drain().Count);
        Assert.Equal(!stopWhenDisabled, handle.IsRunning);

        // Enabling the component again does not bring a stopped routine back, hence zero ticks in
        // that case. The other routine goes on even while its whole object is inactive, and ticks
        // once.
        runner.Enabled = true;
        runner.GameObject.SetActive(false);
        game.Frame();
        Assert.Equal(stopWhenDisabled ? 0 : 1, runner.Steps.Drain().Count);
    }

    [Fact]
    public void A_routine_started_by_a_routine_runs_its_first_step_at_once_then_keeps_its_own_pace()
    {
        var (game, runner) = Game();
        runner.Run(Outer);
        game.Frame(4);
        Assert.Equal([
            "frame 1: outer begins",
            "frame 2: inner begins",
            "frame 2: outer goes on",
            "frame 3: outer ends",
            "frame 4: inner ends",
        ], runner.Steps.Drain());

        static IEnumerator<Wait> Outer(Runner r)
        {
            r.Note("outer begins");
            yield return Wait.NextFrame;
            // Inner runs up to its first wait inside this call, so its note comes before the
            // outer's next one. Its two waits then count from frame 2 and end in frame 4.
            r.Run(Inner);
            r.Note("outer goes on");
            yield return Wait.NextFrame;
            r.Note("outer ends");
        }

        static IEnumerator<Wait> Inner(Runner r)
        {
            r.Note("inner begins");
            yield return Wait.NextFrame;
            yield return Wait.NextFrame;
            r.Note("inner ends");
        }
    }

    [Fact]
    public void Stopping_by_handle_or_all_at_once_ends_routines_and_stale_handles_do_nothing()
    {
        var (game, runner) = Game();
        var first = runner.Run(Forever);
        var second = runner.Run(Forever);
        Assert.True(first.IsRunning);

        first.Stop();
        // The other routine must survive a frame after the first is stopped.
        game.Frame();
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);

        runner.StopAllRoutines();
        game.Frame();
        Assert.False(second.IsRunning);

        // Pooled routine objects are reused; old handles must not reach the new routine.
        var third = runner.Run(Forever);
        first.Stop();
        second.Stop();
        Assert.True(third.IsRunning);
        // A handle that was never given a routine can be stopped and asked without harm.
        default(RoutineHandle).Stop();
        Assert.False(default(RoutineHandle).IsRunning);
    }

    // ---- delayed steps: one call after a wait, as a routine that waits once would make it ----

    static readonly Action<object?> NoteState = static state => ((Runner)((object[])state!)[0]).Note((string)((object[])state)[1]);

    [Theory]
    [InlineData(1f / 60f, 0.15f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(1f, 0.5f)]
    [InlineData(1f / 60f, 0f)]
    public void A_delayed_step_runs_on_the_frame_a_routine_with_the_same_wait_resumes(float frameTime, float seconds)
    {
        var (game, runner) = Game(frameTime);
        runner.Run(r => WaitThen(r, seconds, () => r.Note("routine")));
        // Started second in the same frame with the same wait, so its note must come second and
        // carry the same frame number.
        runner.StartDelayed(seconds, NoteState, new object[] { runner, "delayed" });

        game.Frame(40);
        var steps = runner.Steps.Drain();
        Assert.Equal(2, steps.Count);
        // Swapping the one word makes the notes equal exactly when their frames are.
        Assert.Equal(steps[0].Replace("routine", "delayed", StringComparison.Ordinal), steps[1]);
    }

    [Theory]
    [InlineData("destroyed", false, false)]
    [InlineData("disabled", false, true)]
    [InlineData("disabled", true, false)]
    [InlineData("stopped", false, false)]
    public void A_delayed_step_stops_as_a_routine_does(string how, bool stopWhenDisabled, bool runs)
    {
        var (game, runner) = Game();
        var handle = runner.StartDelayed(0.1f, NoteState, new object[] { runner, "ran" }, stopWhenDisabled);
        Assert.True(handle.IsRunning);
        switch (how)
        {
            case "destroyed": game.Scene.Destroy(runner.GameObject); break;
            case "disabled": runner.Enabled = false; break;
            default: handle.Stop(); break;
        }
        // Half a second of frames, well past the 0.1 second wait, so a step that was not stopped
        // has run.
        game.Frame(30);

        Assert.Equal(runs, runner.Steps.Entries.Count == 1);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void Delayed_steps_allocate_nothing_once_the_pool_is_warm()
    {
        var (game, runner) = Game();
        var calls = 0;
        // Made once outside Round, so that the delegate itself does not count as an allocation.
        Action<object?> step = _ => calls++;
        void Round()
        {
            for (var i = 0; i < 20; i++) runner.StartDelayed(0.05f, step, runner);
            game.Frame(5);
        }
        // The first round fills the pool and is not measured.
        Round();

        Assert.Equal(0, Allocations.Least(Round));
        // One round here and three inside Least, at 20 steps each, make 80.
        Assert.Equal(80, calls);
    }

    [Fact]
    public void A_warmed_manager_runs_as_many_delayed_steps_at_once_as_it_was_warmed_for_without_allocating()
    {
        // Fresh managers, since only the first time that many run at once could make new ones.
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var (game, runner) = Game();
            game.Runtime.Routines.Warm(40);
            Action<object?> step = static _ => { };
            // Measured from after the warming, so the cost of filling the pool is left out.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 40; i++) runner.StartDelayed(0.05f, step);
            game.Frame(5);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            // Five frames cover the 0.05 second wait, so every step has run and left the manager.
            Assert.Equal(0, game.Runtime.Routines.Count);
        }

        Assert.Equal(0, least);
    }
}
