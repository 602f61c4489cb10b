using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

/// <summary>Which pictures count as having no see-through texel, and when a surface wearing one may skip blending.</summary>
public sealed class SolidPictureTests
{
    // Enough texels for the vector loop and a tail; the odd one sits at the given texel.
    const int Texels = 37;

    public static TheoryData<string, int, byte, bool> Pictures => new()
    {
        { "all full alpha", -1, 255, true },
        { "one texel at 254, in the vector part", 3, 254, false },
        { "one clear texel, in the tail", Texels - 1, 0, false },
        { "the first texel clear", 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_is_solid_only_when_every_texel_has_full_alpha(string what, int odd, byte alpha, bool solid)
    {
        var rgba = new byte[Texels * 4];
        for (var i = 0; i < Texels; i++)
        {
            // Colours that are not 255, so that only the alpha byte can decide.
            rgba[i * 4] = 10;
            rgba[i * 4 + 1] = 20;
            rgba[i * 4 + 2] = 30;
            rgba[i * 4 + 3] = i == odd ? alpha : (byte)255;
        }

        Assert.True(PictureOpacity.Solid(rgba) == solid, what);
    }

    [Fact]
    public void Bytes_that_are_not_whole_texels_are_not_called_solid() =>
        Assert.False(PictureOpacity.Solid(new byte[] { 255, 255, 255, 255, 255, 255 }));

    public static TheoryData<string, float, bool, bool, bool> Surfaces => new()
    {
        { "a picture with see-through texels", 1f, true, false, true },
        { "a solid picture at full alpha", 1f, true, true, false },
        { "a solid picture under a colour a hair below full alpha", 0.9995f, true, true, true },
        { "no picture", 1f, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void An_opaque_surface_blends_only_where_its_picture_may_let_something_through(string what, float alpha, bool textured, bool pictureSolid, bool blends)
    {
        var m = new Material("Surface", new Color(0.5f, 0.6f, 0.7f, alpha)) { Texture = textured ? new Sprite("Picture", 4, 4) : null };

        Assert.True(ScenePlan.DrawsBlended(m, pictureSolid) == blends, what);
    }
}
