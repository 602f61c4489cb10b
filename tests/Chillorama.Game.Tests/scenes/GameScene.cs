using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>One scene of the real build list, loaded in a headless runtime with the first frame run
/// (creation and first-frame steps done), so counts and set-up are as the game sees them.</summary>
internal sealed class GameScene
{
    public GameScene(int buildIndex, int? storedTutorial = null, int width = 540, int height = 960)
    {
        Runtime = new GameRuntime(new RuntimeOptions { Seed = 3, ScreenWidth = width, ScreenHeight = height });
        if (storedTutorial is { } t) Runtime.Prefs.SetInt(PrefKeys.Tutorial, t);
        Runtime.Scenes.SetBuildList(BuildList.Scenes(), BuildList.NamedScenes());
        Runtime.Scenes.Load(buildIndex);
        Sim = new Simulation(Runtime);
        Sim.Step();
    }

    public GameRuntime Runtime { get; }
    public Simulation Sim { get; }
    public Scene Scene => Runtime.ActiveScene!;
    public GameController Game => Scene.FindWithTag(Tags.GameController)!.GetComponent<GameController>()!;

    public IEnumerable<T> All<T>() where T : class
    {
        foreach (var o in Scene.Objects)
        {
            var list = new List<T>();
            o.GetComponents(list);
            foreach (var c in list) yield return c;
        }
    }

    public IReadOnlyList<LayeredContainerManager> Containers => [.. All<LayeredContainerManager>()];

    public static IEnumerable<Transform> Subtree(Transform t)
    {
        yield return t;
        foreach (var child in t.Children)
        foreach (var d in Subtree(child))
            yield return d;
    }

    /// <summary>The table row a container answers to on this level.</summary>
    public ProductTableRow RowOf(LayeredContainerManager c) =>
        ProductTable.Shipped.Rows.Single(r => r.Level == Scene.BuildIndex && r.HitBoxCount == c.productCount && r.Id == c.id);

    /// <summary>Stands the container where its mover takes it (a drawer or shelf slid to its pull-out point and
    /// tilted; a box stays) and returns its close-up camera pose.</summary>
    public static Transform StandOut(LayeredContainerManager c)
    {
        var mover = c.Transform.GetChild(0).GameObject;
        if (mover.GetComponent<ContainerMover>() is not { } cm) return mover.GetComponent<BoxContainerMover>()!.cameraEndPos!;
        c.Transform.Position = cm.pullOutPos;
        c.Transform.LocalEulerAngles = new Vector3(45, 0, 0);
        return cm.cameraEndPos!;
    }

    public static IEnumerable<GameObject> HitBoxes(LayeredContainerManager c) =>
        c.layers.SelectMany(l => l.Transform.Children.Select(t => t.GameObject));

    public static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    // Every level the product table covers, so a new level is checked as soon as it has rows.
    public static TheoryData<int> Levels => [.. Enumerable.Range(ProductTable.Shipped.FirstLevel, ProductTable.Shipped.LastLevel - ProductTable.Shipped.FirstLevel + 1)];
}
