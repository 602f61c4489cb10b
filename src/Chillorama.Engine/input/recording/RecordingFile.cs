using System.IO.Compression;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Chillorama.Engine;

/// <summary>
/// A recording on disk: a line that says what the file is, a hash of the rest, the build that made it,
/// then the recording itself, deflated. The hash finds a damaged file before anything of it is believed;
/// the build refuses a recording another build made, since that build's game could go another way on
/// the same input.
/// </summary>
public static class RecordingFile
{
    /// <summary>Raised whenever what is written changes.</summary>
    public const int Format = 2;

    static readonly byte[] Magic = Encoding.ASCII.GetBytes("Chillorama recording\n");
    const int HashLength = 32;
    // Far above a day of play; a length beyond it is damage, not a recording to allocate for.
    const int MaxCount = 100_000_000;

    /// <summary>The build of a game made of <paramref name="assemblies"/>: the recording format, the input
    /// fields and the code itself (a deterministic build gives the same module ids for the same source).</summary>
    public static string BuildOf(params Assembly[] assemblies)
    {
        var text = new StringBuilder().Append(Format).Append(';').AppendJoin(',', InputFrameCodec.Fields);
        foreach (var a in assemblies) text.Append(';').Append(a.ManifestModule.ModuleVersionId.ToString("N"));
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
        return $"{Convert.ToHexStringLower(hash.AsSpan(0, 6))} (recording format {Format})";
    }

    public static byte[] ToBytes(InputRecording recording)
    {
        var body = new MemoryStream();
        using (var writer = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(recording.Build);
            using var deflated = new BinaryWriter(new DeflateStream(body, CompressionLevel.SmallestSize, leaveOpen: true), Encoding.UTF8);
            deflated.Write(recording.Seed);
            deflated.Write(recording.Width);
            deflated.Write(recording.Height);
            deflated.Write(recording.Scene ?? "");
            deflated.Write(recording.LevelFile is not null);
            if (recording.LevelFile is { } level) WriteFile(deflated, level);
            deflated.Write(recording.RunSettings.Count);
            foreach (var (key, value) in recording.RunSettings.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                deflated.Write(key);
                deflated.Write(value);
            }
            deflated.Write(recording.Files.Count);
            foreach (var stored in recording.Files) WriteFile(deflated, stored);
            deflated.Write(recording.SoundsReadyFrame);
            deflated.Write(recording.FrameCount);
            deflated.Write(recording.FrameBytes.Length);
            deflated.Write(recording.FrameBytes);
        }
        var rest = body.ToArray();
        var file = new byte[Magic.Length + HashLength + rest.Length];
        Magic.CopyTo(file, 0);
        SHA256.HashData(rest).CopyTo(file, Magic.Length);
        rest.CopyTo(file, Magic.Length + HashLength);
        return file;
    }

    /// <summary>Writes the recording through a temporary file beside it, so a reader never finds half of one.</summary>
    public static void Write(string path, InputRecording recording)
    {
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, ToBytes(recording));
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Reads <paramref name="path"/> for a game of <paramref name="build"/>; never throws for what the file holds.</summary>
    public static RecordingRead Read(string path, string build)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return new RecordingRead(null, $"cannot read {path}: {e.Message}");
        }
        return FromBytes(bytes, build, path);
    }

    public static RecordingRead FromBytes(byte[] bytes, string build, string name)
    {
        if (bytes.Length < Magic.Length || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            return new RecordingRead(null, $"{name} is not a Chillorama recording");
        var restStart = Magic.Length + HashLength;
        if (bytes.Length < restStart || !SHA256.HashData(bytes.AsSpan(restStart)).AsSpan().SequenceEqual(bytes.AsSpan(Magic.Length, HashLength)))
            return new RecordingRead(null, $"{name} is damaged (its contents do not match its hash): it cannot be replayed");
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, restStart, bytes.Length - restStart, writable: false), Encoding.UTF8);
            var made = reader.ReadString();
            if (made != build)
                return new RecordingRead(null, $"{name} was recorded by game build {made}; this is game build {build}, which cannot replay it exactly");
            using var deflated = new BinaryReader(new DeflateStream(reader.BaseStream, CompressionMode.Decompress), Encoding.UTF8);
            var seed = deflated.ReadInt32();
            var width = deflated.ReadInt32();
            var height = deflated.ReadInt32();
            var scene = deflated.ReadString();
            var level = deflated.ReadBoolean() ? ReadFile(deflated) : null;
            var runSettings = new Dictionary<string, int>();
            for (var i = Count(deflated.ReadInt32()); i > 0; i--) runSettings[deflated.ReadString()] = deflated.ReadInt32();
            var files = new StoredFile[Count(deflated.ReadInt32())];
            for (var i = 0; i < files.Length; i++) files[i] = ReadFile(deflated);
            var soundsReady = deflated.ReadInt32();
            var frameCount = Count(deflated.ReadInt32());
            var frameBytes = ReadExactly(deflated, Count(deflated.ReadInt32()));
            var recording = new InputRecording
            {
                Build = made,
                Seed = seed,
                Width = width,
                Height = height,
                Scene = scene.Length == 0 ? null : scene,
                LevelFile = level,
                RunSettings = runSettings,
                Files = files,
                SoundsReadyFrame = soundsReady,
                FrameCount = frameCount,
                FrameBytes = frameBytes,
            };
            // Every frame is read once here, so that a damaged one is found now and not in the middle of play.
            foreach (var _ in recording.Frames()) { }
            return new RecordingRead(recording, null);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or EndOfStreamException or FormatException or ArgumentException or OverflowException)
        {
            return new RecordingRead(null, $"{name} is damaged ({e.Message}): it cannot be replayed");
        }
    }

    static void WriteFile(BinaryWriter writer, StoredFile file)
    {
        writer.Write(file.Name);
        writer.Write(file.Content.Length);
        writer.Write(file.Content);
    }

    static StoredFile ReadFile(BinaryReader reader)
    {
        var name = reader.ReadString();
        return new StoredFile(name, ReadExactly(reader, Count(reader.ReadInt32())));
    }

    static byte[] ReadExactly(BinaryReader reader, int count)
    {
        var bytes = reader.ReadBytes(count);
        if (bytes.Length != count) throw new EndOfStreamException("it ends early");
        return bytes;
    }

    static int Count(int n) => n is >= 0 and <= MaxCount ? n : throw new InvalidDataException($"a count of {n}");
}
