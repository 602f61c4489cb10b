using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Keeps a UI object over a point of the 3D scene as the main camera sees it, so a hint hand keeps
/// pointing at its drawer, box or lock whatever the window's shape and wherever the camera has gone (or,
/// while keys or a pad play, at the focused target).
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
        // With keys or a pad a hint hand points at what the act button presses: the focused target.
        if (Runtime.Focus.Focused is { Group: not FocusTarget.UiGroup } focused)
        {
            Transform.Position = new Vector3(focused.Point, 0);
            if (reveal is not null) reveal.Enabled = true;
            return;
        }
        var p = cam.WorldToScreenPoint(target.Position + worldOffset);
        if (p.Z <= 0) return;
        Transform.Position = new Vector3(p.X, p.Y, 0);
        if (reveal is not null) reveal.Enabled = true;
    }
}
