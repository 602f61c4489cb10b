using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The products panel: puts its buttons back to the first one selected.</summary>
public class ProductButtonsManager : Behaviour
{
    public void setProductButtonsToDefaultState() => selectProductButton(0);

    /// <summary>The button at <paramref name="index"/> shows chosen, every other one not.</summary>
    public void selectProductButton(int index)
    {
        var panel = Transform;
        for (var i = 0; i < panel.ChildCount; i++)
        {
            var button = panel.GetChild(i).GameObject.GetComponent<OnProductUIClick>();
            if (button is null) continue;
            if (i == index) button.enableProductButton();
            else button.disableProductButton();
        }
    }
}
