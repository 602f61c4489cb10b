using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

public sealed partial class GameController
{
    static readonly Vector3 LockerDoorOpenEuler = LockerPrefab.GateOpenTurn;
    const float LockerTurnTime = 1f;
    const float CameraHomeTime = 0.5f;

    /// <summary>One frame: the level flow, then the full-container closings while a container is out,
    /// then the pointer.</summary>
    protected override void Update()
    {
        if (addRewardCoin)
        {
            totalRewardText?.SetNumber(TotalReward);
            rewardText.SetNumber(rewardAmount);
        }

        if (isFridgeDoorClosingTransition) ClosingStep();

        if (isCameraToGameOverTransition) CloseDoorsOnceCameraArrives(fridgeHinges, smallDoor);

        if (!isContainerSelected)
        {
            if (containerCount == 0) LevelEndStep();
        }
        else
        {
            BoxFullTest();
            DrawerFullTest();
        }

        HandlePointer();
    }

    // Runs on every frame once the level is over. The camera call and the phase flag are harmless to
    // repeat; the latches keep the sound and the level number to once per scene.
    void LevelEndStep()
    {
        SendCameraToClosingView();
        if (!isDone)
        {
            isDone = true;
            Sound?.LevelDone();
            if (!isLevelUpgrade)
            {
                isLevelUpgrade = true;
                // The level after the one played, not the stored number plus one: a level opened out of turn
                // (--scene, the menu) leads on as the road does.
                var next = LevelAfterThis;
                Prefs.SetInt(PrefKeys.CurrentLevel, next);
                Log.Info(CurrentLevelLine(next));
                // The level's coins are stored with the level it leads to, so a player who closes the game
                // on the level-complete card keeps them; Next's count-up then only shows them arriving.
                BankLevelReward();
            }
        }
        BottomTrayDisable();
    }

    static readonly string[] CurrentLevelLines = [.. Enumerable.Range(0, 16).Select(i => "currentLevel : " + i)];

    static string CurrentLevelLine(int level) =>
        (uint)level < (uint)CurrentLevelLines.Length ? CurrentLevelLines[level] : "currentLevel : " + level;

    // Runs on every frame once the camera has reached its closing view. A fresh door tween each frame
    // keeps pulling the locker door shut from wherever it is; the first one to finish ends the phase.
    void ClosingStep()
    {
        Log.Info("CLOSING DOOR");
        if (!isCloseDoor)
        {
            isCloseDoor = true;
            Sound?.DoorClose();
            WinParticle.SetActive(true);
            closeText.SetActive(true);
        }
        if (LockerLock.GetComponent<BoxCollider>() is { } lockCollider) lockCollider.Enabled = true;
        Tweens.Rotate(LockerDoor.Transform, Vector3.Zero, LockerTurnTime).OnComplete(_lockerDoorShut);
    }

    readonly Action _lockerDoorShut;

    void LockOpened()
    {
        Sound?.DoorOpen();
        Tweens.Rotate(LockerDoor.Transform, LockerDoorOpenEuler, LockerTurnTime).OnComplete(_lockerDoorOpened);
    }

    TweenHandle _cameraHome;

    // Once a container has been taken out, its mover owns the camera: the way home would pull the camera
    // away from the close-up after the mover has finished, and leave it there for good.
    void LockerDoorOpened()
    {
        if (isContainerSelected) return;
        _cameraHome = Tweens.Move(mainCamera.Transform, cameraStartPos.Position, CameraHomeTime).SetEase(Ease.Linear).OnComplete(_cameraHomeReached);
    }

    /// <summary>A mover takes the camera: the way home, if it is still going, ends where it is.</summary>
    void HandCameraToMover() => _cameraHome.Kill();

    void CameraHome()
    {
        BottomTrayEnable();
        // A drawer tapped while the camera was still on its way needs no hand pointing at it.
        if (isTutorial && !isContainerSelected) TouchHand.SetActive(true);
    }

    void LockShut()
    {
        Log.Info("LevelPanel");
        Sound?.StopBGMusic();
        Sound?.VictorySound();
        LevelCompletePanel.SetActive(true);
        closeText.SetActive(false);
    }
}
