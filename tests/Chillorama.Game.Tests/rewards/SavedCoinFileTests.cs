/*
 * Tests SaveData, which turns the count into JSON and back, and FileManager, which writes and
 * reads whole files by name in a runtime's data folder. The constructor gives each case a runtime
 * on a fresh temporary folder; only the last case builds its own, without a folder. FileManager
 * answers with true or false and explains itself in the log, so the cases check the returned value
 * together with the text, the files and the error lines.
 */
using System.Text;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The saved coin count: the record's JSON, and whole-file writing and reading in the data folder.</summary>
public sealed class SavedCoinFileTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("chillo-coins-").FullName;
    readonly GameRuntime _runtime;

    /// <summary>
    /// Field initialisers run before the constructor body, so the folder already exists when the
    /// runtime is given its path.
    /// </summary>
    public SavedCoinFileTests() => _runtime = new GameRuntime(new RuntimeOptions { DataFolder = _folder });

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    string PathOf(string name) => Path.Combine(_folder, name);
    /// <summary>
    /// The filter runs anew at each use, so it sees the lines logged up to that moment.
    /// </summary>
    IEnumerable<string> Errors => _runtime.Log.Lines.Where(l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));

    /// <summary>
    /// Bytes are compared because File.ReadAllText would silently drop a byte order mark. The text
    /// is plain ASCII, whose bytes are the same in UTF-8. Negative counts are written as they are;
    /// the record does not limit them.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"coinHighScore\":200}")]
    [InlineData(0, "{\"coinHighScore\":0}")]
    [InlineData(-45, "{\"coinHighScore\":-45}")]
    [InlineData(int.MinValue, "{\"coinHighScore\":-2147483648}")]
    public void A_save_writes_exactly_one_compact_member_in_utf8_without_a_byte_order_mark(int count, string expected)
    {
        Assert.True(FileManager.WriteToFile(_runtime, SaveData.FileName, new SaveData { coinHighScore = count }.ToJson()));
        Assert.Equal(Encoding.ASCII.GetBytes(expected), File.ReadAllBytes(PathOf("HighScore.dat")));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The second text is shorter on purpose: writing over the first without cutting it off would
    /// leave {"coinHighScore":7}3456}.
    /// </summary>
    [Fact]
    public void Saving_again_replaces_the_whole_file()
    {
        FileManager.WriteToFile(_runtime, SaveData.FileName, new SaveData { coinHighScore = 123456 }.ToJson());
        FileManager.WriteToFile(_runtime, SaveData.FileName, new SaveData { coinHighScore = 7 }.ToJson());
        Assert.Equal("{\"coinHighScore\":7}", File.ReadAllText(PathOf(SaveData.FileName)));
    }

    [Fact]
    public void Reading_gives_back_what_was_written_and_the_record_takes_it()
    {
        FileManager.WriteToFile(_runtime, SaveData.FileName, "{\"coinHighScore\":-12}");
        Assert.True(FileManager.LoadFromFile(_runtime, SaveData.FileName, out var text));
        // Starting from 99 proves that the -12 came from the text.
        var save = new SaveData { coinHighScore = 99 };
        Assert.True(save.LoadFromJson(text));
        Assert.Equal(-12, save.coinHighScore);
    }

    /// <summary>
    /// True means the text was acceptable, not that it held a count: "{}" returns true and leaves
    /// the 99 alone. 99999999999 is refused because it does not fit a 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData("{}", true, 99)]                               // a member the text lacks keeps its value
    [InlineData("{\"other\":5}", true, 99)]
    [InlineData("{\"coinHighScore\":5,\"other\":1}", true, 5)]
    [InlineData("{\"coinHighScore\":\"lots\"}", false, 99)]    // damaged texts change nothing
    [InlineData("{\"coinHighScore\":1.5}", false, 99)]
    [InlineData("{\"coinHighScore\":99999999999}", false, 99)]
    [InlineData("{\"coinHighScore\":20", false, 99)]
    [InlineData("", false, 99)]
    [InlineData("[200]", false, 99)]
    public void The_record_reads_over_its_fields_and_refuses_a_damaged_text(string json, bool read, int after)
    {
        var save = new SaveData { coinHighScore = 99 };
        Assert.Equal(read, save.LoadFromJson(json));
        Assert.Equal(after, save.coinHighScore);
    }

    /// <summary>
    /// A missing file is a normal first start, so the result is false with empty text, not null,
    /// and the single log line carries no error prefix.
    /// </summary>
    [Fact]
    public void A_missing_file_reads_as_empty_with_an_ordinary_message_naming_its_path()
    {
        Assert.False(FileManager.LoadFromFile(_runtime, SaveData.FileName, out var text));
        Assert.Equal("", text);
        var line = Assert.Single(_runtime.Log.Lines);
        Assert.StartsWith($"The file {PathOf(SaveData.FileName)} doesn't exist, exception: ", line);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Here the folder around the file is missing, which does count as an error in both directions.
    /// Assert.Collection also fixes the number and order of the lines: first the read, then the
    /// write.
    /// </summary>
    [Fact]
    public void A_missing_folder_is_a_failure_of_another_kind_when_reading_and_when_writing()
    {
        var name = Path.Combine("gone", SaveData.FileName);
        Assert.False(FileManager.LoadFromFile(_runtime, name, out var text));
        Assert.Equal("", text);
        Assert.False(FileManager.WriteToFile(_runtime, name, "{}"));

        Assert.Collection(Errors,
            l => Assert.StartsWith($"{Log.ErrorPrefix}Failed to read from {PathOf(name)} with exception ", l),
            l => Assert.StartsWith($"{Log.ErrorPrefix}Failed to write to {PathOf(name)} with exception ", l));
    }

    [Fact]
    public void A_file_that_cannot_be_replaced_fails_with_an_error_and_keeps_its_content()
    {
        // A folder where the file should be: no write can replace it, whoever runs the tests.
        Directory.CreateDirectory(PathOf(SaveData.FileName));
        Assert.False(FileManager.WriteToFile(_runtime, SaveData.FileName, "{\"coinHighScore\":1}"));
        Assert.False(FileManager.LoadFromFile(_runtime, SaveData.FileName, out _));
        // Named as what it is, not as a permission the player would go looking for.
        Assert.Collection(Errors,
            l => Assert.EndsWith("with exception there is a folder of that name where the file should be", l),
            l => Assert.EndsWith("with exception there is a folder of that name where the file should be", l));
        // The folder in the way must outlive the failed write, not be deleted to make room.
        Assert.True(Directory.Exists(PathOf(SaveData.FileName)));
        // Nor is anything left beside it: the failed write cleans up what it staged.
        Assert.Equal([PathOf(SaveData.FileName)], Directory.GetFileSystemEntries(_folder));
    }

    /// <summary>
    /// This runtime has its own log, so the Errors property, which reads the shared one, cannot be
    /// used. Of the two calls only the write logs an error; the read reports an ordinary missing
    /// file by its bare name, as there is no folder to put before it.
    /// </summary>
    [Fact]
    public void Without_a_data_folder_nothing_is_written_and_reading_finds_no_file()
    {
        var runtime = new GameRuntime();
        Assert.False(FileManager.WriteToFile(runtime, SaveData.FileName, "{}"));
        Assert.False(FileManager.LoadFromFile(runtime, SaveData.FileName, out _));
        Assert.Equal(1, runtime.Log.Lines.Count(l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal)));
        Assert.Contains(runtime.Log.Lines, l => l.StartsWith("The file HighScore.dat doesn't exist", StringComparison.Ordinal));
    }
}
