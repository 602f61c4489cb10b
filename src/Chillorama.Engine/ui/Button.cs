namespace Chillorama.Engine;

/// <summary>
/// A clickable control: a press and a release inside its rectangle while interactable clicks it and calls
/// the bound operations in order. A button that is not interactable stays visible, drawn dimmed.
/// </summary>
public sealed class Button : Component
{
    List<Action> _onClick = [];
    // What a click runs: a copy of the listeners taken when they change, so that a listener may rebind the
    // button while it is being clicked (the new bindings count from the next click on). Taken then rather
    // than at the next click, so that binding at scene build leaves a click in play nothing to allocate.
    Action[] _invocation = [];

    public bool Interactable { get; set; } = true;

    /// <summary>Tint multiplied into the object's image while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.55f);

    /// <summary>Tint while the pointer holds it down.</summary>
    public Color PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f, 1f);

    public bool IsPressed { get; internal set; }

    /// <summary>Whether a click does anything: a button with nothing bound only catches taps (a card's face).</summary>
    public bool HasListeners => _invocation.Length > 0;

    public void AddListener(Action action)
    {
        _onClick.Add(action);
        _invocation = [.. _onClick];
    }

    public void RemoveAllListeners()
    {
        _onClick.Clear();
        _invocation = [];
    }

    /// <summary>Runs the bound operations as a click does (also used by tests and bots that press by code).</summary>
    public void Click()
    {
        if (!Interactable) return;
        var run = _invocation;
        for (var i = 0; i < run.Length; i++) run[i]();
    }

    protected internal override Component CloneForCopy()
    {
        var copy = (Button)base.CloneForCopy();
        // A copy starts with the same bindings, in a list of its own.
        copy._onClick = new List<Action>(_onClick);
        // Never changed in place, so the copy may run the same one.
        copy._invocation = _invocation;
        return copy;
    }
}
