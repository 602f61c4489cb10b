/*
 * Checks a log sink that writes lines to a file, using a temporary folder for each test. Open
 * builds the sink on one fixed path and gathers its problem reports in a list, so a test can check
 * the file, the folder and the reports together.
 */
namespace Chillorama.Engine.Tests;

public sealed class FileLogSinkTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly List<string> _reports = [];

    public void Dispose() => _folder.Dispose();

    string LogFile => _folder.File("chillorama.log");

    FileLogSink Open(long maxBytes = FileLogSink.DefaultMaxBytes) => new(LogFile, _reports.Add, maxBytes);

    /// <summary>
    /// The sink still has the file open for writing, so the reader must allow that with
    /// FileShare.ReadWrite; File.ReadAllText does not.
    /// </summary>
    static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void Each_line_is_in_the_file_as_soon_as_it_is_written()
    {
        using var sink = Open();
        sink.Write("Door Open...", false);
        Assert.Equal("Door Open...\n", ReadShared(LogFile));
        sink.Write("ERROR: x", true);
        Assert.Equal("Door Open...\nERROR: x\n", ReadShared(LogFile));
    }

    [Fact]
    public void The_previous_runs_log_is_kept_as_one_generation()
    {
        // Each sink is closed before the next opens. Opening moves the last log to ".1" and
        // replaces the one there, so run 1 is gone by the third.
        using (var first = Open()) first.Write("run 1", false);
        using (var second = Open()) second.Write("run 2", false);
        using (var third = Open()) third.Write("run 3", false);

        Assert.Equal("run 3\n", File.ReadAllText(LogFile));
        Assert.Equal("run 2\n", File.ReadAllText(LogFile + ".1"));
        Assert.Equal(["chillorama.log", "chillorama.log.1"], _folder.Names());
        Assert.Empty(_reports);
    }

    [Fact]
    public void A_full_file_says_so_in_a_last_line_and_takes_no_more()
    {
        // A line is 8 bytes with its line break. Eleven make 88, which leaves 72 of the 160 for
        // the closing line.
        using var sink = Open(maxBytes: 160);
        for (var i = 0; i < 50; i++) sink.Write($"line {i:00}", false);
        // A plain read works here because the full sink has already closed its file.
        var lines = File.ReadAllLines(LogFile);
        Assert.Equal(["line 00", "line 01", "line 02", "line 03", "line 04", "line 05", "line 06", "line 07", "line 08", "line 09", "line 10"], lines[..^1]);
        Assert.Contains("reached", lines[^1]);
        Assert.False(sink.IsOpen);
        // The closing line is inside the cap too: a file never grows past it.
        Assert.InRange(new FileInfo(LogFile).Length, 150, 160);
    }

    [Fact]
    public void A_folder_where_the_log_file_should_be_gives_one_plain_line_and_no_file()
    {
        Directory.CreateDirectory(LogFile);
        using var sink = Open();
        sink.Write("x", false);
        Assert.False(sink.IsOpen);
        var report = Assert.Single(_reports);
        Assert.Equal($"the log file {LogFile} is a folder, so the log goes to the console only", report);
        Assert.Empty(Directory.EnumerateFileSystemEntries(LogFile));
    }
}
