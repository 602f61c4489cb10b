namespace Chillorama.Game.Tests;

/// <summary>Undo pressed the moment a product lands, the product taken out while it still grows, and the slot
/// filled again at once: every product a player sees stands in its slot at its full size.</summary>
public class UndoRaceTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(20)]
    public void A_product_taken_out_while_it_grows_and_placed_again_stands_whole_in_its_slot(int framesBeforeUndo)
    {
        var f = new LevelFixture();
        f.OpenLocker();
        f.BringOut(f.Drawer);
        var slot = f.Drawer.HitBox(0, 0);
        f.Tap(slot);
        var first = f.Drawer.ProductIn(0, 0)!;
        f.Step(framesBeforeUndo);

        f.ClickUndo();
        f.Tap(slot);
        f.ClickDone();
        f.Step();
        Assert.Null(f.Drawer.ProductIn(0, 0));

        // Again and again, quicker than the grow: the slot ends with one product, whole.
        for (var i = 0; i < 3; i++)
        {
            f.Tap(slot);
            f.ClickUndo();
            f.Tap(slot);
            f.ClickDone();
        }
        f.Tap(slot);
        f.RunFor(0.5f);

        var product = f.Drawer.ProductIn(0, 0);
        Assert.NotNull(product);
        Assert.Equal(1, slot.Transform.ChildCount);
        Assert.True(product!.ActiveInHierarchy);
        AssertVector.Near(slot.Transform.Position, product.Transform.Position, 1e-3f);
        var template = f.Template(first.Name.Replace("(Clone)", "", StringComparison.Ordinal));
        AssertVector.Near(template.Transform.LossyScale, product.Transform.LossyScale, 1e-3f);
        Assert.Equal(f.Drawer.Manager.productCount - 1, f.Drawer.Manager.TotalProduct);
    }
}
