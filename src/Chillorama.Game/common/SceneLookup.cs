using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The look-ups by tag and name that containers and fixtures make at set-up.</summary>
public static class SceneLookup
{
    public const string GameControllerTag = "GameController";
    public const string MainCameraTag = "MainCamera";
    public const string CameraHomeName = "CameraMainPosition";

    /// <summary>The controller on the object tagged "GameController", whichever kind of fridge it runs.</summary>
    public static IContainerHost? Host(Scene scene) => scene.FindWithTag(GameControllerTag)?.GetComponent<IContainerHost>();
}
