using System.Globalization;
using System.Text;

namespace Chillorama.Engine;

/// <summary>
/// Writes the preference file's flat object of integers by hand: a few keys, no reflection and nothing to
/// warm up, so the first write of a run costs what the last one does. Reading stays with the JSON parser.
/// </summary>
internal static class PreferenceJson
{
    public static string Write(IEnumerable<KeyValuePair<string, int>> values)
    {
        var sb = new StringBuilder("{");
        var first = true;
        foreach (var (key, value) in values)
        {
            if (!first) sb.Append(',');
            first = false;
            AppendString(sb, key);
            sb.Append(':').Append(value.ToString(CultureInfo.InvariantCulture));
        }
        return sb.Append('}').ToString();
    }

    static void AppendString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (var c in s)
        {
            if (c is '"' or '\\') sb.Append('\\').Append(c);
            else if (c < 0x20 || c > 0x7e) sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else sb.Append(c);
        }
        sb.Append('"');
    }
}
