using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>Stands in for the level controller: records what containers hand over.</summary>
internal sealed class FakeHost : Behaviour, IContainerHost
{
    public int containerCount { get; set; }
    public bool IsContainerSelected { get; set; }
    public GameObject ScrollUI { get; set; } = null!;
    public int ActivateCalls;
    public bool ScrollUIActiveAtActivate;
    public readonly List<Sprite?> OrderImages = [];

    public void activateProductSelectUI()
    {
        ActivateCalls++;
        ScrollUIActiveAtActivate = ScrollUI.ActiveSelf;
    }

    public void setOrderImage(Sprite? img) => OrderImages.Add(img);

    public void incContainerCount() => containerCount++;

    public void decContainerCount() => containerCount--;

    /// <summary>An object tagged "GameController" with this host and a hidden scroll list.</summary>
    public static FakeHost AddTo(Scene scene)
    {
        var o = scene.Create(Tags.GameController);
        o.Tag = Tags.GameController;
        var host = o.AddComponent<FakeHost>();
        host.ScrollUI = scene.Create("ScrollUI");
        host.ScrollUI.SetActive(false);
        return host;
    }
}
