/*
 * Checks that recorded input can be stored, read back exactly and refused when it cannot be
 * replayed. Recording runs frames through an InputRecorder and wraps the encoded bytes with the
 * seed, settings and files a replay starts from. RecordingFile turns that into file bytes and
 * back, giving either a recording or a one-line problem. The tests go through this path with
 * whole, damaged and foreign recordings. Others stop at the frame bytes, to check the codec's
 * fields and the recorder's memory use.
 */
using System.Numerics;
using System.Reflection;

namespace Chillorama.Engine.Tests;

public class RecordingFileTests
{
    /// <summary>
    /// Recordings are written and read under this same name unless a test passes another; a
    /// mismatch is refused.
    /// </summary>
    const string Build = "abc123 (recording format 1)";

    // Frames that touch every part of a frame: still frames, the frame time and the screen changing,
    // every key and edge, the wheel both ways, and a float that is only equal by bits.
    static readonly RecordedFrame[] Frames =
    [
        new(new InputSample(new Vector2(270, 480), false), 1f / 60f, 540, 960),
        new(new InputSample(new Vector2(270, 480), false), 1f / 60f, 540, 960),
        new(new InputSample(new Vector2(271.5f, 479.25f), true), 0.0173f, 540, 960),
        new(new InputSample(new Vector2(271.5f, 479.25f), true, MarkerKeyPressed: true), 0.0173f, 1280, 720),
        new(new InputSample(new Vector2(-0f, 3), false, PressedThisFrame: true, ReleasedThisFrame: true), 0.5f, 1280, 720),
        new(new InputSample(new Vector2(0f, 3), false, EscapePressed: true, Wheel: -2.5f), 1f / 60f, 1280, 720),
        new(new InputSample(new Vector2(0f, 3), false, Wheel: 1f), 1f / 60f, 1280, 720, HostEvents.WindowAway | HostEvents.MuteToggled),
        new(new InputSample(new Vector2(0f, 3), false), 1f / 60f, 1280, 720, HostEvents.WindowAway),
        new(new InputSample(new Vector2(0f, 3), false), 1f / 60f, 1280, 720, HostEvents.FullscreenToggled),
        new(new InputSample(new Vector2(0f, 3), false, BackPressed: true), 1f / 60f, 1280, 720, Navigation: new NavInput(InputDevice.Gamepad, FocusDirection.Left, Back: true)),
        new(new InputSample(new Vector2(0f, 3), false), 1f / 60f, 1280, 720, Navigation: new NavInput(InputDevice.Keyboard, Tab: -1, ActDown: true, ActPressed: true)),
        new(new InputSample(new Vector2(0f, 3), false), 1f / 60f, 1280, 720, Navigation: new NavInput(InputDevice.Keyboard, ActReleased: true, Menu: true)),
        new(new InputSample(new Vector2(0f, 3), false), 1f / 60f, 1280, 720),
    ];

    /// <summary>
    /// The values are picked to be awkward: a negative seed, a setting of 0 and a stored file with
    /// no content. The size is the one the recorder starts with; frames may change it, as the
    /// fourth one above does.
    /// </summary>
    static InputRecording Recording(IEnumerable<RecordedFrame> frames, string build = Build)
    {
        using var recorder = new InputRecorder(540, 960);
        foreach (var f in frames) recorder.Add(f);
        // FrameBytes is read while the recorder is still open. It is disposed on return, and the
        // recording goes on being used after that.
        return new InputRecording
        {
            Build = build,
            Seed = -42,
            Width = 540,
            Height = 960,
            Scene = "Level2",
            LevelFile = new StoredFile("my-level.json", [1, 2, 3]),
            RunSettings = new Dictionary<string, int> { ["Mute"] = 1, ["Fullscreen"] = 0 },
            Files = [new StoredFile("prefs.json", "{\"CurrentLevel\":2}"u8.ToArray()), new StoredFile("levels/a.json", [])],
            SoundsReadyFrame = 1,
            FrameCount = recorder.Frames,
            FrameBytes = recorder.FrameBytes(),
        };
    }

