using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// On a camera that films a strip of the screen (the tray camera): in a window narrower than the
/// reference phone screen the strip is narrower too, so the view widens to keep the width it shows
/// there; in a wider window the scene's field of view stands. Fitted again when the window changes.
/// </summary>
public class ViewWidthFit : Behaviour
{
    /// <summary>The screen the scene's field of view was chosen for, in pixels.</summary>
    public float referenceWidth = 1080f;
    public float referenceHeight = 1920f;

    Camera? _camera;
    float _sceneFieldOfView;
    (int Width, int Height) _fittedTo;

    protected override void Awake()
    {
        _camera = GameObject.GetComponent<Camera>();
        if (_camera is null)
        {
            Log.Error($"{GameObject.Name}: a view width fit sits on an object without a camera");
            return;
        }
        _sceneFieldOfView = _camera.FieldOfView;
        Fit();
    }

    protected override void LateUpdate() => Fit();

    /// <summary>The vertical field of view that shows as much across as <paramref name="sceneFieldOfView"/>
    /// does at <paramref name="referenceAspect"/>, on a view of <paramref name="aspect"/>; never narrower.</summary>
    public static float FieldOfViewFor(float sceneFieldOfView, float referenceAspect, float aspect)
    {
        if (aspect <= 0 || aspect >= referenceAspect) return sceneFieldOfView;
        var across = MathF.Tan(sceneFieldOfView * 0.5f * Angles.Deg2Rad) * referenceAspect;
        var fov = 2f * MathF.Atan(across / aspect) * Angles.Rad2Deg;
        return MathF.Min(fov, CameraTransitions.MaxFieldOfView);
    }

    void Fit()
    {
        var screen = Runtime.Screen;
        if (_camera is null || screen.Width <= 0 || screen.Height <= 0 || _fittedTo == (screen.Width, screen.Height)) return;
        _fittedTo = (screen.Width, screen.Height);
        var viewport = _camera.Viewport;
        var referenceAspect = viewport.Z * referenceWidth / (viewport.W * referenceHeight);
        _camera.FieldOfView = FieldOfViewFor(_sceneFieldOfView, referenceAspect, _camera.Aspect);
    }
}
