/*
 * Pins down the order in which a scene calls Awake, OnEnable, Start, Update, LateUpdate, OnDisable
 * and OnDestroy. Most tests build a scene in the callback given to TestGame.Started, attach Probes
 * that write "label.step" entries to the shared _journal, and compare the drained entries with an
 * exact list. Started also runs the first frame, so the first explicit game.Frame() is frame 2,
 * the number the update hooks wait for. Drain empties the journal, so each comparison covers only
 * what happened since the previous one.
 */
namespace Chillorama.Engine.Tests;

public class LifecycleTests
{
    readonly Journal _journal = new();

    List<string> Drain() => _journal.Drain();

    [Fact]
    public void A_scene_runs_every_creation_step_before_any_first_frame_step_and_those_before_updates()
    {
        var game = TestGame.Started(s =>
        {
            // Probes are attached in the order A, B1, B, although B is created before its child
            // B1. The expected order below is that of attaching, not of object creation or of
            // parent before child.
            Probe.On(s.Create("A"), _journal);
            var b = s.Create("B");
            Probe.On(s.Create("B1", b.Transform), _journal);
            Probe.On(b, _journal);
        });

        // Awake and OnEnable run as a pair for each behaviour, whereas Start, Update and
        // LateUpdate each finish for all behaviours before the next step begins.
        Assert.Equal([
            "A.Awake", "A.OnEnable", "B1.Awake", "B1.OnEnable", "B.Awake", "B.OnEnable",
            "A.Start", "B1.Start", "B.Start",
            "A.Update", "B1.Update", "B.Update",
            "A.LateUpdate", "B1.LateUpdate", "B.LateUpdate",
        ], Drain());

        game.Frame();
        Assert.Equal(["A.Update", "B1.Update", "B.Update", "A.LateUpdate", "B1.LateUpdate", "B.LateUpdate"], Drain());
    }

