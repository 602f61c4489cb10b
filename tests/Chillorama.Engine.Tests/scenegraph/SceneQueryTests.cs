/*
 * Checks how objects and components are looked up: by name or tag in a scene, by type along the
 * hierarchy, and through MainCamera. No frame is run, so the lookups work from the objects'
 * present state alone.
 */
namespace Chillorama.Engine.Tests;

public class SceneQueryTests
{
    readonly Scene _scene = new(new GameRuntime(), "Queries", 0);

    [Fact]
    public void Find_and_FindWithTag_return_the_first_active_match_in_creation_order()
    {
        // Created first but inactive, so a search that ignored the active state would return this
        // one.
        var hidden = _scene.Create("Drawer");
        hidden.Tag = "Container";
        hidden.SetActive(false);
        var shown = _scene.Create("Drawer");
        shown.Tag = "Container";
        var later = _scene.Create("Other");
        later.Tag = "Container";

        Assert.Same(shown, _scene.Find("Drawer"));
        Assert.Same(shown, _scene.FindWithTag("Container"));
        // Names are compared with regard to case.
        Assert.Null(_scene.Find("drawer"));
        var all = new List<GameObject>();
        _scene.FindAllWithTag("Container", all);
        Assert.Equal([shown, later], all);
        Assert.True(shown.CompareTag("Container"));
        Assert.Equal(GameObject.Untagged, _scene.Create("Plain").Tag);
    }

    [Fact]
    public void Components_are_found_on_the_object_or_up_and_down_the_hierarchy()
    {
        var root = _scene.Create("Root");
        var rootCollider = root.AddComponent<BoxCollider>();
        var mid = _scene.Create("Mid", root.Transform);
        var leaf = _scene.Create("Leaf", mid.Transform);
        var leafCamera = leaf.AddComponent<Camera>();

        // GetComponent looks at the object itself only; the collider one level up is not found.
        Assert.Null(mid.GetComponent<BoxCollider>());
        Assert.Same(rootCollider, leaf.GetComponentInParent<BoxCollider>());
        Assert.Same(leafCamera, root.GetComponentInChildren<Camera>());
        // The camera two levels below does not count when searching upwards.
        Assert.Null(root.GetComponentInParent<Camera>());
        // A base type matches too, and the result is the derived camera.
        Assert.Same(leafCamera, leaf.GetComponent<Component>());
    }

    [Fact]
    public void The_main_camera_is_the_first_active_camera_tagged_MainCamera()
    {
        // An active camera made earlier but without the tag: it must neither win over the tagged
        // one nor step in once that is inactive.
        var other = _scene.Create("Tray camera").AddComponent<Camera>();
        var main = _scene.Create("Main");
        main.Tag = Camera.MainCameraTag;
        var cam = main.AddComponent<Camera>();

        Assert.Same(cam, _scene.MainCamera);
        main.SetActive(false);
        Assert.Null(_scene.MainCamera);
        Assert.NotNull(other);
    }
}
