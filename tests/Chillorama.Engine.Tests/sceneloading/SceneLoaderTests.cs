/*
 * Checks how SceneLoader takes requests and carries them out. Load and LoadAsync only note what is
 * wanted; the next simulation step destroys the old scene, builds the new one and runs its
 * callbacks, so the tests request, step and then assert. Four scenes have build indices 0 to 3,
 * and two more can be reached by name alone and report index -1. Probes write the callbacks of
 * each scene to _journal, while refused requests and completed loads are read from the runtime's
 * log.
 */
namespace Chillorama.Engine.Tests;

public class SceneLoaderTests
{
    readonly Journal _journal = new();
    readonly GameRuntime _runtime = new(new RuntimeOptions { Seed = 1 });
    readonly Simulation _sim;

    public SceneLoaderTests()
    {
        _runtime.Scenes.SetBuildList(
            [Scene("Loading"), Scene("Chillorama"), Scene("Chillorama2"), Scene("Chillorama3")],
            [Scene("ChilloramaRetro"), Scene("ChilloramaBear")]);
        _sim = new Simulation(_runtime);
    }

    /// <summary>
    /// The probe's label is the scene's name, so journal entries read like "Chillorama.Awake" and
    /// show which scene a callback came from.
    /// </summary>
    SceneDefinition Scene(string name) => new(name, s => Probe.On(s.Create(name + " object"), _journal, name));

    SceneLoader Scenes => _runtime.Scenes;

