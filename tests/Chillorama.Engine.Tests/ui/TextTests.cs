/*
 * Checks that a Text shows numbers correctly, raises its version only on a real change and counts
 * without allocating. The tests make a Text directly, with no game or canvas.
 */
namespace Chillorama.Engine.Tests;

public class TextTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(450)]
    [InlineData(-12)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_number_reads_as_its_ToString_both_as_characters_and_as_a_value(int number)
    {
        var text = new Text { Value = "before" };
        text.SetNumber(number);
        // int.MinValue is among the cases because it has no positive counterpart to take digits
        // from.
        Assert.Equal(number.ToString(), text.Characters.ToString());
        Assert.Equal(number.ToString(), text.Value);
    }

    [Fact]
    public void The_version_moves_only_when_the_text_changes()
    {
        var text = new Text();
        var v = text.Version;
        text.Value = "";
        Assert.Equal(v, text.Version);
        text.SetNumber(5);
        text.SetNumber(5);
        Assert.Equal(v + 1, text.Version);
        // The same digits given as a string still count as a change of kind, once.
        text.Value = "5";
        text.Value = "5";
        Assert.Equal(v + 2, text.Version);
        Assert.Equal("5", text.Characters.ToString());
        // Back from a string to a number, with other digits: one more change.
        text.SetNumber(6);
        Assert.Equal(v + 3, text.Version);
    }

    [Fact]
    public void A_counter_allocates_nothing_while_it_counts()
    {
        var text = new Text();
        // Sets a first number outside the measurement, so one-time work is not counted.
        text.SetNumber(1);
        Assert.Equal(0, Allocations.Least(() =>
        {
            for (var i = 0; i < 1000; i++) text.SetNumber(i * 37);
        }));
        // Read outside the measured action, where making a string does no harm; 999 * 37 is 36963.
        Assert.Equal((999 * 37).ToString(), text.Value);
    }
}
