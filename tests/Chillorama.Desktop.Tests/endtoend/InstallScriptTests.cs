/*
 * Runs the real install script under bash with HOME moved into a temporary folder, then checks
 * which files appear and which vanish. Release builds a folder to install from, Run starts the
 * script and gathers its text, and the path properties say where each installed piece belongs. All
 * of these paths hang from _root, so Dispose clears them in one go. Both tests return at once, and
 * so pass, on systems other than Linux.
 */
using System.Diagnostics;

namespace Chillorama.Desktop.Tests;

/// <summary>tools/install.sh puts a published game where the desktop finds it, and takes it away again,
/// run against a stand-in release in a home of its own.</summary>
public sealed class InstallScriptTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("chillo-install-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Nothing creates this folder before the script first runs, so the script has to make the
    /// folders it installs into.
    /// </summary>
    string Home => Path.Combine(_root, "home");
    string Share => Path.Combine(Home, ".local", "share");
    string Program => Path.Combine(Home, ".local", "lib", "chillorama");
    string Desktop => Path.Combine(Share, "applications", "chillorama.desktop");
    string Icon => Path.Combine(Share, "icons", "hicolor", "256x256", "apps", "chillorama.png");
    string Command => Path.Combine(Home, ".local", "bin", "chillorama");

    /// <summary>
    /// Climbs from the test's output folder to the nearest parent that holds the script, so the
    /// depth of the build folder does not matter. Outside a checkout there is none, and it throws.
    /// </summary>
    static string Script
    {
        get
        {
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "tools", "install.sh"))) return Path.Combine(d.FullName, "tools", "install.sh");
            throw new FileNotFoundException("tools/install.sh");
        }
    }

    /// <summary>A release with the files a published one has; its executable only paints a stand-in icon.</summary>
    string Release(string name, params string[] extraFiles)
    {
        var folder = Path.Combine(_root, name);
        Directory.CreateDirectory(Path.Combine(folder, "assets", "fonts"));
        var exe = Path.Combine(folder, "Chillorama");
        // A shell script plays the game: asked to export an icon, it writes the word "icon" to the
        // given path, which the test later looks for in the installed icon. It exits with 0
        // whatever it is asked.
        File.WriteAllText(exe, "#!/bin/sh\n[ \"$1\" = --export-icon ] && printf icon > \"$2\"\nexit 0\n");
        // A newly written text file has no execute permission, and without it the script could not
        // start this program. The call is not supported on Windows, hence the guard.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(exe, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        File.WriteAllText(Path.Combine(folder, "libraylib.so"), "");
        foreach (var f in extraFiles) File.WriteAllText(Path.Combine(folder, f), "");
        return folder;
    }

    (int Code, string Output) Run(params string[] args)
    {
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Script);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["HOME"] = Home;
        // A value inherited from the tester's own session could point the installation away from
        // Share and out of the temporary home.
        start.Environment.Remove("XDG_DATA_HOME");
        using var p = Process.Start(start)!;
        // The output is read before the wait, because a child that fills a pipe nobody reads never
        // exits. Standard output comes first in the joined text, whatever order the lines were
        // printed in.
        var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output);
    }

    /// <summary>
    /// The steps build on each other: install, install again, add saves, uninstall. The extra file
    /// in v1 is a marker: once v2 is in, its absence shows that the program folder was replaced and
    /// not merged.
    /// </summary>
    [Fact]
    public void Install_puts_the_game_its_entry_and_icon_where_XDG_looks_and_uninstall_leaves_only_the_saves()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal(0, Run(Release("v1", "old-only.dll")).Code);
        Assert.True(File.Exists(Path.Combine(Program, "Chillorama")));
        Assert.Equal("icon", File.ReadAllText(Icon));
        // The command is a link into the program folder, so the target stored in the link is
        // compared, not the content behind it.
        Assert.Equal(Path.Combine(Program, "Chillorama"), new FileInfo(Command).LinkTarget);
        var entry = File.ReadAllLines(Desktop);
        Assert.Contains("[Desktop Entry]", entry);
        Assert.Contains($"Exec=\"{Program}/Chillorama\"", entry);
        Assert.Contains("Icon=chillorama", entry);
        Assert.Contains("Type=Application", entry);

        // A new version replaces the old one whole.
        Assert.Equal(0, Run(Release("v2")).Code);
        Assert.False(File.Exists(Path.Combine(Program, "old-only.dll")));

        // The saves sit under the same Share folder as the menu entry and the icon, so
        // uninstalling must pick out its own files. It must also print where the saves remain.
        var saves = Path.Combine(Share, "chillorama");
        Directory.CreateDirectory(saves);
        File.WriteAllText(Path.Combine(saves, "prefs.json"), "{}");
        var (code, output) = Run("--uninstall");
        Assert.Equal(0, code);
        Assert.Contains(saves, output);
        Assert.False(Directory.Exists(Program));
        Assert.False(File.Exists(Desktop) || File.Exists(Icon) || File.Exists(Command));
        Assert.True(File.Exists(Path.Combine(saves, "prefs.json")));
    }

    /// <summary>
    /// The release path does not exist. The missing program folder afterwards shows that the script
    /// gave up before it began to install.
    /// </summary>
    [Fact]
    public void Without_a_published_game_it_says_how_to_make_one_and_installs_nothing()
    {
        if (!OperatingSystem.IsLinux()) return;
        var (code, output) = Run(Path.Combine(_root, "nothing-here"));
        Assert.Equal(1, code);
        Assert.Contains("dotnet publish src/Chillorama -p:PublishProfile=linux-x64", output);
        Assert.False(Directory.Exists(Program));
    }
}
