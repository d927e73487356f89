namespace ClawBlocks.Game;

/// <summary>
/// What each event of a claw run does to the shared state and the saved keys, in one place. Callers
/// (the menu, the target screen, the timer, the shop, the dialogs) call these and then change scene.
/// </summary>
public static class ClawRun
{
    /// <summary>
    /// Puts the claw game's shared state back to its values at app start (tools and tests that play many
    /// runs in one process): each owner's statics in the mine, the creatures, the power-ups and the shop,
    /// the claw menu and its dialogs, and the claw sounds.
    /// </summary>
    public static void ResetToAppStart()
    {
        Score.ResetStatics();
        Money.ResetStatics();
        MoneyText.ResetStatics();
        TimeScript.ResetStatics();
        ControllerApplication.ResetStatics();
        LevelNumberLabel.ResetStatics();
        wagonController.ResetStatics();
        Hook.ResetStatics();
        gold.ResetStatics();
        gold_left.ResetStatics();
        StartMan.ResetStatics();
        ThienThan.ResetStatics();
        DWController.ResetStatics();
        DWControllerLeft.ResetStatics();
        bumScript.ResetStatics();
        InstanceItem.ResetStatics();
        ItemManager.ResetStatics();
        BoomController.ResetStatics();
        MagnetController.ResetStatics();
        mysteryItem.ResetStatics();
        shopScript.ResetStatics();
        ShopVisit.ResetStatics();
        itemController.ResetStatics();
        HandbookOpen.ResetStatics();
        MenuController.ResetStatics();
        HomeListGameControl.ResetStatics();
        moveMinerMenu.ResetStatics();
        moveMinerMenu2.ResetStatics();
        Help.ResetStatics();
        BackMenu.ResetStatics();
        SoundsEffect.ResetStatics();
    }

    /// <summary>The claw menu opens: the run is read back from the store.</summary>
    public static void MenuStarts()
    {
        Score.currentLevel = PlayerPrefs.GetInt(ClawKeys.Level, 0);
        Score.score = Score.scoreNew = PlayerPrefs.GetInt(ClawKeys.Score, 0);
        ItemManager.num = PlayerPrefs.GetInt(ClawKeys.NumBoom, 0);
    }

    /// <summary>Starts a new run (only a run under way is reset).</summary>
    public static void NewRun()
    {
        if (Score.currentLevel <= 0) return;
        Score.score = Score.scoreNew = Score.currentLevel = 0;
        PlayerPrefs.SetInt(ClawKeys.Score, 0);
        PlayerPrefs.SetInt(ClawKeys.Level, 0);
        clearDynamite();
        PlayerPrefs.Save();
    }

    /// <summary>"Yes" to restarting the run: everything back to level 0, whatever the level.</summary>
    public static void RestartRun()
    {
        Score.score = Score.scoreNew = Score.currentLevel = 0;
        PlayerPrefs.SetInt(ClawKeys.Score, 0);
        PlayerPrefs.SetInt(ClawKeys.Level, 0);
        clearDynamite();
        PlayerPrefs.Save();
    }

    /// <summary>
    /// The claw "Play" button with diamonds to spend: a run that can be continued opens the shop, any other
    /// run under way is reset; returns the scene to open.
    /// </summary>
    public static string Play()
    {
        if (Score.currentLevel > 0 && PlayerPrefs.GetInt(ClawKeys.Resume, 0) != 0) return SceneNames.Shop;
        NewRun();
        return SceneNames.Target;
    }

    /// <summary>The target screen opens: the next level and its target.</summary>
    public static void TargetScreenCreated()
    {
        if (Score.currentLevel >= ClawRules.MaxLevel)
        {
            Debug.LogWarning("claw run: level " + ClawRules.MaxLevel + " is the last a run can reach; it is played again");
            Score.currentLevel = ClawRules.MaxLevel - 1;
        }
        Score.currentLevel += 1;
        Score.scoreTargetEndless = ClawRules.TargetFor(Score.currentLevel);
    }

