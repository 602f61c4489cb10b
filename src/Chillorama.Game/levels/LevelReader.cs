/*
 * Turns the JSON text of a level into a checked LevelDesign. ReadFile loads the text and hands it
 * to Read, which deserializes it into a LevelFile of nullable fields and passes that to Design.
 * Design checks the fields one after another and calls Fridge, Container and Tutorial for the
 * nested parts, each given the JSON path it stands at. The first check that fails throws a
 * LevelFileException, which Read catches, so a read reports one fault even if the file has
 * several. The order matters: containers are checked against the finished fridge, and the tutorial
 * looks its containers up by id in the finished list.
 */
using System.Numerics;
using System.Text.Json;
using static Chillorama.Game.LevelValues;

namespace Chillorama.Game;

/// <summary>
/// Reads a level file into a <see cref="LevelDesign"/>, or says in one line what is wrong with it: the file,
/// the field as a JSON path, and the problem. Nothing a file holds makes it throw. Whether the level fits
/// the road (its number, its scene's name) is <see cref="LevelRoad"/>'s to say.
/// </summary>
public static class LevelReader
{
    /// <summary>
    /// The limits are inclusive.
    /// </summary>
    public const int MaxLevel = 999;
    public const int MaxCoins = 100_000;
    public const int MaxContainers = 16;
    /// <summary>
    /// Trays count from 0, so 0 to 15 gives 16 of them, one for each of the at most 16 containers,
    /// which may not share a tray.
    /// </summary>
    public const int MaxTray = 15;
    /// <summary>
    /// With the rows and layers below, a container holds at most 12 × 8 × 6 = 576 slots.
    /// </summary>
    public const int MaxColumns = 12;
    public const int MaxRows = 8;
    public const int MaxLayers = 6;
    public const int MaxShelves = 6;
    public const int MaxDecor = 16;
    public const int MaxNameLength = 40;
    /// <summary>The tutorial's lock-out list fills this many entries before its two boxes (see <see cref="TutorialDesign"/>).</summary>
    public const int LockedOutEntries = 7;

    /// <summary>
    /// The file argument is only a label for the result and its fault; nothing is opened here, so
    /// embedded text can be read the same way.
    /// </summary>
    public static LevelRead Read(string text, string file)
    {
        try
        {
            // The JSON literal null deserializes to null without an exception. Throwing inside the
            // try sends it through the second catch, as a fault at the root path.
            var read = JsonSerializer.Deserialize(text, LevelJsonContext.Default.LevelFile)
                ?? throw new LevelFileException("$", "needs an object in { }, not null");
            return new LevelRead(file, Design(read), null);
        }
        catch (JsonException e)
        {
            // Broken syntax, a value of the wrong type and an unknown field all arrive here,
            // before any check in Design has run.
            var (path, problem) = JsonFaults.Describe(e, text);
            return new LevelRead(file, null, new LevelFault(file, path, problem));
        }
        catch (LevelFileException e)
        {
            return new LevelRead(file, null, new LevelFault(file, e.Path, e.Message));
        }
    }

