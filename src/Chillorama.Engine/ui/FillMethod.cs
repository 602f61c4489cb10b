namespace Chillorama.Engine;

/// <summary>How an image shows only part of itself as its fill amount grows.</summary>
public enum FillMethod
{
    None,
    /// <summary>Fills from the left edge.</summary>
    Horizontal,
    /// <summary>Fills from the bottom edge.</summary>
    Vertical,
    /// <summary>Fills clockwise from the top.</summary>
    Radial360,
}
