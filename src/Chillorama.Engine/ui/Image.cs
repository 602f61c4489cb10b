namespace Chillorama.Engine;

/// <summary>A sprite drawn into its object's rectangle, tinted, optionally only partly (a fill).</summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool Enabled { get; set; } = true;
    public bool PreserveAspect { get; set; }

    /// <summary>How much of the picture shows, 0 to 1, when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount { get; set; } = 1f;
    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Whether pointer presses on this image count for its button and click handlers.</summary>
    public bool RaycastTarget { get; set; } = true;
}
