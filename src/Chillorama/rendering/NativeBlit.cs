using System.Runtime.InteropServices;

namespace Chillorama.Desktop;

/// <summary>
/// Raylib's framebuffer copy, declared here with its real parameters: the binding in the package lists
/// none, which would leave the copy's rectangle and buffers as whatever the registers held.
/// </summary>
internal static partial class NativeBlit
{
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    [UnmanagedCallConv(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    public static partial void Framebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
