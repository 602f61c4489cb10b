using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// The root of a scene's screen-space UI. Layout is in reference units (1080 × 1920 by default) scaled to
/// the window, matching width and height half and half, so portrait windows of any size look alike.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>Drawn in increasing order.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels per reference unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var s = Runtime.Screen;
            var w = MathF.Log2(Math.Max(1, s.Width) / ReferenceResolution.X);
            var h = MathF.Log2(Math.Max(1, s.Height) / ReferenceResolution.Y);
            return MathF.Pow(2f, (w + h) * 0.5f);
        }
    }
}
