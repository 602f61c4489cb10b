namespace Chillorama.Desktop;

/// <summary>A sprite's pixels ready for upload: straight-alpha RGBA bytes, rows from the top; the texture
/// is to get its smaller levels once uploaded when <see cref="Mipmapped"/>. <see cref="Budgeted"/> when the
/// bytes count against <see cref="PaintBudget.Shared"/> until taken.</summary>
internal sealed record PaintedSprite(int Width, int Height, bool Mipmapped, byte[] Pixels)
{
    public bool Budgeted { get; init; }

    /// <summary>What was painted, and for which window scale (see <see cref="SpritePainting.WindowScale"/>).</summary>
    public Engine.Sprite? Sprite { get; init; }
    public float WindowScale { get; init; } = 1f;

    /// <summary>The drawing thread has taken (or dropped) the picture: its bytes leave the budget.</summary>
    public void Taken()
    {
        if (Budgeted) PaintBudget.Shared.Leave(Pixels.Length);
    }
}
