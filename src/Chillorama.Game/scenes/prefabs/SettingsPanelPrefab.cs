using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The settings panel: a card like the menu's with a slider for each volume, a switch row for each on/off
/// setting, the tutorial and reset actions and Back, and the card that asks before progress is reset. Every
/// control is an ordinary button or slider, so the pointer, the keys and a pad reach it the same way.
/// </summary>
public static class SettingsPanelPrefab
{
    /// <summary>A switch row: the button, and the switch picture that shows its state.</summary>
    public sealed record Switch(string Key, GameObject Row, Image State);

    public sealed record VolumeRow(string Key, Slider Slider, Text Value);

    public sealed record Built(GameObject Card, GameObject Close, VolumeRow Effects, VolumeRow Music,
        IReadOnlyList<Switch> Switches, GameObject Tutorial, GameObject Reset, GameObject Back,
        GameObject Confirm, Text ConfirmText, GameObject ConfirmReset, GameObject ConfirmCancel);

    const float LabelSize = 46;
    const float RowStep = 112;

    /// <summary>The on/off settings in the order the panel lists them, with their labels.</summary>
    public static readonly (string Key, string Label)[] SwitchRows =
    [
        (SettingKeys.Mute, "Mute all sound"),
        (SettingKeys.Fullscreen, "Fullscreen"),
        (SettingKeys.ReducedMotion, "Reduced motion"),
        (SettingKeys.HoldOrTap, "Tap instead of hold"),
        (SettingKeys.RunInBackground, "Play in background"),
    ];

    public static Built Build(Scene scene, Transform panel)
    {
        var card = LevelMenuPrefab.Card(scene, panel, "SettingsCard", SettingsSprites.Title);
        var t = card.Transform;
        var close = LevelMenuPrefab.CloseButton(scene, t, "SettingsCloseBtn");

        var effects = Volume(scene, t, SettingKeys.EffectsVolume, "Effects volume", -230);
        var music = Volume(scene, t, SettingKeys.MusicVolume, "Music volume", -380);

        var y = -540f;
        var switches = new List<Switch>();
        foreach (var (key, label) in SwitchRows)
        {
            switches.Add(SwitchRow(scene, t, key, label, y));
            y -= RowStep;
        }
        var tutorial = ActionRow(scene, t, "TutorialBtn", SettingsSprites.ActionRow, "Show the tutorial again", y);
        var reset = ActionRow(scene, t, "ResetBtn", SettingsSprites.DangerRow, "Reset progress", y - RowStep);
        var back = ActionRow(scene, t, "BackBtn", SettingsSprites.ActionRow, "Back", y - 2 * RowStep);

        var (confirm, text, yes, no) = Confirmation(scene, panel);
        card.SetActive(false);
        return new Built(card, close, effects, music, switches, tutorial, reset, back, confirm, text, yes, no);
    }

    static VolumeRow Volume(Scene scene, Transform card, string key, string label, float y)
    {
        var width = SettingsSprites.RowWidth;
        Ui.Label(scene, key + "Label", card, label, LabelSize, Palette.UiText, Ui.Top, Ui.Top, new(-30, y), new(width - 60, 60), TextAlign.Left).Shadow = null;
        var value = Ui.Label(scene, key + "Value", card, "", LabelSize, Palette.UiText, Ui.Top, Ui.Top, new(width / 2 - 90, y), new(180, 60), TextAlign.Right);
        value.Shadow = null;

        // The slider's rectangle is taller than its track, so a press a little above or below still takes it.
        var o = Ui.Rect(scene, key + "Slider", card, Ui.Top, Ui.Top, new(0, y - 70), new(SettingsSprites.TrackWidth, SettingsSprites.HandleSize));
        Ui.Picture(o, null, Color.White.WithAlpha(0f), catchesPointer: true);
        var slider = o.AddComponent<Slider>();
        Ui.Image(scene, "Track", o.Transform, SettingsSprites.Track, Ui.Centre, Ui.Centre, Vector2.Zero, new(SettingsSprites.TrackWidth, SettingsSprites.TrackHeight));
        var fill = Ui.Image(scene, "Fill", o.Transform, SettingsSprites.TrackFill, Ui.Centre, Ui.Centre, Vector2.Zero, new(SettingsSprites.TrackWidth, SettingsSprites.TrackHeight)).GetComponent<Image>()!;
        fill.FillMethod = FillMethod.Horizontal;
        var handle = Ui.Image(scene, "Handle", o.Transform, SettingsSprites.Handle, Ui.Left, Ui.Centre, Vector2.Zero, new(SettingsSprites.HandleSize, SettingsSprites.HandleSize));
        slider.Fill = fill;
        slider.Handle = handle.GetComponent<RectTransform>();
        return new VolumeRow(key, slider, value);
    }

