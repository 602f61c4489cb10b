using Chillorama.Engine;

namespace Chillorama.Game;

public sealed partial class GameController
{
    bool _tintCaptured;

    /// <summary>Before the first frame. The containers have registered by now (they count themselves at
    /// creation), so <see cref="ContainerHost.containerCount"/> is complete and is never reset here.</summary>
    protected override void Start()
    {
        // One total, read from both places it is kept (the larger wins) and held in step from here on.
        coinHighScore = CoinTotal.Load(Runtime);
        TotalReward = coinHighScore;
        totalRewardText.SetNumber(TotalReward);
        rewardText.SetNumber(rewardAmount);

        openText.SetActive(true);
        NextBtn.SetActive(true);

        if (Scene.RenderSettings.Skybox is { } sky)
        {
            skyBoxDefaultColor = sky.GetColor(RenderSettings.SkyTint);
            _tintCaptured = true;
        }

        selectedProductList = productList8;
        selectedProduct = productList8[0];

        cameraStartPos = Scene.Find(SceneNames.CameraHome)!.Transform;

        Sound?.PlayBGMusic();

        UndoDoneDisable();
        BottomTrayDisable();

        if (Prefs.GetInt(PrefKeys.Tutorial, 0) == 0) isTutorial = true;
        else if (!isTutorial) return;

        HoldHand.SetActive(true);
        UndoDoneDisable();
        // "NA" answers to no pointer rule: these containers stay shut until the lesson lets them go.
        foreach (var mover in offContainer) mover.Tag = Tags.LockedOut;
    }

    /// <summary>The sky material can outlive the scene: put back the tint this level found.</summary>
    protected override void OnDestroy() => ResetSkyTint();

    void ResetSkyTint()
    {
        if (_tintCaptured) Scene.RenderSettings.Skybox?.SetColor(RenderSettings.SkyTint, skyBoxDefaultColor);
    }
}
