using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The bot finishes a level from states a player can leave it in, not only from its own.</summary>
public sealed class BotTakeOverTests : IDisposable
{
    readonly string _data = Directory.CreateTempSubdirectory("chillo-takeover-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    public static TheoryData<string> Disturbances => ["undo mode left on", "camera left off home", "camera knocked while a container is out"];

    [Theory]
    [MemberData(nameof(Disturbances))]
    public void The_bot_finishes_a_level_someone_else_left_it(string disturbance)
    {
        File.WriteAllText(Path.Combine(_data, PreferenceStore.FileName), """{"CurrentLevel":2,"Tutorial":1}""");
        var (runtime, bot) = BotRun.Start(_data);
        var done = false;

        var finished = BotRun.PlayToPanel(runtime, bot, 900f, gc =>
        {
            if (done) return;
            switch (disturbance)
            {
                // Undo pressed with a few products in the container out, and never Done.
                case "undo mode left on" when gc.isTrayReady && gc.hitObjectList.Count >= 3:
                    gc.UndoActionActivate();
                    done = true;
                    break;
                // Between two containers the view has been left a little aside of home, where it stays.
                case "camera left off home" when gc.hitObjectList.Count > 0 && !gc.isContainerSelected:
                    gc.mainCamera.Transform.Position = gc.cameraStartPos.Position + new Vector3(0.3f, -0.2f, 0.4f);
                    done = true;
                    break;
                // A container out and ready, and the view thrown back toward home: it must find its way back.
                case "camera knocked while a container is out" when gc.isTrayReady && gc.hitObjectList.Count >= 2:
                    gc.mainCamera.Transform.Position = gc.cameraStartPos.Position;
                    done = true;
                    break;
            }
        });

        Assert.True(done);
        Assert.True(finished, $"the bot did not finish; it was {bot.Activity} at {runtime.Time.Time:0.0} s");
        BotRun.AssertNoErrors(runtime);
    }
}
