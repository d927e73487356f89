namespace ClawBlocks.Game;

/// <summary>The claw game's seven ranks, reached by the saved highest level and each claimable once for diamonds.</summary>
public static class ClawRanks
{
    /// <summary>One rank: its index (1 to 7), its name (the name of its entry on the panel), the level that reaches it and its diamonds.</summary>
    public readonly record struct Rank(int Index, string Name, int Level, int Reward);

    public static readonly Rank[] All =
    {
        new(1, "explorer", 1, 3),
        new(2, "bronze claw", 15, 5),
        new(3, "iron claw", 30, 8),
        new(4, "silver claw", 45, 11),
        new(5, "gold claw", 60, 14),
        new(6, "sapphire claw", 80, 17),
        new(7, "diamond claw", 100, 20),
    };

    /// <summary>The rank of an entry name, or null for any other name.</summary>
    public static Rank? Named(string name)
    {
        foreach (var r in All)
            if (r.Name == name) return r;
        return null;
    }

    /// <summary>The highest level the ranks are measured by.</summary>
    public static int LevelHighest => PlayerPrefs.GetInt(ClawKeys.LevelHighest, 0);

    public static bool Reached(Rank r) => LevelHighest >= r.Level;

    public static bool Claimed(Rank r) => PlayerPrefs.HasKey(ClawKeys.RewardClaimed(r.Index));

    /// <summary>Claims a reached, unclaimed rank: its marker is written and its diamonds added. False when nothing was claimed.</summary>
    public static bool Claim(Rank r)
    {
        if (!Reached(r) || Claimed(r)) return false;
        PlayerPrefs.SetInt(ClawKeys.RewardClaimed(r.Index), 0);
        MenuController.setKimCuong(r.Reward);
        return true;
    }

    /// <summary>The rank picture for a level that opens a rank (1 → 1, 15 → 2 … 100 → 7), or 0 for any other level.</summary>
    public static int PictureForLevel(int level)
    {
        foreach (var r in All)
            if (r.Level == level) return r.Index;
        return 0;
    }
}
