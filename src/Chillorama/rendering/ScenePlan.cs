using System.Runtime.InteropServices;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// What every camera of a scene draws this frame: the cameras in depth order, each one's sorted draws,
/// and the record of it all that tells whether the kept 3D picture still shows this frame. Nothing here
/// touches the GPU, so the rules can be checked headless.
/// </summary>
internal sealed class ScenePlan
{
    readonly List<RenderQueue> _queues = [];
    readonly List<Camera> _cameras = [];
    readonly FrameRecord _record = new();

    public Scene? Scene { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Culled { get; private set; }
    public IReadOnlyList<Camera> Cameras => _cameras;
    public RenderQueue QueueOf(int cameraIndex) => _queues[cameraIndex];
    public PixelRect RectOf(Camera camera) => PixelRect.FromViewport(camera.Viewport, Width, Height);

    /// <summary>Sorts and records the frame; true when it differs from the picture last drawn.</summary>
    public bool Prepare(Scene scene, int width, int height)
    {
        if (!ReferenceEquals(scene, Scene))
        {
            Scene = scene;
            _record.Forget();
        }
        Width = width;
        Height = height;
        CameraOrder.Sort(scene.Cameras, _cameras);
        _record.Begin();
        var culled = 0;
        for (var c = 0; c < _cameras.Count; c++)
        {
            if (_queues.Count <= c) _queues.Add(new RenderQueue());
            var camera = _cameras[c];
            var queue = _queues[c];
            var rect = RectOf(camera);
            if (rect.IsEmpty)
            {
                queue.Clear();
                continue;
            }
            queue.Build(scene, camera, camera.Aspect, rect.Width, rect.Height);
            culled += queue.Culled;
            Record(scene.RenderSettings, camera, rect, queue);
        }
        Culled = culled;
        return !_record.MatchesDrawn;
    }

    /// <summary>The frame just prepared has been drawn into the kept picture.</summary>
    public void MarkDrawn() => _record.MarkDrawn();

    /// <summary>The kept picture is gone: the next frame draws.</summary>
    public void Forget() => _record.Forget();

    // Blending reads back every covered pixel; a solid colour does not need it. A texture may still carry
    // see-through texels (labels, cut-outs), so those keep it.
    public static bool BlendsOpaque(Material m) => m.Texture is not null;

    void Record(RenderSettings settings, Camera camera, PixelRect rect, RenderQueue queue)
    {
        var (top, bottom) = camera.Clear switch
        {
            CameraClear.SolidColor => (camera.Background, camera.Background),
            CameraClear.DepthOnly => (default, default),
            _ => SkyGradient.For(settings.Skybox, camera.Background),
        };
        var opaque = queue.Opaque;
        var translucent = queue.Translucent;
        var draws = translucent.Count;
        for (var b = 0; b < opaque.Count; b++) draws += opaque[b].Models.Count;
        var t = camera.Transform;
        _record.Add(new CameraRecord(rect, camera.Clear, top, bottom,
            SpaceConversion.View(t.Position, t.Rotation),
            SpaceConversion.Perspective(camera.FieldOfView, camera.Aspect, camera.NearClip, camera.FarClip),
            settings.LightDirection, settings.LightColor, settings.AmbientColor, t.Position, draws));
        for (var b = 0; b < opaque.Count; b++)
        {
            var batch = opaque[b];
            var m = batch.Material;
            foreach (ref readonly var model in CollectionsMarshal.AsSpan(batch.Models))
                _record.Add(new DrawRecord(batch.Mesh.Id, m.Color, m.Gloss, m.Unlit, m.Texture, BlendsOpaque(m), true, model));
        }
        for (var i = 0; i < translucent.Count; i++)
        {
            var item = translucent[i];
            var m = item.Material;
            _record.Add(new DrawRecord(item.Mesh.Id, item.Color, m.Gloss, m.Unlit, m.Texture, true, false, item.Model));
        }
    }
}
