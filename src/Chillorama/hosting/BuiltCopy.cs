using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>A scene built ahead on a worker, with what it uses and the renderer's plan for it, made there too.</summary>
internal sealed record BuiltCopy(Scene Scene, ScenePreview Uses, ScenePlan Plan);
