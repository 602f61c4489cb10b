/*
 * Compiles a vertex and fragment source pair, looks up its uniform locations once and points a
 * default material at the result. Lighting and surface setters then write through those locations,
 * and the values stay in the program until overwritten. Colour and texture take another path: they
 * wait in the material's map until a draw reads them, so a surface must be set before its draw.
 */
using System.Numerics;
using Raylib_cs;
using EngineColor = Chillorama.Engine.Color;

namespace Chillorama.Desktop;

/// <summary>One compiled program of the lit shader and the Raylib material that draws with it.</summary>
internal sealed unsafe class LitProgram : IDisposable
{
    readonly Shader _shader;
    readonly int _toLight, _lightColor, _ambientColor, _viewPosition, _gloss, _shininess, _unlit;
    Raylib_cs.Material _material;
    bool _disposed;

    public LitProgram(string vertex, string fragment, bool instanced)
    {
        _shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // Raylib falls back to its default shader when compiling fails.
        IsValid = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
        // Raylib 5.5 feeds per-instance matrices to the attribute at the model-matrix slot.
        if (instanced)
            _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        // A name the compiled program lacks gives -1, and setting a value there does nothing.
        _toLight = Raylib.GetShaderLocation(_shader, "toLight");
        _lightColor = Raylib.GetShaderLocation(_shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(_shader, "ambientColor");
        _viewPosition = Raylib.GetShaderLocation(_shader, "viewPosition");
        _gloss = Raylib.GetShaderLocation(_shader, "gloss");
        _shininess = Raylib.GetShaderLocation(_shader, "shininess");
        _unlit = Raylib.GetShaderLocation(_shader, "unlit");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    public bool IsValid { get; }
    /// <summary>
    /// A struct copy, but its Maps pointer is shared: later surface changes show through it, and it
    /// dangles after Dispose.
    /// </summary>
    public Raylib_cs.Material Material => _material;
    public Shader Shader => _shader;

    /// <summary>
    /// The shader uses toLight in dot products without normalising it, so callers pass a unit
    /// vector.
    /// </summary>
    public void SetLighting(Vector3 toLight, EngineColor light, EngineColor ambient, Vector3 viewPosition)
    {
        Raylib.SetShaderValue(_shader, _toLight, toLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _lightColor, new Vector3(light.R, light.G, light.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambientColor, new Vector3(ambient.R, ambient.G, ambient.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(EngineColor color, Texture2D texture, float gloss, bool unlit)
    {
        gloss = Math.Clamp(gloss, 0f, 1f);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConversion.ToRaylib(color);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Raylib.SetShaderValue(_shader, _gloss, gloss, ShaderUniformDataType.Float);
        // Squaring keeps middling gloss broad: 0 gives exponent 6, 0.5 gives 32, 1 gives 110.
        Raylib.SetShaderValue(_shader, _shininess, float.Lerp(6f, 110f, gloss * gloss), ShaderUniformDataType.Float);
        // The shader tests unlit > 0.5.
        Raylib.SetShaderValue(_shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        // A second pass would free the maps twice.
        if (_disposed) return;
        _disposed = true;
        // Not UnloadMaterial: it would also unload the textures the maps point at, which the sprite cache owns.
        Raylib.MemFree(_material.Maps);
        // The fallback shader belongs to Raylib, so it stays loaded.
        if (IsValid) Raylib.UnloadShader(_shader);
    }
}
