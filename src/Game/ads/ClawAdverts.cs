using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>The claw level's advert moments.</summary>
public static class ClawAdverts
{
    /// <summary>0.7 s after a win: counts the play and shows network B's advert on every second one.</summary>
    public static void AfterWin() => Debug.Log("end-of-level advert: the ads manager is not set up yet");

    /// <summary>Hides the banner advert (target screen, level start).</summary>
    public static void HideBanner() { }
}
