/*
 * Holds the fixed data for goods: small secondary parts such as gems, ribbons and pages, then one
 * look per kind that combines a colour, an optional sprite, some numbers and one or more named
 * body meshes with the parts that go on them. Look fetches an entry by kind, and TagPose works
 * separately, from a body mesh's bounds alone. Static fields initialise in the order they are
 * written, so the parts must stay above the dictionary that uses them; moved below it, they would
 * enter the looks as unset values.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>Every kind of goods: look, shapes and packing. The data the product templates, slots and trays
/// are built from.</summary>
public static class ProductCatalog
{
    static readonly ProductPart Band = new("Band", ProductMeshes.BundleBand, "PaperBand", Color.FromHex(0xFFF3D6), 0.1f);
    static readonly ProductPart RedGem = new("Gem", ProductMeshes.RingGem, "Ruby", Palette.Ruby, 0.95f);
    /// <summary>
    /// The second half of the twisted ring: Ring_03 uses TwistStrand(0) in gold as its body and
    /// adds this strand, built with argument 1, in white gold.
    /// </summary>
    static readonly ProductPart WhiteStrand = new("Strand", ProductMeshes.TwistStrand(1), "WhiteGold", Palette.WhiteGold, 0.9f);
    static readonly ProductPart Stone = new("Stone", ProductMeshes.PlatinumStone, "Diamond", Palette.Diamond, 1f);
    static readonly ProductPart Drops = new("Drops", ProductMeshes.EarringDrops, "Sapphire", Palette.Sapphire, 0.95f);
    static readonly ProductPart PendantGem = new("Pendant", ProductMeshes.Pendant, "Emerald", Palette.Emerald, 0.95f);
    static readonly ProductPart Knobs = new("Knobs", ProductMeshes.ScrollKnobs, "WoodKnob", Color.FromHex(0xA8683A), 0.3f);
    /// <summary>
    /// Shares its mesh and part name with the gold ribbon below and differs in colour, so the two
    /// scroll variants of Document look different on the same roll and knobs.
    /// </summary>
    static readonly ProductPart RedRibbon = new("Ribbon", ProductMeshes.ScrollRibbon, "Ribbon", Palette.Ribbon, 0.3f);
    static readonly ProductPart GoldRibbon = new("Ribbon", ProductMeshes.ScrollRibbon, "GoldRibbon", Palette.Gold, 0.6f);
    static readonly ProductPart Seal = new("Seal", ProductMeshes.Seal, "SealWax", Palette.Ribbon, 0.5f);
    static readonly ProductPart Sheets = new("Sheets", ProductMeshes.FolderSheets, "Sheets", Palette.Paper, 0.1f);
    static readonly ProductPart Pages = new("Pages", ProductMeshes.BookPages, "Pages", Color.FromHex(0xFFF6DE), 0.1f);
    /// <summary>
    /// Has the same part name as the money bundle's band but its own mesh and colour; the two go on
    /// different kinds, so they never meet on one body.
    /// </summary>
    static readonly ProductPart ReamBand = new("Band", ProductMeshes.ReamBand, "ReamBand", Palette.UiBlue, 0.2f);

    /// <summary>
    /// Holds an entry for each value of ProductKind, and a new kind needs one too. The kind is
    /// written twice per entry, as key and as first argument, and the two must agree. A key
    /// repeated here would silently replace the earlier entry, because the index form of the
    /// initialiser assigns instead of adding.
    /// </summary>
    public static readonly IReadOnlyDictionary<ProductKind, ProductLook> Looks = new Dictionary<ProductKind, ProductLook>
    {
        [ProductKind.Goldbar] = new(ProductKind.Goldbar, "GoldBar", Palette.Gold, 0.9f, ProductSprites.GoldStamp,
            new(0.33f, 0.18f), 0.09f, 1.6f, [new("Goldbar_", ProductMeshes.Bar, [])]),
        [ProductKind.SilverBar] = new(ProductKind.SilverBar, "SilverBar", Palette.Silver, 0.95f, ProductSprites.SilverStamp,
            new(0.33f, 0.18f), 0.09f, 1.6f, [new("SilverBar_", ProductMeshes.Bar, [])]),
        [ProductKind.Money] = new(ProductKind.Money, "Money", Palette.Money, 0.1f, ProductSprites.Banknote,
            new(0.35f, 0.18f), 0.06f, 1.5f, [new("Money_", ProductMeshes.Bundle, [Band])]),
        [ProductKind.Ring_01] = new(ProductKind.Ring_01, "RingGold", Palette.Gold, 0.95f, null,
            new(0.15f, 0.15f), 0.03f, 2.2f, [new("Ring_01_", ProductMeshes.GoldRing, [])]),
        [ProductKind.Ring_02] = new(ProductKind.Ring_02, "RingSilver", Palette.Silver, 0.95f, null,
            new(0.15f, 0.15f), 0.05f, 2.2f, [new("Ring_02_", ProductMeshes.GemRingBand, [RedGem])]),
        [ProductKind.Ring_03] = new(ProductKind.Ring_03, "RingTwist", Palette.Gold, 0.95f, null,
            new(0.15f, 0.15f), 0.036f, 2.2f, [new("Ring_03_", ProductMeshes.TwistStrand(0), [WhiteStrand])]),
        [ProductKind.PlatinumRing] = new(ProductKind.PlatinumRing, "Platinum", Palette.Platinum, 0.8f, null,
            new(0.15f, 0.15f), 0.036f, 2.2f, [new("PlatinumRing_", ProductMeshes.PlatinumBand, [Stone])]),
        [ProductKind.EarRings] = new(ProductKind.EarRings, "EarringGold", Palette.RoseGold, 0.95f, null,
            new(0.17f, 0.13f), 0.03f, 2.2f, [new("EarRing_", ProductMeshes.EarringHoops, [Drops])]),
        [ProductKind.Necklace] = new(ProductKind.Necklace, "NecklaceGold", Palette.Gold, 0.95f, null,
            new(0.25f, 0.27f), 0.03f, 1.6f, [new("Necklace_", ProductMeshes.Chain, [PendantGem])]),
        [ProductKind.Document] = new(ProductKind.Document, "Document", Palette.Paper, 0.1f, ProductSprites.DocumentPage,
            new(0.25f, 0.33f), 0.065f, 1.4f,
            // The tutorial's undo lesson starts once a product named "Scroll_" has been placed; with two of the
            // three variants so named, a box of nine is all but sure to offer one.
            [new("Document_", ProductMeshes.Page, []), new(SceneNames.ScrollProduct, ProductMeshes.ScrollRoll, [Knobs, RedRibbon]), new(SceneNames.ScrollProduct, ProductMeshes.ScrollRoll, [Knobs, GoldRibbon])]),
        [ProductKind.Files] = new(ProductKind.Files, "FileFolder", Palette.FolderBlue, 0.2f, ProductSprites.Folder,
            new(0.29f, 0.37f), 0.045f, 1.4f, [new("File_", ProductMeshes.Folder, [Sheets])]),
        [ProductKind.Book] = new(ProductKind.Book, "BookCover", Palette.BookRed, 0.25f, ProductSprites.BookCover,
            new(0.25f, 0.33f), 0.065f, 1.4f, [new("Book_", ProductMeshes.BookCovers, [Pages])]),
        [ProductKind.Paper] = new(ProductKind.Paper, "PaperReam", Palette.Paper, 0.1f, ProductSprites.ReamWrapper,
            new(0.27f, 0.35f), 0.075f, 1.4f, [new("Paper_", ProductMeshes.Ream, [ReamBand])]),
    };

    /// <summary>
    /// Throws KeyNotFoundException for a kind without an entry, so a gap in the table shows at the
    /// first lookup.
    /// </summary>
    public static ProductLook Look(ProductKind kind) => Looks[kind];

    /// <summary>Where a price tag lies on a product of this shape: on top, near a back corner, askew.</summary>
    public static (Vector3 Position, Vector3 Euler) TagPose(Mesh body)
    {
        // The fractions below scale distances from the mesh's own origin, not from a corner of the
        // box, so the pose suits bodies modelled around their origin.
        var b = body.Bounds;
        // For bounds with Max.X 0.16, Max.Y 0.09 and Min.Z -0.08 the tag lies at (0.072, 0.092,
        // -0.028). The 0.002 lifts it off the top, where lying in the same plane could make the
        // surfaces flicker.
        return (new Vector3(b.Max.X * 0.45f, b.Max.Y + 0.002f, b.Min.Z * 0.35f), new Vector3(0, 24, 0));
    }
}
