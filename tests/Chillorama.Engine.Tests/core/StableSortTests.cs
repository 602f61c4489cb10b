/*
 * Checks that a stable sort orders a list by a comparison, keeps equal items in their arrival
 * order and touches nothing outside the given range.
 */
namespace Chillorama.Engine.Tests;

public sealed class StableSortTests
{
    // Items are "key:tag"; the sort looks at the key only, so the tags show whether equal keys kept their order.
    [Theory]
    [InlineData("2:a 1:b 2:c 1:d 0:e", 0, 5, "0:e 1:b 1:d 2:a 2:c")]
    [InlineData("1:a 1:b 1:c", 0, 3, "1:a 1:b 1:c")]
    [InlineData("3:a 2:b 1:c 0:d", 0, 4, "0:d 1:c 2:b 3:a")]
    [InlineData("9:x 2:a 1:b 2:c 0:y", 1, 4, "9:x 1:b 2:a 2:c 0:y")]
    [InlineData("2:a 1:b", 1, 1, "2:a 1:b")]
    [InlineData("", 0, 0, "")]
    public void Sorts_by_key_keeps_equal_keys_in_the_order_they_came_and_leaves_the_rest_of_the_list_alone(string items, int start, int end, string expected)
    {
        var list = items.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        // The end is exclusive: 1 to 4 of five items sorts indexes 1, 2 and 3. The separator goes
        // in as the state argument, so the static lambda captures nothing.
        StableSort.Sort(list, start, end, ':', static (separator, a, b) => string.CompareOrdinal(a.Split(separator)[0], b.Split(separator)[0]));
        Assert.Equal(expected, string.Join(' ', list));
    }

    [Fact]
    public void The_whole_list_form_sorts_every_item()
    {
        List<int> list = [5, -1, 3, 3, 0];
        StableSort.Sort(list, static (a, b) => a.CompareTo(b));
        Assert.Equal([-1, 0, 3, 3, 5], list);
    }
}