    [Fact]
    public void A_recording_reads_back_as_it_was_written_to_the_bit()
    {
        // The last argument is only the name to use in a problem's text; no such file is read.
        var read = RecordingFile.FromBytes(RecordingFile.ToBytes(Recording(Frames)), Build, "r.replay");
        Assert.Null(read.Problem);
        var r = read.Recording!;
        Assert.Equal((-42, 540, 960, "Level2", 1), (r.Seed, r.Width, r.Height, r.Scene, r.SoundsReadyFrame));
        Assert.Equal([1, 2, 3], r.LevelFile!.Content);
        Assert.Equal(new Dictionary<string, int> { ["Mute"] = 1, ["Fullscreen"] = 0 }, r.RunSettings);
        Assert.Equal(["prefs.json", "levels/a.json"], r.Files.Select(f => f.Name));
        Assert.Equal("{\"CurrentLevel\":2}"u8.ToArray(), r.Files[0].Content);
        var back = r.Frames().ToArray();
        Assert.Equal(Frames, back);
        // -0 and 0 are equal as floats but not as what the game was fed.
        Assert.True(float.IsNegative(back[4].Sample.Position.X));
        Assert.False(float.IsNegative(back[5].Sample.Position.X));
    }

    [Fact]
    public void Room_made_ahead_lets_a_recording_grow_past_its_chunks_without_allocating_and_it_reads_back_whole()
    {
        // Every frame moves the pointer and changes its frame time, as in a window: about 14 bytes each,
        // so the rounds below cross several of the buffer's chunks.
        var frames = Enumerable.Range(0, 3010)
            .Select(i => new RecordedFrame(new InputSample(new Vector2(i, -i), (i & 1) == 0), 1f / (60 + i % 7), 540, 960)).ToArray();
        using var recorder = new InputRecorder(540, 960);
        // Makes room for 65,536 bytes. The 3,010 frames take about 42,000, so the measured rounds
        // need no new memory.
        recorder.Reserve(64 * 1024);
        var next = 0;
        // The first ten frames run outside the measurement, so that one-time costs of the first
        // calls are not counted.
        for (; next < 10; next++) recorder.Add(frames[next]);

        var allocated = Allocations.Least(() =>
        {
            // The captured index moves on by 1,000 each time the action runs. 10 + 3 × 1,000 =
            // 3,010 uses up the frames in exactly three runs, so a change in how often
            // Allocations.Least calls it needs a new frame count here.
            for (var end = next + 1000; next < end; next++) recorder.Add(frames[next]);
        });

        Assert.Equal(0, allocated);
        var back = new InputRecording { Build = Build, Seed = 1, Width = 540, Height = 960, FrameCount = recorder.Frames, FrameBytes = recorder.FrameBytes() };
        // Guards the test itself: if the encoding shrank a lot, the frames might no longer cross a
        // chunk and the zero above would prove little.
        Assert.True(back.FrameBytes.Length > 32 * 1024, $"{back.FrameBytes.Length} bytes");
        Assert.Equal(frames, back.Frames());
    }

