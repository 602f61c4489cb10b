/*
 * Builds two scenes out of code alone, with every mesh, material and sprite made on the spot.
 * BuildList pairs each scene name with its builder, and a builder fills the Scene it is handed:
 * sky first, then cameras, solids and last the UI. The solids go through Solid, directly or by way
 * of Slot, and the views through Camera, while the 2D part leans on ShowcaseUi. No state is kept
 * between builds, as the static fields are constant. Positions are hand-tuned against each other,
 * so moving one object often means moving its neighbours.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// Scenes for looking at the renderer (<c>--showcase</c>, <c>--scene Boxes</c>): one with a bit of everything
/// it draws, and one with 1,500 boxes for measuring frame time.
/// </summary>
internal static class ShowcaseScenes
{
    /// <summary>
    /// Also printed by BoxesLabel, so the caption follows a change here. With 50 columns, 1500
    /// fills exactly 30 rows; a number that 50 does not divide leaves the last row short.
    /// </summary>
    public const int BoxCount = 1500;

    /// <summary>
    /// Hands over the builder methods themselves, so making the list does not run them.
    /// </summary>
    public static IEnumerable<SceneDefinition> BuildList() =>
    [
        new SceneDefinition("Showcase", BuildShowcase),
        new SceneDefinition("Boxes", BuildBoxes),
    ];

    static readonly Color Ink = Color.FromHex(0x2B3A55);

    static void BuildShowcase(Scene scene)
    {
        // One box mesh serves the floor, fridge parts, blocks, slots and marks; their sizes come
        // from each object's scale. The placements take it as a cube of edge 1 about its origin.
        var box = ShowcaseMeshes.Box();
        var sky = new Material("Sky", Color.FromHex(0x9ED3F2));
        sky.SetColor("_Tint", Color.FromHex(0xFFE6CC));
        scene.RenderSettings.Skybox = sky;

        var main = Camera(scene, "Main Camera", new Vector3(0, 1.5f, -6.2f), new Vector3(10, 0, 0), 50f);
        // The type must be written Engine.Camera here, because the plain name finds this class's
        // own Camera method in an expression.
        main.GameObject.Tag = Engine.Camera.MainCameraTag;
        // Starts where the strip ends: 0.2 of the height goes to the strip and 0.8 to this view,
        // which together fill the window. Change both viewports together, or they overlap or leave
        // a gap.
        main.Viewport = new Vector4(0, 0.2f, 1, 0.8f);

        // A second view from above in a strip along the bottom, drawn after the main one.
        var strip = Camera(scene, "Strip Camera", new Vector3(0, 7f, 0.2f), new Vector3(90, 0, 0), 40f);
        strip.Viewport = new Vector4(0, 0, 1, 0.2f);
        strip.Depth = 1;
        // A flat background sets the strip apart from the main view, which shows the sky.
        strip.Clear = CameraClear.SolidColor;
        strip.Background = Color.FromHex(0x1E2633);

        var floor = Solid(scene, "Floor", box, new Material("Floor", Color.FromHex(0xC9CED6)) { Gloss = 0.1f });
        floor.Transform.Position = new Vector3(0, -1.2f, 0.5f);
        // The top lies at -1.2 + 0.2 / 2 = -1.1. The fridge (0.1 - 2.4 / 2) and the red block
        // (-0.7 - 0.8 / 2) end at the same height, so they stand on it.
        floor.Transform.LocalScale = new Vector3(7, 0.2f, 5);

        Fridge(scene, box, new Vector3(-1.25f, 0.1f, 0.2f));

        var ring = Solid(scene, "Gold Ring", ShowcaseMeshes.Torus(), new Material("Gold", Color.FromHex(0xF2C14E)) { Gloss = 0.9f });
        ring.Transform.Position = new Vector3(1.25f, 0.9f, 0);
        ring.Transform.EulerAngles = new Vector3(20, 0, 0);
        // At 45 degrees a second a full turn takes 8 seconds.
        ring.AddComponent<Spinner>().DegreesPerSecond = new Vector3(0, 45, 0);

        var silver = Solid(scene, "Silver Bar", box, new Material("Silver", Color.FromHex(0xC8CDD3)) { Gloss = 0.75f });
        silver.Transform.Position = new Vector3(1.3f, -0.85f, 0.3f);
        silver.Transform.LocalScale = new Vector3(1.1f, 0.35f, 0.5f);
        silver.Transform.EulerAngles = new Vector3(0, 25, 0);

        // Behind the glass: the red block must show through it, tinted.
        var red = Solid(scene, "Red Block", box, new Material("Red", Color.FromHex(0xD94B4B)) { Gloss = 0.3f });
        red.Transform.Position = new Vector3(0.35f, -0.7f, 0.6f);
        red.Transform.LocalScale = new Vector3(0.5f, 0.8f, 0.5f);
        var glass = Solid(scene, "Glass", ShowcaseMeshes.Sphere(), new Material("Glass", Color.FromHex(0x7FC8FF, 0.35f)) { Transparent = true, Gloss = 0.9f });
        // The main camera looks along +Z from z = -6.2, so z = -0.5 puts the sphere in front of
        // the red block at 0.6.
        glass.Transform.Position = new Vector3(0.3f, -0.55f, -0.5f);
        glass.Transform.LocalScale = new Vector3(0.9f);

        // Three empty slots: only the first shows its ghost (the others are filled or closed).
        var slotMaterial = new Material("Slot", Color.FromHex(0x6EE07A));
        var ghost = Slot(scene, "Slot Open", box, slotMaterial, new Vector3(-0.45f, -0.9f, -1.3f));
        var filled = Slot(scene, "Slot Filled", box, slotMaterial, new Vector3(-1.1f, -0.9f, -1.6f));
        var product = Solid(scene, "Product", box, new Material("Product", Color.FromHex(0x5A7BD8)) { Gloss = 0.4f });
        // Keeping the local values rather than the world position drops the product into the
        // slot's centre. It also takes on the slot's scale, so its edge is 0.6 × 0.45 = 0.27 in
        // the world. Having this child is what makes the slot count as filled.
        product.Transform.SetParent(filled.Transform, worldPositionStays: false);
        product.Transform.LocalScale = new Vector3(0.6f);
        var closed = Slot(scene, "Slot Closed", box, slotMaterial, new Vector3(-1.8f, -0.9f, -1.6f));
        // The collider comes from Slot, so the lookup finds one. Switching it off is what makes
        // this slot closed; it has no child, just like the open one.
        closed.GetComponent<BoxCollider>()!.Enabled = false;
        ghost.Transform.LocalScale = new Vector3(0.45f);

        var glow = Solid(scene, "Glow", ShowcaseMeshes.Sphere(), new Material("Glow", Color.FromHex(0xFFF3A0)) { Unlit = true });
        glow.Transform.Position = new Vector3(2.0f, 2.1f, 1.2f);
        glow.Transform.LocalScale = new Vector3(0.35f);

        // Marks for checking orientation: blue on the engine's -X side, orange on +X.
        var left = Solid(scene, "Left Mark", box, new Material("Left", Color.FromHex(0x3A6FF2)));
        // The note in BuildUi tells the viewer which colour belongs on which side, so a mirrored
        // picture gives itself away. Keep that text in step with these positions.
        left.Transform.Position = new Vector3(-1.7f, 2.05f, 0.4f);
        left.Transform.LocalScale = new Vector3(0.35f);
        var right = Solid(scene, "Right Mark", box, new Material("Right", Color.FromHex(0xF28C28)));
        right.Transform.Position = new Vector3(0.4f, 2.05f, 0.4f);
        right.Transform.LocalScale = new Vector3(0.35f);

        BuildUi(scene);
    }

    /// <summary>
    /// The given point is the centre of the body. The other parts are placed from it in world space
    /// and are not children of the body, so moving the body alone later would leave them behind.
    /// </summary>
    static void Fridge(Scene scene, Mesh box, Vector3 at)
    {
        var white = new Material("Fridge", Color.FromHex(0xEEF2F6)) { Gloss = 0.55f };
        var body = Solid(scene, "Fridge", box, white);
        body.Transform.Position = at;
        body.Transform.LocalScale = new Vector3(1.4f, 2.4f, 1.2f);

        var seam = Solid(scene, "Freezer Seam", box, new Material("Seam", Color.FromHex(0x8D96A3)));
        // The body is 1.2 deep, so its front face is at -0.6. The seam is centred on that face and
        // half of its 0.02 depth stands out.
        seam.Transform.Position = at + new Vector3(0, 0.55f, -0.6f);
        seam.Transform.LocalScale = new Vector3(1.38f, 0.04f, 0.02f);

        var steel = new Material("Handle", Color.FromHex(0xA8B0BA)) { Gloss = 0.85f };
        // One handle for each door, above and below the seam. The upper one reaches down to 0.8 -
        // 0.225 = 0.575, just clear of the seam's top edge at 0.57.
        foreach (var y in new[] { 0.8f, -0.2f })
        {
            var handle = Solid(scene, "Handle", box, steel);
            handle.Transform.Position = at + new Vector3(0.5f, y, -0.66f);
            handle.Transform.LocalScale = new Vector3(0.07f, 0.45f, 0.08f);
        }

        // A label painted from sprite art, on the door's face.
        var labelArt = new SpriteArt()
            .Rect(0, 0, 256, 128, Color.FromHex(0x3B82C4), 24)
            .Frame(8, 8, 240, 112, 6, Color.White, 18)
            .Text("COLD", 128, 64, 64, Color.White);
        var label = Solid(scene, "Label", ShowcaseMeshes.Quad(),
            new Material("Label", Color.White) { Texture = new Sprite("ShowcaseLabel", 256, 128) { Art = labelArt }, Gloss = 0.3f });
        // Sits 0.01 in front of the door; in the same plane the two surfaces would flicker through
        // each other. The 0.8 by 0.4 size keeps the 2:1 shape of the 256 by 128 art.
        label.Transform.Position = at + new Vector3(-0.15f, -0.1f, -0.61f);
        label.Transform.LocalScale = new Vector3(0.8f, 0.4f, 1);
    }

    static void BuildUi(Scene scene)
    {
        var canvas = ShowcaseUi.Canvas(scene);
        // Top centre. Offsets count upwards from the anchor, so nodes hung from the top have a
        // negative y and the buttons, anchored at the bottom, a positive one.
        var top = new Vector2(0.5f, 1f);

        var title = ShowcaseUi.Node(scene, canvas, "Title", top, new Vector2(0, -70), new Vector2(1000, 100));
        ShowcaseUi.Text(title, "Renderer showcase", 64, Color.White).Shadow = new Color(0, 0, 0, 0.5f);

        var badgeArt = new SpriteArt()
            .Gradient(0, 0, 256, 256, Color.FromHex(0xFFD36E), Color.FromHex(0xE8962E), 56)
            .Ring(128, 128, 84, 100, Color.FromHex(0xFFF1C2))
            .Circle(128, 128, 70, Color.FromHex(0xC9731E))
            .Polygon(Color.FromHex(0xFFF1C2), new Vector2(128, 78), new Vector2(170, 150), new Vector2(86, 150))
            .Line(40, 220, 216, 220, 10, Color.FromHex(0x8A4B12));
        var badge = ShowcaseUi.Node(scene, canvas, "Badge", new Vector2(0, 1), new Vector2(170, -250), new Vector2(220, 220));
        ShowcaseUi.Image(badge, new Sprite("ShowcaseBadge") { Art = badgeArt }, Color.White);

        var radialArt = new SpriteArt().Circle(128, 128, 124, Color.White);
        var radialBack = ShowcaseUi.Node(scene, canvas, "Radial Back", new Vector2(1, 1), new Vector2(-170, -250), new Vector2(200, 200));
        ShowcaseUi.Image(radialBack, new Sprite("ShowcaseDisc") { Art = radialArt }, new Color(0, 0, 0, 0.35f));
        // Same centre and size as its parent, so the dark disc shows only where the fill leaves it
        // uncovered.
        var radial = ShowcaseUi.Node(scene, radialBack, "Radial", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        var radialImage = ShowcaseUi.Image(radial, new Sprite("ShowcaseDisc") { Art = radialArt }, Color.FromHex(0x6EE07A));
        radialImage.FillMethod = FillMethod.Radial360;
        // The "70%" below is fixed text and does not read this value; change both together. The
        // same goes for the bar's 0.65 and its label.
        radialImage.FillAmount = 0.7f;
        var radialText = ShowcaseUi.Node(scene, radialBack, "Radial Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80));
        ShowcaseUi.Text(radialText, "70%", 52, Color.White);

        var barBack = ShowcaseUi.Node(scene, canvas, "Bar", top, new Vector2(0, -420), new Vector2(560, 56));
        ShowcaseUi.Image(barBack, new Sprite("ShowcaseBarBack", 256, 32) { Art = new SpriteArt().Rect(0, 0, 256, 32, Color.FromHex(0x22304A), 16) }, Color.White);
        // 548 by 44 inside 560 by 56 leaves a rim of 6 on every side.
        var barFill = ShowcaseUi.Node(scene, barBack, "Bar Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(548, 44));
        var fill = ShowcaseUi.Image(barFill, new Sprite("ShowcaseBarFill", 256, 32) { Art = new SpriteArt().Gradient(0, 0, 256, 32, Color.FromHex(0x8BF08F), Color.FromHex(0x2FB34A), 16) }, Color.White);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.65f;
        var barText = ShowcaseUi.Node(scene, canvas, "Bar Label", top, new Vector2(0, -350), new Vector2(560, 60));
        ShowcaseUi.Text(barText, "Loading 65%", 40, Color.FromHex(0x1B2840), TextAlign.Left).Shadow = null;

        var note = ShowcaseUi.Node(scene, canvas, "Note", top, new Vector2(0, -530), new Vector2(900, 110));
        ShowcaseUi.Text(note, "Fridge on the left, gold ring on the right; blue mark left, orange right.", 34, Ink).Shadow = new Color(1, 1, 1, 0.6f);

        Button(scene, canvas, "Play Button", new Vector2(-230, 470), "PLAY", interactable: true);
        Button(scene, canvas, "Disabled Button", new Vector2(230, 470), "DISABLED", interactable: false);
    }

    static void Button(Scene scene, GameObject canvas, string name, Vector2 position, string label, bool interactable)
    {
        // The dark shape reaches down to 96 and the green face to 88, which leaves a lip of 8
        // along the bottom edge.
        var art = new SpriteArt()
            .Rect(0, 6, 256, 90, Color.FromHex(0x1F7A3A), 28)
            .Rect(0, 0, 256, 88, Color.FromHex(0x3CC463), 28)
            .Rect(10, 8, 236, 30, new Color(1, 1, 1, 0.25f), 15);
        var node = ShowcaseUi.Node(scene, canvas, name, new Vector2(0.5f, 0), position, new Vector2(400, 150));
        ShowcaseUi.Image(node, new Sprite("ShowcaseButton", 256, 96) { Art = art }, Color.White);
        node.AddComponent<Button>().Interactable = interactable;
        // Raised by 6 to centre the label on the green face, not on the whole picture: the face's
        // middle is 4 art units higher, and 4 × 150 / 96 is about 6.
        var text = ShowcaseUi.Node(scene, node, name + " Text", new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(380, 100));
        ShowcaseUi.Text(text, label, 54, Color.White);
    }

    static void BuildBoxes(Scene scene)
    {
        var sky = new Material("Sky", Color.FromHex(0xB7D9F0));
        sky.SetColor("_Tint", Color.White);
        scene.RenderSettings.Skybox = sky;
        var camera = Camera(scene, "Main Camera", new Vector3(0, 9f, -14f), new Vector3(30, 0, 0), 55f);
        camera.GameObject.Tag = Engine.Camera.MainCameraTag;

        var mesh = ShowcaseMeshes.Box();
        // Made once outside the loop: all boxes share one mesh and four looks, so the renderer can
        // gather them into a few instanced batches (see RenderBatch).
        Material[] materials =
        [
            new("Box A", Color.FromHex(0xE8C547)) { Gloss = 0.6f },
            new("Box B", Color.FromHex(0x5BA3E0)) { Gloss = 0.3f },
            new("Box C", Color.FromHex(0xE0685B)) { Gloss = 0.2f },
            new("Box D", Color.FromHex(0xEDEFF2)) { Gloss = 0.5f },
        ];
        const int columns = 50;
        for (var i = 0; i < BoxCount; i++)
        {
            var x = i % columns;
            var z = i / columns;
            // Column plus row gives diagonal stripes, so direct neighbours never share a material.
            // Box 1234 is column 34, row 24, and 58 % 4 = 2 picks Box C.
            var o = Solid(scene, "Box", mesh, materials[(x + z) % materials.Length]);
            // Columns run from -10.5 to 10.08 and rows from 0 away from the camera to 12.18.
            o.Transform.Position = new Vector3((x - columns / 2f) * 0.42f, 0, z * 0.42f);
            o.Transform.LocalScale = new Vector3(0.3f);
            // A square looks the same after a quarter turn, so angles below 90 cover every
            // distinct one. Box 3 gets 111 % 90 = 21 degrees.
            o.Transform.EulerAngles = new Vector3(0, (i * 37) % 90, 0);
        }
        BoxesLabel(scene);
    }

    static void BoxesLabel(Scene scene)
    {
        var canvas = ShowcaseUi.Canvas(scene);
        var label = ShowcaseUi.Node(scene, canvas, "Label", new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(1000, 100));
        ShowcaseUi.Text(label, $"{BoxCount} boxes", 60, Color.White);
    }

    /// <summary>
    /// A positive x angle tilts the view down: 90 looks straight down, as the strip camera does.
    /// The far plane of 100 lies well beyond everything in either scene.
    /// </summary>
    static Camera Camera(Scene scene, string name, Vector3 position, Vector3 euler, float fov)
    {
        var o = scene.Create(name);
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = fov;
        camera.FarClip = 100f;
        return camera;
    }

    /// <summary>
    /// Leaves the transform for the caller to set. The material is shared, not made per object, so
    /// changing it later alters every object that was given it, such as both fridge handles.
    /// </summary>
    static GameObject Solid(Scene scene, string name, Mesh mesh, Material material)
    {
        var o = scene.Create(name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return o;
    }

    /// <summary>
    /// A slot starts open: ghost style, a collider and no child. Callers turn it into a filled or
    /// closed one afterwards.
    /// </summary>
    static GameObject Slot(Scene scene, string name, Mesh mesh, Material material, Vector3 at)
    {
        var o = Solid(scene, name, mesh, material);
        o.GetComponent<MeshRenderer>()!.Style = RenderStyle.SlotGhost;
        o.AddComponent<BoxCollider>();
        o.Transform.Position = at;
        o.Transform.LocalScale = new Vector3(0.45f);
        return o;
    }
}
