namespace Chillorama.Engine;

/// <summary>How a box-like shape spreads its material's sprite.</summary>
public enum BoxUv
{
    /// <summary>Every face shows the whole sprite.</summary>
    PerFace,
    /// <summary>The top face shows the whole sprite; the other faces take the colour of its top-left pixel
    /// (paint the edge colour there: paper edges, a bar's metal).</summary>
    TopOnly,
    /// <summary>The front face (+Z) shows the whole sprite; the other faces take its top-left pixel.</summary>
    FrontOnly,
}
