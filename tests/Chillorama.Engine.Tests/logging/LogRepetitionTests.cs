/*
 * Checks how a log passes lines to its sinks and folds frames that repeat the one before into a
 * single count line. Lines belong to the frame that the next EndFrame closes, and a count is only
 * written once the repetition ends or the log is flushed. Capture keeps what a sink receives as
 * strings, while SpanSink copies it into a fixed buffer so that allocations can be measured.
 */
namespace Chillorama.Engine.Tests;

public sealed class LogRepetitionTests
{
    sealed class Capture : ILogSink
    {
        public readonly List<string> Written = [];
        public bool Detail = true;
        public void Write(string line, bool error) => Written.Add(line);
        public void Flush() { }
        public bool TakesDetail => Detail;
    }

    /// <summary>
    /// Plays each inner array as one frame. The flush at the end matters: a script that stops while
    /// still repeating would otherwise lack its last count.
    /// </summary>
    static (List<string> Written, Log Log) Run(string[][] frames)
    {
        var log = new Log();
        var sink = new Capture();
        log.AddSink(sink);
        foreach (var frame in frames)
        {
            foreach (var line in frame) log.Info(line);
            log.EndFrame();
        }
        log.Flush();
        return (sink.Written, log);
    }

    /// <summary>
    /// An empty string must become a frame without lines, but Split would give one empty line, so
    /// it is handled apart.
    /// </summary>
    static string[][] Frames(params string[] frames) =>
        frames.Select(f => f.Length == 0 ? [] : f.Split(',')).ToArray();

    // Frames (lines separated by commas), and what the sinks get.
    public static TheoryData<string[], string[]> Scripts => new()
    {
        { ["a,b", "c", "d"], ["a", "b", "c", "d"] },
        { ["a,b", "a,b", "a,b"], ["a", "b", RepeatedFrames.Line(2, 2)] },
        { ["x", "a,b", "a,b", "c"], ["x", "a", "b", RepeatedFrames.Line(2, 1), "c"] },
        // A frame that starts like the one before and then goes its own way keeps all its lines, in order.
        { ["a,b", "a,b", "a,c"], ["a", "b", RepeatedFrames.Line(2, 1), "a", "c"] },
        { ["a,b", "a,b", "a"], ["a", "b", RepeatedFrames.Line(2, 1), "a"] },
        { ["a,b", "a,b,c"], ["a", "b", "a", "b", "c"] },
        // A quiet frame ends a repetition; the same lines after it are written again.
        { ["a", "a", "", "a", "a"], ["a", RepeatedFrames.Line(1, 1), "a", RepeatedFrames.Line(1, 1)] },
        { ["", "", "a"], ["a"] },
        // Within one frame nothing is folded.
        { ["a,a,a"], ["a", "a", "a"] },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_frame_that_repeats_the_frame_before_is_written_as_a_count(string[] frames, string[] written)
    {
        var (sink, log) = Run(Frames(frames));
        Assert.Equal(written, sink);
        // The log's own list keeps each line unfolded; only the sinks get counts. Expanding what a
        // sink got must give that full list back, so folding loses nothing.
        Assert.Equal(Frames(frames).SelectMany(f => f), log.Lines);
        Assert.Equal(log.Lines, RepeatedFrames.Expand(sink));
    }

    [Fact]
    public void An_hour_at_one_state_writes_its_lines_once_and_one_count()
    {
        // Without this the log would keep all 432,000 lines of the loop below in memory.
        var log = new Log { KeepLines = false };
        var sink = new Capture();
        log.AddSink(sink);
        log.Info("LevelPanel");
        log.EndFrame();
        for (var frame = 0; frame < 60 * 3600; frame++)
        {
            log.Info("Game Over");
            log.Info("CLOSING DOOR");
            log.EndFrame();
        }
        log.Info("quitting: TimeUp");
        log.Flush();
        // The first of the 216,000 equal frames is written out in full, so the count stands for
        // the 215,999 after it.
        Assert.Equal(["LevelPanel", "Game Over", "CLOSING DOOR", RepeatedFrames.Line(2, 60 * 3600 - 1), "quitting: TimeUp"], sink.Written);
    }

    [Fact]
    public void Detail_lines_reach_only_the_sinks_that_take_them_and_errors_are_marked()
    {
        var log = new Log();
        var file = new Capture();
        var console = new Capture { Detail = false };
        log.AddSink(file);
        log.AddSink(console);
        log.Detail("GL: version 4.5");
        log.Error("disk full");
        log.Info("ready");
        // Neither EndFrame nor Flush has been called: lines that repeat nothing reach the sinks at
        // once.
        Assert.Equal(["GL: version 4.5", "ERROR: disk full", "ready"], file.Written);
        Assert.Equal(["ERROR: disk full", "ready"], console.Written);
    }

    [Fact]
    public async Task Lines_written_by_another_thread_are_all_kept()
    {
        var log = new Log();
        var sink = new Capture();
        log.AddSink(sink);
        var worker = Task.Run(() => { for (var i = 0; i < 2000; i++) log.Info("w" + i); });
        for (var i = 0; i < 2000; i++) log.Info("m" + i);
        // The worker must be done before the flush and the counts. No frame is ended and no two
        // lines are equal, so nothing is folded and 2,000 + 2,000 lines must arrive.
        await worker;
        log.Flush();
        Assert.Equal(4000, log.Lines.Count);
        Assert.Equal(4000, sink.Written.Count);
    }

    /// <summary>Writes what it is given into one buffer made up front, as a file or the console does.</summary>
    sealed class SpanSink : ILogSink
    {
        /// <summary>
        /// Sized for the longest count line. CopyTo throws on anything longer, so test lines must
        /// fit as well.
        /// </summary>
        public readonly char[] Last = new char[RepeatedFrames.MaxLength];
        public int LastLength;
        public int Count;
        public void Write(string line, bool error) => Write(line.AsSpan(), error);
        /// <summary>
        /// Takes the characters without making a string, so the sink adds no allocations of its own
        /// to the measurement.
        /// </summary>
        public void Write(ReadOnlySpan<char> line, bool error)
        {
            line.CopyTo(Last);
            LastLength = line.Length;
            Count++;
        }
        public void Flush() { }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 598)]
    [InlineData(3, 2)]
    [InlineData(12, 100000)]
    public void A_count_line_is_written_into_a_buffer_exactly_as_it_reads(int lines, int frames)
    {
        var buffer = new char[RepeatedFrames.MaxLength];
        Assert.Equal(RepeatedFrames.Line(lines, frames), RepeatedFrames.Write(buffer, lines, frames).ToString());
    }

    [Fact]
    public void Frames_that_repeat_and_stop_repeating_allocate_nothing_once_the_log_is_warm()
    {
        var log = new Log { KeepLines = false };
        var sink = new SpanSink();
        log.AddSink(sink);
        // Each run starts a repetition, counts 29 frames and breaks it with another line, so both
        // the start and the end of folding are measured.
        void Closing()
        {
            for (var f = 0; f < 30; f++)
            {
                log.Info("CLOSING DOOR");
                log.Info("Game Over");
                log.EndFrame();
            }
            log.Info("LevelPanel");
            log.EndFrame();
        }
        // A first run outside the measurement lets the log set up what it keeps for later frames.
        Closing();

        Assert.Equal(0, Allocations.Least(Closing));
        Assert.Equal("LevelPanel", new string(sink.Last, 0, sink.LastLength));
    }
}
