namespace Chillorama.Game;

/// <summary>The body a bonus fridge is built on: the rounded retro fridge, or the bear (the same fridge with a
/// head, arms and paws, its top door the lid of the head).</summary>
public enum RetroBody { Retro, Bear }
