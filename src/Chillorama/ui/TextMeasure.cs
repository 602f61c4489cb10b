namespace Chillorama.Desktop;

/// <summary>Width of a piece of text in pixels.</summary>
internal delegate float TextMeasure(ReadOnlySpan<char> text);
