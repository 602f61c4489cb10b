using Chillorama.Engine;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>Each sprite painted into a texture once, cached by the sprite's name, mipmapped for smooth shrinking.</summary>
internal sealed unsafe class SpriteTextures(ITextMaskSource text) : IDisposable
{
    readonly Dictionary<string, Texture2D> _byName = [];

    public int Count => _byName.Count;

    /// <summary>Raylib's 1×1 white texture, for surfaces and images without a picture.</summary>
    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public Texture2D Get(Sprite sprite)
    {
        if (_byName.TryGetValue(sprite.Name, out var texture)) return texture;
        var canvas = SpritePainting.Paint(sprite, text);
        var bytes = canvas.ToRgba();
        fixed (byte* p = bytes)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = canvas.Width,
                Height = canvas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _byName[sprite.Name] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _byName.Values) Raylib.UnloadTexture(t);
        _byName.Clear();
    }
}
