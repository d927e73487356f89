/*
 * Checks how CommandLine.Parse turns arguments into AppOptions, and which refusal comes back when
 * it cannot. Most tests go through the parse helper, which swaps the file reader for a canned one
 * so that a script can be read without a disk; the test of endless and oversized scripts leaves
 * the reader out to exercise the real one. Accepted lines are judged by their option values,
 * refused ones by the CommandLineException, whose ShowUsage tells whether the usage text belongs
 * with the message.
 */
using ClawBlocks.Platform;
using ClawBlocks.Platform.Raylib;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Tests;

public sealed class AppCommandLineTests
{
    /// <summary>
    /// Only ok.txt exists for this reader, and its four steps are the verbs EveryOptionIsRead
    /// expects, in order. Another name throws as a missing file would, which
    /// AMissingScriptFileIsRefused relies on.
    /// </summary>
    static AppOptions parse(params string[] args) => CommandLine.Parse(args, file => file == "ok.txt" ? "wait 0.5\ntap 10 20\nkey back\nshot a.png" : throw new FileNotFoundException("no such file", file));

    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var o = parse();
        // Passes only while AppOptions compares by value, since these are two separate objects.
        Assert.Equal(new AppOptions(), o);
        Assert.Equal(AdsFill.Both, o.Ads);
        Assert.False(o.UsesFixedFrameTime);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // The seed shows that a value may begin with a single dash, and out.PNG that the extension
        // check ignores case. --headless is left out because it is refused together with
        // --fullscreen or --screenshot.
        var o = parse("--data-dir", "/tmp/x", "--seed", "-42", "--scene", "Menu", "--level", "3", "--items", "stone,clock", "--puzzle-level", "812", "--offline", "--ads", "B",
            "--fullscreen", "--fixed-dt", "--frames", "120", "--script", "ok.txt", "--screenshot", "out.PNG", "--print-prefs", "--bench", "--replay", "60");
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal(-42, o.Seed);
        Assert.Equal("Menu", o.Scene);
        Assert.Equal(3, o.Level);
        Assert.Equal("stone,clock", o.Items);
        Assert.Equal(812, o.PuzzleLevel);
        Assert.True(o.Offline);
        Assert.Equal(AdsFill.B, o.Ads);
        Assert.True(o.Fullscreen && o.FixedDt && o.PrintPrefs && o.Bench);
        Assert.False(o.Headless);
        Assert.Equal(120, o.Frames);
        Assert.Equal(60, o.Replay);
        Assert.Equal("out.PNG", o.Screenshot);
        Assert.Equal("ok.txt", o.ScriptFile);
        Assert.Equal(new[] { ScriptVerb.Wait, ScriptVerb.Tap, ScriptVerb.Key, ScriptVerb.Shot }, o.Script!.Select(s => s.verb));
    }

    [Fact]
    public void ValuesMayFollowAnEqualsSign()
    {
        // Only the first equals sign parts name from value, so --data-dir=/a=b yields /a=b.
        var o = parse("--seed=7", "--ads=none", "--data-dir=/a=b");
        Assert.Equal(7, o.Seed);
        Assert.Equal(AdsFill.None, o.Ads);
        Assert.Equal("/a=b", o.DataDir);
    }

    [Fact]
    public void HeadlessImpliesTheFixedFrameTime()
    {
        Assert.True(parse("--headless").UsesFixedFrameTime);
        Assert.True(parse("--fixed-dt").UsesFixedFrameTime);
    }

    /// <summary>
    /// Messages are compared whole, so rewording one in the parser means changing its row here. The
    /// usage goes with an unknown option or a stray word, not with a bad value for a known option.
    /// --data-dir followed by --seed counts as a missing value, not as a folder named --seed.
    /// 99999999999 is beyond the int limit of 2147483647, so it is reported as no whole number.
    /// </summary>
    [Theory]
    [InlineData("unknown option: --window-size", true, "--window-size", "3")]
    [InlineData("unknown option: -x", true, "-x")]
    [InlineData("unexpected argument: play", true, "play")]
    [InlineData("--seed needs a value", false, "--seed")]
    [InlineData("--data-dir needs a value", false, "--data-dir", "--seed", "3")]
    [InlineData("--seed: 'abc' is not a whole number", false, "--seed", "abc")]
    [InlineData("--seed: '1.5' is not a whole number", false, "--seed", "1.5")]
    [InlineData("--level: 0 is too small (at least 1)", false, "--level", "0")]
    [InlineData("--frames: -5 is too small (at least 1)", false, "--frames", "-5")]
    [InlineData("--replay: 0 is too small (at least 1)", false, "--replay", "0")]
    [InlineData("--frames: '99999999999' is not a whole number", false, "--frames", "99999999999")]
    [InlineData("--ads: 'c' is not one of both, a, b, none", false, "--ads", "c")]
    [InlineData("--screenshot: 'shot.jpg' must be a .png file", false, "--screenshot", "shot.jpg")]
    [InlineData("--seed is given more than once", false, "--seed", "1", "--seed=2")]
    [InlineData("--bench takes no value", false, "--bench=yes")]
    [InlineData("--screenshot needs the window; it cannot be used with --headless", false, "--headless", "--screenshot", "a.png")]
    [InlineData("--fullscreen needs the window; it cannot be used with --headless", false, "--fullscreen", "--headless")]
    public void CommandLinesThatCannotRunAreRefused(string message, bool showsUsage, params string[] args)
    {
        var e = Assert.Throws<CommandLineException>(() => parse(args));
        Assert.Equal(message, e.Message);
        Assert.Equal(showsUsage, e.ShowUsage);
    }

    [Fact]
    public void ABadScriptLineIsReportedWithFileAndLine()
    {
        var e = Assert.Throws<CommandLineException>(() =>
            CommandLine.Parse(new[] { "--script", "moves.txt" }, _ => "wait 1\n# a comment\ntap 900 10\n"));
        Assert.StartsWith("moves.txt:3: ", e.Message);
        Assert.Contains("900", e.Message);
    }

    [Fact]
    public void AScriptFileThatNeverEndsOrIsTooLargeIsRefusedWithoutReadingItWhole()
    {
        if (OperatingSystem.IsLinux())
        {
            // /dev/zero never ends, so a reader that took in the content before checking the kind
            // of file would not return.
            var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(new[] { "--script", "/dev/zero" }));
            Assert.Equal("--script: cannot read /dev/zero: it is not a regular file (a pipe, a device or a socket)", e.Message);
        }
        string file = Path.Combine(Path.GetTempPath(), "clawblocks-script-" + Guid.NewGuid().ToString("N") + ".txt");
        try
        {
            // The integer division fills the file with as many 10-byte lines as fit in the limit.
            // That must still be accepted, with one step per line; the 8-byte tap appended next
            // must tip it over.
            File.WriteAllText(file, string.Concat(Enumerable.Repeat("wait 0.01\n", InputScript.MaxBytes / 10)));
            Assert.Equal(InputScript.MaxBytes / 10, CommandLine.Parse(new[] { "--script", file }).Script!.Count);
            File.AppendAllText(file, "tap 1 1\n");
            Assert.Contains("larger than 1 MB", Assert.Throws<CommandLineException>(() => CommandLine.Parse(new[] { "--script", file })).Message);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void AnOverlongBadValueIsQuotedCutShort()
    {
        string huge = new('x', 1 << 20);
        // Four refusals quote the user's text: a bad number, a bad choice, an unknown option and a
        // stray word. Each gets 1,048,576 characters here.
        foreach (var args in new[] { new[] { "--seed", huge }, new[] { "--ads", huge }, new[] { "--" + huge }, new[] { huge } })
        {
            var e = Assert.Throws<CommandLineException>(() => parse(args));
            Assert.True(e.Message.Length < 120, e.Message.Length + " characters");
        }
    }

    [Fact]
    public void AMissingScriptFileIsRefused()
    {
        var e = Assert.Throws<CommandLineException>(() => parse("--script", "gone.txt"));
        Assert.StartsWith("--script: cannot read gone.txt", e.Message);
    }

    [Fact]
    public void HelpIsAnOptionAndTheUsageNamesEveryOption()
    {
        Assert.True(parse("--help").Help);
        Assert.True(parse("-h").Help);
        // The spaces around the name tie the match to the start of a usage entry, so
        // --puzzle-level cannot stand in for --level.
        foreach (var option in new[] { "--data-dir", "--seed", "--scene", "--level", "--puzzle-level", "--offline", "--ads", "--fullscreen", "--headless",
                     "--fixed-dt", "--frames", "--script", "--screenshot", "--print-prefs", "--bench", "--help" })
            Assert.Contains("  " + option + " ", CommandLine.Usage);
    }
}
