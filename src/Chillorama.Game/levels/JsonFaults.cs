/*
 * Turns a JsonException and the text that raised it into a path and a one-line problem. Describe
 * sorts the fault by the opening words of the exception's message, so its branches depend on the
 * wording System.Text.Json uses. For a value of the wrong type, the same path is walked twice:
 * through the type metadata for what the field needs, and through the text parsed again for what
 * stands there. There is no shared mutable state, so calls do not affect one another.
 */
using System.Globalization;
using System.Text.Json;

namespace Chillorama.Game;

/// <summary>
/// Puts what the JSON reader found wrong into a player's words: the field by its path, what it needs (from
/// the source-generated metadata of the field) and what the file has there instead.
/// </summary>
internal static class JsonFaults
{
    static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// The order of the tests matters: empty text is answered before the message is read, and the
    /// syntax wording is only for what neither prefix matched. The exception counts lines and
    /// columns from zero, hence the added ones.
    /// </summary>
    public static (string Path, string Problem) Describe(JsonException e, string text)
    {
        var path = string.IsNullOrEmpty(e.Path) ? "$" : e.Path;
        var where = e.LineNumber is { } line ? $" (line {line + 1})" : "";
        var message = e.Message;
        if (string.IsNullOrWhiteSpace(text)) return ("$", "the file is empty");
        if (message.StartsWith("The JSON property '", StringComparison.Ordinal))
        {
            var name = message.Split('\'')[1];
            // The name is appended only when the path does not already end in it: "$" with "foo"
            // gives "$.foo", while "$.foo" stays as it is.
            return (path.EndsWith("." + name, StringComparison.Ordinal) ? path : path + "." + name, "no such field (misspelt?)" + where);
        }
        if (message.StartsWith("The JSON value could not be converted", StringComparison.Ordinal))
            return (path, $"needs {Needed(path)}, not {Found(text, path)}{where}");
        // What is left is the text not being JSON at all; cut short, it ends inside an open object or list.
        if (e.BytePositionInLine is { } column && EndsAt(text, e.LineNumber, column))
            return (path, "the file ends before the level does (cut short?)");
        return (path, $"this is not JSON{(e.LineNumber is { } l ? $" at line {l + 1}, column {(e.BytePositionInLine ?? 0) + 1}" : "")}");
    }

    // The reader stops at the end of the text, or on the blank run after the last token.
    static bool EndsAt(string text, long? line, long column)
    {
        var lines = text.TrimEnd().Split('\n');
        // && binds tighter than ||, so a missing line number alone counts as the end.
        return line is null || line >= lines.Length - 1 && column >= lines[^1].TrimEnd().Length;
    }

    static string Needed(string path)
    {
        var type = TypeAt(path);
        if (type == typeof(int)) return "a whole number";
        if (type == typeof(float)) return "a number";
        if (type == typeof(string)) return "text in quotes";
        if (type is { IsGenericType: true } && type.GetGenericTypeDefinition() == typeof(List<>)) return "a list in [ ]";
        return "an object in { }";
    }

    // The type the file's path leads to, walked through the source-generated metadata.
    static Type? TypeAt(string path)
    {
        var context = LevelJsonContext.Default;
        Type? type = typeof(LevelFile);
        foreach (var step in Steps(path))
        {
            if (type is null) return null;
            var info = context.GetTypeInfo(type);
            if (step == "[]") type = info?.ElementType;
            else type = info?.Properties.FirstOrDefault(p => p.Name == step)?.PropertyType;
            // Nullable is unwrapped so that an int? field is still described as a whole number.
            type = type is null ? null : Nullable.GetUnderlyingType(type) ?? type;
        }
        return type;
    }

    /// <summary>
    /// Indexes lose their number, since all elements of a list share one type: "$.a[2].b" gives
    /// "a", "[]", "b".
    /// </summary>
    static IEnumerable<string> Steps(string path)
    {
        foreach (var part in path.TrimStart('$').Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            var bracket = part.IndexOf('[', StringComparison.Ordinal);
            if (bracket < 0) { yield return part; continue; }
            if (bracket > 0) yield return part[..bracket];
            for (var i = 0; i < part.Count(c => c == '['); i++) yield return "[]";
        }
    }

    static string Found(string text, string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, Lenient);
            var at = doc.RootElement;
            foreach (var part in path.TrimStart('$').Split('.', StringSplitOptions.RemoveEmptyEntries))
            {
                var bracket = part.IndexOf('[', StringComparison.Ordinal);
                var name = bracket < 0 ? part : part[..bracket];
                if (name.Length > 0) at = at.GetProperty(name);
                // Takes one index per round: "[0][12]" reads 0, leaves "[12]", then reads 12 and
                // ends empty.
                for (var rest = bracket < 0 ? "" : part[bracket..]; rest.Length > 0;)
                {
                    var close = rest.IndexOf(']', StringComparison.Ordinal);
                    at = at[int.Parse(rest[1..close], CultureInfo.InvariantCulture)];
                    rest = rest[(close + 1)..];
                }
            }
            return at.ValueKind switch
            {
                JsonValueKind.String => $"the text \"{Short(at.GetString()!)}\"",
                JsonValueKind.Number => $"{Short(at.GetRawText())}",
                JsonValueKind.True or JsonValueKind.False => at.GetRawText(),
                JsonValueKind.Null => "null",
                JsonValueKind.Array => "a list",
                _ => "an object",
            };
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException or FormatException)
        {
            return "what is there";
        }
    }

    static string Short(string s) => s.Length > 24 ? s[..24] + "…" : s;
}
