namespace Chillorama.Engine;

/// <summary>A recording read from a file, or the one line saying why it cannot be replayed.</summary>
public readonly record struct RecordingRead(InputRecording? Recording, string? Problem);
