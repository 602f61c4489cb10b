namespace Chillorama.Engine;

/// <summary>Refers to one started routine; stale handles are harmless.</summary>
public readonly struct RoutineHandle
{
    readonly RoutineManager? _manager;
    readonly int _id;

    internal RoutineHandle(RoutineManager manager, int id)
    {
        _manager = manager;
        _id = id;
    }

    public bool IsRunning => _manager?.IsRunning(_id) ?? false;
    public void Stop() => _manager?.Stop(_id);
}
