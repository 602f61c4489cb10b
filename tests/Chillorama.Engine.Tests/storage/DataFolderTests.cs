/*
 * Checks DataFolder, which reads and writes whole files inside one folder and turns records into
 * JSON and back. File operations report failure by returning false and writing an error line to
 * the shared _log, and do not throw. The JSON helpers are static and need neither folder nor log.
 * Every test gets its own temporary folder, which Dispose removes.
 */
namespace Chillorama.Engine.Tests;

public sealed class DataFolderTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly Log _log = new();
    readonly DataFolder _data;

    public DataFolderTests() => _data = new DataFolder(_folder.Path, _log);

    public void Dispose() => _folder.Dispose();

    sealed class HighScore
    {
        public int coinHighScore;
        public string note = "kept";
    }

    /// <summary>
    /// Builds a new array from the log on each use, so an earlier result does not grow with later
    /// errors.
    /// </summary>
    string[] Errors => _log.Lines.Where(l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal)).ToArray();

    [Fact]
    public void Whole_files_are_written_atomically_and_read_back()
    {
        Assert.True(_data.WriteAllText("HighScore.dat", "first"));
        Assert.True(_data.WriteAllText("HighScore.dat", "second"));
        Assert.True(_data.TryReadAllText("HighScore.dat", out var text));
        Assert.Equal("second", text);
        // The second write replaced the first, and no temporary file from either remains in the
        // folder.
        Assert.Equal(["HighScore.dat"], _folder.Names());
        Assert.True(_data.Exists("HighScore.dat"));
    }

    [Fact]
    public void A_missing_file_reads_as_false_without_an_error()
    {
        Assert.False(_data.TryReadAllText("nothing.dat", out var text));
        Assert.Equal("", text);
        Assert.False(_data.Exists("nothing.dat"));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// One name climbs out with "..", the other is a rooted path, which Path.Combine would take in
    /// place of the folder.
    /// </summary>
    [Theory]
    [InlineData("../outside.dat")]
    [InlineData("/etc/passwd")]
    public void Names_that_leave_the_folder_fail_with_an_error_line_and_never_throw(string name)
    {
        Assert.False(_data.WriteAllText(name, "x"));
        Assert.False(_data.TryReadAllText(name, out _));
        Assert.False(_data.Exists(name));
        // The write, the read and the existence check each add one line, even though a missing
        // file inside the folder adds none.
        Assert.Equal(3, Errors.Length);
        Assert.False(File.Exists(Path.Combine(_folder.Path, "..", "outside.dat")));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_fails_the_write_with_one_error_line()
    {
        // An ordinary file stands where the folder should go, so creating the folder fails
        // whatever rights the user has.
        File.WriteAllText(_folder.File("blocked"), "");
        var data = new DataFolder(_folder.File("blocked"), _log);
        Assert.False(data.WriteAllText("HighScore.dat", "{}"));
        Assert.Single(Errors);
    }

    [Fact]
    public void Records_are_written_as_compact_json_and_read_back()
    {
        Assert.Equal("""{"coinHighScore":120,"note":"kept"}""", DataFolder.ToJson(new HighScore { coinHighScore = 120 }));
        Assert.True(DataFolder.TryFromJson<HighScore>("""{"coinHighScore":7}""", out var read));
        Assert.Equal(7, read!.coinHighScore);
        Assert.False(DataFolder.TryFromJson<HighScore>("{not json", out _));
    }

    [Fact]
    public void Overwrite_reading_changes_only_the_members_the_text_has()
    {
        var score = new HighScore { coinHighScore = 5, note = "mine" };
        // The unknown member is skipped, and note keeps "mine" because the text does not mention
        // it.
        Assert.True(DataFolder.TryOverwriteFromJson("""{"coinHighScore":9,"unknown":1}""", score));
        Assert.Equal((9, "mine"), (score.coinHighScore, score.note));

        // A value of the wrong type and a root that is not an object are both refused, and the 9
        // read before must survive.
        Assert.False(DataFolder.TryOverwriteFromJson("""{"coinHighScore":"nine"}""", score));
        Assert.False(DataFolder.TryOverwriteFromJson("[1]", score));
        Assert.Equal(9, score.coinHighScore);
    }

    [Fact]
    public void The_default_folder_follows_XDG_DATA_HOME()
    {
        // Environment variables belong to the whole process, so the old value is put back in the
        // finally block even when an assertion fails.
        var old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg-test");
            Assert.Equal("/tmp/xdg-test/chillorama", DataFolder.DefaultPath());
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "");
            Assert.EndsWith(Path.Combine(".local", "share", "chillorama"), DataFolder.DefaultPath());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", old);
        }
    }
}
