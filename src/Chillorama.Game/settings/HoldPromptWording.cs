using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>A prompt that asks for a hold says "Tap" instead while the player has chosen to tap for holds.</summary>
public sealed class HoldPromptWording : Behaviour
{
    public Text label = null!;
    public string holdWords = "";
    public string tapWords = "";

    /// <summary>Puts the wording on <paramref name="prompt"/>, whose first text is its label.</summary>
    public static void Attach(GameObject prompt, string tapWords)
    {
        if (prompt.GetComponentInChildren<Text>() is not { } text) return;
        var wording = prompt.AddComponent<HoldPromptWording>();
        wording.label = text;
        wording.holdWords = text.Value;
        wording.tapWords = tapWords;
    }

    // From the frame it shows, and on while it shows (the setting may change under the menu).
    protected override void OnEnable() => Word();

    protected override void Update() => Word();

    void Word() => label.Value = PlayerSettings.HoldOrTap(Runtime) ? tapWords : holdWords;
}
