namespace Chillorama.Engine;

/// <summary>
/// A value that each runtime holds for itself behind one static name, as a thread-static field is held
/// per thread. The game's behaviours that publish themselves (the scene's sound manager, the coin flight)
/// keep the static names the game reads them by, yet two games in one process (tests side by side) each
/// see their own. A component is held by the runtime it lives in; any other value, and every read, goes
/// to <see cref="GameRuntime.Current"/>. With no runtime current a read gives null and a write is dropped:
/// a runtime that has not run yet has published nothing.
/// </summary>
public sealed class RuntimeLocal<T> where T : class
{
    public T? Value
    {
        get => GameRuntime.Current is { } runtime && runtime.Locals.TryGetValue(this, out var value) ? (T)value : null;
        set
        {
            var runtime = value is Component { IsAttached: true } component ? component.Runtime : GameRuntime.Current;
            if (runtime is null) return;
            if (value is null) runtime.Locals.Remove(this);
            else runtime.Locals[this] = value;
        }
    }
}
