using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A product button: a click selects it and deselects the sibling that was selected. The selection is
/// the button's tag, "SelectedButton" or "Untagged".
/// </summary>
public class OnProductUIClick : Behaviour
{

    public Sprite? notActiveImg;
    public Sprite? activeImg;

    protected override void OnPointerClick()
    {
        if (GameObject.CompareTag(Tags.SelectedButton)) return;
        enableProductButton();
        var parent = Transform.Parent;
        if (parent is null) return;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var sibling = parent.GetChild(i).GameObject;
            if (sibling == GameObject || !sibling.CompareTag(Tags.SelectedButton)) continue;
            sibling.GetComponent<OnProductUIClick>()?.disableProductButton();
            break;
        }
    }

    public void enableProductButton()
    {
        GameObject.Tag = Tags.SelectedButton;
        SetPicture(activeImg);
    }

    public void disableProductButton()
    {
        GameObject.Tag = GameObject.Untagged;
        SetPicture(notActiveImg);
    }

    void SetPicture(Sprite? sprite)
    {
        if (GameObject.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }
}
