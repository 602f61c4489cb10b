namespace Chillorama.Game.Tests;

/// <summary>What kind of mover a test container has.</summary>
public enum ContainerKind { Drawer, Box, DoorShelf }
