using Chillorama.Engine;
using Chillorama.Game;

namespace Chillorama.Desktop;

/// <summary>
/// The game's sounds, synthesised on worker threads from the moment the session is made (while the
/// window opens), and put into the clip library between frames once they are done. A scene can only ask
/// for a clip as it is built, so the first frame with a scene load waiting holds on for the rest of the
/// work instead: a clip asked for too early would stay silent.
/// </summary>
internal sealed class SoundSynthesis(ClipLibrary clips)
{
    Task<AudioClip[]>? _work = Task.Run(SoundBank.Synthesise);

    public bool Done => _work is null;

    /// <summary>Before each engine step: the sounds join the library once they are done, and now at the
    /// latest when <paramref name="mustFinish"/> (a scene load waits, or a replay reaches the frame they
    /// joined in the recorded run); never while <paramref name="mayFinish"/> is false (a replay before that frame).</summary>
    public void BeforeStep(bool mustFinish, bool mayFinish = true)
    {
        if (_work is not { } work || !mayFinish) return;
        if (!work.IsCompleted && !mustFinish) return;
        _work = null;
        foreach (var clip in work.GetAwaiter().GetResult()) clips.Add(clip);
    }
}
