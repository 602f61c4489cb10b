using Chillorama.Engine;
using EngineImage = Chillorama.Engine.Image;

namespace Chillorama.Desktop;

/// <summary>
/// Paints every sprite and loads every font size a scene holds (hidden panels included) as the scene
/// opens, so that showing a panel later in play does not stall a frame while its pictures are made.
/// </summary>
internal sealed class ScenePreloader(SpriteTextures textures, FontCache fonts)
{
    Scene? _done;

    public void Preload(Scene scene)
    {
        if (ReferenceEquals(scene, _done)) return;
        _done = scene;
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.GetComponent<EngineImage>() is { Sprite: { } sprite }) textures.Get(sprite);
            if (o.GetComponent<MeshRenderer>() is { } r)
                foreach (var m in r.SharedMaterials)
                    if (m?.Texture is { } t) textures.Get(t);
            if (o.GetComponent<Text>() is { } text && o.GetComponent<RectTransform>() is { } rt)
                fonts.Get(text.FontSize * rt.ScaleFactor);
        }
    }
}
