using System.Numerics;

namespace Chillorama.Engine;

/// <summary>Scene-wide lighting, sky and the game's visibility rule.</summary>
public sealed class RenderSettings
{
    /// <summary>The sky material's colour property that tints the sky gradient.</summary>
    public const string SkyTint = "_Tint";

    /// <summary>The sky material; its <see cref="SkyTint"/> colour tints the sky gradient.</summary>
    public Material? Skybox { get; set; }

    /// <summary>Direction the key light shines toward (world space).</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.35f, -0.8f, 0.5f));
    public Color LightColor { get; set; } = new(1f, 0.97f, 0.92f);
    public Color AmbientColor { get; set; } = new(0.42f, 0.44f, 0.5f);

    /// <summary>What of the scene can be seen, by the game's knowledge; without one, every enabled renderer is drawn.</summary>
    public IVisibilityRule? Visibility { get; set; }
}
