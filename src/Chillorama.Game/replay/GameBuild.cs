using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The build a recording names: the game's rules and the engine under them. The host and the
/// monkey both record with it, so a run either makes can be replayed by the game.</summary>
public static class GameBuild
{
    public static string Id { get; } = RecordingFile.BuildOf(typeof(GameBuild).Assembly, typeof(GameRuntime).Assembly);
}
