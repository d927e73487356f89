using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

/// <summary>The log file on a disk that refuses writes.</summary>
public sealed class LogFileTests : IDisposable
{
    public void Dispose()
    {
        Debug.CloseFile();
        Debug.Clear();
    }

    [Fact]
    public void A_full_disk_loses_log_lines_but_never_throws_out_of_logging_or_closing_the_log()
    {
        // Every write to /dev/full fails with "no space left on device".
        if (!File.Exists("/dev/full")) return;
        Debug.OpenFile("/dev/full");

        for (int i = 0; i < 200; i++) Debug.Log("line " + i + new string('x', 100));
        Debug.CloseFile();
        Debug.CloseFile();

        Assert.True(Debug.Contains("line 199"));
        Assert.DoesNotContain(Debug.Lines, l => l.Contains("cannot open log file"));
    }
}
