namespace Chillorama.Engine;

public enum TextAlign { Left, Center, Right }
