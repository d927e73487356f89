using System.Globalization;

namespace ClawBlocks.Game;

/// <summary>
/// A power-up in the shop, on the shelf or in the cart (one component serves both copies). A tap on a shelf
/// copy buys it with the level money into the lowest free cart place; a tap on a cart copy takes it out
/// again: a bought item goes back to its shelf place for half its price, a video item just goes. Every
/// purchase, return and claim is saved in one go with the shop visit, so a crash never keeps the money
/// without the item or the item without the money. World units, y up.
/// </summary>
public partial class itemController : Behaviour
{
    /// <summary>Seconds "Not enough money" shows after a purchase the money does not cover.</summary>
    public const float NotEnoughSeconds = 2f;

    /// <summary>A cart copy is drawn at this scale of the shelf copy.</summary>
    public const float CartScale = 0.6f;

    /// <summary>The text shown when the money does not cover the price.</summary>
    public const string NotEnoughText = "Not enough money";

    /// <summary>
    /// Where the "Not enough money" message is drawn on the canvas: centred in the strip between the
    /// video button and the play button, where the shop's notices show.
    /// </summary>
    public static readonly Rect NotEnoughRect = new(356, 352, 100, 100);

    /// <summary>Size of the message's plate, canvas pixels: it fits between the video and play buttons.</summary>
    public static readonly Vector2 NotEnoughPlate = new(280f, 52f);

    /// <summary>The cart's places, left to right.</summary>
    public static readonly Vector3[] posItemCart = { new(-1.74f, 1.745f, 0f), new(-1.2f, 1.745f, 0f), new(-0.74f, 1.745f, 0f) };

    /// <summary>How close (units) a copy must stand to a cart place to count as standing in it.</summary>
    const float same_place = 0.001f;

    /// <summary>The message's look.</summary>
    public GUIStyle fontStyle = new();

    /// <summary>Seconds the "Not enough money" message still shows.</summary>
    public float delay;

    /// <summary>The message's red plate, drawn behind the text.</summary>
    GUIStyle plate = new();

    /// <summary>The start notice, hidden while the message shows in its place.</summary>
    SpriteRenderer? hiddenNotice;

    /// <summary>The start notice's words, hidden with it.</summary>
    TextMesh? hiddenWords;

    protected override void Awake()
    {
        fontStyle = ClawStyles.Text(24, ClawStyles.Cream, TextAnchor.MiddleCenter);
        fontStyle.wordWrap = false;
        fontStyle.clipping = TextClipping.Overflow;
        plate = ClawStyles.Image("shop/not_enough_bg");
    }

    protected override void Update()
    {
        if (delay > 0f) delay -= Time.deltaTime;
        if (delay <= 0f && hiddenNotice != null)
        {
            if (!hiddenNotice.IsDestroyed && !hiddenNotice.IsDestroyPending) hiddenNotice.enabled = true;
            if (hiddenWords != null && !hiddenWords.IsDestroyed && !hiddenWords.IsDestroyPending) hiddenWords.enabled = true;
            hiddenNotice = null;
            hiddenWords = null;
        }
    }

    protected override void OnPointerDown()
    {
        // The same templates fly as mystery-bag prizes in the mine, where a tap is not a purchase.
        if (shopScript.Instance == null) return;
        if (TimeScript.questionGoMenu || shopScript.play || shopScript.handbook) return;
        SoundsEffect.Instance?.MakeClickSound();
        var kind = KindOf(name);
        if (kind == null) return;
        int cartPlace = CartPlaceAt(transform.position);
        if (cartPlace >= 0) takeOut(kind, cartPlace);
        else buy(kind);
    }

    protected override void OnGUI()
    {
        if (shopScript.handbook || delay <= 0f) return;
        var centre = NotEnoughRect.center;
        GUI.Label(new Rect(centre.X - NotEnoughPlate.X / 2f, centre.Y - NotEnoughPlate.Y / 2f, NotEnoughPlate.X, NotEnoughPlate.Y), "", plate);
        GUI.Label(NotEnoughRect, NotEnoughText, fontStyle);
    }

    /// <summary>The kind a spawned item stands for, by its name ("StoneItem(Clone)"), or null for any other name.</summary>
    public static PowerUpKind? KindOf(string objectName)
    {
        foreach (var k in PowerUpKinds.All)
            if (objectName == k.Template[(k.Template.IndexOf('/') + 1)..] + "(Clone)") return k;
        return null;
    }

    /// <summary>The cart place standing at <paramref name="at"/>, or −1.</summary>
    public static int CartPlaceAt(Vector3 at)
    {
        for (int i = 0; i < posItemCart.Length; i++)
            if (MathF.Abs(posItemCart[i].X - at.X) < same_place && MathF.Abs(posItemCart[i].Y - at.Y) < same_place) return i;
        return -1;
    }

    /// <summary>The lowest free cart place, or −1 when all three are taken.</summary>
    public static int FreeCartPlace() => Array.IndexOf(indexCart, false);

