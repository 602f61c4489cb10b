namespace Chillorama.Game;

/// <summary>Which of the retro controller's operations the Next button runs.</summary>
public enum RetroNext { NextLevel, FirstLevel }
