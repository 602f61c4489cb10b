using System.Numerics;

namespace Chillorama.Desktop.Tests;

public sealed class UiLayoutTests
{
    /// <summary>
    /// Points lie in a unit square with y upwards, starting at the middle of the top edge. An
    /// eighth of a turn is 45 degrees and ends right on the corner (1, 1), which must be listed
    /// once, not twice. A full turn closes on its starting point, and 1.5 is held to 1.
    /// </summary>
    public static TheoryData<float, Vector2[]> RadialFills => new()
    {
        { 0f, [] },
        { 0.125f, [new(0.5f, 1), new(1, 1)] },
        { 0.25f, [new(0.5f, 1), new(1, 1), new(1, 0.5f)] },
        { 0.5f, [new(0.5f, 1), new(1, 1), new(1, 0), new(0.5f, 0)] },
        { 0.75f, [new(0.5f, 1), new(1, 1), new(1, 0), new(0, 0), new(0, 0.5f)] },
        { 1f, [new(0.5f, 1), new(1, 1), new(1, 0), new(0, 0), new(0, 1), new(0.5f, 1)] },
        { 1.5f, [new(0.5f, 1), new(1, 1), new(1, 0), new(0, 0), new(0, 1), new(0.5f, 1)] },
    };

    [Theory]
    [MemberData(nameof(RadialFills))]
    public void A_radial_fill_runs_clockwise_from_the_top_along_the_edge(float amount, Vector2[] expected)
    {
        var points = new List<Vector2>();
        RadialFill.Outline(amount, points);
        Assert.Equal(expected.Length, points.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].X, points[i].X, 0.0001f);
            Assert.Equal(expected[i].Y, points[i].Y, 0.0001f);
        }
    }

    /// <summary>
    /// Rectangles are x, y, width and height; the aspect is width over height. At aspect 1 a box of
    /// 200 x 100 leaves a picture of 100 x 100, moved in by (200 - 100) / 2 = 50.
    /// </summary>
    public static TheoryData<Vector4, float, Vector4> Fits => new()
    {
        { new(0, 0, 200, 100), 1f, new(50, 0, 100, 100) },
        { new(0, 0, 100, 200), 1f, new(0, 50, 100, 100) },
        { new(10, 20, 200, 100), 2f, new(10, 20, 200, 100) },
        { new(0, 0, 100, 100), 0.5f, new(25, 0, 50, 100) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void Keeping_the_aspect_fits_the_picture_inside_and_centres_it(Vector4 rect, float aspect, Vector4 expected) =>
        Assert.Equal(expected, UiGeometry.FitAspect(rect, aspect));

    static float Measure(ReadOnlySpan<char> s) => s.Length * 10;

    /// <summary>
    /// At width 100, "one two" (70) cannot take "three" as well (130), while "three four" fits at
    /// exactly 100. Width 0 turns wrapping off, a word wider than the line stays whole, a carriage
    /// return with its line feed is one break, and a closing break leaves an empty last line.
    /// </summary>
    public static TheoryData<string, float, string[]> Wraps => new()
    {
        { "Next level", 500, ["Next level"] },
        { "Next level", 0, ["Next level"] },
        { "one two three four", 100, ["one two", "three four"] },
        { "one two\nthree", 500, ["one two", "three"] },
        { "unbreakablewordthatislong next", 50, ["unbreakablewordthatislong", "next"] },
        { "", 100, [""] },
        { "two  spaces\r\nand\n", 500, ["two  spaces", "and", ""] },
        { " leading space wraps", 120, ["leading", "space wraps"] },
    };

    [Theory]
    [MemberData(nameof(Wraps))]
    public void Text_breaks_at_line_breaks_and_between_words_that_do_not_fit(string text, float width, string[] expected)
    {
        var lines = new List<TextRange>();
        TextLayout.Wrap(text, width, Measure, lines);
        Assert.Equal(expected, lines.Select(l => text.Substring(l.Start, l.Length)));
    }

    /// <summary>
    /// Sizes round up: 12.4 to 13, but 41 to 44, where the steps are wider. Sizes beyond either end
    /// are held to the smallest or largest.
    /// </summary>
    public static TheoryData<float, int> FontSizes => new()
    {
        { 0.5f, FontSizing.Smallest },
        { 12f, 12 },
        { 12.4f, 13 },
        { 40f, 40 },
        { 41f, 44 },
        { 95.5f, 96 },
        { 1000f, FontSizing.Largest },
    };

    [Theory]
    [MemberData(nameof(FontSizes))]
    public void Fonts_load_at_the_size_asked_for_small_text_and_a_few_pixels_apart_for_large(float size, int loaded) =>
        Assert.Equal(loaded, FontSizing.Bucket(size));
}
