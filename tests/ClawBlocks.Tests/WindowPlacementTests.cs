/*
 * Checks which saved window rectangles FitTo accepts, moves to another size or refuses, and how a
 * placement survives on disk. Monitors are passed in as fixed tuples of x, y, width and height, so
 * the expected results do not depend on the machine. The file test works in a temporary folder
 * that Dispose deletes.
 */
using ClawBlocks.Platform.Raylib;

namespace ClawBlocks.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    readonly string folder = AppProcess.TempFolder();

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    static readonly (int, int, int, int)[] oneScreen = { (0, 0, 1920, 1080) };
    /// <summary>
    /// The second monitor begins where the first ends and spans x 1920 to 3200.
    /// </summary>
    static readonly (int, int, int, int)[] twoScreens = { (0, 0, 1920, 1080), (1920, 0, 1280, 1024) };

    [Theory]
    // saved x, y, width, height; then what opens (null: centred at the first size)
    [InlineData(100, 50, 900, 540, "100 50 900 540")]          // as it was
    [InlineData(2000, 100, 900, 540, null)]                    // on a monitor that is gone
    [InlineData(1850, 100, 900, 540, null)]                    // only a sliver of the top strip on screen
    [InlineData(100, -30, 900, 540, null)]                     // title strip above the screen
    [InlineData(10, 10, 100, 60, "10 10 400 240")]             // smaller than the least size
    [InlineData(0, 0, 5000, 3000, "0 0 1920 1080")]            // larger than the screen
    public void ASavedPlacementIsKeptOnlyWhereItCanBeReached(int x, int y, int w, int h, string? expected)
    {
        // 400 by 240 is the least size. In the sliver row the window starts at 1850, leaving 70 of
        // its 900 pixels on screen, and is refused.
        var fit = new WindowPlacement(x, y, w, h, false).FitTo(oneScreen, 400, 240);
        Assert.Equal(expected, fit == null ? null : $"{fit.X} {fit.Y} {fit.Width} {fit.Height}");
    }

    [Fact]
    public void APlacementOnASecondMonitorStaysThere()
    {
        // Spans x 2000 to 2900, inside the second monitor; the same rectangle is refused with one
        // screen.
        var fit = new WindowPlacement(2000, 100, 900, 540, true).FitTo(twoScreens, 400, 240);
        Assert.Equal(new WindowPlacement(2000, 100, 900, 540, true), fit);
    }

    [Fact]
    public void ThePlacementSurvivesAWriteAndABadFileIsLoggedAndIgnored()
    {
        var file = Path.Combine(folder, WindowPlacement.FileName);
        Assert.Null(WindowPlacement.Load(file));
        // The negative x checks that Load returns coordinates as saved, without fitting them to a
        // screen.
        var p = new WindowPlacement(-1200, 30, 1024, 600, true);
        Assert.True(p.Save(file));
        Assert.Equal(p, WindowPlacement.Load(file));

        foreach (var bad in new[] { "", "{", "[1, 2]", "{\"x\": 1}", "{\"x\": \"a\", \"y\": 0, \"width\": 9, \"height\": 9, \"fullscreen\": false}",
                     "{\"x\": 0, \"y\": 0, \"width\": 0, \"height\": 9, \"fullscreen\": false}" })
        {
            File.WriteAllText(file, bad);
            // Cleared on each turn, so the warning found below must come from this content.
            ClawBlocks.Platform.Debug.Clear();
            Assert.Null(WindowPlacement.Load(file));
            Assert.Contains(ClawBlocks.Platform.Debug.Lines, l => l.StartsWith("warning: window: ", StringComparison.Ordinal));
        }
    }
}