    [Fact]
    public void A_behaviour_can_see_every_other_object_of_its_scene_in_its_creation_step()
    {
        var seen = new List<string?>();
        TestGame.Started(s =>
        {
            var first = Probe.On(s.Create("First"), _journal);
            // The hook can still be set here because Awake does not run until the callback has
            // returned. By then Last exists, though its own Awake comes later than First's.
            first.OnAwakeHook = p => seen.Add(p.Scene.Find("Last")?.GetComponent<Probe>()?.Label);
            Probe.On(s.Create("Last"), _journal);
        });
        Assert.Equal(["Last"], seen);
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_activated_and_started_before_its_next_update()
    {
        GameObject hidden = null!;
        var game = TestGame.Started(s =>
        {
            hidden = s.Create("Hidden");
            hidden.SetActive(false);
            Probe.On(hidden, _journal);
        });
        // Together with the frame run by Started, four frames pass without a single call to the
        // hidden probe.
        game.Frame(3);
        Assert.Empty(Drain());

        hidden.SetActive(true);
        // Awake and OnEnable run inside SetActive itself; Start waits for the next frame.
        Assert.Equal(["Hidden.Awake", "Hidden.OnEnable"], Drain());

        game.Frame();
        Assert.Equal(["Hidden.Start", "Hidden.Update", "Hidden.LateUpdate"], Drain());
    }

    [Fact]
    public void Activating_a_parent_creates_the_behaviours_below_it()
    {
        GameObject root = null!;
        var game = TestGame.Started(s =>
        {
            root = s.Create("Root");
            Probe.On(s.Create("Child", root.Transform), _journal);
            // Only the root is switched off. The child is held back through its parent, so
            // activating the root is enough to create it.
            root.SetActive(false);
        });
        Assert.Empty(Drain());

        root.SetActive(true);
        game.Frame();
        Assert.Equal(["Child.Awake", "Child.OnEnable", "Child.Start", "Child.Update", "Child.LateUpdate"], Drain());
    }

    [Fact]
    public void Deactivating_and_disabling_send_OnDisable_and_stop_updates_until_turned_back_on()
    {
        Probe probe = null!;
        var game = TestGame.Started(s => probe = Probe.On(s.Create("P"), _journal));
        // Throws away the creation and first frame entries, so that only the effects of switching
        // off and on are compared.
        Drain();

        probe.GameObject.SetActive(false);
        game.Frame();
        probe.GameObject.SetActive(true);
        game.Frame();
        // The frame run while inactive leaves no entry, and coming back sends OnEnable without a
        // second Awake or Start.
        Assert.Equal(["P.OnDisable", "P.OnEnable", "P.Update", "P.LateUpdate"], Drain());

        probe.Enabled = false;
        game.Frame();
        probe.Enabled = true;
        // No frame runs after enabling, so there is no Update entry here: OnEnable is sent by the
        // setter itself.
        Assert.Equal(["P.OnDisable", "P.OnEnable"], Drain());
    }

    [Fact]
    public void A_behaviour_disabled_in_the_scene_data_is_created_but_not_started_until_enabled()
    {
        Probe probe = null!;
        var game = TestGame.Started(s =>
        {
            probe = Probe.On(s.Create("P"), _journal);
            probe.Enabled = false;
        });
        // Unlike an inactive object, a disabled behaviour on an active object does get Awake;
        // OnEnable and Start are what it has to wait for.
        Assert.Equal(["P.Awake"], Drain());

        probe.Enabled = true;
        game.Frame();
        Assert.Equal(["P.OnEnable", "P.Start", "P.Update", "P.LateUpdate"], Drain());
    }

    [Fact]
    public void Update_order_follows_the_scene_and_stays_stable()
    {
        GameObject middle = null!;
        var game = TestGame.Started(s =>
        {
            Probe.On(s.Create("A"), _journal);
            middle = s.Create("B");
            Probe.On(middle, _journal);
            Probe.On(s.Create("C"), _journal);
        });
        middle.SetActive(false);
        game.Frame();
        middle.SetActive(true);
        // Drops the entries of the frame without B, along with its OnDisable and OnEnable. If
        // re-enabling put B at the end of the update list, the next frame would give A, C, B.
        Drain();

        game.Frame();
        Assert.Equal(["A.Update", "B.Update", "C.Update"], Drain().Where(e => e.EndsWith(".Update")));
    }

    /// <summary>Writes what runs between its own update and after-frame step, one frame after it starts.</summary>
    sealed class StepOrderProbe : Behaviour
    {
        /// <summary>
        /// Has to be assigned before Start and the updates use it; the test does so while building
        /// the scene.
        /// </summary>
        public Journal Journal = null!;
        bool _watch;

        protected internal override void Start()
        {
            StartRoutine(Resume());
            // The tween lasts one sixtieth of a second and does nothing but report its end. It is
            // started in frame 1 and must end in frame 2, as the test expects no entry ahead of
            // "update".
            Runtime.Tweens.Float(() => 0f, _ => { }, 1f, 1f / 60f).OnComplete(() => Journal.Add("tween completed"));
            _watch = true;
        }

        IEnumerator<Wait> Resume()
        {
            // Puts the rest of the routine off to frame 2, the frame in which the other steps
            // write their entries.
            yield return Wait.NextFrame;
            Journal.Add("routine resumed");
        }

        protected internal override void Update()
        {
            if (Time.FrameCount == 2) Journal.Add("update");
        }

        protected internal override void LateUpdate()
        {
            if (_watch && Time.FrameCount == 2) Journal.Add("late update");
        }
    }

    [Fact]
    public void Routines_resume_after_updates_then_tweens_advance_then_after_frame_steps_run()
    {
        var game = TestGame.Started(s => s.Create("P").AddComponent<StepOrderProbe>().Journal = _journal);
        game.Frame();
        // The journal is not drained after Started, so this also proves that frame 1 wrote
        // nothing.
        Assert.Equal(["update", "routine resumed", "tween completed", "late update"], Drain());
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children_along()
    {
        GameObject doomed = null!;
        var game = TestGame.Started(s =>
        {
            var killer = Probe.On(s.Create("Killer"), _journal);
            doomed = s.Create("Doomed");
            Probe.On(doomed, _journal);
            Probe.On(s.Create("Child", doomed.Transform), _journal);
            // Killer was attached first, so its update asks for the destruction before Doomed and
            // Child have had their turn in frame 2.
            killer.OnUpdateHook = k => { if (k.Frame == 2) k.Scene.Destroy(doomed); };
        });
        Drain();

        game.Frame();

        // The doomed objects still get their Update and LateUpdate in this frame. Teardown then
        // goes from child to parent, with OnDisable directly before OnDestroy for each.
        Assert.Equal([
            "Killer.Update", "Doomed.Update", "Child.Update",
            "Killer.LateUpdate", "Doomed.LateUpdate", "Child.LateUpdate",
            "Child.OnDisable", "Child.OnDestroy", "Doomed.OnDisable", "Doomed.OnDestroy",
        ], Drain());
        Assert.True(doomed.IsDestroyed);
        Assert.False(doomed.ActiveInHierarchy);
        Assert.Null(game.Scene.Find("Doomed"));
        Assert.Null(game.Scene.Find("Child"));
        Assert.DoesNotContain(doomed, game.Scene.Objects);

        game.Frame();
        Assert.Equal(["Killer.Update", "Killer.LateUpdate"], Drain());
    }

    [Fact]
    public void A_destroy_asked_for_while_destroying_happens_in_the_same_frame()
    {
        GameObject first = null!, second = null!;
        var game = TestGame.Started(s =>
        {
            first = s.Create("First");
            second = s.Create("Second");
            // Asks for another destruction while the first is being carried out. It must be
            // handled in the same pass, since only one frame is run below.
            Probe.On(first, _journal).OnDestroyHook = p => p.Scene.Destroy(second);
            Probe.On(second, _journal);
        });
        game.Scene.Destroy(first);
        // The repeated request must not lead to a second OnDestroy, which the count at the end
        // checks.
        game.Scene.Destroy(first);
        game.Frame();
        Assert.True(second.IsDestroyed);
        Assert.Equal(1, Drain().Count(e => e == "First.OnDestroy"));
    }

    [Fact]
    public void A_copy_made_during_an_update_is_created_at_once_and_starts_next_frame()
    {
        GameObject template = null!;
        GameObject? copy = null;
        var game = TestGame.Started(s =>
        {
            template = s.Create("Template");
            // The explicit label replaces the object's name in the entries. The template stays
            // inactive, so "Copy" entries can only come from the copy.
            Probe.On(template, _journal, "Copy");
            template.SetActive(false);
            Probe.On(s.Create("Maker"), _journal).OnUpdateHook = m =>
            {
                if (m.Frame != 2) return;
                var c = m.Scene.Instantiate(template);
                c.SetActive(true);
                _journal.Add("instantiated");
                copy = c;
            };
        });
        Drain();

        game.Frame();
        // Awake and OnEnable come before "instantiated" because they run inside SetActive. The
        // copy gets no Start, Update or LateUpdate in the frame that made it, although Maker's
        // LateUpdate is still to come.
        Assert.Equal(["Maker.Update", "Copy.Awake", "Copy.OnEnable", "instantiated", "Maker.LateUpdate"], Drain());

        game.Frame();
        // Start runs ahead of all updates of the frame. The copy updates after Maker, although the
        // template's probe was attached before Maker's.
        Assert.Equal(["Copy.Start", "Maker.Update", "Copy.Update", "Maker.LateUpdate", "Copy.LateUpdate"], Drain());
        Assert.NotNull(copy);
    }

    [Fact]
    public void A_behaviour_added_or_activated_during_an_update_is_created_at_once()
    {
        GameObject sleeper = null!;
        var game = TestGame.Started(s =>
        {
            sleeper = s.Create("Sleeper");
            sleeper.SetActive(false);
            Probe.On(sleeper, _journal);
            Probe.On(s.Create("Maker"), _journal).OnUpdateHook = m =>
            {
                if (m.Frame != 2) return;
                sleeper.SetActive(true);
                _journal.Add("activated");
                // This probe is added without Probe.On, so it has no label and writes to a journal
                // of its own. Reading that journal right away shows that Awake and OnEnable ran
                // within AddComponent.
                var added = m.GameObject.AddComponent<Probe>();
                _journal.Add("added: " + string.Join(", ", added.Journal.Entries));
            };
        });
        Drain();

        game.Frame();
        Assert.Equal(["Maker.Update", "Sleeper.Awake", "Sleeper.OnEnable", "activated", "added: .Awake, .OnEnable", "Maker.LateUpdate"], Drain());
    }

    [Fact]
    public void A_behaviour_started_late_gets_its_first_frame_step_before_its_first_update()
    {
        var game = TestGame.Started();
        // The object is made after the game has started, so its creation depends on SetActive and
        // not on the start of the scene.
        var obj = game.Scene.Create("Late");
        obj.SetActive(false);
        Probe.On(obj, _journal);
        obj.SetActive(true);
        game.Frame();
        Assert.Equal(["Late.Awake", "Late.OnEnable", "Late.Start", "Late.Update", "Late.LateUpdate"], Drain());
    }
}
