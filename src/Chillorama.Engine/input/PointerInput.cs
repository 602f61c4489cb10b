using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// The primary pointer (first mouse button or first touch) and the keys the game reads, as sampled for the
/// current frame. The host or a test feeds one <see cref="InputSample"/> before each frame.
/// </summary>
public sealed class PointerInput
{
    InputSample _pending;
    bool _wasDown;
    bool _releaseDue;

    /// <summary>Window pixels, origin bottom left; z is always 0.</summary>
    public Vector3 PointerPosition { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    /// <summary>The key that shows or hides the pointer marker (demos, recordings).</summary>
    public bool MarkerKeyPressed { get; private set; }
    /// <summary>The Escape key or a pad's Start (on the desktop: the in-level menu).</summary>
    public bool EscapePressed { get; private set; }
    /// <summary>A pad's B: back out of what is open (closes the menu), never into anything.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>The press being held, or just released, began on an interface control (a button, a panel that
    /// catches the pointer): it is the interface's, and the 3D scene behind takes no part in it.</summary>
    public bool PressOverUi { get; internal set; }

    /// <summary>Notches the mouse wheel turned since the last frame: positive away from the player, negative toward.</summary>
    public float Wheel { get; private set; }

    /// <summary>Movement of the pointer since the last frame, pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Sets what the next frame sees. A press and release that both happened since the last
    /// frame are a press in that frame (the pointer counts as held) and a release in the next.</summary>
    public void Feed(in InputSample sample) => _pending = sample;

    /// <summary>What the next frame will see, for the focus to take the pointer over before it is sampled.</summary>
    internal InputSample Pending
    {
        get => _pending;
        set => _pending = value;
    }

    internal void Sample()
    {
        var s = _pending;
        var pos = new Vector3(s.Position, 0);
        PointerDelta = new Vector2(pos.X - PointerPosition.X, pos.Y - PointerPosition.Y);
        PointerPosition = pos;
        MarkerKeyPressed = s.MarkerKeyPressed;
        EscapePressed = s.EscapePressed;
        BackPressed = s.BackPressed;
        Wheel = s.Wheel;
        if (_releaseDue)
        {
            _releaseDue = false;
            (PointerPressed, PointerDown, PointerReleased) = (false, false, true);
            _wasDown = false;
        }
        else if (s.PressedThisFrame && s.ReleasedThisFrame && !s.Down && !_wasDown)
        {
            // A tap quicker than a frame: the game's rules look at what lies under a pointer that is down.
            (PointerPressed, PointerDown, PointerReleased) = (true, true, false);
            _releaseDue = true;
            _wasDown = false;
        }
        else
        {
            PointerPressed = (s.Down && !_wasDown) || s.PressedThisFrame;
            PointerReleased = (!s.Down && _wasDown) || s.ReleasedThisFrame;
            PointerDown = s.Down || (s.PressedThisFrame && !s.ReleasedThisFrame);
            _wasDown = s.Down;
        }
        // Key presses are edges: they are seen by one frame only.
        _pending = _pending with { MarkerKeyPressed = false, EscapePressed = false, BackPressed = false, PressedThisFrame = false, ReleasedThisFrame = false, Wheel = 0 };
    }
}
