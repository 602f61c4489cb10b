using System.Runtime.InteropServices;

namespace Chillorama.Desktop;

/// <summary>
/// What the cameras drew into the kept 3D picture, and what they would draw now, each draw with the window
/// pixels it can touch. Comparing the two tells which pixels of the picture are out of date: none when
/// they are equal down to the last matrix entry, those of the draws that differ when only some do (a
/// product gliding into its place), all of them when a camera changed (it moved, its viewport, the light).
/// </summary>
internal sealed class FrameRecord
{
    List<CameraRecord> _cameras = [], _drawnCameras = [];
    // Where each camera's draws begin in the draw list.
    List<int> _starts = [], _drawnStarts = [];
    List<DrawRecord> _draws = [], _drawnDraws = [];
    List<PixelRect> _rects = [], _drawnRects = [];
    readonly DrawDiff _diff = new();
    bool _drawnValid;

    public int DrawCount => _draws.Count;

    public void Begin()
    {
        _cameras.Clear();
        _starts.Clear();
        _draws.Clear();
        _rects.Clear();
    }

    /// <summary>Room for this many cameras and draws, in this frame's lists and the kept picture's.</summary>
    public void Reserve(int cameras, int draws)
    {
        _cameras.EnsureCapacity(cameras);
        _drawnCameras.EnsureCapacity(cameras);
        _starts.EnsureCapacity(cameras);
        _drawnStarts.EnsureCapacity(cameras);
        _draws.EnsureCapacity(draws);
        _drawnDraws.EnsureCapacity(draws);
        _rects.EnsureCapacity(draws);
        _drawnRects.EnsureCapacity(draws);
    }

    public void Add(in CameraRecord camera)
    {
        _cameras.Add(camera);
        _starts.Add(_draws.Count);
    }

    /// <summary>Adds a draw of the camera added last, with the pixels it can touch.</summary>
    public void Add(in DrawRecord draw, PixelRect extent)
    {
        _draws.Add(draw);
        _rects.Add(extent);
    }

    /// <summary>The pixels each draw of camera <paramref name="camera"/> (by index, in the order added) can touch this frame.</summary>
    public ReadOnlySpan<PixelRect> ExtentsOf(int camera) => Segment(CollectionsMarshal.AsSpan(_rects), _starts, camera);

    /// <summary>
    /// The part of <paramref name="window"/> whose pixels the kept picture does not show as this frame
    /// would draw them: empty when it shows this frame, the whole window when there is no kept picture or
    /// a camera changed.
    /// </summary>
    public PixelRect Changes(PixelRect window)
    {
        if (!_drawnValid || _cameras.Count != _drawnCameras.Count) return window;
        for (var c = 0; c < _cameras.Count; c++)
            if (!_cameras[c].Equals(_drawnCameras[c])) return window;
        var changed = default(PixelRect);
        var draws = CollectionsMarshal.AsSpan(_draws);
        var drawn = CollectionsMarshal.AsSpan(_drawnDraws);
        var rects = CollectionsMarshal.AsSpan(_rects);
        var drawnRects = CollectionsMarshal.AsSpan(_drawnRects);
        for (var c = 0; c < _cameras.Count; c++)
        {
            changed = changed.Union(_diff.Changed(
                Segment(drawn, _drawnStarts, c), Segment(drawnRects, _drawnStarts, c),
                Segment(draws, _starts, c), Segment(rects, _starts, c)));
        }
        return changed.Intersect(window);
    }

    static ReadOnlySpan<T> Segment<T>(Span<T> all, List<int> starts, int camera)
    {
        var start = starts[camera];
        var end = camera + 1 < starts.Count ? starts[camera + 1] : all.Length;
        return all[start..end];
    }

    /// <summary>This frame's records become the picture's: swaps the lists, so nothing is copied or allocated.</summary>
    public void MarkDrawn()
    {
        (_cameras, _drawnCameras) = (_drawnCameras, _cameras);
        (_starts, _drawnStarts) = (_drawnStarts, _starts);
        (_draws, _drawnDraws) = (_drawnDraws, _draws);
        (_rects, _drawnRects) = (_drawnRects, _rects);
        _drawnValid = true;
    }

    /// <summary>The picture is gone (new textures, a new scene): the next frame draws.</summary>
    public void Forget() => _drawnValid = false;
}
