/*
 * Checks how LevelRoad joins the shipped levels with files from the levels folder inside a data
 * folder, and how the game then plays them. Each test works in its own temporary folder: AddLevel
 * writes files there, and the road is loaded either directly with a log or through BotRun.Start as
 * part of a whole game. The files must be written before that load. The direct tests look at
 * order, numbering, refusals and the product table; the bot tests play an added level to its
 * panel.
 */
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The road of levels: the shipped files as the game has always played them, and the files a player
/// adds to the data folder joining after them.</summary>
public sealed class LevelRoadTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets an empty folder, and
    /// Dispose removes it with whatever the game wrote there.
    /// </summary>
    readonly string _data = Directory.CreateTempSubdirectory("chillo-levels-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Creates the levels folder on first use, so a test that adds nothing has none. The path is
    /// returned because a refusal names the file by its full path.
    /// </summary>
    string AddLevel(string name, string text)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_data, LevelRoad.FolderName)).FullName;
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void The_shipped_tutorial_lists_lock_out_the_containers_the_lesson_reads_by_position()
    {
        // Entry 7 the other box, entry 8 the tutorial's box; level 3's five shut containers listed again.
        Assert.Equal(
        [
            ["Silverbar", "Files", "Ring_01", "Ring_02", "EarRing_01", "Necklace", "PlatinumRing", "Money", "Documents"],
            ["Ring_03", "Books", "Ring_01", "Ring_02", "Necklace", "PlatinumRing", "EarRing_01", "Money", "Paper"],
            ["Silverbar", "Ring_01", "Necklace", "EarRing_01", "PlatinumRing", "Silverbar", "Ring_01", "Ring_03", "Money"],
        ], LevelRoad.Shipped.Levels.Select(l => l.Tutorial.OffContainers));
        Assert.Equal([SceneNames.Level1, "Chillorama2", "Chillorama3"], LevelRoad.Shipped.Levels.Select(l => l.SceneName));
        // The bonus fridge hangs on the last level of the road alone. When files are added it
        // moves to the last of them, as the next test shows.
        Assert.Equal(["", "", SceneNames.Retro], LevelRoad.Shipped.Levels.Select(l => l.SceneAfterLastLevel));
    }

    [Fact]
    public void Added_files_join_after_the_shipped_levels_by_number_and_the_faulty_ones_are_left_out_with_a_line()
    {
        // The file names run against the level numbers: a-later holds level 9 and b-pantry level
        // 4, so an order by name would put Larder before Pantry. The twin has a scene name of its
        // own and clashes only by its number, and the last file is cut off after 200 characters.
        var pantry = LevelFiles.HandWritten("pantry.json");
        AddLevel("b-pantry.json", pantry);
        AddLevel("a-later.json", pantry.Replace("\"level\": 4", "\"level\": 9").Replace("\"Pantry\"", "\"Larder\""));
        var twin = AddLevel("c-twin.json", pantry.Replace("\"Pantry\"", "\"Twin\""));
        var broken = AddLevel("d-broken.json", pantry[..200]);
        var log = new Log();

        var road = LevelRoad.Load(_data, log);

        // Level 9 plays as level 5: the road has no gaps, level n is build index n.
        Assert.Equal(["Chillorama", "Chillorama2", "Chillorama3", "Pantry", "Larder"], road.Levels.Select(l => l.SceneName));
        Assert.Equal([1, 2, 3, 4, 5], road.Levels.Select(l => l.Level));
        Assert.Equal(["", "", "", "", SceneNames.Retro], road.Levels.Select(l => l.SceneAfterLastLevel));
        Assert.Equal(2, road.Refused.Count);
        Assert.Equal($"{twin}: $.level: 4 is already the number of {Path.Combine(_data, "levels", "b-pantry.json")}", road.Refused[0].ToString());
        Assert.Equal($"{broken}: $.fridge.shelves[0]: the file ends before the level does (cut short?)", road.Refused[1].ToString());
        Assert.Equal(2, log.Lines.Count(l => l.StartsWith(Log.ErrorPrefix + "level file left out: ", StringComparison.Ordinal)));

        // The product table takes the added levels' rows, keyed by their place on the road.
        Assert.Equal(ProductTable.Shipped.Rows, road.Table.Rows.Where(r => r.Level <= 3));
        // Order compares the tuples item by item, so the order of rows in the table does not
        // matter: Cash stands before Scrolls because both have the count 4 and the id decides.
        Assert.Equal(
            [(4, 3, "Chains", ProductKind.Necklace, 4), (4, 4, "Cash", ProductKind.Money, 3), (4, 4, "Scrolls", ProductKind.Document, 2), (4, 6, "Gold", ProductKind.Goldbar, 0), (4, 8, "Rings", ProductKind.Ring_03, 1)],
            road.Table.Rows.Where(r => r.Level == 4).Select(r => (r.Level, r.HitBoxCount, r.Id, r.Kind, r.TrayIndex)).Order());
        // Larder says 9 in its file but is found under 5, its place on the road. Level 6 lies past
        // the end, so the table answers that it does not cover it.
        Assert.Equal(ProductChoiceKind.Row, road.Table.Choose(5, 6, "Gold").Kind);
        Assert.Equal(ProductChoiceKind.LevelNotCovered, road.Table.Choose(6, 6, "Gold").Kind);
    }

    [Fact]
    public void Without_added_files_the_road_is_the_shipped_one_and_says_nothing()
    {
        var log = new Log();
        // Same asks for the very instance, so neither a data folder without a levels folder nor a
        // null one may build a new road.
        Assert.Same(LevelRoad.Shipped, LevelRoad.Load(_data, log));
        Assert.Same(LevelRoad.Shipped, LevelRoad.Load(null, log));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_bot_plays_an_added_level_from_its_hold_to_its_panel_and_Next_leads_on_to_the_bonus_fridge()
    {
        AddLevel("pantry.json", LevelFiles.HandWritten("pantry.json"));
        // Apart from its reward this file is the same as pantry.json, number and scene name
        // included. Being refused, it must not claim either of them from the sound file.
        AddLevel("broken.json", LevelFiles.Damaged(LevelFiles.HandWritten("pantry.json"), "\"reward\": 120", "\"reward\": \"lots\""));
        // Written before the start so that the game reads it as a saved state: level 4 is next and
        // the tutorial is done.
        File.WriteAllText(Path.Combine(_data, PreferenceStore.FileName), """{"CurrentLevel":4,"Tutorial":1}""");
        var (runtime, bot) = BotRun.Start(_data);

        Assert.True(BotRun.PlayToPanel(runtime, bot), $"no level-complete panel; the bot was {bot.Activity}");
        Assert.Equal("Pantry", runtime.ActiveScene!.Name);
        Assert.Equal(4, runtime.Scenes.ActiveBuildIndex);
        // The next level is already stored when the panel shows, before Next is clicked.
        Assert.Equal(5, runtime.Prefs.GetInt(PrefKeys.CurrentLevel));
        while (runtime.ActiveScene.Name == "Pantry" && runtime.Time.Time < 1200) BotRun.Frame(runtime, bot);

        BotRun.AssertInOrder(runtime.Log.Lines, ["level file joins the road: level 4, scene Pantry", "scene: Loading (build index 0)", "current level : 4",
            "scene: Pantry (build index 4)", "Door Open...", "Hit Container...", "Game Over", "currentLevel : 5", "LevelPanel", "Next btn Click", "scene: ChilloramaRetro (build index -1)"]);
        // Single also fails on a second error line, so the refused file must be the only trouble
        // in the whole run.
        var error = Assert.Single(runtime.Log.Lines, l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));
        Assert.Equal($"{Log.ErrorPrefix}level file left out: {Path.Combine(_data, "levels", "broken.json")}: $.reward: needs a whole number, not the text \"lots\" (line 5)", error);
        // The saved state held no reward, so the total is just the 120 this level pays.
        Assert.Equal(120, runtime.Prefs.GetInt(PrefKeys.Reward));
    }

    [Fact]
    public void A_first_start_on_an_added_level_runs_the_tutorial_with_its_named_boxes()
    {
        AddLevel("pantry.json", LevelFiles.HandWritten("pantry.json"));
        var (runtime, bot) = BotRun.Start(_data);
        // Goes straight to the added level by name. No preferences were written, so the tutorial
        // has yet to run.
        runtime.Scenes.Load("Pantry");
        var handsSeen = false;

        // The hand is not on show in every frame, so the flag gathers over the run and a single
        // sighting is enough.
        Assert.True(BotRun.PlayToPanel(runtime, bot, eachFrame: gc => handsSeen |= gc.TouchHand1.ActiveInHierarchy), $"no panel; the bot was {bot.Activity}");
        var game = BotRun.Controller(runtime)!;
        // The lesson reads its two boxes at entries 7 and 8. Only two other containers need
        // locking here, so they are repeated in turn to fill entries 0 to 6 and keep the boxes in
        // their places.
        Assert.Equal(["Drawer_Rings", "Shelf_Chains", "Drawer_Rings", "Shelf_Chains", "Drawer_Rings", "Shelf_Chains", "Drawer_Rings", "Box_Cash", "Box_Scrolls"],
            game.offContainer.Select(o => o.Name));
        Assert.True(handsSeen, "the tutorial never pointed at its box");
        BotRun.AssertInOrder(runtime.Log.Lines, ["scene: Pantry (build index 4)", "UNDOOO", "ZOOM OUT", "LevelPanel"]);
        Assert.Equal(1, runtime.Prefs.GetInt(PrefKeys.Tutorial));
        BotRun.AssertNoErrors(runtime);
    }
}
