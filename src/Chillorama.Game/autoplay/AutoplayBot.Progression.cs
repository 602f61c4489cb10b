using Chillorama.Engine;

namespace Chillorama.Game;

// The road from level to level: Next on every level-complete panel, the Next button of a scene without a
// level controller, hands off while the level menu is open, and the end of the run once the road comes
// back to a level already played.
public sealed partial class AutoplayBot
{
    readonly HashSet<string> _levelsPlayed = [];
    Scene? _levelScene;
    float _nextSeenAt = -1;

    /// <summary>Someone opened the level menu: the bot lets go and touches nothing until it is closed again,
    /// so it never presses an entry by chance.</summary>
    bool WaitsForTheMenu(GameRuntime runtime)
    {
        var menu = runtime.ActiveScene?.FindWithTag(Tags.GameController)?.GetComponent<FridgeController>()?.levelMenu;
        if (menu is not { IsOpen: true }) return false;
        if (_hand.Busy || _hand.Down) _hand.Cancel();
        Activity = "waiting for the level menu to close";
        return true;
    }

    /// <summary>Notes a newly loaded level; true (and done) when it has been played before.</summary>
    bool NoteLevel(GameRuntime runtime)
    {
        var scene = runtime.ActiveScene!;
        if (scene == _levelScene) return false;
        _levelScene = scene;
        _nextSeenAt = -1;
        if (_levelsPlayed.Add(scene.Name)) return false;
        Activity = $"back on {scene.Name}: the road has come round";
        Finished = true;
        return true;
    }

    /// <summary>On the level-complete panel: a look at the result, then Next.</summary>
    void PressNext(GameRuntime runtime, GameController gc)
    {
        Activity = "admiring the level-complete panel";
        if (!ScreenProbe.TryFindControl(runtime, gc.NextBtn, out var next))
        {
            Rest(runtime, 0.2f);
            return;
        }
        if (_nextSeenAt < 0) _nextSeenAt = runtime.Time.Time;
        if (runtime.Time.Time - _nextSeenAt < 1.2f)
        {
            Rest(runtime, 0.1f);
            return;
        }
        Activity = "pressing Next";
        Tap(next);
        _hand.Pause(Human(0.5f, 0.8f));
    }

    /// <summary>A scene of its own kind (no level controller) with a Next button showing: press it.</summary>
    bool PressSceneNext(GameRuntime runtime)
    {
        var next = runtime.ActiveScene?.Find("NextBtn");
        if (next?.GetComponent<Button>() is not { Interactable: true } || !ScreenProbe.TryFindControl(runtime, next, out var p))
            return false;
        Activity = $"pressing Next on {runtime.ActiveScene!.Name}";
        _hand.Pause(Human(0.8f, 1.2f));
        Tap(p);
        _hand.Pause(Human(0.5f, 0.8f));
        return true;
    }
}
