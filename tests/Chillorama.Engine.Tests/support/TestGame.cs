namespace Chillorama.Engine.Tests;

/// <summary>A runtime with a one-scene build list, driven at 60 frames a second.</summary>
internal sealed class TestGame
{
    public TestGame(Action<Scene>? build = null, RuntimeOptions? options = null)
    {
        Runtime = new GameRuntime(options ?? new RuntimeOptions { Seed = 7 });
        Runtime.Scenes.SetBuildList([new SceneDefinition("Test", build ?? (_ => { }))]);
        Runtime.Scenes.Load(0);
        Sim = new Simulation(Runtime);
    }

    public GameRuntime Runtime { get; }
    public Simulation Sim { get; }
    public Scene Scene => Runtime.ActiveScene ?? throw new InvalidOperationException("No frame has run yet.");
    public TweenManager Tweens => Runtime.Tweens;
    public Log Log => Runtime.Log;

    /// <summary>A game whose first frame (scene load, creation and first-frame steps) has run.</summary>
    public static TestGame Started(Action<Scene>? build = null, RuntimeOptions? options = null)
    {
        var game = new TestGame(build, options);
        game.Frame();
        return game;
    }

    public void Frame(int count = 1) => Sim.Steps(count);

    public IEnumerable<string> ErrorLines => Log.Lines.Where(l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));
}