    /// <summary>A level scene starts.</summary>
    public static void LevelStarts()
    {
        PlayerPrefs.SetInt(ClawKeys.Resume, 1);
        ControllerApplication.numberObject = 0;
        Hook.countCombo = 0;
        TimeScript.paused = false;
        PlayerPrefs.Save();
    }

    /// <summary>
    /// The level was won: the run is saved at this level, and the highest level the ranks count
    /// rises with it (before a restart or a give-up can reset the run). Money still flying to the
    /// display when the time ran out goes with the level, as it does from the saved score.
    /// </summary>
    public static void LevelWon()
    {
        Score.scoreNew = Score.score;
        PlayerPrefs.SetInt(ClawKeys.Score, Score.score);
        PlayerPrefs.SetInt(ClawKeys.Level, Score.currentLevel);
        PlayerPrefs.SetInt(ClawKeys.NumBoomWithScore, ItemManager.num);
        raise(ClawKeys.LevelHighest, Score.currentLevel);
        raise(ClawKeys.ScoreHighest, Score.score);
        ShopVisit.Forget();
        PlayerPrefs.Save();
    }

    /// <summary>The level was lost: the run steps back one level so a retry replays it; money still flying goes with the level.</summary>
    public static void LevelLost()
    {
        Score.scoreNew = Score.score;
        Score.currentLevel -= 1;
        PlayerPrefs.SetInt(ClawKeys.Resume, 0);
        PlayerPrefs.SetInt(ClawKeys.Level, Score.currentLevel);
        raise(ClawKeys.LevelHighest, Score.currentLevel);
        raise(ClawKeys.ScoreHighest, Score.score);
        ShopVisit.Forget();
        PlayerPrefs.Save();
    }

    /// <summary>Leaving the shop for the next level: a checkpoint before every fifth level.</summary>
    public static void LeaveShop()
    {
        if ((Score.currentLevel + 1) % 5 != 0) return;
        PlayerPrefs.SetInt(ClawKeys.MocScore(Score.currentLevel), Score.score);
        PlayerPrefs.SetInt(ClawKeys.NumBoomAt(Score.currentLevel), ItemManager.num);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// A retry after a loss: the money and the dynamite stock go back to the last win, so what the
    /// shop sold for that money is not kept as well; returns the scene to open.
    /// </summary>
    public static string RetryAfterLoss()
    {
        Score.score = Score.scoreNew = PlayerPrefs.GetInt(ClawKeys.Score, 0);
        // A run saved before the stock was kept with the money keeps its stock as it is.
        if (PlayerPrefs.HasKey(ClawKeys.NumBoomWithScore)) ItemManager.AddBombs(PlayerPrefs.GetInt(ClawKeys.NumBoomWithScore, 0) - ItemManager.num, save: false);
        return Score.currentLevel != 0 ? SceneNames.Shop : SceneNames.Target;
    }

    /// <summary>Giving up after a loss ends the run; returns the scene to open.</summary>
    public static string GiveUp()
    {
        PlayerPrefs.SetInt(ClawKeys.Level, 0);
        PlayerPrefs.SetInt(ClawKeys.Score, 0);
        PlayerPrefs.SetInt(ClawKeys.NumBoom, 0);
        PlayerPrefs.SetInt(ClawKeys.NumBoomWithScore, 0);
        PlayerPrefs.Save();
        return SceneNames.Menu;
    }

    /// <summary>Quitting to the menu while time is left gives the level up; returns the scene to open.</summary>
    public static string QuitToMenu()
    {
        Score.currentLevel -= 1;
        PlayerPrefs.SetInt(ClawKeys.Level, Score.currentLevel);
        PlayerPrefs.Save();
        return SceneNames.Menu;
    }

    /// <summary>A new run holds no dynamite, and neither does the run a retry goes back to.</summary>
    static void clearDynamite()
    {
        PlayerPrefs.SetInt(ClawKeys.NumBoom, 0);
        PlayerPrefs.SetInt(ClawKeys.NumBoomWithScore, 0);
        ItemManager.num = 0;
    }

    static void raise(string key, int value)
    {
        if (value > PlayerPrefs.GetInt(key, 0)) PlayerPrefs.SetInt(key, value);
    }
}
