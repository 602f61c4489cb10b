using Chillorama.Engine;

namespace Chillorama.Game;

public sealed partial class GameControllerRetroFrigde
{
    /// <summary>
    /// A container's opening move has ended: the side door takes its own products; any other container
    /// keeps the list in use, or gets the side door's when none has been in use yet. The list's buttons
    /// start with the first selected and become the scroll view's content.
    /// </summary>
    public override void activateProductSelectUI()
    {
        if (containerManager?.getId() == SideDoorId || curActiveProductsUI is null)
        {
            selectedProductList = productListSideDoor;
            curActiveProductsUI = productsSideDoorUI;
        }
        var first = selectedProductList.Length > 0 ? 0 : -1;
        // The bear's compartment opens on the order's first grocery, its button chosen and in view.
        if (order?.FirstGroceryFor(containerManager) is { } wanted && Array.IndexOf(selectedProductList, wanted) is >= 0 and var w) first = w;
        selectedProduct = first >= 0 ? selectedProductList[first] : null;
        var buttons = curActiveProductsUI.GetComponent<ProductButtonsManager>();
        buttons?.selectProductButton(Math.Max(first, 0));
        curActiveProductsUI.SetActive(true);
        if (scrollUI.GetComponent<ScrollRect>() is not { } view) return;
        view.Content = curActiveProductsUI.GetComponent<RectTransform>();
        if (first >= 0 && buttons is not null && first < buttons.Transform.ChildCount)
            scrollUI.GetComponent<ScrollViewClamp>()?.Reveal(buttons.Transform.GetChild(first).GameObject.GetComponent<RectTransform>());
    }

    public override void deactivateProductSelectUI() => curActiveProductsUI?.SetActive(false);
}
