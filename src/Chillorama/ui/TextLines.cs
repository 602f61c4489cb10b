namespace Chillorama.Desktop;

/// <summary>A text's lines as last laid out, kept until its value, width or size changes.</summary>
internal sealed class TextLines
{
    public string Value = "";
    public float Width = -1;
    public float Size;
    public readonly List<string> Lines = [];
    public readonly List<float> Widths = [];

    public bool Matches(string value, float width, float size) =>
        ReferenceEquals(value, Value) && MathF.Abs(width - Width) < 0.5f && MathF.Abs(size - Size) < 0.01f;
}
