using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Chillorama.Desktop;

/// <summary>
/// Sends this process's default ALSA device into a pipe that is read back here at real-time pace, so that a
/// machine without a sound card can open the audio device and play as a real one would while the checks
/// hear what came out. ALSA's null device alone would not pace playback: the mixer would race far ahead of
/// the game and starve every stream. An ALSA "plug" in front fixes the format at 48 kHz stereo 32-bit float.
/// Set it up before the audio device is opened; ALSA reads its configuration once.
/// </summary>
internal sealed class AlsaFileCapture : IDisposable
{
    public const int Rate = 48000;
    const int BytesPerFrame = 8;

    readonly string _folder;
    readonly string? _oldHome;
    readonly Lock _lock = new();
    readonly MemoryStream _heard = new();
    volatile bool _disposed;

    AlsaFileCapture(string folder, string? oldHome)
    {
        _folder = folder;
        _oldHome = oldHome;
        var reader = new Thread(ReadPaced) { IsBackground = true, Name = "audio capture" };
        reader.Start();
    }

    string PipePath => Path.Combine(_folder, "out.raw");

    /// <summary>Writes an ALSA configuration and a pipe into a fresh temporary folder and points HOME at it
    /// (for ALSA only; the user's own ~/.asoundrc is never touched).</summary>
    public static AlsaFileCapture Route()
    {
        var folder = Directory.CreateTempSubdirectory("chillorama-audio-").FullName;
        var pipe = Path.Combine(folder, "out.raw");
        if (MakeFifo(pipe, 0x180) != 0) throw new IOException($"cannot make the capture pipe {pipe}");
        File.WriteAllText(Path.Combine(folder, ".asoundrc"),
            "pcm.!default { type plug; slave { pcm { type file; slave.pcm { type null }; file \"" + pipe + "\"; format \"raw\" }; " +
            $"format FLOAT_LE; rate {Rate}; channels 2 }} }}\n");
        var oldHome = Environment.GetEnvironmentVariable("HOME");
        // .NET keeps its own copy of the environment; ALSA reads the C library's.
        if (SetEnv("HOME", folder, 1) != 0) throw new IOException($"cannot point HOME at the capture folder {folder}");
        return new AlsaFileCapture(folder, oldHome);
    }

    /// <summary>Frames heard so far: the clock of the checks.</summary>
    public long Frames
    {
        get { lock (_lock) return _heard.Length / BytesPerFrame; }
    }

    /// <summary>Frames [from, to) as mono (the mean of left and right).</summary>
    public float[] ReadMono(long from, long to)
    {
        var n = (int)Math.Max(0, to - from);
        var bytes = new byte[n * BytesPerFrame];
        lock (_lock) _heard.GetBuffer().AsSpan((int)(from * BytesPerFrame), bytes.Length).CopyTo(bytes);
        var stereo = MemoryMarshal.Cast<byte, float>(bytes);
        var mono = new float[n];
        for (var i = 0; i < n; i++) mono[i] = (stereo[2 * i] + stereo[2 * i + 1]) / 2;
        return mono;
    }

    // Takes no more from the pipe than real time allows, which holds the mixer to real time. Opening blocks
    // until ALSA opens its end; should ALSA close and reopen it, reading goes on.
    void ReadPaced()
    {
        var buffer = new byte[16384];
        var clock = Stopwatch.StartNew();
        long taken = 0;
        while (!_disposed)
        {
            using var pipe = new FileStream(PipePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
            clock.Restart();
            taken = 0;
            while (!_disposed)
            {
                var due = (long)(clock.Elapsed.TotalSeconds * Rate) * BytesPerFrame - taken;
                if (due < BytesPerFrame * 64)
                {
                    Thread.Sleep(1);
                    continue;
                }
                var n = pipe.Read(buffer, 0, (int)Math.Min(due, buffer.Length));
                if (n == 0) break;
                taken += n;
                lock (_lock) _heard.Write(buffer, 0, n);
            }
        }
    }

    public void Dispose()
    {
        _disposed = true;
        // Putting HOME back can only fail for want of memory; the check ends either way.
        if (_oldHome is not null) _ = SetEnv("HOME", _oldHome, 1);
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc", EntryPoint = "mkfifo")]
    static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
