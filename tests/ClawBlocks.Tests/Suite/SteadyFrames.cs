using System.Diagnostics.Tracing;
using System.Runtime;
using System.Runtime.InteropServices;

namespace ClawBlocks.Tests;

/// <summary>
/// Steady-state allocation checks on the frame loop. The warm-up lasts until the test thread has run
/// a stretch of frames without compiling a method (compiling allocates, and on a busy machine the
/// code settles later), not a fixed time; then every frame is measured on its own, and a frame that
/// allocated is named with its bytes, the methods the test thread compiled in it and the collections
/// that ran.
/// </summary>
public static class SteadyFrames
{
    /// <summary>Frames in a row without compiling that end a warm-up.</summary>
    public const int QuietFrames = 60;

    /// <summary>
    /// Runs <paramref name="frame"/> until <paramref name="quietFrames"/> in a row compiled nothing on
    /// this thread; fails when that takes more than <paramref name="maxFrames"/>. Returns the frames run.
    /// </summary>
    public static int WarmUp(Action frame, int quietFrames = QuietFrames, int maxFrames = 20_000)
    {
        int quiet = 0;
        for (int n = 1; n <= maxFrames; n++)
        {
            long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
            frame();
            quiet = JitInfo.GetCompiledMethodCount(currentThread: true) == compiled ? quiet + 1 : 0;
            if (quiet >= quietFrames) return n;
        }
        Assert.Fail($"the test thread still compiled methods after {maxFrames} frames of warm-up");
        return maxFrames;
    }

    /// <summary>
    /// Runs <paramref name="frame"/> <paramref name="frames"/> times, each measured, and fails naming
    /// every one that allocated (<paramref name="what"/> says what was running).
    /// </summary>
    public static void AssertNoAllocation(Action frame, int frames, string what)
    {
        var measured = Measure(frame, frames);
        if (!measured.Clean) Assert.Fail(measured.Describe(what));
    }

    /// <summary>
    /// Warms up, then measures <paramref name="frames"/> frames. When every frame that allocated also
    /// compiled a method on the test thread, the code had not settled yet (a rare path ran for the first
    /// time): the warm-up goes on and the frames are measured again, at most three times in all. A frame
    /// that allocated without compiling fails at once. <paramref name="startWindow"/> runs before each
    /// measured stretch (to restart what a test counts over it). A "frame" may be any repeated step
    /// (a streak of catches, a payout), with <paramref name="quietFrames"/> of them ending the warm-up.
    /// </summary>
    public static void AssertSteady(Action frame, int frames, string what, Action? startWindow = null,
        int quietFrames = QuietFrames, int maxWarmUpFrames = 20_000)
    {
        for (int attempt = 1; ; attempt++)
        {
            WarmUp(frame, quietFrames, maxWarmUpFrames);
            startWindow?.Invoke();
            var measured = Measure(frame, frames);
            if (measured.Clean) return;
            if (!measured.AllWhileCompiling || attempt == 3) Assert.Fail(measured.Describe(what));
        }
    }

    /// <summary>Runs and measures <paramref name="frames"/> frames.</summary>
    public static Frames Measure(Action frame, int frames)
    {
        var m = new Frames(frames);
        using var jit = new JitWatch();
        for (int i = 0; i < frames; i++)
        {
            long methods = JitInfo.GetCompiledMethodCount(currentThread: true);
            int gcs = GC.CollectionCount(0);
            m.Started[i] = DateTime.UtcNow;
            long before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            m.Bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            m.Ended[i] = DateTime.UtcNow;
            m.Compiled[i] = JitInfo.GetCompiledMethodCount(currentThread: true) - methods;
            m.Collections[i] = GC.CollectionCount(0) - gcs;
        }
        if (!m.Clean) m.NameCompiledMethods(jit);
        return m;
    }

    /// <summary>What each measured frame allocated, compiled and collected.</summary>
    public sealed class Frames
    {
        internal readonly long[] Bytes, Compiled;
        internal readonly int[] Collections;
        internal readonly DateTime[] Started, Ended;
        readonly Dictionary<int, List<string>> names = new();

