/*
 * Fills a scene with one example of each thing the renderer is to show, arranged around a fridge
 * on a floor. Build sets the sky, then three cameras that share the window through their
 * viewports, depths and culling masks, then the solids, slots and marks, and last the canvas.
 * Objects come from the ShowcaseScenes helpers and are then placed and scaled here, so positions
 * are world coordinates that depend on each other by number only. Motion comes from the Spinner
 * components on the gem and the ring.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>A bit of everything the renderer draws: lit and glossy solids, a see-through ball, slot ghosts,
/// a textured label, an unlit glow, three cameras (a strip from above, a depth-only overlay), the sky's tint.</summary>
internal static class ShowcaseScene
{
    public static void Build(Scene scene)
    {
        // One unit box serves the floor, fridge, slots and blocks; since it is one unit wide,
        // LocalScale is the size of each.
        var box = ShowcaseMeshes.Box();
        var sky = new Material("Sky", Color.FromHex(0x9ED3F2));
        sky.SetColor(RenderSettings.SkyTint, Color.FromHex(0xFFE6CC));
        scene.RenderSettings.Skybox = sky;

        var main = ShowcaseScenes.Camera(scene, "Main Camera", new Vector3(0, 1.5f, -6.2f), new Vector3(10, 0, 0), 50f);
        main.GameObject.Tag = Camera.MainCameraTag;
        // Viewports are x, y, width and height as fractions of the window, from the bottom left.
        // This one takes the top 80 % and the strip the 20 % below, so a change to one height
        // needs the same change in the other.
        main.Viewport = new Vector4(0, 0.2f, 1, 0.8f);

        // A second view from above in a strip along the bottom, drawn after the main one.
        var strip = ShowcaseScenes.Camera(scene, "Strip Camera", new Vector3(0, 7f, 0.2f), new Vector3(90, 0, 0), 40f);
        strip.Viewport = new Vector4(0, 0, 1, 0.2f);
        strip.Depth = 1;
        strip.Clear = CameraClear.SolidColor;
        strip.Background = Color.FromHex(0x1E2633);

        // An overlay drawn over the main view without clearing it: a gem on a layer only it sees.
        const int overlayLayer = 8;
        // Clears bit 8 and leaves the rest set: 1u << 8 is 0x100, so the mask is 0xFFFFFEFF. The
        // strip needs the same, and the overlay has the reverse, bit 8 alone.
        main.CullingMask = ~(1u << overlayLayer);
        strip.CullingMask = ~(1u << overlayLayer);
        var overlay = ShowcaseScenes.Camera(scene, "Overlay Camera", new Vector3(40, 0, -2.2f), Vector3.Zero, 40f);
        // Covers x 0.6 to 1 and y 0.2 to 0.45: the lower right corner of the main view, just above
        // the strip.
        overlay.Viewport = new Vector4(0.6f, 0.2f, 0.4f, 0.25f);
        overlay.Depth = 2;
        // Keeps the colours already drawn as the backdrop but drops their depth, so that nearer
        // solids of the main view cannot hide the gem.
        overlay.Clear = CameraClear.DepthOnly;
        overlay.CullingMask = 1u << overlayLayer;
        var gem = ShowcaseScenes.Solid(scene, "Overlay Gem", Shapes.Gem(0.5f, 0.2f, 0.4f, 8), new Material("Ruby", Color.FromHex(0xE0457B)) { Gloss = 0.8f });
        // Must match the overlay's mask: on another layer the gem would be missing from the
        // overlay. It stands at x = 40, apart from the other objects, 2.2 in front of its camera.
        gem.Layer = overlayLayer;
        gem.Transform.Position = new Vector3(40, 0, 0);
        gem.Transform.EulerAngles = new Vector3(-70, 0, 0);
        // Spinner turns about the world's axes, so the tilted gem goes round the vertical, once in
        // 360 / 60 = 6 seconds.
        gem.AddComponent<Spinner>().DegreesPerSecond = new Vector3(0, 60, 0);

        var floor = ShowcaseScenes.Solid(scene, "Floor", box, new Material("Floor", Color.FromHex(0xC9CED6)) { Gloss = 0.1f });
        // The top of the floor is at −1.2 + 0.2 / 2 = −1.1. The fridge (0.1 − 2.4 / 2) and the red
        // block (−0.7 − 0.8 / 2) rest at that height, so moving the floor means moving them too.
        floor.Transform.Position = new Vector3(0, -1.2f, 0.5f);
        floor.Transform.LocalScale = new Vector3(7, 0.2f, 5);

        Fridge(scene, box, new Vector3(-1.25f, 0.1f, 0.2f));

        var ring = ShowcaseScenes.Solid(scene, "Gold Ring", ShowcaseMeshes.Torus(), new Material("Gold", Color.FromHex(0xF2C14E)) { Gloss = 0.9f });
        ring.Transform.Position = new Vector3(1.25f, 0.9f, 0);
        ring.Transform.EulerAngles = new Vector3(20, 0, 0);
        ring.AddComponent<Spinner>().DegreesPerSecond = new Vector3(0, 45, 0);

        var silver = ShowcaseScenes.Solid(scene, "Silver Bar", box, new Material("Silver", Color.FromHex(0xC8CDD3)) { Gloss = 0.75f });
        silver.Transform.Position = new Vector3(1.3f, -0.85f, 0.3f);
        silver.Transform.LocalScale = new Vector3(1.1f, 0.35f, 0.5f);
        silver.Transform.EulerAngles = new Vector3(0, 25, 0);

        // Behind the glass: the red block must show through it, tinted.
        var red = ShowcaseScenes.Solid(scene, "Red Block", box, new Material("Red", Color.FromHex(0xD94B4B)) { Gloss = 0.3f });
        red.Transform.Position = new Vector3(0.35f, -0.7f, 0.6f);
        red.Transform.LocalScale = new Vector3(0.5f, 0.8f, 0.5f);
        var glass = ShowcaseScenes.Solid(scene, "Glass", ShowcaseMeshes.Sphere(), new Material("Glass", Color.FromHex(0x7FC8FF, 0.35f)) { Transparent = true, Gloss = 0.9f });
        glass.Transform.Position = new Vector3(0.3f, -0.55f, -0.5f);
        glass.Transform.LocalScale = new Vector3(0.9f);

        // Three empty slots: only the first shows its ghost (the others are filled or closed).
        var slotMaterial = new Material("Slot", Color.FromHex(0x6EE07A));
        var ghost = ShowcaseScenes.Slot(scene, "Slot Open", box, slotMaterial, new Vector3(-0.45f, -0.9f, -1.3f));
        var filled = ShowcaseScenes.Slot(scene, "Slot Filled", box, slotMaterial, new Vector3(-1.1f, -0.9f, -1.6f));
        var product = ShowcaseScenes.Solid(scene, "Product", box, new Material("Product", Color.FromHex(0x5A7BD8)) { Gloss = 0.4f });
        // Keeps the local position, so the product sits at the slot's centre instead of staying
        // where it was in the world. It also takes on the slot's scale: 0.6 × 0.45 makes it 0.27
        // wide.
        product.Transform.SetParent(filled.Transform, worldPositionStays: false);
        product.Transform.LocalScale = new Vector3(0.6f);
        var closed = ShowcaseScenes.Slot(scene, "Slot Closed", box, slotMaterial, new Vector3(-1.8f, -0.9f, -1.6f));
        // Slot always adds the collider, so the lookup cannot come back null here.
        closed.GetComponent<BoxCollider>()!.Enabled = false;
        ghost.Transform.LocalScale = new Vector3(0.45f);

        var glow = ShowcaseScenes.Solid(scene, "Glow", ShowcaseMeshes.Sphere(), new Material("Glow", Color.FromHex(0xFFF3A0)) { Unlit = true });
        glow.Transform.Position = new Vector3(2.0f, 2.1f, 1.2f);
        glow.Transform.LocalScale = new Vector3(0.35f);

        // Marks for checking orientation: blue on the engine's -X side, orange on +X.
        var left = ShowcaseScenes.Solid(scene, "Left Mark", box, new Material("Left", Color.FromHex(0x3A6FF2)));
        left.Transform.Position = new Vector3(-1.7f, 2.05f, 0.4f);
        left.Transform.LocalScale = new Vector3(0.35f);
        var right = ShowcaseScenes.Solid(scene, "Right Mark", box, new Material("Right", Color.FromHex(0xF28C28)));
        right.Transform.Position = new Vector3(0.4f, 2.05f, 0.4f);
        right.Transform.LocalScale = new Vector3(0.35f);

        ShowcaseCanvas.Build(scene);
    }

    /// <summary>
    /// Places the parts by offsets from the body's centre. They are separate objects, not children
    /// of the body: moving the body afterwards would leave them behind, while changing the argument
    /// moves the whole fridge.
    /// </summary>
    static void Fridge(Scene scene, Mesh box, Vector3 at)
    {
        var white = new Material("Fridge", Color.FromHex(0xEEF2F6)) { Gloss = 0.55f };
        var body = ShowcaseScenes.Solid(scene, "Fridge", box, white);
        body.Transform.Position = at;
        body.Transform.LocalScale = new Vector3(1.4f, 2.4f, 1.2f);

        var seam = ShowcaseScenes.Solid(scene, "Freezer Seam", box, new Material("Seam", Color.FromHex(0x8D96A3)));
        // The body is 1.2 deep, so its front face is at −0.6. The seam is centred on it and, 0.02
        // thick, stands out by 0.01.
        seam.Transform.Position = at + new Vector3(0, 0.55f, -0.6f);
        seam.Transform.LocalScale = new Vector3(1.38f, 0.04f, 0.02f);

        var steel = new Material("Handle", Color.FromHex(0xA8B0BA)) { Gloss = 0.85f };
        // One handle above the seam at 0.55 and one below it, each 0.45 tall: 0.575 to 1.025 and
        // −0.425 to 0.025.
        foreach (var y in new[] { 0.8f, -0.2f })
        {
            var handle = ShowcaseScenes.Solid(scene, "Handle", box, steel);
            handle.Transform.Position = at + new Vector3(0.5f, y, -0.66f);
            handle.Transform.LocalScale = new Vector3(0.07f, 0.45f, 0.08f);
        }

        // A label painted from sprite art, on the door's face.
        var labelArt = new SpriteArt()
            .Rect(0, 0, 256, 128, Color.FromHex(0x3B82C4), 24)
            .Frame(8, 8, 240, 112, 6, Color.White, 18)
            .Text("COLD", 128, 64, 64, Color.White);
        var label = ShowcaseScenes.Solid(scene, "Label", ShowcaseMeshes.Quad(),
            new Material("Label", Color.White) { Texture = new Sprite("ShowcaseLabel", 256, 128) { Art = labelArt }, Gloss = 0.3f });
        // Lies 0.01 in front of the door; level with it, the two surfaces would flicker through
        // each other. The scale of 0.8 by 0.4 keeps the 2 : 1 shape of the 256 × 128 art.
        label.Transform.Position = at + new Vector3(-0.15f, -0.1f, -0.61f);
        label.Transform.LocalScale = new Vector3(0.8f, 0.4f, 1);
    }
}
