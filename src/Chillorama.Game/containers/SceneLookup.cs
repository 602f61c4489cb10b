using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The look-ups by tag, name and kind that containers and fixtures make at set-up.</summary>
public static class SceneLookup
{
    /// <summary>The controller on the object tagged "GameController", whichever kind of fridge it runs.</summary>
    public static IContainerHost? Host(Scene scene) => scene.FindWithTag(Tags.GameController)?.GetComponent<IContainerHost>();

    /// <summary>
    /// What every mover finds at its first frame: the main camera, its home pose and the controller. A piece
    /// the scene lacks is named in one error line; the mover then stays put instead of failing.
    /// </summary>
    public static (GameObject? Camera, Transform? Home, IContainerHost? Host) MoverTargets(Behaviour mover)
    {
        var scene = mover.Scene;
        var log = mover.Runtime.Log;
        var name = mover.GameObject.Name;
        var camera = scene.FindWithTag(Camera.MainCameraTag);
        var home = scene.Find(SceneNames.CameraHome)?.Transform;
        var host = Host(scene);
        if (camera is null) log.Error($"{name}: no object tagged \"{Camera.MainCameraTag}\"");
        if (home is null) log.Error($"{name}: no object named \"{SceneNames.CameraHome}\"");
        if (host is null) log.Error($"{name}: no controller on an object tagged \"{Tags.GameController}\"");
        return (camera, home, host);
    }

    /// <summary>The layered containers of a scene, in scene order: what the replay's state and the rule checks read.</summary>
    public static IEnumerable<LayeredContainerManager> Containers(Scene scene)
    {
        foreach (var o in scene.Objects)
            if (o.GetComponent<LayeredContainerManager>() is { } lcm)
                yield return lcm;
    }
}
