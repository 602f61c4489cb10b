using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>A bonus fridge scene as the game builds it, one frame in, on a fresh runtime.</summary>
public sealed class BonusScene
{
    public BonusScene(string name)
    {
        Runtime = new GameRuntime(new RuntimeOptions { Seed = 5 });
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

    public static IEnumerable<GameObject> Slots(LayeredContainerManager c) => c.layers.SelectMany(l => l.Transform.Children.Select(t => t.GameObject))
        .Where(o => o.GetComponent<HitBoxLayeredCounter>() is not null);
}
