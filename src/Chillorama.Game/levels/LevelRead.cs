namespace Chillorama.Game;

/// <summary>A level file read: its design, or what is wrong with it.</summary>
public readonly record struct LevelRead(string File, LevelDesign? Design, LevelFault? Fault)
{
    public bool Ok => Design is not null;
}
