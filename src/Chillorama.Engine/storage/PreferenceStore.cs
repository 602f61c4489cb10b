using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Chillorama.Engine;

/// <summary>
/// Integers by string key, kept in "prefs.json" in the data folder as one flat JSON object
/// (<c>{"CurrentLevel":2,"Tutorial":1}</c>). Every change is written at once, atomically. A file that
/// cannot be read as such an object gives the defaults and one error line, and is kept beside the new one.
/// Writing in the background keeps the disk off the frame; <see cref="Flush"/> waits for it.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.json";
    /// <summary>The player's settings, kept the same way beside the progress.</summary>
    public const string SettingsFileName = "settings.json";

    // Room for far more keys than the game has: the first change of a key then allocates nothing either.
    // The file lists them sorted, which the writer's thread does.
    readonly Dictionary<string, int> _values = new(64, StringComparer.Ordinal);
    readonly Log _log;
    readonly string? _path;
    // What the file holds, as the log names it: "preferences" (the progress) or "settings".
    readonly string _what = "preferences";
    readonly BackgroundFileWriter? _background;
    volatile bool _writeFailed;
    bool _keepFileAsIs;
    readonly bool _readOnly;

    /// <summary>A store that lives in memory only (tests, benchmarks).</summary>
    public PreferenceStore(Log log)
    {
        _log = log;
    }

    /// <param name="folder">The data folder; the file is read from it now and written into it on change.</param>
    /// <param name="log">Where a damaged file or a failed write is reported.</param>
    /// <param name="writeInBackground">Write on a thread of its own (the game); otherwise each change is on
    /// disk before <see cref="SetInt"/> returns.</param>
    /// <param name="readOnly">The folder cannot be written (the host has said so once): what it holds is read,
    /// changes stay in memory, and no write is tried.</param>
    /// <param name="fileName">"prefs.json" unless another store of the same kind is meant.</param>
    /// <param name="what">How the log lines name what the file holds.</param>
    public PreferenceStore(string folder, Log log, bool writeInBackground = false, bool readOnly = false, string fileName = FileName, string what = "preferences")
    {
        _log = log;
        _what = what;
        _path = Path.Combine(folder, fileName);
        _readOnly = readOnly;
        if (readOnly)
        {
            Load();
            return;
        }
        if (writeInBackground) _background = new BackgroundFileWriter(_path, Render, Written);
        AtomicFile.RemoveStale(folder);
        Load();
        if (_background is not null) WarmUp(_background);
    }

    const string WarmUpKey = "\u0001";

    // At start, not in the frame of the first change: the writer's thread, and the code a change runs.
    void WarmUp(BackgroundFileWriter background)
    {
        background.Start();
        var scratch = new Dictionary<string, int>(_values, StringComparer.Ordinal);
        if (!scratch.TryGetValue(WarmUpKey, out var v) || v != 0) scratch[WarmUpKey] = 0;
        _ = PreferenceJson.Write(Sorted(scratch));
        foreach (var name in new[] { nameof(SetInt), nameof(Save), nameof(Written), nameof(Render) })
            RuntimeHelpers.PrepareMethod(typeof(PreferenceStore).GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!.MethodHandle);
    }

    public string? FilePath => _path;
    public IReadOnlyDictionary<string, int> Values => _values;

    public int GetInt(string key, int defaultValue = 0) =>
        _thisRun.Count > 0 && _thisRun.TryGetValue(key, out var r) ? r : _values.TryGetValue(key, out var v) ? v : defaultValue;

    // Values that hold for this run only and shadow the file's (a command-line flag), until the key is set.
    readonly Dictionary<string, int> _thisRun = new(StringComparer.Ordinal);

    /// <summary>Makes <see cref="GetInt"/> give <paramref name="value"/> for this run, leaving the file as it
    /// is, until <see cref="SetInt"/> changes the key.</summary>
    public void SetForThisRun(string key, int value) => _thisRun[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);

    // The writer's thread reads the values as it makes the file's text; only this thread changes them,
    // under the lock, so reads here need none.
    public void SetInt(string key, int value)
    {
        if (_thisRun.Count > 0) _thisRun.Remove(key);
        if (_values.TryGetValue(key, out var old) && old == value && !_writeFailed) return;
        lock (_values) _values[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        bool removed;
        lock (_values) removed = _values.Remove(key);
        if (removed) Save();
    }

    string Render()
    {
        lock (_values) return PreferenceJson.Write(Sorted(_values));
    }

    static IEnumerable<KeyValuePair<string, int>> Sorted(Dictionary<string, int> values) =>
        values.OrderBy(p => p.Key, StringComparer.Ordinal);

    /// <summary>Returns once every change so far is on disk.</summary>
    public void Flush() => _background?.Flush();

    /// <summary>Writes what is pending and stops the background writer; the store takes no changes after this.</summary>
    public void Dispose() => _background?.Dispose();

    void Load()
    {
        if (_path is null) return;
        if (Directory.Exists(_path))
        {
            // Counts as the first failed write, so the writes that follow do not say it again.
            _writeFailed = true;
            _log.Error($"{_what} {_path} is a folder, not a file; starting from defaults, and {Kept} in memory only");
            return;
        }
        if (!File.Exists(_path)) return;
        string text;
        try
        {
            text = File.ReadAllText(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be read may still hold the player's progress: set it aside like a corrupt one.
            SetAside($"cannot read {_what} {_path}: {e.Message}; starting from defaults");
            return;
        }
        if (TryParse(text, out var parsed))
        {
            foreach (var (k, v) in parsed) _values[k] = v;
            return;
        }
        SetAside($"{_what} {_path} are not a JSON object of integers; starting from defaults");
    }

    void SetAside(string message)
    {
        var kept = _readOnly ? null : DamagedFile.SetAside(_path!);
        // Never write over a file that could not be moved aside: play on from memory instead.
        _keepFileAsIs = kept is null;
        _log.Error(message + (kept is null ? ", and the file is left as it is" : $", the unreadable file is kept as {kept}"));
        // A fresh file of defaults stands beside the kept one from the start, not only after the first change.
        if (kept is not null) Save();
    }

    static bool TryParse(string text, out Dictionary<string, int> values)
    {
        values = [];
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var v)) return false;
                values[p.Name] = v;
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    void Save()
    {
        if (_path is null || _keepFileAsIs || _readOnly) return;
        if (_background is not null)
        {
            _background.Request();
            return;
        }
        Written(AtomicFile.TryWrite(_path, Render()));
    }

    string Kept => _what == "preferences" ? "progress is kept" : _what + " are kept";

    void Written(Exception? failure)
    {
        if (failure is null)
        {
            _writeFailed = false;
            return;
        }
        // Keep playing with the values in memory; say so once, not on every change.
        if (!_writeFailed) _log.Error($"cannot save {_what} to {_path}: {failure.Message}; {Kept} in memory only");
        _writeFailed = true;
    }
}
