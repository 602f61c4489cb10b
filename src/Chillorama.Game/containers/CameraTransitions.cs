using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// On the main camera: fits the field of view to the screen shape at creation, and after every frame's
/// updates moves the camera toward its current view. During play the view is the camera itself, so the
/// movers' work stands; at level end it becomes the closing pose.
/// </summary>
public class CameraTransitions : Behaviour
{
    public Transform? gameOverPos;
    public float transitionSpeed;
    public Transform? currentView;
    public GameObject? orderUI;

    public static float buildAspectRatio = 0.5625f;
    public static float buildCameraFOV = 60f;

    const float ArrivalDistance = 0.25f;

    /// <summary>The vertical field of view for a screen: linear in the ratio of the aspects, by design.</summary>
    public static float FittedFieldOfView(int width, int height) =>
        buildCameraFOV * (buildAspectRatio / ((float)width / height));

    protected override void Awake()
    {
        var camera = GameObject.GetComponent<Camera>();
        if (camera is null)
        {
            Log.Error($"{GameObject.Name}: camera transitions sit on an object without a camera");
            return;
        }
        var screen = Runtime.Screen;
        // A window minimised at start reports no size; the scene's own field of view is better than NaN.
        if (screen.Width > 0 && screen.Height > 0) camera.FieldOfView = FittedFieldOfView(screen.Width, screen.Height);
    }

    protected override void Start() => currentView = Transform;

    protected override void LateUpdate()
    {
        if (currentView is null || currentView == Transform) return;
        Approach.StepPose(Transform, currentView, Approach.Factor(Time.DeltaTime, transitionSpeed));
    }

    public void transitionCameraToGameOver()
    {
        if (gameOverPos is null)
        {
            Log.Error($"{GameObject.Name}: no closing pose set; the camera stays");
            return;
        }
        currentView = gameOverPos;
        orderUI?.SetActive(false);
    }

    public bool cameraReachedDestination() =>
        currentView is null || Vector3.Distance(Transform.Position, currentView.Position) < ArrivalDistance;
}
