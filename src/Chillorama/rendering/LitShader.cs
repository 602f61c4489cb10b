using System.Numerics;
using Raylib_cs;
using EngineColor = Chillorama.Engine.Color;

namespace Chillorama.Desktop;

/// <summary>
/// The lit shader for one vertex stage (per-draw or instanced model matrices), compiled twice: with and
/// without the picture fetch. A software rasteriser runs both sides of a branch for every pixel, so a
/// switch in the shader would make every plain surface pay for a texture read; picking the program per
/// surface costs nothing per pixel.
/// </summary>
internal sealed class LitShader : IDisposable
{
    readonly LitProgram _plain;
    readonly LitProgram _textured;
    LitProgram _current;
    bool _disposed;

    public LitShader(bool instanced)
    {
        var vertex = instanced ? LitShaderSource.VertexInstanced : LitShaderSource.Vertex;
        var plain = LitShaderSource.Fragment;
        _plain = new LitProgram(vertex, plain, instanced);
        _textured = new LitProgram(vertex, LitShaderSource.TexturedFragment, instanced);
        _current = _plain;
    }

    public bool IsValid => _plain.IsValid && _textured.IsValid;

    /// <summary>The material of the program the last <see cref="SetSurface"/> chose.</summary>
    public Raylib_cs.Material Material => _current.Material;

    /// <summary>The program the last <see cref="SetSurface"/> chose.</summary>
    public LitProgram Program => _current;

    public void SetLighting(Vector3 lightDirection, EngineColor light, EngineColor ambient, Vector3 viewPosition)
    {
        var toLight = Vector3.Normalize(-lightDirection);
        _plain.SetLighting(toLight, light, ambient, viewPosition);
        _textured.SetLighting(toLight, light, ambient, viewPosition);
    }

    /// <summary>Sets what the next draws look like: colour, texture (or none: the program without the fetch), gloss and the unlit switch.</summary>
    public void SetSurface(EngineColor color, Texture2D texture, bool textured, float gloss, bool unlit)
    {
        _current = textured ? _textured : _plain;
        _current.SetSurface(color, texture, gloss, unlit);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _plain.Dispose();
        _textured.Dispose();
    }
}
