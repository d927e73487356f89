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
    static readonly (int, int, int, int)[] smallScreen = { (0, 0, 1280, 800) };
    static readonly (int, int, int, int)[] twoScreens = { (0, 0, 1920, 1080), (1920, 0, 1280, 1024) };
    static readonly (int, int, int, int)[] leftScreen = { (0, 0, 1920, 1080), (-1280, 56, 1280, 1024) };

    public static TheoryData<string, int, int, int, int, string, string?> Placements => new()
    {
        // screens; saved x, y, width, height; what opens; the start of the logged correction (null: none)
        { "one", 100, 50, 900, 540, "100 50 900 540", null },                                   // as it was
        { "one", 2000, 100, 900, 540, "510 270 900 540", "lies on no screen" },                 // on a monitor that is gone: centred
        { "one", 1850, 100, 900, 540, "1020 100 900 540", "reaches off the screen" },           // moved in, not centred
        { "one", 100, -30, 900, 540, "100 0 900 540", "reaches off the screen" },               // title strip above the screen
        { "one", 10, 10, 100, 60, "10 10 400 240", "does not fit the screen" },                 // smaller than the least size
        { "one", 0, 0, 5000, 3000, "0 0 1920 1080", "does not fit the screen" },                // larger than the screen
        { "small", -500, 10, 50, 30, "440 280 400 240", "lies on no screen" },                   // tiny and off screen: centred at the least size
        { "small", -500, 10, 5000, 3000, "0 0 1280 800", "does not fit the screen" },            // huge and half off: clamped and moved in
        { "small", 1000, 700, 1200, 720, "80 80 1200 720", "reaches off the screen" },           // the bottom right corner off screen
        { "two", 2000, 100, 900, 540, "2000 100 900 540", null },                               // stays on the second monitor
        { "two", 1500, 100, 900, 540, "1920 100 900 540", "reaches off the screen" },            // across both: onto the one it covers most
        { "two", 1700, 600, 900, 540, "1920 484 900 540", "reaches off the screen" },            // below the first monitor's bottom edge
        { "left", -1200, 30, 1024, 600, "-1200 56 1024 600", "reaches off the screen" },         // a monitor left of and lower than the first
        { "left", -3000, -3000, 1024, 600, "448 240 1024 600", "lies on no screen" },            // centred on the first monitor
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ASavedPlacementOpensWhollyOnAScreenAndWhatWasCorrectedIsSaid(string screens, int x, int y, int w, int h, string expected, string? why)
    {
        var monitors = screens switch { "one" => oneScreen, "small" => smallScreen, "two" => twoScreens, _ => leftScreen };
        var saved = new WindowPlacement(x, y, w, h, true);
        var (fit, corrected) = saved.FitTo(monitors, 400, 240);
        Assert.Equal(expected, $"{fit.X} {fit.Y} {fit.Width} {fit.Height}");
        Assert.True(fit.Fullscreen);
        Assert.Contains(monitors, m => fit.X >= m.Item1 && fit.Y >= m.Item2 && fit.X + fit.Width <= m.Item1 + m.Item3 && fit.Y + fit.Height <= m.Item2 + m.Item4);
        if (why == null) Assert.Null(corrected);
        else
        {
            Assert.NotNull(corrected);
            Assert.StartsWith($"window: the saved placement {w} x {h} at ({x}, {y}) {why}; it opens {fit.Width} x {fit.Height} at ({fit.X}, {fit.Y})", corrected);
        }
    }

    [Fact]
    public void WithoutMonitorsThePlacementIsKept()
    {
        var saved = new WindowPlacement(-500, 10, 50, 30, false);
        Assert.Equal((saved, (string?)null), saved.FitTo(Array.Empty<(int, int, int, int)>(), 400, 240));
    }

    [Fact]
    public void ThePlacementSurvivesAWriteAndABadFileIsLoggedAndIgnored()
    {
        var file = Path.Combine(folder, WindowPlacement.FileName);
        Assert.Null(WindowPlacement.Load(file));
        var p = new WindowPlacement(-1200, 30, 1024, 600, true);
        Assert.True(p.Save(file));
        Assert.Equal(p, WindowPlacement.Load(file));
        // Edited by hand: members in another order, on lines of their own, one the game does not know.
        File.WriteAllText(file, "{\n  \"fullscreen\": false,\n\t\"height\": 480, \"width\":800,\r\n \"y\": -4, \"x\": 12, \"scale\": 1.5\n}\n");
        Assert.Equal(new WindowPlacement(12, -4, 800, 480, false), WindowPlacement.Load(file));

        foreach (var bad in new[] { "", "{", "[1, 2]", "{\"x\": 1}", "{\"x\": \"a\", \"y\": 0, \"width\": 9, \"height\": 9, \"fullscreen\": false}",
                     "{\"x\": 0, \"y\": 0, \"width\": 0, \"height\": 9, \"fullscreen\": false}",
                     "{\"x\": 0, \"y\": 0, \"width\": 99999999999, \"height\": 9, \"fullscreen\": false}",
                     "{\"x\": 0, \"y\": 0, \"width\": 9.5, \"height\": 9, \"fullscreen\": 1}",
                     "{\"x\": 0, \"y\": 0, \"width\": 9, \"height\": 9, \"fullscreen\": false} {" })
        {
            File.WriteAllText(file, bad);
            ClawBlocks.Platform.Debug.Clear();
            Assert.Null(WindowPlacement.Load(file));
            Assert.Contains(ClawBlocks.Platform.Debug.Lines, l => l.StartsWith("warning: window: ", StringComparison.Ordinal));
        }
    }
}
