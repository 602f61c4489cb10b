/*
 * Turns the program's arguments into a CliOutcome: either filled-in HostOptions or an exit code
 * whose message is already written. The constructor registers the options on one shared root
 * command and attaches readers and validators, which the library runs while parsing. Parse then
 * goes through a row of checks, and the first that settles the matter returns: flag pairing,
 * parser errors, version, help, level check, level file, scene name. Only a line that passes them
 * all becomes HostOptions.
 */
using System.CommandLine;
using System.Globalization;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// The command line. Reading it never touches the window or the sound device, so it can be checked
/// anywhere. A wrong flag or value prints one line naming it, then the usage, and exits with 2.
/// </summary>
internal sealed class CommandLine
{
    readonly RootCommand _root = new("Chillorama: open the fridge, fill its drawers, boxes and shelves with valuables.");

    readonly Option<string> _dataDir = new("--data-dir")
    {
        Description = "Folder for preferences, \"HighScore.dat\" and the log \"chillorama.log\" (default: $XDG_DATA_HOME/chillorama or ~/.local/share/chillorama)",
        HelpName = "DIR",
    };
    readonly Option<bool> _headless = new("--headless") { Description = "Run without a window or sound, fixed 1/60 s frames as fast as the CPU allows" };
    /// <summary>
    /// Absent, this reads as 0, the same as --seed 0, so Parse asks whether the flag was given
    /// before it takes the value; --quit-after works the same way.
    /// </summary>
    readonly Option<int> _seed = new("--seed") { Description = "Seed of the game's random numbers, so a run repeats exactly", HelpName = "N" };
    readonly Option<float> _quitAfter = new("--quit-after") { Description = "Quit after this many seconds of running time, paused or not (exit code 0)", HelpName = "SECONDS" };
    readonly Option<string?> _screenshot = new("--screenshot") { Description = "Write the last frame as a PNG to FILE when quitting (window only)", HelpName = "FILE" };
    readonly Option<string?> _size = new("--size") { Description = $"Window size (default {HostOptions.DefaultWidth}x{HostOptions.DefaultHeight})", HelpName = "WxH" };
    readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Start full screen (F11 toggles)" };
    readonly Option<bool> _mute = new("--mute") { Description = "Start with all sound muted (M toggles)" };
    readonly Option<bool> _autoplay = new("--autoplay") { Description = "Let the built-in player play; quit when it is done" };
    readonly Option<string?> _scene = new("--scene") { Description = "Open this build-list scene directly, by name or index, instead of the loading scene", HelpName = "NAME|INDEX" };
    readonly Option<bool> _benchmark = new("--benchmark") { Description = "Run a fixed stretch and print frame times, allocations per frame and start-up time" };
    readonly Option<string?> _exportSounds = new("--export-sounds") { Description = "Write every synthesised sound as a WAV file into DIR, then quit", HelpName = "DIR" };
    readonly Option<string?> _exportIcon = new("--export-icon") { Description = "Write the game's icon as a PNG to FILE, then quit (for the desktop's menus)", HelpName = "FILE" };
    readonly Option<bool> _audioCheck = new("--audio-check") { Description = "Play every sound through a file-backed sound device and check what came out (Linux, about 30 s), then quit" };
    readonly Option<float?> _escapeAt = new("--escape-at") { Description = "Press Escape once at this many seconds of game time (demos and screenshots of the in-level menu)", HelpName = "SECONDS" };
    readonly Option<bool> _showcase = new("--showcase") { Description = "Open the renderer's showcase scenes (\"Showcase\", \"Boxes\", \"Shapes\") instead of the game" };
    readonly Option<string?> _checkLevel = new("--check-level") { Description = "Check a level file: one line says it is good (exit 0) or what is wrong with it (exit 2)", HelpName = "FILE" };
    readonly Option<string?> _level = new("--level") { Description = "Play this level file directly; it joins the road after the shipped levels", HelpName = "FILE" };

    /// <summary>
    /// The library's own version option, kept so that Parse can recognise it and print the version
    /// itself.
    /// </summary>
    readonly VersionOption _version;

