using System.Runtime.InteropServices;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// Sets which channels a texture's reads return, with the GL call the library does not offer: taken from
/// the GL library the window's context runs on. Without it (no such library or entry point) nothing
/// here is available and callers keep their textures as the library makes them.
/// </summary>
internal static unsafe class TextureSwizzle
{
    const int Texture2D = 0x0DE1;
    const int SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45;
    const int One = 1, Red = 0x1903;

    static readonly delegate* unmanaged<int, int, int, void> TexParameteri = Resolve();

    static delegate* unmanaged<int, int, int, void> Resolve()
    {
        foreach (var name in (string[])["libGL.so.1", "opengl32.dll"])
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glTexParameteri", out var entry))
                return (delegate* unmanaged<int, int, int, void>)entry;
        return null;
    }

    public static bool Available => TexParameteri != null;

    /// <summary>The texture reads as white, its red channel as alpha (a one-channel coverage mask drawn as
    /// the library's white-and-alpha letters are). On the drawing thread, with the window's context current.</summary>
    public static void WhiteWithRedAsAlpha(uint textureId)
    {
        Rlgl.EnableTexture(textureId);
        TexParameteri(Texture2D, SwizzleR, One);
        TexParameteri(Texture2D, SwizzleG, One);
        TexParameteri(Texture2D, SwizzleB, One);
        TexParameteri(Texture2D, SwizzleA, Red);
        Rlgl.DisableTexture();
    }
}
