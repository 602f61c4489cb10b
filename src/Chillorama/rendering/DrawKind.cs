namespace Chillorama.Desktop;

internal enum DrawKind
{
    Skip,
    Opaque,
    Translucent,
    /// <summary>An empty slot's faint see-through preview.</summary>
    Ghost,
    /// <summary>The fainter preview of a slot over a placed piece.</summary>
    GhostOnPiece,
}
