using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The settings panel of the level menu: shows what is set when it opens, stores each change at once and
/// lets the player hear a volume while setting it (the effects as a click now and then, the music played
/// on under the pause). Reset progress asks first, naming the level and the coins that go.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    public SettingsPanelPrefab.Built ui = null!;
    /// <summary>Told when the panel wants to go back to the menu's card.</summary>
    public Action? onBack;
    /// <summary>Told when the panel leaves the level (reset progress): the menu closes first.</summary>
    public Action? onLeave;

    // The music plays on for this long after its volume last moved by a key, and while it is dragged.
    const float AuditionSeconds = 1.2f;
    // A dragged effects volume clicks at most this often.
    const float ClickSeconds = 0.12f;
    float _musicHeardUntil;
    float _lastClick = float.NegativeInfinity;

    public bool IsOpen => ui.Card.ActiveSelf;
    public bool IsConfirming => ui.Confirm.ActiveSelf;

    /// <summary>Joins the panel's controls; once, as the scene is built.</summary>
    public void Bind()
    {
        ui.Effects.Slider.AddListener(v => VolumeMoved(ui.Effects, v));
        ui.Music.Slider.AddListener(v => VolumeMoved(ui.Music, v));
        foreach (var s in ui.Switches)
        {
            var row = s;
            row.Row.GetComponent<Button>()!.AddListener(() => Flip(row));
        }
        ui.Tutorial.GetComponent<Button>()!.AddListener(AskForTutorial);
        ui.Reset.GetComponent<Button>()!.AddListener(AskToReset);
        ui.ConfirmReset.GetComponent<Button>()!.AddListener(ResetProgress);
        ui.ConfirmCancel.GetComponent<Button>()!.AddListener(CancelReset);
        ui.Confirm.GetComponent<Button>()!.AddListener(CancelReset);
        ui.Back.GetComponent<Button>()!.AddListener(Back);
        ui.Close.GetComponent<Button>()!.AddListener(Back);
    }

    public void Show()
    {
        Refresh();
        SetLabel(ui.Tutorial, "Show the tutorial again");
        ui.Card.SetActive(true);
    }

    public void Hide()
    {
        ui.Confirm.SetActive(false);
        ui.Card.SetActive(false);
        Runtime.Audio.Audition = null;
    }

    /// <summary>Escape or B: the confirmation first, then the panel.</summary>
    public void Back()
    {
        if (IsConfirming)
        {
            CancelReset();
            return;
        }
        MySoundManager.instance?.ButtonClick();
        Hide();
        onBack?.Invoke();
    }

    /// <summary>Every control shows what the settings hold now (M and F11 change them from outside too).</summary>
    public void Refresh()
    {
        ShowVolume(ui.Effects, PlayerSettings.EffectsVolume(Runtime));
        ShowVolume(ui.Music, PlayerSettings.MusicVolume(Runtime));
        // By index: every frame the panel shows, and a foreach over the list's interface boxes its enumerator.
        var switches = ui.Switches;
        for (var i = 0; i < switches.Count; i++)
            switches[i].State.Sprite = PlayerSettings.IsOn(Runtime, switches[i].Key) ? SettingsSprites.SwitchOn : SettingsSprites.SwitchOff;
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        // The keys of the host (M, F11) may have changed a switch while the panel shows.
        Refresh();
        var now = Time.RunTime;
        Runtime.Audio.Audition = ui.Music.Slider.IsDragging || now < _musicHeardUntil ? AudioGroup.Music : null;
    }

    void ShowVolume(SettingsPanelPrefab.VolumeRow row, int percent)
    {
        if (!row.Slider.IsDragging) row.Slider.SetValueWithoutNotify(percent / 100f);
        ShowPercent(row.Value, percent);
    }

    readonly Dictionary<Text, int> _shownPercent = new(2, ReferenceEqualityComparer.Instance);

    // Only on a change: the panel refreshes every frame it shows.
    void ShowPercent(Text text, int percent)
    {
        if (_shownPercent.TryGetValue(text, out var shown) && shown == percent) return;
        _shownPercent[text] = percent;
        text.Value = $"{percent} %";
    }

    void VolumeMoved(SettingsPanelPrefab.VolumeRow row, float value)
    {
        var percent = (int)MathF.Round(value * 100f);
        PlayerSettings.SetVolume(Runtime, row.Key, percent);
        ShowPercent(row.Value, percent);
        var now = Time.RunTime;
        if (row.Key == SettingKeys.MusicVolume)
        {
            _musicHeardUntil = now + AuditionSeconds;
            Runtime.Audio.Audition = AudioGroup.Music;
        }
        else if (now - _lastClick >= ClickSeconds)
        {
            _lastClick = now;
            MySoundManager.instance?.ButtonClick();
        }
    }

    void Flip(SettingsPanelPrefab.Switch row)
    {
        var on = PlayerSettings.Toggle(Runtime, row.Key);
        Log.Info($"setting: {row.Key} {(on ? "on" : "off")}");
        MySoundManager.instance?.ButtonClick();
        Refresh();
    }

    void AskForTutorial()
    {
        Prefs.SetInt(PrefKeys.Tutorial, 0);
        Log.Info("setting: the tutorial shows again on level 1");
        MySoundManager.instance?.ButtonClick();
        SetLabel(ui.Tutorial, "Tutorial on at level 1");
    }

    void AskToReset()
    {
        MySoundManager.instance?.ButtonClick();
        ui.ConfirmText.Value = ProgressReset.WhatIsLost(Runtime);
        ui.Confirm.SetActive(true);
    }

    void CancelReset()
    {
        MySoundManager.instance?.ButtonClick();
        ui.Confirm.SetActive(false);
    }

    void ResetProgress()
    {
        Hide();
        onLeave?.Invoke();
        ProgressReset.Reset(Runtime);
    }

    // The music must not stay auditioned into a pause of some later scene.
    protected override void OnDestroy() => Runtime.Audio.Audition = null;

    static void SetLabel(GameObject row, string label)
    {
        if (row.GetComponentInChildren<Text>() is { } text) text.Value = label;
    }
}
