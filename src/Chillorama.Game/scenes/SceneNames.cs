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
    /// <summary>The first level's scene carries the game's own name.</summary>
    public const string Level1 = ChilloramaGame.Title;
    public const string Level2 = "Chillorama2";
    public const string Level3 = "Chillorama3";

    /// <summary>The bonus fridges, loaded by name outside the numbered build list.</summary>
    public const string Retro = "ChilloramaRetro";
    public const string Bear = "ChilloramaBear";
}
