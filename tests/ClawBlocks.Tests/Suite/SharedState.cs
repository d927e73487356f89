using System.Globalization;
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Suite;

/// <summary>The engine's and the games' process-wide state, put back to an app start around every test.</summary>
public static class SharedState
{
    // The machine's culture as the run found it: tests that format for another put it back, and so does this.
    static readonly CultureInfo culture = CultureInfo.CurrentCulture;
    static readonly CultureInfo uiCulture = CultureInfo.CurrentUICulture;

    public static void Reset()
    {
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = uiCulture;
        PlatformStatics.ResetStatics();
        GameSetup.ResetStatics();
    }
}
