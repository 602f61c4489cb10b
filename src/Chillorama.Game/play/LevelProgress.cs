using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The top bar's count of how far the level is: containers filled of the level's containers. A container
/// counts as filled once it is back in place full, when its controller lowers the count of containers
/// still to do; the level's total is that count as the scene starts, every container registered.
/// </summary>
public sealed class LevelProgress : Behaviour
{
    public FridgeController? host;
    public Text label = null!;

    int _total = -1;
    int _shown = -1;

    /// <summary>Containers filled so far.</summary>
    public int Filled => host is null || _total < 0 ? 0 : Math.Clamp(_total - host.containerCount, 0, _total);

    /// <summary>The level's containers.</summary>
    public int Total => Math.Max(_total, 0);

    public static string Caption(int filled, int total) => $"Filled {filled}/{total}";

    protected override void Start()
    {
        if (host is null)
        {
            Log.Error($"{GameObject.Name}: the level's progress has no controller to follow");
            return;
        }
        _total = host.containerCount;
    }

    protected override void LateUpdate()
    {
        if (_total < 0 || Filled == _shown) return;
        _shown = Filled;
        label.Value = Caption(_shown, _total);
    }
}
