using ClawBlocks.Game;

namespace Plumtree.Game.Common;

/// <summary>The coin balance ("Diamond", shared with the claw game) and who wants to hear of it.</summary>
public sealed class CoinsSystem : Behaviour
{
    readonly List<Action<int>> subscribers = new();

    /// <summary>The current balance.</summary>
    public static int Balance => PlayerPrefs.GetInt(PuzzleKeys.Diamond);

    /// <summary>Adds <paramref name="amount"/> coins and tells the subscribers.</summary>
    public void BuyCoins(int amount)
    {
        int balance = SavedCount.Add(PuzzleKeys.Diamond, amount);
        PlayerPrefs.Save();
        notify(balance);
    }

    /// <summary>Takes <paramref name="amount"/> coins through the player's totals (which save them and refresh
    /// the coin bar; the balance never goes below 0) and tells the subscribers.</summary>
    public void SpendCoins(int amount)
    {
        var player = GameDataManager.GetInstance().playerData;
        player.UpdateCoins(-amount);
        PlayerPrefs.Save();
        notify(Math.Max(0, player.coins));
    }

    /// <summary>The callback receives the balance after every change.</summary>
    public void Subscribe(Action<int> callback)
    {
        if (!subscribers.Contains(callback)) subscribers.Add(callback);
    }

    public void Unsubscribe(Action<int> callback) => subscribers.Remove(callback);

    void notify(int balance)
    {
        foreach (var s in subscribers.ToArray()) s(balance);
    }
}
