namespace Chillorama.Game;

/// <summary>The texts of small numbers, made once, for log lines written while the game plays (a
/// container's slot count), so that writing them makes no string.</summary>
public static class NumberText
{
    static readonly string[] Small = [.. Enumerable.Range(0, 256).Select(i => i.ToString())];

    /// <summary><paramref name="n"/> as <c>n.ToString()</c> gives it.</summary>
    public static string Of(int n) => (uint)n < (uint)Small.Length ? Small[n] : n.ToString();
}
