namespace Chillorama.Game;

public enum DecorKind { MilkBottle, JamJar, Cheese, Eggs, Cans, Apples, IceCream, Cake }
