namespace Chillorama.Engine;

/// <summary>A line or block of text drawn in its object's rectangle.</summary>
public sealed class Text : Component
{
    public string Value { get; set; } = "";

    /// <summary>Letter height in reference units.</summary>
    public float FontSize { get; set; } = 48;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Enabled { get; set; } = true;

    /// <summary>Drawn behind the letters, offset down and right, for legibility over busy pictures.</summary>
    public Color? Shadow { get; set; } = new Color(0, 0, 0, 0.45f);
}

public enum TextAlign { Left, Center, Right }
