using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A ring round the locker's dial that fills clockwise over the hold, so the player sees how long is left;
/// its faint track shows whenever the locker waits for a hold. Sized from the dial as the main camera sees
/// it, so it keeps round the dial whatever the window and wherever the camera stands.
/// </summary>
public sealed class HoldRing : Behaviour
{
    public GameController? game;
    /// <summary>The ring goes while the level menu is open, as the prompts do (see <see cref="MenuCover"/>).</summary>
    public LevelMenu? menu;
    public Transform? dial;
    /// <summary>The ring's radius in world units, round the dial's middle.</summary>
    public float radius = 0.55f;
    public Image track = null!;
    public Image fill = null!;

    protected override void LateUpdate()
    {
        var show = game is { IsHoldWanted: true } && menu is not { IsOpen: true } && dial is not null && Scene.MainCamera is not null;
        if (show && Place(Scene.MainCamera!, dial!))
        {
            fill.FillAmount = game!.HoldProgress;
            track.Enabled = true;
            fill.Enabled = fill.FillAmount > 0f;
        }
        else
        {
            track.Enabled = false;
            fill.Enabled = false;
        }
    }

    bool Place(Camera camera, Transform target)
    {
        var centre = camera.WorldToScreenPoint(target.Position);
        // Across the view, at the dial's depth: the ring's size on the screen.
        var side = camera.WorldToScreenPoint(target.Position + camera.Transform.Right * radius);
        if (centre.Z <= 0 || side.Z <= 0 || GameObject.GetComponent<RectTransform>() is not { } rect) return false;
        var pixels = 2f * Vector2.Distance(new Vector2(centre.X, centre.Y), new Vector2(side.X, side.Y));
        Transform.Position = new Vector3(centre.X, centre.Y, 0);
        rect.SizeDelta = new Vector2(pixels / rect.ScaleFactor);
        return true;
    }
}