    /// <summary>Puts a copy of <paramref name="kind"/> into cart place <paramref name="place"/> and marks the place taken.</summary>
    public static GameObject? PutInCart(PowerUpKind kind, int place)
    {
        indexCart[place] = true;
        var copy = Instantiate(Resources.Load(kind.Template), posItemCart[place], Quaternion.Identity);
        if (copy != null) copy.transform.localScale = new Vector3(CartScale, CartScale, 0f);
        return copy;
    }

    void buy(PowerUpKind kind)
    {
        int price = ShopPrices.Of(kind);
        if (Score.score < price)
        {
            delay = NotEnoughSeconds;
            // It shows where the start notice stands: that notice hides until the message goes.
            if (GameObject.Find(fullslot.StartNotice)?.GetComponent<SpriteRenderer>() is SpriteRenderer notice && notice.enabled)
            {
                notice.enabled = false;
                hiddenNotice = notice;
                hiddenWords = notice.GetComponentInChildren<TextMesh>();
                if (hiddenWords != null) hiddenWords.enabled = false;
            }
            return;
        }
        int place = FreeCartPlace();
        if (shopScript.NumItemChoose > 2 || place < 0)
        {
            ClawDialogs.Spawn("fullslot", shopScript.NoticeAt);
            return;
        }
        Score.score -= price;
        Score.scoreNew -= price;
        PowerUpKinds.Grant(kind, video: false, save: false);
        var p = transform.position;
        PlayerPrefs.SetString(kind.PositionKey, p.X.ToString(CultureInfo.InvariantCulture) + ";" + p.Y.ToString(CultureInfo.InvariantCulture));
        shopScript.NumItemChoose += 1;
        PutInCart(kind, place);
        int shelfPlace = Array.IndexOf(InstanceItem.temp, gameObject);
        if (shelfPlace >= 0) InstanceItem.temp[shelfPlace] = null;
        Destroy(gameObject);
        if (ShopVisit.Current is ShopVisit visit)
        {
            visit.Cart[place] = kind.Index;
            visit.CartVideo[place] = false;
        }
        ShopVisit.SaveCurrent();
    }

    void takeOut(PowerUpKind kind, int cartPlace)
    {
        var visit = ShopVisit.Current;
        bool video = visit != null ? visit.CartVideo[cartPlace] && visit.Cart[cartPlace] == kind.Index : !kind.Bought && kind.Video;
        if (!video && kind.Bought)
        {
            int refund = ShopPrices.Refund(kind);
            Score.score += refund;
            Score.scoreNew += refund;
            PowerUpKinds.Return(kind, video: false, save: false);
            backToShelf(kind);
        }
        else if (kind.Video)
        {
            PowerUpKinds.Return(kind, video: true, save: false);
        }
        else return;
        shopScript.NumItemChoose -= 1;
        indexCart[cartPlace] = false;
        Destroy(gameObject);
        if (visit != null) visit.Cart[cartPlace] = -1;
        ShopVisit.SaveCurrent();
    }

    /// <summary>A new shelf copy where the item was bought from (its saved shelf position), riding on the board.</summary>
    static void backToShelf(PowerUpKind kind)
    {
        int place = ShopVisit.Current?.PlaceOf(kind.Index) ?? -1;
        var board = FindObjectOfType<InstanceItem>();
        Vector3 at;
        if (ReadPosition(PlayerPrefs.GetString(kind.PositionKey, "")) is Vector2 saved) at = new Vector3(saved.X, saved.Y, 0f);
        else
        {
            // Only a damaged save gets here: the item goes back to the place its kind was built on.
            Debug.LogWarning("the shelf position saved for " + kind.DisplayName + " cannot be read; it goes back to its place on the board");
            var offset = InstanceItem.PlaceOffsets[Math.Max(0, place)];
            at = (board?.transform.position ?? Vector3.Zero) - new Vector3(offset.X, offset.Y, 0f);
        }
        var copy = InstanceItem.SpawnShelfItem(kind, at, ShopPrices.Of(kind));
        if (copy == null) return;
        if (place >= 0) InstanceItem.temp[place] = copy;
        if (board != null) copy.transform.SetParent(board.transform, true);
    }

    /// <summary>
    /// A saved shelf position "x;y". Written in the invariant form; a position saved in the machine's own
    /// decimal form (a comma as the decimal mark) is read too. Null when it is not two numbers.
    /// </summary>
    public static Vector2? ReadPosition(string text)
    {
        var parts = text.Split(';');
        if (parts.Length != 2) return null;
        foreach (var culture in new[] { CultureInfo.InvariantCulture, CultureInfo.CurrentCulture })
            if (float.TryParse(parts[0], NumberStyles.Float, culture, out float x) && float.TryParse(parts[1], NumberStyles.Float, culture, out float y)
                && float.IsFinite(x) && float.IsFinite(y))
                return new Vector2(x, y);
        return null;
    }
}
