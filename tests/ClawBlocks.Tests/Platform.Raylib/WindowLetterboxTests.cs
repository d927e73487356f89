/*
 * Checks how the 800 × 480 canvas is fitted into a window of another shape. Each test takes a fit
 * from Letterbox.Fit for one window size, then checks its scale, bars and picture rectangle or
 * sends points through its two mappings, which must undo each other. The tests share no state and
 * open no window.
 */
using ClawBlocks.Platform.Raylib;

namespace ClawBlocks.Tests;

public sealed class WindowLetterboxTests
{
    /// <summary>
    /// The smaller of w / 800 and h / 480 wins: 1920 × 1080 gives 2.4 and 2.25, so the picture is
    /// 1800 wide and leaves 120, a bar of 60 on each side.
    /// </summary>
    [Theory]
    // window w, h → scale, bar left, bar top
    [InlineData(800, 480, 1f, 0f, 0f)]
    [InlineData(1200, 720, 1.5f, 0f, 0f)]
    [InlineData(1920, 1080, 2.25f, 60f, 0f)]
    [InlineData(1280, 800, 1.6f, 0f, 16f)]
    [InlineData(400, 600, 0.5f, 0f, 180f)]
    [InlineData(2000, 480, 1f, 600f, 0f)]
    public void TheCanvasKeepsItsShapeAndIsCentred(float w, float h, float scale, float left, float top)
    {
        var fit = Letterbox.Fit(w, h);
        Assert.Equal(scale, fit.scale, 4);
        Assert.Equal(left, fit.offsetX, 3);
        Assert.Equal(top, fit.offsetY, 3);
        var d = fit.Destination;
        // The canvas fills one dimension exactly and the bars are equal on both sides.
        Assert.True(Math.Abs(d.width - w) < 0.01f || Math.Abs(d.height - h) < 0.01f);
        Assert.Equal(w - d.xMax, d.x, 3);
        Assert.Equal(h - d.yMax, d.y, 3);
    }

    [Theory]
    [InlineData(1200, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    [InlineData(500, 900)]
    public void WindowAndCanvasPointsMapBothWays(float w, float h)
    {
        var fit = Letterbox.Fit(w, h);
        foreach (var canvas in new[] { new Vector2(0, 0), new Vector2(800, 480), new Vector2(400, 240), new Vector2(12.5f, 470f) })
        {
            var window = fit.CanvasToWindow(canvas);
            var back = fit.WindowToCanvas(window);
            Assert.Equal(canvas.X, back.X, 3);
            Assert.Equal(canvas.Y, back.Y, 3);
        }
        // The canvas corners land on the corners of the picture in the window.
        var d = fit.Destination;
        Assert.Equal(new Vector2(d.x, d.y), fit.CanvasToWindow(Vector2.Zero));
        var far = fit.CanvasToWindow(new Vector2(800, 480));
        Assert.Equal(d.xMax, far.X, 3);
        Assert.Equal(d.yMax, far.Y, 3);
    }

    /// <summary>
    /// Points on a bar are not clamped to the canvas edge: x 30 lies left of the 60 pixel bar's end
    /// and maps to (30 - 60) / 2.25, about -13.3.
    /// </summary>
    [Fact]
    public void APointOnABarIsOutsideTheCanvas()
    {
        var fit = Letterbox.Fit(1920, 1080);
        var onLeftBar = fit.WindowToCanvas(new Vector2(30, 540));
        Assert.True(onLeftBar.X < 0);
        var fitTall = Letterbox.Fit(800, 800);
        Assert.True(fitTall.WindowToCanvas(new Vector2(400, 790)).Y > 480);
    }

    [Fact]
    public void AMinimisedWindowStillMaps()
    {
        // A scale of 0 could not be inverted, so an empty window must give 1.
        var fit = Letterbox.Fit(0, 0);
        Assert.Equal(1f, fit.scale);
        Assert.False(float.IsNaN(fit.WindowToCanvas(new Vector2(5, 5)).X));
    }
}
