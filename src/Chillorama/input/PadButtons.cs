namespace Chillorama.Desktop;

/// <summary>The pad buttons the game reads, by their place on a standard pad (A is the bottom face button).</summary>
[Flags]
internal enum PadButtons
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,
    A = 16,
    B = 32,
    Start = 64,
}
