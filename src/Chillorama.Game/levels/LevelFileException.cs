namespace Chillorama.Game;

/// <summary>Carries a fault out of the depth of a level file's checks to <see cref="LevelReader"/>, which
/// turns it into its answer; it never leaves the reader.</summary>
internal sealed class LevelFileException(string path, string problem) : Exception(problem)
{
    public string Path { get; } = path;
}
