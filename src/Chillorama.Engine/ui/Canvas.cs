using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// The root of a scene's screen-space UI. Layout is in reference units (1080 × 1920 by default) scaled to
/// the window so that the whole reference area fits: by the width in a window narrower than the
/// reference, by the height in a wider one. A landscape window then shows the portrait layout at the
/// height of the window, each piece still anchored to its edge, and nothing runs off the screen.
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
            return MathF.Min(Math.Max(1, s.Width) / ReferenceResolution.X, Math.Max(1, s.Height) / ReferenceResolution.Y);
        }
    }
}
