using System.Numerics;
using Raylib_cs;
using EngineColor = Chillorama.Engine.Color;
using RayColor = Raylib_cs.Color;

namespace Chillorama.Desktop.Tests;

/// <summary>
/// The renderer's own mesh draw against the graphics library's, on the real GL driver in a hidden window
/// (without a display these return at once; CI runs them under a virtual display).
/// </summary>
[Collection(HiddenWindow.Collection)]
public sealed class MeshDrawTests
{
    const int Size = 96;

    [Fact]
    public void Draws_the_same_pixels_as_the_library_and_leaves_the_state_as_it_found_it()
    {
        using var window = HiddenWindow.TryOpen(Size, Size);
        if (window is null) return;
        using var shader = new LitShader(instanced: false);
        var cube = Raylib.GenMeshCube(1, 1, 1);
        var ball = Raylib.GenMeshSphere(0.6f, 12, 16);
        var checker = Raylib.GenImageChecked(8, 8, 2, 2, RayColor.Red, RayColor.Yellow);
        var picture = Raylib.LoadTextureFromImage(checker);
        Raylib.UnloadImage(checker);
        try
        {
            var library = Frame(shader, cube, ball, picture, (program, mesh, model) => Raylib.DrawMesh(mesh, program.Material, model), null);
            var draw = new MeshDraw();
            var ours = Frame(shader, cube, ball, picture, (program, mesh, model) =>
            {
                draw.Use(program);
                draw.Draw(program, mesh, model);
            }, draw.End);

            Assert.Equal(library, ours);
            // Something was drawn in every look, and the library's own drawing after it still works.
            Assert.Contains(new RayColor(0, 0, 255, 255), ours);
            Assert.True(ours.Distinct().Count() > 20, "the lit cubes and ball have shades");
        }
        finally
        {
            Raylib.UnloadTexture(picture);
            Raylib.UnloadMesh(cube);
            Raylib.UnloadMesh(ball);
        }
    }

    delegate void DrawOne(LitProgram program, Raylib_cs.Mesh mesh, Matrix4x4 model);

    // Plain and textured surfaces, glossy and dull, one mesh twice in a row and another between, then a
    // flat rectangle from the library's own batch over a corner.
    static RayColor[] Frame(LitShader shader, Raylib_cs.Mesh cube, Raylib_cs.Mesh ball, Texture2D picture, DrawOne drawOne, Action? end)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RayColor(40, 40, 40, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(60 * MathF.PI / 180, 1, 0.1, 50));
        Rlgl.SetMatrixModelView(Raymath.MatrixLookAt(new Vector3(0, 1.5f, 4), Vector3.Zero, Vector3.UnitY));
        Rlgl.EnableDepthTest();
        shader.SetLighting(new Vector3(-0.3f, -1, -0.5f), EngineColor.White, new EngineColor(0.3f, 0.3f, 0.35f, 1), new Vector3(0, 1.5f, 4));
        Surface(shader, new EngineColor(0.2f, 0.5f, 0.9f, 1), SpriteTexturesWhite, false, 0.8f);
        drawOne(shader.Program, cube, Place(-1.2f, 0, 0.3f, 0.4f));
        drawOne(shader.Program, cube, Place(0, -0.6f, -1, 1.3f));
        Surface(shader, EngineColor.White, picture, true, 0.1f);
        drawOne(shader.Program, ball, Place(1.1f, 0.2f, 0, 2.1f));
        Surface(shader, new EngineColor(0.9f, 0.6f, 0.2f, 1), SpriteTexturesWhite, false, 0.4f);
        drawOne(shader.Program, cube, Place(0, 0.8f, 0.5f, -0.8f));
        end?.Invoke();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, Size, Size, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Raylib.DrawRectangle(0, 0, 12, 12, new RayColor(0, 0, 255, 255));
        var pixels = HiddenWindow.Read();
        Raylib.EndDrawing();
        return pixels;
    }

    static Texture2D SpriteTexturesWhite => SpriteTextures.White;

    static void Surface(LitShader shader, EngineColor color, Texture2D texture, bool textured, float gloss) =>
        shader.SetSurface(color, texture, textured, gloss, unlit: false);

    // Each draw turned its own way, so that a normal matrix left over from the draw before would show.
    static Matrix4x4 Place(float x, float y, float z, float turn) => Raymath.MatrixMultiply(Raymath.MatrixRotateXYZ(new Vector3(0.4f, turn, 0.1f)), Raymath.MatrixTranslate(x, y, z));
}
