using System.Numerics;

namespace Chillorama.Desktop;

/// <summary>UI rectangles: the engine gives x, y (bottom left), width, height in window pixels.</summary>
internal static class UiGeometry
{
    /// <summary>The same rectangle with y measured from the top of the window, as Raylib draws.</summary>
    public static Vector4 ToTopLeft(Vector4 rect, int screenHeight) => new(rect.X, screenHeight - rect.Y - rect.W, rect.Z, rect.W);

    /// <summary>The largest rectangle of the picture's aspect that fits inside, centred.</summary>
    public static Vector4 FitAspect(Vector4 rect, float aspect)
    {
        if (aspect <= 0 || rect.Z <= 0 || rect.W <= 0) return rect;
        var w = rect.Z;
        var h = w / aspect;
        if (h > rect.W)
        {
            h = rect.W;
            w = h * aspect;
        }
        return new Vector4(rect.X + (rect.Z - w) * 0.5f, rect.Y + (rect.W - h) * 0.5f, w, h);
    }
}
