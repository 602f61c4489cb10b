namespace Chillorama.Game;

/// <summary>Names the scene data shares with the game's rules.</summary>
public static class SceneNames
{
    /// <summary>The product whose placement in the tutorial starts the undo lesson.</summary>
    public const string ScrollProduct = "Scroll_";

    public const string Templates = "Templates";

    /// <summary>The marker of the main camera's home pose, which every camera move returns to.</summary>
    public const string CameraHome = "CameraMainPosition";

    public const string Loading = "Loading";
    /// <summary>The first level's scene carries the game's own name; First level loads it by that name. The
    /// levels' scene names come from their level files.</summary>
    public const string Level1 = ChilloramaGame.Title;

    /// <summary>The bonus fridges, loaded by name outside the numbered build list.</summary>
    public const string Retro = "ChilloramaRetro";
    public const string Bear = "ChilloramaBear";
}
