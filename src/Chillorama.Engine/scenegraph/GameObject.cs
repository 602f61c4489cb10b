namespace Chillorama.Engine;

/// <summary>
/// A node of a scene: a name, a tag, an active flag, a <see cref="Transform"/> and attached components.
/// Behaviours added to or activated on an object of a running scene get their creation step at once,
/// their first-frame step at the start of the next frame.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    readonly List<Component> _components = [];
    bool _activeSelf = true;
    bool _activeInHierarchy;
    bool _destroyed;

    public GameObject(Scene scene, string name, Transform? parent = null)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        scene.Register(this);
        if (parent is not null) Transform.SetParent(parent, worldPositionStays: false);
        _activeInHierarchy = ComputeActiveInHierarchy();
    }

    public Scene Scene { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    /// <summary>Render layer, 0 to 31; cameras pick layers with their culling mask.</summary>
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;
    public bool IsDestroyed
    {
        get => _destroyed;
        internal set => _destroyed = Transform.Destroyed = value;
    }
    public IReadOnlyList<Component> Components => _components;

    // The list itself, for walks that must not allocate an enumerator.
    internal List<Component> ComponentList => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        // The whole subtree knows it is active before the first of its creation steps runs.
        var from = Scene.HoldCreation();
        RefreshActive();
        Scene.ReleaseCreation(from);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds a component built elsewhere (a template copy, a configured instance).</summary>
    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    void Attach(Component c)
    {
        if (c.IsAttached) throw new InvalidOperationException($"{c.GetType().Name} is already attached to '{c.GameObject.Name}'.");
        c.GameObject = this;
        _components.Add(c);
        Scene.ComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t) results.Add(t);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        if (GetComponent<T>() is { } own) return own;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.GetComponentInChildren<T>() is { } found) return found;
        return null;
    }

    /// <summary>The pool this object is a copy of, while it is a whole copy of the pool's template.</summary>
    internal CopyPool? Pool { get; set; }

    /// <summary>Sets the own active flag of an object outside the scene (a parked copy): no steps run.</summary>
    internal void ResetActiveSelf(bool active) => _activeSelf = active;

    internal void MarkDestroyedTree()
    {
        IsDestroyed = true;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.MarkDestroyedTree();
    }

    // Back from the pool: alive again, and a new life, so that what held on to its last life (a tween) lets go.
    internal void ReviveTree()
    {
        IsDestroyed = false;
        Transform.Life++;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.ReviveTree();
    }

    internal void RefreshActiveAfterRevive()
    {
        _activeInHierarchy = ComputeActiveInHierarchy();
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveAfterRevive();
    }

    internal void OnParentChanged()
    {
        var from = Scene.HoldCreation();
        RefreshActive();
        Scene.ReleaseCreation(from);
    }

    bool ComputeActiveInHierarchy() =>
        _activeSelf && (Transform.Parent is null || Transform.Parent.GameObject._activeInHierarchy);

    void RefreshActive()
    {
        var now = ComputeActiveInHierarchy();
        if (now != _activeInHierarchy)
        {
            _activeInHierarchy = now;
            Scene.ActiveChanged(this, now);
        }
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.RefreshActive();
    }

    public override string ToString() => Name;
}
