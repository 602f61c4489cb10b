using Chillorama.Engine;

namespace Chillorama.Game;

public sealed partial class GameControllerRetroFrigde
{
    /// <summary>The sky darkens toward this, never to black: the flare still has a night to shine in.</summary>
    const float SkyFloor = 0.1568f;
    const float SkyFadeShare = 0.1f;

    protected override void Start()
    {
        CaptureSkyTint();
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
            // Only the big door is waited for; the small one shuts alongside.
            if (CloseDoorsOnceCameraArrives(fridgeBigDoor, fridgeSmallDoor)) Log.Info("CLOSING DOOR");
        }
        else Play();
    }

    void Play()
    {
        NoteContainerBack();
        if (!isContainerSelected && containerCount == 0) SendCameraToClosingView();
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
        SkipLevel();
    }

    /// <summary>Where Next leads, and the level menu's Skip level with it.</summary>
    public override void SkipLevel()
    {
        if (nextGoesToFirstLevel) goToFirstLevel();
        else goToNextLevel();
    }

    /// <summary>On to the bear fridge.</summary>
    public override void goToNextLevel()
    {
        Leaving();
        Scenes.Load(SceneNames.Bear);
    }

    protected override int? RoadLevel => null;
}