    /// <summary>
    /// Evaluated anew at each use, so it reflects the log at the moment of the assertion.
    /// </summary>
    IEnumerable<string> Errors => _runtime.Log.Lines.Where(l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));

    [Fact]
    public void The_build_list_gives_the_scene_count_and_nothing_is_active_before_the_first_load()
    {
        // The scenes loaded by name only stand outside the count.
        Assert.Equal(4, Scenes.SceneCount);
        Assert.Equal(-1, Scenes.ActiveBuildIndex);
        Assert.Equal(2, Scenes.IndexOf("Chillorama2"));
        // IndexOf covers the numbered list alone and gives -1 for a name-only scene, while
        // Contains covers both lists. A result of -1 therefore does not prove that a name is
        // unknown.
        Assert.Equal(-1, Scenes.IndexOf("ChilloramaRetro"));
        Assert.True(Scenes.Contains("ChilloramaRetro"));
        Assert.False(Scenes.Contains("chilloramaretro"));
        Assert.Equal(-1, Scenes.IndexOf("chillorama"));
        // A step with no request pending must not open the first scene of the list by itself.
        _sim.Step();
        Assert.Null(_runtime.ActiveScene);
    }

    [Fact]
    public void A_load_takes_effect_at_the_start_of_the_next_frame_after_the_old_scene_is_destroyed()
    {
        Scenes.Load(0);
        _sim.Step();
        var loading = _runtime.ActiveScene!;
        var oldObject = loading.Find("Loading object")!;
        // Empties the journal of the first scene's start-up, so that the entries compared below
        // belong to the change of scene.
        _journal.Drain();

        Scenes.Load(1);
        Assert.True(Scenes.HasPendingLoad);
        Assert.Equal("Chillorama", Scenes.PendingScene!.Name);
        // Until the step runs, the old scene stays active and only PendingScene shows the request.
        Assert.Same(loading, _runtime.ActiveScene);

        _sim.Step();
        Assert.Null(Scenes.PendingScene);
        // The order matters: the old scene's teardown finishes before the new scene's Awake, and
        // the new scene gets its first Update within the same step.
        Assert.Equal([
            "Loading.OnDisable", "Loading.OnDestroy",
            "Chillorama.Awake", "Chillorama.OnEnable", "Chillorama.Start", "Chillorama.Update", "Chillorama.LateUpdate",
        ], _journal.Entries);
        Assert.True(oldObject.IsDestroyed);
        Assert.True(loading.IsUnloaded);
        Assert.Equal(1, Scenes.ActiveBuildIndex);
        Assert.Equal("Chillorama", _runtime.ActiveScene!.Name);
    }

    [Fact]
    public void Loads_go_by_index_or_by_exact_name_and_the_last_request_of_a_frame_wins()
    {
        Scenes.Load("Chillorama3");
        _sim.Step();
        Assert.Equal(3, Scenes.ActiveBuildIndex);

        // Both requests fall before one step, so index 2 is replaced by "Chillorama" and scene 1
        // opens.
        Scenes.Load(2);
        Scenes.Load("Chillorama");
        _sim.Step();
        Assert.Equal(1, Scenes.ActiveBuildIndex);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Reloading_the_active_scene_builds_it_afresh()
    {
        Scenes.Load(1);
        _sim.Step();
        var first = _runtime.ActiveScene!.Find("Chillorama object")!;
        // Loading the index that is already active is not skipped; the old object is destroyed and
        // a new one is made in its place.
        Scenes.Load(1);
        _sim.Step();
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, _runtime.ActiveScene!.Find("Chillorama object"));
    }

    /// <summary>
    /// The two values lie just outside the valid range of 0 to 3, one on each side.
    /// </summary>
    [Theory]
    [InlineData(-1, "scene -1 is not in the build list (0 to 3)")]
    [InlineData(4, "scene 4 is not in the build list (0 to 3)")]
    public void A_build_index_outside_the_list_gives_an_error_line_and_changes_nothing(int index, string error)
    {
        Scenes.Load(1);
        _sim.Step();

        Scenes.Load(index);
        // An operation comes back even for a bad index, so callers need no null check, but it does
        // not become done.
        var op = Scenes.LoadAsync(index);
        _sim.Step();

        // Load and LoadAsync each write their own line, hence the same text twice.
        Assert.Equal([Log.ErrorPrefix + error, Log.ErrorPrefix + error], Errors);
        Assert.Equal(1, Scenes.ActiveBuildIndex);
        Assert.False(op.IsDone);
    }

    [Fact]
    public void An_unknown_name_gives_an_error_line_naming_it()
    {
        Scenes.Load("Level 9");
        // Names are matched by exact case, so the lower-case spelling counts as unknown.
        Scenes.LoadAsync("chillorama");
        Assert.Equal([
            Log.ErrorPrefix + "no scene named 'Level 9' in the build list",
            Log.ErrorPrefix + "no scene named 'chillorama' in the build list",
        ], Errors);
        Assert.False(Scenes.HasPendingLoad);
    }

    [Fact]
    public void An_asynchronous_load_is_done_once_its_scene_has_been_built()
    {
        Scenes.Load(0);
        _sim.Step();
        var loaded = new List<string>();
        Scenes.SceneLoaded += s => loaded.Add(s.Name);

        var op = Scenes.LoadAsync(2);
        Assert.False(op.IsDone);
        Assert.Equal(2, op.BuildIndex);
        _sim.Step();
        Assert.True(op.IsDone);
        Assert.Equal(["Chillorama2"], loaded);
        // Loading was opened earlier in this test, yet a new request for it starts out not done
        // until another step has run.
        Assert.True(Scenes.LoadAsync("Loading") is { IsDone: false });
    }

    [Fact]
    public void Asking_for_a_known_scene_asynchronously_allocates_nothing_and_says_the_same_each_time()
    {
        // These first calls give the operations that later requests for the same scenes must
        // return again. One operation stands for one scene, whether it is asked for by index or by
        // name.
        var byIndex = Scenes.LoadAsync(2);
        var byName = Scenes.LoadAsync("ChilloramaRetro");

        // Two of the calls go by name, so looking a name up must not allocate either.
        Assert.Equal(0, Allocations.Least(() =>
        {
            Scenes.LoadAsync(2);
            Scenes.LoadAsync("Chillorama2");
            Scenes.LoadAsync("ChilloramaRetro");
        }));
        Assert.Same(byIndex, Scenes.LoadAsync("Chillorama2"));
        // This is also the last request before the step. ChilloramaRetro therefore wins, byName
        // becomes done, and the replaced byIndex stays undone.
        Assert.Same(byName, Scenes.LoadAsync("ChilloramaRetro"));
        _sim.Step();
        Assert.True(byName.IsDone);
        Assert.False(byIndex.IsDone);
    }

    [Fact]
    public void A_scene_loaded_by_name_only_reports_build_index_minus_one_and_leaves_the_numbered_list_alone()
    {
        Scenes.Load(3);
        _sim.Step();
        var op = Scenes.LoadAsync("ChilloramaRetro");
        Assert.Equal(-1, op.BuildIndex);
        Assert.False(op.IsDone);
        _sim.Step();

        Assert.True(op.IsDone);
        Assert.Equal("ChilloramaRetro", _runtime.ActiveScene!.Name);
        Assert.Equal(-1, Scenes.ActiveBuildIndex);
        Assert.Equal(-1, _runtime.ActiveScene.BuildIndex);
        Assert.NotNull(_runtime.ActiveScene.Find("ChilloramaRetro object"));

        // From there the numbered scenes load as ever, and back by name again.
        Scenes.Load(1);
        _sim.Step();
        Assert.Equal(1, Scenes.ActiveBuildIndex);
        Scenes.Load("ChilloramaBear");
        _sim.Step();
        Assert.Equal("ChilloramaBear", _runtime.ActiveScene!.Name);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Every_load_writes_one_line_naming_the_scene_and_its_build_index()
    {
        Scenes.Load(0);
        _sim.Step();
        Scenes.Load("ChilloramaRetro");
        // Three steps after one request must still give one line, as the line belongs to the load
        // and not to the frame.
        _sim.Steps(3);
        // The name and index 1 mean the same scene; two requests in one frame lead to one load and
        // one line.
        Scenes.Load("Chillorama");
        Scenes.Load(1);
        _sim.Step();

        Assert.Equal(
            ["scene: Loading (build index 0)", "scene: ChilloramaRetro (build index -1)", "scene: Chillorama (build index 1)"],
            _runtime.Log.Lines.Where(l => l.StartsWith("scene: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_name_used_twice_is_refused_when_the_list_is_set()
    {
        // The repeated name is split between the numbered and the name-only list. Names must be
        // unique across both, because a load by name searches the two together.
        var e = Assert.Throws<ArgumentException>(() =>
            Scenes.SetBuildList([Scene("Loading"), Scene("Chillorama")], [Scene("Chillorama")]));
        Assert.Contains("'Chillorama'", e.Message);
    }

    [Fact]
    public void Routines_and_tweens_of_the_old_scene_end_with_it()
    {
        Scenes.Load(1);
        _sim.Step();
        var probe = _runtime.ActiveScene!.Find("Chillorama object")!.GetComponent<Probe>()!;
        // Forever does not finish by itself, so the handle can only stop running because its scene
        // went away.
        var handle = probe.StartRoutine(Forever());
        var tween = _runtime.Tweens.Float(() => 0, _ => { }, 1, 5f).OnComplete(() => _journal.Add("tween completed"));

        Scenes.Load(2);
        _sim.Steps(2);
        Assert.False(handle.IsRunning);
        // Inactive without its completion callback having run: the tween was cut off and not
        // hurried to its end.
        Assert.False(tween.IsActive);
        Assert.DoesNotContain("tween completed", _journal.Entries);

        static IEnumerator<Wait> Forever()
        {
            while (true) yield return Wait.NextFrame;
        }
    }
}
