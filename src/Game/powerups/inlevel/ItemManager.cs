namespace ClawBlocks.Game;

/// <summary>
/// The level's power-up row: when the level starts it places the dynamite icon (while sticks are held)
/// and the magnet icon (with Lonely Magnet); when the level ends, whatever its outcome, every power-up
/// flag is cleared so a power-up acts in one level only. World units, y up.
/// </summary>
public partial class ItemManager : Behaviour
{
    /// <summary>Height of the icon row: higher on layouts past 45, whose surface stands higher.</summary>
    public const float IconRowLow = 2.0f, IconRowHigh = 2.14f;

    /// <summary>Where the dynamite and the magnet icons stand on the row.</summary>
    public const float BombX = 2.05f, MagnetX = 1.7f;

    protected override void Awake()
    {
        Array.Clear(itemController.indexCart);
        if (num > 0) MakeBomb();
        if (InstanceItem.MagnetActive)
        {
            var magnet = Resources.Load("items/MagnetItemActive");
            if (magnet != null) Instantiate(magnet, MagnetHome(), Quaternion.Identity);
        }
    }

    protected override void OnDestroy() => InstanceItem.resetItem();

    /// <summary>The icon row's height on layout <paramref name="layout"/>.</summary>
    public static float IconRowHeight(int layout) => layout > 45 ? IconRowHigh : IconRowLow;

    /// <summary>The height a mystery-bag prize flies to on layout <paramref name="layout"/> (higher past layout 30).</summary>
    public static float PrizeRowHeight(int layout) => layout > 30 ? IconRowHigh : IconRowLow;

    /// <summary>The icon row's height in the level being played.</summary>
    public static float CurrentRowHeight => IconRowHeight(ClawRules.LayoutNumber(Score.currentLevel));

    /// <summary>The magnet icon's resting place in the level being played.</summary>
    public static Vector3 MagnetHome() => new(MagnetX, CurrentRowHeight, 0f);

    /// <summary>Places one dynamite icon on the row (its label shows the whole stock).</summary>
    public static void MakeBomb()
    {
        var bomb = Resources.Load("items/BoomItemActive");
        if (bomb != null) Instantiate(bomb, new Vector3(BombX, CurrentRowHeight, 0f), Quaternion.Identity);
    }

    /// <summary>
    /// Changes the dynamite stock by <paramref name="delta"/> (never below 0) and writes it under "NumBoom" at once,
    /// saved now unless <paramref name="save"/> is false (the caller saves it together with the writes that belong to it).
    /// </summary>
    public static void AddBombs(int delta, bool save = true)
    {
        num = Math.Max(0, num + delta);
        PlayerPrefs.SetInt(ClawKeys.NumBoom, num);
        if (save) PlayerPrefs.Save();
    }
}
