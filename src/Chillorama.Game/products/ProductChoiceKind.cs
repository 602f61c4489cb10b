namespace Chillorama.Game;

/// <summary>What the product table says for a container.</summary>
public enum ProductChoiceKind
{
    /// <summary>A level the table does not cover: nothing changes.</summary>
    LevelNotCovered,
    /// <summary>A row matches: its list and tray.</summary>
    Row,
    /// <summary>The level has rows with this hit box count, none with this id: nothing changes.</summary>
    UnknownId,
    /// <summary>The level has no row with this hit box count: the level's fallback list, no tray.</summary>
    Fallback,
}
