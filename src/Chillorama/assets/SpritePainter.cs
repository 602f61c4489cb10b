using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>Paints sprites on worker threads, a few at a time.</summary>
internal sealed class SpritePainter
{
    // Each picture paints into a large float canvas, and the renderer needs cores too.
    readonly TaskScheduler _workers =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 3, 1, 4)).ConcurrentScheduler;

    /// <summary>Paints on a worker; the picture's bytes count against <see cref="PaintBudget.Shared"/> (the
    /// worker waits for room there) until the drawing thread takes them.</summary>
    public Task<PaintedSprite> Start(Sprite sprite, ITextMaskSource? masks, float windowScale, bool mipmaps) =>
        Task.Factory.StartNew(() => Paint(sprite, masks, windowScale, mipmaps, PaintBudget.Shared), CancellationToken.None, TaskCreationOptions.DenyChildAttach, _workers);

    /// <summary>Paints on the calling thread, counted against <paramref name="budget"/> if one is given.
    /// A picture drawn on the screen at about its painted size needs no smaller levels: only a 3D
    /// surface, seen shrinking into the distance, is to be given <paramref name="mipmaps"/> (by the
    /// driver, once uploaded: it stores a chain uploaded level by level at more than twice its first
    /// level's bytes, one it makes itself at a third more).</summary>
    public static PaintedSprite Paint(Sprite sprite, ITextMaskSource? masks, float windowScale, bool mipmaps, PaintBudget? budget = null)
    {
        var (width, height) = SpritePainting.SizeOf(sprite, windowScale);
        var bytes = width * height * 4;
        budget?.Enter(bytes);
        try
        {
            var all = new byte[bytes];
            SpritePainting.PaintInto(sprite, masks, windowScale, all);
            return new PaintedSprite(width, height, mipmaps, all) { Budgeted = budget is not null, Sprite = sprite, WindowScale = windowScale };
        }
        catch (Exception)
        {
            budget?.Leave(bytes);
            throw;
        }
    }
}
