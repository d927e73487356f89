using System.Globalization;
using System.Text;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// Frame statistics for `--bench`: update, draw and present times in milliseconds, bytes allocated
/// on the frame loop's thread, and garbage collections; the slowest frames with what happened in
/// them; and a steady section, from a while after the last frame that compiled code or loaded a
/// scene (the JIT has warmed up) to the end. Frames of the warm-up (the first
/// <see cref="WarmupFrames"/>) count in the times but not in the allocation figure. The records of
/// a run of known length are made whole at the start, and only frames with something of note keep
/// a note, so the bench's own memory does not grow under the resident figures it prints.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Frames left out of the allocation figure while caches and pools fill.</summary>
    public const int WarmupFrames = 60;

    /// <summary>Frames in a row without compiling after which the run counts as steady.</summary>
    public const int SteadyFrames = 60;

    const int default_capacity = 4096;

    /// <summary>The most frames made room for at the start: two hours at 60 frames a second (8.6 MB).</summary>
    const int most_preallocated = 2 * 60 * 60 * 60;

    readonly List<float> update, draw, present;
    readonly List<long> bytes;

    /// <summary>The frames with something of note (0-based index and note), in frame order.</summary>
    readonly List<(int frame, FrameNote note)> notes = new(default_capacity);
    readonly int[] collectionsAtStart = new int[3];
    readonly int[] collectionsAtWarmup = new int[3];
    readonly int[] collectionsAtEnd = new int[3];

    /// <summary>Statistics for a run of about <paramref name="expectedFrames"/> frames (0: not known; longer runs still fit).</summary>
    public FrameStats(int expectedFrames = 0)
    {
        int capacity = Math.Clamp(expectedFrames, default_capacity, most_preallocated);
        update = new(capacity);
        draw = new(capacity);
        present = new(capacity);
        bytes = new(capacity);
        for (int g = 0; g < 3; g++) collectionsAtStart[g] = collectionsAtWarmup[g] = GC.CollectionCount(g);
    }

    public int Frames => update.Count;

    /// <summary>
    /// The first frame (1-based) of an extra allocation figure that runs to the end of the run, frames
    /// that compiled code included (a first use during play counts); null for none.
    /// </summary>
    public int? AllocationFrom { get; init; }

    /// <summary>Adds one frame: milliseconds of update, draw and present, bytes allocated during it, and what happened in it.</summary>
    public void Add(float updateMs, float drawMs, float presentMs, long allocatedBytes, FrameNote note = default)
    {
        update.Add(updateMs);
        draw.Add(drawMs);
        present.Add(presentMs);
        bytes.Add(allocatedBytes);
        if (note != default) notes.Add((update.Count - 1, note));
        if (update.Count == WarmupFrames)
            for (int g = 0; g < 3; g++) collectionsAtWarmup[g] = GC.CollectionCount(g);
    }

    /// <summary>Notes the collection counts at the end of the run.</summary>
    public void Finish()
    {
        for (int g = 0; g < 3; g++) collectionsAtEnd[g] = GC.CollectionCount(g);
    }

    /// <summary>Mean bytes allocated per frame after the warm-up (0 when the run was not longer than it).</summary>
    public double AllocatedPerFrame => allocatedMean(WarmupFrames, out _);

    /// <summary>Frames after the warm-up that allocated anything.</summary>
    public int AllocatingFrames
    {
        get
        {
            allocatedMean(WarmupFrames, out int n);
            return n;
        }
    }

    /// <summary>
    /// The first frame (0-based) of the steady section: <see cref="SteadyFrames"/> frames after the
    /// last one that loaded a scene or compiled code on the frame loop's thread (a new code path),
    /// which leaves the background compiler time to finish its faster versions; -1 when fewer than
    /// <see cref="SteadyFrames"/> frames are left after that.
    /// </summary>
    public int SteadyStart
    {
        get
        {
            int start = WarmupFrames;
            foreach (var (i, n) in notes)
                if (n.CompiledOnLoop > 0 || n.Scene != null) start = Math.Max(start, i + 1 + SteadyFrames);
            return Frames - start >= SteadyFrames ? start : -1;
        }
    }

    /// <summary>Frames after a scene load that count as entering it (unless the next load comes sooner).</summary>
    public const int EnteringFrames = 120;

    /// <summary>
    /// Each scene load but one in the first frame: the load's frame (0-based) and the end (exclusive)
    /// of its entering section, <see cref="EnteringFrames"/> frames or up to the next load.
    /// </summary>
    public IEnumerable<(int load, int end)> SceneEntries()
    {
        for (int k = 0; k < notes.Count; k++)
        {
            var (i, note) = notes[k];
            if (i < 1 || note.Scene == null) continue;
            int end = Math.Min(Frames, i + EnteringFrames);
            for (int j = k + 1; j < notes.Count && notes[j].frame < end; j++)
                if (notes[j].note.Scene != null)
                {
                    end = notes[j].frame;
                    break;
                }
            yield return (i, end);
        }
    }

    /// <summary>The frame (0-based, from <paramref name="from"/> up to <paramref name="end"/>, exclusive) whose update and draw took longest; -1 when there is none.</summary>
    public int Worst(int from = 0, int end = int.MaxValue)
    {
        int worst = -1;
        for (int i = from; i < Math.Min(end, update.Count); i++)
            if (worst < 0 || update[i] + draw[i] > update[worst] + draw[worst]) worst = i;
        return worst;
    }

    /// <summary>Bytes of the managed heap the statistics' own per-frame records hold (their lists' capacity).</summary>
    public long RecordBytes
        => (long)(update.Capacity + draw.Capacity + present.Capacity) * sizeof(float) + (long)bytes.Capacity * sizeof(long)
           + (long)notes.Capacity * System.Runtime.CompilerServices.Unsafe.SizeOf<(int, FrameNote)>();

    /// <summary>What happened in frame <paramref name="frame"/> (0-based); the default note when nothing of note did.</summary>
    public FrameNote NoteOf(int frame)
    {
        int lo = 0, hi = notes.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            int at = notes[mid].frame;
            if (at == frame) return notes[mid].note;
            if (at < frame) lo = mid + 1;
            else hi = mid - 1;
        }
        return default;
    }

    public static double Mean(IReadOnlyList<float> values) => Mean(values, 0);

    static double Mean(IReadOnlyList<float> values, int from)
    {
        if (values.Count <= from) return 0;
        double sum = 0;
        for (int i = from; i < values.Count; i++) sum += values[i];
        return sum / (values.Count - from);
    }

    /// <summary>The value below which <paramref name="percent"/> % of the values lie (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<float> values, double percent) => Percentile(values, percent, 0);

    static double Percentile(IReadOnlyList<float> values, double percent, int from)
    {
        if (values.Count <= from) return 0;
        var sorted = new float[values.Count - from];
        for (int i = from; i < values.Count; i++) sorted[i - from] = values[i];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    static double Max(IReadOnlyList<float> values, int from)
    {
        double max = 0;
        for (int i = from; i < values.Count; i++) max = Math.Max(max, values[i]);
        return max;
    }

    double allocatedMean(int from, out int allocating)
    {
        allocating = 0;
        if (bytes.Count <= from) return 0;
        double sum = 0;
        for (int i = from; i < bytes.Count; i++)
        {
            sum += bytes[i];
            if (bytes[i] > 0) allocating++;
        }
        return sum / (bytes.Count - from);
    }

    /// <summary>The report printed at quit, one figure a line.</summary>
    public string Report()
    {
        var ci = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.Append(ci, $"bench: frames {Frames}\n");
        times(s, "", 0);
        s.Append(ci, $"bench: allocated bytes per frame after warm-up {AllocatedPerFrame:0.0} (over {Math.Max(0, Frames - WarmupFrames)} frames, warm-up {Math.Min(WarmupFrames, Frames)})\n");
        s.Append(ci, $"bench: frames that allocated after warm-up {AllocatingFrames} of {Math.Max(0, Frames - WarmupFrames)}\n");
        s.Append(ci, $"bench: collections after warm-up gen0 {collectionsAtEnd[0] - collectionsAtWarmup[0]} gen1 {collectionsAtEnd[1] - collectionsAtWarmup[1]} gen2 {collectionsAtEnd[2] - collectionsAtWarmup[2]}");
        s.Append(ci, $" (whole run gen0 {collectionsAtEnd[0] - collectionsAtStart[0]} gen1 {collectionsAtEnd[1] - collectionsAtStart[1]} gen2 {collectionsAtEnd[2] - collectionsAtStart[2]})\n");
        worst(s, "worst frame", Worst());
        if (Frames > 1) worst(s, "worst frame after the first", Worst(1));
        foreach (var (load, end) in SceneEntries())
            worst(s, "entering " + NoteOf(load).Scene + " (frames " + (load + 1) + " to " + end + "), worst frame", Worst(load, end));
        if (AllocationFrom is int from) allocationFrom(s, from - 1);

        int steady = SteadyStart;
        if (steady < 0)
        {
            s.Append(ci, $"bench: steady: none (fewer than {2 * SteadyFrames} frames after the last that compiled code on the frame's thread or loaded a scene; run more frames)\n");
            return s.ToString();
        }
        s.Append(ci, $"bench: steady from frame {steady + 1} (after the JIT warm-up): {Frames - steady} frames\n");
        times(s, "steady ", steady);
        double alloc = allocatedMean(steady, out int allocating);
        s.Append(ci, $"bench: steady allocated bytes per frame {alloc:0.0}, frames that allocated {allocating} of {Frames - steady}\n");
        worst(s, "steady worst frame", Worst(steady));
        return s.ToString();
    }

    void allocationFrom(StringBuilder s, int from)
    {
        var ci = CultureInfo.InvariantCulture;
        if (from >= Frames)
        {
            s.Append(ci, $"bench: allocated bytes per frame from frame {from + 1}: none (the run has {Frames} frames)\n");
            return;
        }
        double alloc = allocatedMean(from, out int allocating);
        int compiling = 0, scenes = 0;
        long most = 0;
        for (int i = from; i < bytes.Count; i++) most = Math.Max(most, bytes[i]);
        foreach (var (i, n) in notes)
        {
            if (i < from) continue;
            if (bytes[i] > 0 && n.CompiledOnLoop > 0) compiling++;
            if (n.Scene != null) scenes++;
        }
        s.Append(ci, $"bench: allocated bytes per frame from frame {from + 1} {alloc:0.0} over {Frames - from} frames, frames that allocated {allocating} ({compiling} of them compiled code on the frame's thread), most in one frame {most}, scenes loaded {scenes}\n");
    }

    void times(StringBuilder s, string section, int from)
    {
        var ci = CultureInfo.InvariantCulture;
        foreach (var (name, values) in new[] { ("update", update), ("draw", draw), ("present", present) })
            s.Append(ci, $"bench: {section}{name} ms mean {Mean(values, from):0.000} p99 {Percentile(values, 99, from):0.000} max {Max(values, from):0.000}\n");
    }

    void worst(StringBuilder s, string title, int i)
    {
        if (i < 0) return;
        var ci = CultureInfo.InvariantCulture;
        s.Append(ci, $"bench: {title}: frame {i + 1}, update {update[i]:0.000} + draw {draw[i]:0.000} ms (present {present[i]:0.000}): {Describe(NoteOf(i), bytes[i])}\n");
    }

    /// <summary>What happened in a frame, in words ("nothing of note" when nothing did).</summary>
    public static string Describe(FrameNote n, long allocatedBytes)
    {
        var ci = CultureInfo.InvariantCulture;
        var parts = new List<string>();
        if (n.Scene != null) parts.Add("scene " + n.Scene + " loaded");
        if (n.Textures > 0) parts.Add(n.Textures + (n.Textures == 1 ? " picture" : " pictures") + " loaded");
        if (n.Compiled > 0) parts.Add(string.Format(ci, "{0} methods compiled ({1} on the frame's thread, {2:0.0} ms)", n.Compiled, n.CompiledOnLoop, n.JitMs));
        if (n.Collections > 0) parts.Add(n.Collections + (n.Collections == 1 ? " garbage collection" : " garbage collections"));
        if (allocatedBytes > 0) parts.Add(string.Format(ci, "{0:0.0} KB allocated", allocatedBytes / 1024.0));
        return parts.Count == 0 ? "nothing of note" : string.Join(", ", parts);
    }

    public IReadOnlyList<float> UpdateTimes => update;

    public IReadOnlyList<float> DrawTimes => draw;
}
