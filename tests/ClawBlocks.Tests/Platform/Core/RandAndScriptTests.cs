/*
 * Exercises the seeded random source and the text input script, from parsing to playback. The
 * parsing tests hand script text to InputScript.Parse and check either the steps it returns or the
 * message of the InputScriptException it throws. One test goes through a real file first, because
 * ReadFile has to deal with the encoding before Parse sees the text. The last test plays a parsed
 * script through a ScriptPlayer into a HeadlessHost and records what a component sees of the
 * pointer.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

public class RandAndScriptTests
{
    [Fact]
    public void Integer_draws_include_both_ends_and_a_seed_repeats_the_sequence()
    {
        Rand.Seed(7);
        var seen = new HashSet<int>();
        // 400 draws over four values make a missing value practically impossible, and the fixed
        // seed makes the outcome the same on each run. A 0 or a 5 would fail the comparison too.
        for (int i = 0; i < 400; i++) seen.Add(Rand.Range(1, 4));
        Assert.Equal(new[] { 1, 2, 3, 4 }, seen.OrderBy(x => x));

        Rand.Seed(42);
        var a = Enumerable.Range(0, 5).Select(_ => Rand.Range(0, 1000)).ToArray();
        // Seeding again with 42 must rewind the sequence, so the second five draws equal the first
        // five.
        Rand.Seed(42);
        var b = Enumerable.Range(0, 5).Select(_ => Rand.Range(0, 1000)).ToArray();
        Assert.Equal(a, b);
    }

    [Fact]
    public void A_script_reads_every_step()
    {
        var steps = InputScript.Parse("# demo\nwait 1.5\ntap 400 300\nhold 100 50 0.5\nkey escape\nshot out.png\n");
        Assert.Equal(new[] { ScriptVerb.Wait, ScriptVerb.Tap, ScriptVerb.Hold, ScriptVerb.Key, ScriptVerb.Shot }, steps.Select(s => s.verb));
        Assert.Equal(KeyCode.Escape, steps[3].key);
        Assert.Equal(0.5f, steps[2].seconds);
    }

    [Theory]
    [InlineData("escape", KeyCode.Escape)]
    [InlineData("back", KeyCode.Escape)]
    [InlineData("backspace", KeyCode.Escape)]
    [InlineData("Backspace", KeyCode.Escape)]
    [InlineData("enter", KeyCode.Return)]
    [InlineData("p", KeyCode.P)]
    public void A_scripts_key_names_the_games_key(string name, KeyCode key)
        => Assert.Equal(key, Assert.Single(InputScript.Parse("key " + name)).key);

    [Fact]
    public void A_script_saved_with_a_byte_order_mark_reads_from_its_first_line()
    {
        var file = Path.Combine(Path.GetTempPath(), "clawblocks-script-" + Guid.NewGuid().ToString("N") + ".txt");
        try
        {
            // The encoder puts the bytes EF BB BF before "wait". Left in the text, they would
            // become part of the first verb and make it unknown. The \r\n endings check that a
            // carriage return does not stick to the last value of a line.
            File.WriteAllText(file, "wait 0.5\r\ntap 400 300\r\n", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

            var steps = InputScript.Parse(InputScript.ReadFile(file), file);

            Assert.Equal(new[] { ScriptVerb.Wait, ScriptVerb.Tap }, steps.Select(s => s.verb));
            Assert.Equal(0.5f, steps[0].seconds);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// NaN and Infinity are valid float spellings and 1e39 exceeds the float maximum of about
    /// 3.4e38, so a successful number parse is not enough: the value must also be finite and in
    /// range.
    /// </summary>
    [Theory]
    [InlineData("jump 1 2", "unknown step")]
    [InlineData("tap 400", "tap X Y")]
    [InlineData("tap 900 10", "canvas coordinate")]
    [InlineData("wait soon", "seconds")]
    [InlineData("key q", "unknown key")]
    [InlineData("tap NaN 5", "'NaN' is not a canvas coordinate")]
    [InlineData("tap 5 -nan", "canvas coordinate")]
    [InlineData("hold 5 Infinity 1", "'Infinity' is not a canvas coordinate")]
    [InlineData("hold 5 5 NaN", "seconds")]
    [InlineData("wait 1e39", "seconds")]
    public void A_malformed_line_names_its_line_and_the_problem(string line, string message)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse("wait 1\n" + line, "s.txt"));
        Assert.Contains("s.txt:2:", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Theory]
    [InlineData("", " 1 2", "unknown step")]
    [InlineData("tap ", " 5", "canvas coordinate")]
    [InlineData("key ", "", "unknown key")]
    public void A_refused_value_is_quoted_cut_short_and_an_overlong_line_is_refused(string before, string after, string message)
    {
        // About a million nines. The first 200 of them keep the line under the 256 character
        // limit, so the value itself is judged; the full run exceeds it and the line is refused
        // before its verb matters.
        string huge = new('9', 1 << 20);
        // A value within the line limit is quoted cut to its first characters.
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(before + huge[..200] + after));
        Assert.Contains(message, e.Message);
        Assert.Contains("'" + huge[..InputScript.MaxQuoted] + "...'", e.Message);
        Assert.True(e.Message.Length < 200, e.Message);
        // A longer line is refused as a whole, quoted just as short.
        e = Assert.Throws<InputScriptException>(() => InputScript.Parse("wait 1\n" + before + huge + after, "s.txt"));
        Assert.StartsWith("s.txt:2: the line is longer than 256 characters", e.Message);
        Assert.True(e.Message.Length < 200, e.Message);
    }

    [Fact]
    public void A_scripted_tap_is_pressed_on_one_frame_and_released_on_the_next()
    {
        var host = new HeadlessHost();
        var seen = new List<string>();
        var go = new GameObject("watcher");
        go.AddComponent<PointerWatcher>().seen = seen;
        var player = new ScriptPlayer(InputScript.Parse("wait 0.1\ntap 10 20"), host.Input);
        for (int i = 0; i < 20; i++)
        {
            // The player ticks before the frame runs, so input it feeds in is there for that
            // frame's Update. Twenty frames at 60 a second cover about 0.33 s, well past the 0.1 s
            // wait.
            player.Tick(host.Engine.Clock.RealTime);
            host.Frame();
        }
        // Exact equality also rules out a press or release being reported on two frames.
        Assert.Equal(new[] { "down 10,20", "up" }, seen);
        Assert.True(player.Finished);
    }

    sealed class PointerWatcher : Behaviour
    {
        public List<string> seen = new();
        protected override void Update()
        {
            if (Input.GetMouseButtonDown(0)) seen.Add($"down {Input.mousePosition.X},{Input.mousePosition.Y}");
            if (Input.GetMouseButtonUp(0)) seen.Add("up");
        }
    }
}
