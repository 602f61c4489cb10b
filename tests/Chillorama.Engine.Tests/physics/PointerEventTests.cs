/*
 * Checks which pointer events reach a collider's behaviours when simulated presses, drags and
 * releases go through a running game. Game builds the scene, with a box at the origin, a camera
 * ten units before it and, on request, a button between them, and Probe writes the box's calls to
 * the shared journal. Each test drives the input, then drains the journal and compares names and
 * order.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

public class PointerEventTests
{
    static readonly Vector2 Centre = new(270, 480);
    static readonly Vector2 Corner = new(10, 10);

    readonly Journal _journal = new();
    GameObject _box = null!;

    /// <summary>
    /// Sets _box while the scene is being built, so call it before touching that field.
    /// </summary>
    TestGame Game(bool buttonOverCentre = false) => TestGame.Started(s =>
    {
        if (buttonOverCentre)
        {
            // A small button in front of the collider, as an interface control over the scene.
            var canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var button = s.Create("Button", canvas.Transform);
            button.AddComponent<RectTransform>().SizeDelta = new Vector2(40, 40);
            button.AddComponent<Image>();
            button.AddComponent<Button>().AddListener(() => _journal.Add("Button clicked"));
        }
        var cam = s.Create("Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        _box = s.Create("Box");
        _box.AddComponent<BoxCollider>();
        Probe.On(_box, _journal);
    });

    /// <summary>
    /// Draining empties the journal, so a second call sees only later events. The filter drops
    /// lifecycle calls that are not about the pointer.
    /// </summary>
    List<string> PointerEvents() => _journal.Drain().Where(e => e.Contains("Pointer")).ToList();

    [Fact]
    public void A_press_on_a_collider_tells_its_behaviours_and_every_held_frame_after_is_a_drag()
    {
        var game = Game();
        game.Sim.Press(Centre);
        game.Sim.DragTo(Corner, 2);
        game.Sim.Release();
        game.Frame();

        // The press gives the down and the two DragTo frames give one drag each; the release adds
        // none.
        Assert.Equal(["Box.OnPointerDown", "Box.OnPointerDrag", "Box.OnPointerDrag"], PointerEvents());
    }

    [Fact]
    public void A_press_beside_the_collider_or_on_a_disabled_one_tells_nobody()
    {
        var game = Game();
        game.Sim.Tap(Corner);
        _box.GetComponent<BoxCollider>()!.Enabled = false;
        game.Sim.Tap(Centre);
        Assert.Empty(PointerEvents());
    }

    [Fact]
    public void Drags_stop_once_the_pressed_object_is_destroyed()
    {
        var game = Game();
        game.Sim.Press(Centre);
        game.Scene.Destroy(_box);
        game.Frame(3);
        // The destroy happens at the end of the frame after the press, which still sees one drag.
        Assert.Equal(["Box.OnPointerDown", "Box.OnPointerDrag"], PointerEvents());
    }

    [Fact]
    public void A_press_on_an_interface_control_is_the_controls_alone()
    {
        var game = Game(buttonOverCentre: true);
        game.Sim.Press(Centre);
        Assert.True(game.Runtime.Input.PressOverUi);
        game.Sim.DragTo(Centre + new Vector2(2, 0));
        game.Sim.Release();
        // The filter lets the box's pointer events through too, so this equality also proves that
        // the box heard nothing.
        Assert.Equal(["Button clicked"], _journal.Drain().Where(e => e.Contains("Pointer") || e.Contains("clicked")));

        // Beside the control the collider answers again.
        game.Sim.Press(Centre + new Vector2(25, 0));
        // The button reaches 20 pixels either side of the centre, so 25 clears it and still lands
        // on the box.
        Assert.False(game.Runtime.Input.PressOverUi);
        game.Sim.Release();
        Assert.Equal(["Box.OnPointerDown"], PointerEvents());
    }
}
