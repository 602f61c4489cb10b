namespace Chillorama.Engine;

/// <summary>Angle helpers in degrees.</summary>
public static class Angles
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Wraps an angle into [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        var a = degrees - MathF.Floor(degrees / 360f) * 360f;
        // Float rounding can land exactly on 360 for tiny negative inputs.
        return a >= 360f ? 0f : a;
    }

    /// <summary>The shortest signed difference from <paramref name="current"/> to <paramref name="target"/>, in (-180, 180].</summary>
    public static float Delta(float current, float target)
    {
        var d = target - current;
        d -= MathF.Floor(d / 360f) * 360f;
        d = Math.Clamp(d, 0f, 360f);
        return d > 180f ? d - 360f : d;
    }
}
