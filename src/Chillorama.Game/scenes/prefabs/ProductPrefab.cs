using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Product models: the templates the level controller copies into slots, and the stock shown on trays.
/// A model's first child is its price tag, the small detail a drawer's closing takes off; the parts with
/// their own materials (gems, bands, ribbons) follow. Models carry no collider: a pointer ray must reach
/// the slot under a product, never the product.
/// </summary>
public static class ProductPrefab
{
    public static GameObject Model(SceneKit kit, Transform? parent, ProductLook look, ProductVariant variant, string? name = null)
    {
        var m = kit.Materials;
        var o = kit.Part(name ?? variant.Name, parent, variant.Mesh, look.Material(m), Vector3.Zero);
        var (tagPos, tagEuler) = ProductCatalog.TagPose(variant.Mesh);
        kit.Part("PriceTag", o.Transform, ProductMeshes.Tag, m.PriceTag, tagPos, tagEuler);
        foreach (var part in variant.Parts)
            kit.Part(part.Name, o.Transform, part.Mesh, m.Get(part.MaterialName, part.Color, part.Gloss), Vector3.Zero);
        return o;
    }

    /// <summary>The inactive "Templates" root and one product list per kind: every variant of the kind.</summary>
    public static Dictionary<ProductKind, GameObject[]> Templates(SceneKit kit, IEnumerable<ProductKind> kinds)
    {
        var root = kit.Empty(SceneNames.Templates, null, new Vector3(0, -20, 0));
        // Never drawn, never created: copies of an active template under an inactive root come out active.
        root.SetActive(false);
        var lists = new Dictionary<ProductKind, GameObject[]>();
        foreach (var kind in kinds.Distinct())
        {
            var look = ProductCatalog.Look(kind);
            lists[kind] = [.. look.Variants.Select(v => Model(kit, root.Transform, look, v))];
        }
        return lists;
    }
}
