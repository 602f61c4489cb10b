using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Announces a container's next layer as it opens: when every slot of a layer is filled and another layer
/// stands above, a banner says so for a moment ("Layer 2 of 3"), so a player who filled the first layer
/// knows there is more. The slots of that layer show as ghosts from then on (see <see cref="SceneVisibility"/>).
/// </summary>
public sealed class LayerAnnouncer : Behaviour
{
    public GameController? game;
    public GameObject banner = null!;
    public Text label = null!;
    public float showSeconds = 1.6f;

    LayeredContainerManager? _watched;
    int _full;
    float _hideAt = -1;

    public static string Caption(int layer, int layers) => $"Layer {layer} of {layers}!";

    protected override void Update()
    {
        var container = game?.SelectedContainer;
        if (container != _watched)
        {
            _watched = container;
            _full = container is null ? 0 : container.FullLayers();
            Hide();
            return;
        }
        if (container is not null)
        {
            var full = container.FullLayers();
            if (full > _full && full < container.layers.Length) Show(full + 1, container.layers.Length);
            _full = full;
        }
        if (_hideAt >= 0 && Time.Time >= _hideAt) Hide();
    }

    void Show(int layer, int layers)
    {
        label.Value = Caption(layer, layers);
        banner.SetActive(true);
        _hideAt = Time.Time + showSeconds;
    }

    void Hide()
    {
        _hideAt = -1;
        if (banner.ActiveSelf) banner.SetActive(false);
    }
}
