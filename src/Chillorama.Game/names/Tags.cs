using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The tags the game's rules answer to. A slot's tag is its state: "Hitbox" takes a product, a filled slot
/// carries the engine's untagged value, so it answers to no rule. The main camera's tag is the engine's
/// <see cref="Camera.MainCameraTag"/>.
/// </summary>
public static class Tags
{
    /// <summary>The object holding the level's controller.</summary>
    public const string GameController = "GameController";

    /// <summary>An empty slot that takes a product when tapped or swept.</summary>
    public const string Hitbox = "Hitbox";

    /// <summary>A slot that holds a product.</summary>
    public const string Filled = GameObject.Untagged;

    /// <summary>A drawer's or door shelf's mover object: a tap brings it out.</summary>
    public const string Container = "Container";

    /// <summary>A box's mover object: a tap zooms in on it.</summary>
    public const string BoxContainer = "BoxContainer";

    /// <summary>A container the tutorial keeps shut: no pointer rule answers to it.</summary>
    public const string LockedOut = "NA";

    /// <summary>The product list button last pressed.</summary>
    public const string SelectedButton = "SelectedButton";
}
