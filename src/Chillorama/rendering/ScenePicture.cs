using System.Numerics;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// The 3D picture, kept in textures between frames: the scene is drawn into one without multisampling,
/// and its edges are smoothed on the way into the window, under the interface. While nothing the cameras
/// see changes, the scene is not drawn again at all: the smoothed picture is kept in the second texture
/// and copied.
/// </summary>
internal sealed class ScenePicture : IDisposable
{
    readonly Shader _smoothing;
    readonly int _texel;
    RenderTexture2D _raw, _smooth;
    bool _smoothStale = true, _disposed;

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
        Raylib.SetTextureFilter(_smooth.Texture, TextureFilter.Point);
        _smoothStale = true;
        return true;
    }

    /// <summary>Directs drawing into the unsmoothed picture; the scene renderer sets its own viewports.</summary>
    public void BeginScene() => Raylib.BeginTextureMode(_raw);

    /// <summary>Ends the scene: the shown picture is now out of date until <see cref="Present"/> smooths it.</summary>
    public void EndScene()
    {
        Raylib.EndTextureMode();
        _smoothStale = true;
    }

    /// <summary>
    /// Puts the smoothed picture into the window's frame. Right after the scene was drawn the pass writes
    /// straight into the window (scenes that move draw every frame, and a copy more would cost each of
    /// them); on a frame that keeps the picture, the pass runs once into the kept texture, which every
    /// following such frame copies pixel for pixel.
    /// </summary>
    public void Present(bool sceneDrawn)
    {
        Rlgl.DrawRenderBatchActive();
        if (sceneDrawn)
        {
            Smooth();
            return;
        }
        if (_smoothStale)
        {
            SmoothIntoKept();
            _smoothStale = false;
        }
        CopyKeptIntoWindow();
    }

    /// <summary>Steps <see cref="Warm"/> takes, one a frame.</summary>
    public const int WarmSteps = 2;

    /// <summary>
    /// Does half of what the first frame that keeps the picture does (smoothing into the kept texture, or
    /// copying that into the window), so that the software renderer builds the programs for them on a
    /// frame chosen for it: together they cost one frame tens of milliseconds. The frame must then draw
    /// the scene, which overwrites whatever this left in the window.
    /// </summary>
    public void Warm(int step)
    {
        Rlgl.DrawRenderBatchActive();
        if (step == 0) SmoothIntoKept();
        else CopyKeptIntoWindow();
        _smoothStale = true;
    }

    void SmoothIntoKept()
    {
        Raylib.BeginTextureMode(_smooth);
        Smooth();
        Raylib.EndTextureMode();
    }

    // A quad rather than a framebuffer blit: the software renderer builds the blit's programs anew in every
    // run (tens of milliseconds in the first frame that keeps a picture), while the quad's program is one
    // it keeps in its shader cache. Blending off and nearest reads copy pixel for pixel.
    void CopyKeptIntoWindow()
    {
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(_smooth.Texture, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The edge-smoothing pass from the scene's texture into whatever framebuffer is bound, every pixel written.</summary>
    void Smooth()
    {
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
