using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>A product button's two pictures, and the grocery drawn alone.</summary>
public sealed record GroceryIcon(Sprite Idle, Sprite Selected, Sprite Picture);
