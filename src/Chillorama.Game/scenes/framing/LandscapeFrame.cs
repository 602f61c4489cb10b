namespace Chillorama.Game;

/// <summary>
/// What a window wider than the phone leaves for the 3D picture. The interface keeps the portrait layout
/// at the window's height (the canvas scales by height there), so its bars take the same share of the
/// height as on the phone: the top bar (coin total, level badge, menu) over 168 of 1920 units, the tray
/// strip under <see cref="TrayPrefab.ViewportHeight"/>, and Undo and Done a column at the right edge.
/// Heights are on the screen from −1 at its foot to 1 at its head; sides are fractions of the half-width.
/// </summary>
public static class LandscapeFrame
{
    const float ReferenceHeight = 1920f;
    const float TopBar = 48 + 120;
    const float Gap = 28;
    /// <summary>Undo and Done with the room they keep from the edge.</summary>
    const float ButtonColumn = 196;

    /// <summary>True for a window that shows more across than the phone: the scenes then compose for it.</summary>
    public static bool Applies(float aspect) => aspect > Poses.ReferenceAspect + 1e-4f;

    /// <summary>A close-up's lowest point: a little over the tray strip.</summary>
    public static float CloseUpBottom => -1f + 2f * (TrayPrefab.ViewportHeight + Gap / ReferenceHeight);

    /// <summary>A close-up's highest point: a little under the top bar.</summary>
    public static float CloseUpTop => 1f - 2f * (TopBar + Gap) / ReferenceHeight;

    /// <summary>How far to either side a close-up may reach: clear of the button column on the right, and as
    /// far on the left, so the container stands in the middle.</summary>
    public static float CloseUpSide(float aspect) => 1f - (ButtonColumn + 2 * Gap) / (ReferenceHeight * 0.5f * aspect);

    /// <summary>The home view's highest point; its foot may reach the window's, the strip being empty then.</summary>
    public static float HomeTop => CloseUpTop;
    public const float HomeBottom = -0.93f;
    public const float HomeSide = 0.96f;
}
