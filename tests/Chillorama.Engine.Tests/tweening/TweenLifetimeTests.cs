/*
 * Checks when a tween ends and what it may still do afterwards, be it through a destroyed target,
 * a kill, a scene load or a handle kept too long. The tests start tweens on a running TestGame,
 * cut them short and usually step frames past the planned end, so that a callback that should not
 * run would show up in the journal. IsActive and ActiveCount then tell whether the manager has let
 * go of the tween.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

public class TweenLifetimeTests
{
    readonly TestGame _game = TestGame.Started();
    readonly Journal _journal = new();

    TweenManager Tweens => _game.Tweens;
    Action Note(string what) => () => _journal.Add(what);

    GameObject NewObject(string name = "Obj") => _game.Scene.Create(name);

    public static TheoryData<string> TargetKinds() => ["transform", "control", "linked value", "delayed"];

    /// <summary>
    /// The kinds are tied to the object in different ways: through its transform, through a
    /// component on it, through SetLink for a tween that knows only a getter and a setter, and
    /// while still waiting out a delay.
    /// </summary>
    TweenHandle TweenOn(string kind, GameObject target) => kind switch
    {
        "transform" => Tweens.LocalMove(target.Transform, Vector3.One, 1f),
        "control" => Tweens.Fill(target.AddComponent<Image>(), 0f, 1f),
        "linked value" => Tweens.Int(() => 0, _ => { }, 10, 1f).SetLink(target),
        "delayed" => Tweens.Scale(target.Transform, Vector3.One, 1f).SetDelay(1f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(TargetKinds))]
    public void A_tween_whose_target_is_destroyed_ends_quietly(string kind)
    {
        var target = NewObject();
        var tween = TweenOn(kind, target).OnStart(Note("start")).OnComplete(Note("complete"));
        // After 10 frames the one-second kinds are under way, while the delayed one has not
        // started.
        _game.Frame(10);
        _game.Scene.Destroy(target);

        _game.Frame(120);

        Assert.False(tween.IsActive);
        // Only completion is ruled out, because the kinds that were already playing have noted
        // their start.
        Assert.DoesNotContain("complete", _journal.Entries);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_sequence_that_reaches_a_tween_whose_object_is_gone_ends_without_its_later_callbacks()
    {
        var target = NewObject();
        var seq = Tweens.Sequence()
            .AppendCallback(Note("first"))
            .AppendInterval(0.25f)
            .Append(Tweens.LocalMoveY(target.Transform, 3f, 0.25f))
            .AppendCallback(Note("after move"))
            .OnComplete(Note("complete"));
        // Five frames are well short of the 0.25 s interval, so the object goes before its tween
        // has begun.
        _game.Frame(5);
        _game.Scene.Destroy(target);

        _game.Frame(60);
        Assert.Equal(["first"], _journal.Entries);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_Kill_with_completion_jumps_to_the_end_and_calls_back_once()
    {
        var a = NewObject("A").Transform;
        var b = NewObject("B").Transform;
        var killed = Tweens.LocalMoveY(a, 10f, 1f).OnComplete(Note("a complete"));
        var finished = Tweens.LocalMoveY(b, 10f, 1f).OnComplete(Note("b complete"));
        _game.Frame(30);
        var y = a.LocalPosition.Y;

        killed.Kill();
        finished.Kill(complete: true);
        // The second call finds the tween already ended and must not call back again.
        finished.Kill(complete: true);
        _game.Frame(60);

        Assert.Equal(y, a.LocalPosition.Y);
        Assert.Equal(10f, b.LocalPosition.Y);
        Assert.Equal(["b complete"], _journal.Entries);
    }

    [Fact]
    public void Kill_with_completion_before_a_delay_is_over_still_starts_from_the_current_value()
    {
        var obj = NewObject().Transform;
        obj.LocalPosition = new Vector3(0, 4, 0);
        var tween = Tweens.LocalMove(obj, new Vector3(1, 0, 0), 1f).SetDelay(5f).OnStart(Note("start")).OnComplete(Note("complete"));
        // No frame has run, so the kill itself has to do the start as well as the jump to the end.
        tween.Kill(complete: true);
        Assert.Equal(new Vector3(1, 0, 0), obj.LocalPosition);
        Assert.Equal(["start", "complete"], _journal.Entries);
    }

    [Fact]
    public void KillAll_stops_every_tween_on_one_transform_only()
    {
        var a = NewObject("A").Transform;
        var b = NewObject("B").Transform;
        Tweens.LocalMoveY(a, 1f, 1f);
        Tweens.Scale(a, Vector3.Zero, 1f);
        var other = Tweens.LocalMoveY(b, 1f, 1f);

        // The result is the number of tweens ended, here the move and the scale on a.
        Assert.Equal(2, Tweens.KillAll(a));
        _game.Frame();
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void A_handle_outlives_its_tween_harmlessly_when_the_pooled_tween_is_reused()
    {
        var obj = NewObject().Transform;
        var old = Tweens.LocalMoveY(obj, 1f, 0.1f);
        var oldSequence = Tweens.Sequence().AppendInterval(0.05f);
        // Ten frames, about 0.17 s, outlast both the 0.1 s tween and the 0.05 s sequence.
        _game.Frame(10);
        Assert.False(old.IsActive);

        // The pool hands the same objects out again.
        var fresh = Tweens.LocalMoveY(obj, 5f, 1f).OnComplete(Note("fresh complete"));
        var freshSequence = Tweens.Sequence().AppendInterval(0.5f).OnComplete(Note("fresh sequence complete"));
        // If this old handle reached the reused tween, the fresh one would be killed and its
        // completion missing from the journal below.
        old.SetEase(Ease.InBounce).SetDelay(10f).OnComplete(Note("stale complete")).Kill();
        oldSequence.AppendCallback(Note("stale callback")).Append(Tweens.Float(() => 0, _ => { }, 1, 0.1f)).Kill();
        Assert.Equal(0f, old.Duration);

        _game.Frame(70);
        Assert.True(fresh.IsActive is false);
        Assert.Equal(5f, obj.LocalPosition.Y);
        // The sequence lasts 0.5 s and the move 1 s, hence the order.
        Assert.Equal(["fresh sequence complete", "fresh complete"], _journal.Entries);
        Assert.False(freshSequence.IsActive);
        // A default handle refers to no tween, and killing it must not throw.
        default(TweenHandle).Kill(complete: true);
    }

    [Fact]
    public void Loading_a_scene_ends_every_tween_without_callbacks()
    {
        var obj = NewObject().Transform;
        var tween = Tweens.LocalMoveY(obj, 1f, 1f).OnComplete(Note("complete"));
        _game.Frame(5);
        _game.Runtime.Scenes.Load(0);
        // Eighty frames go past the second the tween would have taken, so a surviving tween would
        // have completed.
        _game.Frame(80);
        Assert.False(tween.IsActive);
        Assert.Empty(_journal.Entries);
    }

    [Fact]
    public void Endless_chains_of_instant_tweens_made_in_callbacks_advance_one_link_a_frame()
    {
        var links = 0;
        // Each callback builds the next sequence while the current one is being advanced. If new
        // ones were played in the same frame, the chain would not end and the frame would hang.
        void Next() => Tweens.Sequence().AppendCallback(() => { links++; Next(); });
        Next();
        _game.Frame(5);
        // Five frames give at least five links; the range leaves room for one more.
        Assert.InRange(links, 5, 6);
    }
}
