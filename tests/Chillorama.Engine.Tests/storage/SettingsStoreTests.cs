/*
 * Runs GameRuntime instances one after another over the same temporary folder and checks what each
 * leaves on disk and what the next reads back. A test calls Start for each run, works through
 * Settings and Prefs, then compares the raw text of the files, so key order and spacing count as
 * well as values. xUnit builds a new instance of the class for each test, which gives each its own
 * folder, and Dispose removes it afterwards.
 */
namespace Chillorama.Engine.Tests;

/// <summary>The player's settings live in "settings.json" beside the progress in "prefs.json", stored the
/// same way, and neither file is touched by the other's changes or damage.</summary>
public sealed class SettingsStoreTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A further call builds another runtime on the same folder, standing for the next launch of
    /// the game.
    /// </summary>
    GameRuntime Start(Log? log = null) => new(new RuntimeOptions { DataFolder = _folder.Path, Log = log });

    string SettingsFile => _folder.File(PreferenceStore.SettingsFileName);
    string PrefsFile => _folder.File(PreferenceStore.FileName);

    static string[] Errors(Log log) => [.. log.Lines.Where(l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal))];

    [Fact]
    public void Settings_come_back_in_the_next_run_and_an_old_prefs_file_reads_as_it_did()
    {
        const string oldPrefs = """{"CurrentLevel":3,"Reward":450,"Tutorial":1}""";
        File.WriteAllText(PrefsFile, oldPrefs);
        var first = Start();
        first.Settings.SetInt("MusicVolume", 40);
        first.Settings.SetInt("Mute", 1);
        first.Settings.SetInt("WindowX", -200);

        // Nothing is flushed or closed before this read, so each SetInt must have reached the disk
        // by the time it returned.
        Assert.Equal("""{"MusicVolume":40,"Mute":1,"WindowX":-200}""", File.ReadAllText(SettingsFile));
        Assert.Equal(oldPrefs, File.ReadAllText(PrefsFile));
        var next = Start();
        Assert.Equal(40, next.Settings.GetInt("MusicVolume", 100));
        Assert.Equal(-200, next.Settings.GetInt("WindowX"));
        Assert.Equal(3, next.Prefs.GetInt("CurrentLevel"));
        Assert.False(next.Prefs.HasKey("MusicVolume"));
        Assert.False(next.Settings.HasKey("CurrentLevel"));
    }

    [Fact]
    public void A_damaged_settings_file_is_set_aside_with_one_line_and_the_progress_is_left_alone()
    {
        const string prefs = """{"CurrentLevel":2}""";
        File.WriteAllText(PrefsFile, prefs);
        // The three closing quotes end the raw string, so the file breaks off after the colon and
        // cannot parse as JSON.
        File.WriteAllText(SettingsFile, """{"MusicVolume":""");
        var log = new Log();
        var runtime = Start(log);

        Assert.Equal(100, runtime.Settings.GetInt("MusicVolume", 100));
        var error = Assert.Single(Errors(log));
        Assert.Contains("settings", error);
        Assert.Contains(".corrupt-", error);
        var kept = Assert.Single(_folder.Names(), n => n.StartsWith(PreferenceStore.SettingsFileName + ".corrupt-", StringComparison.Ordinal));
        Assert.Equal("""{"MusicVolume":""", File.ReadAllText(_folder.File(kept)));
        Assert.Equal("{}", File.ReadAllText(SettingsFile));
        Assert.Equal(prefs, File.ReadAllText(PrefsFile));
        Assert.Equal(2, runtime.Prefs.GetInt("CurrentLevel"));
    }

    [Fact]
    public void A_value_for_this_run_shadows_the_file_without_writing_until_the_player_sets_it()
    {
        Start().Settings.SetInt("Mute", 0);
        var run = Start();
        run.Settings.SetForThisRun("Mute", 1);
        Assert.Equal(1, run.Settings.GetInt("Mute"));
        Assert.Equal("""{"Mute":0}""", File.ReadAllText(SettingsFile));
        // A new runtime sees the stored 0, so the 1 lived in run alone.
        Assert.Equal(0, Start().Settings.GetInt("Mute"));

        // The player unmutes: that is stored, and the flag's value has no say any more.
        run.Settings.SetInt("Mute", 0);
        Assert.Equal(0, run.Settings.GetInt("Mute"));
        // The file already held 0, so only a change to 1 can show that the setting reaches it
        // again.
        run.Settings.SetInt("Mute", 1);
        Assert.Equal("""{"Mute":1}""", File.ReadAllText(SettingsFile));
    }
}
