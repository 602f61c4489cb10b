using System.CommandLine;

namespace Chillorama.Desktop;

/// <summary>
/// Looks at how flags and values are paired before the parser does, since it would name the wrong word:
/// in "--data-dir --quit-after 1" it takes --quit-after as a flag of its own and then complains of a stray
/// "1", and in "--mute=yes" of a stray "yes". Here the flag at fault is named: one that lacks its value,
/// one whose value looks like a flag (a folder called "--quit-after" is a typing slip, not a wish), and a
/// switch given a value.
/// </summary>
internal static class FlagValues
{
    /// <summary>The first mistake, as one sentence, or null when every flag has what it needs.</summary>
    public static string? Problem(IReadOnlyList<string> args, IEnumerable<Option> options)
    {
        var byName = new Dictionary<string, Option>(StringComparer.Ordinal);
        foreach (var o in options)
        {
            byName[o.Name] = o;
            foreach (var alias in o.Aliases) byName[alias] = o;
        }

        for (var i = 0; i < args.Count; i++)
        {
            var token = args[i];
            if (token == "--") break;
            var eq = token.IndexOf('=', StringComparison.Ordinal);
            var name = eq > 0 ? token[..eq] : token;
            if (!byName.TryGetValue(name, out var option)) continue;

            if (IsSwitch(option))
            {
                if (eq > 0) return $"{name} takes no value: write {name} alone, not '{token}'.";
                continue;
            }

            var what = option.HelpName ?? "VALUE";
            if (eq > 0)
            {
                var given = token[(eq + 1)..];
                if (LooksLikeFlag(given)) return $"{name} needs a value ({what}), and '{given}' looks like a flag, not a value.";
                continue;
            }
            if (i + 1 >= args.Count) return $"{name} needs a value ({what}) after it.";
            var next = args[i + 1];
            if (LooksLikeFlag(next))
                return byName.ContainsKey(next.Split('=')[0])
                    ? $"{name} lacks its value ({what}): '{next}' is the next flag."
                    : $"{name} needs a value ({what}), and '{next}' looks like a flag, not a value.";
            i++;
        }
        return null;
    }

    static bool IsSwitch(Option option) => option.ValueType == typeof(bool) || option.Arity.MaximumNumberOfValues == 0;

    // A minus sign before a digit is a negative number (--seed -5); a dash before a letter is a flag.
    static bool LooksLikeFlag(string value) =>
        value.Length >= 2 && value[0] == '-' && !char.IsDigit(value[1]) && value[1] != '.';
}
