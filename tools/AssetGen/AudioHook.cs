using ClawBlocks.AssetGen.Audio;

namespace ClawBlocks.AssetGen;

/// <summary>Hands the output folder to the sound half of the generator.</summary>
public static class AudioHook
{
    /// <summary>Synthesises every sound effect and music loop under <paramref name="outDir"/>.</summary>
    public static void Run(string outDir)
    {
        AudioGen.WriteAll(outDir);
        Console.WriteLine($"AssetGen: sounds and music → {outDir}");
    }

    /// <summary>Handles the sound-only command line ("--audio-only"); true when it did.</summary>
    public static bool TryRunAlone(string[] args) => AudioGenCli.TryRun(args);
}
