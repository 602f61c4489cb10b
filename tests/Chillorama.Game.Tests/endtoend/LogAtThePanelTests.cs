using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>A player who leaves the game at the level-complete panel: the log file stays small and says it all.</summary>
public sealed class LogAtThePanelTests : IDisposable
{
    readonly string _data = Directory.CreateTempSubdirectory("chillo-panel-log-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void A_player_who_stays_at_the_level_complete_panel_adds_nothing_to_the_log_file_until_the_run_ends()
    {
        var path = Path.Combine(_data, "chillorama.log");
        var log = new Log();
        var file = new FileLogSink(path);
        log.AddSink(file);
        var runtime = new GameRuntime(new RuntimeOptions { DataFolder = _data, Seed = 3, Log = log });
        // A level without the tutorial: the shortest way to the panel.
        runtime.Prefs.SetInt(PrefKeys.CurrentLevel, 2);
        runtime.Prefs.SetInt(PrefKeys.Tutorial, 1);
        ChilloramaGame.Install(runtime);
        var bot = new AutoplayBot(runtime);
        Assert.True(BotRun.PlayToPanel(runtime, bot), bot.Activity);

        // The panel's state writes the same lines on every frame: after the first of them, the file stands still.
        Stay(runtime, seconds: 1);
        var size = new FileInfo(path).Length;
        Stay(runtime, seconds: 20);
        Assert.Equal(size, new FileInfo(path).Length);
        log.Flush();
        file.Dispose();

        Assert.InRange(new FileInfo(path).Length, 1, 100 * 1024);
        var written = File.ReadAllLines(path);
        Assert.Contains(written, l => l.StartsWith("log: the 2 lines above were written again on ", StringComparison.Ordinal));
        Assert.Equal(log.Lines, RepeatedFrames.Expand(written));
    }

    static void Stay(GameRuntime runtime, int seconds)
    {
        var idle = new InputSample(default, false);
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            runtime.Input.Feed(idle);
            runtime.Step(Simulation.DefaultFrameTime);
        }
    }
}
