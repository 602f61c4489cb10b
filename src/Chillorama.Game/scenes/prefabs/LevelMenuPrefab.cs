using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The in-level menu's controls: the corner button, and the overlay (a dimmed backdrop that closes
/// the menu when tapped, the card, its four buttons and a close button). The level builder binds them.</summary>
public static class LevelMenuPrefab
{
    public sealed record Built(GameObject MenuButton, GameObject Panel, GameObject Close, GameObject Backdrop,
        GameObject Restart, GameObject Skip, GameObject First, GameObject Bonus);

    public const float CornerSize = 120;

    /// <summary>The corner button, at the top right (the level badge stands beside it).</summary>
    public static GameObject CornerButton(Scene scene, Transform canvas) =>
        Ui.Button(scene, "MenuBtn", canvas, MenuSprites.MenuButton, Ui.TopRight, Ui.TopRight, new(-36, -48), new(CornerSize, CornerSize));

    /// <summary>The overlay, hidden; build it after everything it must cover.</summary>
    public static Built Overlay(Scene scene, Transform canvas, GameObject cornerButton)
    {
        var panel = Ui.Stretch(scene, "LevelMenu", canvas);
        Ui.Picture(panel, null, new Color(0.12f, 0.08f, 0.06f, 0.6f), catchesPointer: true);
        var backdrop = panel.AddComponent<Button>();
        backdrop.PressedTint = Color.White;

        var card = Ui.Image(scene, "Card", panel.Transform, MenuSprites.Card, Ui.Centre, Ui.Centre, new(0, 40), new(760, 1040));
        // The card catches taps of its own, so a tap between its buttons does not fall through to the backdrop.
        card.GetComponent<Image>()!.RaycastTarget = true;
        card.AddComponent<Button>().PressedTint = Color.White;

        var size = new Vector2(MenuSprites.ButtonWidth, MenuSprites.ButtonHeight);
        GameObject Entry(string name, Sprite sprite, float y) =>
            Ui.Button(scene, name, card.Transform, sprite, Ui.Top, Ui.Top, new(0, y), size);
        var restart = Entry("RestartBtn", MenuSprites.Restart, -300);
        var skip = Entry("SkipBtn", MenuSprites.Skip, -475);
        var first = Entry("FirstLevelBtn", MenuSprites.First, -650);
        var bonus = Entry("BonusBtn", MenuSprites.Bonus, -825);
        var close = Ui.Button(scene, "CloseBtn", card.Transform, MenuSprites.Close, Ui.TopRight, Ui.Centre, new(-40, -70), new(110, 110));

        panel.SetActive(false);
        return new Built(cornerButton, panel, close, panel, restart, skip, first, bonus);
    }
}
