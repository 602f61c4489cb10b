using Chillorama.Engine;

namespace Chillorama.Game;

public sealed partial class GameController
{
    /// <summary>Before the first frame. The containers have registered by now (they count themselves at
    /// creation), so <see cref="FridgeController.containerCount"/> is complete and is never reset here.</summary>
    protected override void Start()
    {
        // One total, read from both places it is kept (the larger wins) and held in step from here on.
        LoadCoinTotal();
        TotalReward = coinHighScore;
        rewardText.SetNumber(rewardAmount);

        openText.SetActive(true);
        NextBtn.SetActive(true);

        CaptureSkyTint();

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
}
