using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>How many coins finishing this fridge adds to the saved coin count ("HighScore.dat").</summary>
public sealed class FridgeCoinWorth : Behaviour
{
    public int coinWorth = 200;

    public int GetCoinWorth() => coinWorth;
}
