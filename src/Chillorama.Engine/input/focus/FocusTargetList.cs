namespace Chillorama.Engine;

/// <summary>
/// The targets of one frame, filled afresh before each frame while keys or a pad are in use: the game's
/// (by its <see cref="IFocusTargetSource"/>) first, then the UI's. The game names the step of play in
/// <see cref="Context"/>: when it changes, the focus goes to <see cref="Preferred"/> if set, else the
/// first target in reading order. Objects marked <see cref="Background"/> (a corner menu button) are
/// reached by moving the focus but never given it by themselves.
/// </summary>
public sealed class FocusTargetList
{
    readonly List<FocusTarget> _items = [];
    readonly HashSet<object> _background = [];

    public IReadOnlyList<FocusTarget> Items => _items;

    /// <summary>The step of play, as the game names it ("open", "containers", "slots"…).</summary>
    public string Context { get; set; } = "";

    /// <summary>The target the step of play asks for first (the one a tutorial hand points at).</summary>
    public object? Preferred { get; set; }

    /// <summary>The step of play waits on the game (a container on its way): nothing takes the focus by
    /// itself until the next step, so a key pressed meanwhile lands on nothing rather than on a button.</summary>
    public bool Waiting { get; set; }

    /// <summary>The full-screen overlay over everything else (a menu, an end panel), or null.</summary>
    public object? Overlay { get; internal set; }

    /// <summary>How many of the first items are the game's own (the 3D scene's), ahead of the UI's.</summary>
    internal int SceneCount { get; set; }

    public void Add(in FocusTarget target) => _items.Add(target);

    public void Background(object key) => _background.Add(key);

    internal bool IsBackground(object key) => _background.Contains(key);

    public int IndexOf(object key)
    {
        for (var i = 0; i < _items.Count; i++)
            if (Equals(_items[i].Key, key)) return i;
        return -1;
    }

    internal void Clear()
    {
        _items.Clear();
        _background.Clear();
        Context = "";
        Preferred = null;
        Waiting = false;
        Overlay = null;
        SceneCount = 0;
    }

    /// <summary>An overlay covers all that came before it: none of it can be reached any more.</summary>
    internal void CoverAll(object overlay)
    {
        _items.Clear();
        Preferred = null;
        Waiting = false;
        Overlay = overlay;
        SceneCount = 0;
    }

    internal void RemoveSceneTarget(int index)
    {
        _items.RemoveAt(index);
        SceneCount--;
    }
}
