using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A scene's materials by name. Slots, products and tray items are matched by material name, so each look
/// is made once per scene and every renderer that shows it shares the same instance.
/// </summary>
public sealed class MaterialLibrary
{
    readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);

    public Material Get(string name, Color color, float gloss = 0.2f, Sprite? texture = null, bool transparent = false, bool unlit = false)
    {
        if (_materials.TryGetValue(name, out var m)) return m;
        m = new Material(name, color) { Gloss = gloss, Texture = texture, Transparent = transparent || color.A < 1f, Unlit = unlit };
        _materials[name] = m;
        return m;
    }

    // Fixtures shared by every level.
    public Material Chrome => Get("Chrome", Palette.Chrome, 0.8f);
    public Material Rubber => Get("Rubber", Palette.Rubber, 0.1f);
    public Material Glass => Get("Glass", Palette.Glass, 0.9f, transparent: true);
    public Material FridgeInside => Get("FridgeInside", Palette.FridgeInside, 0.3f);
    public Material FridgeLiner => Get("FridgeLiner", Palette.FridgeLiner, 0.3f);
    public Material DrawerFront => Get("DrawerFront", Palette.DrawerFront, 0.5f);
    public Material DrawerTub => Get("DrawerTub", Palette.DrawerTub.WithAlpha(0.92f), 0.6f);
    public Material DrawerLiner => Get("DrawerLiner", Palette.DrawerLiner, 0.1f);
    public Material Crate => Get("Crate", Palette.Crate, 0.15f, FixtureSprites.CrateWood);
    public Material Steel => Get("Steel", Palette.Steel, 0.7f);
    public Material SteelDark => Get("SteelDark", Palette.SteelDark, 0.6f);
    public Material SteelLight => Get("SteelLight", Palette.SteelLight, 0.8f);
    public Material Brass => Get("Brass", Palette.Brass, 0.85f);
    public Material Lamp => Get("Lamp", Palette.Lamp, unlit: true);
    public Material PriceTag => Get("PriceTag", Palette.TagYellow, 0.2f, ProductSprites.PriceTag);

    /// <summary>The fridge's own enamel in the level's colour.</summary>
    public Material Enamel(Color color) => Get("Enamel", color, 0.55f);
}
