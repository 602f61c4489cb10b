using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>A fake lens flare: sized to the screen shape at creation and whenever the window changes
/// shape, growing as the camera's view widens so that it keeps its share of the picture; spinning slowly
/// about its own up axis.</summary>
public class FakeFlareScript : Behaviour
{
    public static float buildAspectRatio = 0.5625f;

    readonly float rotSpeed = 10f;

    Vector3 _sceneScale;
    (int Width, int Height) _fittedTo;

    protected override void Awake()
    {
        _sceneScale = Transform.LocalScale;
        Fit();
    }

    /// <summary>The flare's scale on a screen: the ratio of the camera's fitted view to the reference's.</summary>
    public static float ScaleFactor(int width, int height) =>
        CameraTransitions.FittedFieldOfView(width, height) / CameraTransitions.buildCameraFOV;

    void Fit()
    {
        var screen = Runtime.Screen;
        if (screen.Width <= 0 || screen.Height <= 0 || _fittedTo == (screen.Width, screen.Height)) return;
        _fittedTo = (screen.Width, screen.Height);
        Transform.LocalScale = _sceneScale * ScaleFactor(screen.Width, screen.Height);
    }

    protected override void Update()
    {
        Fit();
        if (!Motion.Reduced(Runtime)) Transform.Rotate(Vector3.UnitY, rotSpeed * Time.DeltaTime, Space.Self);
    }
}
