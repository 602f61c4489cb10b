namespace Chillorama.Engine;

/// <summary>
/// Copies of one template made ahead of time, for a scene that copies it again and again while it plays (a
/// product placed slot after slot), so that a copy costs no allocation then. <see cref="Take"/> gives what
/// <see cref="Scene.Instantiate"/> would: the template's names, tag, layer, active flags, pose and component
/// values, registered in the scene at the end of its lists as a new copy is. Destroying a copy the usual
/// way hands it back at the frame's destroy step: until it is taken again it is a destroyed object to
/// everyone (not found, not drawn, tweens on it end quietly and stay ended). A copy that lost a part of
/// itself (a child destroyed on its own) leaves the pool and is destroyed for good. When none is ready,
/// <see cref="Take"/> makes a new one.
/// Only templates made of components that can restore their values from the template can be pooled
/// (renderers, colliders): behaviours are created once and never come back, so they cannot.
/// </summary>
public sealed class CopyPool
{
    readonly Scene _scene;
    readonly Stack<GameObject> _ready = new();
    readonly string _copyName;

    internal CopyPool(Scene scene, GameObject template)
    {
        if (template.Scene != scene) throw new ArgumentException($"'{template.Name}' belongs to scene '{template.Scene.Name}', not to '{scene.Name}'.", nameof(template));
        if (FirstUnpoolable(template) is { } c)
            throw new ArgumentException($"'{template.Name}' cannot be pooled: its part '{c.GameObject.Name}' has a {c.GetType().Name}, whose copies cannot be reset to the template.", nameof(template));
        _scene = scene;
        Template = template;
        _copyName = SubtreeCopier.CopyName(template);
    }

    public GameObject Template { get; }

    /// <summary>Copies ready to be taken.</summary>
    public int Ready => _ready.Count;

    /// <summary>Copies <see cref="Take"/> had to make because none was ready: each one allocated mid-game.</summary>
    public int MadeOnDemand { get; private set; }

    /// <summary>Makes copies until <paramref name="count"/> are ready (at scene build, where allocating is free).</summary>
    public void Prepare(int count)
    {
        if (_ready.Count >= count) return;
        while (_ready.Count < count)
        {
            var copy = _scene.Instantiate(Template);
            copy.Pool = this;
            _scene.Park(copy);
            _ready.Push(copy);
        }
        _scene.SweepDestroyed();
        _scene.ReserveForParked();
    }

    /// <summary>A copy of the template, as <see cref="Scene.Instantiate"/> would make it: a ready one reset to
    /// the template's values, or a new one.</summary>
    public GameObject Take(Transform? parent = null, bool worldPositionStays = true)
    {
        while (_ready.Count > 0)
        {
            var copy = _ready.Pop();
            if (!Matches(Template, copy)) continue;
            Reset(Template, copy, root: true);
            _scene.Revive(copy);
            if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays);
            return copy;
        }
        MadeOnDemand++;
        var made = _scene.Instantiate(Template, parent, worldPositionStays);
        made.Pool = this;
        return made;
    }

    /// <summary>A copy of this pool was destroyed whole: it waits to be taken again.</summary>
    internal void Returned(GameObject copy) => _ready.Push(copy);

    // The template's own shape: the same children and the same kinds of component, part for part. Anything
    // else was changed from outside (a part added, moved away), and a reset could not undo it.
    static bool Matches(GameObject template, GameObject copy)
    {
        var a = template.ComponentList;
        var b = copy.ComponentList;
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i].GetType() != b[i].GetType()) return false;
        var ta = template.Transform.ChildList;
        var tb = copy.Transform.ChildList;
        if (ta.Count != tb.Count) return false;
        for (var i = 0; i < ta.Count; i++)
            if (!Matches(ta[i].GameObject, tb[i].GameObject)) return false;
        return true;
    }

    void Reset(GameObject template, GameObject copy, bool root)
    {
        copy.Name = root ? _copyName : template.Name;
        copy.Tag = template.Tag;
        copy.Layer = template.Layer;
        copy.ResetActiveSelf(template.ActiveSelf);
        var from = template.Transform;
        if (root) copy.Transform.ResetLocal(from.Position, from.Rotation, from.LossyScale);
        else copy.Transform.ResetLocal(from.LocalPosition, from.LocalRotation, from.LocalScale);
        var a = template.ComponentList;
        var b = copy.ComponentList;
        for (var i = 0; i < a.Count; i++) b[i].RestoreFrom(a[i]);
        var ta = template.Transform.ChildList;
        var tb = copy.Transform.ChildList;
        for (var i = 0; i < ta.Count; i++) Reset(ta[i].GameObject, tb[i].GameObject, root: false);
    }

    static Component? FirstUnpoolable(GameObject o)
    {
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (!components[i].Restorable) return components[i];
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (FirstUnpoolable(children[i].GameObject) is { } c) return c;
        return null;
    }
}
