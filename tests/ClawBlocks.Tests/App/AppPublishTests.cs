namespace ClawBlocks.Tests;

/// <summary>A published folder is the game: it carries its assets and runs from any working folder.</summary>
public sealed class AppPublishTests : IDisposable
{
    readonly string temp = AppProcess.TempFolder();

    public void Dispose()
    {
        try { Directory.Delete(temp, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void ThePublishedFolderRunsFromOutsideTheCheckoutAndWithoutItsOwnAssetsExitsWithOne()
    {
        var release = Path.Combine(temp, "release");
        var program = AppProcess.Publish(release);
        var elsewhere = Path.Combine(temp, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        Assert.False(elsewhere.StartsWith(AppProcess.RepoRoot, StringComparison.Ordinal));

        // A claw level reads its layout file from the published assets; a missing one would be logged.
        var data = Path.Combine(temp, "data");
        var r = AppProcess.RunProgram(program, new[] { "--headless", "--data-dir", data, "--scene", "openGame", "--level", "4", "--frames", "120" }, elsewhere);
        Assert.True(r.ExitCode == 0, "exit " + r.ExitCode + ": " + r.Stderr);
        var log = File.ReadAllText(Path.Combine(data, "game.log"));
        Assert.DoesNotContain("error:", log);
        Assert.Contains("first frame", log);

        // The same folder without its assets stops at once and says where it looked; an assets
        // folder in a folder above it (anyone may plant one in a shared folder) is not taken.
        Directory.Move(Path.Combine(release, "assets"), Path.Combine(temp, "assets"));
        var bare = AppProcess.RunProgram(program, new[] { "--headless", "--data-dir", data, "--frames", "5" }, elsewhere);
        Assert.Equal(1, bare.ExitCode);
        Assert.Contains("no assets folder found", bare.Stderr);
        Assert.Contains(Path.Combine(release, "assets"), bare.Stderr);
        Assert.DoesNotContain(Path.Combine(temp, "assets"), bare.Stderr.Replace(Path.Combine(release, "assets"), ""));
    }

    [Fact]
    public void VersionPrintsTheProgramsVersion()
    {
        var r = AppProcess.Run(new[] { "--version" });
        Assert.Equal(0, r.ExitCode);
        Assert.Matches(@"^ClawBlocks \d+\.\d+\.\d+\s*$", r.Stdout);
    }
}
