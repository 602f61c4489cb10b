using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// What containers hand over to the level's controller: both the standard and the retro controller take
/// these, so the movers and counters serve every fridge. The movers and counters find it on the object
/// tagged "GameController".
/// </summary>
public interface IContainerHost
{
    /// <summary>Containers not yet done.</summary>
    int containerCount { get; set; }

    /// <summary>A container is out or on its way back.</summary>
    bool IsContainerSelected { get; set; }

    /// <summary>The scrolling product list object, shown when a container has come out.</summary>
    GameObject ScrollUI { get; set; }

    /// <summary>The container's opening move has ended: choose its products.</summary>
    void activateProductSelectUI();

    /// <summary>Show an order picture (the bear fridge's top door hands one over).</summary>
    void setOrderImage(Sprite? img);
}
