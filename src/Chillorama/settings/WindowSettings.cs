using Chillorama.Engine;
using Chillorama.Game;

namespace Chillorama.Desktop;

/// <summary>
/// Keeps the window as the player set it: it opens at the size and place it had (brought back on screen if
/// that place is off every monitor now), follows the fullscreen setting (F11 and the settings panel change
/// the same one), and stores a size or place the player gives it once it has stood still a moment.
/// --size opens this run at its own size without storing it.
/// </summary>
internal sealed class WindowSettings
{
    // The window system may still be placing a new window in its first frames: what it settles at is the
    // start, not a change by the player.
    const int SettleFrames = 10;
    // A drag or a resize goes on over many frames; only where it ends is stored.
    const int StillFrames = 20;

    readonly GameRuntime _runtime;
    readonly GameWindow _window;
    ScreenArea? _baseline;
    ScreenArea _lastSeen;
    int _frames;
    int _stillFor;
    bool _fullscreenShown;

    WindowSettings(GameRuntime runtime, GameWindow window)
    {
        _runtime = runtime;
        _window = window;
        _fullscreenShown = window.IsFullscreen;
    }

    /// <summary>The size to open at, in screen points: --size if given, else the stored one, else the default.</summary>
    public static (int Width, int Height) StartSize(HostOptions options, PreferenceStore settings)
    {
        if (options.SizeGiven) return (options.Width, options.Height);
        var w = settings.GetInt(SettingKeys.WindowWidth, 0);
        var h = settings.GetInt(SettingKeys.WindowHeight, 0);
        var fits = w is >= SizeValue.Min and <= SizeValue.Max && h is >= SizeValue.Min and <= SizeValue.Max;
        return fits ? (w, h) : (options.Width, options.Height);
    }

    /// <summary>Puts the new window where it was left, on a monitor that is there now.</summary>
    public static WindowSettings Restore(GameRuntime runtime, GameWindow window)
    {
        var keeper = new WindowSettings(runtime, window);
        var s = runtime.Settings;
        if (!window.IsFullscreen && s.HasKey(SettingKeys.WindowX) && s.HasKey(SettingKeys.WindowY))
        {
            var now = window.Area;
            var wanted = new ScreenArea(s.GetInt(SettingKeys.WindowX), s.GetInt(SettingKeys.WindowY), now.Width, now.Height);
            var placed = WindowPlacement.OnScreen(wanted, window.Monitors);
            if (placed != wanted) runtime.Log.Info($"window: the stored place {wanted.X},{wanted.Y} is off screen; opening at {placed.X},{placed.Y}");
            window.MoveTo(placed);
        }
        return keeper;
    }

    /// <summary>Once a frame: applies the fullscreen setting and watches for a size or place to store.</summary>
    public void Frame()
    {
        var wantFullscreen = PlayerSettings.Fullscreen(_runtime);
        if (wantFullscreen != _fullscreenShown)
        {
            _fullscreenShown = wantFullscreen;
            if (wantFullscreen != _window.IsFullscreen) _window.ToggleFullscreen();
            _runtime.Log.Info(wantFullscreen ? "window: fullscreen" : "window: windowed");
            _stillFor = 0;
        }
        if (_window.IsFullscreen) return;
        var area = _window.Area;
        if (++_frames <= SettleFrames || _baseline is null)
        {
            if (_frames >= SettleFrames) _baseline = area;
            _lastSeen = area;
            return;
        }
        _stillFor = area == _lastSeen ? _stillFor + 1 : 0;
        _lastSeen = area;
        if (_stillFor >= StillFrames && area != _baseline) Store(area);
    }

    /// <summary>At the end of the run: a change the player made in the last moments is kept too.</summary>
    public void Quit()
    {
        if (_baseline is null || _window.IsFullscreen) return;
        var area = _window.Area;
        if (area != _baseline) Store(area);
    }

    void Store(ScreenArea area)
    {
        _baseline = area;
        var s = _runtime.Settings;
        s.SetInt(SettingKeys.WindowX, area.X);
        s.SetInt(SettingKeys.WindowY, area.Y);
        s.SetInt(SettingKeys.WindowWidth, area.Width);
        s.SetInt(SettingKeys.WindowHeight, area.Height);
    }
}
