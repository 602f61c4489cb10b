using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// One frame of a recording (the pointer's sample and the keys' and pad's navigation) as the change from the frame before: a mask of what changed (a byte for the
/// common frame), then the values that did. Written field by field rather than by reflection so that the
/// recorder allocates nothing in play; <see cref="Fields"/> names every field of <see cref="InputSample"/>
/// it carries, and a test holds the two together, so a field added to the sample cannot go unrecorded.
/// </summary>
public static class InputFrameCodec
{
    /// <summary>The sample's fields this codec writes, in its order: part of a recording's build, since a
    /// recording of other fields cannot be read as these.</summary>
    public static readonly IReadOnlyList<string> Fields =
        [nameof(InputSample.Position), nameof(InputSample.Down), nameof(InputSample.Wheel), nameof(InputSample.PressedThisFrame),
         nameof(InputSample.ReleasedThisFrame), nameof(InputSample.MarkerKeyPressed), nameof(InputSample.EscapePressed), nameof(InputSample.BackPressed)];

    /// <summary>The fields of the keys' and pad's <see cref="NavInput"/> it writes.</summary>
    public static readonly IReadOnlyList<string> NavFields =
        [nameof(NavInput.Device), nameof(NavInput.Move), nameof(NavInput.Tab), nameof(NavInput.ActDown), nameof(NavInput.ActPressed),
         nameof(NavInput.ActReleased), nameof(NavInput.Back), nameof(NavInput.Menu)];

    // The frame time and the pointer change in most window frames: they come first, so such a frame's
    // mask still fits the varint's first byte.
    const int DeltaTimeBit = 1 << 0;
    const int SizeBit = 1 << 1;
    const int PositionBit = 1 << 2;
    const int DownBit = 1 << 3;
    const int WheelBit = 1 << 4;
    const int PressedBit = 1 << 5;
    const int ReleasedBit = 1 << 6;
    const int SpaceBit = 1 << 7;
    const int EscapeBit = 1 << 8;
    const int EventsBit = 1 << 9;
    const int BackBit = 1 << 10;
    const int NavBit = 1 << 11;
    const int KnownBits = (NavBit << 1) - 1;

    const int ActDownNav = 1, ActPressedNav = 2, ActReleasedNav = 4, BackNav = 8, MenuNav = 16, MoveNav = 32, TabNav = 64;
    const int KnownNav = (TabNav << 1) - 1;

    public static void Write(BinaryWriter writer, in RecordedFrame previous, in RecordedFrame frame)
    {
        var s = frame.Sample;
        var mask = 0;
        if (BitConverter.SingleToInt32Bits(frame.DeltaTime) != BitConverter.SingleToInt32Bits(previous.DeltaTime)) mask |= DeltaTimeBit;
        if (frame.Width != previous.Width || frame.Height != previous.Height) mask |= SizeBit;
        if (!SameBits(s.Position, previous.Sample.Position)) mask |= PositionBit;
        if (s.Down) mask |= DownBit;
        if (BitConverter.SingleToInt32Bits(s.Wheel) != 0) mask |= WheelBit;
        if (s.PressedThisFrame) mask |= PressedBit;
        if (s.ReleasedThisFrame) mask |= ReleasedBit;
        if (s.MarkerKeyPressed) mask |= SpaceBit;
        if (s.EscapePressed) mask |= EscapeBit;
        if (frame.Events != HostEvents.None) mask |= EventsBit;
        if (s.BackPressed) mask |= BackBit;
        if (frame.Navigation != default) mask |= NavBit;
        writer.Write7BitEncodedInt(mask);
        if ((mask & DeltaTimeBit) != 0) writer.Write(frame.DeltaTime);
        if ((mask & SizeBit) != 0)
        {
            writer.Write7BitEncodedInt(frame.Width);
            writer.Write7BitEncodedInt(frame.Height);
        }
        if ((mask & PositionBit) != 0)
        {
            writer.Write(s.Position.X);
            writer.Write(s.Position.Y);
        }
        if ((mask & WheelBit) != 0) writer.Write(s.Wheel);
        if ((mask & EventsBit) != 0) writer.Write7BitEncodedInt((int)frame.Events);
        if ((mask & NavBit) != 0) WriteNav(writer, frame.Navigation);
    }

