namespace Chillorama.Engine;

/// <summary>Game time. The host measures frame times; the runtime clamps them so one slow frame cannot snowball.</summary>
public sealed class FrameClock
{
    public const float MaxDeltaTime = 1f / 3f;

    /// <summary>Seconds since the last frame, clamped to <see cref="MaxDeltaTime"/>; 0 while the game is paused.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of game time since the runtime started; it stands still while the game is paused.</summary>
    public float Time { get; private set; }
    public double TimeAsDouble { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>The clamped frame time whether paused or not: what a paused menu's own motion may use.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds the runtime has run, paused stretches included (a run's time limit counts these).</summary>
    public float RunTime { get; private set; }
    double _runTime;

    /// <summary>Whether this frame is paused (see <see cref="PauseState"/>).</summary>
    public bool Paused { get; private set; }

    /// <summary>Frames per second the host should aim for; -1 for as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal void Advance(float dt, bool paused = false)
    {
        UnscaledDeltaTime = Math.Clamp(dt, 0f, MaxDeltaTime);
        _runTime += UnscaledDeltaTime;
        RunTime = (float)_runTime;
        Paused = paused;
        DeltaTime = paused ? 0f : UnscaledDeltaTime;
        TimeAsDouble += DeltaTime;
        Time = (float)TimeAsDouble;
        FrameCount++;
    }
}
