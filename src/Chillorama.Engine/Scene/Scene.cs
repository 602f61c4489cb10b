/*
 * Holds a scene's objects and takes each behaviour from creation to destruction. ComponentAdded or
 * ActiveChanged queues a behaviour, FlushAwakeQueue wakes it and hands it to the start queue and
 * the update list, RunStarts starts it, and only then do RunUpdates and RunLateUpdates call it.
 * Destroy merely records a request; ApplyDestroys later runs the teardown and sweeps the lists.
 * These steps share the flags Awoken, EnableSent and Started on each behaviour, which keep Awake
 * and Start from repeating and make OnEnable and OnDisable alternate. Instantiate copies a subtree
 * into the same path.
 */
using System.Reflection;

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
    readonly List<GameObject> _destroyQueue = [];
    /// <summary>
    /// Partner of _destroyQueue: the queue keeps the order of requests, this set turns away repeats
    /// without a search.
    /// </summary>
    readonly HashSet<GameObject> _destroyRequested = new(ReferenceEqualityComparer.Instance);
    readonly List<BoxCollider> _colliders = [];
    readonly List<MeshRenderer> _renderers = [];
    readonly List<Camera> _cameras = [];
    readonly List<AudioSource> _audioSources = [];
    readonly List<Canvas> _canvases = [];
    bool _running;
    /// <summary>
    /// Above zero while a behaviour list is being walked; ActiveChanged then leaves new behaviours
    /// queued instead of waking them in the middle of the walk.
    /// </summary>
    int _walkDepth;

    public Scene(GameRuntime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public GameRuntime Runtime { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public RenderSettings RenderSettings { get; } = new();
    public bool IsUnloaded { get; private set; }

    public IReadOnlyList<GameObject> Objects => _objects;
    public IReadOnlyList<Transform> Roots => _roots;
    public IReadOnlyList<BoxCollider> Colliders => _colliders;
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
        // Matches are appended, so a caller that reuses its list has to clear it first.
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
            // Cameras are tried in the order they were added, so of two tagged ones the earlier
            // wins while its object is active.
            foreach (var c in _cameras)
                if (c.GameObject.ActiveInHierarchy && c.GameObject.Tag == Camera.MainCameraTag) return c;
            return null;
        }
    }

    public T? FindObjectOfType<T>() where T : class
    {
        // Inactive objects count here, unlike in the lookups by tag and name.
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>Requests the object's destruction (with its children) at the end of the frame.</summary>
    public void Destroy(GameObject obj)
    {
        // IsDestroyed stays false until ApplyDestroys, so an object with a pending request is
        // still found by lookups and still updated.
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
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // The tree is copied without a parent first, so the walk over the template's children
        // cannot meet the copy even when the new parent lies inside the template.
        var copy = CopyTree(template, null, map);
        // Waits for the whole tree, because a component may refer to an object that is copied
        // after it.
        foreach (var pair in map)
            if (pair.Value is Component c) RemapReferences(c, map);
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays);
        // Comes after the remapping and parenting, so Awake sees the copy's own references and its
        // final place. Before the first flush the copy just waits in the queue.
        if (_running) FlushAwakeQueue();
        return copy;
    }

    GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map)
    {
        var name = parent is null ? source.Name + "(Clone)" : source.Name;
        var copy = new GameObject(this, name, parent) { Tag = source.Tag, Layer = source.Layer };
        // Must precede the adding of components: ComponentAdded queues behaviours only on active
        // objects, so an inactive copy does not wake.
        if (!source.ActiveSelf) copy.SetActive(false);
        var t = source.Transform;
        if (parent is null)
        {
            // The top copy has no parent yet, so it takes the world pose. With a plain parent at
            // (5, 0, 0) and a template at local (1, 0, 0), the copy starts at (6, 0, 0).
            copy.Transform.LocalPosition = t.Position;
            copy.Transform.LocalRotation = t.Rotation;
            copy.Transform.LocalScale = t.LossyScale;
        }
        else
        {
            copy.Transform.LocalPosition = t.LocalPosition;
            copy.Transform.LocalRotation = t.LocalRotation;
            copy.Transform.LocalScale = t.LocalScale;
        }
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            var cc = c.CloneForCopy();
            map[c] = cc;
            copy.Add(cc);
        }
        foreach (var child in source.Transform.Children)
            CopyTree(child.GameObject, copy.Transform, map);
        return copy;
    }

    static readonly Dictionary<Type, FieldInfo[]> ReferenceFields = [];

    static void RemapReferences(Component c, Dictionary<object, object> map)
    {
        // Only fields declared as a component, game object or transform are followed; references
        // held in lists, arrays or interface-typed fields are not re-pointed.
        foreach (var f in ReferenceFieldsOf(c.GetType()))
            if (f.GetValue(c) is { } value && map.TryGetValue(value, out var replacement))
                f.SetValue(c, replacement);
    }

    static FieldInfo[] ReferenceFieldsOf(Type type)
    {
        lock (ReferenceFields)
        {
            if (ReferenceFields.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            // Reflection does not return a base class's private fields from the derived type, so
            // each level is asked for its own. The walk stops before Component, whose fields are
            // left alone.
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (typeof(Component).IsAssignableFrom(f.FieldType) || f.FieldType == typeof(GameObject) || f.FieldType == typeof(Transform))
                        list.Add(f);
            var result = list.ToArray();
            ReferenceFields[type] = result;
            return result;
        }
    }

    // ---- bookkeeping called by objects and components ----

    internal void Register(GameObject obj)
    {
        _objects.Add(obj);
        // Each object enters as a root; RemoveRoot is what takes it off this list when it gets a
        // parent.
        _roots.Add(obj.Transform);
    }

    internal void AddRoot(Transform t) => _roots.Add(t);
    internal void RemoveRoot(Transform t) => _roots.Remove(t);
    internal int RootIndexOf(Transform t) => _roots.IndexOf(t);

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
        // A behaviour on an inactive object is not queued here; ActiveChanged does it once the
        // object becomes active.
        if (c is Behaviour b && c.GameObject.ActiveInHierarchy) QueueAwake(b);
    }

    void QueueAwake(Behaviour b)
    {
        if (b.Awoken || _awakeQueue.Contains(b)) return;
        _awakeQueue.Add(b);
    }

    internal void ActiveChanged(GameObject obj, bool active)
    {
        foreach (var c in obj.Components)
        {
            if (c is not Behaviour b) continue;
            if (active)
            {
                // A behaviour that has not woken gets its OnEnable from FlushAwakeQueue, after
                // Awake; one that has woken gets it here.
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
        if (active && _running && _walkDepth == 0) FlushAwakeQueue();
    }

    internal void BehaviourEnabledChanged(Behaviour b)
    {
        // Nothing is sent before Awake or on an inactive object; FlushAwakeQueue or ActiveChanged
        // reads Enabled when that changes.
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

    internal void FlushAwakeQueue()
    {
        _walkDepth++;
        // Creation steps may create or activate more objects; they join the end of the queue.
        for (var i = 0; i < _awakeQueue.Count; i++)
        {
            var b = _awakeQueue[i];
            // Skipped entries are dropped by the Clear below; one whose object was inactive is
            // queued again when the object is activated.
            if (b.Awoken || b.GameObject.IsDestroyed || !b.GameObject.ActiveInHierarchy) continue;
            // Set before the call, so that a flush started from inside Awake passes over this
            // behaviour.
            b.Awoken = true;
            b.Awake();
            _behaviours.Add(b);
            _startQueue.Add(b);
            // Checked afresh because Awake may have disabled the behaviour, deactivated its object
            // or already brought about OnEnable.
            if (b.Enabled && b.GameObject.ActiveInHierarchy && !b.EnableSent)
            {
                b.EnableSent = true;
                b.OnEnable();
            }
        }
        _awakeQueue.Clear();
        _walkDepth--;
        _running = true;
    }

    internal void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _walkDepth++;
        // Behaviours queued by a Start wait for the next call.
        var count = _startQueue.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _startQueue[i];
            if (b.Started || b.GameObject.IsDestroyed) continue;
            if (!b.IsActiveAndEnabled) continue;
            b.Started = true;
            b.Start();
        }
        // Disabled or inactive behaviours stay queued, so their Start comes in the first call that
        // finds them enabled.
        _startQueue.RemoveAll(static b => b.Started || b.GameObject.IsDestroyed);
        _walkDepth--;
    }

    internal void RunUpdates()
    {
        _walkDepth++;
        // Behaviours woken during an Update are appended past this count. Indices below it stay
        // valid because only ApplyDestroys removes entries, so that must not run inside the walk.
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.Started && b.IsActiveAndEnabled) b.Update();
        }
        _walkDepth--;
    }

    internal void RunLateUpdates()
    {
        _walkDepth++;
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.Started && b.IsActiveAndEnabled) b.LateUpdate();
        }
        _walkDepth--;
    }

    internal void ApplyDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        // Destroy steps may ask for more destroys; they are handled in the same pass.
        for (var i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
        _destroyRequested.Clear();
        // One sweep per list after the whole batch. RemoveAll keeps the order of the rest, on
        // which the "first" lookups depend.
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
        // Runs backwards because each child detaches itself from this object as it goes. Children
        // are thus torn down before their parent.
        for (var i = obj.Transform.ChildCount - 1; i >= 0; i--) DestroyNow(obj.Transform.GetChild(i).GameObject);
        foreach (var c in obj.Components)
        {
            // A behaviour that never woke gets neither OnDisable nor OnDestroy.
            if (c is not Behaviour b || !b.Awoken) continue;
            if (b.EnableSent) { b.EnableSent = false; b.OnDisable(); }
            b.OnDestroy();
            Runtime.Routines.StopAll(b);
        }
        // Set after the callbacks, which can therefore still find the object through the scene.
        obj.IsDestroyed = true;
        if (obj.Transform.Parent is { } p) p.DetachChild(obj.Transform);
        else _roots.Remove(obj.Transform);
    }

    /// <summary>Destroys every object: the scene is being replaced.</summary>
    internal void Unload()
    {
        // Requesting the roots is enough, since DestroyNow takes their children along.
        for (var i = _roots.Count - 1; i >= 0; i--) Destroy(_roots[i].GameObject);
        ApplyDestroys();
        IsUnloaded = true;
    }
}
