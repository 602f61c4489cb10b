using System.Text.Json;

namespace Chillorama.Engine;

/// <summary>
/// The persistent data folder (preferences, saved files, the log) and whole-file text access in it.
/// File operations report failures through their result and the log; they never throw.
/// </summary>
public sealed class DataFolder
{
    readonly Log _log;

    public DataFolder(string path, Log log, bool readOnly = false)
    {
        Path = System.IO.Path.GetFullPath(path);
        _log = log;
        ReadOnly = readOnly;
    }

    public string Path { get; }

    /// <summary>The folder can be read but not written (a read-only or immutable folder): saved progress is
    /// read from it, and writes are not tried, since the host has said once that they cannot be kept.</summary>
    public bool ReadOnly { get; }

    /// <summary>The folder named by XDG_DATA_HOME (or ~/.local/share) with "chillorama" below it.</summary>
    public static string DefaultPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) ? xdg
            : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(root, "chillorama");
    }

    public static string Combine(string a, string b) => System.IO.Path.Combine(a, b);

    /// <summary>A path inside the folder; names that would leave it are refused.</summary>
    public string PathOf(string fileName)
    {
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Path, fileName));
        var root = Path.EndsWith(System.IO.Path.DirectorySeparatorChar) ? Path : Path + System.IO.Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal))
            throw new ArgumentException($"'{fileName}' is not a file name inside the data folder.", nameof(fileName));
        return full;
    }

    /// <summary>Writes the whole file atomically (temporary file, then rename).</summary>
    public bool WriteAllText(string fileName, string text)
    {
        if (ReadOnly) return false;
        try
        {
            var path = PathOf(fileName);
            AtomicFile.Write(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            _log.Error($"cannot write {fileName} in {Path}: {e.Message}");
            return false;
        }
    }

    public bool TryReadAllText(string fileName, out string text)
    {
        text = "";
        try
        {
            var path = PathOf(fileName);
            if (!File.Exists(path)) return false;
            text = File.ReadAllText(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            _log.Error($"cannot read {fileName} in {Path}: {e.Message}");
            return false;
        }
    }

    public bool Exists(string fileName)
    {
        try
        {
            return File.Exists(PathOf(fileName));
        }
        catch (ArgumentException e)
        {
            _log.Error($"cannot look for {fileName} in {Path}: {e.Message}");
            return false;
        }
    }

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, JsonOptions);

    /// <summary>Reads JSON into a new record; members the text lacks keep the values a new record has.</summary>
    public static bool TryFromJson<T>(string json, out T? value)
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(json, JsonOptions);
            return value is not null;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>
    /// Reads JSON over an existing record: each public field or property the text names (exactly) takes the
    /// text's value, every other member keeps its own. Nothing changes unless the whole text fits.
    /// </summary>
    public static bool TryOverwriteFromJson<T>(string json, T target) where T : class
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            var type = target.GetType();
            var changes = new List<(System.Reflection.MemberInfo Member, object? Value)>();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (type.GetField(p.Name) is { IsInitOnly: false } field)
                    changes.Add((field, p.Value.Deserialize(field.FieldType, JsonOptions)));
                else if (type.GetProperty(p.Name) is { CanWrite: true } property)
                    changes.Add((property, p.Value.Deserialize(property.PropertyType, JsonOptions)));
            }
            foreach (var (member, value) in changes)
            {
                if (member is System.Reflection.FieldInfo f) f.SetValue(target, value);
                else ((System.Reflection.PropertyInfo)member).SetValue(target, value);
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return false;
        }
    }

    static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };
}
