namespace Chillorama.Engine;

/// <summary>A line or block of text drawn in its object's rectangle.</summary>
public sealed class Text : Component
{
    // A number shown with SetNumber lives in _digits; the string is made only if someone asks for Value.
    string? _value = "";
    char[] _digits = [];
    int _digitCount;
    int _number;
    bool _showsNumber;

    public string Value
    {
        get => _value ??= new string(_digits, 0, _digitCount);
        set
        {
            if (!_showsNumber && _value == value) return;
            _value = value;
            _showsNumber = false;
            Version++;
        }
    }

    /// <summary>Shows <paramref name="number"/> as <c>number.ToString()</c> would, without making a string:
    /// a counter that changes every frame allocates nothing.</summary>
    public void SetNumber(int number)
    {
        if (_showsNumber && number == _number) return;
        // Room for the longest int, sign included.
        if (_digits.Length == 0) _digits = new char[11];
        number.TryFormat(_digits, out _digitCount);
        _number = number;
        _showsNumber = true;
        _value = null;
        Version++;
    }

    /// <summary>The text's characters, without making a string of a number.</summary>
    public ReadOnlySpan<char> Characters => _value is { } s ? s.AsSpan() : _digits.AsSpan(0, _digitCount);

    /// <summary>Counts changes of the text, so that a renderer can keep its layout until the next one.</summary>
    public int Version { get; private set; }

    /// <summary>Letter height in reference units.</summary>
    public float FontSize { get; set; } = 48;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Enabled { get; set; } = true;

    /// <summary>Drawn behind the letters, offset down and right, for legibility over busy pictures.</summary>
    public Color? Shadow { get; set; } = new Color(0, 0, 0, 0.45f);

    protected internal override Component CloneForCopy()
    {
        var copy = (Text)base.CloneForCopy();
        copy._digits = (char[])_digits.Clone();
        return copy;
    }
}
