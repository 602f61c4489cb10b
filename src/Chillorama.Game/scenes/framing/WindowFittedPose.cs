using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A camera pose marker that moves itself to suit the window's shape: on its creation step and again
/// whenever the window changes size. A minimised window reports no size; the pose it had then stands.
/// </summary>
public abstract class WindowFittedPose : Behaviour
{
    (int Width, int Height) _fittedTo;

    /// <summary>Where the pose stands in a window of this aspect (width over height).</summary>
    protected abstract Vector3 PositionFor(float aspect);

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    void Fit()
    {
        var screen = Runtime.Screen;
        if (screen.Width <= 0 || screen.Height <= 0 || _fittedTo == (screen.Width, screen.Height)) return;
        _fittedTo = (screen.Width, screen.Height);
        Transform.Position = PositionFor((float)screen.Width / screen.Height);
    }
}
