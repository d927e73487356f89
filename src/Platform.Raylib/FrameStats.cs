using System.Globalization;
using System.Text;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// Frame statistics for `--bench`: update, draw and present times in milliseconds, bytes allocated
/// on the frame loop's thread, and garbage collections. Frames of the warm-up (the first
/// <see cref="WarmupFrames"/>) count in the times but not in the allocation figure.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Frames left out of the allocation figure while caches and pools fill.</summary>
    public const int WarmupFrames = 60;

    readonly List<float> update = new(4096);
    readonly List<float> draw = new(4096);
    readonly List<float> present = new(4096);
    long allocatedAfterWarmup;
    int framesAfterWarmup;
    int allocatingFrames;
    readonly int[] collectionsAtStart = new int[3];
    readonly int[] collectionsAtWarmup = new int[3];
    readonly int[] collectionsAtEnd = new int[3];

    public FrameStats()
    {
        for (int g = 0; g < 3; g++) collectionsAtStart[g] = collectionsAtWarmup[g] = GC.CollectionCount(g);
    }

    public int Frames => update.Count;

    /// <summary>Adds one frame: milliseconds of update, draw and present, and bytes allocated during it.</summary>
    public void Add(float updateMs, float drawMs, float presentMs, long allocatedBytes)
    {
        update.Add(updateMs);
        draw.Add(drawMs);
        present.Add(presentMs);
        if (update.Count == WarmupFrames)
            for (int g = 0; g < 3; g++) collectionsAtWarmup[g] = GC.CollectionCount(g);
        if (update.Count > WarmupFrames)
        {
            allocatedAfterWarmup += allocatedBytes;
            framesAfterWarmup++;
            if (allocatedBytes > 0) allocatingFrames++;
        }
    }

    /// <summary>Notes the collection counts at the end of the run.</summary>
    public void Finish()
    {
        for (int g = 0; g < 3; g++) collectionsAtEnd[g] = GC.CollectionCount(g);
    }

    /// <summary>Mean bytes allocated per frame after the warm-up (0 when the run was not longer than it).</summary>
    public double AllocatedPerFrame => framesAfterWarmup == 0 ? 0 : (double)allocatedAfterWarmup / framesAfterWarmup;

    /// <summary>Frames after the warm-up that allocated anything (scene loads and spawned objects do; steady frames do not).</summary>
    public int AllocatingFrames => allocatingFrames;

    public static double Mean(IReadOnlyList<float> values)
    {
        if (values.Count == 0) return 0;
        double sum = 0;
        foreach (var v in values) sum += v;
        return sum / values.Count;
    }

    /// <summary>The value below which <paramref name="percent"/> % of the values lie (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<float> values, double percent)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>The report printed at quit, one figure a line.</summary>
    public string Report()
    {
        var ci = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.Append(ci, $"bench: frames {Frames}\n");
        s.Append(ci, $"bench: update ms mean {Mean(update):0.000} p99 {Percentile(update, 99):0.000}\n");
        s.Append(ci, $"bench: draw ms mean {Mean(draw):0.000} p99 {Percentile(draw, 99):0.000}\n");
        s.Append(ci, $"bench: present ms mean {Mean(present):0.000} p99 {Percentile(present, 99):0.000}\n");
        s.Append(ci, $"bench: allocated bytes per frame after warm-up {AllocatedPerFrame:0.0} (over {framesAfterWarmup} frames, warm-up {Math.Min(WarmupFrames, Frames)})\n");
        s.Append(ci, $"bench: frames that allocated after warm-up {allocatingFrames} of {framesAfterWarmup}\n");
        s.Append(ci, $"bench: collections after warm-up gen0 {collectionsAtEnd[0] - collectionsAtWarmup[0]} gen1 {collectionsAtEnd[1] - collectionsAtWarmup[1]} gen2 {collectionsAtEnd[2] - collectionsAtWarmup[2]}");
        s.Append(ci, $" (whole run gen0 {collectionsAtEnd[0] - collectionsAtStart[0]} gen1 {collectionsAtEnd[1] - collectionsAtStart[1]} gen2 {collectionsAtEnd[2] - collectionsAtStart[2]})\n");
        return s.ToString();
    }

    public IReadOnlyList<float> UpdateTimes => update;

    public IReadOnlyList<float> DrawTimes => draw;
}
