using System.Globalization;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// Reads the app's command line into <see cref="AppOptions"/>. Values follow their option as the
/// next argument or after "=" (`--seed 7`, `--seed=7`). Anything that cannot be run — an unknown
/// option, a missing or malformed value, an option given twice, a script with a bad line — throws
/// a <see cref="CommandLineException"/> before anything else happens.
/// </summary>
public static class CommandLine
{
    /// <summary>The usage text printed by `--help` and after an unknown option.</summary>
    public const string Usage =
        "usage: ClawBlocks [options]\n" +
        "  --data-dir DIR       folder for settings (prefs.db), log (game.log) and analytics (analytics.jsonl)\n" +
        "  --seed N             seed of the random source (an integer)\n" +
        "  --scene NAME         open this scene instead of the first one\n" +
        "  --level N            claw level to start at (1 and up)\n" +
        "  --puzzle-level N     puzzle level to open in the game scene (1-250, 800-823, 1000)\n" +
        "  --items LIST         power-ups for the next claw level, e.g. stone,clock,dynamite\n" +
        "  --offline            the network is reported unreachable\n" +
        "  --ads both|a|b|none  which video-ad networks have adverts (default both)\n" +
        "  --fullscreen         start full screen (F11 switches)\n" +
        "  --headless           no window and no sound; same frame loop, 1/60 s per frame\n" +
        "  --fixed-dt           advance the clock by 1/60 s every frame\n" +
        "  --frames N           quit after N frames\n" +
        "  --script FILE        scripted input: wait S | tap X Y | hold X Y S | key NAME | shot FILE\n" +
        "  --screenshot FILE    write the last frame to a PNG file at quit (needs the window)\n" +
        "  --print-prefs        print the settings store at quit, one key=value a line\n" +
        "  --bench              print frame statistics at quit\n" +
        "  --bench-from N       with --bench: also the bytes allocated a frame from frame N to the end\n" +
        "  --replay S           load the first scene again every S seconds (with --bench: pools and heap each time)\n" +
        "  --version            print the version\n" +
        "  --help               print this text";

    /// <summary>
    /// Names that take no value. Each needs its own arm in the first switch of Parse, because the
    /// default arm there sets Help: a name added only here would act as `--help`.
    /// </summary>
    static readonly HashSet<string> flags = new(StringComparer.Ordinal)
    {
        "--offline", "--fullscreen", "--headless", "--fixed-dt", "--print-prefs", "--bench", "--version", "--help", "-h",
    };

    static readonly HashSet<string> valued = new(StringComparer.Ordinal)
    {
        "--data-dir", "--seed", "--scene", "--level", "--puzzle-level", "--items", "--ads", "--frames", "--script", "--screenshot", "--replay", "--bench-from",
    };

    /// <summary>
    /// Parses <paramref name="args"/>. <paramref name="readFile"/> reads the script file (defaults to the
    /// file system; tests pass their own).
    /// </summary>
    public static AppOptions Parse(IReadOnlyList<string> args, Func<string, string>? readFile = null)
    {
        readFile ??= InputScript.ReadFile;
        var o = new AppOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? value = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
            }
            if (!arg.StartsWith('-')) throw new CommandLineException("unexpected argument: " + InputScript.Quote(arg), showUsage: true);
            if (!flags.Contains(name) && !valued.Contains(name)) throw new CommandLineException("unknown option: " + InputScript.Quote(name), showUsage: true);
            string key = name == "-h" ? "--help" : name;
            if (!seen.Add(key)) throw new CommandLineException(key + " is given more than once");

            if (flags.Contains(name))
            {
                if (value != null) throw new CommandLineException(name + " takes no value");
                o = name switch
                {
                    "--offline" => o with { Offline = true },
                    "--fullscreen" => o with { Fullscreen = true },
                    "--headless" => o with { Headless = true },
                    "--fixed-dt" => o with { FixedDt = true },
                    "--print-prefs" => o with { PrintPrefs = true },
                    "--bench" => o with { Bench = true },
                    "--version" => o with { Version = true },
                    _ => o with { Help = true },
                };
                continue;
            }

            if (value == null)
            {
                // "--data-dir --seed 3" is a forgotten value, not a folder named "--seed".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException(name + " needs a value");
                value = args[++i];
            }
            o = name switch
            {
                "--data-dir" => o with { DataDir = text(name, value) },
                "--seed" => o with { Seed = integer(name, value, int.MinValue) },
                "--scene" => o with { Scene = text(name, value) },
                "--level" => o with { Level = integer(name, value, 1) },
                "--puzzle-level" => o with { PuzzleLevel = integer(name, value, 1) },
                "--items" => o with { Items = text(name, value) },
                "--ads" => o with { Ads = ads(value) },
                "--frames" => o with { Frames = integer(name, value, 1) },
                "--replay" => o with { Replay = integer(name, value, 1) },
                "--bench-from" => o with { BenchFrom = integer(name, value, 1) },
                "--script" => o with { ScriptFile = text(name, value), Script = script(value, readFile) },
                _ => o with { Screenshot = png(value) },
            };
        }
        if (o.Headless && o.Screenshot != null)
            throw new CommandLineException("--screenshot needs the window; it cannot be used with --headless");
        if (o.Headless && o.Fullscreen)
            throw new CommandLineException("--fullscreen needs the window; it cannot be used with --headless");
        return o;
    }

    /// <summary>
    /// Refuses blank values and returns others unchanged, without trimming.
    /// </summary>
    static string text(string name, string value)
    {
        if (string.IsNullOrWhiteSpace(value)) throw new CommandLineException(name + " needs a value");
        return value;
    }

    /// <summary>
    /// Accepts digits with an optional leading sign, and no spaces, separators or decimals. A
    /// number beyond the int range, such as 2147483648, fails the parse and is reported as not a
    /// whole number. With a minimum of 1, `--level 0` parses but is then refused as too small; the
    /// seed passes int.MinValue, which rules nothing out.
    /// </summary>
    static int integer(string name, string value, int min)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new CommandLineException(name + ": '" + InputScript.Quote(value) + "' is not a whole number");
        if (n < min) throw new CommandLineException(name + ": " + n + " is too small (at least " + min + ")");
        return n;
    }

    static AdsFill ads(string value) => ServiceOptions.TryParseAdsFill(value, out var fill)
        ? fill
        : throw new CommandLineException("--ads: '" + InputScript.Quote(value) + "' is not one of both, a, b, none");

    static string png(string value)
    {
        // Called only for its exception, so a blank value is reported as missing and not as a
        // wrong extension.
        text("--screenshot", value);
        if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new CommandLineException("--screenshot: '" + InputScript.Quote(value) + "' must be a .png file");
        return value;
    }

    static IReadOnlyList<ScriptStep> script(string file, Func<string, string> readFile)
    {
        text("--script", file);
        string content;
        // These exception types, which cover a missing file, a denied one and a malformed path,
        // become command-line errors; others pass through to the caller.
        try { content = readFile(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new CommandLineException("--script: cannot read " + InputScript.Quote(file) + ": " + e.Message);
        }
        // Script errors are rethrown as command-line errors with their message unchanged, so
        // callers of Parse need to catch just one type for a bad script.
        try { return InputScript.Parse(content, file); }
        catch (InputScriptException e) { throw new CommandLineException(e.Message); }
    }
}
