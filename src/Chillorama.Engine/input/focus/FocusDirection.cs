namespace Chillorama.Engine;

/// <summary>A step of the focus on screen: up is toward the top of the window.</summary>
public enum FocusDirection { None, Up, Down, Left, Right }
