/*
 * Picks which start value Begin reads and which target Apply writes.
 */
namespace Chillorama.Engine;

internal enum TweenKind : byte
{
    Position,
    LocalPosition,
    LocalY,
    Path,
    LocalPath,
    Rotation,
    LocalRotation,
    LocalScale,
    ShakeRotation,
    FillAmount,
    AnchoredX,
    SizeDelta,
    Int,
    Float,
    Interval,
    /// <summary>
    /// Lasts zero seconds; its action runs as OnComplete.
    /// </summary>
    Callback,
    Sequence,
}
