namespace Chillorama.Game;

/// <summary>Where the retro fridges lead.</summary>
public static class RetroScenes
{
    public const string FirstLevel = SceneNames.Level1;
    public const string Bear = "ChilloramaBear";
}
