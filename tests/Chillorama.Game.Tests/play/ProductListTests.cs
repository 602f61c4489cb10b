/*
 * Checks how a tapped container leads to a product list and a tray. The first theories ask
 * ProductTable directly with a level, a hit box count and a container id. The later tests go
 * through the controller's activateProductSelectUI, using Tapped to put a manager with a chosen id
 * and count in place of a real tap, and then run the clock to watch the tray camera and the tray.
 * Lists are compared by reference with the controller's own fields, so an equal copy would not
 * pass.
 */
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class ProductListTests
{
    /// <summary>
    /// The level is tested first, then the count, then the id. Level 4 is not covered at all. Level
    /// 1 has no row with 12 hit boxes, so 12 with "Money" falls back although the id is known. It
    /// does have a row with 27, so 27 with "Gold" is an unknown id and gets no fallback.
    /// </summary>
    [Theory]
    [InlineData(1, 27, "Money", ProductChoiceKind.Row, "money", 0)]
    [InlineData(1, 9, "Documents", ProductChoiceKind.Row, "document", 3)]
    [InlineData(1, 18, "Goldbar", ProductChoiceKind.Row, "Goldbar", 1)]
    [InlineData(1, 18, "Silverbar", ProductChoiceKind.Row, "SilverBar", 2)]   // same count, told apart by id
    [InlineData(1, 75, "Ring_01", ProductChoiceKind.Row, "Ring_01", 7)]
    [InlineData(2, 18, "Ring_03", ProductChoiceKind.Row, "Ring_03", 2)]
    [InlineData(2, 14, "Books", ProductChoiceKind.Row, "book", 9)]
    [InlineData(2, 10, "Ring_02", ProductChoiceKind.Row, "Ring_02", 8)]
    [InlineData(3, 18, "Silverbar", ProductChoiceKind.Row, "SilverBar", 3)]   // another tray than on level 1
    [InlineData(3, 27, "Necklace", ProductChoiceKind.Row, "necklace", 5)]
    [InlineData(3, 70, "Ring_01", ProductChoiceKind.Row, "Ring_01", 7)]
    [InlineData(1, 27, "Gold", ProductChoiceKind.UnknownId, null, -1)]
    [InlineData(1, 27, "money", ProductChoiceKind.UnknownId, null, -1)]      // ids compare with letter case
    [InlineData(2, 18, "Silverbar", ProductChoiceKind.UnknownId, null, -1)]  // a level 1 and 3 row only
    [InlineData(1, 12, "Money", ProductChoiceKind.Fallback, "money", -1)]
    [InlineData(2, 12, "Paper", ProductChoiceKind.Fallback, "Ring_03", -1)]
    [InlineData(3, 9, "Documents", ProductChoiceKind.Fallback, "Ring_03", -1)]
    [InlineData(4, 27, "Money", ProductChoiceKind.LevelNotCovered, null, -1)]
    [InlineData(0, 27, "Money", ProductChoiceKind.LevelNotCovered, null, -1)]
    public void The_table_chooses_by_level_hit_box_count_and_id(int level, int count, string id, ProductChoiceKind kind, string? list, int tray)
    {
        // The fixture only supplies the list fields; the level under test is the argument given to
        // Choose.
        var f = new LevelFixture();
        var choice = ProductTable.Shipped.Choose(level, count, id);

        Assert.Equal(kind, choice.Kind);
        // Row may be read only for the Row kind. The fallback list comes from the level alone, and
        // the other kinds yield no list.
        var chosen = kind switch
        {
            ProductChoiceKind.Row => choice.Row!.List(f.Game),
            ProductChoiceKind.Fallback => ProductTable.FallbackList(f.Game, level),
            _ => null,
        };
        Assert.Same(list is null ? null : ListField(f.Game, list), chosen);
        // A choice without a row counts as -1, which is what the cases without a tray expect.
        Assert.Equal(tray, choice.Row?.TrayIndex ?? -1);
    }

    /// <summary>The product table of the level designs, every row as the designers wrote it: level, hit box
    /// count, container id, the level controller's list field, tray index.</summary>
    public static TheoryData<int, int, string, string, int> DesignedRows => new()
    {
        { 1, 9, "Documents", "document", 3 },
        { 1, 16, "Necklace", "necklace", 5 },
        { 1, 18, "Goldbar", "Goldbar", 1 },
        { 1, 18, "Silverbar", "SilverBar", 2 },
        { 1, 24, "PlatinumRing", "platinumRing", 6 },
        { 1, 27, "Money", "money", 0 },
        { 1, 40, "Files", "files", 9 },
        { 1, 48, "EarRing_01", "earRings", 4 },
        { 1, 50, "Ring_02", "Ring_02", 8 },
        { 1, 75, "Ring_01", "Ring_01", 7 },

        { 2, 8, "Paper", "paper", 3 },
        { 2, 10, "Ring_02", "Ring_02", 8 },
        { 2, 14, "Books", "book", 9 },
        { 2, 16, "Necklace", "necklace", 5 },
        { 2, 18, "Ring_03", "Ring_03", 2 },
        { 2, 18, "Goldbar", "Goldbar", 1 },
        { 2, 24, "PlatinumRing", "platinumRing", 6 },
        { 2, 27, "Money", "money", 0 },
        { 2, 48, "EarRing_01", "earRings", 4 },
        { 2, 75, "Ring_01", "Ring_01", 7 },

        { 3, 18, "Goldbar", "Goldbar", 1 },
        { 3, 18, "Silverbar", "SilverBar", 3 },
        { 3, 18, "Ring_03", "Ring_03", 2 },
        { 3, 27, "Money", "money", 0 },
        { 3, 27, "Necklace", "necklace", 5 },
        { 3, 32, "EarRing_01", "earRings", 4 },
        { 3, 48, "PlatinumRing", "platinumRing", 6 },
        { 3, 70, "Ring_01", "Ring_01", 7 },
    };

    /// <summary>
    /// The rows are repeated here instead of being read from ProductTable, so an accidental change
    /// to the table shows up. For example, level 1 with 9 hit boxes and "Documents" must give the
    /// field document and tray 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(DesignedRows))]
    public void Every_designed_row_chooses_its_own_list_and_tray(int level, int count, string id, string list, int tray)
    {
        var f = new LevelFixture();
        var choice = ProductTable.Shipped.Choose(level, count, id);

        Assert.Equal(ProductChoiceKind.Row, choice.Kind);
        Assert.Same(ListField(f.Game, list), choice.Row!.List(f.Game));
        Assert.Equal(tray, choice.Row.TrayIndex);
    }

    /// <summary>
    /// Finds public fields only and respects letter case: "Ring_03" and "ring_03" differ. A renamed
    /// field makes GetField return null, and the test then fails with a null reference instead of a
    /// clear message.
    /// </summary>
    static GameObject[] ListField(GameController g, string name) =>
        (GameObject[])typeof(GameController).GetField(name)!.GetValue(g)!;

    /// <summary>A level scene with a counter standing in for a tapped container.</summary>
    static (LevelFixture, ContainerManager) Tapped(int level, int hitBoxes, string id, int? storedLevel = null)
    {
        var f = new LevelFixture(new LevelOptions { Level = level, StoredLevel = storedLevel });
        var manager = f.Scene.Create(id + " root").AddComponent<ContainerManager>();
        manager.id = id;
        f.Step();
        // Set after the step, so the selection reads this count whatever the component did in its
        // first frame.
        manager.productCount = hitBoxes;
        // Takes the place of the tap: the selection reads the id and the count from this manager.
        f.Game.containerManager = manager;
        return (f, manager);
    }

    [Fact]
    public void A_matching_row_chooses_list_and_tray_pans_the_tray_camera_then_lifts_the_tray()
    {
        var (f, _) = Tapped(3, 18, "Silverbar");
        var cam = f.Game.TrayCamera.Transform;
        var camStart = cam.Position;

        f.Game.activateProductSelectUI();

        // The level is logged first, then the hit box count.
        Assert.Equal(["LEVEL 3", "18"], f.Log.TakeLast(2));
        Assert.Same(f.Game.SilverBar, f.Game.selectedProductList);
        Assert.Same(f.Game.SilverBar[0], f.Game.selectedProduct);
        // Silverbar uses tray 3 here but tray 2 on level 1, so the level has to take part in the
        // choice.
        var tray = f.Trays[3];
        Assert.Same(tray, f.Game.SelectedTray);
        Assert.False(f.Game.isTrayReady);

        // The checks bracket the camera's pan: not ready after 0.95 s, ready after 1.02 s.
        f.RunFor(0.95f);
        Assert.False(f.Game.isTrayReady);
        f.RunFor(0.07f);
        Assert.True(f.Game.isTrayReady);
        // The pan changes only X, to line up with the tray; Y and Z keep their starting values.
        AssertVector.Near(new(tray.Transform.Position.X, camStart.Y, camStart.Z), cam.LocalPosition);
        // Ready comes when the pan ends, not when the lift does: the tray is still below its final
        // height of 0.5, which it has reached by 1.29 s.
        Assert.InRange(tray.Transform.LocalPosition.Y, 0f, 0.45f);

        f.RunFor(0.27f);
        Assert.Equal(0.5f, tray.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Level_one_says_MONEY_for_27_hit_boxes_even_when_the_id_matches_no_row()
    {
        // 27 is a count level 1 knows from its Money row, but no row pairs it with "Gold". The
        // message therefore depends on the count alone, while the list and the tray need the id as
        // well.
        var (f, _) = Tapped(1, 27, "Gold");
        var listBefore = f.Game.selectedProductList;

        f.Game.activateProductSelectUI();
        // Longer than the 1.29 s in which a chosen tray is fully up, so a tray coming by mistake
        // would be noticed.
        f.RunFor(1.5f);

        Assert.Equal(1, f.LogCount("MONEY"));
        Assert.Same(listBefore, f.Game.selectedProductList);
        Assert.Null(f.Game.SelectedTray);
        Assert.False(f.Game.isTrayReady);
    }

    [Fact]
    public void A_count_the_level_does_not_know_takes_the_fallback_list_without_a_tray()
    {
        var (f, _) = Tapped(2, 12, "Paper");
        var cam = f.Game.TrayCamera.Transform.Position;

        f.Game.activateProductSelectUI();
        f.RunFor(1.5f);

        // Picks out just these two lines, so other logging does not matter, but each must occur
        // once and in this order.
        Assert.Equal(["LEVEL 2", "12"], f.Log.Where(l => l is "LEVEL 2" or "12"));
        Assert.Same(f.Game.Ring_03, f.Game.selectedProductList);
        Assert.Same(f.Game.Ring_03[0], f.Game.selectedProduct);
        Assert.Null(f.Game.SelectedTray);
        Assert.False(f.Game.isTrayReady);
        Assert.Equal(cam, f.Game.TrayCamera.Transform.Position);
    }

    [Fact]
    public void Beyond_level_three_only_the_first_product_of_the_list_in_force_is_taken()
    {
        var (f, _) = Tapped(4, 27, "Money");
        // Set to something other than the list's first product, so that the change can be seen.
        f.Game.selectedProduct = f.Template("Paper");

        f.Game.activateProductSelectUI();

        // No list is chosen on level 4: the one already in force stays, and its first entry is the
        // "Start" template.
        Assert.Same(f.Game.productList8, f.Game.selectedProductList);
        Assert.Same(f.Template("Start"), f.Game.selectedProduct);
        Assert.Null(f.Game.SelectedTray);
    }

    [Fact]
    public void The_level_is_the_scene_being_played_not_the_number_stored_for_the_next_one()
    {
        // A finished level 1 played again: "CurrentLevel" already says 2.
        var (f, _) = Tapped(1, 9, "Documents", storedLevel: 2);

        // Level 2 has no row with 9 hit boxes, so using the stored number would give the fallback
        // list Ring_03 and no tray. Level 1 gives document and tray 3.
        f.Game.activateProductSelectUI();

        Assert.Same(f.Game.document, f.Game.selectedProductList);
        Assert.Same(f.Trays[3], f.Game.SelectedTray);
        Assert.Equal(0, f.LogCount("LEVEL 2"));
    }

    [Fact]
    public void A_product_button_chooses_from_the_list_in_force_by_index()
    {
        var f = new LevelFixture();
        var second = f.Template("Paper");
        f.Game.selectedProductList = [f.Template("Book"), second];

        f.Game.selectProduct(1);
        Assert.Same(second, f.Game.selectedProduct);

        // The list has two entries, so index 5 is out of range: the call is ignored and the
        // earlier choice stands.
        f.Game.selectProduct(5);
        Assert.Same(second, f.Game.selectedProduct);

        // Closing the selection keeps the chosen product.
        f.Game.deactivateProductSelectUI();
        Assert.Same(second, f.Game.selectedProduct);
    }
}
