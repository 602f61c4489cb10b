namespace Chillorama.Engine;

/// <summary>What the player last played with: the pointer (mouse, touch, a bot), the keyboard or a gamepad.</summary>
public enum InputDevice { Pointer, Keyboard, Gamepad }
