namespace Chillorama.Game;

/// <summary>What a bonus fridge's container is: a bin on the big door, a drawer in the body, or the bear's top door.</summary>
public enum RetroContainerStyle { DoorBin, Drawer, TopDoor }
