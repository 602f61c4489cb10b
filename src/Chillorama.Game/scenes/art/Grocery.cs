namespace Chillorama.Game;

/// <summary>The groceries of the bonus fridges, in the order of their product buttons.</summary>
public enum Grocery
{
    ProteinDrink,
    Yoghurt,
    Milk,
    Juice,
    Eggs,
    Cheese,
    Soda,
}
