namespace Chillorama.Game;

/// <summary>
/// A level file as written: every field may be missing or wrong, so each is nullable and
/// <see cref="LevelReader"/> checks it, naming the field by its JSON path.
/// </summary>
internal sealed class LevelFile
{
    public int? Level { get; set; }
    public string? Scene { get; set; }
    public int? Reward { get; set; }
    public int? CoinWorth { get; set; }
    public FridgeFile? Fridge { get; set; }
    public string? StartList { get; set; }
    public List<ContainerFile?>? Containers { get; set; }
    public TutorialFile? Tutorial { get; set; }
}
