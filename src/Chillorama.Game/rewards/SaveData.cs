using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The saved coin count, kept as one compact JSON object in "HighScore.dat":
/// <c>{"coinHighScore":200}</c>.</summary>
public sealed class SaveData
{
    public const string FileName = "HighScore.dat";

    public int coinHighScore;

    public string ToJson() => DataFolder.ToJson(this);

    /// <summary>Overwrites the fields the text names and leaves the others as they are; false, with nothing
    /// changed, when the text is not such an object (a damaged file).</summary>
    public bool LoadFromJson(string a_Json) => DataFolder.TryOverwriteFromJson(a_Json, this);
}
