using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// While the level menu is open, hides what stands on the screen under it and would show round its card:
/// the hold prompts sit just under the card's foot, and their bubble poked out beneath it. Whatever the
/// level shows or hides meanwhile stays its own: only the pictures' drawing is switched, and given back
/// when the menu closes.
/// </summary>
public sealed class MenuCover : Behaviour
{
    public LevelMenu? menu;
    public GameObject[] covered = [];

    readonly List<Image> _images = [];
    readonly List<Text> _texts = [];
    bool _hidden;

    protected override void Start()
    {
        foreach (var root in covered) Collect(root.Transform);
    }

    void Collect(Transform t)
    {
        if (t.GameObject.GetComponent<Image>() is { } image) _images.Add(image);
        if (t.GameObject.GetComponent<Text>() is { } text) _texts.Add(text);
        foreach (var child in t.Children) Collect(child);
    }

    protected override void LateUpdate()
    {
        var hide = menu is { IsOpen: true };
        if (hide == _hidden) return;
        _hidden = hide;
        foreach (var image in _images) image.Enabled = !hide;
        foreach (var text in _texts) text.Enabled = !hide;
    }
}
