using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A fridge door's hinge on the body's right-hand front edge (+X as seen from the room), for a body
/// <c>width</c> wide: it stands open at <c>openTurn</c> and its <see cref="FridgeDoorTransition"/> turns it
/// shut, to (0, 0, 0), toward a marker of that pose. The door's look hangs from it toward −X.
/// </summary>
public static class FridgeHingePrefab
{
    public static Transform Build(SceneKit kit, Transform fridge, string name, float width, float bottom, float openTurn, float speed)
    {
        var hinge = kit.Empty(name, fridge, new Vector3(width * 0.5f, bottom, 0.01f), new Vector3(0, openTurn, 0));
        var closed = Poses.Marker(kit.Scene, name + "Closed", hinge.Transform.Position, Vector3.Zero);
        var transition = hinge.AddComponent<FridgeDoorTransition>();
        transition.doorEndPos = closed.Transform;
        transition.transitionSpeed = speed;
        return hinge.Transform;
    }

    /// <summary>The mount at the middle of the door's inner face, which holds its shelves or bins facing
    /// out of the door.</summary>
    public static Transform Mount(SceneKit kit, Transform hinge, string name, float width) =>
        kit.Empty(name, hinge, new Vector3(-width * 0.5f, 0, 0), new Vector3(0, 180, 0)).Transform;
}
