using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>A bonus fridge scene as the game builds it, one frame in, on a fresh runtime.</summary>
public sealed class BonusScene
{
    public BonusScene(string name, int seed = 5, (int W, int H)? window = null)
    {
        var (w, h) = window ?? (540, 960);
        Runtime = new GameRuntime(new RuntimeOptions { Seed = seed, ScreenWidth = w, ScreenHeight = h });
        Runtime.Scenes.SetBuildList(BuildList.Scenes(), BuildList.NamedScenes());
        Runtime.Scenes.Load(name);
        Sim = new Simulation(Runtime);
        Sim.Step();
        Design = name == SceneNames.Bear ? BearFridge.Design : RetroFridge.Design;
    }

    public GameRuntime Runtime { get; }
    public Simulation Sim { get; }
    public RetroDesign Design { get; }
    public Scene Scene => Runtime.ActiveScene!;
    public Camera Camera => Scene.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
    public GameControllerRetroFrigde Retro => Scene.FindWithTag("GameController")!.GetComponent<GameControllerRetroFrigde>()!;
    public IEnumerable<string> Errors => Runtime.Log.Lines.Where(l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));

    /// <summary>The window takes this shape and the camera fits its view to it, as after a resize.</summary>
    public Camera Fitted((int W, int H) window)
    {
        (Runtime.Screen.Width, Runtime.Screen.Height) = window;
        Sim.Step();
        return Camera;
    }

    public List<LayeredContainerManager> Containers()
    {
        var found = new List<LayeredContainerManager>();
        foreach (var o in Scene.Objects)
            if (o.GetComponent<LayeredContainerManager>() is { } c) found.Add(c);
        return found;
    }

    /// <summary>Plays the scene with the bot until it leaves, after <paramref name="eachFrame"/> of every frame
    /// spent in it; false if the bot did not get out in 300 s of game time.</summary>
    public bool PlayWithBot(Action? eachFrame = null)
    {
        var bot = new AutoplayBot(Runtime);
        var name = Scene.Name;
        while (Runtime.ActiveScene!.Name == name && Runtime.Time.Time < 300f)
        {
            Runtime.Input.Feed(bot.Next(Runtime));
            Runtime.Step(Simulation.DefaultFrameTime);
            if (Runtime.ActiveScene.Name == name) eachFrame?.Invoke();
        }
        return Runtime.ActiveScene.Name != name;
    }

    public static IEnumerable<GameObject> Slots(LayeredContainerManager c) => c.layers.SelectMany(l => l.Transform.Children.Select(t => t.GameObject))
        .Where(o => o.GetComponent<HitBoxLayeredCounter>() is not null);
}
