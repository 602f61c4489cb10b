/*
 * Plays the whole game with a bot under a saved reduced-motion setting and samples the scene after
 * each frame. The loop only gathers peaks, glide sightings and filled bonus scenes; the assertions
 * afterwards judge them together with the runtime log. The temporary data folder carries the
 * setting into the run and is deleted on disposal.
 */
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>With reduced motion the bot still goes round the whole game, every step in the same order, while
/// the camera cuts to each view, the slots keep still and fewer confetti pieces and coins fly.</summary>
public sealed class ReducedMotionEndToEndTests : IDisposable
{
    readonly string _data = Directory.CreateTempSubdirectory("chillo-reduced-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void Every_state_is_reached_with_the_camera_cutting_and_fewer_pieces_flying()
    {
        // Must be written before BotRun.Start, which is handed this folder.
        File.WriteAllText(Path.Combine(_data, PreferenceStore.SettingsFileName), """{"ReducedMotion":1}""");
        var (runtime, bot) = BotRun.Start(_data);
        var bonusScenesFilled = new HashSet<string>();
        int mostConfetti = 0, confettiPieces = 0, mostCoins = 0, coinPool = 0;
        var glides = new List<string>();
        // The 3600 limit on runtime time ends a stuck run, so the Finished assertion can report
        // where the bot stopped.
        while (!bot.Finished && runtime.Time.Time < 3600f)
        {
            BotRun.Frame(runtime, bot);
            var scene = runtime.ActiveScene!;
            var controller = scene.FindWithTag(Tags.GameController);
            // Checked before the continue below, which skips the measurements in scenes without a
            // GameController.
            if (controller?.GetComponent<GameControllerRetroFrigde>() is { isGameOver: true }) bonusScenesFilled.Add(scene.Name);
            if (controller?.GetComponent<GameController>() is not { } gc) continue;

            var burst = gc.WinParticle.Transform;
            confettiPieces = burst.ChildCount;
            mostConfetti = Math.Max(mostConfetti, burst.Children.Count(c => c.GameObject.ActiveInHierarchy));
            if (gc.CoinAnim is { } flight)
            {
                coinPool = flight.childImgs.Length;
                mostCoins = Math.Max(mostCoins, flight.childImgs.Count(c => c.GameObject.ActiveInHierarchy));
            }
            // A camera that glides would stand between views at the end of some frame.
            if (gc.mainCamera.GameObject.GetComponent<CameraTransitions>() is { currentView: { } view } moves && view != moves.Transform
                && (view.Position - moves.Transform.Position).Length() > 1e-3f)
                glides.Add($"{scene.Name} at {runtime.Time.Time:0.00} s");
        }

        Assert.True(bot.Finished, $"the bot did not come round; it was {bot.Activity} at {runtime.Time.Time:0.0} s");
        BotRun.AssertInOrder(runtime.Log.Lines, [
            "scene: Chillorama (build index 1)", "Door Open...", "Hit Container...", "UNDOOO", "ZOOM OUT", "Game Over",
            "currentLevel : 2", "CLOSING DOOR", "LOCK", "LevelPanel", "Next btn Click",
            "scene: Chillorama2 (build index 2)", "Next btn Click",
            "scene: Chillorama3 (build index 3)", "Next btn Click",
            "scene: ChilloramaRetro (build index -1)",
            "scene: ChilloramaBear (build index -1)",
            "scene: Chillorama (build index 1)",
        ]);
        // Sorting removes the set's undefined order, so Bear comes before Retro whichever was
        // filled first.
        Assert.Equal([SceneNames.Bear, SceneNames.Retro], bonusScenesFilled.Order());
        BotRun.AssertNoErrors(runtime);
        Assert.Empty(glides);
        // The upper bound is a division rounded up: 10 pieces keeping every 3rd would give (10 +
        // 2) / 3 = 4. The lower bound of 1 fails a run where none flew.
        Assert.InRange(mostConfetti, 1, (confettiPieces + Motion.ConfettiKeepEvery - 1) / Motion.ConfettiKeepEvery);
        Assert.InRange(mostCoins, 1, (coinPool + Motion.CoinKeepEvery - 1) / Motion.CoinKeepEvery);
    }
}
