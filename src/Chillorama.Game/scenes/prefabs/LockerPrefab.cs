using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The locker: a steel cage round the fridge on a vault platform, with a barred gate in front. The gate
/// (the level controller's LockerDoor) hangs from its hinge at the cage's −X edge, so that a turn of
/// <see cref="GateOpenTurn"/> swings it out toward the room and round to lie beside the cage; (0, 0, 0) is shut. Its
/// collider keeps taps off the fridge while it is shut.
///
/// The lock dial (the LockerLock) is a disc whose own +Y looks at the room. Its turns (X, 90, 90) spin it
/// about the room's Z axis by X: at −31.83 its pointer (its own +X) stands at one o'clock on the red lock
/// mark, at 90 it points to nine o'clock on the green open mark.
/// </summary>
public static class LockerPrefab
{
    public static readonly Vector3 LockedTurn = new(-31.83f, 90, 90);
    public static readonly Vector3 OpenTurn = new(90, 90, 90);

    /// <summary>The gate's turn when it stands open, swung out to lie beside the cage.</summary>
    public static readonly Vector3 GateOpenTurn = new(0, -167.2f, 0);

    public sealed record Design(float Left, float Right, float Front, float Back, float Height, Vector2 Dial);

    public sealed record Built(GameObject Door, GameObject Lock, GameObject Platform);

    const float Bar = 0.07f;
    const float DialRadius = 0.42f;

    public static Built Build(SceneKit kit, Design s)
    {
        var m = kit.Materials;
        var width = s.Right - s.Left;
        var platform = kit.Part("VaultPlatform", null, Shapes.BeveledBox(new(width + 0.5f, 0.12f, s.Front - s.Back + 0.5f), 0.04f, MeshPivot.Bottom), m.SteelDark,
            new((s.Left + s.Right) * 0.5f, -0.02f, (s.Front + s.Back) * 0.5f));
        Cage(kit, s);

        var gate = kit.Empty("LockerDoor", null, new Vector3(s.Left, 0.1f, s.Front));
        var g = gate.Transform;
        var h = s.Height - 0.1f;
        var frame = m.Steel;
        kit.Part("StileHinge", g, Shapes.BeveledBox(new(0.16f, h, 0.14f), 0.03f, MeshPivot.Bottom), frame, new(0.08f, 0, 0));
        kit.Part("StileLatch", g, Shapes.BeveledBox(new(0.16f, h, 0.14f), 0.03f, MeshPivot.Bottom), frame, new(width - 0.08f, 0, 0));
        kit.Part("RailTop", g, Shapes.BeveledBox(new(width, 0.16f, 0.14f), 0.03f), frame, new(width * 0.5f, h - 0.08f, 0));
        kit.Part("RailBottom", g, Shapes.BeveledBox(new(width, 0.16f, 0.14f), 0.03f), frame, new(width * 0.5f, 0.08f, 0));
        kit.Part("RailMiddle", g, Shapes.BeveledBox(new(width, 0.1f, 0.1f), 0.02f), frame, new(width * 0.5f, h * 0.32f, 0));
        kit.Part("RailUpper", g, Shapes.BeveledBox(new(width, 0.1f, 0.1f), 0.02f), frame, new(width * 0.5f, h * 0.78f, 0));
        var bars = (int)MathF.Floor((width - 0.3f) / 0.34f);
        var barMesh = Shapes.Cylinder(Bar * 0.5f, h - 0.2f, 6, MeshPivot.Bottom);
        for (var i = 1; i <= bars; i++)
            kit.Part("Bar", g, barMesh, m.SteelLight, new(0.15f + i * (width - 0.3f) / (bars + 1), 0.1f, 0));
        foreach (var y in new[] { h * 0.15f, h * 0.85f })
            kit.Part("Hinge", g, Shapes.Cylinder(0.09f, 0.36f, 8), m.SteelDark, new(-0.02f, y, 0.04f));

        // The lock: a plate, the two marks, a lever and the dial.
        var dialLocal = new Vector3(s.Dial.X - s.Left, s.Dial.Y - 0.1f, 0);
        kit.Part("LockPlate", g, Shapes.BeveledBox(new(1.45f, 1.45f, 0.1f), 0.06f), m.SteelDark, dialLocal + new Vector3(0, 0, 0.05f));
        kit.Part("LockPlateFace", g, Shapes.BeveledBox(new(1.33f, 1.33f, 0.04f), 0.03f), m.Steel, dialLocal + new Vector3(0, 0, 0.11f));
        foreach (var (rx, ry) in new[] { (0.58f, 0.58f), (-0.58f, 0.58f), (0.58f, -0.58f), (-0.58f, -0.58f) })
            kit.Part("Rivet", g, Shapes.Sphere(0.035f, 6, 4), m.SteelLight, dialLocal + new Vector3(rx, ry, 0.13f));
        Mark(kit, g, "LockMark", FixtureSprites.LockMark, dialLocal, PointerDirection(LockedTurn.X));
        Mark(kit, g, "OpenMark", FixtureSprites.OpenMark, dialLocal, PointerDirection(OpenTurn.X));
        kit.Part("Lever", g, Shapes.Capsule(0.05f, 0.5f, 8, 2), m.Chrome, dialLocal + new Vector3(-0.95f, -0.1f, 0.2f));
        kit.Part("LeverHub", g, Shapes.Cylinder(0.1f, 0.12f, 10), m.SteelDark, dialLocal + new Vector3(-0.95f, 0.25f, 0.12f), new(90, 0, 0));

        var dial = kit.Empty("LockerLock", g, dialLocal + new Vector3(0, 0, 0.13f));
        dial.Transform.EulerAngles = LockedTurn;
        var d = dial.Transform;
        kit.Part("DialBody", d, Shapes.Cylinder(DialRadius, 0.1f, 20, MeshPivot.Bottom), m.SteelDark, Vector3.Zero);
        kit.Part("DialRim", d, Shapes.Tube(DialRadius - 0.04f, DialRadius + 0.03f, 0.13f, 20, MeshPivot.Bottom), m.Brass, Vector3.Zero);
        kit.Part("DialFace", d, Shapes.Disk(DialRadius - 0.035f, 20), m.Get("DialFace", Color.White, 0.5f, FixtureSprites.DialFace), new(0, 0.105f, 0));
        kit.Part("Knob", d, Shapes.Cylinder(0.13f, 0.12f, 12, MeshPivot.Bottom), m.Brass, new(0, 0.1f, 0));
        kit.Part("Grip", d, Shapes.BeveledBox(new(0.34f, 0.09f, 0.1f), 0.03f, MeshPivot.Bottom), m.Brass, new(0.16f, 0.12f, 0));
        ContainerParts.Collider(dial, new Vector3(0, 0.1f, 0), new Vector3(DialRadius * 2.2f, 0.3f, DialRadius * 2.2f));

        // Shut, the gate stops every tap on the fridge behind it.
        ContainerParts.Collider(gate, new Vector3(width * 0.5f, h * 0.5f, 0), new Vector3(width, h, 0.3f));
        return new Built(gate, dial, platform);
    }