    public CommandLine()
    {
        _version = _root.Options.OfType<VersionOption>().Single();
        // Our own readers, so that a wrong number is named in words a player knows, not by a .NET type.
        _seed.CustomParser = r => ReadNumber<int>(r, "--seed needs a whole number from -2147483648 to 2147483647, such as 42",
            static t => int.TryParse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : (int?)null);
        // Invariant culture reads 2.5 the same on every machine and refuses 2,5. The finite test
        // turns away Infinity and NaN, and also 1e60, which overflows to infinity as a float.
        _quitAfter.CustomParser = r => ReadNumber<float>(r, "--quit-after needs a number of seconds of 0 or more, such as 60 or 2.5",
            static t => float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s >= 0 ? s : (float?)null);
        _escapeAt.CustomParser = r => ReadNumber<float>(r, "--escape-at needs a number of seconds of 0 or more, such as 12.5",
            static t => float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s >= 0 ? s : (float?)null);
        // An absent flag gives null and skips the check. With 50x960 the width is under the
        // minimum, so an error is added and Parse stops before the size is used.
        _size.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } s && !SizeValue.TryParse(s, out _, out _))
                r.AddError($"--size needs WIDTHxHEIGHT between {SizeValue.Min} and {SizeValue.Max} pixels, such as 540x960, not '{s}'.");
        });
        _dataDir.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string>() is { } d && !IsUsablePath(d))
                r.AddError($"--data-dir needs a folder path, not '{d}'.");
        });
        _screenshot.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } f && !IsUsablePath(f))
                r.AddError($"--screenshot needs a file path, not '{f}'.");
        });
        _exportSounds.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } d && !IsUsablePath(d))
                r.AddError($"--export-sounds needs a folder path, not '{d}'.");
        });
        _exportIcon.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } f && !IsUsablePath(f))
                r.AddError($"--export-icon needs a file path, not '{f}'.");
        });
        _scene.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } s && string.IsNullOrWhiteSpace(s))
                r.AddError("--scene needs a scene name or build index.");
        });
        // An option is known to the parser, the usage and the pairing check only once it is on the
        // root command, so a new field must be added here or just below.
        foreach (var o in new Option[] { _dataDir, _headless, _seed, _quitAfter, _screenshot, _size, _fullscreen, _mute, _autoplay, _escapeAt, _scene, _benchmark, _showcase, _exportSounds, _exportIcon, _audioCheck })
            _root.Options.Add(o);
        _root.Options.Add(_checkLevel);
        _root.Options.Add(_level);
        foreach (var o in new[] { _checkLevel, _level })
        {
            o.Validators.Add(r =>
            {
                if (r.GetValueOrDefault<string?>() is { } f && !IsUsablePath(f))
                    r.AddError($"{o.Name} needs the path of a level file, not '{f}'.");
            });
        }
        // A rule across two options sits on the root command, where both results can be seen. The
        // value is asked for as well as the presence, because --headless false is present yet
        // still leaves a window.
        _root.Validators.Add(r =>
        {
            if (r.GetResult(_headless) is not null && r.GetValue(_headless) && r.GetResult(_screenshot) is not null)
                r.AddError("--screenshot needs a window; it cannot be combined with --headless.");
        });
    }

    /// <summary>Reads <paramref name="args"/>; help and version are written to <paramref name="output"/>,
    /// mistakes and the usage to <paramref name="error"/>.</summary>
    public CliOutcome Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // Runs on the raw words before the parser, so its wording wins when both would object. It
        // is handed the root's options, so the library's own flags are covered too.
        if (FlagValues.Problem(args, _root.Options) is { } problem)
        {
            error.WriteLine($"chillorama: {problem}");
            error.WriteLine();
            WriteUsage(error);
            return CliOutcome.Exit(CliOutcome.UsageError);
        }
        var result = _root.Parse(args);
        if (result.Errors.Count > 0)
        {
            error.WriteLine($"chillorama: {result.Errors[0].Message}");
            error.WriteLine();
            WriteUsage(error);
            return CliOutcome.Exit(CliOutcome.UsageError);
        }
        // Must come before the action test below: the version option has an action of its own, so
        // otherwise the library would print its version text instead.
        if (result.GetResult(_version) is not null)
        {
            // The library's own version output names the entry assembly, which is not always this one.
            output.WriteLine(Version);
            return CliOutcome.Exit(0);
        }
        if (result.Action is not null && result.Action != _root.Action)
        {
            // --help: let the library print it, to our writer.
            var code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return CliOutcome.Exit(code);
        }

        // Resolved against the current folder now, so a later change of folder does not move it.
        // Null means the flag was absent; a blank value was refused by the validator.
        var dataDir = Path.GetFullPath(result.GetValue(_dataDir) ?? DataFolder.DefaultPath());
        // Ends the run whatever else was asked: the level and scene checks below are not reached,
        // and the exit code is the level check's own.
        if (result.GetValue(_checkLevel) is { } check) return LevelCheck.Run(check, dataDir, output, error);
        var level = result.GetValue(_level) is { } levelFile ? Path.GetFullPath(levelFile) : null;
        // Comes before the scene check, whose preview is handed this level. The fault lies in the
        // file and not in the flags, and no usage follows.
        if (level is not null && LevelCheck.Problem(level) is { } fault)
        {
            error.WriteLine($"chillorama: --level: {fault}");
            return CliOutcome.Exit(CliOutcome.UsageError);
        }

        var showcase = result.GetValue(_showcase);
        var scene = result.GetValue(_scene)?.Trim();
        // The var pattern matches anything and only names the list, so that the message describes
        // the same scenes the lookup searched; without --scene no list is built.
        if (scene is not null && SceneList.Preview(showcase, dataDir, level) is var scenes && SceneSelector.Resolve(scene, scenes) is null)
        {
            // Checked here, before anything is opened, so that a mistyped name leaves the data folder alone.
            error.WriteLine($"chillorama: --scene: no scene '{scene}' in the build list ({SceneSelector.Describe(scenes)})");
            error.WriteLine();
            WriteUsage(error);
            return CliOutcome.Exit(CliOutcome.UsageError);
        }

        // These stand when --size is absent. A failed TryParse overwrites both, with 0 or an
        // out-of-range number, so the fallback below has to set them again.
        var width = HostOptions.DefaultWidth;
        var height = HostOptions.DefaultHeight;
        // The option's own check has already turned away a size that does not parse.
        if (result.GetValue(_size) is { } size && !SizeValue.TryParse(size, out width, out height))
            (width, height) = (HostOptions.DefaultWidth, HostOptions.DefaultHeight);
        var screenshot = result.GetValue(_screenshot);

        // Seed and QuitAfter keep absent apart from zero: --seed 0 gives 0, no --seed gives null.
        // SizeGiven is true even for a size equal to the default.
        return CliOutcome.Run(new HostOptions
        {
            DataDir = dataDir,
            Headless = result.GetValue(_headless),
            Seed = result.GetResult(_seed) is null ? null : result.GetValue(_seed),
            QuitAfter = result.GetResult(_quitAfter) is null ? null : result.GetValue(_quitAfter),
            Screenshot = screenshot is null ? null : Path.GetFullPath(screenshot),
            Width = width,
            Height = height,
            SizeGiven = result.GetResult(_size) is not null,
            Fullscreen = result.GetValue(_fullscreen),
            Mute = result.GetValue(_mute),
            Autoplay = result.GetValue(_autoplay),
            EscapeAt = result.GetValue(_escapeAt),
            Scene = scene,
            Benchmark = result.GetValue(_benchmark),
            Showcase = showcase,
            ExportSounds = result.GetValue(_exportSounds) is { } sounds ? Path.GetFullPath(sounds) : null,
            AudioCheck = result.GetValue(_audioCheck),
            ExportIcon = result.GetValue(_exportIcon) is { } icon ? Path.GetFullPath(icon) : null,
            Level = level,
        });
    }

    public static string Version => typeof(CommandLine).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>
    /// Parses a fresh --help on the same root, so it works after a failed parse. Both streams go to
    /// one writer, which lets Parse send the usage to its error writer.
    /// </summary>
    public void WriteUsage(TextWriter writer)
    {
        var help = _root.Parse(["--help"]);
        help.Invoke(new InvocationConfiguration { Output = writer, Error = writer });
    }

    /// <summary>
    /// Null from read means refused, which keeps 0 a valid number. The default returned after an
    /// error is never used, as Parse leaves on errors. For --seed 4.5 the message ends in "such as
    /// 42, not '4.5'."
    /// </summary>
    static T ReadNumber<T>(System.CommandLine.Parsing.ArgumentResult r, string need, Func<string, T?> read) where T : struct
    {
        var token = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (read(token) is { } value) return value;
        r.AddError($"{need}, not '{token}'.");
        return default;
    }

    /// <summary>
    /// Judges only the form of a path: it need not exist or be writable. The result of GetFullPath
    /// is dropped, as only whether it throws matters here.
    /// </summary>
    static bool IsUsablePath(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0')) return false;
        try
        {
            Path.GetFullPath(path);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }
}
