using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The in-level menu's controls: the corner button, and the overlay (a dimmed backdrop that closes
/// the menu when tapped, the card with its seven buttons and a close button, and the settings panel that
/// takes the card's place). The level builder binds them.</summary>
public static class LevelMenuPrefab
{
    public sealed record Built(GameObject MenuButton, GameObject Panel, GameObject Close, GameObject Backdrop,
        GameObject Restart, GameObject Skip, GameObject First, GameObject Bonus,
        GameObject Card, GameObject Resume, GameObject Settings, GameObject Quit, SettingsPanelPrefab.Built SettingsPanel);

    public const float CornerSize = 120;
    const float EntryTop = -255;
    const float EntryStep = 165;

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

        var card = Card(scene, panel.Transform, "Card", MenuSprites.MenuTitle);
        var size = new Vector2(MenuSprites.ButtonWidth, MenuSprites.ButtonHeight);
        var row = 0;
        GameObject Entry(string name, Sprite sprite) =>
            Ui.Button(scene, name, card.Transform, sprite, Ui.Top, Ui.Top, new(0, EntryTop - EntryStep * row++), size);
        // Reading order is the order a keyboard's focus walks them in: Resume first.
        var resume = Entry("ResumeBtn", MenuSprites.Resume);
        var restart = Entry("RestartBtn", MenuSprites.Restart);
        var skip = Entry("SkipBtn", MenuSprites.Skip);
        var first = Entry("FirstLevelBtn", MenuSprites.First);
        var bonus = Entry("BonusBtn", MenuSprites.Bonus);
        var settings = Entry("SettingsBtn", MenuSprites.Settings);
        var quit = Entry("QuitBtn", MenuSprites.Quit);
        var close = CloseButton(scene, card.Transform);

        var settingsPanel = SettingsPanelPrefab.Build(scene, panel.Transform);

        panel.SetActive(false);
        return new Built(cornerButton, panel, close, panel, restart, skip, first, bonus, card, resume, settings, quit, settingsPanel);
    }

    /// <summary>The menu's card with its title ribbon, catching taps of its own so that a tap between its
    /// buttons does not fall through to the backdrop.</summary>
    public static GameObject Card(Scene scene, Transform panel, string name, Sprite title)
    {
        var card = Ui.Image(scene, name, panel, MenuSprites.Card, Ui.Centre, Ui.Centre, new(0, 0), new(MenuSprites.CardWidth, MenuSprites.CardHeight));
        card.GetComponent<Image>()!.RaycastTarget = true;
        card.AddComponent<Button>().PressedTint = Color.White;
        Ui.Image(scene, "Title", card.Transform, title, Ui.Top, Ui.Top, Vector2.Zero, new(MenuSprites.CardWidth, MenuSprites.TitleHeight));
        return card;
    }

    public static GameObject CloseButton(Scene scene, Transform card, string name = "CloseBtn") =>
        Ui.Button(scene, name, card, MenuSprites.Close, Ui.TopRight, Ui.Centre, new(-40, -70), new(110, 110));
}
