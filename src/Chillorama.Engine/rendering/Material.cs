namespace Chillorama.Engine;

/// <summary>
/// A surface look: a name (which the game's rules compare), a colour, optional transparency and a few
/// named colour properties such as the sky's "_Tint". Renderers share materials unless one asks for
/// its own instance.
/// </summary>
public sealed class Material
{
    readonly Dictionary<string, Color> _colors = [];

    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }
    public Color Color { get; set; }

    /// <summary>Drawn after opaque geometry, back to front, blended by the colour's alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>How glossy the surface looks, 0 (matte) to 1 (polished metal).</summary>
    public float Gloss { get; set; } = 0.2f;

    /// <summary>Drawn without lighting (skies, flares, glows).</summary>
    public bool Unlit { get; set; }

    /// <summary>Optional sprite painted across the surface's UVs (labels, notes, faces).</summary>
    public Sprite? Texture { get; set; }

    public void SetColor(string property, Color value) => _colors[property] = value;

    public Color GetColor(string property) => _colors.TryGetValue(property, out var c) ? c : Color.White;

    public bool HasProperty(string property) => _colors.ContainsKey(property);

    public Material Clone(string? name = null)
    {
        var m = new Material(name ?? Name, Color) { Transparent = Transparent, Gloss = Gloss, Unlit = Unlit, Texture = Texture };
        foreach (var (k, v) in _colors) m._colors[k] = v;
        return m;
    }

    public override string ToString() => Name;
}
