/*
 * Checks PreferenceStore, which keeps integer values by key in memory and mirrors them to one JSON
 * file. A test opens a store on a temporary folder, changes values and then reads the file or
 * opens a second store to see what was saved. Corrupt, unreadable or unwritable files must cost no
 * more than an error line: the store goes on from defaults or from memory, and a file it could not
 * use is set aside. With writeInBackground the file is only certain to be current after Flush.
 */
namespace Chillorama.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly Log _log = new();

    public void Dispose() => _folder.Dispose();

    string PrefsFile => _folder.File(PreferenceStore.FileName);

    string[] Errors => _log.Lines.Where(l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Opens a store that writes during each change, so tests may read the file straight after
    /// SetInt without a flush.
    /// </summary>
    PreferenceStore Open(string? folder = null) => new(folder ?? _folder.Path, _log);

    [Fact]
    public void Missing_keys_read_as_the_default_given_and_reading_writes_nothing()
    {
        var prefs = Open();
        Assert.Equal(1, prefs.GetInt("CurrentLevel", 1));
        Assert.Equal(0, prefs.GetInt("Reward"));
        Assert.False(prefs.HasKey("CurrentLevel"));
        // Opening and reading do not create the file; it first appears when a value is set.
        Assert.Empty(_folder.Names());
    }

    [Fact]
    public void Values_are_kept_in_a_flat_json_object_of_integers_and_read_back_by_a_new_store()
    {
        var prefs = Open();
        prefs.SetInt("Tutorial", 1);
        prefs.SetInt("CurrentLevel", 3);
        prefs.SetInt("CurrentLevel", 2);

        // The keys come out sorted, not in the order they were set, and the later value 2 has
        // replaced 3.
        Assert.Equal("""{"CurrentLevel":2,"Tutorial":1}""", File.ReadAllText(PrefsFile));
        var again = Open();
        Assert.Equal(2, again.GetInt("CurrentLevel", 1));
        Assert.Equal(1, again.GetInt("Tutorial"));

        again.DeleteKey("Tutorial");
        Assert.Equal("""{"CurrentLevel":2}""", File.ReadAllText(PrefsFile));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Writes_leave_no_temporary_file_behind_and_create_the_folder_when_needed()
    {
        var nested = Path.Combine(_folder.Path, "data", "chillorama");
        var prefs = Open(nested);
        // The last pass sets 19 * 10 = 190, which is the value a new store must find.
        for (var i = 0; i < 20; i++) prefs.SetInt("Reward", i * 10);

        Assert.Equal([PreferenceStore.FileName], Directory.EnumerateFileSystemEntries(nested).Select(Path.GetFileName));
        Assert.Equal(190, Open(nested).GetInt("Reward"));
    }

    /// <summary>
    /// Among the cases are text cut short, a root that is not an object, and values that are not
    /// whole numbers. 99999999999 is well-formed JSON but exceeds the int maximum of 2147483647, so
    /// it counts as corrupt too.
    /// </summary>
    [Theory]
    [InlineData("{\"CurrentLevel\":")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"CurrentLevel\":\"two\"}")]
    [InlineData("{\"CurrentLevel\":2.5}")]
    [InlineData("{\"CurrentLevel\":99999999999}")]
    [InlineData("{\"Reward\":{\"coins\":5}}")]
    public void A_corrupt_file_gives_defaults_one_error_line_and_is_kept_beside_the_new_one(string content)
    {
        File.WriteAllText(PrefsFile, content);

        var prefs = Open();
        Assert.Equal(1, prefs.GetInt("CurrentLevel", 1));
        var error = Assert.Single(Errors);
        Assert.Contains(PrefsFile, error);
        // Opening has already moved the bad file away and written an empty object in its place,
        // before any value is set.
        Assert.Equal("{}", File.ReadAllText(PrefsFile));

        prefs.SetInt("CurrentLevel", 4);
        Assert.Equal("""{"CurrentLevel":4}""", File.ReadAllText(PrefsFile));
        var kept = Assert.Single(_folder.Names(), n => n != PreferenceStore.FileName);
        Assert.StartsWith(PreferenceStore.FileName + ".corrupt-", kept);
        Assert.Equal(content, File.ReadAllText(_folder.File(kept)));
        // The error line names the set-aside copy, so that a user can find the old content again.
        Assert.Contains(kept, error);
        Assert.Single(Errors);
    }

    [Fact]
    public void Two_corrupt_files_in_a_row_are_both_kept()
    {
        File.WriteAllText(PrefsFile, "first bad");
        // Opening sets the first bad file aside. The second store must choose another name for its
        // copy, or the first would be lost.
        Open().SetInt("A", 1);
        File.WriteAllText(PrefsFile, "second bad");
        Open().SetInt("A", 2);

        // Compares contents and not names, as the part after ".corrupt-" is not fixed.
        var kept = _folder.Names().Where(n => n != PreferenceStore.FileName).Select(n => File.ReadAllText(_folder.File(n))).Order();
        Assert.Equal(["first bad", "second bad"], kept);
    }

    /// <summary>
    /// The second case is corrupt: it gives the default 1 and an error line, but the file stays
    /// where it is.
    /// </summary>
    [Theory]
    [InlineData("{\"CurrentLevel\":3,\"Reward\":450}", 3)]
    [InlineData("{\"CurrentLevel\":", 1)]
    public void A_read_only_folder_gives_what_it_holds_and_is_never_touched(string content, int level)
    {
        // The host has said once that the folder cannot be written; the store neither writes nor moves aside.
        File.WriteAllText(PrefsFile, content);
        // A writable store would clear this leftover at start; a read-only one has to leave it.
        File.WriteAllText(_folder.File(".prefs.json.999999999.tmp"), "{}");
        var prefs = new PreferenceStore(_folder.Path, _log, writeInBackground: true, readOnly: true);
        Assert.Equal(level, prefs.GetInt("CurrentLevel", 1));
        prefs.SetInt("CurrentLevel", 7);
        prefs.Dispose();

        // The change still counts for this run, though it does not reach the file even on Dispose.
        Assert.Equal(7, prefs.GetInt("CurrentLevel"));
        Assert.Equal(content, File.ReadAllText(PrefsFile));
        Assert.Equal([".prefs.json.999999999.tmp", PreferenceStore.FileName], _folder.Names().Order());
        Assert.Equal(level == 1 ? 1 : 0, Errors.Length);
    }

    [Fact]
    public void An_unwritable_folder_keeps_values_in_memory_with_one_error_line()
    {
        // A file where the folder should be: nothing can be created inside it, whoever runs the tests.
        var blocked = _folder.File("not-a-folder");
        File.WriteAllText(blocked, "x");

        var prefs = Open(blocked);
        // Three changes fail to reach the disk, yet only one error line is allowed for them all.
        prefs.SetInt("CurrentLevel", 2);
        prefs.SetInt("CurrentLevel", 3);
        prefs.SetInt("Reward", 50);

        Assert.Equal(3, prefs.GetInt("CurrentLevel", 1));
        Assert.Equal(50, prefs.GetInt("Reward"));
        var error = Assert.Single(Errors);
        Assert.Contains("kept in memory", error);
        Assert.Equal("x", File.ReadAllText(blocked));
    }

    [Fact]
    public void A_store_that_could_not_write_says_so_again_only_after_it_wrote_successfully()
    {
        // A folder under the file's own name blocks each write until it is deleted further down.
        Directory.CreateDirectory(PrefsFile);
        var prefs = Open();
        prefs.SetInt("A", 1);
        prefs.SetInt("A", 1);
        Assert.Single(Errors);

        Directory.Delete(PrefsFile);
        // The value in memory is already 1, but the file does not have it yet. Setting an
        // unchanged value must still write after a failure, or the change would stay off the disk.
        prefs.SetInt("A", 1);
        Assert.Equal("""{"A":1}""", File.ReadAllText(PrefsFile));
        Assert.Single(Errors);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_set_aside_not_written_over()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Reading this kernel file fails with an I/O error at its first byte, which is what a failing disk does.
        File.CreateSymbolicLink(PrefsFile, "/proc/self/mem");

        var prefs = Open();
        Assert.Equal(1, prefs.GetInt("CurrentLevel", 1));
        Assert.Single(Errors);

        prefs.SetInt("CurrentLevel", 2);
        Assert.Equal("""{"CurrentLevel":2}""", File.ReadAllText(PrefsFile));
        var kept = Assert.Single(_folder.Names(), n => n != PreferenceStore.FileName);
        // The link itself was renamed, not followed or copied, so the kept entry still points to
        // the same target.
        Assert.Equal("/proc/self/mem", new FileInfo(_folder.File(kept)).LinkTarget);
    }

    [Fact]
    public void A_store_without_a_folder_lives_in_memory()
    {
        var prefs = new PreferenceStore(_log);
        prefs.SetInt("CurrentLevel", 5);
        Assert.Equal(5, prefs.GetInt("CurrentLevel", 1));
        Assert.Null(prefs.FilePath);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Temporary_files_left_by_killed_writes_are_removed_at_start_and_the_file_is_kept()
    {
        File.WriteAllText(PrefsFile, """{"CurrentLevel":3}""");
        // Process ids beyond any the system hands out: those writers are gone.
        var stale = new[] { ".prefs.json.999999991.tmp", ".prefs.json.999999992.tmp", ".HighScore.dat.999999993.tmp" };
        foreach (var name in stale) File.WriteAllText(_folder.File(name), "{\"CurrentLev");
        // A write of this very process in progress, and files that are not ours at all.
        var kept = new[] { $".prefs.json.{Environment.ProcessId}.tmp", "notes.tmp", ".prefs.json.tmp" };
        foreach (var name in kept) File.WriteAllText(_folder.File(name), "x");

        var prefs = Open();

        Assert.Equal(3, prefs.GetInt("CurrentLevel", 1));
        // The list is sorted by ordinal comparison to line up with the order in which Names
        // returns its entries.
        Assert.Equal(kept.Append(PreferenceStore.FileName).Order(StringComparer.Ordinal), _folder.Names());
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_folder_named_like_the_file_is_said_once_at_start_and_play_goes_on_in_memory()
    {
        Directory.CreateDirectory(PrefsFile);
        var prefs = Open();
        var error = Assert.Single(Errors);
        Assert.Equal($"{Log.ErrorPrefix}preferences {PrefsFile} is a folder, not a file; starting from defaults, and progress is kept in memory only", error);

        // The write cannot succeed here either, but the message at start has already covered it,
        // so no second line follows.
        prefs.SetInt("CurrentLevel", 2);
        Assert.Equal(2, prefs.GetInt("CurrentLevel", 1));
        Assert.Single(Errors);
    }

    [Fact]
    public void Background_writes_keep_their_order_and_are_all_on_disk_after_a_flush()
    {
        var prefs = new PreferenceStore(_folder.Path, _log, writeInBackground: true);
        for (var i = 1; i <= 500; i++)
        {
            prefs.SetInt("Reward", i);
            // CurrentLevel changes at 100, 200 and so on up to 500, ending at 500 / 100 = 5. An
            // older snapshot written last would show as a smaller number in either key.
            if (i % 100 == 0) prefs.SetInt("CurrentLevel", i / 100);
        }
        // Waits for the outstanding writes; without it the file could still hold an earlier state.
        prefs.Flush();

        Assert.Equal("""{"CurrentLevel":5,"Reward":500}""", File.ReadAllText(PrefsFile));
        Assert.Equal([PreferenceStore.FileName], _folder.Names());
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_change_written_in_the_background_allocates_nothing_on_the_changing_thread()
    {
        var prefs = new PreferenceStore(_folder.Path, _log, writeInBackground: true);
        // Both keys are set and flushed first, so the measurement covers changes to existing keys
        // and not the set-up of the store.
        prefs.SetInt("Reward", 1);
        prefs.SetInt("CurrentLevel", 1);
        prefs.Flush();

        var allocated = Allocations.Least(() =>
        {
            // The action ends in the same state however often it is repeated: Reward 200 and
            // CurrentLevel 3.
            for (var i = 2; i <= 200; i++) prefs.SetInt("Reward", i);
            prefs.SetInt("CurrentLevel", 3);
        });
        prefs.Flush();

        Assert.Equal(0, allocated);
        Assert.Equal("""{"CurrentLevel":3,"Reward":200}""", File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void A_key_set_for_the_first_time_allocates_nothing_either_and_the_file_stays_sorted()
    {
        var prefs = new PreferenceStore(_folder.Path, _log, writeInBackground: true);
        // Zed sorts after the three keys that follow, so each of them has to be inserted ahead of
        // an existing one.
        prefs.SetInt("Zed", 1);
        prefs.Flush();
        string[] keys = ["Tutorial", "Reward", "CurrentLevel"];
        var next = 0;

        // A key of a fresh data folder is first set in play (the tutorial's end, the first reward).
        var allocated = Allocations.Least(() => prefs.SetInt(keys[next++], next));
        prefs.Flush();

        Assert.Equal(0, allocated);
        Assert.Equal("""{"CurrentLevel":3,"Reward":2,"Tutorial":1,"Zed":1}""", File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void A_background_write_that_fails_is_said_once_and_the_values_stay_in_memory()
    {
        var blocked = _folder.File("not-a-folder");
        File.WriteAllText(blocked, "x");
        var prefs = new PreferenceStore(blocked, _log, writeInBackground: true);
        prefs.SetInt("CurrentLevel", 2);
        // Flushing between the changes makes two separate writes fail; without it both values
        // might go out in a single write and the "said once" rule would not be tested.
        prefs.Flush();
        prefs.SetInt("CurrentLevel", 3);
        prefs.Flush();

        Assert.Equal(3, prefs.GetInt("CurrentLevel", 1));
        Assert.Contains("kept in memory", Assert.Single(Errors));
    }

    [Theory]
    [InlineData("Tutorial", """{"Tutorial":1}""")]
    [InlineData("say \"hi\"", """{"say \"hi\"":1}""")]
    [InlineData("naïve", """{"na\u00efve":1}""")]
    public void Keys_are_written_as_json_strings_that_read_back(string key, string json)
    {
        Open().SetInt(key, 1);
        Assert.Equal(json, File.ReadAllText(PrefsFile));
        // Reads through a new store, so the key has to survive being parsed from the file and not
        // merely stay in memory.
        Assert.Equal(1, Open().GetInt(key));
    }
}
