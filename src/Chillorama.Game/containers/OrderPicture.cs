using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The order picture both controllers show when the bear fridge's top door hands one over.</summary>
public static class OrderPicture
{
    /// <summary>Shows <paramref name="img"/> on the order object; without a picture nothing changes.</summary>
    public static void Show(GameObject orderUI, Sprite? img)
    {
        if (img is null) return;
        if (orderUI.GetComponent<Image>() is { } image) image.Sprite = img;
        orderUI.SetActive(true);
    }

    public static void Hide(GameObject orderUI)
    {
        orderUI.SetActive(false);
        if (orderUI.GetComponent<Image>() is { } image) image.Sprite = null;
    }
}
