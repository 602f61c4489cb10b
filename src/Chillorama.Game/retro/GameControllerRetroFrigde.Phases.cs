using Chillorama.Engine;

namespace Chillorama.Game;

public sealed partial class GameControllerRetroFrigde
{
    /// <summary>The sky darkens toward this, never to black: the flare still has a night to shine in.</summary>
    const float SkyFloor = 0.1568f;
    const float SkyFadeShare = 0.1f;

    bool _tintCaptured;

    protected override void Start()
    {
        if (Scene.RenderSettings.Skybox is { } sky)
        {
            skyBoxDefaultColor = sky.GetColor(RenderSettings.SkyTint);
            _tintCaptured = true;
        }
        // Own instances: the fades must touch the floor and the flare, not every renderer sharing their looks.
        floorMaterial = floor.GetComponent<MeshRenderer>()?.Material;
        fakeFlareMaterial = fakeFlare.GetComponent<MeshRenderer>()?.Material;
        if (floorMaterial is null || fakeFlareMaterial is null)
            Log.Error($"{GameObject.Name}: the floor and the flare need a renderer each for the end fade");
        LoadCoins();
    }

    /// <summary>One frame: exactly one phase runs, the latest one reached first.</summary>
    protected override void Update()
    {
        if (isGameOver) EndFade();
        else if (isFridgeDoorClosingTransition)
        {
            if (!(DoorOf(fridgeBigDoor)?.doorReachedDestination() ?? true)) return;
            isGameOver = true;
            Log.Info("end fade");
        }
        else if (isCameraToGameOverTransition)
        {
            if (!CameraMoves.cameraReachedDestination()) return;
            // Only the big door is waited for; the small one shuts alongside.
            DoorOf(fridgeBigDoor)?.transitionDoorToClose();
            DoorOf(fridgeSmallDoor)?.transitionDoorToClose();
            isCameraToGameOverTransition = false;
            isFridgeDoorClosingTransition = true;
            Log.Info("CLOSING DOOR");
        }
        else Play();
    }

    CameraTransitions CameraMoves => mainCamera.GameObject.GetComponent<CameraTransitions>()!;

    static FridgeDoorTransition? DoorOf(GameObject? door) => door?.GetComponent<FridgeDoorTransition>();

    void Play()
    {
        NoteContainerBack();
        if (!isContainerSelected && containerCount == 0)
        {
            CameraMoves.transitionCameraToGameOver();
            isCameraToGameOverTransition = true;
            Log.Info("Game Over");
        }
        PushBackWhenFull();
        HandleHeldPointer();
    }

    void EndFade()
    {
        var step = fadeOutSpeed * Time.DeltaTime;
        if (fakeFlareMaterial is { } flare) flare.Color = flare.Color.WithAlpha(MathF.Min(flare.Color.A + step, 1f));
        if (floorMaterial is { } ground)
        {
            var alpha = ground.Color.A - step;
            if (alpha < 0f)
            {
                if (!nextButton.ActiveSelf) Log.Info(order is null ? "end card: Next" : $"end card: Next, {BearOrder.Line(order.Met, order.Count)}");
                nextButton.SetActive(true);
                PayOnce();
                alpha = 0f;
            }
            ground.Color = ground.Color.WithAlpha(alpha);
        }
        if (Scene.RenderSettings.Skybox is { } sky)
        {
            var tint = sky.GetColor(RenderSettings.SkyTint);
            var darker = step * SkyFadeShare;
            sky.SetColor(RenderSettings.SkyTint, new Color(
                MathF.Max(tint.R - darker, SkyFloor), MathF.Max(tint.G - darker, SkyFloor), MathF.Max(tint.B - darker, SkyFloor), tint.A));
        }
    }

    /// <summary>Bound to the Next button of the end card: on where this fridge's road leads.</summary>
    public void NextBtnClick()
    {
        Log.Info("Next btn Click");
        if (nextGoesToFirstLevel) goToFirstLevel();
        else goToNextLevel();
    }

    /// <summary>Bound to a button: back to the first standard level.</summary>
    public void goToFirstLevel()
    {
        ResetSkyTint();
        StoreCoins();
        Scenes.Load(SceneNames.Level1);
    }

    /// <summary>On to the bear fridge.</summary>
    public void goToNextLevel()
    {
        ResetSkyTint();
        StoreCoins();
        Scenes.Load(SceneNames.Bear);
    }

    /// <summary>The level menu's Bonus fridge: the retro fridge from its start.</summary>
    public void goToRetroLevel()
    {
        ResetSkyTint();
        StoreCoins();
        Scenes.Load(SceneNames.Retro);
    }

    /// <summary>The level menu's Restart: this fridge again from its start.</summary>
    public void ReloadScene()
    {
        ResetSkyTint();
        StoreCoins();
        Scenes.Load(Scene.Name);
    }

    /// <summary>The sky material can outlive the scene: put back the tint this scene found.</summary>
    protected override void OnDestroy() => ResetSkyTint();

    void ResetSkyTint()
    {
        if (_tintCaptured) Scene.RenderSettings.Skybox?.SetColor(RenderSettings.SkyTint, skyBoxDefaultColor);
    }
}
