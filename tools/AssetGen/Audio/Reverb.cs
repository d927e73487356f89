namespace ClawBlocks.AssetGen.Audio;

/// <summary>
/// A small mono room: four damped feedback combs in parallel followed by two all-pass diffusers.
/// Used as a send effect on melodies and on the magical sounds.
/// </summary>
public sealed class Reverb
{
    // Delay lengths in samples at 22050 Hz, mutually prime so the echoes do not pile up.
    private static readonly int[] CombLengths = { 557, 593, 641, 677 };
    private static readonly int[] AllPassLengths = { 277, 211 };
    private const double AllPassFeedback = 0.5;

    private readonly double[][] combs;
    private readonly int[] combPos;
    private readonly double[] combLow;
    private readonly double[][] allPasses;
    private readonly int[] allPassPos;
    private readonly double feedback;
    private readonly double damping;

    /// <summary>Creates a room; feedback 0..1 sets its size (0.8 ≈ 1.5 s tail), damping 0..1 dulls the echoes.</summary>
    public Reverb(double feedback = 0.8, double damping = 0.3)
    {
        this.feedback = feedback;
        this.damping = damping;
        combs = CombLengths.Select(n => new double[n]).ToArray();
        combPos = new int[combs.Length];
        combLow = new double[combs.Length];
        allPasses = AllPassLengths.Select(n => new double[n]).ToArray();
        allPassPos = new int[allPasses.Length];
    }

    /// <summary>Feeds one dry sample and returns one wet sample.</summary>
    public double Process(double x)
    {
        double wet = 0;
        for (int c = 0; c < combs.Length; c++)
        {
            double[] line = combs[c];
            double delayed = line[combPos[c]];
            combLow[c] = delayed * (1 - damping) + combLow[c] * damping;
            line[combPos[c]] = x + combLow[c] * feedback;
            combPos[c] = (combPos[c] + 1) % line.Length;
            wet += delayed;
        }
        wet *= 0.25;
        for (int a = 0; a < allPasses.Length; a++)
        {
            double[] line = allPasses[a];
            double delayed = line[allPassPos[a]];
            double input = wet + delayed * AllPassFeedback;
            line[allPassPos[a]] = input;
            allPassPos[a] = (allPassPos[a] + 1) % line.Length;
            wet = delayed - input * AllPassFeedback;
        }
        return wet;
    }
}
