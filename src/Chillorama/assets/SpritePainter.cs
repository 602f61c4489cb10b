using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>Paints sprites (and their mipmaps) on worker threads, a few at a time.</summary>
internal sealed class SpritePainter
{
    // Each picture paints into a large float canvas, and the renderer needs cores too.
    readonly TaskScheduler _workers =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 3, 1, 4)).ConcurrentScheduler;

    public Task<PaintedSprite> Start(Sprite sprite, ITextMaskSource? masks, float windowScale) =>
        Task.Factory.StartNew(() => Paint(sprite, masks, windowScale), CancellationToken.None, TaskCreationOptions.DenyChildAttach, _workers);

    public static PaintedSprite Paint(Sprite sprite, ITextMaskSource? masks, float windowScale)
    {
        var (width, height) = SpritePainting.SizeOf(sprite, windowScale);
        var all = new byte[MipChain.TotalBytes(width, height)];
        SpritePainting.PaintInto(sprite, masks, windowScale, all);
        return MipChain.FillLevels(all, width, height);
    }
}
