using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>Makes a hint hand tap: it presses toward its point and springs back, or slides along a drag
/// path, over and over while shown.</summary>
public sealed class HintPulse : Behaviour
{
    /// <summary>The hand's rest offset from its anchor, in reference units.</summary>
    public Vector2 rest;

    /// <summary>How far and which way a tap pokes from the rest offset, in reference units.</summary>
    public Vector2 press = new(0, 30);

    /// <summary>Non-zero: the hand drags to this offset and back instead of tapping.</summary>
    public Vector2 drag;

    public float period = 1.1f;

    float _t;

    protected override void OnEnable() => _t = 0;

    protected override void Update()
    {
        if (GameObject.GetComponent<RectTransform>() is not { } rect) return;
        _t += Time.DeltaTime;
        // Reduced motion: the hand stands at its point, pressing, instead of tapping or sliding.
        if (Motion.Reduced(Runtime))
        {
            rect.AnchoredPosition = drag != Vector2.Zero ? rest + drag * 0.5f : rest + press;
            return;
        }
        var phase = _t % period / period;
        Vector2 offset;
        if (drag != Vector2.Zero)
        {
            // Out along the path and back, easing at both ends.
            var k = 0.5f - 0.5f * MathF.Cos(phase * MathF.Tau);
            offset = rest + drag * k;
        }
        else
        {
            // A quick poke in the first third, then a slow pull back.
            var k = phase < 0.3f ? MathF.Sin(phase / 0.3f * MathF.PI * 0.5f) : 1f - (phase - 0.3f) / 0.7f;
            offset = rest + press * k;
        }
        rect.AnchoredPosition = offset;
    }
}
