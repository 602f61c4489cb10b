namespace Chillorama.Desktop;

/// <summary>What the last frame drew, for the benchmark and for looking at a scene's cost.</summary>
internal struct RenderCounters
{
    public int DrawCalls;
    public int Triangles;
    public int Drawn;
    public int Culled;
    public int Meshes;
}
