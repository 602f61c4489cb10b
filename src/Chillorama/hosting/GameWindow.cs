using Chillorama.Game;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>The native window: portrait by default, resizable, titled with the game's name.</summary>
internal sealed class GameWindow : IDisposable
{
    bool _open;
    int _appliedFps = int.MinValue;

    public GameWindow(int width, int height, bool fullscreen)
    {
        // No multisampling: the 3D picture is drawn into a texture and its edges smoothed there (see ScenePicture).
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, ChilloramaGame.Title);
        _open = Raylib.IsWindowReady();
        if (!_open) return;
        Raylib.SetWindowMinSize(180, 320);
        // Escape is no way to lose a game by accident; the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (fullscreen) ToggleFullscreen();
    }

    public bool IsOpen => _open;
    public bool CloseRequested => Raylib.WindowShouldClose();
    public int RenderWidth => Math.Max(1, Raylib.GetRenderWidth());
    public int RenderHeight => Math.Max(1, Raylib.GetRenderHeight());

    /// <summary>Fills the monitor without changing its video mode.</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Paces frames to the game's target rate; 0 or less runs unpaced.</summary>
    public void SetTargetFrameRate(int fps)
    {
        if (fps == _appliedFps) return;
        _appliedFps = fps;
        Raylib.SetTargetFPS(fps > 0 ? fps : 0);
    }

    /// <summary>Writes what has been drawn so far this frame as an image file; call before the frame ends.</summary>
    public bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }
}
