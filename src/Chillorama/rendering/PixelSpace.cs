using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// Everything the host draws is in render pixels. On a display scaled for high DPI, raylib scales what is
/// drawn into the window (at the start of a frame, and again after each texture) and each scissor by the
/// display's scale, for programs that draw in screen points; here that would draw a quarter of the picture
/// twice as large. These undo that at the points where raylib does it.
/// </summary>
internal static class PixelSpace
{
    /// <summary>Call after BeginDrawing and after every EndTextureMode: drawing into the window is in pixels again.</summary>
    public static void Restore() => Rlgl.LoadIdentity();

    /// <summary>Clips to <paramref name="x"/>, <paramref name="y"/> (from the bottom left), width, height in pixels.</summary>
    public static void Clip(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
    }

    public static void Unclip()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }
}
