/*
 * Checks that a scene built ahead and handed over through IPrebuiltScenes opens in place of a
 * fresh build, and that one which does not match the load is passed over. The constructor sets the
 * build list and hangs a Shelf on the loader, which asks it for a scene as a load is carried out.
 * A test puts a scene on the shelf, requests a load and steps the simulation, since the load
 * happens in the step. The _builds counts tell a reused scene from a rebuilt one, and _journal
 * records the probes' callbacks.
 */
namespace Chillorama.Engine.Tests;

public class PrebuiltSceneTests
{
    readonly Journal _journal = new();
    readonly GameRuntime _runtime = new(new RuntimeOptions { Seed = 1 });
    readonly Simulation _sim;
    readonly Shelf _shelf = new();
    readonly Dictionary<string, int> _builds = [];

    public PrebuiltSceneTests()
    {
        _runtime.Scenes.SetBuildList([Scene("Loading"), Scene("Chillorama"), Scene("Chillorama2")], [Scene("ChilloramaRetro")]);
        _runtime.Scenes.Prebuilt = _shelf;
        _sim = new Simulation(_runtime);
    }

    SceneDefinition Scene(string name) => new(name, s =>
    {
        // Counts runs of the build delegate, whether BuildAhead or an ordinary load started them.
        _builds[name] = _builds.GetValueOrDefault(name) + 1;
        Probe.On(s.Create(name + " object"), _journal, name);
    });

    SceneLoader Scenes => _runtime.Scenes;

    /// <summary>Hands out what the test put on it, once.</summary>
    sealed class Shelf : IPrebuiltScenes
    {
        public Scene? Ready;
        public List<(string Name, int BuildIndex)> Asked { get; } = [];

        /// <summary>
        /// Clears Ready as it hands it out, so a second load finds null and has to build. The
        /// request is noted even when there is nothing to give.
        /// </summary>
        public Scene? Take(SceneDefinition definition, int buildIndex)
        {
            Asked.Add((definition.Name, buildIndex));
            var ready = Ready;
            Ready = null;
            return ready;
        }
    }

    [Fact]
    public void A_scene_built_ahead_opens_in_place_of_building_it_and_the_game_sees_the_same_load()
    {
        Scenes.Load(0);
        _sim.Step();
        var loaded = new List<Scene>();
        Scenes.SceneLoaded += loaded.Add;
        var ahead = Scenes.BuildAhead(Scenes.BuildList[1], 1);
        // Building ahead runs no creation step and opens nothing.
        Assert.Equal("Loading", _runtime.ActiveScene!.Name);
        Assert.DoesNotContain("Chillorama.Awake", _journal.Entries);
        _journal.Drain();

        _shelf.Ready = ahead;
        var op = Scenes.LoadAsync("Chillorama");
        _sim.Step();

        Assert.Same(ahead, _runtime.ActiveScene);
        Assert.Equal([ahead], loaded);
        Assert.True(op.IsDone);
        // The one build is BuildAhead's own; a second would mean the load had built the scene
        // again.
        Assert.Equal(1, _builds["Chillorama"]);
        // The first load asked too, while the shelf was still empty, and so was built in the
        // ordinary way.
        Assert.Equal([("Loading", 0), ("Chillorama", 1)], _shelf.Asked);
        Assert.Equal([
            "Loading.OnDisable", "Loading.OnDestroy",
            "Chillorama.Awake", "Chillorama.OnEnable", "Chillorama.Start", "Chillorama.Update", "Chillorama.LateUpdate",
        ], _journal.Entries);
        Assert.Equal(["scene: Loading (build index 0)", "scene: Chillorama (build index 1)"],
            _runtime.Log.Lines.Where(l => l.StartsWith("scene: ", StringComparison.Ordinal)));
    }

    public static TheoryData<string> MisfitScenes => ["another scene", "another build index", "another runtime", "opened before"];

    [Theory]
    [MemberData(nameof(MisfitScenes))]
    public void A_scene_handed_in_that_is_not_the_one_loading_is_ignored_and_the_scene_is_built_as_ever(string misfit)
    {
        Scenes.Load(0);
        _sim.Step();
        var level = Scenes.BuildList[1];
        Scene? opened = null;
        if (misfit == "opened before")
        {
            // Opens a prebuilt scene and then replaces it with Loading, so that the same object
            // can be offered a second time below.
            _shelf.Ready = Scenes.BuildAhead(level, 1);
            Scenes.Load(1);
            _sim.Step();
            opened = _runtime.ActiveScene;
            Scenes.Load(0);
            _sim.Step();
        }
        _shelf.Ready = misfit switch
        {
            "another scene" => Scenes.BuildAhead(Scenes.BuildList[2], 1),
            "another build index" => Scenes.BuildAhead(level, -1),
            "another runtime" => new GameRuntime().Scenes.BuildAhead(level, 1),
            _ => opened,
        };
        var handedIn = _shelf.Ready;
        // Read after the misfit is made, because BuildAhead may itself have raised the count. For
        // "another build index" it is 1 here and must be 2 after the load; for "another scene" it
        // goes from 0 to 1.
        var builds = _builds.GetValueOrDefault("Chillorama");

        Scenes.Load(1);
        _sim.Step();

        Assert.NotSame(handedIn, _runtime.ActiveScene);
        Assert.Equal(builds + 1, _builds["Chillorama"]);
        Assert.Equal("Chillorama", _runtime.ActiveScene!.Name);
        Assert.Equal(1, _runtime.ActiveScene.BuildIndex);
        Assert.NotNull(_runtime.ActiveScene.Find("Chillorama object"));
    }

    [Fact]
    public void A_scene_loaded_by_name_only_is_asked_for_with_build_index_minus_one()
    {
        // Index -1 has to be given here as well, since a scene built for a different index than
        // the load's is ignored.
        _shelf.Ready = Scenes.BuildAhead(Scenes.NamedScenes[0], -1);
        var ahead = _shelf.Ready;
        Scenes.Load("ChilloramaRetro");
        _sim.Step();
        Assert.Same(ahead, _runtime.ActiveScene);
        Assert.Equal(-1, Scenes.ActiveBuildIndex);
    }
}
