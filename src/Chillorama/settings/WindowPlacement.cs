namespace Chillorama.Desktop;

/// <summary>
/// Where a remembered window may open: where it was, if enough of its top (the part a player grabs to move
/// it) still lies on a monitor; otherwise, since a monitor was unplugged or the desktop changed, centred on
/// the monitor it overlaps most, or the first. A window larger than its monitor is shrunk to fit.
/// </summary>
internal static class WindowPlacement
{
    /// <summary>How much of the window's top strip must show on some monitor for it to stay put.</summary>
    public const int GrabStrip = 48;

    public static ScreenArea OnScreen(ScreenArea window, IReadOnlyList<ScreenArea> monitors)
    {
        if (monitors.Count == 0) return window;
        var strip = new ScreenArea(window.X, window.Y, window.Width, Math.Min(GrabStrip, window.Height));
        var needed = (long)Math.Min(GrabStrip, strip.Width) * strip.Height;
        foreach (var m in monitors)
            if (strip.Overlap(m) >= needed && Fits(window, m)) return window;

        var home = monitors[0];
        long best = 0;
        foreach (var m in monitors)
        {
            var overlap = window.Overlap(m);
            if (overlap > best) (best, home) = (overlap, m);
        }
        var w = Math.Min(window.Width, home.Width);
        var h = Math.Min(window.Height, home.Height);
        return new ScreenArea(home.X + (home.Width - w) / 2, home.Y + (home.Height - h) / 2, w, h);
    }

    static bool Fits(ScreenArea window, ScreenArea monitor) => window.Width <= monitor.Width && window.Height <= monitor.Height;
}
