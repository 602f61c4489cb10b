using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>Paints sprites (and their mipmaps) on worker threads, a few at a time.</summary>
internal sealed class SpritePainter
{
    // Each picture paints into a large float canvas, and the renderer needs cores too.
    readonly SemaphoreSlim _workers = new(Math.Clamp(Environment.ProcessorCount / 3, 1, 4));

    public Task<PaintedSprite> Start(Sprite sprite, ITextMaskSource? masks) => Task.Run(async () =>
    {
        await _workers.WaitAsync().ConfigureAwait(false);
        try
        {
            return Paint(sprite, masks);
        }
        finally
        {
            _workers.Release();
        }
    });

    public static PaintedSprite Paint(Sprite sprite, ITextMaskSource? masks)
    {
        var canvas = SpritePainting.Paint(sprite, masks);
        return MipChain.Build(canvas.ToRgba(), canvas.Width, canvas.Height);
    }
}
