namespace ClawBlocks.Game;

/// <summary>
/// The rising, fading money numbers the creatures leave: a fat devil's bite (−50), a theft (−100) and
/// stolen gold given back (+100). Each is a whole number at half size kept in the engine's pool, digits
/// and all, so a level full of devils allocates nothing for them once a few have been made.
/// </summary>
public static class MoneyPopup
{
    /// <summary>The shown number of a bite and of a theft or its return.</summary>
    public const int BiteMoney = 50, TheftMoney = QuyAnTrom.Theft;

    /// <summary>The popups of a bite, of a theft and of stolen gold given back.</summary>
    public static readonly Prefab Bite = lost("bite money popup", BiteMoney);
    public static readonly Prefab Theft = lost("theft money popup", TheftMoney);
    public static readonly Prefab Returned = new("returned money popup", () => floating(CreateMoney.createforGold(TheftMoney, 0f, 0f, 0f)));

    /// <summary>A popup at a world point; it rises, fades and goes back to the pool by itself.</summary>
    public static GameObject? Show(Prefab popup, Vector3 at) => Pool.Spawn(popup, at, Quaternion.Identity);

    static Prefab lost(string path, int money) => new(path, () => floating(CreateMoney.createMoneySub(money, 0f, 0f, 0f)));

    static GameObject floating(GameObject number)
    {
        number.AddComponent<EmotionalWordScript>();
        number.transform.localScale = new Vector3(0.5f, 0.5f, 0f);
        return number;
    }
}
