using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

// Taking over a level that someone else left in any state a player can leave it in.
public sealed partial class AutoplayBot
{
    const float RestSeconds = 0.5f;
    const float RestDistance = 0.002f;

    Vector3 _cameraSeen;
    float _cameraStillSince;

    /// <summary>
    /// Undo mode left on by someone else: Done ends it. With the buttons out of view (Undo pressed as a
    /// full container left), taking out the next container brings them back.
    /// </summary>
    bool PressDone(GameRuntime runtime, GameController gc)
    {
        if (gc.DoneBtn?.GetComponent<Button>() is not { Interactable: true } || !ScreenProbe.TryFindControl(runtime, gc.DoneBtn, out var d))
            return false;
        Activity = "pressing Done";
        _hand.Pause(Human(0.2f, 0.4f));
        Tap(d);
        _hand.Pause(Human(0.4f, 0.7f));
        return true;
    }

    /// <summary>
    /// The camera has stopped somewhere other than home (a view left by a stalled frame or a move cut
    /// short): waiting for it to reach home would be waiting for good, so reach for a container from here.
    /// </summary>
    bool CameraAtRest(GameRuntime runtime, GameController gc)
    {
        var now = runtime.Time.Time;
        var at = gc.mainCamera.Transform.Position;
        if (Vector3.Distance(at, _cameraSeen) > RestDistance)
        {
            _cameraSeen = at;
            _cameraStillSince = now;
            return false;
        }
        return now - _cameraStillSince >= RestSeconds;
    }
}
