using System.Runtime.InteropServices;

namespace Chillorama.Desktop;

/// <summary>
/// What the cameras drew into the kept 3D picture, and what they would draw now. When the two are equal
/// down to the last matrix entry the picture already shows this frame, so it need not be drawn again; any
/// change at all (a tween a hair along, a fade, an object switched on, a camera step) tells them apart.
/// </summary>
internal sealed class FrameRecord
{
    List<CameraRecord> _cameras = [], _drawnCameras = [];
    List<DrawRecord> _draws = [], _drawnDraws = [];
    bool _drawnValid;

    public int DrawCount => _draws.Count;

    public void Begin()
    {
        _cameras.Clear();
        _draws.Clear();
    }

    public void Add(in CameraRecord camera) => _cameras.Add(camera);

    public void Add(in DrawRecord draw) => _draws.Add(draw);

    /// <summary>True when the picture last drawn shows exactly what this frame's records describe.</summary>
    public bool MatchesDrawn =>
        _drawnValid &&
        CollectionsMarshal.AsSpan(_cameras).SequenceEqual(CollectionsMarshal.AsSpan(_drawnCameras)) &&
        CollectionsMarshal.AsSpan(_draws).SequenceEqual(CollectionsMarshal.AsSpan(_drawnDraws));

    /// <summary>This frame's records become the picture's: swaps the lists, so nothing is copied or allocated.</summary>
    public void MarkDrawn()
    {
        (_cameras, _drawnCameras) = (_drawnCameras, _cameras);
        (_draws, _drawnDraws) = (_drawnDraws, _draws);
        _drawnValid = true;
    }

    /// <summary>The picture is gone (new textures, a new scene): the next frame draws.</summary>
    public void Forget() => _drawnValid = false;
}