    static Switch SwitchRow(Scene scene, Transform card, string key, string label, float y)
    {
        var row = Ui.Button(scene, key + "Btn", card, SettingsSprites.Row, Ui.Top, Ui.Top, new(0, y), new(SettingsSprites.RowWidth, SettingsSprites.RowHeight));
        Ui.Label(scene, "Label", row.Transform, label, LabelSize, Palette.UiText, Ui.Left, Ui.Left, new(34, 4), new(430, 70), TextAlign.Left).Shadow = null;
        var state = Ui.Image(scene, "Switch", row.Transform, SettingsSprites.SwitchOff, Ui.Right, Ui.Right, new(-30, 4), new(SettingsSprites.SwitchWidth, SettingsSprites.SwitchHeight));
        return new Switch(key, row, state.GetComponent<Image>()!);
    }

    static GameObject ActionRow(Scene scene, Transform parent, string name, Sprite face, string label, float y, Vector2? anchor = null, float width = SettingsSprites.RowWidth)
    {
        var at = anchor ?? Ui.Top;
        var row = Ui.Button(scene, name, parent, face, at, at, new(0, y), new(width, SettingsSprites.RowHeight));
        var text = Ui.Label(scene, "Label", row.Transform, label, LabelSize, Color.White, Ui.Centre, Ui.Centre, new(0, 4), new(width - 40, 70));
        text.Shadow = new Color(0, 0, 0, 0.25f);
        return row;
    }

    // Over the settings card, with a backdrop of its own so that nothing behind it can be pressed meanwhile.
    static (GameObject, Text, GameObject, GameObject) Confirmation(Scene scene, Transform panel)
    {
        var confirm = Ui.Stretch(scene, "ResetConfirm", panel);
        Ui.Picture(confirm, null, new Color(0.12f, 0.08f, 0.06f, 0.45f), catchesPointer: true);
        confirm.AddComponent<Button>().PressedTint = Color.White;
        var card = Ui.Image(scene, "ConfirmCard", confirm.Transform, SettingsSprites.ConfirmCard, Ui.Centre, Ui.Centre, Vector2.Zero, new(SettingsSprites.ConfirmWidth, SettingsSprites.ConfirmHeight));
        card.GetComponent<Image>()!.RaycastTarget = true;
        Ui.Label(scene, "Title", card.Transform, "Reset progress?", 60, Palette.UiText, Ui.Top, Ui.Top, new(0, -70), new(620, 80)).Shadow = null;
        var text = Ui.Label(scene, "What", card.Transform, "", 44, Palette.UiText, Ui.Top, Ui.Top, new(0, -160), new(600, 230));
        text.Shadow = null;
        // Anchored at the card's bottom, Reset above Keep: the safe choice sits where the thumb rests.
        var yes = ActionRow(scene, card.Transform, "ConfirmResetBtn", SettingsSprites.DangerRow, "Reset", 100 + SettingsSprites.RowHeight + 20, Ui.Bottom, 560);
        var no = ActionRow(scene, card.Transform, "ConfirmCancelBtn", SettingsSprites.ActionRow, "Keep my progress", 100, Ui.Bottom, 560);
        confirm.SetActive(false);
        return (confirm, text, yes, no);
    }
}