        internal Frames(int count)
        {
            Bytes = new long[count];
            Compiled = new long[count];
            Collections = new int[count];
            Started = new DateTime[count];
            Ended = new DateTime[count];
        }

        /// <summary>The frames that allocated, first to last.</summary>
        public IReadOnlyList<int> Allocating => Enumerable.Range(0, Bytes.Length).Where(i => Bytes[i] != 0).ToList();

        public bool Clean => Bytes.All(b => b == 0);

        /// <summary>Every frame that allocated compiled a method too.</summary>
        public bool AllWhileCompiling => Allocating.All(i => Compiled[i] > 0);

        /// <summary>The frames that allocated (the first ten), one a line.</summary>
        public string Describe(string what)
        {
            var failed = Allocating;
            var lines = failed.Take(10).Select(i =>
            {
                var list = names.TryGetValue(i, out var n) ? n : new List<string>();
                return $"frame {i + 1} of {Bytes.Length}: {Bytes[i]} bytes, {Compiled[i]} methods compiled"
                    + (list.Count > 0 ? " (around it: " + string.Join(", ", list.Take(8)) + (list.Count > 8 ? ", …" : "") + ")" : "")
                    + $", {Collections[i]} collections";
            });
            return $"{what}: {failed.Count} of {Bytes.Length} frames allocated after warm-up\n" + string.Join("\n", lines);
        }

        internal void NameCompiledMethods(JitWatch jit)
        {
            var frames = Allocating.Take(10).Where(i => Compiled[i] > 0).ToList();
            jit.Settle(frames.Select(i => (Ended[i], Compiled[i])));
            foreach (int i in frames) names[i] = jit.CompiledBetween(Started[i], Ended[i]);
        }
    }

    /// <summary>The names of the methods the runtime reports compiling on this thread, with their times (Linux; elsewhere all threads).</summary>
    internal sealed class JitWatch : EventListener
    {
        const int method_load_verbose = 143;
        const EventKeywords jit_keyword = (EventKeywords)0x10;

        readonly object gate = new();
        readonly List<(DateTime at, string name)> seen = new();
        readonly long thread = osThreadId();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, jit_keyword);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventId != method_load_verbose || (thread != 0 && e.OSThreadId != thread) || e.Payload == null) return;
            int ns = e.PayloadNames?.IndexOf("MethodNamespace") ?? -1, name = e.PayloadNames?.IndexOf("MethodName") ?? -1;
            if (ns < 0 || name < 0) return;
            lock (gate) seen.Add((e.TimeStamp.ToUniversalTime(), e.Payload[ns] + "." + e.Payload[name]));
        }

        /// <summary>
        /// Waits, at most two seconds, until the events of the frames that compiled have arrived: the
        /// runtime hands them over on a thread of its own, a little after the fact.
        /// </summary>
        public void Settle(IEnumerable<(DateTime until, long count)> frames)
        {
            var wanted = frames.ToList();
            if (wanted.Count == 0) return;
            var deadline = DateTime.UtcNow.AddSeconds(2);
            long expected = wanted.Sum(w => w.count);
            DateTime last = wanted.Max(w => w.until);
            while (DateTime.UtcNow < deadline)
            {
                lock (gate) if (seen.Count(s => s.at <= last.AddMilliseconds(1)) >= expected) return;
                Thread.Sleep(20);
            }
        }

        /// <summary>
        /// The methods compiled from <paramref name="from"/> to <paramref name="to"/>, give or take a few
        /// milliseconds: the runtime's event clock and the wall clock do not quite agree.
        /// </summary>
        public List<string> CompiledBetween(DateTime from, DateTime to)
        {
            lock (gate) return seen.Where(s => s.at >= from.AddMilliseconds(-1) && s.at <= to.AddMilliseconds(1)).Select(s => s.name).ToList();
        }

        [DllImport("libc", EntryPoint = "gettid")]
        static extern int gettid();

        static long osThreadId()
        {
            try { return OperatingSystem.IsLinux() ? gettid() : 0; }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return 0; }
        }
    }
}
