/*
 * Pins down RaylibInput.FocusChange, which takes the window's current focus and answers true when
 * it is lost, false when it returns and null when nothing is to be reported.
 */
using ClawBlocks.Platform.Raylib;

namespace ClawBlocks.Tests;

public sealed class WindowInputTests
{
    [Fact]
    public void FocusChangesAreReportedOnlyOnTransitions()
    {
        var input = new RaylibInput();
        Assert.Null(input.FocusChange(true));
        Assert.Null(input.FocusChange(true));
        Assert.Equal(true, input.FocusChange(false));
        Assert.Null(input.FocusChange(false));
        Assert.Equal(false, input.FocusChange(true));
        Assert.Null(input.FocusChange(true));
    }

    [Fact]
    public void AWindowThatNeverHadFocusDoesNotStartPaused()
    {
        var input = new RaylibInput();
        Assert.Null(input.FocusChange(false));
        Assert.Null(input.FocusChange(false));
        // Gaining focus for the first time is no return, so it stays unreported.
        Assert.Null(input.FocusChange(true));
        Assert.Equal(true, input.FocusChange(false));
    }
}
