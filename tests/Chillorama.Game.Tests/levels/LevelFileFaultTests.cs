/*
 * Checks that damaged level files come back as a fault value with a one-line message and not as an
 * exception. One test makes a single known change to level 2 and compares the whole line; it runs
 * LevelReader.Read for faults within the file and then LevelRoad.Fits for clashes with the shipped
 * levels. Another damages each shipped file in bulk and checks only the form of the message. The
 * last covers a file that cannot be opened.
 */
namespace Chillorama.Game.Tests;

/// <summary>A faulty level file is refused with one line naming the file, the field as a JSON path and what
/// is wrong; nothing in a file makes the reader throw.</summary>
public class LevelFileFaultTests
{
    // Damages to the shipped level 2 and the line each gives.
    public static TheoryData<string, string, string> Damages => new()
    {
        { "\"reward\": 150", "\"reward\": -5", "$.reward: -5 is out of range: a whole number from 0 to 100000" },
        { "\"reward\": 150", "\"reward\": 99999999999", "$.reward: needs a whole number, not 99999999999 (line 4)" },
        { "\"reward\": 150,", "", "$.reward: missing" },
        { "\"tray\": 2,", "\"tray\": \"two\",", "$.containers[1].tray: needs a whole number, not the text \"two\" (line 21)" },
        { "\"x\": 0.555,", "\"x\": \"left\",", "$.containers[0].x: needs a number, not the text \"left\" (line 20)" },
        { "\"shelves\": [2.15, 3.45, 4.35]", "\"shelves\": 2.15", "$.fridge.shelves: needs a list in [ ], not 2.15 (line 8)" },
        { "\"product\": \"Book\"", "\"product\": \"Books\"", "$.containers[2].product: unknown product kind \"Books\" (one of Goldbar, SilverBar, Money, EarRings, Ring_01, Ring_02, Ring_03, Files, Document, Book, Paper, Necklace, PlatinumRing)" },
        { "\"kind\": \"box\"", "\"kind\": \"crate\"", "$.containers[4].kind: unknown container kind \"crate\" (one of drawer, box, doorShelf)" },
        { "\"columns\": 7, \"rows\": 1", "\"columns\": 12, \"rows\": 1", "$.containers[2].slots: the 12 x 1 grid of Book (3 x 0.33) does not fit the drawer (2.16 x 0.9)" },
        { "\"columns\": 6, \"rows\": 3, \"layers\": 1", "\"columns\": 6, \"rows\": 3, \"layers\": 0", "$.containers[1].slots.layers: 0 is out of range: a whole number from 1 to 6" },
        { "\"columns\": 5, \"rows\": 5, \"layers\": 3", "\"columns\": 12, \"rows\": 8, \"layers\": 3", "$.containers[3].slots: the 12 x 8 grid of Ring_01 (1.8 x 1.2) does not fit the drawer (1.06 x 0.9)" },
        { "\"columns\": 8, \"rows\": 3, \"layers\": 2 }, \"x\": 0, \"y\": 3.9", "\"columns\": 11, \"rows\": 8, \"layers\": 2 }, \"x\": 0, \"y\": 3.9", "$.containers[9].slots: 176 slots of EarRings do not fit its tray: its stock would show at 36% of its size (at least 40%)" },
        { "\"x\": -0.6, \"y\": 2.15", "\"x\": -1.6, \"y\": 2.15", "$.containers[4].x: -1.6 puts its 0.71 width outside the space from -1.1 to 1.1" },
        { "\"x\": -0.555, \"y\": 0.4", "\"x\": 0.4, \"y\": 0.6", "$.containers[1]: \"Ring_03\" stands where \"Goldbar\" ($.containers[0]) does" },
        { "\"x\": 0.3, \"y\": 2.8", "\"x\": 0.3, \"y\": 1.75", "$.containers[8]: \"PlatinumRing\" stands where \"Necklace\" ($.containers[7]) does" },
        { "\"id\": \"Money\"", "\"id\": \"Paper\"", "$.containers[5].id: \"Paper\" is already the id of $.containers[4]" },
        { "\"tray\": 0,", "\"tray\": 3,", "$.containers[5].tray: tray 3 already shows the stock of \"Paper\"" },
        { "\"box\": \"Paper\"", "\"box\": \"Crate\"", "$.tutorial.box: no container has the id \"Crate\" (the ids are Goldbar, Ring_03, Books, Ring_01, Paper, Money, Ring_02, Necklace, PlatinumRing, EarRing_01)" },
        { "\"box\": \"Paper\",", "", "$.tutorial.box: missing: the id of the box the tutorial opens second" },
        { "\"otherBox\": \"Money\"", "\"otherBox\": \"Books\"", "$.tutorial.otherBox: \"Books\" is a drawer, not a box" },
        { "\"lockedOut\": [\"Ring_03\", ", "\"lockedOut\": [", "$.tutorial.lockedOut: leaves \"Ring_03\" open during the tutorial; list every drawer and door shelf but the first" },
        { "\"enamel\": \"#BDEBD9\"", "\"enamel\": \"mint\"", "$.fridge.enamel: \"mint\" is not a colour: write it as #RRGGBB, such as #FFF4E4" },
        { "\"enamel\"", "\"enamell\"", "$.fridge.enamell: no such field (misspelt?) (line 7)" },
        { "\"level\": 2", "\"level\": 2000", "$.level: 2000 is out of range: a whole number from 1 to 999" },
        // A copy that is sound in itself still cannot take a shipped level's number or scene name.
        { "\"reward\": 150", "\"reward\": 150", "$.level: 2 is a shipped level; a level file numbers from 4" },
        { "\"level\": 2", "\"level\": 4", "$.scene: \"Chillorama2\" is already the name of a scene" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_copy_of_a_shipped_file_is_refused_with_one_line(string from, string to, string expected)
    {
        // The change is made in the text before parsing, so the line numbers in the expected
        // messages are those of the shipped file. A change to that file's wording or line order
        // can break rows of the table above.
        var text = LevelFiles.Damaged(ShippedLevels.Text("level2.json"), from, to);
        // Fits takes the result of the reader and adds the checks against the road. The row that
        // replaces 150 by 150 leaves the file sound, so its fault can only come from Fits: level 2
        // is taken.
        var fault = LevelRoad.Fits(LevelReader.Read(text, "mine.json"));
        // A file that is accepted has a null fault, which does not equal the expected line, so a
        // missing check fails here as well.
        Assert.Equal("mine.json: " + expected, fault?.ToString());
    }

    /// <summary>
    /// The rows come from the list of shipped files, so a level added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> ShippedFiles => [.. ShippedLevels.FileNames()];

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void Every_shipped_file_cut_short_or_damaged_anywhere_is_refused_in_one_line(string name)
    {
        var text = ShippedLevels.Text(name);
        // The untouched file must read well, or the refusals below would prove nothing about the
        // damage.
        Assert.True(LevelReader.Read(text, name).Ok);
        // The cuts stop short of the end, so each takes off at least three characters and not just
        // a closing line break.
        var damaged = new List<string>();
        // Cut short at every tenth character, and every number made negative, huge or text, or taken out.
        for (var cut = 0; cut < text.Length - 2; cut += 10) damaged.Add(text[..cut]);
        // Matches a quoted field name, a colon, one space and a number. The name keeps its quotes
        // in group 1, so it can be written back as it is. Numbers inside a list, such as the shelf
        // heights, are not matched.
        var numbers = System.Text.RegularExpressions.Regex.Matches(text, @"(""\w+""): (-?[0-9.]+)");
        foreach (System.Text.RegularExpressions.Match m in numbers)
        {
            var (field, value) = (m.Groups[1].Value, m.Groups[2].Value);
            var head = text[..m.Index];
            var tail = text[(m.Index + m.Length)..];
            // Puts a minus in front and a 7 behind: 150 becomes -1507 and -0.6 becomes -0.67.
            // Trimming the old minus first avoids a double one.
            damaged.Add($"{head}{field}: -{value.TrimStart('-')}7{tail}");
            // 1e39 is valid JSON but lies beyond the range of a float, and of any whole number
            // type the reader could use for a level or reward.
            damaged.Add($"{head}{field}: 1e39{tail}");
            damaged.Add($"{head}{field}: \"{value}\"{tail}");
            // Takes the field out together with the comma after it. Where the field was the last
            // in its object, the comma before it is left behind, which damages the syntax too.
            damaged.Add(head + tail.TrimStart(',', ' '));
        }
        foreach (var d in damaged)
        {
            var read = LevelReader.Read(d, name);
            // A few changes leave a sound file (a negative x stays in the fridge): those must read as levels.
            if (read.Ok) continue;
            var line = read.Fault!.ToString();
            // Even a file that breaks off early must give a path from the root, so the player sees
            // both the file and the place.
            Assert.StartsWith(name + ": $", line);
            Assert.DoesNotContain('\n', line);
            // An exception's type name in the line would mean that its raw text had leaked into
            // the message.
            Assert.DoesNotContain("System.", line);
        }
        // Most damages are refused: the checks do bite.
        Assert.True(damaged.Count(d => !LevelReader.Read(d, name).Ok) > damaged.Count * 0.8);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_named_in_one_line()
    {
        var fault = LevelReader.ReadFile("/nonexistent/level.json").Fault;
        // With no content there is no field to name, so the path is the bare root. Only the
        // beginning is compared, as the reason after it depends on the system.
        Assert.StartsWith("/nonexistent/level.json: $: cannot be read: ", fault?.ToString());
    }
}
