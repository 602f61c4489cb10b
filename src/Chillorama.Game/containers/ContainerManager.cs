using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The counter on a container root: registers the container with the controller while the scene is
/// created (one more container to fill) and keeps a count of its free slots.
/// </summary>
public class ContainerManager : Behaviour
{
    public string id = "";
    public IContainerHost? gameController;

    // Declared for the retro fridge's controller; nothing sets it: a retro scene's containers register with
    // its controller through gameController, as a level's do.
    public IContainerHost? gameControllerRetroFrigde;

    public int productCount { get; set; }

    public void incProductCount() => productCount++;

    public virtual void decProductCount() => productCount--;

    public string getId() => id;

    protected override void Awake()
    {
        productCount = 0;
        gameController = SceneLookup.Host(Scene);
        // The controller must never reset containerCount after the scene is created: containers may
        // register before or after its own creation step.
        if (gameController is not null) gameController.incContainerCount();
        else Log.Error($"{GameObject.Name}: no controller on an object tagged \"{Tags.GameController}\"; the container is not counted");
    }
}