    /// <summary>The corners of every part of <paramref name="gate"/> as they stand once it has swung open, for
    /// framing the view it is seen in then; the gate is left as it was.</summary>
    public static Vector3[] OpenGateCorners(GameObject gate)
    {
        var t = gate.Transform;
        var turn = t.LocalRotation;
        t.LocalEulerAngles = GateOpenTurn;
        var corners = Poses.Corners(gate).ToArray();
        t.LocalRotation = turn;
        return corners;
    }

    /// <summary>Where the dial's pointer (its +X) points on the gate at a dial turn of (x, 90, 90): in the
    /// room's X-Y plane, (sin x, cos x).</summary>
    public static Vector2 PointerDirection(float x) => new(MathF.Sin(x * Angles.Deg2Rad), MathF.Cos(x * Angles.Deg2Rad));

    static void Mark(SceneKit kit, Transform gate, string name, Sprite sprite, Vector3 dial, Vector2 direction)
    {
        var material = kit.Materials.Get(name, Color.White, 0.3f, sprite);
        var at = dial + new Vector3(direction.X, direction.Y, 0) * (DialRadius + 0.14f) + new Vector3(0, 0, 0.135f);
        kit.Part(name, gate, Shapes.Cylinder(0.1f, 0.02f, 14, MeshPivot.Bottom), kit.Materials.Get(name + "Rim", Color.White, 0.3f), at, new(90, 0, 0));
        kit.Part(name + "Face", gate, Shapes.Disk(0.088f, 14), material, at + new Vector3(0, 0, 0.021f), new(90, 0, 0));
    }

    /// <summary>The fixed cage: corner posts, top rails, barred sides and a few roof bars.</summary>
    static void Cage(SceneKit kit, Design s)
    {
        var m = kit.Materials;
        var cage = kit.Empty("LockerCage", null, Vector3.Zero);
        var c = cage.Transform;
        var left = s.Left - 0.1f;
        var right = s.Right + 0.1f;
        var post = Shapes.BeveledBox(new(0.18f, s.Height, 0.18f), 0.04f, MeshPivot.Bottom);
        foreach (var x in new[] { left, right })
        foreach (var z in new[] { s.Front, s.Back })
            kit.Part("Post", c, post, m.Steel, new(x, 0, z));
        var depth = s.Front - s.Back;
        var width = right - left;
        foreach (var x in new[] { left, right })
            kit.Part("SideRail", c, Shapes.BeveledBox(new(0.12f, 0.12f, depth), 0.03f), m.Steel, new(x, s.Height - 0.06f, (s.Front + s.Back) * 0.5f));
        foreach (var z in new[] { s.Front, s.Back })
            kit.Part("FrontRail", c, Shapes.BeveledBox(new(width, 0.12f, 0.12f), 0.03f), m.Steel, new((left + right) * 0.5f, s.Height - 0.06f, z));
        var bar = Shapes.Cylinder(Bar * 0.5f, s.Height - 0.1f, 6, MeshPivot.Bottom);
        var sideBars = (int)MathF.Floor(depth / 0.38f);
        foreach (var x in new[] { left, right })
            for (var i = 1; i < sideBars; i++)
                kit.Part("SideBar", c, bar, m.SteelLight, new(x, 0.05f, s.Back + i * depth / sideBars));
        var roofBar = Shapes.Cylinder(Bar * 0.5f, depth, 6);
        for (var i = 1; i < 8; i++)
            kit.Part("RoofBar", c, roofBar, m.SteelLight, new(left + i * width / 8, s.Height - 0.06f, (s.Front + s.Back) * 0.5f), new(90, 0, 0));
    }
}
