using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The customer's order of the bear fridge, one for the whole scene. The top door draws its note when the
/// scene starts; this shows that same order in the bear's thought bubble, ticks a line of the note when
/// that line's grocery goes into the head compartment (a grocery the order does not list ticks nothing),
/// and keeps the end card's "Order n/m" up to date.
/// </summary>
public sealed class BearOrder : Behaviour
{
    const float TickPopSeconds = 0.25f;

    public BearTopDoorMover? topDoor;
    /// <summary>The container whose slots the order is for: the head compartment.</summary>
    public ContainerManager? compartment;
    public OrderSheet[] orders = [];
    /// <summary>The groceries an order may list, and the picture of each that the thought bubble shows.</summary>
    public GameObject[] groceries = [];
    public Sprite[] pictures = [];
    /// <summary>The thought bubble's images, one per line.</summary>
    public Image[] wishPictures = [];
    /// <summary>The note's tick marks, one per line, hidden until the line is met.</summary>
    public GameObject[] ticks = [];
    public Text? endLine;

    OrderSheet? _shown;
    bool[] _met = [];

    /// <summary>The order the top door drew, once it has drawn one.</summary>
    public OrderSheet? Current
    {
        get
        {
            if (topDoor?.orderImage is not { } note) return null;
            foreach (var o in orders)
                if (o.Note == note) return o;
            return null;
        }
    }

    public int Count => _met.Length;

    public int Met
    {
        get
        {
            var n = 0;
            foreach (var m in _met) if (m) n++;
            return n;
        }
    }

    public bool IsMet(int line) => line >= 0 && line < _met.Length && _met[line];

    /// <summary>The grocery the strip starts on when <paramref name="container"/> comes out: the order's
    /// first line for the compartment, none for any other container.</summary>
    public GameObject? FirstGroceryFor(ContainerManager? container) =>
        container is not null && container == compartment && Current is { Lines.Length: > 0 } sheet ? sheet.Lines[0] : null;

    // The door draws at its first frame, which may come after this one's: the order is taken up when it shows.
    protected override void Update()
    {
        if (Current is { } sheet && sheet != _shown) Show(sheet);
    }

    void Show(OrderSheet sheet)
    {
        _shown = sheet;
        _met = new bool[sheet.Lines.Length];
        for (var i = 0; i < wishPictures.Length; i++)
        {
            wishPictures[i].Sprite = i < sheet.Lines.Length ? PictureOf(sheet.Lines[i]) : null;
            wishPictures[i].GameObject.SetActive(i < sheet.Lines.Length);
        }
        foreach (var t in ticks) t.SetActive(false);
        WriteEndLine();
    }

    public Sprite? PictureOf(GameObject grocery)
    {
        var i = Array.IndexOf(groceries, grocery);
        return i >= 0 && i < pictures.Length ? pictures[i] : null;
    }

    /// <summary>
    /// A copy of <paramref name="template"/> has gone into <paramref name="container"/>: in the compartment it
    /// ticks the first line of the order still open for that grocery. Returns whether a line ticked.
    /// </summary>
    public bool Placed(GameObject? template, ContainerManager? container)
    {
        if (template is null || container is null || container != compartment) return false;
        if (_shown is null && Current is { } sheet) Show(sheet);
        if (_shown is null) return false;
        for (var i = 0; i < _met.Length; i++)
        {
            if (_met[i] || _shown.Lines[i] != template) continue;
            _met[i] = true;
            if (i < ticks.Length) Tick(ticks[i]);
            WriteEndLine();
            Log.Info($"order: {template.Name} ticked, {Met} of {Count}");
            return true;
        }
        return false;
    }

    void Tick(GameObject tick)
    {
        tick.SetActive(true);
        var full = tick.Transform.LocalScale;
        tick.Transform.LocalScale = full * 0.2f;
        Tweens.Scale(tick.Transform, full, TickPopSeconds).SetEase(Ease.OutBack);
    }

    void WriteEndLine()
    {
        if (endLine is not null) endLine.Value = Line(Met, Count);
    }

    /// <summary>The end card's line: how much of the order was met.</summary>
    public static string Line(int met, int count) => $"Order {met}/{count}";
}
