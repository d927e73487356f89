namespace ClawBlocks.Game;

/// <summary>The claw game's advert moments, as its screens and dialogs call them.</summary>
public static class ClawAdverts
{
    /// <summary>0.7 s after a win: counts the won level and shows network B's default advert on every second one of the run.</summary>
    public static void AfterWin() => AdsManager.Instance.ClawLevelWon();

    /// <summary>"Yes" to going back to the menu while the level's time is left: network B's default advert.</summary>
    public static void LeftLevelForMenu() => AdsManager.Instance.ClawLevelLeftForMenu();

    /// <summary>"Yes" to restarting the run: network A's interstitial when loaded, else network B's default advert.</summary>
    public static void RestartedRun() => AdsManager.Instance.ClawRunRestarted();

    /// <summary>Hides the top banner (target screen, level, shop, first try-again question); nothing when it was never created.</summary>
    public static void HideBanner()
    {
        if (BannerAds.HasInstance) BannerAds.Instance.HideBannerNormal();
    }
}
