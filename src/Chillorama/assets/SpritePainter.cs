using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>Paints sprites (and their mipmaps) on worker threads, a few at a time.</summary>
internal sealed class SpritePainter
{
    // Each picture paints into a large float canvas, and the renderer needs cores too.
    readonly TaskScheduler _workers =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 3, 1, 4)).ConcurrentScheduler;

    /// <summary>Paints on a worker; the picture's bytes count against <see cref="PaintBudget.Shared"/> (the
    /// worker waits for room there) until the drawing thread takes them.</summary>
    public Task<PaintedSprite> Start(Sprite sprite, ITextMaskSource? masks, float windowScale) =>
        Task.Factory.StartNew(() => Paint(sprite, masks, windowScale, PaintBudget.Shared), CancellationToken.None, TaskCreationOptions.DenyChildAttach, _workers);

    /// <summary>Paints on the calling thread, counted against <paramref name="budget"/> if one is given.</summary>
    public static PaintedSprite Paint(Sprite sprite, ITextMaskSource? masks, float windowScale, PaintBudget? budget = null)
    {
        var (width, height) = SpritePainting.SizeOf(sprite, windowScale);
        var bytes = MipChain.TotalBytes(width, height);
        budget?.Enter(bytes);
        try
        {
            var all = new byte[bytes];
            SpritePainting.PaintInto(sprite, masks, windowScale, all);
            return MipChain.FillLevels(all, width, height) with { Budgeted = budget is not null };
        }
        catch (Exception)
        {
            budget?.Leave(bytes);
            throw;
        }
    }
}
