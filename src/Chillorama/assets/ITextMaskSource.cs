namespace Chillorama.Desktop;

/// <summary>Renders text to a coverage mask, for text painted into sprites.</summary>
internal interface ITextMaskSource
{
    TextMask Render(string text, float pixelHeight);
}
