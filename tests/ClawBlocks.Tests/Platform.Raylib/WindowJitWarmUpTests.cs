using ClawBlocks.Platform.Raylib;

namespace ClawBlocks.Tests;

public sealed class WindowJitWarmUpTests
{
    [Fact]
    public void TheWarmUpCompilesInTheBackgroundAndSkipsWhatCannotBeCompiledAhead()
    {
        // The engine's assembly holds generic types and abstract members; none may stop the warm-up.
        JitWarmUp.Start(typeof(ClawBlocks.Platform.Engine).Assembly);
        JitWarmUp.WaitUntilDone();
        Assert.True(JitWarmUp.Compiled > 500, "compiled " + JitWarmUp.Compiled);
    }
}
