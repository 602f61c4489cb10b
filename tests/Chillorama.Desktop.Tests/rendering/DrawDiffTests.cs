using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

/// <summary>
/// The part of the kept picture that a new sequence of draws makes stale. Each letter stands for one draw
/// with its own look and its own patch of screen; a pixel is right when the same draws cover it in the
/// same order before and after.
/// </summary>
public sealed class DrawDiffTests
{
    // Letters share a 3-pixel-wide column each on a strip, the next letter's column overlapping by a pixel,
    // so that a swap of neighbours matters where they overlap.
    static PixelRect Extent(char letter) => new((letter - 'a') * 2, 0, 3, 1);

    static DrawRecord Draw(char letter) =>
        new(letter, Color.White, 0.2f, false, null, false, true, false, Matrix4x4.Identity);

    static PixelRect Changed(string before, string after) =>
        new DrawDiff().Changed(
            before.Select(Draw).ToArray(), before.Select(Extent).ToArray(),
            after.Select(Draw).ToArray(), after.Select(Extent).ToArray());

    static PixelRect Union(string letters) => letters.Aggregate(default(PixelRect), (r, c) => r.Union(Extent(c)));

    public static TheoryData<string, string, string, string> Edits => new()
    {
        // before, after, letters whose patches the change must be exactly
        { "nothing changes", "abcdef", "abcdef", "" },
        { "one draw changes", "abcdef", "abcxef", "dx" },
        { "one draw appears", "abcdef", "abcdyef", "y" },
        { "one draw goes", "abcdef", "abdef", "c" },
        { "a draw moves from the front to the back", "kabcdefg", "abcdefgk", "k" },
        { "everything goes", "abc", "", "abc" },
        { "everything is new", "", "abc", "abc" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Only_the_draws_that_differ_make_pixels_stale(string change, string before, string after, string stale)
    {
        var expected = Union(stale);
        Assert.True(expected == Changed(before, after), change);
    }

    [Fact]
    public void Two_neighbours_that_swap_places_make_their_overlap_stale()
    {
        var changed = Changed("abcd", "acbd");
        var overlap = Extent('b').Intersect(Extent('c'));
        Assert.Equal(overlap, changed.Intersect(overlap));
        // What only a or only d covers stays.
        Assert.False(changed.Overlaps(new PixelRect(0, 0, 1, 1)));
        Assert.False(changed.Overlaps(new PixelRect(8, 0, 1, 1)));
    }

    /// <summary>Random edits, few and many (past the point where the edits are no longer sought one by one): no pixel outside the region may differ.</summary>
    [Fact]
    public void No_pixel_outside_the_region_differs_after_any_edits()
    {
        var random = new Random(5);
        for (var round = 0; round < 400; round++)
        {
            var many = round % 4 == 0;
            var before = RandomDraws(random, random.Next(0, many ? 240 : 40));
            var after = Edit(random, before, random.Next(0, many ? 400 : 6));
            var changed = Changed(before, after);
            for (var x = 0; x < 2 * 26 + 1; x++)
            {
                var pixel = new PixelRect(x, 0, 1, 1);
                if (changed.Overlaps(pixel)) continue;
                Assert.True(Covering(before, pixel) == Covering(after, pixel), $"pixel {x} is stale: '{before}' -> '{after}', region {changed}");
            }
        }
    }

    static string Covering(string draws, PixelRect pixel) => new([.. draws.Where(c => Extent(c).Overlaps(pixel))]);

    static string RandomDraws(Random random, int count) => new([.. Enumerable.Range(0, count).Select(_ => (char)('a' + random.Next(26)))]);

    static string Edit(Random random, string draws, int edits)
    {
        var list = draws.ToList();
        for (var e = 0; e < edits; e++)
        {
            var at = random.Next(list.Count + 1);
            switch (random.Next(4))
            {
                case 0: list.Insert(at, (char)('a' + random.Next(26))); break;
                case 1 when at < list.Count: list.RemoveAt(at); break;
                case 2 when at < list.Count: list[at] = (char)('a' + random.Next(26)); break;
                case 3 when at + 1 < list.Count: (list[at], list[at + 1]) = (list[at + 1], list[at]); break;
            }
        }
        return new string([.. list]);
    }
}
