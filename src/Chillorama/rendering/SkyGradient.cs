using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// The sky behind the scene: the sky material's colour multiplied by its "_Tint", deeper at the top and
/// paler toward the horizon. Without a sky material the camera's background colour fills the view.
/// </summary>
internal static class SkyGradient
{
    const float TopShade = 0.8f;
    const float HorizonLift = 0.3f;

    public static (Color Top, Color Bottom) For(Material? sky, Color background)
    {
        if (sky is null) return (background, background);
        var tint = sky.GetColor(RenderSettings.SkyTint);
        var c = sky.Color;
        var baseColor = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, 1f);
        return (baseColor.Scaled(TopShade) with { A = 1f }, Color.Lerp(baseColor, Color.White, HorizonLift) with { A = 1f });
    }
}
