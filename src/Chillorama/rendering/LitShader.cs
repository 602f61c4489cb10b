using System.Numerics;
using Raylib_cs;
using EngineColor = Chillorama.Engine.Color;

namespace Chillorama.Desktop;

/// <summary>One compiled lit shader program and the Raylib material that draws with it.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    readonly int _toLight, _lightColor, _ambientColor, _viewPosition, _gloss, _shininess, _textured, _unlit;
    Raylib_cs.Material _material;
    bool _disposed;

    public LitShader(bool instanced)
    {
        var fragment = LitShaderSource.Fragment;
        Shader = Raylib.LoadShaderFromMemory(instanced ? LitShaderSource.VertexInstanced : LitShaderSource.Vertex, fragment);
        // Raylib falls back to its default shader when compiling fails.
        IsValid = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
        // Raylib 5.5 feeds per-instance matrices to the attribute at the model-matrix slot.
        if (instanced)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _toLight = Raylib.GetShaderLocation(Shader, "toLight");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _gloss = Raylib.GetShaderLocation(Shader, "gloss");
        _shininess = Raylib.GetShaderLocation(Shader, "shininess");
        _textured = Raylib.GetShaderLocation(Shader, "textured");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }
    public bool IsValid { get; }
    public Raylib_cs.Material Material => _material;

    public void SetLighting(Vector3 lightDirection, EngineColor light, EngineColor ambient, Vector3 viewPosition)
    {
        Raylib.SetShaderValue(Shader, _toLight, Vector3.Normalize(-lightDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, new Vector3(light.R, light.G, light.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientColor, new Vector3(ambient.R, ambient.G, ambient.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>Sets what the next draws look like: colour, texture (or none: the fetch is skipped), gloss and the unlit switch.</summary>
    public void SetSurface(EngineColor color, Texture2D texture, bool textured, float gloss, bool unlit)
    {
        gloss = Math.Clamp(gloss, 0f, 1f);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConversion.ToRaylib(color);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Raylib.SetShaderValue(Shader, _gloss, gloss, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _shininess, float.Lerp(6f, 110f, gloss * gloss), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _textured, textured ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // Not UnloadMaterial: it would also unload the textures the maps point at, which the sprite cache owns.
        Raylib.MemFree(_material.Maps);
        if (IsValid) Raylib.UnloadShader(Shader);
    }
}
