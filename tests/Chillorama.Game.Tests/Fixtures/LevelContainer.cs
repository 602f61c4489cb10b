using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>A container built by <see cref="LevelFixture"/>: root, mover object, counter and close-up pose.</summary>
public sealed class LevelContainer(ContainerPlan plan, GameObject root, GameObject mover, LayeredContainerManager manager, Transform closeUp)
{
    public ContainerPlan Plan { get; } = plan;
    public GameObject Root { get; } = root;
    /// <summary>The tappable object, carrying the mover behaviour and the container's collider.</summary>
    public GameObject Mover { get; } = mover;
    public LayeredContainerManager Manager { get; } = manager;
    public Transform CloseUp { get; } = closeUp;

    public int LayerCount => Manager.layers.Length;

    public int LayerSize(int layer) => Manager.layers[layer].Transform.ChildCount;

    public GameObject HitBox(int layer, int index) => Manager.layers[layer].Transform.GetChild(index).GameObject;

    public BoxCollider ColliderOf(int layer, int index) => HitBox(layer, index).GetComponent<BoxCollider>()!;

    /// <summary>The placed product of a hit box, if any.</summary>
    public GameObject? ProductIn(int layer, int index)
    {
        var t = HitBox(layer, index).Transform;
        return t.ChildCount > 0 ? t.GetChild(0).GameObject : null;
    }

    public IEnumerable<GameObject> HitBoxes()
    {
        for (var layer = 0; layer < LayerCount; layer++)
            for (var i = 0; i < LayerSize(layer); i++)
                yield return HitBox(layer, i);
    }
}