    [Fact]
    public void Every_field_of_the_input_sample_and_of_the_keys_navigation_is_recorded()
    {
        // Each field set on its own to a value other than its default must come back: a field added to
        // the sample or the navigation and not to the codec fails here.
        Check<InputSample>(InputFrameCodec.Fields, s => new RecordedFrame(s, 1f / 60f, 540, 960));
        Check<NavInput>(InputFrameCodec.NavFields, n => new RecordedFrame(default, 1f / 60f, 540, 960, Navigation: n));

        void Check<T>(IReadOnlyList<string> written, Func<T, RecordedFrame> frameOf) where T : struct
        {
            // Only properties that can be written count; computed ones have nothing to record.
            // Both name lists are sorted, so the codec may write its fields in an order of its
            // own.
            var properties = typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite).ToArray();
            Assert.Equal(properties.Select(p => p.Name).Order(), written.Order());
            foreach (var p in properties)
            {
                // The struct is boxed once so that SetValue changes this very box. Passing a
                // struct variable would box a copy, and the value set would be lost.
                object boxed = default(T);
                p.SetValue(boxed, NotDefault(p.PropertyType));
                var frame = frameOf((T)boxed);
                Assert.Equal(frame, Recording([frame]).Frames().Single());
            }
        }
    }

    /// <summary>
    /// The float 0.75 is exact in binary, and -3 also tests the sign. An enum gives its last value,
    /// so it needs one besides its default. Another type throws, which makes whoever adds such a
    /// field choose a value here.
    /// </summary>
    static object NotDefault(Type type) =>
        type == typeof(bool) ? true : type == typeof(float) ? 0.75f : type == typeof(int) ? -3 : type == typeof(Vector2) ? new Vector2(3, 4)
        : type.IsEnum ? Enum.GetValues(type).GetValue(Enum.GetValues(type).Length - 1)! : throw new NotSupportedException(type.Name);

    [Fact]
    public void A_minute_of_play_takes_some_kilobytes_and_reads_back_whole()
    {
        // A minute of window frames, each with its own frame time and a moving pointer: more than the
        // recorder keeps in one piece of its buffer.
        var frames = Enumerable.Range(0, 3600).Select(i =>
            new RecordedFrame(new InputSample(new Vector2(200 + i % 97, 300 + i % 51), i % 40 < 20), 0.016f + (i % 7) * 0.0001f, 540, 960)).ToArray();
        var recording = Recording(frames);
        Assert.True(recording.FrameBytes.Length > 32 * 1024);
        var bytes = RecordingFile.ToBytes(recording);
        // 40,000 bytes over 3,600 frames is about 11 bytes a frame for the whole file, header
        // included.
        Assert.InRange(bytes.Length, 1, 40_000);
        Assert.Equal(frames, RecordingFile.FromBytes(bytes, Build, "r").Recording!.Frames());
    }

    /// <summary>
    /// Each entry turns the bytes of a good recording into bad ones. The fixed offsets 25 and 30
    /// count from the start of the file, so after a change to the header they may no longer hit
    /// what their labels say.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "empty", _ => [] },
        { "some other file", _ => "{\"CurrentLevel\":2}"u8.ToArray() },
        { "cut short after the header", b => b[..30] },
        { "cut short in the frames", b => b[..^5] },
        { "a byte changed in the frames", b => Flip(b, b.Length - 3) },
        { "a byte changed in the hash", b => Flip(b, 25) },
        { "a byte added at the end", b => [.. b, 0] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_recording_is_refused_in_one_line(string what, Func<byte[], byte[]> damage)
    {
        var bytes = damage(RecordingFile.ToBytes(Recording(Frames)));
        var read = RecordingFile.FromBytes(bytes, Build, "bug.replay");
        Assert.Null(read.Recording);
        Assert.NotNull(read.Problem);
        Assert.DoesNotContain('\n', read.Problem);
        Assert.StartsWith("bug.replay is", read.Problem);
        // Either wording will do, since some of these inputs are not recognisable as a recording
        // at all. The label is shown when neither is found.
        Assert.True(read.Problem.Contains("damaged", StringComparison.Ordinal) || read.Problem.Contains("not a Chillorama recording", StringComparison.Ordinal), what);
    }

    [Fact]
    public void A_recording_whose_hash_holds_but_whose_frames_are_nonsense_is_damaged_too()
    {
        // Written by a faulty writer rather than damaged on disk: the hash cannot tell, the reader must.
        var recording = Recording(Frames);
        // Claims 18 frames over bytes that hold 13. ToBytes works the hash out from this, so it
        // matches and the reader has to run out of frames to notice.
        var nonsense = new InputRecording
        {
            Build = Build, Seed = 1, Width = 540, Height = 960, FrameCount = recording.FrameCount + 5, FrameBytes = recording.FrameBytes,
        };
        var read = RecordingFile.FromBytes(RecordingFile.ToBytes(nonsense), Build, "bug.replay");
        Assert.Null(read.Recording);
        Assert.Contains("damaged", read.Problem);
    }

    [Fact]
    public void A_recording_from_another_build_is_refused_naming_both_builds()
    {
        var read = RecordingFile.FromBytes(RecordingFile.ToBytes(Recording(Frames, "old999 (recording format 1)")), Build, "bug.replay");
        Assert.Null(read.Recording);
        Assert.Equal($"bug.replay was recorded by game build old999 (recording format 1); this is game build {Build}, which cannot replay it exactly", read.Problem);
    }

    [Fact]
    public void A_build_is_named_by_its_code()
    {
        var engine = typeof(GameRuntime).Assembly;
        // The same assembly must give the same name each time, and adding a second assembly must
        // change it, so the name depends on each of the two passed in.
        Assert.Equal(RecordingFile.BuildOf(engine), RecordingFile.BuildOf(engine));
        Assert.NotEqual(RecordingFile.BuildOf(engine), RecordingFile.BuildOf(engine, typeof(RecordingFileTests).Assembly));
    }

    /// <summary>
    /// Works on a copy and leaves the caller's bytes alone. XOR with a mask other than zero changes
    /// any byte: 0x00 becomes 0x5a and 0x5a becomes 0x00.
    /// </summary>
    static byte[] Flip(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        copy[at] ^= 0x5a;
        return copy;
    }
}
