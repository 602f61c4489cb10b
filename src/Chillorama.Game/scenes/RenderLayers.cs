namespace Chillorama.Game;

/// <summary>Render layers of the level scenes: the trays live on their own layer so that only the tray
/// camera sees them, and the main camera never does.</summary>
public static class RenderLayers
{
    public const int World = 0;
    public const int Tray = 8;

    public const uint TrayMask = 1u << Tray;
    public const uint WorldMask = ~TrayMask;
}
