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
        selectedProduct = selectedProductList.Length > 0 ? selectedProductList[0] : null;
        curActiveProductsUI.GetComponent<ProductButtonsManager>()?.setProductButtonsToDefaultState();
        curActiveProductsUI.SetActive(true);
        if (scrollUI.GetComponent<ScrollRect>() is { } view) view.Content = curActiveProductsUI.GetComponent<RectTransform>();
    }

    public void deactivateProductSelectUI() => curActiveProductsUI?.SetActive(false);

    /// <summary>Bound to the product buttons, each with its index.</summary>
    public void selectProduct(int i)
    {
        if (i >= 0 && i < selectedProductList.Length) selectedProduct = selectedProductList[i];
    }
}
