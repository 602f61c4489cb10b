using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// How one kind of goods looks and packs: its material (named, since slots, copies and tray items are
/// matched by material name), its shape variants, how far apart its slots sit and how high it stacks.
/// </summary>
public sealed record ProductLook(
    ProductKind Kind,
    string MaterialName,
    Color Color,
    float Gloss,
    Sprite? Texture,
    Vector2 Pitch,
    float LayerHeight,
    float TrayScale,
    IReadOnlyList<ProductVariant> Variants)
{
    /// <summary>The shape an empty slot previews.</summary>
    public Mesh SlotMesh => Variants[0].Mesh;

    public Material Material(MaterialLibrary materials) =>
        // A printed product takes its colours from its picture; the tint stays white so they show true.
        materials.Get(MaterialName, Texture is null ? Color : Color.White, Gloss, Texture);
}
