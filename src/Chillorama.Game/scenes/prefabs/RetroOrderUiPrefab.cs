using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The order's parts of a bonus fridge's interface: the bear's thought bubble showing the order's groceries,
/// a tick over each line's ring on the order note, and the end card's line saying how much of the order was
/// met. <see cref="BearOrder"/> fills them in.
/// </summary>
public static class RetroOrderUiPrefab
{
    const int MaxLines = 3;
    const float PictureSize = 104;
    const float PictureGap = 4;
    static readonly Vector2 BubbleSize = new(360, 250);

    public sealed record Built(Image[] WishPictures, GameObject[] Ticks, Text EndLine);

    public static Built Build(SceneKit kit, RetroUi ui)
    {
        var scene = kit.Scene;
        var canvas = ui.OrderUI.Transform.Parent!;
        var bubble = Ui.Image(scene, "Wish", canvas, RetroSprites.WishBubble, Ui.TopLeft, Ui.TopLeft, new(36, RetroUiPrefab.BelowCoins + 8), BubbleSize);
        // Drawn with the note, under the level menu and the pointer marker that the interface put above them.
        bubble.Transform.SetSiblingIndex(ui.OrderUI.Transform.GetSiblingIndex());
        // The end fade belongs to the fridge and its card alone.
        bubble.AddComponent<HideOnceShown>().trigger = ui.NextButton;
        var pictures = new Image[MaxLines];
        var rowWidth = MaxLines * PictureSize + (MaxLines - 1) * PictureGap;
        for (var i = 0; i < MaxLines; i++)
        {
            // Centred on the bubble's body, which sits left of and above the picture's middle (its tail hangs
            // below at the right).
            var x = -0.02f * BubbleSize.X - rowWidth * 0.5f + PictureSize * 0.5f + i * (PictureSize + PictureGap);
            pictures[i] = Ui.Image(scene, "WishPicture" + i, bubble.Transform, null, Ui.Centre, Ui.Centre, new(x, 0.08f * BubbleSize.Y), new(PictureSize, PictureSize)).GetComponent<Image>()!;
        }

        var ticks = new GameObject[MaxLines];
        var scale = RetroUiPrefab.OrderNoteSize / GrocerySprites.OrderNoteSize;
        for (var i = 0; i < MaxLines; i++)
        {
            var at = new Vector2(GrocerySprites.OrderRingX * scale.X, -GrocerySprites.OrderLineY(i) * scale.Y);
            ticks[i] = Ui.Image(scene, "Tick" + i, ui.OrderUI.Transform, GrocerySprites.OrderTick, Ui.TopLeft, Ui.Centre, at, new(40, 40));
            ticks[i].SetActive(false);
        }
        return new Built(pictures, ticks, OrderLine(scene, ui.EndCard.Card.Transform));
    }

    /// <summary>The end card's order line, on a badge standing on top of the card (shown with it), clear of
    /// its praise and its coin line.</summary>
    public static Text OrderLine(Scene scene, Transform card)
    {
        var badge = Ui.Image(scene, "OrderLine", card, GameSprites.LevelBadge, Ui.Top, Ui.Bottom, new(0, 6), new(380, 100));
        return Ui.Label(scene, "Label", badge.Transform, BearOrder.Line(0, 0), 52, Color.White, Ui.Centre, Ui.Centre, new(0, 4), new(360, 90));
    }
}
