namespace Chillorama.Engine.Tests;

/// <summary>
/// A behaviour that writes each step it receives into a shared journal as "Label.Step", and runs optional
/// hooks, so that a test can read the order in which the runtime called things.
/// </summary>
internal sealed class Probe : Behaviour
{
    public Journal Journal = new();
    public string Label = "";
    public Action<Probe>? OnAwakeHook;
    public Action<Probe>? OnUpdateHook;
    public Action<Probe>? OnDestroyHook;

    /// <summary>The number of the frame running now (the first frame is 1).</summary>
    public long Frame => Runtime.Time.FrameCount;

    void Note(string step) => Journal.Add(Label + "." + step);

    protected internal override void Awake() { Note("Awake"); OnAwakeHook?.Invoke(this); }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() { Note("Update"); OnUpdateHook?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() { Note("OnDestroy"); OnDestroyHook?.Invoke(this); }
    protected internal override void OnPointerDown() => Note("OnPointerDown");
    protected internal override void OnPointerDrag() => Note("OnPointerDrag");
    protected internal override void OnPointerClick() => Note("OnPointerClick");

    /// <summary>Adds a probe to <paramref name="obj"/> writing into <paramref name="journal"/>.</summary>
    public static Probe On(GameObject obj, Journal journal, string? label = null)
    {
        var p = obj.AddComponent<Probe>();
        p.Journal = journal;
        p.Label = label ?? obj.Name;
        return p;
    }
}
