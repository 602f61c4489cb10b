namespace Chillorama.Engine;

/// <summary>
/// Scenes built ahead of their load (see <see cref="SceneLoader.BuildAhead"/>), kept by a host that builds
/// them off the main thread. When a load takes effect the loader asks here for one before it builds the
/// scene itself, so the frame that opens the scene does not pay for building it.
/// </summary>
public interface IPrebuiltScenes
{
    /// <summary>A scene built ahead from exactly <paramref name="definition"/> with <paramref name="buildIndex"/>,
    /// handed over for good (it must not be handed out again), or null when none is ready.</summary>
    Scene? Take(SceneDefinition definition, int buildIndex);
}
