using Chillorama.Engine;

namespace Chillorama.Game;

// The fridge's closing, as both kinds of scene run it: once the last container is back the camera goes to
// its closing view, and once it is there the doors shut.
public abstract partial class FridgeController
{
    protected CameraTransitions CameraMoves => mainCamera.GameObject.GetComponent<CameraTransitions>()!;

    /// <summary>Sends the camera to its closing view. Harmless to repeat: it runs on every frame once a
    /// standard level is over.</summary>
    protected void SendCameraToClosingView()
    {
        Log.Info("Game Over");
        CameraMoves.transitionCameraToGameOver();
        isCameraToGameOverTransition = true;
    }

    /// <summary>Once the camera has reached its closing view, both doors start to shut and the closing phase
    /// begins; until then nothing happens and the answer is false. Only the big door is waited for after.</summary>
    protected bool CloseDoorsOnceCameraArrives(GameObject bigDoor, GameObject? smallDoor)
    {
        if (!CameraMoves.cameraReachedDestination()) return false;
        DoorOf(bigDoor)?.transitionDoorToClose();
        DoorOf(smallDoor)?.transitionDoorToClose();
        isCameraToGameOverTransition = false;
        isFridgeDoorClosingTransition = true;
        return true;
    }

    protected static FridgeDoorTransition? DoorOf(GameObject? door) => door?.GetComponent<FridgeDoorTransition>();
}
