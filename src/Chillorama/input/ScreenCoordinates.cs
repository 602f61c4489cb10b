using System.Numerics;

namespace Chillorama.Desktop;

/// <summary>The window reports the pointer from its top left in screen units; the engine wants render
/// pixels from the bottom left.</summary>
internal static class ScreenCoordinates
{
    public static Vector2 ToEngine(Vector2 windowPoint, Vector2 screenSize, Vector2 renderSize)
    {
        var sx = screenSize.X > 0 ? renderSize.X / screenSize.X : 1f;
        var sy = screenSize.Y > 0 ? renderSize.Y / screenSize.Y : 1f;
        return new Vector2(windowPoint.X * sx, renderSize.Y - windowPoint.Y * sy);
    }
}
