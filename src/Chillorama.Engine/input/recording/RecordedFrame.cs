namespace Chillorama.Engine;

/// <summary>What one frame of a recorded run fed the game: its input sample and the keys' and pad's navigation, its frame time, the size of
/// the screen it ran at, and what the host did beside the input.</summary>
public readonly record struct RecordedFrame(InputSample Sample, float DeltaTime, int Width, int Height, HostEvents Events = HostEvents.None, NavInput Navigation = default);
