using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The on-screen pointer marker: a soft white ring with a darker rim and a dot at the pointer's tip, and
/// the holder it hangs under, which runs <see cref="MousePosition"/>. It starts hidden; the marker key (P) shows it.
/// </summary>
public static class PointerMarker
{
    /// <summary>The marker's width and height in canvas reference units: 64 pixels in the default window.</summary>
    public const float Size = 128;

    static readonly Color Rim = Color.FromHex(0x2B3445);

    public static readonly Sprite Ring = new("PointerMarker", 128, 128)
    {
        Art = new SpriteArt()
            .Circle(64, 64, 62, Rim.WithAlpha(0.05f))           // a soft shadow fading out round the edge
            .Circle(64, 64, 59, Rim.WithAlpha(0.07f))
            .Ring(64, 64, 50, 56, Rim.WithAlpha(0.45f))          // the darker rim
            .Circle(64, 64, 50, Color.White.WithAlpha(0.16f))    // see-through body
            .Ring(64, 64, 44, 50, Color.White.WithAlpha(0.75f))  // bright ring inside the rim
            .Ring(64, 64, 38, 44, Color.White.WithAlpha(0.22f))  // softening its inner edge
            .Circle(64, 64, 9, Rim.WithAlpha(0.4f))
            .Circle(64, 64, 6.5f, Color.White.WithAlpha(0.95f)), // the dot under the pointer's tip
    };

    /// <summary>
    /// Builds the holder (with <see cref="MousePosition"/>) and the marker under <paramref name="canvas"/>.
    /// Call it after the rest of the canvas: later siblings draw on top, and the marker should cover all.
    /// </summary>
    public static MousePosition Create(Scene scene, Transform canvas)
    {
        // The behaviour sits on the holder, not on the marker: hiding the marker deactivates its object,
        // and a behaviour there would stop running and never show it again.
        var holder = scene.Create("PointerMarker", canvas);
        var marker = Ui.Rect(scene, "Pointer", holder.Transform, Ui.BottomLeft, Ui.Centre, Vector2.Zero, new Vector2(Size));
        // Never a target: the marker sits right under the pointer and must not take presses from the UI below.
        var image = Ui.Picture(marker, Ring, catchesPointer: false);
        marker.AddComponent<ScaledRectSize>();
        marker.SetActive(false);

        var mouse = holder.AddComponent<MousePosition>();
        mouse.pointer = image;
        return mouse;
    }
}
