using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A fridge's body and its liner: one pressed enamel tub open toward the room, its outside and front rim
/// in enamel and its inside in the liner, so the two always fit and nothing inside the walls is drawn
/// twice. The level fridge and the bonus fridges are each one of these; shelves, lamp, doors and feet
/// they add round it.
/// </summary>
public static class FridgeShellPrefab
{
    /// <summary>A shell <paramref name="size"/> wide, tall and deep, its underside at
    /// <paramref name="bottom"/> and its front at z = 0 of the body's space, walls <paramref name="wall"/>
    /// thick all round and its edges rounded by <paramref name="round"/> in 2 · <paramref name="segments"/>
    /// steps.</summary>
    public static void Build(SceneKit kit, Transform body, Vector3 size, float bottom, float wall, float round, int segments, Material enamel, Material liner)
    {
        var middle = new Vector3(0, bottom + size.Y * 0.5f, -size.Z * 0.5f);
        // A tub opens at its top: turned a quarter about X, its top faces the room and its height stands up.
        var facingRoom = new Vector3(90, 0, 0);
        var tub = new Vector3(size.X, size.Z, size.Y);
        kit.Part("Shell", body, Shapes.RoundedBox(tub, round, segments, wall, faces: TubFaces.Outside | TubFaces.Rim), enamel, middle, facingRoom);
        kit.Part("Liner", body, Shapes.RoundedBox(tub, round, segments, wall, faces: TubFaces.Inside), liner, middle, facingRoom);
    }
}
