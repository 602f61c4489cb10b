
namespace Chillorama.Desktop.Tests;

public sealed class PointerEdgeQueueTests
{
    // The window's button events before each frame ("d" down, "u" up), and what each frame sees:
    // "P" a press (held), "R" a release, "H" held, "-" up.
    [Theory]
    [InlineData(new[] { "du", "", "" }, "PR-")]           // a click between two frames
    [InlineData(new[] { "dudu", "", "", "" }, "PRPR")]    // a double click between two frames: both clicks count
    [InlineData(new[] { "d", "", "u", "" }, "PHR-")]      // a click over several frames
    [InlineData(new[] { "d", "ud", "", "u" }, "PRPR")]    // up and down again between two frames
    [InlineData(new[] { "dd", "uu" }, "PR")]              // repeated events change nothing
    [InlineData(new[] { "", "u" }, "--")]
    public void Each_frame_takes_one_edge_so_no_click_is_lost(string[] eventsBeforeFrame, string frames)
    {
        var queue = new PointerEdgeQueue();
        var seen = "";
        for (var f = 0; f < frames.Length; f++)
        {
            if (f < eventsBeforeFrame.Length)
                foreach (var e in eventsBeforeFrame[f]) queue.Add(e == 'd');
            var (down, pressed, released) = queue.Next();
            seen += pressed ? 'P' : released ? 'R' : down ? 'H' : '-';
        }
        Assert.Equal(frames, seen);
    }
}
