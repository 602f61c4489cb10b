namespace Chillorama.Engine;

/// <summary>What the host did to the game in a frame beside its input sample: the window in the background
/// (the game pauses), and the settings its own keys toggle. A recording keeps them with the frame.</summary>
[Flags]
public enum HostEvents
{
    None = 0,
    WindowAway = 1,
    MuteToggled = 2,
    FullscreenToggled = 4,
}
