namespace Chillorama.Engine;

/// <summary>One sound the game started.</summary>
public readonly record struct PlayedSound(string Clip, float Pitch, float Volume, bool Loop, float Time);
