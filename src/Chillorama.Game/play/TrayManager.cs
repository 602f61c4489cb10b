using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Lets the player slide its object sideways with the pointer, between two world X limits. Needs a
/// collider on the object: the engine sends the press and the drag to it.
/// </summary>
public sealed class TrayManager : Behaviour
{
    /// <summary>The object's position minus the world point under the pointer at the press, so the
    /// object keeps its grip point instead of jumping to the pointer.</summary>
    public Vector3 offset;

    /// <summary>x: the smallest allowed world X of the object; y: the largest.</summary>
    public Vector2 clampValue;

    protected override void OnPointerDown()
    {
        if (PointerWorld() is { } under) offset = Transform.Position - under;
    }

    protected override void OnPointerDrag()
    {
        if (PointerWorld() is not { } under) return;
        var p = under + offset;
        // Not Math.Clamp: limits entered the wrong way round in a scene must not throw mid-drag.
        if (p.X < clampValue.X) p.X = clampValue.X;
        else if (p.X > clampValue.Y) p.X = clampValue.Y;
        Transform.Position = p;
    }

    /// <summary>
    /// The world point the main camera maps from (pointer x, own world Y, own world Z). Feeding the
    /// object's own Y and Z (as a pixel row and a depth) rather than the pointer's y keeps the mapping
    /// the same at the press and during the drag, so the pointer's y never moves the object; the offset
    /// taken at the press absorbs whatever the mapping does to Y and Z.
    /// </summary>
    Vector3? PointerWorld()
    {
        if (Scene.MainCamera is not { } cam) return null;
        var own = Transform.Position;
        return cam.ScreenToWorldPoint(new Vector3(Input.PointerPosition.X, own.Y, own.Z));
    }
}
