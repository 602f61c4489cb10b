using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// What both level controllers keep for the containers: the count of containers not yet done, whether one
/// is out, the product list object and the order picture, and the hand-overs of <see cref="IContainerHost"/>
/// on them, and the level menu. Each controller says itself how a container's products are chosen.
/// </summary>
public abstract class ContainerHost : Behaviour, IContainerHost
{
    public GameObject scrollUI = null!;
    public GameObject orderUI = null!;
    public int containerCount;
    public bool isContainerSelected;
    /// <summary>The in-level menu; while it is open the scene takes no pointer input.</summary>
    public LevelMenu? levelMenu;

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
