/*
 * Writes a settings file into a temporary folder, then has the session or the preference store
 * read it, to see which value wins. xUnit builds a new instance for each test case, so no case
 * sees a file that another one wrote. One test starts two sessions in turn over the same folder;
 * the other works out only a start size and opens neither a session nor a window.
 */
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

/// <summary>What a run starts with: the stored settings, over which the command line's flags hold for that
/// run only.</summary>
public sealed class StartSettingsTests : IDisposable
{
    readonly string _data = Directory.CreateTempSubdirectory("chillo-start-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    string SettingsFile => Path.Combine(_data, PreferenceStore.SettingsFileName);

    [Fact]
    public void Mute_and_fullscreen_flags_hold_for_the_run_and_leave_the_stored_settings_as_they_were()
    {
        const string stored = """{"EffectsVolume":30,"Fullscreen":0,"Mute":0}""";
        File.WriteAllText(SettingsFile, stored);
        // This session is closed before the file is read again, so a write made on closing would
        // show as well.
        using (var session = GameSession.Create(new HostOptions { DataDir = _data, Headless = true, Mute = true, Fullscreen = true }, TextWriter.Null))
        {
            Assert.True(session.Runtime.Audio.MasterMute);
            Assert.True(PlayerSettings.Fullscreen(session.Runtime));
            // No flag touches the volume, so the stored 30 comes through as 30 / 100 = 0.3.
            Assert.Equal(0.3f, session.Runtime.Audio.EffectsVolume);
        }
        Assert.Equal(stored, File.ReadAllText(SettingsFile));

        using var plain = GameSession.Create(new HostOptions { DataDir = _data, Headless = true }, TextWriter.Null);
        Assert.False(plain.Runtime.Audio.MasterMute);
        Assert.False(PlayerSettings.Fullscreen(plain.Runtime));
    }

    /// <summary>
    /// An empty first value means that no settings file is written. Width and height stand or fall
    /// together: a stored width of 5 drops the good height of 600 with it, and a missing height
    /// drops the good width of 800.
    /// </summary>
    public static TheoryData<string, bool, int, int> Sizes => new()
    {
        { "", false, HostOptions.DefaultWidth, HostOptions.DefaultHeight },
        { """{"WindowWidth":800,"WindowHeight":600}""", false, 800, 600 },
        // --size wins for this run.
        { """{"WindowWidth":800,"WindowHeight":600}""", true, 1280, 720 },
        // A size no window could have is no size to open at.
        { """{"WindowWidth":5,"WindowHeight":600}""", false, HostOptions.DefaultWidth, HostOptions.DefaultHeight },
        { """{"WindowWidth":800}""", false, HostOptions.DefaultWidth, HostOptions.DefaultHeight },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_window_opens_at_the_size_given_else_the_stored_one(string stored, bool sizeGiven, int width, int height)
    {
        if (stored != "") File.WriteAllText(SettingsFile, stored);
        var store = new PreferenceStore(_data, new Log(), fileName: PreferenceStore.SettingsFileName);
        var options = sizeGiven ? new HostOptions { Width = 1280, Height = 720, SizeGiven = true } : new HostOptions();
        Assert.Equal((width, height), WindowSettings.StartSize(options, store));
    }
}
