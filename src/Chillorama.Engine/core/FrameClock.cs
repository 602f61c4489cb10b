namespace Chillorama.Engine;

/// <summary>Game time. The host measures frame times; the runtime clamps them so one slow frame cannot snowball.</summary>
public sealed class FrameClock
{
    public const float MaxDeltaTime = 1f / 3f;

    /// <summary>Seconds since the last frame, clamped to <see cref="MaxDeltaTime"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of game time since the runtime started.</summary>
    public float Time { get; private set; }
    public double TimeAsDouble { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>Frames per second the host should aim for; -1 for as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal void Advance(float dt)
    {
        DeltaTime = Math.Clamp(dt, 0f, MaxDeltaTime);
        TimeAsDouble += DeltaTime;
        Time = (float)TimeAsDouble;
        FrameCount++;
    }
}
