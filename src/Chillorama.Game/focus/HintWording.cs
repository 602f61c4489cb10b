using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A hint that speaks the input the player last used: "Hold to open" for the mouse and touch, "Hold Return
/// to open" after a key, "Hold A to open" after a pad button. Sits on the hint's text.
/// </summary>
public sealed class HintWording : Behaviour
{
    public string pointerText = "";
    public string keyText = "";
    public string padText = "";

    InputDevice? _shown;

    protected override void Update()
    {
        var device = Runtime.Focus.LastDevice;
        if (device == _shown || GameObject.GetComponent<Text>() is not { } text) return;
        _shown = device;
        text.Value = device switch
        {
            InputDevice.Keyboard => keyText,
            InputDevice.Gamepad => padText,
            _ => pointerText,
        };
    }

    /// <summary>Puts the wordings on a hint's text; the text keeps the pointer's until a key or pad is used.</summary>
    public static void On(Text text, string keys, string pad)
    {
        var wording = text.GameObject.AddComponent<HintWording>();
        wording.pointerText = text.Value;
        wording.keyText = keys;
        wording.padText = pad;
    }
}
