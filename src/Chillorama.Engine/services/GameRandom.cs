namespace Chillorama.Engine;

/// <summary>The game's one source of random numbers; seed it and a run repeats exactly.</summary>
public sealed class GameRandom
{
    Random _random;

    public GameRandom(int? seed = null)
    {
        _random = seed is { } s ? new Random(s) : new Random();
        SideSeed = seed is { } t ? SideSeedOf(t) : Random.Shared.Next();
    }

    public void Reseed(int seed)
    {
        _random = new Random(seed);
        SideSeed = SideSeedOf(seed);
    }

    /// <summary>A seed for random numbers kept apart from the game's (the bot's choices), fixed by the game's
    /// seed without drawing from it: a run played by the bot and its replay, which has no bot, then draw
    /// the same numbers for the game.</summary>
    public int SideSeed { get; private set; }

    static int SideSeedOf(int seed) => unchecked(seed * -1640531535 + 0x5eed) & int.MaxValue;

    /// <summary>An integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)_random.NextDouble();
}