    /// <summary>Reads the file at <paramref name="path"/>; a file that cannot be read is a fault as well.</summary>
    public static LevelRead ReadFile(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // No field is to blame when the file itself can't be read, so the path is the root.
            // Exceptions outside the filter pass on to the caller.
            return new LevelRead(path, null, new LevelFault(path, "$", $"cannot be read: {e.Message}"));
        }
        return Read(text, path);
    }

    /// <summary>
    /// Runs inside Read's try, so every check below may simply throw. Fields are checked in the
    /// order written here, which decides the fault a file with several mistakes reports.
    /// </summary>
    static LevelDesign Design(LevelFile f)
    {
        var level = Whole(f.Level, "$.level", 1, MaxLevel);
        var scene = Name(f.Scene, "$.scene");
        var reward = Whole(f.Reward, "$.reward", 0, MaxCoins);
        // Older level files say what Skip level paid. It pays nothing now (coins are for fridges filled), so
        // the value is only checked, and a file without it is as good.
        if (f.CoinWorth is not null) Whole(f.CoinWorth, "$.coinWorth", 0, MaxCoins);
        var fridge = Fridge(Need(f.Fridge, "$.fridge"), "$.fridge");
        var startList = Product(f.StartList, "$.startList");
        var list = Need(f.Containers, "$.containers");
        // An absent list is refused above as missing, an empty one here. In practice a level needs
        // at least 4 containers, since Tutorial asks for a first drawer or door shelf, two boxes
        // and one more to keep shut.
        if (list.Count is 0 or > MaxContainers) throw new LevelFileException("$.containers", $"needs 1 to {MaxContainers} containers, not {list.Count}");

        var containers = new List<ContainerDesign>(list.Count);
        // Maps each id to its index, so that a clash can name the earlier holder: if containers 0
        // and 2 share an id, the fault stands at $.containers[2].id and points to $.containers[0].
        // Ids that differ only in case count as different.
        var ids = new Dictionary<string, int>(StringComparer.Ordinal);
        var trays = new Dictionary<int, string>();
        for (var i = 0; i < list.Count; i++)
        {
            var at = $"$.containers[{i}]";
            var c = Container(Need(list[i], at), at, fridge);
            if (!ids.TryAdd(c.Id, i)) throw new LevelFileException(at + ".id", $"\"{c.Id}\" is already the id of $.containers[{ids[c.Id]}]");
            if (!trays.TryAdd(c.TrayIndex, c.Id)) throw new LevelFileException(at + ".tray", $"tray {c.TrayIndex} already shows the stock of \"{trays[c.TrayIndex]}\"");
            containers.Add(c);
        }
        // Needs the whole list, so it runs once each container has passed its own checks.
        LevelFit.CheckApart(containers);
        var tutorial = Tutorial(Need(f.Tutorial, "$.tutorial"), "$.tutorial", containers);
        return new LevelDesign(level, scene, reward, fridge, containers, tutorial, startList);
    }

    /// <summary>
    /// Freezer split, shelves, decor and crispers are optional: an absent list counts as empty and
    /// an absent split stays null. Only the enamel must be given.
    /// </summary>
    static FridgeLook Fridge(FridgeFile f, string at)
    {
        var enamel = Colour(f.Enamel, at + ".enamel");
        float? split = f.FreezerSplit is { } s ? Number(s, at + ".freezerSplit", 1.5f, FridgePrefab.Height - 1.5f) : null;
        var shelves = f.Shelves ?? [];
        if (shelves.Count > MaxShelves) throw new LevelFileException(at + ".shelves", $"holds at most {MaxShelves} shelves, not {shelves.Count}");
        // Called only for its exception; the list goes into the look as it was read.
        for (var i = 0; i < shelves.Count; i++) Number(shelves[i], $"{at}.shelves[{i}]", FridgePrefab.FloorTop, FridgePrefab.CeilingBottom);
        var decor = f.Decor ?? [];
        if (decor.Count > MaxDecor) throw new LevelFileException(at + ".decor", $"holds at most {MaxDecor} props, not {decor.Count}");
        var props = new List<Decor>(decor.Count);
        for (var i = 0; i < decor.Count; i++)
        {
            var p = $"{at}.decor[{i}]";
            var d = Need(decor[i], p);
            var kind = Enum<DecorKind>(d.Kind, p + ".kind", "prop");
            // x is measured from the middle of the fridge, so it may run half the inner width to
            // either side.
            var x = Number(Need(d.X, p + ".x"), p + ".x", -FridgePrefab.InnerWidth * 0.5f, FridgePrefab.InnerWidth * 0.5f);
            var y = Number(Need(d.Y, p + ".y"), p + ".y", FridgePrefab.FloorTop, FridgePrefab.CeilingBottom);
            // Depth runs from 0 back to minus the body depth. Without a z the shorter constructor
            // is used, which leaves the depth to Decor's own default.
            props.Add(d.Z is { } z ? new Decor(kind, x, y, Number(z, p + ".z", -FridgePrefab.BodyDepth, 0)) : new Decor(kind, x, y));
        }
        var crispers = new List<Vector2>();
        var listed = f.Crispers ?? [];
        for (var i = 0; i < listed.Count; i++)
        {
            var p = $"{at}.crispers[{i}]";
            var c = Need(listed[i], p);
            crispers.Add(new Vector2(
                Number(Need(c.X, p + ".x"), p + ".x", -FridgePrefab.InnerWidth * 0.5f, FridgePrefab.InnerWidth * 0.5f),
                Number(Need(c.Y, p + ".y"), p + ".y", FridgePrefab.FloorTop, FridgePrefab.CeilingBottom)));
        }
        return new FridgeLook(enamel, split, shelves, props, crispers);
    }

    /// <summary>
    /// Checks what can be judged from one container and the fridge. Whether its id and tray are
    /// unique is settled in Design, which sees the others.
    /// </summary>
    static ContainerDesign Container(ContainerFile c, string at, FridgeLook fridge)
    {
        var id = Name(c.Id, at + ".id");
        var style = Enum<ContainerStyle>(c.Kind, at + ".kind", "container kind");
        var product = Product(c.Product, at + ".product");
        var tray = Whole(c.Tray, at + ".tray", 0, MaxTray);
        var s = Need(c.Slots, at + ".slots");
        var slots = new SlotLayout(
            Whole(s.Columns, at + ".slots.columns", 1, MaxColumns),
            Whole(s.Rows, at + ".slots.rows", 1, MaxRows),
            Whole(s.Layers, at + ".slots.layers", 1, MaxLayers));
        // Only presence is checked here; the finished design goes to LevelFit.Check together with
        // the fridge.
        var x = Need(c.X, at + ".x");
        var y = Need(c.Y, at + ".y");
        // Stays 0 for a box or door shelf. A width given for one of those is refused rather than
        // ignored.
        float width = 0;
        if (style == ContainerStyle.Drawer) width = Number(Need(c.Width, at + ".width"), at + ".width", LevelFit.MinDrawerWidth, FridgePrefab.InnerWidth);
        else if (c.Width is not null) throw new LevelFileException(at + ".width", "only a drawer has a width; a box or door shelf takes the size of its slots");
        var design = new ContainerDesign(style, id, product, tray, slots, new Vector2(x, y), width);
        LevelFit.Check(design, at, fridge);
        return design;
    }

    /// <summary>
    /// Gives the containers their parts in the lesson. The ids are already unique, so two parts
    /// fall on the same container only when the file repeats an id.
    /// </summary>
    static TutorialDesign Tutorial(TutorialFile t, string at, List<ContainerDesign> containers)
    {
        var drawer = Member(t.Drawer, at + ".drawer", containers, "the drawer the tutorial fills first");
        if (drawer.Style == ContainerStyle.Box) throw new LevelFileException(at + ".drawer", $"\"{drawer.Id}\" is a box; the tutorial's first container is a drawer or door shelf");
        var box = Member(t.Box, at + ".box", containers, "the box the tutorial opens second");
        var other = Member(t.OtherBox, at + ".otherBox", containers, "the level's other box");
        foreach (var (b, p) in new[] { (box, ".box"), (other, ".otherBox") })
            if (b.Style != ContainerStyle.Box) throw new LevelFileException(at + p, $"\"{b.Id}\" is a {Word(b.Style)}, not a box");
        if (box == other) throw new LevelFileException(at + ".otherBox", $"\"{other.Id}\" is the tutorial's box already; the other box is another one");
        // The lesson lifts the next layer of a slot it took back: its box needs a layer above the bottom one.
        if (box.Slots.Layers < 2) throw new LevelFileException(at + ".box", $"\"{box.Id}\" has 1 layer; the tutorial's box needs 2 or more");

        var listed = Need(t.LockedOut, at + ".lockedOut");
        // TutorialDesign.OffContainers repeats this list by index modulo its count, so an empty
        // list would make it divide by zero.
        if (listed.Count == 0) throw new LevelFileException(at + ".lockedOut", "needs at least 1 drawer or door shelf the tutorial keeps shut");
        var locked = new List<string>(listed.Count);
        for (var i = 0; i < listed.Count; i++)
        {
            var p = $"{at}.lockedOut[{i}]";
            var c = Member(listed[i], p, containers, "a container");
            if (c == drawer) throw new LevelFileException(p, $"\"{c.Id}\" is the tutorial's first drawer, which must stay open");
            // Together with the last loop this limits a level to two boxes: a third is refused
            // here if listed, and there if not.
            if (c.Style == ContainerStyle.Box) throw new LevelFileException(p, $"\"{c.Id}\" is a box; the tutorial keeps its boxes shut by itself (box, otherBox)");
            if (locked.Contains(c.Id)) throw new LevelFileException(p, $"\"{c.Id}\" is listed twice");
            locked.Add(c.Id);
        }
        // A container the lesson leaves open could be tapped mid-lesson and take the lesson's place.
        foreach (var c in containers)
            if (c != drawer && c != box && c != other && !locked.Contains(c.Id))
                throw new LevelFileException(at + ".lockedOut", $"leaves \"{c.Id}\" open during the tutorial; list every drawer and door shelf but the first");
        // By now every container has exactly one part: first drawer, box, other box or locked out.
        return new TutorialDesign(drawer.Id, box.Id, other.Id, locked);
    }

    /// <summary>
    /// Finds a container by its exact id, case included. The what text only completes the message
    /// for an absent or empty id; an unknown id is answered with the list of known ones.
    /// </summary>
    static ContainerDesign Member(string? id, string at, List<ContainerDesign> containers, string what)
    {
        if (string.IsNullOrEmpty(id)) throw new LevelFileException(at, $"missing: the id of {what}");
        return containers.FirstOrDefault(c => c.Id == id)
            ?? throw new LevelFileException(at, $"no container has the id \"{id}\" (the ids are {string.Join(", ", containers.Select(c => c.Id))})");
    }
}
