using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// What both controllers keep for their containers: the count of containers still to do, whether one is
/// out, the scrolling product list the movers show, and the order picture the bear's top door hands over.
/// The standard and the retro controller derive from it, so the movers and counters serve every fridge.
/// </summary>
public abstract class ContainerHost : Behaviour, IContainerHost
{
    public GameObject scrollUI = null!;
    public GameObject orderUI = null!;
    public int containerCount;
    public bool isContainerSelected;

    public bool IsContainerSelected
    {
        get => isContainerSelected;
        set => isContainerSelected = value;
    }

    public GameObject ScrollUI
    {
        get => scrollUI;
        set => scrollUI = value;
    }

    int IContainerHost.containerCount
    {
        get => containerCount;
        set => containerCount = value;
    }

    public void incContainerCount() => containerCount++;

    public void decContainerCount() => containerCount--;

    public abstract void activateProductSelectUI();

    public void setOrderImage(Sprite? img) => OrderPicture.Show(orderUI, img);

    public void disableOrderImage() => OrderPicture.Hide(orderUI);
}
