using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Keeps a UI object over a point of the 3D scene as the main camera sees it, so a hint hand keeps
/// pointing at its drawer, box or lock whatever the window's shape and wherever the camera has gone.
/// Runs after the frame's moves (the camera's own step included), before the UI is laid out.
/// </summary>
public sealed class ScreenAnchor : Behaviour
{
    public Transform? target;

    /// <summary>World offset from the target (to point at a drawer's front rather than its middle).</summary>
    public Vector3 worldOffset;

    /// <summary>The picture to show once it has been placed: hidden until then, so that a hint switched on
    /// between frames never flashes where the layout last left it.</summary>
    public Image? reveal;

    protected override void OnDisable()
    {
        if (reveal is not null) reveal.Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (target is null || target.GameObject.IsDestroyed || Scene.MainCamera is not { } cam) return;
        var p = cam.WorldToScreenPoint(target.Position + worldOffset);
        if (p.Z <= 0) return;
        Transform.Position = new Vector3(p.X, p.Y, 0);
        if (reveal is not null) reveal.Enabled = true;
    }
}
