/*
 * Checks how a sequence places its children in time and what happens when it is nested, killed or
 * offered a tween it must refuse. Tests build sequences on a TestGame whose first frame has
 * already run, step frames of 1/60 second unless they set another length, and read the outcome
 * from transforms, from frame numbers caught in callbacks, or from the order of journal entries. A
 * sequence first advances in the frame after it is built, so something due at 0.5 seconds happens
 * at start + 30.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

public class SequenceTests
{
    readonly TestGame _game = TestGame.Started();
    readonly Journal _journal = new();

    TweenManager Tweens => _game.Tweens;
    long Frame => _game.Runtime.Time.FrameCount;
    /// <summary>
    /// Returns a callback, so the entry is written when playback reaches it and not while the
    /// sequence is being built.
    /// </summary>
    Action Note(string what) => () => _journal.Add(what);

    [Fact]
    public void Appended_tweens_play_one_after_another_each_starting_from_where_the_last_left_off()
    {
        var obj = _game.Scene.Create("Mover").Transform;
        var start = Frame;
        long done = 0;
        Tweens.Sequence()
            .Append(Tweens.LocalMove(obj, new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Append(Tweens.LocalMove(obj, new Vector3(2, 0, 0), 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => done = Frame);

        _game.Frame(15);
        Approx.Equal(new Vector3(0.5f, 0, 0), obj.LocalPosition);
        // After 45 frames, 0.75 s, the second move is halfway. Starting from 1 it stands at 1.5;
        // had it taken its start at creation, it would stand at 1.
        _game.Frame(30);
        Approx.Equal(new Vector3(1.5f, 0, 0), obj.LocalPosition);
        _game.Frame(20);
        Approx.Equal(new Vector3(2, 0, 0), obj.LocalPosition);
        Assert.Equal(start + 60, done);
    }

    [Fact]
    public void Inserted_tweens_overlap_and_the_sequence_completes_with_its_last_child()
    {
        var a = _game.Scene.Create("A").Transform;
        var b = _game.Scene.Create("B").Transform;
        var start = Frame;
        long aDone = 0, bDone = 0, seqDone = 0;
        Tweens.Sequence()
            .Append(Tweens.LocalMoveY(a, 1f, 0.5f).OnComplete(() => aDone = Frame))
            .Insert(0.25f, Tweens.LocalMoveY(b, 1f, 0.75f).SetEase(Ease.Linear).OnComplete(() => bDone = Frame))
            .OnComplete(() => seqDone = Frame);

        // At 0.5 s the inserted tween has played 0.25 of its 0.75 s, hence one third.
        _game.Frame(30);
        Approx.Equal(1f / 3f, b.LocalPosition.Y, 1e-3f);
        _game.Frame(40);
        // The inserted tween ends at 0.25 + 0.75 = 1 s, frame 60, later than the appended one, so
        // it sets the sequence's length.
        Assert.Equal((start + 30, start + 60, start + 60), (aDone, bDone, seqDone));
    }

    [Fact]
    public void Intervals_and_callbacks_take_their_places_in_time()
    {
        var start = Frame;
        var at = new Dictionary<string, long>();
        Tweens.Sequence()
            .AppendCallback(() => at["first"] = Frame)
            .AppendInterval(0.5f)
            .AppendCallback(() => at["after interval"] = Frame)
            .InsertCallback(0.25f, () => at["inserted"] = Frame)
            .OnComplete(() => at["complete"] = Frame);

        _game.Frame(40);
        // A callback at time 0 waits for the first frame that advances the sequence; it does not
        // run during building.
        Assert.Equal(start + 1, at["first"]);
        Assert.Equal(start + 15, at["inserted"]);
        Assert.Equal(start + 30, at["after interval"]);
        // A callback takes no time, so the sequence completes in the same frame as its last one.
        Assert.Equal(start + 30, at["complete"]);
    }

    [Fact]
    public void A_frame_that_crosses_several_children_runs_their_steps_in_time_order()
    {
        var value = 0f;
        // Added out of time order on purpose.
        Tweens.Sequence()
            .AppendInterval(0.3f)
            .AppendCallback(Note("end callback at 0.30"))
            .InsertCallback(0.1f, Note("callback at 0.10"))
            .Insert(0.05f, Tweens.Float(() => value, v => value = v, 1f, 0.1f)
                .OnStart(Note("tween starts at 0.05"))
                .OnComplete(Note("tween completes at 0.15")))
            .InsertCallback(0f, Note("callback at 0"))
            .OnComplete(Note("sequence completes"));

        // One step of a third of a second passes the whole 0.3 s, so all the children fall due in
        // a single frame.
        _game.Sim.FrameTime = 1f / 3f;
        _game.Frame();

        Assert.Equal([
            "callback at 0", "tween starts at 0.05", "callback at 0.10", "tween completes at 0.15",
            "end callback at 0.30", "sequence completes",
        ], _journal.Entries);
    }

    [Fact]
    public void A_child_reads_its_start_value_when_playback_reaches_it_not_when_it_was_made()
    {
        var obj = _game.Scene.Create("Obj").Transform;
        var starts = new List<Vector3>();
        Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(Tweens.LocalMove(obj, new Vector3(0, 0, 5), 0.5f).OnStart(() => starts.Add(obj.LocalPosition)));

        _game.Frame(10);
        // Moved at about 0.17 s, before the tween's turn at 0.5 s. A start value read at creation
        // would be the origin.
        obj.LocalPosition = new Vector3(3, 0, 0);
        _game.Frame(25);
        // The tween began at frame 30 and OnStart still saw x = 3, so it runs before the first
        // step moves the object.
        Assert.Equal([new Vector3(3, 0, 0)], starts);
        _game.Frame(30);
        Approx.Equal(new Vector3(0, 0, 5), obj.LocalPosition);
    }

    [Fact]
    public void Sequences_nest()
    {
        var start = Frame;
        var at = new List<(string, long)>();
        var inner = Tweens.Sequence().AppendInterval(0.25f).AppendCallback(() => at.Add(("inner", Frame)));
        Tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(inner)
            .AppendCallback(() => at.Add(("outer", Frame)))
            .OnComplete(() => at.Add(("done", Frame)));

        _game.Frame(40);
        // The inner callback is due at 0.25 + 0.25 s. Had the inner sequence also played on its
        // own, it would have fired at start + 15.
        Assert.Equal([("inner", start + 30), ("outer", start + 30), ("done", start + 30)], at);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_runs_what_is_left_in_time_order()
    {
        var obj = _game.Scene.Create("Obj").Transform;
        var seq = Tweens.Sequence()
            .Append(Tweens.LocalMoveY(obj, 2f, 1f).OnComplete(Note("move done")))
            .AppendCallback(Note("after move"))
            .InsertCallback(0.5f, Note("halfway"))
            .OnComplete(Note("sequence done"));
        // Six frames are 0.1 s, so none of the callbacks is due yet and the kill has to run them
        // all.
        _game.Frame(6);

        seq.Kill(complete: true);
        Assert.Equal(["halfway", "move done", "after move", "sequence done"], _journal.Entries);
        Assert.Equal(2f, obj.LocalPosition.Y);
        Assert.False(seq.IsActive);

        _game.Frame(60);
        // A further second of frames must not run a callback twice.
        Assert.Equal(4, _journal.Entries.Count);
    }

    [Fact]
    public void Killing_a_sequence_without_completion_stops_every_child_silently()
    {
        var obj = _game.Scene.Create("Obj").Transform;
        var move = Tweens.LocalMoveY(obj, 2f, 1f).OnComplete(Note("move done"));
        var seq = Tweens.Sequence().Append(move).AppendCallback(Note("after")).OnComplete(Note("done"));
        _game.Frame(30);
        var y = obj.LocalPosition.Y;

        seq.Kill();
        _game.Frame(60);
        Assert.Empty(_journal.Entries);
        Assert.Equal(y, obj.LocalPosition.Y);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void A_tween_that_already_plays_or_belongs_elsewhere_cannot_join_a_sequence()
    {
        var obj = _game.Scene.Create("Obj").Transform;
        var playing = Tweens.LocalMoveY(obj, 1f, 1f);
        // This frame sets the tween playing, which is what bars it from joining a sequence below.
        _game.Frame();
        var first = Tweens.Sequence();
        var second = Tweens.Sequence();
        var shared = Tweens.Float(() => 0, _ => { }, 1, 0.5f);
        first.Append(shared).Append(playing);
        second.Append(shared);
        // A sequence cannot hold itself, even through another.
        second.Append(first);
        first.Append(second);

        // The first sequence holds only the 0.5 s shared tween, as the playing one was refused.
        // The second was refused the shared tween, which already had an owner, but took the first
        // sequence whole, so it lasts 0.5 s too.
        Assert.Equal(0.5f, first.Duration);
        Assert.Equal(0.5f, second.Duration);
        _game.Frame(30);
        Assert.False(first.IsActive);
        Assert.True(playing.IsActive);
        _game.Frame(29);
        // The refused tween has now had 1 + 30 + 29 = 60 frames, its full second, so the failed
        // Append left it running undisturbed.
        Assert.Equal(1f, obj.LocalPosition.Y);
    }
}
