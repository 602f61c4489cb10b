namespace Chillorama.Engine;

/// <summary>A file of the data folder as a recorded run found it before its first frame: its path
/// relative to the folder (with '/' between folders) and its bytes.</summary>
public sealed record StoredFile(string Name, byte[] Content);
