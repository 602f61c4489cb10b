using Chillorama.Game;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// The native window: portrait by default, resizable, titled with the game's name and showing its icon.
/// Its size and place are in screen points, which a display scaled for high DPI draws with more pixels:
/// the game draws at the full resolution (<see cref="RenderWidth"/>, <see cref="RenderHeight"/>).
/// </summary>
internal sealed class GameWindow : IDisposable
{
    bool _open;
    int _appliedFps = int.MinValue;

    /// <summary>Opens the window hidden: it is shown (<see cref="Show"/>) once its first frame is drawn,
    /// so that it never appears black while the start's first work is done. A window that fills the
    /// monitor is shown at once: it takes the monitor's size only once it is on the screen.</summary>
    public GameWindow(int width, int height, bool fullscreen)
    {
        // No multisampling: the 3D picture is drawn into a texture and its edges smoothed there (see ScenePicture).
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        Raylib.SetConfigFlags(fullscreen ? flags : flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, ChilloramaGame.Title);
        _open = Raylib.IsWindowReady();
        if (!_open) return;
        IsShown = fullscreen;
        Raylib.SetWindowMinSize(180, 320);
        // Escape is no way to lose a game by accident; the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        SetIcon();
        if (fullscreen) ToggleFullscreen();
    }

    public bool IsOpen => _open;

    /// <summary>Shown on the screen (see <see cref="Show"/>).</summary>
    public bool IsShown { get; private set; }

    /// <summary>Puts the window on the screen; once.</summary>
    public void Show()
    {
        if (IsShown || !_open) return;
        IsShown = true;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // The software driver keeps the frame just drawn in its back buffer: presenting it again puts it
        // in the window at once. Where a driver leaves that buffer undefined, the next frame follows soon.
        Raylib.SwapScreenBuffer();
    }

    public bool CloseRequested => Raylib.WindowShouldClose();
    public int RenderWidth => Math.Max(1, Raylib.GetRenderWidth());
    public int RenderHeight => Math.Max(1, Raylib.GetRenderHeight());

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Away: another window has the focus, or this one is minimised (not while it waits to be shown).</summary>
    public bool IsAway => IsShown && (!Raylib.IsWindowFocused() || Raylib.IsWindowMinimized());

    /// <summary>The window's place and size in screen points.</summary>
    public ScreenArea Area
    {
        get
        {
            var p = Raylib.GetWindowPosition();
            return new ScreenArea((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    public IReadOnlyList<ScreenArea> Monitors
    {
        get
        {
            var count = Raylib.GetMonitorCount();
            var list = new List<ScreenArea>(count);
            for (var i = 0; i < count; i++)
            {
                var p = Raylib.GetMonitorPosition(i);
                list.Add(new ScreenArea((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
            }
            return list;
        }
    }

    public void MoveTo(ScreenArea area)
    {
        if (area.Width != Raylib.GetScreenWidth() || area.Height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(area.Width, area.Height);
        Raylib.SetWindowPosition(area.X, area.Y);
    }

    /// <summary>Fills the monitor without changing its video mode.</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Paces frames to the game's target rate; 0 or less runs unpaced.</summary>
    public void SetTargetFrameRate(int fps)
    {
        if (fps == _appliedFps) return;
        _appliedFps = fps;
        Raylib.SetTargetFPS(fps > 0 ? fps : 0);
    }

    /// <summary>Writes what has been drawn so far this frame as an image file, the whole picture at the
    /// render size (on a high-DPI display that is more pixels than the window has points); call before
    /// the frame ends.</summary>
    public unsafe bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = new Image
        {
            Data = Rlgl.ReadScreenPixels(RenderWidth, RenderHeight),
            Width = RenderWidth,
            Height = RenderHeight,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The icon is painted at start, like every other picture of the game.</summary>
    unsafe void SetIcon()
    {
        var icon = IconPicture.Rgba(out var w, out var h);
        fixed (byte* pixels = icon)
        {
            var image = new Image { Data = pixels, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            // raylib copies the pixels into the window system's icon; the array may go after this.
            Raylib.SetWindowIcon(image);
        }
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }
}
