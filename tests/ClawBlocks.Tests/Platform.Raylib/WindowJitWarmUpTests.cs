using ClawBlocks.Platform.Raylib;

namespace ClawBlocks.Tests;

public sealed class WindowJitWarmUpTests
{
    [Fact]
    public void TheWarmUpCompilesInTheBackgroundAndSkipsWhatCannotBeCompiledAhead()
    {
        // The engine's assembly holds generic types and abstract members; none may stop the warm-up.
        JitWarmUp.Start(typeof(ClawBlocks.Platform.Engine).Assembly);
        var until = DateTime.UtcNow.AddSeconds(20);
        int seen = 0;
        while (DateTime.UtcNow < until)
        {
            int now = JitWarmUp.Compiled;
            if (now > 500 && now == seen) break;
            seen = now;
            Thread.Sleep(100);
        }
        Assert.True(JitWarmUp.Compiled > 500, "compiled " + JitWarmUp.Compiled);
    }
}
