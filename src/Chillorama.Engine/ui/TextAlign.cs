namespace Chillorama.Engine;

/// <summary>Where a text's lines sit across its rectangle.</summary>
public enum TextAlign { Left, Center, Right }
