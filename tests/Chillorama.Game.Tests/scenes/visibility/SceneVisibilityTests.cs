/*
 * Checks which renderers the scene's visibility rule leaves out when a fridge door is shut, and
 * that it draws them again as soon as the inside could be seen. The tests turn or remove the doors
 * of a real level and put the question to the rule through Shows, without drawing a picture. The
 * last test starts the game itself, to see that the rule is set on its scenes.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public sealed class SceneVisibilityTests
{
    static IEnumerable<MeshRenderer> Named(GameScene level, string name) =>
        level.All<MeshRenderer>().Where(r => r.GameObject.Name == name);

    /// <summary>
    /// A scene without a rule hides nothing.
    /// </summary>
    static bool Shows(GameScene level, MeshRenderer r) => level.Scene.RenderSettings.Visibility?.Shows(r) ?? true;

    /// <summary>
    /// Shut means an identity local rotation. The second door is optional, so a level without one
    /// is left as it is.
    /// </summary>
    static void ShutDoors(GameScene level)
    {
        level.Game.fridgeHinges.Transform.LocalRotation = Quaternion.Identity;
        level.Game.smallDoor?.Transform.LocalRotation = Quaternion.Identity;
    }

    [Fact]
    public void With_its_door_shut_a_fridge_hides_its_inside_and_still_shows_its_outside_and_the_room()
    {
        var level = new GameScene(1);
        var inside = new[] { "LinerBack", "LinerFloor", "Shelf", "Lamp", "Drawer_Goldbar", "Front", "Liner" };
        var outside = new[] { "SideRight", "SideLeft", "Roof", "Base", "Badge", "Bar", "Post", "LockPlate" };
        Assert.All(level.All<MeshRenderer>().Where(r => r.Style == RenderStyle.Normal), r => Assert.True(Shows(level, r), r.GameObject.Name + " with the door open"));

        ShutDoors(level);

        // One hidden renderer of each inside name is enough here, while outside names must have
        // every bearer drawn.
        foreach (var name in inside)
            Assert.Contains(Named(level, name), r => !Shows(level, r));
        foreach (var name in outside)
            Assert.All(Named(level, name), r => Assert.True(Shows(level, r), name));
        var door = level.Game.fridgeHinges.Transform;
        // Looked up among the hinge's own children, since the names alone do not tell which object
        // they sit on.
        foreach (var name in new[] { "Panel", "Handle", "HandleFootTop" })
            Assert.True(Shows(level, door.Children.Single(c => c.GameObject.Name == name).GameObject.GetComponent<MeshRenderer>()!), "door " + name);
        // What lies in the drawers goes with them.
        var slot = level.All<MeshRenderer>().First(r => r.Style == RenderStyle.SlotGhost && SceneVisibility.SlotGhostShows(r));
        // The slot was picked because SlotGhostShows accepts it, so it is the shut door that hides
        // it.
        Assert.False(Shows(level, slot));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.05f)]
    [InlineData(-0.05f)]
    public void A_door_left_ajar_by_a_hair_shows_the_whole_inside(float degrees)
    {
        // Both signs are tried, so a rule that tests the angle without taking its size would fail
        // at -0.05.
        var level = new GameScene(1);
        level.Game.fridgeHinges.Transform.LocalEulerAngles = new Vector3(0, degrees, 0);
        Assert.All(level.All<MeshRenderer>().Where(r => r.Style == RenderStyle.Normal), r => Assert.True(Shows(level, r), r.GameObject.Name));
    }

    [Fact]
    public void Something_that_reaches_out_of_the_cavity_or_a_removed_door_keeps_the_inside_drawn()
    {
        var level = new GameScene(1);
        ShutDoors(level);
        var shelf = Named(level, "Shelf").First();
        Assert.False(Shows(level, shelf));
        // Grown to poke through the side walls: part of it is outside now.
        shelf.Transform.LocalScale = new Vector3(1.5f, 1, 1);
        Assert.True(Shows(level, shelf));
        // Put back to size, so that the next check depends on the missing door alone.
        shelf.Transform.LocalScale = Vector3.One;

        // The hinge keeps its shut rotation while inactive: the rule must look at whether the door
        // is there, not just at its angle.
        level.Game.fridgeHinges.SetActive(false);
        Assert.True(Shows(level, shelf));
    }

    [Fact]
    public void A_fridge_with_a_freezer_door_is_always_drawn_whole()
    {
        var level = new GameScene(3);
        Assert.NotNull(level.Game.smallDoor);
        // Both doors are shut here, the state in which level 1 hides its inside.
        ShutDoors(level);
        Assert.All(level.All<MeshRenderer>().Where(r => r.Style == RenderStyle.Normal), r => Assert.True(Shows(level, r), r.GameObject.Name));
    }

    [Fact]
    public void Every_scene_of_the_game_gets_the_rule_as_it_loads()
    {
        // Built without GameScene, so the rule can only come from what Install sets up, for the
        // first scene and for one loaded later.
        var runtime = new GameRuntime(new RuntimeOptions { Seed = 1 });
        ChilloramaGame.Install(runtime);
        var sim = new Simulation(runtime);
        sim.Step();
        Assert.IsType<SceneVisibility>(runtime.ActiveScene!.RenderSettings.Visibility);
        runtime.Scenes.Load(SceneNames.Retro);
        sim.Step();
        Assert.IsType<SceneVisibility>(runtime.ActiveScene!.RenderSettings.Visibility);
    }
}
