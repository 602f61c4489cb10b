namespace Chillorama.Engine;

/// <summary>
/// The live objects of one loaded scene and the lists the frame walks. Adds and destroys are applied at
/// fixed points of the frame (<see cref="GameRuntime.Step"/>), so no list changes while it is walked.
/// </summary>
public sealed class Scene
{
    readonly List<GameObject> _objects = [];
    readonly List<Transform> _roots = [];
    readonly List<Behaviour> _awakeQueue = [];
    readonly List<Behaviour> _startQueue = [];
    readonly List<Behaviour> _behaviours = [];
    // Sized for a container's worth of parts going at once (a full drawer's price tags), so that such a
    // frame does not grow them.
    const int DestroysAtOnce = 256;
    readonly List<GameObject> _destroyQueue = new(DestroysAtOnce);
    readonly HashSet<GameObject> _destroyRequested = new(DestroysAtOnce, ReferenceEqualityComparer.Instance);
    readonly List<BoxCollider> _colliders = [];
    readonly List<MeshRenderer> _renderers = [];
    readonly List<Camera> _cameras = [];
    readonly List<AudioSource> _audioSources = [];
    readonly List<Canvas> _canvases = [];
    readonly SubtreeCopier _copier;
    bool _running;
    // While above zero, behaviours that become due for creation wait in the queue (a copy being wired up,
    // a subtree being switched on) and are created together when the outermost change ends.
    int _creationHold;

    public Scene(GameRuntime runtime, string name, int buildIndex)
    {
        _copier = new SubtreeCopier(this);
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public GameRuntime Runtime { get; }
    public string Name { get; }
    /// <summary>The scene's place in the numbered build list; −1 for a scene loaded by name only.</summary>
    public int BuildIndex { get; }
    /// <summary>The build list entry this scene was made from, if any.</summary>
    internal SceneDefinition? Definition { get; init; }
    public RenderSettings RenderSettings { get; } = new();
    public bool IsUnloaded { get; private set; }
    /// <summary>Set once the scene has been made the active one; a scene opens once only.</summary>
    internal bool Opened { get; set; }

    public IReadOnlyList<GameObject> Objects => _objects;
    public IReadOnlyList<Transform> Roots => _roots;
    public IReadOnlyList<BoxCollider> Colliders => _colliders;
    internal List<BoxCollider> ColliderList => _colliders;
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<AudioSource> AudioSources => _audioSources;
    public IReadOnlyList<Canvas> Canvases => _canvases;

    public GameObject Create(string name, Transform? parent = null) => new(this, name, parent);

    /// <summary>The first active object with this tag, in creation order.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) results.Add(o);
    }

