/*
 * Checks the conversion between local and world poses, the effect of changing parents, sibling
 * order and rotation about local or world axes. Many tests start from TurnedParentWithChild, whose
 * quarter turn and scale of 2 make a forgotten rotation or scaling visible in the numbers. Its
 * turn sends local +X to world -Z and local +Z to world +X, which the expected values rely on.
 * Each test gets a fresh _scene, since xUnit creates a new instance of the class for it.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

public class TransformTests
{
    readonly Scene _scene = new(new GameRuntime(), "Transforms", 0);

    /// <summary>A parent at (1, 2, 3), turned 90° right about Y, scaled 2, with one child.</summary>
    (Transform Parent, Transform Child) TurnedParentWithChild()
    {
        var parent = _scene.Create("Parent").Transform;
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = _scene.Create("Child", parent).Transform;
        return (parent, child);
    }

    [Fact]
    public void World_pose_comes_through_the_parent_chain()
    {
        var (parent, child) = TurnedParentWithChild();
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalEulerAngles = new Vector3(45, 0, 0);
        child.LocalScale = new Vector3(1, 3, 1);

        // Right of a parent turned right is world back; the parent's scale doubles the offset.
        Approx.Equal(new Vector3(1, 2, 1), child.Position);
        Approx.SameAngles(new Vector3(45, 90, 0), child.EulerAngles);
        // Scales multiply axis by axis: 2 times (1, 3, 1) gives (2, 6, 2).
        Approx.Equal(new Vector3(2, 6, 2), child.LossyScale);
        Approx.Equal(Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(45, 90, 0)), child.Forward);
    }

    [Fact]
    public void Setting_world_values_under_a_parent_solves_for_the_local_ones()
    {
        var (_, child) = TurnedParentWithChild();
        child.Position = new Vector3(1, 2, 7);
        child.EulerAngles = new Vector3(10, 20, 30);

        // The world offset from the parent is (0, 0, 4). Undoing the turn makes it (-4, 0, 0), and
        // undoing the scale of 2 makes it (-2, 0, 0).
        Approx.Equal(new Vector3(-2, 0, 0), child.LocalPosition);
        // The parent's 90 degrees come off the yaw: 20 - 90 = -70, which is the same angle as 290.
        Approx.SameAngles(new Vector3(10, 290, 30), child.LocalEulerAngles);
        Approx.Equal(new Vector3(1, 2, 7), child.Position);
        Approx.SameAngles(new Vector3(10, 20, 30), child.EulerAngles);
    }

    [Fact]
    public void Points_go_between_local_and_world_space_both_ways()
    {
        var (parent, _) = TurnedParentWithChild();
        var local = new Vector3(0.5f, -1, 2);
        var world = parent.TransformPoint(local);

        // Scaling gives (1, -2, 4), the turn makes that (4, -2, -1), and adding the parent's
        // position gives (5, 0, 2).
        Approx.Equal(new Vector3(1 + 4, 2 - 2, 3 - 1), world);
        Approx.Equal(local, parent.InverseTransformPoint(world));
        // A direction is only turned: the result keeps length 1 in spite of the scale of 2, and
        // the parent's position plays no part.
        Approx.Equal(new Vector3(0, 0, 1), parent.InverseTransformDirection(Vector3.UnitX));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Re_parenting_keeps_the_world_pose_or_the_local_values_as_asked(bool worldPositionStays)
    {
        var (parent, _) = TurnedParentWithChild();
        var mover = _scene.Create("Mover").Transform;
        mover.LocalPosition = new Vector3(4, 5, 6);
        mover.LocalEulerAngles = new Vector3(0, 30, 0);
        mover.LocalScale = new Vector3(4, 4, 4);

        mover.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Approx.Equal(new Vector3(4, 5, 6), mover.Position);
            Approx.SameAngles(new Vector3(0, 30, 0), mover.EulerAngles);
            Approx.Equal(new Vector3(4, 4, 4), mover.LossyScale);
            // The world scale of 4 is kept by halving the local one under a parent scaled by 2.
            Approx.Equal(new Vector3(2, 2, 2), mover.LocalScale);
        }
        else
        {
            Approx.Equal(new Vector3(4, 5, 6), mover.LocalPosition);
            Approx.SameAngles(new Vector3(0, 30, 0), mover.LocalEulerAngles);
            // With the local yaw of 30 unchanged, the parent's 90 is added to it in world space.
            Approx.SameAngles(new Vector3(0, 120, 0), mover.EulerAngles);
        }
        Assert.Same(parent, mover.Parent);
        // A new child goes to the end, here behind the one that the helper made.
        Assert.Same(mover, parent.GetChild(parent.ChildCount - 1));
    }

    [Fact]
    public void Leaving_the_parent_for_the_root_keeps_the_world_pose()
    {
        var (parent, child) = TurnedParentWithChild();
        child.LocalPosition = new Vector3(0, 1, 0);
        // The offset of 1 is doubled by the parent's scale, so this is (1, 4, 3).
        var before = child.Position;

        // Relies on the default of worldPositionStays, which keeps the world pose. For a root,
        // local and world position are the same, hence the comparison with LocalPosition below.
        child.SetParent(null);

        Assert.Null(child.Parent);
        Assert.Equal(0, parent.ChildCount);
        Approx.Equal(before, child.LocalPosition);
        Assert.Contains(child, _scene.Roots);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var (parent, child) = TurnedParentWithChild();
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        // Being one's own parent is refused just like the longer loop above.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
    }

    [Fact]
    public void Cached_world_values_follow_changes_anywhere_above()
    {
        var grand = _scene.Create("Grand").Transform;
        var parent = _scene.Create("Parent", grand).Transform;
        var child = _scene.Create("Child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        var other = _scene.Create("Other").Transform;
        other.LocalPosition = new Vector3(10, 0, 0);

        // Reading the position and the inverse before each change fills whatever is cached, so a
        // value not renewed afterwards would show up as a wrong result.
        Approx.Equal(new Vector3(0, 0, 1), child.Position);
        Approx.Equal(new Vector3(0, 0, -1), child.InverseTransformPoint(Vector3.Zero));

        grand.LocalEulerAngles = new Vector3(0, 90, 0);
        Approx.Equal(new Vector3(1, 0, 0), child.Position);
        // The child now sits at (1, 0, 0) and faces world +X, so the origin is still one unit
        // behind it and the local result is unchanged.
        Approx.Equal(new Vector3(0, 0, -1), child.InverseTransformPoint(Vector3.Zero));

        // Keeps the local values, so the parent loses the turn it had from Grand and the child
        // lands at (10, 0, 0) + (0, 0, 1).
        parent.SetParent(other, worldPositionStays: false);
        Approx.Equal(new Vector3(10, 0, 1), child.Position);
        Approx.Equal(new Vector3(-10, 0, -1), child.InverseTransformPoint(Vector3.Zero));

        // The old chain no longer moves it; the new one does.
        grand.LocalPosition = new Vector3(0, 50, 0);
        Approx.Equal(new Vector3(10, 0, 1), child.Position);
        other.LocalScale = new Vector3(1, 1, 3);
        // Scaling Other stretches the child's offset along Z from 1 to 3.
        Approx.Equal(new Vector3(10, 0, 3), child.Position);
        // The point is 3 world units ahead of the child, and dividing by the scale of 3 gives 1.
        Approx.Equal(new Vector3(0, 0, 1), child.InverseTransformPoint(new Vector3(10, 0, 6)));
    }

    [Fact]
    public void Sibling_index_is_the_place_among_the_parents_children()
    {
        var parent = _scene.Create("Parent").Transform;
        var a = _scene.Create("A", parent).Transform;
        var b = _scene.Create("B", parent).Transform;
        var c = _scene.Create("C", parent).Transform;

        Assert.Equal([0, 1, 2], new[] { a, b, c }.Select(t => t.GetSiblingIndex()));

        c.SetSiblingIndex(0);
        Assert.Equal(["C", "A", "B"], parent.Children.Select(t => t.GameObject.Name));

        a.SetParent(null);
        Assert.Equal(["C", "B"], parent.Children.Select(t => t.GameObject.Name));
        // B moves up from 2 to 1 when A leaves, so indices have no gaps.
        Assert.Equal(1, b.GetSiblingIndex());

        a.SetParent(parent);
        // Coming back does not restore the old place: A is added after C and B.
        Assert.Equal(2, a.GetSiblingIndex());
    }

    [Fact]
    public void Root_objects_have_a_sibling_index_among_the_roots()
    {
        var a = _scene.Create("A").Transform;
        var b = _scene.Create("B").Transform;
        Assert.Equal(1, b.GetSiblingIndex());

        // Moving B to the front pushes A from 0 to 1; roots are ordered in the same way as
        // children.
        b.SetSiblingIndex(0);
        Assert.Equal(0, b.GetSiblingIndex());
        Assert.Equal(1, a.GetSiblingIndex());
    }

    [Theory]
    // Turned 90° right first; then 90° about X in its own frame pitches its nose down,
    // while 90° about the world X axis swings its nose (world +X) to stay put and its up to world +Z.
    [InlineData(Space.Self, 0, -1, 0, 1, 0, 0)]
    [InlineData(Space.World, 1, 0, 0, 0, 0, 1)]
    public void Rotate_turns_about_local_or_world_axes(Space space, float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var t = _scene.Create("Turner").Transform;
        // Without this first turn the local and world X axes would coincide, and both cases would
        // give the same result.
        t.LocalEulerAngles = new Vector3(0, 90, 0);

        t.Rotate(Vector3.UnitX, 90, space);

        Approx.Equal(new Vector3(fx, fy, fz), t.Forward);
        Approx.Equal(new Vector3(ux, uy, uz), t.Up);
    }

    [Fact]
    public void Rotate_by_euler_angles_in_self_space_composes_after_the_current_turn()
    {
        var t = _scene.Create("Turner").Transform;
        t.LocalEulerAngles = new Vector3(0, 30, 0);
        t.Rotate(new Vector3(0, 60, 0));
        // Both turns are about Y, so the angles simply add up: 30 + 60 = 90.
        Approx.SameAngles(new Vector3(0, 90, 0), t.EulerAngles);

        var parent = _scene.Create("Parent").Transform;
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = _scene.Create("Child", parent).Transform;
        child.Rotate(new Vector3(0, 0, 90), Space.World);
        // A world roll of the child: its right axis (world -Z under the parent) turns about world Z and stays.
        Approx.Equal(new Vector3(0, 0, -1), child.Right);
        // Up turns from +Y to -X. Had the roll been about the child's own Z axis, which points
        // along world +X, right would have become +Y and up +Z.
        Approx.Equal(new Vector3(-1, 0, 0), child.Up);
    }
}
