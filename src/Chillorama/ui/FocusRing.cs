using Chillorama.Engine;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// The ring round what keys and the pad act on: a white band between two dark ones, so it reads on the
/// pale fridge, the gold dial and the dark panels alike, drawn over everything else. It thickens while a
/// hold is under way.
/// Nothing shows while the pointer plays.
/// </summary>
internal static class FocusRing
{
    const float Padding = 6f;
    const float MinSize = 28f;
    static readonly Raylib_cs.Color Dark = new(32, 22, 16, 235);
    static readonly Raylib_cs.Color Light = new(255, 255, 255, 255);

    public static void Draw(FocusNavigator focus, int width, int height)
    {
        if (focus.Focused is not { } target) return;
        var scale = MathF.Max(1f, MathF.Min(width, height) / 540f);
        var r = target.Rect;
        var w = MathF.Max(r.Z, MinSize * scale) + 2 * Padding * scale;
        var h = MathF.Max(r.W, MinSize * scale) + 2 * Padding * scale;
        var cx = r.X + r.Z / 2;
        var cy = height - (r.Y + r.W / 2);
        // Kept inside the window, so a target at the edge still shows its whole ring.
        var x = Math.Clamp(cx - w / 2, 1f, MathF.Max(1f, width - w - 1));
        var y = Math.Clamp(cy - h / 2, 1f, MathF.Max(1f, height - h - 1));
        w = MathF.Min(w, width - 2);
        h = MathF.Min(h, height - 2);
        var band = (focus.Holding ? 6f : 4f) * scale;
        var edge = 1.5f * scale;
        var roundness = MathF.Min(0.5f, 24f * scale / MathF.Min(w, h));
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(x, y, w, h), roundness, 8, band + 2 * edge, Dark);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(x + edge, y + edge, w - 2 * edge, h - 2 * edge), roundness, 8, band, Light);
    }
}
