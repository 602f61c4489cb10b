using System.Numerics;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// Draws meshes one at a time with a lit program, computing and sending exactly what Raylib's DrawMesh
/// sends, but leaving the program, the picture and the vertex arrays bound from one draw to the next
/// instead of switching them off after every draw. A software renderer validates its state anew after
/// each switch, which made a draw of a small mesh cost more than its vertices. <see cref="End"/> unbinds
/// everything before anything else draws.
/// </summary>
internal sealed unsafe class MeshDraw
{
    uint _texture;
    bool _bound;

    /// <summary>
    /// Binds the program and picture for the next draws and sets their colour. The program is bound every
    /// time (setting a program's values binds it too, so another may be bound by now; binding the one that
    /// is bound costs nothing); the picture only when it is another.
    /// </summary>
    public void Use(LitProgram program)
    {
        var shader = program.Shader;
        var albedo = program.Material.Maps[(int)MaterialMapIndex.Albedo];
        var color = albedo.Color;
        var texture = albedo.Texture;
        Rlgl.EnableShader(shader.Id);
        var locs = shader.Locs;
        var diffuse = locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (diffuse != -1)
        {
            var values = stackalloc float[4] { color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f };
            Rlgl.SetUniform(diffuse, values, (int)ShaderUniformDataType.Vec4, 1);
        }
        if (!_bound || _texture != texture.Id)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture.Id);
            _texture = texture.Id;
        }
        var sampler = locs[(int)ShaderLocationIndex.MapAlbedo];
        if (sampler != -1)
        {
            var slot = 0;
            Rlgl.SetUniform(sampler, &slot, (int)ShaderUniformDataType.Int, 1);
        }
        _bound = true;
    }

    /// <summary>
    /// One mesh at <paramref name="transform"/> with what <see cref="Use"/> bound, under the current view and
    /// projection: the same matrices, multiplied in the same order by the same library code as DrawMesh.
    /// </summary>
    public void Draw(LitProgram program, Raylib_cs.Mesh mesh, in Matrix4x4 transform)
    {
        var locs = program.Shader.Locs;
        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        SetMatrix(locs[(int)ShaderLocationIndex.MatrixView], view);
        SetMatrix(locs[(int)ShaderLocationIndex.MatrixProjection], projection);
        SetMatrix(locs[(int)ShaderLocationIndex.MatrixModel], transform);
        var model = Raymath.MatrixMultiply(transform, Rlgl.GetMatrixTransform());
        var modelView = Raymath.MatrixMultiply(model, view);
        var normal = locs[(int)ShaderLocationIndex.MatrixNormal];
        if (normal != -1) Rlgl.SetUniformMatrix(normal, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        Rlgl.EnableVertexArray(mesh.VaoId);
        SetMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(modelView, projection));
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    static void SetMatrix(int location, Matrix4x4 value)
    {
        if (location != -1) Rlgl.SetUniformMatrix(location, value);
    }

    /// <summary>Unbinds what the draws left bound, as DrawMesh does after each draw.</summary>
    public void End()
    {
        if (!_bound) return;
        _bound = false;
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }
}
