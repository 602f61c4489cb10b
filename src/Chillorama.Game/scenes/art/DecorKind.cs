namespace Chillorama.Game;

/// <summary>What a shelf prop is.</summary>
public enum DecorKind { MilkBottle, JamJar, Cheese, Eggs, Cans, Apples, IceCream, Cake }