    /// <summary>The first active object with this name, in creation order.</summary>
    public GameObject? Find(string name)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Name == name) return o;
        return null;
    }

    /// <summary>The main camera: the first active camera whose object is tagged "MainCamera".</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.GameObject.ActiveInHierarchy && c.GameObject.Tag == Camera.MainCameraTag) return c;
            return null;
        }
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>Requests the object's destruction (with its children) at the end of the frame.</summary>
    public void Destroy(GameObject obj)
    {
        if (obj.IsDestroyed || !_destroyRequested.Add(obj)) return;
        _destroyQueue.Add(obj);
    }

    /// <summary>
    /// Copies a template with its whole subtree and component values. References inside the copied
    /// subtree are re-pointed at the copies; references elsewhere stay as they are. The copy is active if
    /// the template is active itself, and is created at once when the scene already runs.
    /// </summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = true)
    {
        var from = HoldCreation();
        try
        {
            var copy = _copier.Copy(template);
            if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays);
            return copy;
        }
        finally
        {
            // Creation steps run only once every reference of the copy points where it should.
            ReleaseCreation(from);
        }
    }

    readonly Dictionary<GameObject, CopyPool> _pools = new(ReferenceEqualityComparer.Instance);

    /// <summary>The scene's pool of ready-made copies of <paramref name="template"/>, made on first ask; see
    /// <see cref="CopyPool"/>.</summary>
    public CopyPool PoolOf(GameObject template)
    {
        if (_pools.TryGetValue(template, out var pool)) return pool;
        pool = new CopyPool(this, template);
        _pools.Add(template, pool);
        return pool;
    }

    /// <summary>The pools asked for so far.</summary>
    public IReadOnlyCollection<CopyPool> Pools => _pools.Values;

    // ---- bookkeeping called by objects and components ----

    internal void Register(GameObject obj)
    {
        _objects.Add(obj);
        _roots.Add(obj.Transform);
    }

    internal void AddRoot(Transform t) => _roots.Add(t);
    internal void RemoveRoot(Transform t) => _roots.Remove(t);
    internal int RootIndexOf(Transform t) => _roots.IndexOf(t);

    internal void MoveRoot(Transform t, int index)
    {
        if (!_roots.Remove(t)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), t);
    }

    internal void ComponentAdded(Component c)
    {
        switch (c)
        {
            case BoxCollider col: _colliders.Add(col); break;
            case MeshRenderer r: _renderers.Add(r); break;
            case Camera cam: _cameras.Add(cam); break;
            case AudioSource src: _audioSources.Add(src); break;
            case Canvas canvas: _canvases.Add(canvas); break;
        }
        if (c is Behaviour b && c.GameObject.ActiveInHierarchy)
        {
            var from = HoldCreation();
            QueueAwake(b);
            ReleaseCreation(from);
        }
    }

    void QueueAwake(Behaviour b)
    {
        if (b.Awoken || b.AwakeQueued) return;
        b.AwakeQueued = true;
        _awakeQueue.Add(b);
    }

    /// <summary>Starts a change during which new behaviours are only queued; returns where the queue stood.</summary>
    internal int HoldCreation()
    {
        _creationHold++;
        return _awakeQueue.Count;
    }

    /// <summary>Ends such a change: once the scene runs, what it queued is created now, not next frame.</summary>
    internal void ReleaseCreation(int from)
    {
        if (--_creationHold == 0 && _running) FlushAwakeQueue(from);
    }

    internal void ActiveChanged(GameObject obj, bool active)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            if (active)
            {
                if (!b.Awoken) QueueAwake(b);
                else if (b.Enabled && !b.EnableSent) { b.EnableSent = true; b.OnEnable(); }
            }
            else if (b.Awoken && b.EnableSent)
            {
                b.EnableSent = false;
                b.OnDisable();
                Runtime.Routines.OwnerDisabled(b);
            }
        }
    }

    internal void BehaviourEnabledChanged(Behaviour b)
    {
        if (!b.Awoken || !b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled && !b.EnableSent) { b.EnableSent = true; b.OnEnable(); }
        else if (!b.Enabled && b.EnableSent)
        {
            b.EnableSent = false;
            b.OnDisable();
            Runtime.Routines.OwnerDisabled(b);
        }
    }

    // ---- frame steps, called by GameRuntime.Step ----

    /// <summary>
    /// Runs the creation steps of the queued behaviours from <paramref name="from"/> on. Creation steps may
    /// make or activate more objects: those join the end of the queue and are created in the same pass,
    /// unless they are created at once by a nested pass over their own part of the queue.
    /// </summary>
    internal void FlushAwakeQueue(int from = 0)
    {
        if (!_running) ReserveForBehaviours();
        for (var i = from; i < _awakeQueue.Count; i++)
        {
            var b = _awakeQueue[i];
            if (b.Awoken || b.GameObject.IsDestroyed || !b.GameObject.ActiveInHierarchy) continue;
            b.Awoken = true;
            b.Awake();
            _behaviours.Add(b);
            _startQueue.Add(b);
            if (b.Enabled && b.GameObject.ActiveInHierarchy && !b.EnableSent)
            {
                b.EnableSent = true;
                b.OnEnable();
            }
        }
        // Whatever was skipped (switched off or destroyed while queued) is queued again when it next activates.
        for (var i = from; i < _awakeQueue.Count; i++) _awakeQueue[i].AwakeQueued = false;
        _awakeQueue.RemoveRange(from, _awakeQueue.Count - from);
        _running = true;
    }

    // Before the scene first runs: room in the frame's lists for every behaviour it was built with, those
    // that start inactive too, so that a panel switched on mid-game does not grow them.
    void ReserveForBehaviours()
    {
        var count = 0;
        foreach (var o in _objects)
        {
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Behaviour) count++;
        }
        _behaviours.EnsureCapacity(count);
        _startQueue.EnsureCapacity(count);
        _awakeQueue.EnsureCapacity(count);
    }

    internal void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        var count = _startQueue.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _startQueue[i];
            if (b.Started || b.GameObject.IsDestroyed) continue;
            if (!b.IsActiveAndEnabled) continue;
            b.Started = true;
            b.Start();
        }
        _startQueue.RemoveAll(static b => b.Started || b.GameObject.IsDestroyed);
    }

    internal void RunUpdates() => RunSteps(FramePhase.Updates);

    internal void RunLateUpdates() => RunSteps(FramePhase.AfterFrame);

    /// <summary>Every started, enabled behaviour's per-frame or after-frame step, in scene order.</summary>
    void RunSteps(FramePhase phase)
    {
        // Behaviours created during the walk join the end of the list and wait for their first-frame step.
        var count = _behaviours.Count;
        var probe = Runtime.Probe;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            if (phase == FramePhase.Updates) b.Update();
            else b.LateUpdate();
            probe?.BehaviourStepped(b, phase);
        }
    }

    internal void ApplyDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        // Destroy steps may ask for more destroys; they are handled in the same pass.
        for (var i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
        _destroyRequested.Clear();
        SweepDestroyed();
    }

    /// <summary>Drops destroyed objects and their components from the scene's lists, keeping the order of the rest.</summary>
    internal void SweepDestroyed()
    {
        _behaviours.RemoveAll(static b => b.GameObject.IsDestroyed);
        _objects.RemoveAll(static o => o.IsDestroyed);
        _colliders.RemoveAll(static c => c.GameObject.IsDestroyed);
        _renderers.RemoveAll(static c => c.GameObject.IsDestroyed);
        _cameras.RemoveAll(static c => c.GameObject.IsDestroyed);
        _audioSources.RemoveAll(static c => c.GameObject.IsDestroyed);
        _canvases.RemoveAll(static c => c.GameObject.IsDestroyed);
    }

    void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj.Pool is { } pool)
        {
            ReturnToPool(obj, pool);
            return;
        }
        LeavePool(obj);
        for (var i = obj.Transform.ChildCount - 1; i >= 0; i--) DestroyNow(obj.Transform.GetChild(i).GameObject);
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            // A destroyed player falls silent; the device would otherwise play its voice on, unowned.
            if (components[i] is AudioSource source) Runtime.Audio.Stop(source);
            if (components[i] is not Behaviour b || !b.Awoken) continue;
            if (b.EnableSent) { b.EnableSent = false; b.OnDisable(); }
            b.OnDestroy();
            Runtime.Routines.StopAll(b);
        }
        obj.IsDestroyed = true;
        if (obj.Transform.Parent is { } p) p.DetachChild(obj.Transform);
        else _roots.Remove(obj.Transform);
    }

    // ---- pooled copies (see CopyPool) ----

    // A pooled copy destroyed whole is destroyed to everyone, but keeps its parts for its next use.
    void ReturnToPool(GameObject copy, CopyPool pool)
    {
        Park(copy);
        pool.Returned(copy);
    }

    // What the parked copies would add to the scene's lists when they come back: the lists keep room for it.
    int _parkedObjects, _parkedComponents;

    /// <summary>Takes a copy out of the scene as destroyed, its parts still joined; the lists drop it at the next sweep.</summary>
    internal void Park(GameObject copy)
    {
        CountParked(copy, 1);
        StopAudio(copy);
        copy.MarkDestroyedTree();
        var t = copy.Transform;
        if (t.Parent is { } p)
        {
            p.DetachChild(t);
            t.Orphan();
        }
        else
        {
            _roots.Remove(t);
        }
    }

    void StopAudio(GameObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is AudioSource source) Runtime.Audio.Stop(source);
        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) StopAudio(children[i].GameObject);
    }

    // A part of a pooled copy destroyed on its own: the copy is no longer whole and leaves its pool.
    static void LeavePool(GameObject part)
    {
        for (var t = part.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.Pool is null) continue;
            t.GameObject.Pool = null;
            return;
        }
    }

    /// <summary>Puts a parked copy back into the scene as a new root, registered as a fresh copy would be.</summary>
    internal void Revive(GameObject copy)
    {
        CountParked(copy, -1);
        copy.ReviveTree();
        _roots.Add(copy.Transform);
        Register(copy.Transform);
        copy.RefreshActiveAfterRevive();
    }

    void CountParked(GameObject o, int sign)
    {
        _parkedObjects += sign;
        _parkedComponents += sign * o.ComponentList.Count;
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) CountParked(children[i].GameObject, sign);
    }

    /// <summary>Makes room in the scene's lists for every parked copy to come back at once.</summary>
    internal void ReserveForParked()
    {
        _objects.EnsureCapacity(_objects.Count + _parkedObjects);
        _roots.EnsureCapacity(_roots.Count + _parkedObjects);
        // A copy's components may all be renderers, or all colliders: room for either.
        _renderers.EnsureCapacity(_renderers.Count + _parkedComponents);
        _colliders.EnsureCapacity(_colliders.Count + _parkedComponents);
    }

    // Objects in creation order, each with its components, as a template copy registers them.
    void Register(Transform t)
    {
        var o = t.GameObject;
        _objects.Add(o);
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++) ComponentAdded(components[i]);
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++) Register(children[i]);
    }

    /// <summary>Destroys every object: the scene is being replaced.</summary>
    internal void Unload()
    {
        for (var i = _roots.Count - 1; i >= 0; i--) Destroy(_roots[i].GameObject);
        ApplyDestroys();
        IsUnloaded = true;
    }
}
