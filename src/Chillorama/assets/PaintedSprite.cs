namespace Chillorama.Desktop;

/// <summary>A sprite's pixels ready for upload: RGBA bytes of every mipmap level, largest first, back to
/// back. <see cref="Budgeted"/> when they count against <see cref="PaintBudget.Shared"/> until taken.</summary>
internal sealed record PaintedSprite(int Width, int Height, int Levels, byte[] Pixels)
{
    public bool Budgeted { get; init; }

    /// <summary>The drawing thread has taken (or dropped) the picture: its bytes leave the budget.</summary>
    public void Taken()
    {
        if (Budgeted) PaintBudget.Shared.Leave(Pixels.Length);
    }
}
