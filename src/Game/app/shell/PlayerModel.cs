namespace ClawBlocks.Game;

/// <summary>The player's coin and star totals as the hub and the puzzle show them, read from the saved settings.</summary>
public sealed class PlayerModel
{
    /// <summary>Saved key of the total puzzle stars.</summary>
    public const string StarsKey = "Stars";

    /// <summary>The coin balance a player with nothing saved starts with, as the hub reads it.</summary>
    public const int DefaultCoins = 100;

    /// <summary>The shared coin balance (the claw game's diamonds), saved as "Diamond".</summary>
    public int coins;

    /// <summary>The total of stars earned in the puzzle, saved as "Stars".</summary>
    public int star;

    /// <summary>Reloads both totals from the store.</summary>
    public void GetPlayerData()
    {
        coins = PlayerPrefs.GetInt(ClawKeys.Diamond, DefaultCoins);
        star = PlayerPrefs.GetInt(StarsKey, 0);
    }

    /// <summary>Adds <paramref name="numbStar"/> stars, saves the total at once and posts it to the star board (a failing post is dropped).</summary>
    public void UpdateStar(int numbStar)
    {
        star += numbStar;
        PlayerPrefs.SetInt(StarsKey, star);
        PlayerPrefs.Save();
        try { LeaderboardController.Instance?.PostHighStar(); }
        catch (Exception e) { Debug.Log("star board post failed: " + e.Message); }
    }

    /// <summary>Reads the saved data again; the claw menu's diamond count follows the coins (they are one saved balance).</summary>
    public void Refresh()
    {
        GetPlayerData();
        MenuController.getKimCuong = coins;
    }

    /// <summary>
    /// Adds a signed amount to the saved coin balance (never below 0 nor past the largest whole
    /// number), saves it at once and refreshes the coin bar on screen.
    /// </summary>
    public void UpdateCoins(int coins)
    {
        this.coins = SavedCount.Add(ClawKeys.Diamond, coins, DefaultCoins);
        PlayerPrefs.Save();
        MenuController.getKimCuong = this.coins;
        PlayerController.RefreshAll();
    }
}
