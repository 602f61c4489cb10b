using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The product table the shipped levels play by: exactly the rows the level designers wrote, no row
/// more or less, each choosing the same list field and tray.</summary>
public class ProductRowsTests
{
    [Fact]
    public void The_table_holds_exactly_the_designed_rows()
    {
        var f = new LevelFixture();
        var expected = ProductListTests.DesignedRows
            .Select(r => ((int)r[0], (int)r[1], (string)r[2], (string)r[3], (int)r[4]))
            .Order().ToList();
        var actual = ProductTable.Shipped.Rows
            .Select(r => (r.Level, r.HitBoxCount, r.Id, FieldName(f.Game, r.List(f.Game)), r.TrayIndex))
            .Order().ToList();

        Assert.Equal(28, expected.Count);
        Assert.Equal(expected, actual);
    }

    // The controller's field that holds this list, by identity: the designers' tables name fields.
    static string FieldName(GameController g, GameObject[] list) =>
        typeof(GameController).GetFields().Single(fi => fi.FieldType == typeof(GameObject[]) && fi.Name != nameof(GameController.productList8)
            && fi.Name != nameof(GameController.selectedProductList) && ReferenceEquals(fi.GetValue(g), list)).Name;
}
