using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A camera pose marker that moves itself to suit the window's shape: on its creation step and again
/// whenever the window changes size, taking along a camera that rests on it. A minimised window reports no
/// size; the pose it had then stands.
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
        var was = Transform.Position;
        var now = PositionFor((float)screen.Width / screen.Height);
        Transform.Position = now;
        // A camera at rest on the pose goes along, or a window made wider at that view would keep the
        // picture framed for the old shape until the camera next left and came back.
        if (Scene.MainCamera is { } camera && Vector3.DistanceSquared(camera.Transform.Position, was) < RestingDistance * RestingDistance)
            camera.Transform.Position = now;
    }

    /// <summary>A camera this near the pose rests on it: the movers' approach ends nearer still.</summary>
    const float RestingDistance = 1e-3f;
}
