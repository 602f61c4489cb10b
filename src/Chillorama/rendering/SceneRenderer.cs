using System.Numerics;
using System.Runtime.InteropServices;
using Chillorama.Engine;
using Raylib_cs;
using EngineColor = Chillorama.Engine.Color;
using EngineMaterial = Chillorama.Engine.Material;
using EngineMesh = Chillorama.Engine.Mesh;

namespace Chillorama.Desktop;

/// <summary>
/// Draws the scene's cameras in depth order, each into its viewport: the clear (solid colour or depth
/// only), the solid opaque batches, an opaque sky gradient where they left the view empty, the opaque
/// batches that blend, then the see-through draws back to front with depth writes off.
/// A frame is first prepared (sorted and recorded), so that the host can tell whether it needs drawing at all.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    const long MeshIdleFrames = 600;

    readonly MeshCache _meshes;
    readonly MergedMeshes _merged = new();
    readonly SpriteTextures _textures;
    readonly LitShader _plain;
    readonly LitShader _instanced;
    ScenePlan _plan = new();
    readonly MeshDraw _draw = new();
    // The copies of an instanced batch that touch the part of the picture being drawn again.
    Matrix4x4[] _someModels = new Matrix4x4[64];
    long _frame;
    // Raylib draws with blending on; the opaque pass turns it off for solid surfaces and back on after.
    bool _blending = true;

    public SceneRenderer(SpriteTextures textures, Log log)
    {
        _textures = textures;
        _meshes = new MeshCache(log);
        _plain = new LitShader(instanced: false);
        _instanced = new LitShader(instanced: true);
        if (!_plain.IsValid || !_instanced.IsValid) log.Error("the lit shader did not compile; surfaces are drawn flat");
    }

    /// <summary>The GPU copies of the meshes, for uploading ahead of need.</summary>
    public MeshCache Meshes => _meshes;

    /// <summary>Frames drawn so far; meshes unused for long are freed by this count.</summary>
    public long Frame => _frame;

    /// <summary>Draw calls, triangles, culled renderers and uploaded meshes of the last frame.</summary>
    public RenderCounters Counters { get; private set; }

    /// <summary>
    /// Sorts what every camera sees into draws and finds the pixels where that differs from the picture
    /// last drawn (all of them when there is none): empty when the scene need not be drawn this frame.
    /// </summary>
    public PixelRect Prepare(Scene scene, int width, int height)
    {
        var opening = !ReferenceEquals(scene, _plan.Scene);
        _plan.Prepare(scene, width, height);
        if (opening) MakeRoom();
        return _plan.Region;
    }

    // In the frame that opens a scene: room for the largest draw it may have.
    void MakeRoom()
    {
        if (_someModels.Length < _plan.MostCopies) _someModels = new Matrix4x4[_plan.MostCopies];
    }

    /// <summary>The plan frames are prepared with.</summary>
    public ScenePlan Plan => _plan;

    /// <summary>Prepares frames with <paramref name="plan"/> from now on (one made ahead for a scene built
    /// ahead); the kept picture is forgotten. <paramref name="opening"/>: its scene opens in this frame (not
    /// a copy drawn unseen), so the renderer makes its own room for it too.</summary>
    public void Use(ScenePlan plan, bool opening)
    {
        _plan = plan;
        _plan.Forget();
        if (opening) MakeRoom();
    }

    /// <summary>
    /// Draws what <see cref="Prepare"/> sorted into the framebuffer that is bound, within the region it
    /// found (the rest of the kept picture stays as it is), and marks it as the kept picture.
    /// </summary>
    public void Draw()
    {
        _frame++;
        var counters = new RenderCounters { Culled = _plan.Culled };
        Rlgl.DrawRenderBatchActive();
        var cameras = _plan.Cameras;
        if (cameras.Count == 0) Raylib.ClearBackground(Raylib_cs.Color.Black);
        var region = _plan.Region;
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            var rect = _plan.RectOf(camera);
            // Drawing is clipped to the region: every pixel inside comes out as a whole frame would draw it.
            var scissor = rect.Intersect(region);
            if (scissor.IsEmpty) continue;
            Rlgl.Viewport(rect.X, rect.Y, rect.Width, rect.Height);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(scissor.X, scissor.Y, scissor.Width, scissor.Height);
            var sky = Clear(camera, _plan.Scene!.RenderSettings, rect);
            DrawCamera(_plan.Scene, camera, _plan.QueueOf(c), _plan.Partial ? scissor : null, _plan.ExtentsOf(c), sky, ref counters);
            Rlgl.DisableScissorTest();
        }
        counters.Meshes = _meshes.Count;
        Counters = counters;
        _plan.MarkDrawn();

        // Back to the window-sized 2D set-up that Raylib's own drawing (the UI) expects.
        Rlgl.Viewport(0, 0, _plan.Width, _plan.Height);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, _plan.Width, _plan.Height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        if (_frame % 300 == 0)
        {
            _meshes.Sweep(_frame, MeshIdleFrames);
            _merged.Sweep(_frame, MeshIdleFrames);
        }
    }

    /// <summary>The kept picture is gone (its textures were made anew): the next frame draws whatever it sees.</summary>
    public void ForgetPicture() => _plan.Forget();

    /// <summary>Clears the camera's view; returns the opaque sky it still has to paint, behind the solid surfaces.</summary>
    static (EngineColor Top, EngineColor Bottom)? Clear(Camera camera, RenderSettings settings, PixelRect rect)
    {
        switch (camera.Clear)
        {
            case CameraClear.DepthOnly:
                ClearDepth();
                return null;
            case CameraClear.SolidColor:
                ClearTo(camera.Background);
                return null;
            default:
                var (top, bottom) = SkyGradient.For(settings.Skybox, camera.Background);
                // An opaque sky covers whatever the colour was, so only depth needs clearing; it is painted
                // after the solid surfaces, only where they left the view empty (close-ups leave none).
                if (top.A >= 1f && bottom.A >= 1f)
                {
                    ClearDepth();
                    return (top, bottom);
                }
                ClearTo(bottom);
                FillSky(top, bottom, rect.Width, rect.Height);
                return null;
        }
    }

    // glClear honours the colour mask: this clears depth and keeps the colours there are.
    internal static void ClearDepth()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>The sky gradient over the whole viewport, at the far end of the depth range (where a clear leaves it).</summary>
    static void FillSky(EngineColor top, EngineColor bottom, int width, int height)
    {
        // A fresh batch: Raylib then puts its first shape exactly at the far end, so the depth test lets it
        // through wherever nothing was drawn and nowhere else.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Raylib.DrawRectangleGradientV(0, 0, width, height, ColorConversion.ToRaylib(top), ColorConversion.ToRaylib(bottom));
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// The opaque sky, painted once the solid surfaces are drawn: the depth test keeps it to the pixels none
    /// of them covered, so that it costs nothing where the scene fills the view. Each of its pixels comes out
    /// as if painted first, since a solid surface replaces what is under it; surfaces that blend come after it.
    /// </summary>
    void SkyBehind((EngineColor Top, EngineColor Bottom) sky, PixelRect rect, Matrix4x4 projection, Matrix4x4 view)
    {
        _draw.End();
        SetBlending(false);
        Rlgl.DisableDepthMask();
        FillSky(sky.Top, sky.Bottom, rect.Width, rect.Height);
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(SpaceConversion.ToRaylib(projection));
        Rlgl.SetMatrixModelView(SpaceConversion.ToRaylib(view));
    }

    static void ClearTo(EngineColor c)
    {
        var rc = ColorConversion.ToRaylib(c with { A = 1 });
        Rlgl.ClearColor(rc.R, rc.G, rc.B, 255);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>
    /// One camera's draws. With a <paramref name="part"/> of the picture to draw again, draws whose
    /// <paramref name="extents"/> miss it are left out (the scissor would throw all their pixels away, after
    /// the vertex work); an instanced batch draws its remaining copies instanced still, so that they shade
    /// exactly as in a whole frame.
    /// </summary>
    void DrawCamera(Scene scene, Camera camera, RenderQueue queue, PixelRect? part, ReadOnlySpan<PixelRect> extents,
        (EngineColor Top, EngineColor Bottom)? sky, ref RenderCounters counters)
    {
        var aspect = camera.Aspect;

        var view = SpaceConversion.View(camera.Transform.Position, camera.Transform.Rotation);
        var projection = SpaceConversion.Perspective(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        Rlgl.SetMatrixProjection(SpaceConversion.ToRaylib(projection));
        Rlgl.SetMatrixModelView(SpaceConversion.ToRaylib(view));

        var settings = scene.RenderSettings;
        var light = SpaceConversion.ToRender(settings.LightDirection);
        var eye = SpaceConversion.ToRender(camera.Transform.Position);
        _plain.SetLighting(light, settings.LightColor, settings.AmbientColor, eye);
        _instanced.SetLighting(light, settings.LightColor, settings.AmbientColor, eye);

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // Index loops: the queue hands out read-only lists, whose foreach would box an enumerator a frame.
        var opaque = queue.Opaque;
        var next = 0;
        var rect = _plan.RectOf(camera);
        for (var b = 0; b < opaque.Count; b++)
        {
            var batch = opaque[b];
            // The solid surfaces come first in the queue; what blends must find the sky behind it.
            if (batch.Blends && sky is { } behind)
            {
                SkyBehind(behind, rect, projection, view);
                sky = null;
            }
            var models = CollectionsMarshal.AsSpan(batch.Models);
            var own = extents.Slice(next, models.Length);
            next += models.Length;
            if (batch.Merge is { } merge)
            {
                if (part is { } drawn && !AnyTouches(own, drawn)) continue;
                // Its upload binds buffers: nothing of the draws before may stay bound.
                _draw.End();
                if (!_merged.TryGet(batch, _frame, out var merged)) continue;
                SetBlending(false);
                Surface(_plain, batch.Material, batch.Material.Color);
                _draw.Use(_plain.Program);
                _draw.Draw(_plain.Program, merged, Matrix4x4.Identity);
                counters.DrawCalls++;
                counters.Drawn += models.Length;
                counters.Triangles += merge.TriangleCount;
                continue;
            }
            if (!_meshes.TryGet(batch.Mesh, _frame, out var mesh)) continue;
            if (part is { } p) models = Touching(models, own, p);
            if (models.Length == 0) continue;
            SetBlending(ScenePlan.DrawsBlended(batch.Material, batch.Material.Texture is { } picture && _textures.IsSolid(picture)));
            if (batch.Models.Count >= ScenePlan.InstancingThreshold)
            {
                _draw.End();
                Surface(_instanced, batch.Material, batch.Material.Color);
                fixed (Matrix4x4* m = models) Raylib.DrawMeshInstanced(mesh, _instanced.Material, m, models.Length);
                counters.DrawCalls++;
            }
            else
            {
                Surface(_plain, batch.Material, batch.Material.Color);
                _draw.Use(_plain.Program);
                foreach (ref readonly var model in models) _draw.Draw(_plain.Program, mesh, model);
                counters.DrawCalls += models.Length;
            }
            counters.Drawn += models.Length;
            counters.Triangles += models.Length * batch.Mesh.TriangleCount;
        }
        if (sky is { } last) SkyBehind(last, rect, projection, view);

        SetBlending(true);

        // See-through surfaces test depth against the opaque ones but do not hide each other.
        Rlgl.DisableDepthMask();
        var translucent = queue.Translucent;
        var runs = queue.TranslucentRuns;
        var runModels = queue.TranslucentModels;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var item = translucent[run.Start];
            var models = runModels.Slice(run.Start, run.Count);
            if (part is { } p) models = Touching(models, extents.Slice(next + run.Start, run.Count), p);
            if (models.Length == 0 || !_meshes.TryGet(item.Mesh, _frame, out var mesh)) continue;
            if (run.Count >= ScenePlan.InstancingThreshold)
            {
                _draw.End();
                Surface(_instanced, item.Material, item.Color);
                fixed (Matrix4x4* m = models) Raylib.DrawMeshInstanced(mesh, _instanced.Material, m, models.Length);
                counters.DrawCalls++;
            }
            else
            {
                Surface(_plain, item.Material, item.Color);
                _draw.Use(_plain.Program);
                foreach (ref readonly var model in models) _draw.Draw(_plain.Program, mesh, model);
                counters.DrawCalls += models.Length;
            }
            counters.Drawn += models.Length;
            counters.Triangles += models.Length * item.Mesh.TriangleCount;
        }
        _draw.End();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    static bool AnyTouches(ReadOnlySpan<PixelRect> extents, PixelRect part)
    {
        foreach (var e in extents)
            if (e.Overlaps(part)) return true;
        return false;
    }

    /// <summary>The copies whose extent overlaps <paramref name="part"/>, in their order.</summary>
    Span<Matrix4x4> Touching(ReadOnlySpan<Matrix4x4> models, ReadOnlySpan<PixelRect> extents, PixelRect part)
    {
        if (_someModels.Length < models.Length) _someModels = new Matrix4x4[Math.Max(models.Length, 2 * _someModels.Length)];
        var count = 0;
        for (var i = 0; i < models.Length; i++)
            if (extents[i].Overlaps(part)) _someModels[count++] = models[i];
        return _someModels.AsSpan(0, count);
    }

    void SetBlending(bool on)
    {
        if (on == _blending) return;
        _blending = on;
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    // One mesh for every warm-up step: made once, uploaded once.
    static readonly EngineMesh WarmTriangle = new("Warm", [new(0, 0, 0), new(0.02f, 0, 0), new(0, 0.02f, 0)], [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ], [0, 1, 2]);

    /// <summary>Steps <see cref="Warm"/> takes, one a frame.</summary>
    public const int WarmSteps = 25;

    /// <summary>
    /// Draws one small triangle in one of the state combinations the scene passes use: per-draw or
    /// instanced shader; no picture, a mipmapped picture whose sides are powers of two, or one whose sides
    /// are not (the software renderer builds different code for each); depth writes on or off; blending
    /// on or off; the last step fills a sky gradient behind the depth test, as the opaque sky is painted. It
    /// compiles a program for each combination the first time it meets it, which would otherwise stall the first frame of the first 3D scene; one draw
    /// a frame keeps each loading frame short. What this leaves in the framebuffer is to be thrown away:
    /// the kept picture is forgotten.
    /// </summary>
    public void Warm(Texture2D powerOfTwoPicture, Texture2D otherPicture, int step)
    {
        _plan.Forget();
        if (step == WarmSteps - 1)
        {
            Rlgl.EnableDepthTest();
            SetBlending(false);
            Rlgl.DisableDepthMask();
            FillSky(EngineColor.White, EngineColor.Black, 2, 2);
            Rlgl.EnableDepthMask();
            SetBlending(true);
            Rlgl.DisableDepthTest();
            return;
        }
        if (!_meshes.TryGet(WarmTriangle, _frame, out var mesh)) return;
        var instanced = step % 2 == 1;
        var picture = step / 2 % 3;
        var depthWrites = step / 6 % 2 == 0;
        var blending = step / 12 % 2 == 1;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(SpaceConversion.ToRaylib(SpaceConversion.Perspective(60, 1, 0.1f, 10)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        var place = SpaceConversion.ToRaylib(Matrix4x4.CreateTranslation(0, 0, -1));
        Rlgl.EnableDepthTest();
        if (depthWrites) Rlgl.EnableDepthMask();
        else Rlgl.DisableDepthMask();
        SetBlending(blending);
        var texture = picture switch { 0 => SpriteTextures.White, 1 => powerOfTwoPicture, _ => otherPicture };
        var shader = instanced ? _instanced : _plain;
        shader.SetSurface(EngineColor.White, texture, picture != 0, 0.5f, false);
        if (instanced)
        {
            var models = stackalloc Matrix4x4[1];
            models[0] = place;
            Raylib.DrawMeshInstanced(mesh, shader.Material, models, 1);
        }
        else
        {
            Raylib.DrawMesh(mesh, shader.Material, place);
        }
        Rlgl.DrawRenderBatchActive();
        SetBlending(true);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    void Surface(LitShader shader, EngineMaterial material, EngineColor color)
    {
        var textured = material.Texture is not null;
        var texture = material.Texture is { } sprite ? _textures.Get(sprite, surface: true) : SpriteTextures.White;
        shader.SetSurface(color, texture, textured, material.Gloss, material.Unlit);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _merged.Dispose();
        _plain.Dispose();
        _instanced.Dispose();
    }
}
