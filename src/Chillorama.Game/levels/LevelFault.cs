namespace Chillorama.Game;

/// <summary>What is wrong with a level file: the file, the field as a JSON path, and the problem, told on
/// one line.</summary>
public sealed record LevelFault(string File, string Path, string Problem)
{
    public override string ToString() => $"{File}: {Path}: {Problem}";
}
