/*
 * Checks ray casts against box colliders, and the world bounds of colliders and renderers, with
 * distances worked out by hand. xUnit makes a new instance for each test case, so every case
 * starts with its own game and adds its boxes through Box. Most rays are Forward, along the Z
 * axis, and the boxes are placed so that a wrong choice would name another object or give another
 * distance.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

public class RaycastTests
{
    readonly TestGame _game = TestGame.Started();

    PhysicsWorld Physics => _game.Runtime.Physics;

    /// <summary>
    /// Size and center are in the object's own space, so later turns and scales of the transform
    /// act on them. Left out, they give a unit cube around the object's position.
    /// </summary>
    BoxCollider Box(string name, Vector3 position, Vector3? size = null, Vector3? center = null)
    {
        var obj = _game.Scene.Create(name);
        obj.Transform.Position = position;
        var c = obj.AddComponent<BoxCollider>();
        c.Size = size ?? Vector3.One;
        c.Center = center ?? Vector3.Zero;
        return c;
    }

    /// <summary>
    /// Starts at z = -10 and runs along +Z, so a face at depth z is hit at distance z + 10.
    /// </summary>
    static readonly Ray Forward = new(new Vector3(0, 0, -10), Vector3.UnitZ);

    [Theory]
    [InlineData(new[] { 5f, 0f, 2f }, "at 0")]
    [InlineData(new[] { -3f, 4f }, "at -3")]
    [InlineData(new[] { 2f }, "at 2")]
    public void The_nearest_of_several_boxes_on_the_ray_is_hit(float[] depths, string nearest)
    {
        foreach (var z in depths) Box($"at {z}", new Vector3(0, 0, z), new Vector3(2, 2, 2));

        Assert.True(Physics.Raycast(Forward, out var hit));
        Assert.Equal(nearest, hit.GameObject.Name);
        // The boxes are 2 deep, so the front face lies 1 before the centre: for depths 5, 0 and 2
        // the nearest face is at -1 and the distance is 9.
        Approx.Equal(10 + depths.Min() - 1, hit.Distance);
        Approx.Equal(new Vector3(0, 0, depths.Min() - 1), hit.Point);
    }

    [Theory]
    [InlineData("collider disabled")]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("object destroyed")]
    public void Switched_off_colliders_are_passed_through(string how)
    {
        var front = Box("front", new Vector3(0, 0, -2));
        Box("back", new Vector3(0, 0, 3));
        var parent = _game.Scene.Create("Parent");
        front.Transform.SetParent(parent.Transform);
        switch (how)
        {
            case "collider disabled": front.Enabled = false; break;
            case "object inactive": front.GameObject.SetActive(false); break;
            case "parent inactive": parent.SetActive(false); break;
            // A destroy takes effect at the end of a frame, so one must run before the ray is
            // cast.
            case "object destroyed": _game.Scene.Destroy(front.GameObject); _game.Frame(); break;
        }

        Assert.True(Physics.Raycast(Forward, out var hit));
        Assert.Equal("back", hit.GameObject.Name);
    }

    [Fact]
    public void A_ray_that_misses_everything_or_stops_short_hits_nothing()
    {
        Box("aside", new Vector3(3, 0, 0));
        Box("far", new Vector3(0, 0, 50));
        Assert.False(Physics.Raycast(new Ray(Forward.Origin, Vector3.UnitY), out _));
        // The far box's front face is at 49.5, a distance of 59.5: out of reach at 20, within it
        // at 60.
        Assert.False(Physics.Raycast(Forward, out _, maxDistance: 20f));
        Assert.True(Physics.Raycast(Forward, out var hit, maxDistance: 60f));
        Assert.Equal("far", hit.GameObject.Name);
    }

    [Theory]
    // A 4 × 1 × 1 box turned 90° about Y lies along Z; its centre is offset 1 along its own X (world −Z).
    [InlineData(0f, 0f, true, 8f)]
    [InlineData(0.6f, 0f, false, 0f)]
    [InlineData(0f, 0.45f, true, 8f)]
    public void Turned_scaled_and_offset_colliders_are_hit_where_they_are(float x, float y, bool hits, float distance)
    {
        // The scaled offset moves the centre from z = 1 to 0, and the length of 4 then spans -2 to
        // 2, so the ray from -10 enters after 8. Across X and Y the box reaches only 0.5, which is
        // why 0.6 misses and 0.45 hits.
        var c = Box("turned", new Vector3(0, 0, 1), new Vector3(2, 1, 1), new Vector3(0.5f, 0, 0));
        c.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        c.Transform.LocalScale = new Vector3(2, 1, 1);

        var found = Physics.Raycast(new Ray(new Vector3(x, y, -10), Vector3.UnitZ), out var hit);

        Assert.Equal(hits, found);
        // A miss has no distance to compare, so the 0 in that row is not checked.
        if (hits) Approx.Equal(distance, hit.Distance);
    }

    [Fact]
    public void A_ray_from_inside_a_box_hits_it_at_its_start()
    {
        Box("around", Vector3.Zero, new Vector3(4, 4, 4));
        Box("ahead", new Vector3(0, 0, 1));
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out var hit));
        // The origin is inside the box, so the hit is at 0 and not at the face 2 units along X.
        Assert.Equal(("around", 0f), (hit.GameObject.Name, hit.Distance));
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0f, 0f, 0f)]
    public void A_collider_scaled_to_nothing_is_never_hit(float sx, float sy, float sz)
    {
        // Stands before the other box, so it would be the one reported if a single zero axis did
        // not rule it out.
        var flat = Box("flat", new Vector3(0, 0, -3));
        flat.Transform.LocalScale = new Vector3(sx, sy, sz);
        Box("behind", Vector3.Zero);

        Assert.True(Physics.Raycast(Forward, out var hit));
        Assert.Equal("behind", hit.GameObject.Name);
    }

    [Fact]
    public void A_collider_on_an_object_growing_from_nothing_is_hit_once_it_has_size()
    {
        var growing = Box("growing", new Vector3(0, 0, -3));
        growing.Transform.LocalScale = Vector3.Zero;
        Assert.False(Physics.Raycast(Forward, out _));
        // No frame runs between the change of scale and the next ray, so the cast must read the
        // current transform. The front face is then at -3.5, 6.5 from the origin of the ray.
        growing.Transform.LocalScale = Vector3.One;
        Assert.True(Physics.Raycast(Forward, out var hit));
        Assert.Equal(6.5f, hit.Distance, 1e-4f);
    }

    [Fact]
    public void World_bounds_of_colliders_and_renderers_enclose_them_on_world_axes()
    {
        var c = Box("turned", new Vector3(1, 2, 3), new Vector3(2, 1, 1), new Vector3(0.5f, 0, 0));
        c.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var b = c.WorldBounds;
        // The turn carries local +X to world -Z, so the offset of 0.5 moves the centre from 3 to
        // 2.5, and the length of 2 changes from X to Z.
        Approx.Equal(new Vector3(1, 2, 2.5f), b.Center);
        Approx.Equal(new Vector3(1, 1, 2), b.Size);

        var r = c.GameObject.AddComponent<MeshRenderer>();
        // Two opposite corners are enough to give the mesh a unit box around its origin.
        r.Mesh = new Mesh("unit", [new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, 0.5f)], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [0, 1, 2]);
        c.Transform.LocalScale = new Vector3(2, 3, 4);
        var rb = r.WorldBounds;
        Approx.Equal(new Vector3(1, 2, 3), rb.Center);
        // Scale applies before the turn: 2 × 3 × 4 becomes 4 × 3 × 2 in the world. Around (1, 2,
        // 3) that spans X -1 to 3, Y 0.5 to 3.5 and Z 2 to 4, so 2.9 is inside and 3.1 is not.
        Approx.Equal(new Vector3(4, 3, 2), rb.Size);
        Assert.True(rb.Contains(new Vector3(2.9f, 3.4f, 3.9f)));
        Assert.False(rb.Contains(new Vector3(3.1f, 2, 3)));
    }
}
