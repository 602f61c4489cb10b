using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Builds a bonus fridge's interface on the 1080 × 1920 canvas: the coin total and the fridge's name at
/// the top, a hint, the
/// product strip along the bottom (a scroll view whose row of grocery buttons is wider than the screen
/// and drags sideways), the order note, the end card and Next button that the end fade shows, the level
/// menu with its corner button, and the pointer marker.
/// </summary>
public static class RetroUiPrefab
{
    public const float StripHeight = 300;
    const float ButtonGap = 16;
    const float RowPadding = 30;
    public static readonly Vector2 OrderNoteSize = new(255, 292);
    const float NextCentre = 330;
    /// <summary>The notes at the top left stand below the coin total.</summary>
    public const float BelowCoins = -190;
    /// <summary>The order note stands this far below the bear's thought bubble's top.</summary>
    public const float NoteBelowBubble = 270;

    public static RetroUi Build(SceneKit kit, RetroDesign design, bool withWish)
    {
        var scene = kit.Scene;
        var c = Ui.Canvas(scene).Transform;

        // The title badge stands left of the menu's corner button, as a level's badge does.
        var menuButton = LevelMenuPrefab.CornerButton(scene, c);
        var badge = Ui.Image(scene, "TitleBadge", c, GameSprites.LevelBadge, Ui.TopRight, Ui.TopRight, new(-36 - LevelMenuPrefab.CornerSize - 20, -48), new(420, 120));
        Ui.Label(scene, "Title", badge.Transform, design.Title, 56, Color.White, Ui.Centre, Ui.Centre, new(0, 4), new(400, 100));
        var hint = Ui.Image(scene, "Hint", c, GameSprites.PromptBubble, Ui.Bottom, Ui.Bottom, new(0, 120), new(760, 140));
        Ui.Label(scene, "Label", hint.Transform, "Hold a bin, then sweep!", 56, Palette.UiText, Ui.Centre, Ui.Centre, new(0, 6), new(720, 120));
        // A press is enough for a bin to come out, and a slot takes its grocery on a tap as on a sweep.
        HoldPromptWording.Attach(hint, "Tap a bin, then its slots!",
            keys: ("Hold Return on a bin!", "Press Return on a bin!"), pad: ("Hold A on a bin!", "Press A on a bin!"));

        // Across the whole bottom edge, however wide the window.
        var strip = Ui.Rect(scene, "ScrollUI", c, Ui.Bottom, Ui.Bottom, Vector2.Zero, new(0, StripHeight));
        var stripRect = strip.GetComponent<RectTransform>()!;
        stripRect.AnchorMin = Ui.BottomLeft;
        stripRect.AnchorMax = Ui.BottomRight;
        Ui.Picture(strip, RetroSprites.Strip, catchesPointer: true);
        strip.AddComponent<ScrollRect>().Horizontal = true;
        var clamp = strip.AddComponent<ScrollViewClamp>();
        var rowWidth = design.Groceries.Count * (GrocerySprites.ButtonSize + ButtonGap) - ButtonGap + 2 * RowPadding;
        var panel = Ui.Rect(scene, "ProductsSideDoor", strip.Transform, Ui.Left, Ui.Left, Vector2.Zero, new(rowWidth, GrocerySprites.ButtonSize));
        panel.AddComponent<ProductButtonsManager>();
        clamp.restX = 0;
        var buttons = new List<Button>();
        for (var i = 0; i < design.Groceries.Count; i++)
        {
            var icon = GroceryCatalog.Look(design.Groceries[i]).Icon;
            var at = new Vector2(RowPadding + i * (GrocerySprites.ButtonSize + ButtonGap), -10);
            var b = Ui.Button(scene, "Product" + i, panel.Transform, icon.Idle, Ui.Left, Ui.Left, at, new(GrocerySprites.ButtonSize, GrocerySprites.ButtonSize));
            var click = b.AddComponent<OnProductUIClick>();
            click.notActiveImg = icon.Idle;
            click.activeImg = icon.Selected;
            buttons.Add(b.GetComponent<Button>()!);
        }
        panel.SetActive(false);
        strip.SetActive(false);
        hint.AddComponent<HideOnceShown>().trigger = strip;

        var coins = CoinCounterPrefab.Build(scene, c);
        var order = Ui.Image(scene, "OrderUI", c, null, Ui.TopLeft, Ui.TopLeft, new(36, withWish ? BelowCoins + 8 - NoteBelowBubble : BelowCoins), OrderNoteSize);
        order.SetActive(false);

        var endCard = BonusEndCardPrefab.Build(scene, c, design.Praise, NextCentre);
        var next = Ui.Button(scene, "NextBtn", c, GameSprites.NextButton, Ui.Bottom, Ui.Centre, new(0, NextCentre), new(560, 194));
        next.SetActive(false);

        var menu = LevelMenuPrefab.Overlay(scene, c, menuButton);
        PointerMarker.Create(scene, c);
        return new RetroUi(strip, panel, buttons, next, order, menu, coins, endCard);
    }
}
