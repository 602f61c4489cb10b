namespace Chillorama.Desktop;

/// <summary>Why the host's frame loop ended.</summary>
internal enum QuitReason
{
    None,
    WindowClosed,
    Signalled,
    GameQuit,
    TimeUp,
    AutoplayDone,
    ReplayDone,
}
