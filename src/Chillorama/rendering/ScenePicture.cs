using System.Numerics;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// The 3D picture, kept in textures between frames: the scene is drawn into one without multisampling,
/// its edges are smoothed into the second, and every frame copies that one into the window, under the
/// interface. While nothing the cameras see changes, the scene is not drawn again at all.
/// </summary>
internal sealed unsafe class ScenePicture : IDisposable
{
    const int ColorBufferBit = 0x00004000;
    const int ReadFramebuffer = 0x8CA8;
    const int DrawFramebuffer = 0x8CA9;

    readonly Shader _smoothing;
    readonly int _texel;
    RenderTexture2D _raw, _smooth;
    bool _disposed;

    public ScenePicture()
    {
        _smoothing = Raylib.LoadShaderFromMemory(null, EdgeSmoothingSource.Fragment);
        // Raylib falls back to its default shader when compiling fails: the picture is then shown unsmoothed.
        SmoothingValid = _smoothing.Id != 0 && _smoothing.Id != Rlgl.GetShaderIdDefault();
        _texel = Raylib.GetShaderLocation(_smoothing, "texel");
    }

    public bool SmoothingValid { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Fits the textures to the window; true when they were made anew (their old picture is gone).</summary>
    public bool Fit(int width, int height)
    {
        if (width == Width && height == Height && _raw.Id != 0) return false;
        Release();
        Width = width;
        Height = height;
        _raw = Raylib.LoadRenderTexture(width, height);
        _smooth = Raylib.LoadRenderTexture(width, height);
        // The smoothing pass reads between pixels on purpose; the copy to the window reads none.
        Raylib.SetTextureFilter(_raw.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_raw.Texture, TextureWrap.Clamp);
        return true;
    }

    /// <summary>Directs drawing into the unsmoothed picture; the scene renderer sets its own viewports.</summary>
    public void BeginScene() => Raylib.BeginTextureMode(_raw);

    /// <summary>Ends the scene and smooths its edges into the picture that is shown.</summary>
    public void EndScene()
    {
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(_smooth);
        Rlgl.DisableColorBlend();
        if (SmoothingValid)
        {
            Raylib.BeginShaderMode(_smoothing);
            Raylib.SetShaderValue(_smoothing, _texel, new Vector2(1f / Width, 1f / Height), ShaderUniformDataType.Vec2);
        }
        // Render textures are stored bottom row first; a negative source height keeps the picture upright.
        Raylib.DrawTextureRec(_raw.Texture, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Color.White);
        if (SmoothingValid) Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
    }

    /// <summary>Copies the shown picture into the window's frame, pixel for pixel.</summary>
    public void Present()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _smooth.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        NativeBlit.Framebuffer(0, 0, Width, Height, 0, 0, Width, Height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    void Release()
    {
        if (_raw.Id != 0) Raylib.UnloadRenderTexture(_raw);
        if (_smooth.Id != 0) Raylib.UnloadRenderTexture(_smooth);
        _raw = default;
        _smooth = default;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Release();
        if (SmoothingValid) Raylib.UnloadShader(_smoothing);
    }
}
