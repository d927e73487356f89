namespace ClawBlocks.Game;

/// <summary>
/// The shop's price tables, one per power-up kind in kind order. A shelf item's price is drawn uniformly from
/// its kind's table each time the shelf is built (the level only decides which kinds appear) and kept under
/// the kind's price key, from which the label, the purchase and the refund read it back.
/// </summary>
public static class ShopPrices
{
    /// <summary>Prices in level money, by kind index.</summary>
    public static readonly IReadOnlyList<int[]> Tables = new[]
    {
        new[] { 10, 15, 20, 30, 35, 40, 50, 55, 60, 70 },
        new[] { 85, 100, 130, 160, 150, 220, 210, 280, 300 },
        new[] { 20, 30, 45, 50, 60, 66, 72, 86, 95, 120, 150 },
        new[] { 220, 340, 510, 690, 890, 980, 1100, 1300 },
        new[] { 410, 540, 650, 860, 990, 1100, 1204 },
        new[] { 75, 100, 150, 230, 250, 285, 310, 350 },
        new[] { 120, 290, 395, 420, 450, 480, 510, 600 },
        new[] { 290, 395, 420, 480, 450, 510, 550, 650, 790, 885, 990 },
        new[] { 290, 350, 480, 540, 675, 890, 990, 1020, 1120 },
    };

    /// <summary>Draws a fresh price for <paramref name="kind"/> and writes it under its price key.</summary>
    public static int Draw(PowerUpKind kind)
    {
        var table = Tables[kind.Index];
        int price = table[Rand.Range(0, table.Length - 1)];
        PlayerPrefs.SetInt(kind.PriceKey, price);
        return price;
    }

    /// <summary>The kind's current price (0 when it never stood on a shelf).</summary>
    public static int Of(PowerUpKind kind) => PlayerPrefs.GetInt(kind.PriceKey, 0);

    /// <summary>What returning a bought item gives back: half its current price, the remainder dropped.</summary>
    public static int Refund(PowerUpKind kind) => Of(kind) / 2;
}
