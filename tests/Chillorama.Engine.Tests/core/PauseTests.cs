/*
 * Steps a game through running, paused and running again, and compares each kind of motion with
 * its value from before the pause. A test behaviour supplies two routines and an Update sum, and a
 * tween moves the same object. The wait and the tween both last one second, so the frame counts on
 * either side of the pause show whether paused time leaked into them.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

/// <summary>A paused game stands still in every clock the game's motion runs on, and goes on from there.</summary>
public class PauseTests
{
    sealed class Mover : Behaviour
    {
        /// <summary>
        /// Counts steps, not seconds, so it would give away a routine still being stepped with a
        /// DeltaTime of 0.
        /// </summary>
        public int FrameSteps;
        public bool WaitOver;
        public float Travelled;

        protected internal override void Start()
        {
            StartRoutine(EveryFrame());
            StartRoutine(AfterASecond());
        }

        /// <summary>
        /// Adds nothing while DeltaTime is 0, so the sum stands still whether or not Update is
        /// called during the pause.
        /// </summary>
        protected internal override void Update() => Travelled += Time.DeltaTime;

        IEnumerator<Wait> EveryFrame()
        {
            while (true)
            {
                FrameSteps++;
                yield return Wait.NextFrame;
            }
        }

        IEnumerator<Wait> AfterASecond()
        {
            yield return Wait.Seconds(1f);
            WaitOver = true;
        }
    }

    [Fact]
    public void Game_time_routines_tweens_and_updates_stand_still_while_paused_and_go_on_after()
    {
        Mover mover = null!;
        var game = TestGame.Started(s => mover = s.Create("Mover").AddComponent<Mover>());
        var box = mover.Transform;
        var tween = game.Tweens.Move(box, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        game.Frame(30);

        var clock = game.Runtime.Time;
        // Taken about half a second in, while the wait and the tween are both unfinished.
        var (time, steps, x, travelled, runTime) = (clock.Time, mover.FrameSteps, box.Position.X, mover.Travelled, clock.RunTime);
        game.Runtime.Pause.Set(PauseReason.Menu, true);
        game.Frame(120);

        Assert.Equal(time, clock.Time);
        Assert.Equal(0f, clock.DeltaTime);
        Assert.Equal(steps, mover.FrameSteps);
        Assert.Equal(x, box.Position.X);
        Assert.Equal(travelled, mover.Travelled);
        Assert.False(mover.WaitOver);
        Assert.True(tween.IsActive);
        // A run's time limit still counts the paused stretch.
        Assert.Equal(runTime + 2f, clock.RunTime, 1e-3f);

        // Several reasons hold it together: the menu closing leaves the window's pause in force.
        game.Runtime.Pause.Set(PauseReason.WindowAway, true);
        game.Runtime.Pause.Set(PauseReason.Menu, false);
        game.Frame(10);
        Assert.Equal(time, clock.Time);

        game.Runtime.Pause.Set(PauseReason.WindowAway, false);
        // With the 30 frames before the pause this makes 59, just short of the one-second wait;
        // the two below make 61, just past it.
        game.Frame(29);
        Assert.False(mover.WaitOver);
        game.Frame(2);
        Assert.True(mover.WaitOver);
        Assert.False(tween.IsActive);
        Assert.Equal(10f, box.Position.X, 1e-3f);
        Assert.True(mover.FrameSteps > steps);
    }
}
