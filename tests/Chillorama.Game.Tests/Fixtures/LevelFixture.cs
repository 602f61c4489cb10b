using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>
/// A standard level in a headless runtime (in-memory preferences, fixed 1/60 s frames, seeded random),
/// with a pointer that taps, presses, drags and releases at scene objects by projecting them through the
/// main camera as it stands at that moment. The constructor runs the first frame, so set-up is done.
/// Build index 0 is an empty loading scene; the level is at build index <see cref="LevelOptions.Level"/>.
/// </summary>
public sealed class LevelFixture
{
    readonly LevelSceneBuilder _built;

    public LevelFixture(LevelOptions? options = null)
    {
        Options = options ?? new LevelOptions();
        Runtime = new GameRuntime(new RuntimeOptions { Seed = Options.Seed });
        if (Options.StoredTutorial is { } tutorial) Runtime.Prefs.SetInt("Tutorial", tutorial);
        if (Options.StoredLevel is { } level) Runtime.Prefs.SetInt("CurrentLevel", level);
        if (Options.StoredReward is { } reward) Runtime.Prefs.SetInt("Reward", reward);

        _built = new LevelSceneBuilder(Options);
        var scenes = new List<SceneDefinition> { new("Loading", static _ => { }) };
        for (var i = 1; i < Options.Level; i++) scenes.Add(new SceneDefinition("Level " + i, static _ => { }));
        scenes.Add(new SceneDefinition("Level " + Options.Level, _built.Build));
        scenes.Add(new SceneDefinition("Elsewhere", static _ => { }));
        Runtime.Scenes.SetBuildList(scenes);
        Runtime.Scenes.Load(Options.Level);
        Sim = new Simulation(Runtime);
        Sim.MoveTo(EmptySpace);
        Sim.Step();
    }

    public LevelOptions Options { get; }
    public GameRuntime Runtime { get; }
    public Simulation Sim { get; }
    public Scene Scene => Runtime.ActiveScene!;
    public GameController Game => _built.Game;
    public MySoundManager SoundManager => _built.Sound;
    public CameraTransitions CameraMoves => _built.CameraMoves;
    public Transform Camera => Game.mainCamera.Transform;
    public Transform CameraHome => _built.CameraHomePose;
    public Transform GameOverPose => _built.GameOverPose;
    public GameObject FridgeHinge => _built.FridgeHinge;
    public GameObject? SmallDoor => _built.SmallDoor;
    public IReadOnlyList<GameObject> Trays => _built.Trays;
    public IReadOnlyList<LevelContainer> Containers => _built.Containers;
    public LevelContainer Drawer => Container("Drawer");
    public LevelContainer Box => Container("Box");
    public LevelContainer Shelf => Container("Shelf");
    public PreferenceStore Prefs => Runtime.Prefs;
    public IReadOnlyList<string> Log => Runtime.Log.Lines;

    public LevelContainer Container(string name) => _built.Containers.Single(c => c.Plan.Name == name);

    /// <summary>The template of a product list by its name ("Document", "Necklace", "Start", ...).</summary>
    public GameObject Template(string name) => _built.Templates[name];

    /// <summary>A window pixel where the pointer's ray hits nothing, whichever way the camera looks.</summary>
    public Vector2 EmptySpace => new(4f, Runtime.Screen.Height - 4f);

    public int LogCount(string line) => Runtime.Log.Lines.Count(l => l == line);

    /// <summary>The sounds played so far with this clip name.</summary>
    public IReadOnlyList<PlayedSound> Played(string clip) => Runtime.Audio.Played.Where(p => p.Clip == clip).ToList();

    public IReadOnlyList<long> Vibrations => Runtime.Vibration.Requests;

    // ---- time ----

    public void Step(int frames = 1) => Sim.Steps(frames);

    public void RunFor(float seconds) => Sim.RunFor(seconds);

    public bool RunUntil(Func<bool> condition, float timeoutSeconds = 30f) => Sim.RunUntil(condition, timeoutSeconds);

    // ---- the pointer ----

    public Vector2 ScreenPoint(Vector3 world)
    {
        var p = Game.mainCamera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where an object's collider (or, without one, its origin) shows on screen.</summary>
    public Vector2 ScreenPoint(GameObject target)
    {
        var t = target.Transform;
        return ScreenPoint(target.GetComponent<BoxCollider>() is { } c ? t.TransformPoint(c.Center) : t.Position);
    }

    public void Tap(GameObject target) => Sim.Tap(ScreenPoint(target));

    public void Press(GameObject target) => Sim.Press(ScreenPoint(target));

    public void Press(Vector2 screen) => Sim.Press(screen);

    public void DragTo(GameObject target, int frames = 1) => Sim.DragTo(ScreenPoint(target), frames);

    public void DragTo(Vector2 screen, int frames = 1) => Sim.DragTo(screen, frames);

    public void Release() => Sim.Release();

    /// <summary>Holds the pointer on empty space for whole frames covering <paramref name="seconds"/>, then lifts it.</summary>
    public void HoldFor(float seconds)
    {
        Sim.Press(EmptySpace);
        Sim.RunFor(seconds - Sim.FrameTime);
        Sim.Release();
    }

    // ---- level steps ----

    /// <summary>The start hold, then until the camera is home and the tray row is in.</summary>
    public void OpenLocker()
    {
        // Sixty frames of 1/60 s add up to a hair under one second in floats: hold a few frames more.
        HoldFor(1.05f);
        if (!Game.isDoorOpen) throw new InvalidOperationException("the start hold did not open the locker");
        RunFor(3.2f);
    }

    /// <summary>Taps a container's mover and runs until its tray is up.</summary>
    public void BringOut(LevelContainer container)
    {
        Tap(container.Mover);
        if (!RunUntil(() => Game.isTrayReady, 10f))
            throw new InvalidOperationException($"{container.Plan.Name} came out without its tray getting ready");
    }

    /// <summary>Taps every slot of one layer, in child order.</summary>
    public void FillLayer(LevelContainer container, int layer)
    {
        for (var i = 0; i < container.LayerSize(layer); i++) Tap(container.HitBox(layer, i));
    }

    /// <summary>Fills a container layer by layer, waiting for each layer above to open.</summary>
    public void FillAll(LevelContainer container)
    {
        for (var layer = 0; layer < container.LayerCount; layer++)
        {
            FillLayer(container, layer);
            RunFor(0.2f);
        }
    }

    /// <summary>Brings a container out, fills it, and runs until it is back and counted as done.</summary>
    public void Complete(LevelContainer container)
    {
        BringOut(container);
        FillAll(container);
        if (!RunUntil(() => !Game.isContainerSelected, 10f))
            throw new InvalidOperationException($"{container.Plan.Name} did not go back once full");
    }

    public void ClickUndo() => Game.UndoBtn.GetComponent<Button>()!.Click();

    public void ClickDone() => Game.DoneBtn.GetComponent<Button>()!.Click();

    public Button UndoButton => Game.UndoBtn.GetComponent<Button>()!;

    public Button DoneButton => Game.DoneBtn.GetComponent<Button>()!;

    /// <summary>Replaces the level by another scene, which destroys the controller.</summary>
    public void LeaveLevel()
    {
        Runtime.Scenes.Load("Elsewhere");
        Sim.Step();
    }
}