    static void WriteNav(BinaryWriter writer, in NavInput nav)
    {
        var flags = (nav.ActDown ? ActDownNav : 0) | (nav.ActPressed ? ActPressedNav : 0) | (nav.ActReleased ? ActReleasedNav : 0)
            | (nav.Back ? BackNav : 0) | (nav.Menu ? MenuNav : 0) | (nav.Move != FocusDirection.None ? MoveNav : 0) | (nav.Tab != 0 ? TabNav : 0);
        writer.Write((byte)flags);
        writer.Write7BitEncodedInt((int)nav.Device);
        if (nav.Move != FocusDirection.None) writer.Write7BitEncodedInt((int)nav.Move);
        if (nav.Tab != 0) writer.Write(nav.Tab);
    }

    static NavInput ReadNav(BinaryReader reader)
    {
        var flags = reader.ReadByte();
        if ((flags & ~KnownNav) != 0) throw new InvalidDataException($"keys with unknown parts ({flags:x})");
        var device = (InputDevice)reader.Read7BitEncodedInt();
        if (!Enum.IsDefined(device)) throw new InvalidDataException($"an unknown input device ({(int)device})");
        var move = (flags & MoveNav) != 0 ? (FocusDirection)reader.Read7BitEncodedInt() : FocusDirection.None;
        if (!Enum.IsDefined(move)) throw new InvalidDataException($"an unknown direction ({(int)move})");
        var tab = (flags & TabNav) != 0 ? reader.ReadInt32() : 0;
        return new NavInput(device, move, tab, (flags & ActDownNav) != 0, (flags & ActPressedNav) != 0, (flags & ActReleasedNav) != 0,
            (flags & BackNav) != 0, (flags & MenuNav) != 0);
    }

    /// <summary>The frame after <paramref name="previous"/>; throws <see cref="InvalidDataException"/> on a
    /// mask this build does not know.</summary>
    public static RecordedFrame Read(BinaryReader reader, in RecordedFrame previous)
    {
        var mask = reader.Read7BitEncodedInt();
        if ((mask & ~KnownBits) != 0) throw new InvalidDataException($"a frame with unknown parts ({mask:x})");
        var dt = (mask & DeltaTimeBit) != 0 ? reader.ReadSingle() : previous.DeltaTime;
        var (width, height) = (previous.Width, previous.Height);
        if ((mask & SizeBit) != 0) (width, height) = (reader.Read7BitEncodedInt(), reader.Read7BitEncodedInt());
        var position = previous.Sample.Position;
        if ((mask & PositionBit) != 0) position = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        var wheel = (mask & WheelBit) != 0 ? reader.ReadSingle() : 0f;
        var events = (mask & EventsBit) != 0 ? (HostEvents)reader.Read7BitEncodedInt() : HostEvents.None;
        if ((events & ~(HostEvents.WindowAway | HostEvents.MuteToggled | HostEvents.FullscreenToggled)) != 0)
            throw new InvalidDataException($"a frame with unknown host events ({(int)events:x})");
        var sample = new InputSample(position, (mask & DownBit) != 0,
            MarkerKeyPressed: (mask & SpaceBit) != 0,
            PressedThisFrame: (mask & PressedBit) != 0,
            ReleasedThisFrame: (mask & ReleasedBit) != 0,
            EscapePressed: (mask & EscapeBit) != 0,
            Wheel: wheel,
            BackPressed: (mask & BackBit) != 0);
        var nav = (mask & NavBit) != 0 ? ReadNav(reader) : default;
        return new RecordedFrame(sample, dt, width, height, events, nav);
    }

    static bool SameBits(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);
}
