namespace Chillorama.Desktop;

/// <summary>
/// Neighbouring see-through draws, in back-to-front order, that share a mesh and a look (a container's
/// empty slots): drawn as one instanced draw their order within it is kept, so they blend exactly as
/// separate draws would.
/// </summary>
internal readonly record struct TranslucentRun(int Start, int Count);
