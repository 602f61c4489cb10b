using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The pictures of the play feedback: the hold ring round the dial, the banner of undo mode and of a
/// new layer, and the progress pill of the top bar.</summary>
public static class FeedbackSprites
{
    public static readonly Sprite RingTrack = new("HoldRingTrack", 128, 128)
    {
        Art = new SpriteArt().Ring(64, 64, 50, 63, Palette.UiShadow).Ring(64, 64, 52, 61, Color.White.WithAlpha(0.55f)),
    };

    public static readonly Sprite RingFill = new("HoldRingFill", 128, 128)
    {
        Art = new SpriteArt().Ring(64, 64, 51, 62, Palette.UiGreen).Ring(64, 64, 58, 61, Color.White.WithAlpha(0.35f)),
    };

    public static readonly Sprite Banner = new("Banner", 700, 120)
    {
        Art = new SpriteArt().Rect(6, 12, 688, 104, Palette.UiShadow, 52).Rect(0, 4, 688, 104, Palette.UiBlue, 52)
            .Rect(14, 14, 660, 28, Color.White.WithAlpha(0.22f), 14),
    };

    public static readonly Sprite ProgressPill = new("ProgressPill", 360, 80)
    {
        Art = new SpriteArt().Rect(4, 8, 352, 70, Palette.UiShadow, 35).Rect(0, 2, 352, 70, Color.FromHex(0x6B4A3A, 0.78f), 35),
    };
}
