using System.Numerics;
using System.Runtime.InteropServices;
using Chillorama.Engine;
using Raylib_cs;
using EngineColor = Chillorama.Engine.Color;
using EngineMaterial = Chillorama.Engine.Material;
using EngineMesh = Chillorama.Engine.Mesh;

namespace Chillorama.Desktop;

/// <summary>
/// Draws the scene's cameras in depth order, each into its viewport: the clear (sky gradient, solid colour
/// or depth only), the opaque batches, then the see-through draws back to front with depth writes off.
/// A frame is first prepared (sorted and recorded), so that the host can tell whether it needs drawing at all.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    // Below this many copies, separate draws are cheaper than building an instance buffer.
    const int InstancingThreshold = 4;
    const long MeshIdleFrames = 600;

    readonly MeshCache _meshes;
    readonly SpriteTextures _textures;
    readonly LitShader _plain;
    readonly LitShader _instanced;
    readonly ScenePlan _plan = new();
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

    /// <summary>Draw calls, culled renderers and uploaded meshes of the last frame.</summary>
    public RenderCounters Counters { get; private set; }

    /// <summary>
    /// Sorts what every camera sees into draws; true when that differs from the picture last drawn (or
    /// there is none), so the scene must be drawn again.
    /// </summary>
    public bool Prepare(Scene scene, int width, int height) => _plan.Prepare(scene, width, height);

    /// <summary>Draws what <see cref="Prepare"/> sorted into the framebuffer that is bound, and marks it as the kept picture.</summary>
    public void Draw()
    {
        _frame++;
        var counters = new RenderCounters { Culled = _plan.Culled };
        Rlgl.DrawRenderBatchActive();
        var cameras = _plan.Cameras;
        if (cameras.Count == 0) Raylib.ClearBackground(Raylib_cs.Color.Black);
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            var rect = _plan.RectOf(camera);
            if (rect.IsEmpty) continue;
            Rlgl.Viewport(rect.X, rect.Y, rect.Width, rect.Height);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(rect.X, rect.Y, rect.Width, rect.Height);
            Clear(camera, _plan.Scene!.RenderSettings, rect);
            DrawCamera(_plan.Scene, camera, _plan.QueueOf(c), ref counters);
            Rlgl.DisableScissorTest();
        }
        counters.Meshes = _meshes.Count;
        Counters = counters;
        _plan.MarkDrawn();

        // Back to the window-sized 2D set-up that Raylib's own drawing (the UI) expects.
        Rlgl.Viewport(0, 0, _plan.Width, _plan.Height);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, _plan.Width, _plan.Height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        if (_frame % 300 == 0) _meshes.Sweep(_frame, MeshIdleFrames);
    }

    /// <summary>The kept picture is gone (its textures were made anew): the next frame draws whatever it sees.</summary>
    public void ForgetPicture() => _plan.Forget();

    static void Clear(Camera camera, RenderSettings settings, PixelRect rect)
    {
        switch (camera.Clear)
        {
            case CameraClear.DepthOnly:
                // glClear honours the colour mask: this clears depth and keeps what earlier cameras drew.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
            case CameraClear.SolidColor:
                ClearTo(camera.Background);
                break;
            default:
                var (top, bottom) = SkyGradient.For(settings.Skybox, camera.Background);
                ClearTo(bottom);
                Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, rect.Width, rect.Height, 0, 0, 1));
                Rlgl.SetMatrixModelView(Matrix4x4.Identity);
                Raylib.DrawRectangleGradientV(0, 0, rect.Width, rect.Height, ColorConversion.ToRaylib(top), ColorConversion.ToRaylib(bottom));
                Rlgl.DrawRenderBatchActive();
                break;
        }
    }

    static void ClearTo(EngineColor c)
    {
        var rc = ColorConversion.ToRaylib(c with { A = 1 });
        Rlgl.ClearColor(rc.R, rc.G, rc.B, 255);
        Rlgl.ClearScreenBuffers();
    }

    void DrawCamera(Scene scene, Camera camera, RenderQueue queue, ref RenderCounters counters)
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
        for (var b = 0; b < opaque.Count; b++)
        {
            var batch = opaque[b];
            if (!_meshes.TryGet(batch.Mesh, _frame, out var mesh)) continue;
            var models = CollectionsMarshal.AsSpan(batch.Models);
            SetBlending(ScenePlan.BlendsOpaque(batch.Material));
            if (models.Length >= InstancingThreshold)
            {
                Surface(_instanced, batch.Material, batch.Material.Color);
                fixed (Matrix4x4* p = models) Raylib.DrawMeshInstanced(mesh, _instanced.Material, p, models.Length);
                counters.DrawCalls++;
            }
            else
            {
                Surface(_plain, batch.Material, batch.Material.Color);
                foreach (ref readonly var model in models) Raylib.DrawMesh(mesh, _plain.Material, model);
                counters.DrawCalls += models.Length;
            }
            counters.Drawn += models.Length;
        }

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
            if (!_meshes.TryGet(item.Mesh, _frame, out var mesh)) continue;
            if (run.Count >= InstancingThreshold)
            {
                Surface(_instanced, item.Material, item.Color);
                fixed (Matrix4x4* p = &runModels[run.Start]) Raylib.DrawMeshInstanced(mesh, _instanced.Material, p, run.Count);
                counters.DrawCalls++;
            }
            else
            {
                Surface(_plain, item.Material, item.Color);
                for (var i = run.Start; i < run.Start + run.Count; i++) Raylib.DrawMesh(mesh, _plain.Material, runModels[i]);
                counters.DrawCalls += run.Count;
            }
            counters.Drawn += run.Count;
        }
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    void SetBlending(bool on)
    {
        if (on == _blending) return;
        _blending = on;
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    /// <summary>Steps <see cref="Warm"/> takes, one a frame.</summary>
    public const int WarmSteps = 4;

    /// <summary>
    /// Draws one small triangle in each state combination the scene passes use (per-draw and instanced
    /// shader, with and without a mipmapped picture) for one of the four settings of depth writes and
    /// blending, into the framebuffer that is bound. A software renderer compiles a program for each
    /// combination the first time it meets it, which would otherwise stall the first frame of the first 3D
    /// scene; a step a frame keeps each loading frame short. What this leaves in the framebuffer is to
    /// be thrown away: the kept picture is forgotten.
    /// </summary>
    public void Warm(Texture2D picture, int step)
    {
        var triangle = new EngineMesh("Warm", [new(0, 0, 0), new(0.02f, 0, 0), new(0, 0.02f, 0)], [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ], [0, 1, 2]);
        if (!_meshes.TryGet(triangle, _frame, out var mesh)) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(SpaceConversion.ToRaylib(SpaceConversion.Perspective(60, 1, 0.1f, 10)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        var place = SpaceConversion.ToRaylib(Matrix4x4.CreateTranslation(0, 0, -1));
        var models = stackalloc Matrix4x4[1];
        models[0] = place;
        Rlgl.EnableDepthTest();
        if (step % 2 == 0) Rlgl.EnableDepthMask();
        else Rlgl.DisableDepthMask();
        SetBlending(step / 2 == 1);
        for (var textured = 0; textured < 2; textured++)
        {
            var texture = textured == 1 ? picture : SpriteTextures.White;
            _plain.SetSurface(EngineColor.White, texture, textured == 1, 0.5f, false);
            Raylib.DrawMesh(mesh, _plain.Material, place);
            _instanced.SetSurface(EngineColor.White, texture, textured == 1, 0.5f, false);
            Raylib.DrawMeshInstanced(mesh, _instanced.Material, models, 1);
        }
        SetBlending(true);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        _plan.Forget();
    }

    void Surface(LitShader shader, EngineMaterial material, EngineColor color)
    {
        var textured = material.Texture is not null;
        var texture = material.Texture is { } sprite ? _textures.Get(sprite) : SpriteTextures.White;
        shader.SetSurface(color, texture, textured, material.Gloss, material.Unlit);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _plain.Dispose();
        _instanced.Dispose();
    }
}
