namespace Chillorama.Engine;

/// <summary>Which of the player's two volumes a source follows.</summary>
public enum AudioGroup
{
    Effects,
    Music,
}
