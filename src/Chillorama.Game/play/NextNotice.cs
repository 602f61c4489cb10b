using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// On the level-complete card: once Next has been pressed (its button gone), says that the next level is
/// on its way, its dots counting on, so the card never stands with nothing to read or press while the
/// reward is counted in and the next scene loads.
/// </summary>
public sealed class NextNotice : Behaviour
{
    public GameObject next = null!;
    public Text label = null!;
    public string caption = "Next level coming";
    public float dotSeconds = 0.35f;

    float _since = -1;
    int _dots = -1;
    string[]? _captions;

    protected override void LateUpdate()
    {
        var show = !next.ActiveSelf;
        if (label.GameObject.ActiveSelf != show) label.GameObject.SetActive(show);
        if (!show)
        {
            _since = -1;
            return;
        }
        if (_since < 0) _since = Time.Time;
        var dots = 1 + (int)((Time.Time - _since) / dotSeconds) % 3;
        if (dots == _dots) return;
        _dots = dots;
        // Padded to one width, so the centred words stand still while the dots count.
        _captions ??= [caption + ".  ", caption + ".. ", caption + "..."];
        label.Value = _captions[dots - 1];
    }
}
