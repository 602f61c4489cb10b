using System.Runtime.InteropServices;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// What every camera of a scene draws this frame: the cameras in depth order, each one's sorted draws,
/// and the record of it all that tells which part of the kept 3D picture no longer shows this frame.
/// Nothing here touches the GPU, so the rules can be checked headless.
/// </summary>
internal sealed class ScenePlan
{
    /// <summary>Below this many copies, separate draws are cheaper than building an instance buffer.</summary>
    public const int InstancingThreshold = 4;

    /// <summary>
    /// A change covering more than this share of the window is drawn whole: past it, the saving no longer
    /// pays for smoothing into the kept texture and copying that into the window.
    /// </summary>
    const float PartialShare = 0.55f;

    // One queue a camera of the scene, made for what that camera's layers can show; _queues follows _cameras.
    readonly Dictionary<Camera, RenderQueue> _queueOf = [];
    readonly List<RenderQueue> _spare = [];
    readonly List<RenderQueue> _queues = [];
    readonly List<Camera> _cameras = [];
    readonly FrameRecord _record = new();

    /// <summary>Whether the cameras' queues merge still parts (see <see cref="RenderQueue.MergesStill"/>).</summary>
    public bool MergesStill { get; init; } = true;

    public Scene? Scene { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Culled { get; private set; }
    public IReadOnlyList<Camera> Cameras => _cameras;
    public RenderQueue QueueOf(int cameraIndex) => _queues[cameraIndex];
    public PixelRect RectOf(Camera camera) => PixelRect.FromViewport(camera.Viewport, Width, Height);

    /// <summary>The window's pixels this frame must draw: empty, a part (<see cref="Partial"/>), or the whole window.</summary>
    public PixelRect Region { get; private set; }

    /// <summary>True when only <see cref="Region"/> is drawn over the kept picture, false when the whole window is.</summary>
    public bool Partial => !Region.IsEmpty && Region != Window;

    public PixelRect Window => new(0, 0, Width, Height);

    /// <summary>The pixels each draw of camera <paramref name="cameraIndex"/> can touch, in the queue's order (opaque batches' copies, then see-through draws).</summary>
    public ReadOnlySpan<PixelRect> ExtentsOf(int cameraIndex) => _record.ExtentsOf(cameraIndex);

    /// <summary>Sorts and records the frame, and finds the part of the picture last drawn that it changes (<see cref="Region"/>); true when there is one.</summary>
    public bool Prepare(Scene scene, int width, int height)
    {
        Width = width;
        Height = height;
        if (!ReferenceEquals(scene, Scene)) Reserve(scene);
        CameraOrder.Sort(scene.Cameras, _cameras);
        _record.Begin();
        _queues.Clear();
        var culled = 0;
        for (var c = 0; c < _cameras.Count; c++)
        {
            var camera = _cameras[c];
            var queue = QueueFor(camera);
            _queues.Add(queue);
            var rect = RectOf(camera);
            if (rect.IsEmpty)
            {
                // Recorded all the same, so that the record's cameras line up with these; nothing of it shows.
                queue.Clear();
                _record.Add(default(CameraRecord) with { Rect = rect });
                continue;
            }
            queue.Build(scene, camera, camera.Aspect, rect.Width, rect.Height);
            culled += queue.Culled;
            Record(scene.RenderSettings, camera, rect, queue);
        }
        Culled = culled;
        var region = _record.Changes(Window);
        Region = region.Area > PartialShare * Window.Area ? Window : region;
        return !Region.IsEmpty;
    }

    /// <summary>
    /// Makes every list and group the scene's cameras may need while it plays (see
    /// <see cref="RenderQueue.Reserve"/>), so that preparing its frames allocates nothing: on a scene's
    /// first <see cref="Prepare"/>, which is in the frame that opens it, or ahead, off the main thread, for a
    /// scene built ahead. The viewports' sizes are those of the window last prepared. Forgets the kept picture.
    /// </summary>
    public void Reserve(Scene scene)
    {
        Scene = scene;
        _record.Forget();
        foreach (var queue in _queueOf.Values) _spare.Add(queue);
        _queueOf.Clear();
        var cameras = scene.Cameras;
        var draws = 0;
        MostCopies = 0;
        for (var c = 0; c < cameras.Count; c++)
        {
            var queue = QueueFor(cameras[c]);
            draws += queue.Reserved;
            MostCopies = Math.Max(MostCopies, queue.MostCopies);
        }
        _queues.EnsureCapacity(cameras.Count);
        _cameras.EnsureCapacity(cameras.Count);
        _record.Reserve(cameras.Count, draws);
    }

    /// <summary>The most copies one draw call of this scene may take (see <see cref="RenderQueue.MostCopies"/>).</summary>
    public int MostCopies { get; private set; }

    // A camera the scene gained after it was reserved gets its queue when it first draws.
    RenderQueue QueueFor(Camera camera)
    {
        if (_queueOf.TryGetValue(camera, out var queue)) return queue;
        if (_spare.Count > 0)
        {
            queue = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        else
        {
            queue = new RenderQueue { MergesStill = MergesStill };
        }
        var rect = RectOf(camera);
        queue.Reserve(Scene!, camera, rect.Width, rect.Height);
        _queueOf[camera] = queue;
        return queue;
    }

    /// <summary>The frame just prepared has been drawn into the kept picture.</summary>
    public void MarkDrawn() => _record.MarkDrawn();

    /// <summary>The kept picture is gone: the next frame draws.</summary>
    public void Forget() => _record.Forget();

    // Blending reads back every covered pixel; a solid colour does not need it. A texture may still carry
    // see-through texels (labels, cut-outs), so those keep it.
    public static bool BlendsOpaque(Material m) => m.Texture is not null;

    /// <summary>
    /// Whether an opaque surface is drawn with blending on. A picture known to have no see-through texel
    /// (<paramref name="pictureSolid"/>) under a colour of full alpha would blend to exactly its own colour, so
    /// it is drawn without: blending reads back every covered pixel. It keeps its place in the drawing order
    /// (among the surfaces that blend), so that where it meets another surface at the same depth nothing changes.
    /// </summary>
    public static bool DrawsBlended(Material m, bool pictureSolid) => BlendsOpaque(m) && !(pictureSolid && m.Color.A >= 1f);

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
        var t = camera.Transform;
        var view = SpaceConversion.View(t.Position, t.Rotation);
        var projection = SpaceConversion.Perspective(camera.FieldOfView, camera.Aspect, camera.NearClip, camera.FarClip);
        var viewProjection = view * projection;
        _record.Add(new CameraRecord(rect, camera.Clear, top, bottom, view, projection,
            settings.LightDirection, settings.LightColor, settings.AmbientColor, t.Position));
        for (var b = 0; b < opaque.Count; b++)
        {
            var batch = opaque[b];
            var m = batch.Material;
            var instanced = batch.Models.Count >= InstancingThreshold;
            var models = CollectionsMarshal.AsSpan(batch.Models);
            for (var i = 0; i < models.Length; i++)
            {
                // A merged batch records each part as it stands: a part that moves leaves the merge, and changes the record.
                var mesh = batch.Merge is null ? batch.Mesh : batch.Parts[i];
                _record.Add(new DrawRecord(mesh.Id, m.Color, m.Gloss, m.Unlit, m.Texture, BlendsOpaque(m), true, instanced && batch.Merge is null, models[i]),
                    ScreenExtent.Of(mesh.Bounds, models[i], viewProjection, rect));
            }
        }
        var runs = queue.TranslucentRuns;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var instanced = run.Count >= InstancingThreshold;
            for (var i = run.Start; i < run.Start + run.Count; i++)
            {
                var item = translucent[i];
                var m = item.Material;
                _record.Add(new DrawRecord(item.Mesh.Id, item.Color, m.Gloss, m.Unlit, m.Texture, true, false, instanced, item.Model),
                    ScreenExtent.Of(item.Mesh.Bounds, item.Model, viewProjection, rect));
            }
        }
    }
}
