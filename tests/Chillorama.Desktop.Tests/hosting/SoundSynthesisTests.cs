using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

public sealed class SoundSynthesisTests
{
    [Fact]
    public void The_sounds_made_in_the_background_are_in_the_library_before_any_scene_can_ask_for_one()
    {
        var clips = new ClipLibrary();
        var sounds = new SoundSynthesis(clips);
        // Frames without a scene to build do not wait; the first with one does, so no clip is asked for too early.
        sounds.BeforeStep(mustFinish: true);
        Assert.True(sounds.Done);
        foreach (var name in new[] { ClipNames.ProductPut, ClipNames.BGMusic, ClipNames.FridgeClose })
            Assert.True(clips.Contains(name), name);
        Assert.NotEmpty(clips.Load(ClipNames.BGMusic).Samples);
    }
}
