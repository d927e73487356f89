using ClawBlocks.Game;
using ClawBlocks.LevelGen;
using ClawBlocks.Platform;

// LevelGen: writes the claw layouts (assets/Levels/lv1.json … lv60.json) and checks them.
//   (no command) | write [A [B]]   design layouts A to B (all 60), each redesigned until the bot wins it
//                          with the margin of the curve, write them and validate them all
//   validate               validate the committed files
//   estimate               the paper play of each committed layout against what its level asks
//   claw-report [A [B]]    play levels A to B (1 to 60) with the bot and report the margins
string command = args.Length > 0 ? args[0] : "write";
string assets = LayoutFiles.FindAssets();
Resources.Root = assets;
switch (command)
{
    case "write":
        int from = args.Length > 1 ? int.Parse(args[1]) : 1, to = args.Length > 2 ? int.Parse(args[2]) : args.Length > 1 ? from : ClawRules.LayoutCount;
        for (int n = from; n <= to; n++)
        {
            var r = LayoutCalibrator.Make(n, assets);
            Console.WriteLine($"lv{n}: the bot earns {r.earned} of {r.needed} asked ({100.0 * r.margin / r.needed:+0;-0}%, {(r.won ? "reached" : "NOT REACHED")})");
        }
        Console.WriteLine($"wrote layouts {from} to {to} to {Path.Combine(assets, "Levels")}");
        return validate();
    case "validate":
        return validate();
    case "estimate":
        LayoutEstimator.Trace = args.Length > 1;
        for (int n = args.Length > 1 ? int.Parse(args[1]) : 1; n <= (args.Length > 1 ? int.Parse(args[1]) : ClawRules.LayoutCount); n++)
        {
            var layout = LayoutFiles.Read(assets, n);
            Console.WriteLine($"{n,5} {LayoutDesigner.Needed(n),8} {LayoutEstimator.Estimate(layout, n),8} {layout.objects.Count,4} objects");
        }
        return 0;
    case "claw-report":
        if (Environment.GetEnvironmentVariable("LEVELGEN_TRACE") == "1") ClawBot.Trace = Console.WriteLine;
        int first = args.Length > 1 ? int.Parse(args[1]) : 1;
        int last = args.Length > 2 ? int.Parse(args[2]) : args.Length > 1 ? first : ClawRules.LayoutCount;
        return ClawReport.Run(Console.Out, first, last);
    default:
        Console.Error.WriteLine("usage: LevelGen [write | validate | estimate | claw-report [first [last]]]");
        return 2;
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
