using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The coin total's icon bumps each time a flying coin lands on it: a coin of the flight's pool that
/// was showing and is hidden again has arrived.</summary>
public sealed class CoinLandingPulse : Behaviour
{
    public UICoinAnimation? flight;
    /// <summary>How much bigger the icon is at a landing, and how fast it settles back (per second).</summary>
    public float bump = 0.22f;
    public float settle = 7f;

    RectTransform _rect = null!;
    Vector2 _rest;
    bool[] _shown = [];
    float _swell;

    protected override void Start()
    {
        _rect = GameObject.GetComponent<RectTransform>()!;
        _rest = _rect.SizeDelta;
    }

    protected override void LateUpdate()
    {
        if (flight is null || flight.GameObject.IsDestroyed) return;
        var coins = flight.childImgs;
        if (_shown.Length != coins.Length) _shown = new bool[coins.Length];
        for (var i = 0; i < coins.Length; i++)
        {
            var shown = coins[i].GameObject.ActiveSelf;
            if (_shown[i] && !shown && !Motion.Reduced(Runtime)) _swell = bump;
            _shown[i] = shown;
        }
        if (_swell <= 0f) return;
        _swell = MathF.Max(0f, _swell - settle * bump * Time.DeltaTime);
        _rect.SizeDelta = _rest * (1f + _swell);
    }
}
