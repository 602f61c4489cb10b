using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Chillorama.Engine;

// Playback: the frame step that advances tweens and sequences, kills, and how each kind of tween reads its
// start value and applies its eased value.
public sealed partial class TweenManager
{
    internal void Kill(Tween t, bool complete)
    {
        if (!t.Active) return;
        if (complete && !Gone(t))
        {
            if (!t.Started) Begin(t);
            if (t.Kind == TweenKind.Sequence)
            {
                // Play through to the end, so that every callback inside fires, in time order.
                t.Elapsed = Math.Max(t.Elapsed, EndTime(t));
                if (t.Active) TickSequence(t);
            }
            else if (t.Active)
            {
                Apply(t, 1f);
                End(t);
                t.OnComplete?.Invoke();
            }
        }
        Deactivate(t);
    }

    void End(Tween t)
    {
        t.Active = false;
        _needsCompact = true;
    }

    void Deactivate(Tween t)
    {
        End(t);
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Deactivate(children[i]);
    }

    /// <summary>Frame step 7.</summary>
    internal void Advance(float dt)
    {
        var frame = _clock.FrameCount;
        var before = _active.Count;
        // Nothing is removed from the list during the pass, so the tweens there at its start can be walked
        // straight off the list's array even if callbacks make the list grow meanwhile.
        var running = CollectionsMarshal.AsSpan(_active);
        for (var i = 0; i < before; i++)
        {
            var t = running[i];
            if (!t.Active || t.InSequence) continue;
            var step = t.BornFrame == frame ? 0f : dt;
            // Most tweens, most frames, are simply playing: move them on here and leave starts, ends and
            // sequences to Tick.
            if (t.Started && t.Kind != TweenKind.Sequence && !Gone(t))
            {
                var local = t.Elapsed + step - t.Delay;
                if (local >= 0f && local < t.Duration - TimeEpsilon)
                {
                    t.Elapsed += step;
                    var x = local / t.Duration;
                    var e = t.Ease switch
                    {
                        Ease.OutQuad => 1f - (1f - x) * (1f - x),
                        Ease.Linear => x,
                        _ => Easing.EvaluateInRange(t.Ease, x),
                    };
                    // The two commonest kinds are set here without the general switch.
                    if (t.Kind == TweenKind.Float) Unsafe.As<Action<float>>(t.Setter!)(t.From.X + (t.To.X - t.From.X) * e);
                    else if (t.Kind == TweenKind.LocalPosition) t.Transform!.LocalPosition = Vector3.Lerp(t.From3, t.To3, e);
                    else Apply(t, e);
                    continue;
                }
            }
            Tick(t, step);
        }
        // Tweens made by callbacks during this pass start playing in it. One that would also end at once
        // waits for the next pass, so callbacks cannot chain forever within one frame.
        for (var i = before; i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.Active || t.InSequence || EndTime(t) <= 0f) continue;
            Tick(t, 0f);
        }
        if (_needsCompact) Compact();
    }

    /// <summary>Drops ended tweens and those now owned by a sequence, keeping the order of the rest.</summary>
    void Compact()
    {
        _needsCompact = false;
        var items = CollectionsMarshal.AsSpan(_active);
        var w = 0;
        for (var i = 0; i < items.Length; i++)
        {
            var t = items[i];
            if (t.InSequence || t.Pooled) continue;
            if (!t.Active)
            {
                Release(t);
                continue;
            }
            items[w++] = t;
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    static bool Gone(Tween t)
    {
        if (t.Transform is { } tr) return tr.Destroyed || tr.Life != t.TargetLife;
        if (t.Control is { } c) return !c.IsAttached || c.GameObject.IsDestroyed;
        return t.Link is { } link && (link.IsDestroyed || link.Transform.Life != t.TargetLife);
    }

    /// <summary>Advances one tween by <paramref name="dt"/>.</summary>
    void Tick(Tween t, float dt)
    {
        if (Gone(t))
        {
            t.Vanished = true;
            Deactivate(t);
            return;
        }
        var local = (t.Elapsed += dt) - t.Delay;
        if (local < 0) return;
        if (!t.Started)
        {
            Begin(t);
            if (!t.Active) return;
        }
        if (t.Kind == TweenKind.Sequence)
        {
            TickSequence(t);
            return;
        }
        var duration = t.Duration;
        if (local < duration - TimeEpsilon)
        {
            Apply(t, Easing.EvaluateInRange(t.Ease, local / duration));
            return;
        }
        Apply(t, 1f);
        if (!t.Active) return;
        End(t);
        t.OnComplete?.Invoke();
    }

    /// <summary>
    /// Brings a sequence's children up to the sequence's time. A long frame may cross the starts and ends of
    /// several children: playback stops at each of those moments in turn, so that starts, completions and
    /// callbacks happen in time order, whatever order the children were added in.
    /// </summary>
    void TickSequence(Tween s)
    {
        var data = s.Sequence!;
        var target = s.Elapsed - s.Delay;
        var now = data.Cursor;
        // First whatever is due right where playback stands (the children at 0 on the first pass).
        if (!PlayChildrenTo(s, now)) return;
        while (true)
        {
            var next = target;
            for (var i = 0; i < data.Children.Count; i++)
            {
                var c = data.Children[i];
                if (!c.Active) continue;
                var begin = data.Starts[i] + c.Delay;
                var end = data.Starts[i] + EndTime(c);
                if (begin > now && begin < next) next = begin;
                if (end > now && end < next) next = end;
            }
            if (!PlayChildrenTo(s, next)) return;
            if (next >= target) break;
            now = next;
        }
        data.Cursor = target;
        if (target < s.Duration - TimeEpsilon) return;
        for (var i = 0; i < data.Children.Count; i++)
            if (data.Children[i].Active) return;
        End(s);
        s.OnComplete?.Invoke();
    }

    /// <summary>Plays every child whose slot has come up to <paramref name="time"/>; false if the sequence ended.</summary>
    bool PlayChildrenTo(Tween s, float time)
    {
        var data = s.Sequence!;
        for (var i = 0; i < data.Children.Count; i++)
        {
            var c = data.Children[i];
            if (!c.Active) continue;
            var childTime = time - data.Starts[i];
            if (childTime < 0) continue;
            var advance = childTime - c.Elapsed;
            if (advance > 0 || !c.Started) Tick(c, Math.Max(0, advance));
            if (c.Vanished)
            {
                // A sequence does not play on past a tween whose object is gone: it ends quietly too.
                s.Vanished = true;
                Deactivate(s);
            }
            if (!s.Active) return false;
        }
        return true;
    }

    /// <summary>When a tween ends, counted from its own start (its delay included).</summary>
    static float EndTime(Tween t)
    {
        if (t.Sequence is not { } data) return t.Delay + t.Duration;
        var end = t.Duration;
        for (var i = 0; i < data.Children.Count; i++) end = Math.Max(end, data.Starts[i] + EndTime(data.Children[i]));
        return t.Delay + end;
    }

    void Begin(Tween t)
    {
        t.Started = true;
        var tr = t.Transform;
        switch (t.Kind)
        {
            case TweenKind.Position: t.From = new Vector4(tr!.Position, 0); break;
            case TweenKind.LocalPosition: t.From = new Vector4(tr!.LocalPosition, 0); break;
            case TweenKind.LocalY: t.From = new Vector4(tr!.LocalPosition.Y, 0, 0, 0); break;
            case TweenKind.LocalScale: t.From = new Vector4(tr!.LocalScale, 0); break;
            case TweenKind.Rotation: t.FromRotation = tr!.Rotation; break;
            case TweenKind.LocalRotation: t.FromRotation = tr!.LocalRotation; break;
            case TweenKind.Path: t.Shape!.Points[0] = tr!.Position; MeasurePath(t.Shape); break;
            case TweenKind.LocalPath: t.Shape!.Points[0] = tr!.LocalPosition; MeasurePath(t.Shape); break;
            case TweenKind.ShakeRotation: BeginShake(t); break;
            case TweenKind.FillAmount: t.From = new Vector4(((Image)t.Control!).FillAmount, 0, 0, 0); break;
            case TweenKind.AnchoredX: t.From = new Vector4(((RectTransform)t.Control!).AnchoredX, 0, 0, 0); break;
            case TweenKind.SizeDelta: t.From = new Vector4(((RectTransform)t.Control!).SizeDelta, 0, 0); break;
            case TweenKind.Int: t.From = new Vector4(Unsafe.As<Func<int>>(t.Getter!)(), 0, 0, 0); break;
            case TweenKind.Float: t.From = new Vector4(Unsafe.As<Func<float>>(t.Getter!)(), 0, 0, 0); break;
        }
        t.OnStart?.Invoke();
    }

    /// <summary>Sets the target to the eased progress <paramref name="e"/> (1 at the end).</summary>
    static void Apply(Tween t, float e)
    {
        var tr = t.Transform;
        switch (t.Kind)
        {
            case TweenKind.Float: Unsafe.As<Action<float>>(t.Setter!)(Lerp(t.From.X, t.To.X, e)); break;
            case TweenKind.Position: tr!.Position = Vector3.Lerp(t.From3, t.To3, e); break;
            case TweenKind.LocalPosition: tr!.LocalPosition = Vector3.Lerp(t.From3, t.To3, e); break;
            case TweenKind.LocalY: tr!.LocalPosition = tr.LocalPosition with { Y = Lerp(t.From.X, t.To.X, e) }; break;
            case TweenKind.LocalScale: tr!.LocalScale = Vector3.Lerp(t.From3, t.To3, e); break;
            case TweenKind.Rotation: tr!.Rotation = Quaternion.Slerp(t.FromRotation, t.ToRotation, e); break;
            case TweenKind.LocalRotation: tr!.LocalRotation = Quaternion.Slerp(t.FromRotation, t.ToRotation, e); break;
            case TweenKind.Path: tr!.Position = PointAlongPath(t.Shape!, e); break;
            case TweenKind.LocalPath: tr!.LocalPosition = PointAlongPath(t.Shape!, e); break;
            case TweenKind.ShakeRotation: ApplyShake(t, e); break;
            case TweenKind.FillAmount: ((Image)t.Control!).FillAmount = Lerp(t.From.X, t.To.X, e); break;
            case TweenKind.AnchoredX: ((RectTransform)t.Control!).AnchoredX = Lerp(t.From.X, t.To.X, e); break;
            case TweenKind.SizeDelta:
                ((RectTransform)t.Control!).SizeDelta = Vector2.Lerp(new Vector2(t.From.X, t.From.Y), new Vector2(t.To.X, t.To.Y), e);
                break;
            case TweenKind.Int: Unsafe.As<Action<int>>(t.Setter!)((int)MathF.Round(Lerp(t.From.X, t.To.X, e))); break;
        }
    }

    /// <summary>Samples the curve and keeps the running length at each sample.</summary>
    void MeasurePath(TweenShape shape)
    {
        var points = shape.Points.AsSpan(0, shape.PointCount);
        var samples = Math.Max(1, (shape.PointCount - 1) * shape.Resolution);
        if (shape.Lengths.Length < samples + 1)
        {
            _lengths.Return(shape.Lengths);
            shape.Lengths = _lengths.Rent(samples + 1);
        }
        shape.LengthCount = samples + 1;
        var length = 0f;
        var previous = CatmullRom.Evaluate(points, 0f);
        shape.Lengths[0] = 0f;
        for (var k = 1; k <= samples; k++)
        {
            var p = CatmullRom.Evaluate(points, k / (float)samples);
            length += Vector3.Distance(previous, p);
            shape.Lengths[k] = length;
            previous = p;
        }
    }

    /// <summary>The point <paramref name="e"/> of the way along the curve by length (a waypoint that repeats costs no time).</summary>
    static Vector3 PointAlongPath(TweenShape shape, float e)
    {
        var points = shape.Points.AsSpan(0, shape.PointCount);
        var lengths = shape.Lengths;
        var samples = shape.LengthCount - 1;
        var total = lengths[samples];
        if (e >= 1f) return points[^1];
        if (total <= 0f || e <= 0f) return CatmullRom.Evaluate(points, 0f);
        var wanted = e * total;
        // The last sample whose running length is at most the wanted length.
        int lo = 0, hi = samples;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (lengths[mid] <= wanted) lo = mid;
            else hi = mid;
        }
        var span = lengths[hi] - lengths[lo];
        var f = span > 0f ? (wanted - lengths[lo]) / span : 0f;
        return CatmullRom.Evaluate(points, (lo + f) / samples);
    }

    void BeginShake(Tween t)
    {
        // Key offsets (Euler angles) at even steps; the last key is the rest pose, so the shake eases back
        // into it instead of jumping there at the end. FromRotation is the rest pose.
        var shape = t.Shape!;
        t.FromRotation = t.Transform!.LocalRotation;
        var keys = Math.Max(2, (int)MathF.Round(shape.Vibrato * t.Duration));
        EnsurePoints(shape, keys + 1);
        shape.PointCount = keys + 1;
        var angle = _random.Range(0f, 360f);
        for (var k = 0; k < keys; k++)
        {
            var fade = shape.FadeOut ? 1f - k / (float)keys : 1f;
            if (k > 0) angle += 180f + _random.Range(-shape.Randomness, shape.Randomness);
            var a = angle * Angles.Deg2Rad;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), MathF.Cos(a * 0.7f + 1f));
            shape.Points[k] = dir * shape.Strength * fade;
        }
        shape.Points[keys] = Vector3.Zero;
    }

    static void ApplyShake(Tween t, float e)
    {
        // PointCount segments: from rest to key 0, key 0 to key 1, ..., the last key to rest.
        var shape = t.Shape!;
        var segments = shape.PointCount;
        var x = Math.Clamp(e, 0f, 1f) * segments;
        var k = Math.Min((int)x, segments - 1);
        var from = k == 0 ? Vector3.Zero : shape.Points[k - 1];
        var offset = Vector3.Lerp(from, shape.Points[k], x - k);
        t.Transform!.LocalRotation = t.FromRotation * Euler.ToQuaternion(offset);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
