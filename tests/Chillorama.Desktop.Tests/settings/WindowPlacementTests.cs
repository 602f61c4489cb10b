
/*
 * Runs a table of stored window rectangles and monitor layouts through OnScreen and compares what
 * comes back with the expected rectangle. The failing rows are gathered as text and the list must
 * be empty, so one run names them all with their reasons. Rectangles are left, top, width and
 * height, with y growing downwards.
 */
namespace Chillorama.Desktop.Tests;

/// <summary>A remembered window opens where it was while that is on a monitor, and comes back on screen
/// when it is not.</summary>
public class WindowPlacementTests
{
    static readonly ScreenArea Left = new(0, 0, 1920, 1080);
    static readonly ScreenArea Right = new(1920, 0, 1280, 1024);

    /// <summary>
    /// A window brought back is centred and cut to the monitor's size: 540 x 960 on the left one
    /// lands at (1920 - 540) / 2 = 690 and (1080 - 960) / 2 = 60. The sliver row shows only 3200 -
    /// 3180 = 20 pixels, too few to stay, and lands at 1920 + (1280 - 800) / 2 = 2160.
    /// </summary>
    static readonly (string Why, ScreenArea Stored, ScreenArea[] Monitors, ScreenArea Expected)[] Cases =
    [
        ("on the first monitor", new(100, 50, 540, 960), [Left, Right], new(100, 50, 540, 960)),
        ("on the second monitor", new(2000, 10, 540, 960), [Left, Right], new(2000, 10, 540, 960)),
        ("its top just on screen", new(1700, 1040, 540, 960), [Left], new(1700, 1040, 540, 960)),
        ("the second monitor unplugged", new(2000, 10, 540, 960), [Left], new(690, 60, 540, 960)),
        ("far off every monitor", new(-5000, -5000, 540, 960), [Left, Right], new(690, 60, 540, 960)),
        ("its top above the screen", new(100, -980, 540, 960), [Left], new(690, 60, 540, 960)),
        ("its bottom below the second monitor", new(2100, 900, 800, 400), [Left, Right], new(2100, 900, 800, 400)),
        ("a sliver left on the second monitor", new(3180, 100, 800, 400), [Left, Right], new(2160, 312, 800, 400)),
        ("larger than the monitor it comes back to", new(-3000, 0, 2560, 1440), [Left], new(0, 0, 1920, 1080)),
        ("no monitor reported", new(-3000, 0, 540, 960), [], new(-3000, 0, 540, 960)),
    ];

    [Fact]
    public void The_window_opens_on_a_monitor()
    {
        var wrong = Cases.Where(c => WindowPlacement.OnScreen(c.Stored, c.Monitors) != c.Expected)
            .Select(c => $"{c.Why}: {WindowPlacement.OnScreen(c.Stored, c.Monitors)}, not {c.Expected}");
        Assert.Empty(wrong);
    }
}
