using System.Runtime.InteropServices;

namespace Chillorama.Desktop;

/// <summary>
/// Sends this process's default ALSA device into a raw file, so that a machine without a sound card can
/// open the audio device and the checks can read back what was played. The file is fixed at 48 kHz stereo
/// 32-bit float by an ALSA "plug" in front of it. The null device behind does not pace playback: the mixer
/// runs far ahead of real time, so the file's length is the clock of a check, not the wall clock.
/// Must be set up before the audio device is opened; ALSA reads its configuration once.
/// </summary>
internal sealed class AlsaFileCapture : IDisposable
{
    public const int Rate = 48000;
    const int BytesPerFrame = 8;

    readonly string _folder;
    readonly string? _oldHome;

    AlsaFileCapture(string folder, string? oldHome)
    {
        _folder = folder;
        _oldHome = oldHome;
    }

    public string RawPath => Path.Combine(_folder, "out.raw");

    /// <summary>Writes an ALSA configuration into a fresh temporary folder and points HOME at it (for ALSA
    /// only; the user's own ~/.asoundrc is never touched).</summary>
    public static AlsaFileCapture Route()
    {
        var folder = Directory.CreateTempSubdirectory("chillorama-audio-").FullName;
        var raw = Path.Combine(folder, "out.raw");
        File.WriteAllText(Path.Combine(folder, ".asoundrc"),
            "pcm.!default { type plug; slave { pcm { type file; slave.pcm { type null }; file \"" + raw + "\"; format \"raw\" }; " +
            $"format FLOAT_LE; rate {Rate}; channels 2 }} }}\n");
        var oldHome = Environment.GetEnvironmentVariable("HOME");
        // .NET keeps its own copy of the environment; ALSA reads the C library's.
        SetEnv("HOME", folder, 1);
        return new AlsaFileCapture(folder, oldHome);
    }

    /// <summary>Frames the device has written so far.</summary>
    public long Frames => File.Exists(RawPath) ? new FileInfo(RawPath).Length / BytesPerFrame : 0;

    /// <summary>Frames [from, to) as mono (the mean of left and right).</summary>
    public float[] ReadMono(long from, long to)
    {
        var n = (int)Math.Max(0, to - from);
        var bytes = new byte[n * BytesPerFrame];
        using (var f = new FileStream(RawPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            f.Position = from * BytesPerFrame;
            f.ReadExactly(bytes);
        }
        var stereo = MemoryMarshal.Cast<byte, float>(bytes);
        var mono = new float[n];
        for (var i = 0; i < n; i++) mono[i] = (stereo[2 * i] + stereo[2 * i + 1]) / 2;
        return mono;
    }

    public void Dispose()
    {
        if (_oldHome is not null) SetEnv("HOME", _oldHome, 1);
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
