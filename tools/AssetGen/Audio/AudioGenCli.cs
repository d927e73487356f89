namespace ClawBlocks.AssetGen.Audio;

/// <summary>Command-line entry for generating only the sounds: "--audio-only [--out DIR]".</summary>
public static class AudioGenCli
{
    private const string DefaultOutDir = "assets";

    /// <summary>
    /// Handles "--audio-only" (writing into the folder after "--out", "assets" by default) and
    /// returns true; returns false for any other command line, which is left to the caller.
    /// </summary>
    public static bool TryRun(string[] args)
    {
        if (!args.Contains("--audio-only"))
            return false;
        string outDir = DefaultOutDir;
        int at = Array.IndexOf(args, "--out");
        if (at >= 0)
        {
            if (at + 1 >= args.Length || args[at + 1].StartsWith("--", StringComparison.Ordinal))
            {
                Console.Error.WriteLine("AssetGen: --out needs a folder");
                Environment.ExitCode = 2;
                return true;
            }
            outDir = args[at + 1];
        }
        AudioGen.WriteAll(outDir);
        Console.WriteLine($"AssetGen: sounds and music written under {Path.GetFullPath(outDir)}");
        return true;
    }
}
