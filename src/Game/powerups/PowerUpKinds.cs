namespace ClawBlocks.Game;

/// <summary>
/// The power-up kind table, the one place that names each power-up's index, display name, template,
/// saved price and shelf-position keys and flags. The shop, the video offer, the handbook and the
/// debug option read it.
/// </summary>
public static class PowerUpKinds
{
    public const int Stone = 0, Clover = 1, Dynamite = 2, Clock = 3, Spinach = 4, Magnet = 5, Diamond = 6, Snow = 7, SuperClaw = 8;

    /// <summary>The nine kinds by index.</summary>
    public static readonly IReadOnlyList<PowerUpKind> All = new PowerUpKind[]
    {
        new(Stone, "stone", "Rock Polish Water", "items/StoneItem", "StoneItem", "StoneItemPos",
            () => InstanceItem.isStone, v => InstanceItem.isStone = v, () => InstanceItem.isStoneAds, v => InstanceItem.isStoneAds = v),
        new(Clover, "clover", "Lucky Clover", "items/CloverItem", "CloverItem", "CloverItemPos",
            () => InstanceItem.isClover, v => InstanceItem.isClover = v, () => InstanceItem.isCloverADs, v => InstanceItem.isCloverADs = v),
        // The dynamite's shelf-position key begins with "Bomb", unlike its price key; saves rely on both.
        new(Dynamite, "dynamite", "Bomb", "items/BoomItem", "BoomItem", "BombItemPos",
            () => InstanceItem.isBoom, v => InstanceItem.isBoom = v, () => InstanceItem.isBoomAds, v => InstanceItem.isBoomAds = v),
        new(Clock, "clock", "Clock", "items/ClockItem", "ClockItem", "ClockItemPos",
            () => InstanceItem.isClock, v => InstanceItem.isClock = v, () => InstanceItem.isClockADs, v => InstanceItem.isClockADs = v),
        new(Spinach, "spinach", "Spinach", "items/SpinachItem", "SpinachItem", "SpinachItemPos",
            () => InstanceItem.isSpinach, v => InstanceItem.isSpinach = v, () => InstanceItem.isSpinachADS, v => InstanceItem.isSpinachADS = v),
        new(Magnet, "magnet", "Lonely Magnet", "items/MagnetItem", "MagnetItem", "MagnetItemPos",
            () => InstanceItem.isMagnet, v => InstanceItem.isMagnet = v, () => InstanceItem.isMagnetADS, v => InstanceItem.isMagnetADS = v),
        new(Diamond, "diamond", "Diamond Polish Water", "items/DiamondItem", "DiamondItem", "DiamondItemPos",
            () => InstanceItem.isDiamond, v => InstanceItem.isDiamond = v, () => InstanceItem.isDiamondADS, v => InstanceItem.isDiamondADS = v),
        new(Snow, "snow", "Snow Magic", "items/SnowItem", "SnowItem", "SnowItemPos",
            () => InstanceItem.isSnow, v => InstanceItem.isSnow = v, () => InstanceItem.isSnowADS, v => InstanceItem.isSnowADS = v),
        new(SuperClaw, "superclaw", "Super Claw", "items/SuperClawItem", "SuperClawItem", "SuperClawItemPos",
            () => InstanceItem.isSuperClawItem, v => InstanceItem.isSuperClawItem = v, () => InstanceItem.isSuperClawItemADS, v => InstanceItem.isSuperClawItemADS = v),
    };

    /// <summary>Other spellings the command line accepts.</summary>
    static readonly Dictionary<string, int> aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["rock"] = Stone, ["boom"] = Dynamite, ["bomb"] = Dynamite, ["super-claw"] = SuperClaw, ["super"] = SuperClaw,
    };

    /// <summary>The kind named <paramref name="id"/> (its <see cref="PowerUpKind.Id"/> or an alias, any case), or null.</summary>
    public static PowerUpKind? Find(string id)
    {
        id = id.Trim();
        foreach (var k in All)
            if (string.Equals(k.Id, id, StringComparison.OrdinalIgnoreCase)) return k;
        return aliases.TryGetValue(id, out int i) ? All[i] : null;
    }

    /// <summary>
    /// Reads a comma-separated list of kinds ("stone,clock"). Throws <see cref="FormatException"/> naming
    /// the first unknown entry, with the known names.
    /// </summary>
    public static IReadOnlyList<PowerUpKind> ParseList(string list)
    {
        var kinds = new List<PowerUpKind>();
        foreach (var part in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var k = Find(part) ?? throw new FormatException("unknown power-up '" + part + "' (known: " + string.Join(", ", All.Select(x => x.Id)) + ")");
            kinds.Add(k);
        }
        return kinds;
    }

    /// <summary>
    /// Gives a power-up for the next level as a purchase (<paramref name="video"/> false) or a video grant:
    /// sets the kind's flag; dynamite also adds one stick to the stock, written at once (and saved, unless
    /// <paramref name="save"/> is false because the caller saves it with the rest of the purchase).
    /// </summary>
    public static void Grant(PowerUpKind kind, bool video, bool save = true)
    {
        if (video) kind.Video = true;
        else kind.Bought = true;
        if (kind.IsDynamite) ItemManager.AddBombs(1, save);
    }

    /// <summary>Takes a granted power-up back (returned from the cart): clears the flag; dynamite gives its stick back.</summary>
    public static void Return(PowerUpKind kind, bool video, bool save = true)
    {
        if (video) kind.Video = false;
        else kind.Bought = false;
        if (kind.IsDynamite && ItemManager.num > 0) ItemManager.AddBombs(-1, save);
    }

    /// <summary>Debug option: grants each listed kind as a purchase (dynamite once per mention) and logs it.</summary>
    public static void GrantForDebug(IEnumerable<PowerUpKind> kinds)
    {
        foreach (var k in kinds)
        {
            Grant(k, video: false);
            Debug.Log("power-up granted for the next level: " + k.DisplayName);
        }
    }
}
