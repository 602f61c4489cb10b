using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A prompt that asks for a hold says "Tap" instead while the player has chosen to tap for holds, and
/// names the key or pad button while keys or a pad play ("Hold Return to open", "Press A to open").
/// </summary>
public sealed class HoldPromptWording : Behaviour
{
    public Text label = null!;
    public string holdWords = "";
    public string tapWords = "";
    public string keyHoldWords = "";
    public string keyTapWords = "";
    public string padHoldWords = "";
    public string padTapWords = "";

    /// <summary>Puts the wording on <paramref name="prompt"/>, whose first text is its label (its words
    /// now are those for a held pointer).</summary>
    public static void Attach(GameObject prompt, string tapWords, (string Hold, string Tap) keys, (string Hold, string Tap) pad)
    {
        if (prompt.GetComponentInChildren<Text>() is not { } text) return;
        var wording = prompt.AddComponent<HoldPromptWording>();
        wording.label = text;
        wording.holdWords = text.Value;
        wording.tapWords = tapWords;
        (wording.keyHoldWords, wording.keyTapWords) = keys;
        (wording.padHoldWords, wording.padTapWords) = pad;
    }

    // From the frame it shows, and on while it shows (the setting may change under the menu, the player
    // may put the mouse down for the keys).
    protected override void OnEnable() => Word();

    protected override void Update() => Word();

    void Word()
    {
        var tap = PlayerSettings.HoldOrTap(Runtime);
        label.Value = Runtime.Focus.LastDevice switch
        {
            InputDevice.Keyboard => tap ? keyTapWords : keyHoldWords,
            InputDevice.Gamepad => tap ? padTapWords : padHoldWords,
            _ => tap ? tapWords : holdWords,
        };
    }
}
