using System.Collections.Concurrent;
using System.Reflection;
using Chillorama.Engine;
using EngineImage = Chillorama.Engine.Image;

namespace Chillorama.Desktop;

/// <summary>
/// What a scene will ask the renderer for (pictures, font sizes, meshes), learnt by building it in a
/// scratch runtime of the window's size. Building only creates objects (no creation step runs, so no
/// behaviour touches anything shared), which lets it run off the main thread while the game plays on.
/// </summary>
internal sealed class ScenePreview
{
    public List<Sprite> Sprites { get; } = [];
    public List<float> TextSizes { get; } = [];
    public List<Mesh> Meshes { get; } = [];

    /// <summary>Names of the sprites that a 3D surface wears: seen up close and at a slant, they keep the
    /// pixels of the interface's reference size in any window.</summary>
    public HashSet<string> Surfaces { get; } = new(StringComparer.Ordinal);

    /// <summary>The window scale a sprite is painted for: the window's own (see <see cref="SpritePainting.WindowScale"/>),
    /// or 1 for a surface.</summary>
    public float ScaleOf(Sprite sprite, float windowScale) => IsSurface(sprite) ? 1f : windowScale;

    public bool IsSurface(Sprite sprite) => Surfaces.Contains(sprite.Name);

    /// <summary>Collects what the live objects of <paramref name="scene"/> use, hidden ones included.</summary>
    public static ScenePreview Of(Scene scene)
    {
        var preview = new ScenePreview();
        preview.Add(scene);
        return preview;
    }

    /// <summary>Builds every scene in a runtime of its own and collects what they use; a scene that fails to
    /// build is left out (the game will say why when it loads it). With <paramref name="sortDraws"/> each
    /// scene's draws are also sorted once, as the renderer will sort them, so that the code doing it is
    /// compiled here for every kind of thing the scenes hold, not in the frame that first opens one.</summary>
    public static ScenePreview Build(IEnumerable<SceneDefinition> scenes, int width, int height, bool sortDraws = false)
    {
        var preview = new ScenePreview();
        var runtime = new GameRuntime(new RuntimeOptions { ScreenWidth = width, ScreenHeight = height, Seed = 0 });
        foreach (var definition in scenes)
        {
            try
            {
                var scene = new Scene(runtime, definition.Name, -1);
                definition.Build(scene);
                preview.Add(scene);
                if (sortDraws) SortDraws(scene, width, height);
            }
            catch (Exception)
            {
                // Nothing is lost: the scene's pictures are then painted when it opens.
            }
        }
        return preview;
    }

    // Twice: the second time also compares the frame with the one marked drawn, as every later frame does.
    static void SortDraws(Scene scene, int width, int height)
    {
        var plan = new ScenePlan();
        plan.Prepare(scene, width, height);
        plan.MarkDrawn();
        plan.Prepare(scene, width, height);
    }

    void Add(Scene scene)
    {
        var seenSprites = new HashSet<string>(Sprites.Select(s => s.Name), StringComparer.Ordinal);
        var seenMeshes = new HashSet<int>(Meshes.Select(m => m.Id));
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.GetComponent<EngineImage>() is { Sprite: { } sprite } && seenSprites.Add(sprite.Name)) Sprites.Add(sprite);
            if (o.GetComponent<MeshRenderer>() is { } r)
            {
                // Its coarser levels too: the first frame that sees it small must not upload them.
                for (var mesh = r.Mesh; mesh is not null && seenMeshes.Add(mesh.Id); mesh = mesh.Coarse?.Mesh) Meshes.Add(mesh);
                foreach (var m in r.SharedMaterials)
                {
                    if (m?.Texture is not { } t) continue;
                    Surfaces.Add(t.Name);
                    if (seenSprites.Add(t.Name)) Sprites.Add(t);
                }
            }
            if (o.GetComponent<Text>() is { } text && o.GetComponent<RectTransform>() is { } rt)
            {
                var size = text.FontSize * rt.ScaleFactor;
                if (!TextSizes.Contains(size)) TextSizes.Add(size);
            }
            // Pictures that behaviours hold to show later (order notes, tray icons, coins) are painted too.
            foreach (var c in o.Components)
                if (c is Behaviour b)
                    foreach (var held in HeldSprites(b))
                        if (seenSprites.Add(held.Name)) Sprites.Add(held);
        }
    }

    static readonly ConcurrentDictionary<Type, FieldInfo[]> SpriteFields = new();

    static IEnumerable<Sprite> HeldSprites(Behaviour behaviour)
    {
        foreach (var f in SpriteFields.GetOrAdd(behaviour.GetType(), SpriteFieldsOf))
        {
            switch (f.GetValue(behaviour))
            {
                case Sprite sprite:
                    yield return sprite;
                    break;
                case IEnumerable<Sprite?> sprites:
                    foreach (var s in sprites)
                        if (s is not null) yield return s;
                    break;
            }
        }
    }

    static FieldInfo[] SpriteFieldsOf(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (typeof(Sprite).IsAssignableFrom(f.FieldType) || typeof(IEnumerable<Sprite?>).IsAssignableFrom(f.FieldType))
                    fields.Add(f);
        return [.. fields];
    }
}
