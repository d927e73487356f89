/*
 * Checks that FontLocator gives the same answer by whichever route it is asked.
 */
using ClawBlocks.Platform.Raylib;

namespace ClawBlocks.Tests;

public sealed class WindowFontTests
{
    [Fact]
    public void FontconfigsLibraryPicksTheSameFileAsItsToolWithoutAChildProcess()
    {
        // The test passes without checking anything on other systems.
        if (!OperatingSystem.IsLinux()) return;
        var tool = FontLocator.AskFontconfig("sans-serif:bold");
        var library = FontLocator.AskFontconfigLibrary("sans-serif:bold");
        // Machines without fontconfig have neither; with it, both name one file.
        Assert.Equal(tool, library);
        // Two nulls are equal too, so the file is checked only when one was named.
        if (library != null) Assert.True(File.Exists(library), library);
    }

    [Fact]
    public void TheFontIsFoundOnceWhetherAskedBeforeOrAfterTheBackgroundSearchStarted()
    {
        var direct = FontLocator.Find();
        FontLocator.StartFinding();
        Assert.Equal(direct, FontLocator.Find());
        if (direct != null) Assert.True(FontLocator.IsUsable(direct));
    }
}
