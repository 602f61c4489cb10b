using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// On the main camera: fits the field of view to the screen shape at creation and again whenever the
/// window changes shape, and after every frame's updates moves the camera toward its current view.
/// During play the view is the camera itself, so the movers' work stands; at level end it becomes the
/// closing pose.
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

    /// <summary>The widest view: a window narrower than about 1 : 5 no longer shows the whole width.</summary>
    public const float MaxFieldOfView = 120f;

    Camera? _camera;
    (int Width, int Height) _fittedTo;

    /// <summary>
    /// The vertical field of view for a screen. The scenes are framed for a portrait phone of 9 : 16 at
    /// 60 degrees; every view must keep that picture's width and height in sight. On a screen narrower
    /// than the reference the phone fit stands, linear in the ratio of the aspects, which widens the view
    /// a little more than the width needs (1080 × 2400 gives 75). On a wider screen, a landscape window
    /// above all, the height decides: the reference's 60 degrees, with more of the room on both sides.
    /// </summary>
    public static float FittedFieldOfView(int width, int height) => FittedFieldOfView((float)width / height);

    /// <summary>As <see cref="FittedFieldOfView(int, int)"/>, for a screen of <paramref name="aspect"/> (width over height).</summary>
    public static float FittedFieldOfView(float aspect)
    {
        var phoneFit = buildCameraFOV * (buildAspectRatio / aspect);
        return Math.Clamp(phoneFit, buildCameraFOV, MaxFieldOfView);
    }

    protected override void Awake()
    {
        _camera = GameObject.GetComponent<Camera>();
        if (_camera is null)
        {
            Log.Error($"{GameObject.Name}: camera transitions sit on an object without a camera");
            return;
        }
        Fit();
    }

    // A desktop window can change shape at any time (a drag, full screen): the view follows it.
    void Fit()
    {
        var screen = Runtime.Screen;
        // A minimised window reports no size; the field of view it had is better than NaN.
        if (_camera is null || screen.Width <= 0 || screen.Height <= 0 || _fittedTo == (screen.Width, screen.Height)) return;
        _fittedTo = (screen.Width, screen.Height);
        _camera.FieldOfView = FittedFieldOfView(screen.Width, screen.Height);
    }

    protected override void Start() => currentView = Transform;

    protected override void LateUpdate()
    {
        Fit();
        if (currentView is null || currentView == Transform) return;
        Approach.StepPose(Transform, currentView, Motion.CameraFactor(Runtime, transitionSpeed));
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
