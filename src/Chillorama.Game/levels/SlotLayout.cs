namespace Chillorama.Game;

/// <summary>A container's slots: a grid of columns (across) by rows (front to back), stacked in layers.</summary>
public readonly record struct SlotLayout(int Columns, int Rows, int Layers)
{
    public int PerLayer => Columns * Rows;
    public int Count => Columns * Rows * Layers;
}
