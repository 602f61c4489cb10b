using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>A stocked door shelf must look stocked from the fridge view: its bin's front may not hide
/// the goods lying in it from the camera at home.</summary>
public class DoorShelfViewTests
{
    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void From_the_home_view_most_of_a_door_shelf_s_goods_show_over_its_front(int level)
    {
        var s = new GameScene(level);
        var eye = s.Scene.Find(SceneNames.CameraHome)!.Transform.Position;
        var shelves = s.Containers.Where(c => c.Transform.GetChild(0).GameObject.GetComponent<SideDoorContainerMover>() is not null).ToList();
        Assert.NotEmpty(shelves);
        foreach (var shelf in shelves)
        {
            var bin = shelf.Transform.GetChild(0);
            var front = FrontOf(bin);
            var top = shelf.layers[^1].Transform;
            var lift = shelf.layers.Length > 1 ? shelf.layers[1].Transform.Position - shelf.layers[0].Transform.Position : bin.Up * 0.03f;
            var seen = top.Children.Count(slot => !Crosses(bin, front, eye, slot.Position + lift));
            Assert.True(seen * 2 >= top.ChildCount, $"{shelf.GameObject.Name}: {seen} of {top.ChildCount} top slots show over the front");
        }
    }

    /// <summary>The bin's front wall with its see-through lip, as a box in the bin's own space.</summary>
    static Bounds FrontOf(Transform bin)
    {
        var box = bin.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        var lip = bin.Children.Single(c => c.GameObject.Name == "Lip");
        var lipBox = lip.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        var lipTop = lip.LocalPosition.Y + lipBox.Max.Y;
        return Bounds.FromMinMax(new Vector3(box.Min.X, box.Min.Y, box.Max.Z - 0.04f),
            new Vector3(box.Max.X, MathF.Max(box.Max.Y, lipTop), lip.LocalPosition.Z + lipBox.Max.Z));
    }

    /// <summary>Whether the sight line from the eye to a point passes through a box of the bin's space.</summary>
    static bool Crosses(Transform bin, Bounds box, Vector3 eyeWorld, Vector3 pointWorld)
    {
        var a = bin.InverseTransformPoint(eyeWorld);
        var b = bin.InverseTransformPoint(pointWorld);
        float t0 = 0, t1 = 1;
        for (var axis = 0; axis < 3; axis++)
        {
            var from = a[axis];
            var d = b[axis] - from;
            var min = box.Min[axis];
            var max = box.Max[axis];
            if (MathF.Abs(d) < 1e-6f)
            {
                if (from < min || from > max) return false;
                continue;
            }
            var u = (min - from) / d;
            var v = (max - from) / d;
            if (u > v) (u, v) = (v, u);
            t0 = MathF.Max(t0, u);
            t1 = MathF.Min(t1, v);
            if (t0 > t1) return false;
        }
        return true;
    }
}
