namespace Chillorama.Desktop;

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
