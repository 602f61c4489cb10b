using Chillorama.Engine;

namespace Chillorama.Desktop;

// Stands in for the synthesised sound bank and the Raylib sound device until they land in this branch.
internal static class PendingAudio
{
    public static void AddClips(ClipLibrary clips) { }

    public static IAudioBackend Open(Log log)
    {
        log.Info("sound: no audio backend in this build; playing silently");
        return new SilentAudioBackend();
    }
}
