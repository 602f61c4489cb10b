using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The win effect: its children (confetti pieces) burst up from the bottom of the screen and
/// flutter down, once, when the object is shown.</summary>
public sealed class ConfettiBurst : Behaviour
{
    public float duration = 3.2f;

    // Made with the object, at scene build: the burst first shows in play, where a new array would be garbage.
    Vector2[] _velocity = new Vector2[64];
    float _t;

    // A look of its own: the game's seeded random stream stays the game's, so replays keep their picks.
    readonly System.Random _random = new(7);

    float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    protected override void OnEnable()
    {
        _t = 0;
        var n = Transform.ChildCount;
        if (_velocity.Length < n) _velocity = new Vector2[n];
        var fewer = Motion.Reduced(Runtime);
        for (var i = 0; i < n; i++)
        {
            var piece = Transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (piece is null) continue;
            if (fewer && i % Motion.ConfettiKeepEvery != 0)
            {
                piece.GameObject.SetActive(false);
                continue;
            }
            // Two fountains from the lower corners, aimed inward and up.
            var left = i % 2 == 0;
            piece.AnchoredPosition = new Vector2(left ? 80 : 1000, 200);
            var spread = Range(-0.35f, 0.35f);
            var speed = Range(1500f, 2300f);
            var angle = (left ? 0.35f : -0.35f) + spread;
            _velocity[i] = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * speed;
            piece.GameObject.SetActive(true);
        }
    }

    protected override void Update()
    {
        _t += Time.DeltaTime;
        var dt = Time.DeltaTime;
        for (var i = 0; i < Transform.ChildCount && i < _velocity.Length; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.GetComponent<RectTransform>() is not { } piece) continue;
            // Gravity, strong air drag once falling, and a sideways flutter.
            _velocity[i].Y -= 2600f * dt;
            if (_velocity[i].Y < -260f) _velocity[i].Y = -260f;
            var flutter = MathF.Sin(_t * 7f + i) * 90f;
            piece.AnchoredPosition += new Vector2(_velocity[i].X * 0.985f + flutter, _velocity[i].Y) * dt;
            _velocity[i].X *= 0.985f;
            if (_t > duration) child.SetActive(false);
        }
    }
}
