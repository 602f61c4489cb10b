using System.Runtime.InteropServices;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Chillorama.Desktop.Tests;

/// <summary>
/// A hidden window with the real GL driver, for tests of what the host draws. The graphics library keeps
/// one window a process, so every test class that opens one is in <see cref="Collection"/>, whose tests
/// never run at the same time. Without a display (a machine with only the SDK) there is none.
/// </summary>
internal sealed class HiddenWindow : IDisposable
{
    public const string Collection = "hidden GL window";

    // Closing the window unloads the GL library and the next window loads it again, wherever it then
    // lands; a texture upload in a later window once called through a pointer into where the first
    // copy had been (a crash). While the tests ran one at a time it landed on the same address again;
    // beside other tests, which map memory of their own in between, it did not. Held open for the
    // whole run, the library stays where it was first loaded.
    static HiddenWindow() => NativeLibrary.TryLoad("libGL.so.1", out _);

    public static HiddenWindow? TryOpen(int width, int height)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "host drawing test");
        return Raylib.IsWindowReady() ? new HiddenWindow() : null;
    }

    /// <summary>The window's pixels as drawn so far this frame.</summary>
    public static RayColor[] Read()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var pixels = new RayColor[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                    pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => Raylib.CloseWindow();
}

// The collection's definition: its tests run one at a time and beside no other collection.
[CollectionDefinition(HiddenWindow.Collection, DisableParallelization = true)]
public sealed class HiddenWindowTests;
