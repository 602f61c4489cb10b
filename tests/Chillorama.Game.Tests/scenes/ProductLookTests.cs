/*
 * Checks the look ProductCatalog gives for a product kind, from mesh data alone and with no scene
 * loaded. Both theories take their cases from the ProductKind enum, so a kind added there is
 * tested without a change here.
 */
namespace Chillorama.Game.Tests;

/// <summary>Products are drawn by the hundred (slots, copies, stock): each kind stays low-poly and shares
/// one mesh per shape.</summary>
public class ProductLookTests
{
    public static TheoryData<ProductKind> Kinds => [.. Enum.GetValues<ProductKind>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_product_with_its_parts_and_price_tag_stays_within_the_triangle_budget(ProductKind kind)
    {
        var look = ProductCatalog.Look(kind);
        Assert.All(look.Variants, v =>
        {
            var triangles = v.Mesh.TriangleCount + v.Parts.Sum(p => p.Mesh.TriangleCount) + ProductMeshes.Tag.TriangleCount;
            Assert.InRange(triangles, 12, 260);
        });
        // Two separate lookups must return the same mesh instance; a mesh rebuilt on each call
        // would fail here even with equal geometry.
        Assert.Same(look.SlotMesh, ProductCatalog.Look(kind).SlotMesh);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_product_fits_its_slot_and_its_layer_height(ProductKind kind)
    {
        var look = ProductCatalog.Look(kind);
        foreach (var v in look.Variants)
        {
            var b = v.Mesh.Bounds;
            // Pitch is two-dimensional, so its Y is the depth along Z. Depth has 0.012 of slack,
            // width only 0.001.
            Assert.True(b.Size.X <= look.Pitch.X + 1e-3f && b.Size.Z <= look.Pitch.Y + 0.012f, $"{v.Name} is {b.Size} for a pitch of {look.Pitch}");
            Assert.True(b.Max.Y <= look.LayerHeight + 1e-3f, $"{v.Name} stands {b.Max.Y} high in layers {look.LayerHeight} apart");
            Assert.True(b.Min.Y >= -1e-3f, $"{v.Name} sinks below its slot");
        }
    }
}
