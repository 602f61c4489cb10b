using System.Numerics;

namespace Chillorama.Desktop;

/// <summary>
/// Engine mesh data in render space. Flipping Z does not mirror the picture, so a face keeps the winding
/// it shows on screen: the engine's front faces are clockwise there, and OpenGL culls clockwise faces.
/// Each triangle is therefore stored with two corners swapped.
/// </summary>
internal static class MeshConversion
{
    public static void Triangles(ReadOnlySpan<int> engine, Span<ushort> render, int vertexCount)
    {
        for (var t = 0; t + 2 < engine.Length; t += 3)
        {
            render[t] = Index(engine[t], vertexCount);
            render[t + 1] = Index(engine[t + 2], vertexCount);
            render[t + 2] = Index(engine[t + 1], vertexCount);
        }
    }

    static ushort Index(int i, int vertexCount) => (ushort)Math.Clamp(i, 0, vertexCount - 1);

    /// <summary>Engine UVs are sprite coordinates from the top left, as the engine's shapes lay them out
    /// and as textures are stored (top row first), so they pass through unchanged.</summary>
    public static Vector2 Uv(Vector2 engine) => engine;
}
