using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>One order as the scene holds it: its note, and the product template of each line in the note's order.</summary>
public sealed record OrderSheet(Sprite Note, GameObject[] Lines);
