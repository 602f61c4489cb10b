using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A shell and its lining as one rounded tub: the outside and rim in one material, the inside in another,
/// so the two always fit and nothing inside the walls is drawn twice. The level fridge's and the bonus
/// fridges' bodies are each one of these, and so is the bear's crown.
/// </summary>
public static class LinedShellPrefab
{
    /// <summary>A fridge's body and liner: a tub <paramref name="size"/> wide, tall and deep, open toward the
    /// room, its underside at <paramref name="bottom"/> and its front at z = 0 of the body's space, walls
    /// <paramref name="wall"/> thick all round and its edges rounded by <paramref name="round"/>. Shelves,
    /// lamp, doors and feet the fridge adds round it.</summary>
    public static void Fridge(SceneKit kit, Transform body, Vector3 size, float bottom, float wall, float round, int segments, Material enamel, Material liner)
    {
        // A tub opens at its top: turned a quarter about X, its top faces the room and its height stands up.
        var middle = new Vector3(0, bottom + size.Y * 0.5f, -size.Z * 0.5f);
        Tub(kit, body, "Shell", "Liner", new Vector3(size.X, size.Z, size.Y), new Vector3(round), segments, wall, enamel, liner, middle, new Vector3(90, 0, 0));
    }

    /// <summary>A tub open at its top (+Y before <paramref name="turn"/>), of <paramref name="size"/>, its
    /// middle at <paramref name="at"/>, rounded by <paramref name="round"/> in 2 · <paramref name="segments"/>
    /// steps: the part <paramref name="name"/> is its outside and rim, <paramref name="liningName"/> its inside.</summary>
    public static void Tub(SceneKit kit, Transform parent, string name, string liningName, Vector3 size, Vector3 round, int segments, float wall,
        Material outside, Material lining, Vector3 at, Vector3 turn)
    {
        kit.Part(name, parent, Shapes.RoundedBox(size, round, segments, wall, faces: TubFaces.Outside | TubFaces.Rim), outside, at, turn);
        kit.Part(liningName, parent, Shapes.RoundedBox(size, round, segments, wall, faces: TubFaces.Inside), lining, at, turn);
    }
}
