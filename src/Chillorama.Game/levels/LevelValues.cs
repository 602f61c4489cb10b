/*
 * Checks single values for LevelReader. Each check takes the value as read and its JSON path, and
 * either returns it in a usable, non-null form or throws a LevelFileException that
 * LevelReader.Read turns into a fault. Nothing is kept between calls.
 */
using System.Globalization;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The checks of single values in a level file: present, in range, a known word, a colour. Each
/// names the field by its JSON path when it refuses.</summary>
internal static class LevelValues
{
    public static T Need<T>(T? value, string at) where T : class => value ?? throw new LevelFileException(at, "missing");

    /// <summary>
    /// A separate overload because float? is a Nullable, which the class constraint above shuts
    /// out. It checks presence only; a range takes a further call to Number.
    /// </summary>
    public static float Need(float? value, string at) => value ?? throw new LevelFileException(at, "missing");

    /// <summary>
    /// Both ends are allowed: with 1 to 999, 999 passes and 1000 is refused.
    /// </summary>
    public static int Whole(int? value, string at, int min, int max)
    {
        if (value is not { } v) throw new LevelFileException(at, "missing");
        if (v < min || v > max) throw new LevelFileException(at, $"{v} is out of range: a whole number from {min} to {max}");
        return v;
    }

    public static float Number(float v, string at, float min, float max)
    {
        // NaN compares false with both bounds and would slip through without the IsFinite test.
        // The invariant culture keeps the message at 1.5 where the system would write 1,5.
        if (!float.IsFinite(v) || v < min || v > max)
            throw new LevelFileException(at, $"{v.ToString(CultureInfo.InvariantCulture)} is out of range: a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
        return v;
    }

    public static string Name(string? value, string at)
    {
        // Null means the field is absent or null, blank that it was written without a name, so the
        // messages differ.
        if (string.IsNullOrWhiteSpace(value)) throw new LevelFileException(at, value is null ? "missing" : "needs a name, not blank text");
        if (value.Length > LevelReader.MaxNameLength) throw new LevelFileException(at, $"is {value.Length} letters long; at most {LevelReader.MaxNameLength}");
        if (value.Any(char.IsControl)) throw new LevelFileException(at, "holds a control character");
        return value;
    }

    public static ProductKind Product(string? value, string at) => Enum<ProductKind>(value, at, "product kind");

    /// <summary>
    /// Compares the text with Word of each value, so "box" is found but "Box" or a number is not,
    /// and the words offered in the message are the very ones accepted.
    /// </summary>
    public static T Enum<T>(string? value, string at, string what) where T : struct, System.Enum
    {
        if (value is null) throw new LevelFileException(at, "missing");
        foreach (var v in System.Enum.GetValues<T>())
            if (string.Equals(Word(v), value, StringComparison.Ordinal)) return v;
        throw new LevelFileException(at, $"unknown {what} \"{value}\" (one of {string.Join(", ", System.Enum.GetValues<T>().Select(Word))})");
    }

    // Product kinds are written as the game names them (Ring_01); the other words start in lower case (doorShelf).
    public static string Word<T>(T value) where T : struct, System.Enum
    {
        var s = value.ToString();
        return typeof(T) == typeof(ProductKind) ? s : char.ToLowerInvariant(s[0]) + s[1..];
    }

    public static Color Colour(string? value, string at)
    {
        if (value is null) throw new LevelFileException(at, "missing");
        // The length test demands all six digits, so #FFF is refused; the hex style allows no
        // sign, space or 0x.
        if (value.Length == 7 && value[0] == '#' && uint.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
            return Color.FromHex(rgb);
        throw new LevelFileException(at, $"\"{value}\" is not a colour: write it as #RRGGBB, such as #FFF4E4");
    }
}
