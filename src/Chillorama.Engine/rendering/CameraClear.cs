namespace Chillorama.Engine;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClear
{
    /// <summary>The scene's sky gradient.</summary>
    Sky,
    SolidColor,
    /// <summary>Keep what earlier cameras drew; clear depth only.</summary>
    DepthOnly,
}
