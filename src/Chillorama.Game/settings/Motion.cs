using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// What the "Reduced motion" setting changes: the camera cuts to its next view instead of gliding, shakes
/// and wobbles keep still, and fewer confetti pieces and coins fly. Nothing is skipped: every move still
/// arrives and every step of a level still happens, only sooner or with less on screen.
/// </summary>
public static class Motion
{
    public const int ConfettiKeepEvery = 4;
    public const int CoinKeepEvery = 3;

    public static bool Reduced(GameRuntime runtime) => PlayerSettings.ReducedMotion(runtime);

    /// <summary>The share of the way the camera closes this frame: all of it with reduced motion (a cut),
    /// none while the game is paused.</summary>
    public static float CameraFactor(GameRuntime runtime, float speed)
    {
        var dt = runtime.Time.DeltaTime;
        if (dt <= 0f) return 0f;
        return Reduced(runtime) ? 1f : Approach.Factor(dt, speed);
    }
}
