using System.Text.RegularExpressions;
using ClawBlocks.Platform.Raylib;

namespace ClawBlocks.Tests;

/// <summary>What the window's backend keeps on the graphics card: the picture set the window needs, and only the current scene's pictures.</summary>
public sealed class WindowTextureMemoryTests : IDisposable
{
    readonly string data = AppProcess.TempFolder();

    public void Dispose()
    {
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
    }

    [Theory]
    // file size → size sent up, at a window of at most one pixel per canvas pixel and above it
    [InlineData(400, 300, true, 200, 150)]
    [InlineData(401, 301, true, 200, 150)]
    [InlineData(1, 1, true, 1, 1)]
    [InlineData(3, 1, true, 1, 1)]
    [InlineData(401, 301, false, 401, 301)]
    public void HalvedPicturesNeverLoseTheirLastPixel(int w, int h, bool half, int wantW, int wantH)
        => Assert.Equal((wantW, wantH), RaylibRenderBackend.HalfSize(w, h, half));

    [Theory]
    // w, h, levels, bytes a pixel → bytes (each level half the one before, never below 1 × 1)
    [InlineData(256, 128, 1, 4, 256L * 128 * 4)]
    [InlineData(256, 128, 9, 4, 4L * (256 * 128 + 128 * 64 + 64 * 32 + 32 * 16 + 16 * 8 + 8 * 4 + 4 * 2 + 2 * 1 + 1 * 1))]
    [InlineData(4, 1, 3, 3, 3L * (4 + 2 + 1))]
    public void TextureBytesCountEverySmallerCopy(int w, int h, int levels, int bpp, long want)
        => Assert.Equal(want, RaylibRenderBackend.ImageBytes(w, h, levels, bpp));

    /// <summary>The backend's line at quit: sent up, released, held, bytes, set.</summary>
    readonly record struct Pictures(int loaded, int released, int held, long bytes, string set);

    Pictures run(string folder, int width, int height, string[] args)
    {
        var dir = Path.Combine(data, folder);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "window.json"), $"{{\"x\": 0, \"y\": 0, \"width\": {width}, \"height\": {height}, \"fullscreen\": false}}");
        var r = AppProcess.Run(new[] { "--data-dir", dir, "--seed", "7", "--fixed-dt" }.Concat(args).ToArray());
        Assert.True(r.ExitCode == 0, "exit " + r.ExitCode + ": " + r.Stderr);
        var log = File.ReadAllText(Path.Combine(dir, "game.log"));
        var m = Regex.Match(log, @"pictures: (\d+) sent to the graphics card, (\d+) released, (\d+) held at quit \((\d+) bytes, (\S+) set\)");
        Assert.True(m.Success, "no pictures line in the log:\n" + log);
        return new Pictures(int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value),
            long.Parse(m.Groups[4].Value), m.Groups[5].Value);
    }

    [WindowFact]
    public void ACanvasSizedWindowHoldsTheOneTimesPicturesAndALargerOneTheTwoTimesSet()
    {
        string[] menu = { "--scene", "Menu", "--frames", "40" };
        var small = run("small", 800, 480, menu);
        var large = run("large", 1200, 720, menu);
        Assert.Equal("1×", small.set);
        Assert.Equal("2×", large.set);
        Assert.Equal(large.held, small.held);
        Assert.True(small.held > 5, small.held + " pictures");
        // Half the width and half the height: a quarter of the bytes, give or take odd sizes.
        double ratio = (double)small.bytes / large.bytes;
        Assert.InRange(ratio, 0.24, 0.27);
    }

    [WindowFact]
    public void PicturesOnlyTheSceneBeforeDrewLeaveTheGraphicsCardAfterASceneLoad()
    {
        // From the hub into the claw game's menu, then long enough for the release to come.
        var script = Path.Combine(data, "to-menu.script");
        File.WriteAllLines(script, new[] { "wait 1", "tap 155 290", "wait 3" });
        var shot = Path.Combine(data, "menu.png");
        var p = run("walk", 800, 480, new[] { "--scene", "HomeScene", "--frames", "300", "--script", script, "--screenshot", shot });
        Assert.True(p.released > 0, "nothing released: " + p);
        Assert.Equal(p.loaded - p.released, p.held);
        // Nothing of the hub lingers: no more stays than the menu holds when the app starts in it
        // (that start also prefetches a few pictures of its own).
        var alone = run("alone", 800, 480, new[] { "--scene", "Menu", "--frames", "300" });
        Assert.True(p.held <= alone.held, p.held + " pictures held after the walk, " + alone.held + " by the menu alone");
        Assert.True(WindowPngReader.Read(shot).DistinctColours() >= 16, "the menu after the release is nearly blank");
    }
}
