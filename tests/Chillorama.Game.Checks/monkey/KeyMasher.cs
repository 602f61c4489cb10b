using Chillorama.Engine;

namespace Chillorama.Game.Checks;

/// <summary>
/// The monkey's hands on the keys and a pad: for a stretch of frames, random arrows, Tabs and B, quick
/// taps and holds of the act button (held, the arrows sometimes step on), fed to the focus as a keyboard
/// or pad would. What the keys press reaches the game through the same pointer as everything else, so
/// the same rules are checked. It never opens the menu, whose entries would leave the level under test.
/// </summary>
internal sealed class KeyMasher(Random random)
{
    static readonly FocusDirection[] Directions = [FocusDirection.Up, FocusDirection.Down, FocusDirection.Left, FocusDirection.Right];

    int _framesLeft;
    int _holdLeft;
    InputDevice _device;

    public bool Busy => _framesLeft > 0;

    static bool OnTheMenu(GameRuntime runtime)
    {
        var menu = runtime.ActiveScene?.FindWithTag(Tags.GameController)?.GetComponent<ContainerHost>()?.levelMenu;
        if (menu is null) return false;
        return menu.IsOpen || (runtime.Focus.Focused is { } f && ReferenceEquals(f.Key, menu.menuButton));
    }

    public void Start(int frames)
    {
        _framesLeft = frames;
        _holdLeft = 0;
        _device = random.NextDouble() < 0.5 ? InputDevice.Keyboard : InputDevice.Gamepad;
    }

    /// <summary>Feeds this frame's keys; on the last frame a held act button is let go.</summary>
    public void Frame(GameRuntime runtime)
    {
        _framesLeft--;
        if (_holdLeft > 0)
        {
            _holdLeft--;
            var letGo = _holdLeft == 0 || _framesLeft == 0;
            var move = random.NextDouble() < 0.05 ? Directions[random.Next(4)] : FocusDirection.None;
            runtime.Focus.Feed(new NavInput(_device, move, ActDown: !letGo, ActReleased: letGo));
            if (letGo) _holdLeft = 0;
            return;
        }
        var roll = random.NextDouble();
        var nav = roll switch
        {
            < 0.55 => new NavInput(_device),
            < 0.72 => new NavInput(_device, Directions[random.Next(4)]),
            < 0.77 => new NavInput(_device, Tab: random.NextDouble() < 0.7 ? 1 : -1),
            < 0.90 => new NavInput(_device, ActPressed: true, ActReleased: true),
            < 0.97 => new NavInput(_device, ActDown: true, ActPressed: true),
            _ => new NavInput(_device, Back: true),
        };
        // The act button is not pressed on the corner button or in the menu (the menu's entries would leave
        // the level under test): B instead, which closes a menu the pointer opened.
        if (nav.ActPressed && OnTheMenu(runtime)) nav = new NavInput(_device, Back: true);
        if (nav.ActDown) _holdLeft = 1 + random.Next(90);
        runtime.Focus.Feed(nav);
    }
}
