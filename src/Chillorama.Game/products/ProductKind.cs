namespace Chillorama.Game;

/// <summary>The kinds of goods; each has one product list field on the level controller.</summary>
public enum ProductKind
{
    Goldbar,
    SilverBar,
    Money,
    EarRings,
    Ring_01,
    Ring_02,
    Ring_03,
    Files,
    Document,
    Book,
    Paper,
    Necklace,
    PlatinumRing,
}
