namespace Chillorama.Engine;

/// <summary>Something attached to a <see cref="GameObject"/>: a behaviour, a collider, a renderer, a control.</summary>
public abstract class Component
{
    GameObject? _gameObject;

    public GameObject GameObject
    {
        get => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
        internal set => _gameObject = value;
    }

    public bool IsAttached => _gameObject is not null;
    public Transform Transform => GameObject.Transform;
    public Scene Scene => GameObject.Scene;
    public GameRuntime Runtime => GameObject.Scene.Runtime;

    /// <summary>
    /// Copies this component's values for a template copy. The default copy is field by field; references
    /// into the copied subtree are re-pointed at the copies afterwards by <see cref="Scene.Instantiate"/>.
    /// </summary>
    /// <summary>Whether a pooled copy of this component can be reset to its template's values
    /// (<see cref="RestoreFrom"/>); see <see cref="CopyPool"/>.</summary>
    protected internal virtual bool Restorable => false;

    /// <summary>Takes the values of <paramref name="template"/>, a component of the same type, as a fresh copy
    /// of it would have them, allocating nothing where it can.</summary>
    protected internal virtual void RestoreFrom(Component template) =>
        throw new NotSupportedException($"{GetType().Name} cannot be reset to a template.");

    protected internal virtual Component CloneForCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        return copy;
    }
}
