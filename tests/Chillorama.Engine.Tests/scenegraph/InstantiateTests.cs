/*
 * Checks what Scene.Instantiate copies, which references it redirects and when a copied behaviour
 * is created. ContainerTemplate builds a small hierarchy whose root carries a Holder with
 * references into and out of it, and the first four tests copy that hierarchy or a part of it. The
 * last two use a started TestGame, because they depend on Awake running when a copy is activated.
 * xUnit makes a new instance of the class for each test, so _scene and its objects are not shared
 * between tests.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

public class InstantiateTests
{
    interface IMarker;

    sealed class Marker : Behaviour, IMarker
    {
        public int Value;
    }

    /// <summary>Scene editor style references, into its own subtree and out of it.</summary>
    sealed class Holder : Behaviour
    {
        public GameObject? Self;
        public Transform? Inner;
        public Marker? InnerMarker;
        public IMarker? AsInterface;
        public BoxCollider? Outside;
        public GameObject[] Layers = [];
        public List<Transform> Slots = [];
        public int[] Numbers = [];
    }

    /// <summary>Copies a template of its own as it is created, as a prefab that builds its parts does.</summary>
    sealed class Spawner : Behaviour
    {
        public GameObject? Self;
        public GameObject? Part;
        public GameObject? Spawned;
        public bool WiredAtCreation;

        protected internal override void Awake()
        {
            // True only if Self already pointed at this very object when Awake ran; a copy whose
            // Self still named the template would record false.
            WiredAtCreation = Self == GameObject;
            // Starts a second Instantiate from inside the creation of the first copy. With no Part
            // set the step is skipped and Spawned stays null.
            if (Part is not null) Spawned = Scene.Instantiate(Part);
        }
    }

    readonly Scene _scene = new(new GameRuntime(), "Copies", 0);

    (GameObject Template, GameObject Outside) ContainerTemplate()
    {
        // Outside is a root of its own, so its collider lies beyond the subtree under Container
        // and stands for a reference that a copy has to leave alone.
        var outside = _scene.Create("Outside");
        var outsideCollider = outside.AddComponent<BoxCollider>();

        var root = _scene.Create("Container");
        root.Tag = "Container";
        root.Layer = 3;
        root.Transform.LocalPosition = new Vector3(1, 2, 3);
        var layer0 = _scene.Create("Layer0", root.Transform);
        var layer1 = _scene.Create("Layer1", root.Transform);
        // Raises Slot, which sits at Layer1's origin, to world (1, 2.5, 3). The expected positions
        // in the tests below rest on this sum.
        layer1.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        var slot = _scene.Create("Slot", layer1.Transform);
        slot.Tag = "Hitbox";
        slot.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.3f, 0.4f);
        var marker = slot.AddComponent<Marker>();
        marker.Value = 42;

        var holder = root.AddComponent<Holder>();
        holder.Self = root;
        holder.Inner = slot.Transform;
        holder.InnerMarker = marker;
        holder.AsInterface = marker;
        holder.Outside = outsideCollider;
        holder.Layers = [layer0, layer1];
        holder.Slots = [slot.Transform];
        holder.Numbers = [1, 2, 3];
        return (root, outside);
    }

    [Fact]
    public void A_copy_has_the_whole_subtree_with_names_tags_poses_and_component_values()
    {
        var (template, _) = ContainerTemplate();
        var copy = _scene.Instantiate(template);

        Assert.Equal("Container(Clone)", copy.Name);
        Assert.Equal(("Container", 3), (copy.Tag, copy.Layer));
        Approx.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(["Layer0", "Layer1"], copy.Transform.Children.Select(c => c.GameObject.Name));
        // Child 1 of the root is Layer1 and its child 0 is Slot, as children keep the order in
        // which they were created.
        var slot = copy.Transform.GetChild(1).GetChild(0).GameObject;
        Assert.Equal("Hitbox", slot.Tag);
        Assert.Equal(new Vector3(0.2f, 0.3f, 0.4f), slot.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(42, slot.GetComponent<Marker>()!.Value);
        // The copied collider must also be known to the scene, not just be present on the object.
        Assert.Contains(slot.GetComponent<BoxCollider>()!, _scene.Colliders);
        Approx.Equal(new Vector3(1, 2.5f, 3), slot.Transform.Position);
    }

    [Fact]
    public void References_into_the_copied_subtree_point_at_the_copies_and_others_stay()
    {
        var (template, outside) = ContainerTemplate();
        var copy = _scene.Instantiate(template);
        var h = copy.GetComponent<Holder>()!;
        var slot = copy.Transform.GetChild(1).GetChild(0);

        Assert.Same(copy, h.Self);
        Assert.Same(slot, h.Inner);
        Assert.Same(slot.GameObject.GetComponent<Marker>(), h.InnerMarker);
        // The field is declared as an interface, so redirecting has to go by the object it holds
        // and not by the declared type.
        Assert.Same(h.InnerMarker, h.AsInterface);
        Assert.Same(outside.GetComponent<BoxCollider>(), h.Outside);
    }

    [Fact]
    public void Lists_and_arrays_of_references_are_the_copys_own_and_point_at_the_copies()
    {
        var (template, _) = ContainerTemplate();
        var original = template.GetComponent<Holder>()!;
        var copy = _scene.Instantiate(template);
        var h = copy.GetComponent<Holder>()!;

        Assert.NotSame(original.Layers, h.Layers);
        Assert.Equal([copy.Transform.GetChild(0).GameObject, copy.Transform.GetChild(1).GameObject], h.Layers);
        Assert.NotSame(original.Slots, h.Slots);
        // Assert.Single fails unless the list has exactly one entry, and returns that entry for
        // the comparison.
        Assert.Same(copy.Transform.GetChild(1).GetChild(0), Assert.Single(h.Slots));

        // A copy changing its own array leaves the template's alone.
        h.Numbers[0] = 99;
        Assert.Equal([1, 2, 3], original.Numbers);
        Assert.Same(template.Transform.GetChild(0).GameObject, original.Layers[0]);
    }

    /// <summary>
    /// Layer1's own local position is (0, 0.5, 0), but its world position is (1, 2.5, 3), and the
    /// copy starts from the latter. With true it stays there; with false those numbers become local
    /// values under the parent at (4, 2, 3), giving (5, 4.5, 6). Reusing the template's local
    /// position would give (4, 2.5, 3) instead.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 2.5f, 3)]
    [InlineData(false, 5, 4.5f, 6)]
    public void A_copy_under_a_parent_keeps_its_world_place_or_its_local_values(bool worldPositionStays, float x, float y, float z)
    {
        var (template, _) = ContainerTemplate();
        var parent = _scene.Create("Parent").Transform;
        parent.LocalPosition = new Vector3(4, 2, 3);
        var layer1 = template.Transform.GetChild(1).GameObject;

        var copy = _scene.Instantiate(layer1, parent, worldPositionStays);

        Assert.Same(parent, copy.Transform.Parent);
        Approx.Equal(new Vector3(x, y, z), copy.Transform.Position);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_is_inactive_and_not_created_until_activated()
    {
        var game = TestGame.Started();
        var template = game.Scene.Create("Template");
        template.SetActive(false);
        var journal = new Journal();
        // The probe is added while the template is inactive, so the template itself writes nothing
        // to the journal and each later entry comes from the copy.
        Probe.On(template, journal);

        var copy = game.Scene.Instantiate(template);
        Assert.False(copy.ActiveSelf);
        Assert.Empty(journal.Entries);

        copy.SetActive(true);
        Assert.Equal(["Template.Awake", "Template.OnEnable"], journal.Entries);
    }

    [Fact]
    public void A_copys_creation_step_sees_it_wired_and_a_copy_it_makes_there_is_wired_too()
    {
        GameObject part = null!;
        GameObject spawner = null!;
        // Both objects are deactivated while the scene is being built, so neither original runs
        // Awake when the game starts.
        var game = TestGame.Started(s =>
        {
            part = s.Create("Part");
            var holder = part.AddComponent<Holder>();
            holder.Self = part;
            part.SetActive(false);
            spawner = s.Create("Spawner");
            var spawn = spawner.AddComponent<Spawner>();
            spawn.Self = spawner;
            spawner.SetActive(false);
        });
        // Part is not below the spawner, so the copy keeps this same reference, as the last
        // assertion checks.
        spawner.GetComponent<Spawner>()!.Part = part;

        var copy = game.Scene.Instantiate(spawner);
        copy.SetActive(true);

        var made = copy.GetComponent<Spawner>()!;
        Assert.True(made.WiredAtCreation);
        Assert.Same(copy, made.Self);
        Assert.NotNull(made.Spawned);
        // The inner copy was made during the outer copy's Awake, and its Holder must point at
        // itself, not at the Part template.
        Assert.Same(made.Spawned, made.Spawned.GetComponent<Holder>()!.Self);
        Assert.Same(part, made.Part);
    }
}
