namespace Chillorama.Engine;

public enum Space { Self, World }
