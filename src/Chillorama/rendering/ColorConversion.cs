/*
 * Converts the engine's float colours to Raylib's byte colours, channel by channel, and multiplies
 * two engine colours without clamping.
 */
using EngineColor = Chillorama.Engine.Color;

namespace Chillorama.Desktop;

internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Clamps before the cast, so 1.2 (306) gives 255 instead of wrapping to 50; 0.5 (127.5) rounds
    /// to 128.
    /// </summary>
    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static EngineColor Multiply(EngineColor a, EngineColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
