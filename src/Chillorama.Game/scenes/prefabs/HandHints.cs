using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The seven hint hands of the tutorial.</summary>
public sealed record HandHints(GameObject Hold, GameObject Touch, GameObject Touch1, GameObject Down, GameObject Right, GameObject Undo, GameObject Ok);
