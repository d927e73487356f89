namespace ClawBlocks.Game;

/// <summary>
/// The shop between levels (scene "Shop"): it drops the shelf board in, shows the level money in its box at
/// the top left and asks the leave-to-menu question on the back key. A visit saved by an app that was closed
/// in the shop is picked up again with its money, shelf and cart.
/// </summary>
public partial class shopScript : Behaviour
{
    /// <summary>Where the shelf board is spawned, above the screen, to drop in on its spring.</summary>
    public static readonly Vector3 BoardSpawn = new(2.006958f, 4.2f, 0f);

    /// <summary>
    /// Where the shop's notices (the start notice, the cart-full notice) appear: the bottom strip between
    /// the video button and the play button, which they fit at <see cref="NoticeScale"/>.
    /// </summary>
    public static readonly Vector3 NoticeAt = new(0.06f, -1.62f, 0f);

    /// <summary>The notices' scale: the start notice, the widest, is then 2.8 units wide in a strip of 2.9.</summary>
    public const float NoticeScale = 0.78f;

    /// <summary>The money box and the money text on the canvas.</summary>
    public static readonly Rect MoneyBoxRect = new(4, 11, 198, 54), MoneyRect = new(56, 21, 123, 27);

    /// <summary>Items in the cart, 0 to 3.</summary>
    public static int NumItemChoose;

    /// <summary>Stays false in the shop; item taps are ignored while it is true.</summary>
    public static bool play;

    /// <summary>The shop on screen, or null.</summary>
    public static shopScript? Instance;

    /// <summary>The money text's look.</summary>
    public GUIStyle fontStyle = new();

    /// <summary>The money box picture.</summary>
    public GUIStyle battgold = new();

    int moneyShown = int.MinValue;
    string moneyText = "";

    protected override void Awake()
    {
        Instance = this;
        play = false;
        TimeScript.questionGoMenu = false;
        ClawDialogs.Spawn("prefabs/SoundsEffect");
        fontStyle = ClawStyles.Text(22, ClawStyles.Cream, TextAnchor.MiddleCenter);
        battgold = ClawStyles.Image("shop/money_box");
    }

    protected override void Start()
    {
        ClawAdverts.HideBanner();
        Array.Clear(itemController.indexCart);
        AnalyticsScreenLog.LogScreen("Shop Screen");
        ClawDialogs.Spawn("matgia", NoticeAt);
        NumItemChoose = 0;
        handbook = false;
        ShopVisit.Current = ShopVisit.Load(Score.currentLevel);
        if (ShopVisit.Current != null) Score.score = Score.scoreNew = ShopVisit.Current.Money;
        ClawDialogs.Spawn("prefabs/shop", BoardSpawn);
        resetItem();
        restoreCart();
        // The shelf (new, or as it was) is in the store before the first purchase.
        ShopVisit.SaveCurrent();
    }

    protected override void Update()
    {
        if (TimeScript.questionGoMenu || handbook || ClawDialogs.BackTakenThisFrame) return;
        if (ClawDialogs.TakeBack()) ClawDialogs.Ask("QuestionBackMenu");
    }

    protected override void OnGUI()
    {
        if (TimeScript.questionGoMenu || handbook) return;
        GUI.Label(MoneyBoxRect, "", battgold);
        if (moneyShown != Score.score)
        {
            moneyShown = Score.score;
            moneyText = Target.MoneyFomat(moneyShown);
        }
        GUI.Label(MoneyRect, moneyText, fontStyle);
        // The level the play button leads to, so a player back from a saved run knows where it stands.
        if (levelShown != Score.currentLevel + 1)
        {
            levelShown = Score.currentLevel + 1;
            levelText = "LEVEL " + levelShown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        GUI.Label(NextLevelRect, levelText, fontStyle);
    }

    /// <summary>The line under the money box naming the next level, canvas pixels.</summary>
    public static readonly Rect NextLevelRect = new(4, 66, 198, 36);

    int levelShown = int.MinValue;
    string levelText = "";

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    static void resetItem() => InstanceItem.resetItem();

    /// <summary>The cart of a restored visit: each item back in its place with its flag (the dynamite stock already counts it).</summary>
    static void restoreCart()
    {
        if (ShopVisit.Current is not ShopVisit visit) return;
        for (int place = 0; place < visit.Cart.Length; place++)
        {
            int k = visit.Cart[place];
            if (k < 0) continue;
            var kind = PowerUpKinds.All[k];
            if (visit.CartVideo[place]) kind.Video = true;
            else kind.Bought = true;
            NumItemChoose += 1;
            itemController.PutInCart(kind, place);
        }
    }
}
