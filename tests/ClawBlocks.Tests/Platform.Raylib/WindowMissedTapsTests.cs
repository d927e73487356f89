using ClawBlocks.Platform.Raylib;

namespace ClawBlocks.Tests;

/// <summary>Matching the display server's button events against the presses the window library reported.</summary>
public sealed class WindowMissedTapsTests
{
    /// <summary>
    /// One string a frame: what the server's events showed in that frame ("d" down, "u" up, in order),
    /// then "L" when the library reported a press; the result is one character a frame, "T" for a tap given.
    /// </summary>
    [Theory]
    [InlineData("d L|u|-|-", "----")]              // an ordinary click: the library saw it
    [InlineData("d|L|u|-", "----")]                // the server's events read one frame before the library's look
    [InlineData("du|-|-", "-T-")]                   // press and release between two looks: a tap, a frame later
    [InlineData("du|L|u|-", "----")]                // read early, then the library saw the press held: no second tap
    [InlineData("d|u|-|-", "-T--")]                // read as two, never reported: a tap when the release comes
    [InlineData("dudu|-|-|-", "-TT-")]             // two in one frame: one a frame
    [InlineData("d|-|-|u|-", "-----")]             // a press the library never saw, held long: not the window's
    [InlineData("u|-|-", "---")]                   // a release alone (its press was outside the window)
    public void TapsTheLibraryMissedAreGivenOnce(string frames, string expected)
    {
        var taps = new MissedTaps();
        var got = new System.Text.StringBuilder();
        foreach (var frame in frames.Split('|'))
        {
            foreach (char c in frame)
            {
                if (c == 'd') taps.RawPress();
                else if (c == 'u') taps.RawRelease();
            }
            got.Append(taps.EndFrame(frame.Contains('L')) ? 'T' : '-');
        }
        Assert.Equal(expected, got.ToString());
    }
}
