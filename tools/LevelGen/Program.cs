using System.Globalization;
using ClawBlocks.Game;
using ClawBlocks.LevelGen;
using ClawBlocks.Platform;
using Plumtree.Game.Common;

// LevelGen: writes the claw layouts (assets/Levels/lv1.json … lv60.json) and checks them.
//   (no command)           print the usage; nothing is written
//   write [A [B]]          design layouts A to B (all 60), each redesigned until the bot wins it
//                          with the margin of the curve, write them and validate them all
//   validate               validate the committed files
//   estimate [N]           the paper play and catchable money of each committed layout (of layout N, with its drops)
//   puzzle-write [A [B]]   design the puzzle level files (Levels/1 … 250, 800 … 823, 1000; or A to B) and
//                          game_configuration from their seeds (the same bytes every run), fit them to the
//                          three players and validate them
//   puzzle-validate        validate the committed puzzle files
//   puzzle-report          plays every puzzle level with the careful player (the game scene, a few seeds), the
//                          stronger and the greedy player: a line per level (limit, plays won, moves or seconds
//                          left, stars, the stronger player's stars, the greedy player's wins, features, goals),
//                          the same per stage, the curve of the greedy player's win rate and the totals
//   puzzle-features        the table of the level format's features over the shipped files
//   puzzle-margins         a line per puzzle level: board, limit, contents, goals and the greedy bot's margin
//   claw-report [A [B]] [--seeds K]
//                          play levels A to B (1 to 60) with the bot and report the margins; with K seeds
//                          each level is replayed K times and its worst run shown
const string usage = "usage: LevelGen write [first [last]] | validate | estimate [layout] | claw-report [first [last]] [--seeds K] | puzzle-write [first [last]] | puzzle-validate | puzzle-report [first [last]] [--seeds K] | puzzle-margins | puzzle-features";
if (args.Length == 0)
{
    Console.WriteLine(usage);
    return 2;
}
string command = args[0];
string assets = LayoutFiles.FindAssets();
if (Environment.GetEnvironmentVariable("LEVELGEN_TRACE") == "1") LayoutCalibrator.Trace = Console.Error.WriteLine;
Resources.Root = assets;
switch (command)
{
    case "write":
    {
        if (range(args, 1) is not var (from, to)) return fail("not a layout number (1 to 60)");
        for (int n = from; n <= to; n++)
        {
            var c = LayoutCalibrator.Make(n, assets);
            var r = c.worst;
            var layout = LayoutFiles.Read(assets, n);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "lv{0}: holds {1} ({2:0.00}× the {3} asked), the bot earns at worst {4} over {5} seeds ({6:+0;-0}%, {7})",
                n, LayoutCatalog.CatchableMoney(layout), (float)LayoutCatalog.CatchableMoney(layout) / r.needed, r.needed, r.earned,
                c.played, 100.0 * r.margin / r.needed, c.allWon ? "all reached" : "NOT REACHED"));
        }
        Console.WriteLine($"wrote layouts {from} to {to} to {Path.Combine(assets, "Levels")}");
        return validate();
    }
    case "validate":
        return validate();
    case "puzzle-write":
    {
        var config = PuzzleDesigner.Configuration();
        File.WriteAllText(PuzzleFiles.ConfigurationPath(assets), PuzzleFiles.Write(config));
        if (puzzleRange(args.Skip(1).ToList()) is not { } numbers) return fail("not a puzzle level number");
        // the three players play each design and its goals and stars are fitted to them
        var bot = new PuzzleSceneBot(PuzzleSceneBot.NewHost());
        var watch = System.Diagnostics.Stopwatch.StartNew();
        foreach (int n in numbers)
        {
            var level = PuzzleTuner.DesignAndTune(n, config, bot);
            File.WriteAllText(PuzzleFiles.PathOf(assets, n), PuzzleFiles.Write(level));
            Console.Error.WriteLine($"level {n} written ({watch.Elapsed.TotalSeconds:0} s)");
        }
        Console.WriteLine($"wrote {numbers.Count} puzzle levels and the configuration to {assets}");
        return numbers.Count == PuzzleFiles.AllNumbers().Count() ? puzzleValidate() : 0;
    }
    case "puzzle-validate":
        return puzzleValidate();
    case "puzzle-report":
    {
        var rest = args.Skip(1).ToList();
        int seeds = PuzzlePlayReport.DefaultSeeds;
        int at = rest.IndexOf("--seeds");
        if (at >= 0)
        {
            if (at + 1 >= rest.Count || !int.TryParse(rest[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out seeds) || seeds < 1) return fail("--seeds needs a count of 1 or more");
            rest.RemoveRange(at, 2);
        }
        if (puzzleRange(rest) is not { } numbers) return fail("not a puzzle level number, or no puzzle level in that range");
        // the stronger player's plays of a level run side by side
        PuzzleTuner.Workers = PuzzleTuner.StrongSeeds;
        return PuzzlePlayReport.Run(Console.Out, assets, numbers, seeds);
    }
    case "puzzle-features":
        return PuzzleFeatures.Table(Console.Out, assets);
    case "puzzle-margins":
        return PuzzleReport.Run(Console.Out, assets, PuzzleFiles.AllNumbers());
    case "estimate":
    {
        LayoutEstimator.Trace = args.Length > 1;
        if (range(args, 1) is not var (from, to)) return fail("not a layout number (1 to 60)");
        Console.WriteLine("layout   needed    paper   money objects");
        for (int n = from; n <= to; n++)
        {
            var layout = LayoutFiles.Read(assets, n);
            Console.WriteLine($"{n,6} {LayoutDesigner.Needed(n),8} {LayoutEstimator.Estimate(layout, n),8} {LayoutCatalog.CatchableMoney(layout),7} {layout.objects.Count,7}");
        }
        return 0;
    }
    case "claw-report":
    {
        if (Environment.GetEnvironmentVariable("LEVELGEN_TRACE") == "1") ClawBot.Trace = Console.WriteLine;
        var rest = args.Skip(1).ToList();
        int seeds = 1;
        int at = rest.IndexOf("--seeds");
        if (at >= 0)
        {
            if (at + 1 >= rest.Count || !int.TryParse(rest[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out seeds) || seeds < 1) return fail("--seeds needs a count of 1 or more");
            rest.RemoveRange(at, 2);
        }
        if (range(rest.Prepend(command).ToArray(), 1) is not var (first, last)) return fail("not a layout number (1 to 60)");
        return ClawReport.Run(Console.Out, first, last, seeds);
    }
    default:
        return fail(null);
}

// Layouts A to B from the arguments at index i and i + 1 (one number: that layout; none: all 60); null when one is not a layout number.
(int from, int to)? range(string[] a, int i)
{
    int from = a.Length > i ? layoutNumber(a[i]) : 1;
    int to = a.Length > i + 1 ? layoutNumber(a[i + 1]) : a.Length > i ? from : ClawRules.LayoutCount;
    return from < 1 || to < from ? null : (from, to);
}

int layoutNumber(string text)
    => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= ClawRules.LayoutCount ? n : -1;

int fail(string? why)
{
    if (why != null) Console.Error.WriteLine(why);
    Console.Error.WriteLine(usage);
    return 2;
}

// The puzzle levels from the first number to the last in the arguments (one: that level; none: all); null when they name none.
List<int>? puzzleRange(List<string> rest)
{
    var numbers = PuzzleFiles.AllNumbers().ToList();
    if (rest.Count == 0) return numbers;
    if (!int.TryParse(rest[0], NumberStyles.None, CultureInfo.InvariantCulture, out int first)) return null;
    int last = first;
    if (rest.Count > 1 && !int.TryParse(rest[1], NumberStyles.None, CultureInfo.InvariantCulture, out last)) return null;
    numbers = numbers.Where(n => n >= first && n <= last).ToList();
    return numbers.Count == 0 ? null : numbers;
}

int puzzleValidate()
{
    GameConfiguration config;
    try
    {
        config = PuzzleFiles.ReadConfiguration(assets);
    }
    catch (ClawBlocks.Platform.Json.GameJsonException e)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
    int bad = 0, levels = 0;
    foreach (int n in PuzzleFiles.AllNumbers())
    {
        levels++;
        List<string> problems;
        try
        {
            problems = PuzzleValidator.Check(PuzzleFiles.Read(assets, n), n, config);
        }
        catch (ClawBlocks.Platform.Json.GameJsonException e)
        {
            problems = new() { e.Message };
        }
        foreach (var p in problems) Console.Error.WriteLine(p);
        if (problems.Count > 0) bad++;
    }
    Console.WriteLine(bad == 0 ? $"all {levels} puzzle levels and the configuration are sound" : $"{bad} puzzle levels have problems");
    return bad == 0 ? 0 : 1;
}

int validate()
{
    var host = new HeadlessHost();
    host.Backend.Recording = false;
    GameSetup.RegisterScenes(host.Engine.Scenes);
    int bad = 0;
    for (int n = 1; n <= ClawRules.LayoutCount; n++)
    {
        var problems = LayoutValidator.Check(LayoutFiles.Read(assets, n), n);
        problems.AddRange(LayoutValidator.CheckTags(n));
        foreach (var p in problems) Console.Error.WriteLine(p);
        if (problems.Count > 0) bad++;
    }
    Console.WriteLine(bad == 0 ? $"all {ClawRules.LayoutCount} layouts are sound" : $"{bad} layouts have problems");
    return bad == 0 ? 0 : 1;
}
