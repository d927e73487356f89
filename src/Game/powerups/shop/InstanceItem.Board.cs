namespace ClawBlocks.Game;

/// <summary>
/// The shop board "prefabs/shop": when it is created it builds the shelf (which kinds the level just won
/// offers, each at its shelf place with a fresh price and its price tag), then it drops in on its spring
/// with the items riding on it and is fixed where it hangs after <see cref="FixAfterSeconds"/>. A visit
/// restored from the store rebuilds the same shelf at the same prices instead. World units, y up.
/// </summary>
public partial class InstanceItem : Behaviour
{
    /// <summary>Seconds the board swings on its spring before it is fixed in place.</summary>
    public const float FixAfterSeconds = 1.8f;

    /// <summary>Offsets of the six shelf places below the board's position: the upper row, then the lower row.</summary>
    public static readonly Vector2[] PlaceOffsets =
    {
        new(1f, 0.45f), new(0f, 0.45f), new(-1f, 0.45f), new(1f, 2f), new(0f, 2f), new(-1f, 2f),
    };

    /// <summary>Where the price tag hangs below its item, and the tag's drawing order over the item.</summary>
    public static readonly Vector3 PriceTagOffset = new(0f, -0.5f, 0f);

    /// <summary>Which kinds the shelf shows.</summary>
    public bool[] itemShow = new bool[9];

    /// <summary>The six shelf places (world positions when the shelf was built).</summary>
    public Vector3[] pos = new Vector3[6];

    /// <summary>The candidate kinds while drawing.</summary>
    public List<int> t = new();

    /// <summary>Seconds since the board was created.</summary>
    public float delay;

    /// <summary>The board has been fixed in place.</summary>
    public bool ok;

    /// <summary>How many kinds, counted from index 0, are candidates after winning <paramref name="level"/>, and how many the shelf shows.</summary>
    public static (int candidates, int shown) ShelfSize(int level) => level switch
    {
        <= 10 => (4, 4),
        <= 14 => (5, 5),
        <= 17 => (6, 6),
        <= 25 => (7, 6),
        <= 29 => (8, 6),
        _ => (9, 6),
    };

    protected override void Awake()
    {
        resetItem();
        Array.Clear(temp);
        var b = transform.position;
        for (int i = 0; i < pos.Length; i++) pos[i] = b - new Vector3(PlaceOffsets[i].X, PlaceOffsets[i].Y, 0f);
        var visit = ShopVisit.Current ??= new ShopVisit { Level = Score.currentLevel, Money = Score.score };
        if (visit.Places.Any(k => k >= 0)) rebuild(visit);
        else build(visit);
        // The items ride on the board from the start: a long first frame may move it before it starts.
        foreach (var item in temp)
            if (item != null) item.transform.SetParent(transform, true);
    }

    protected override void Update()
    {
        if (ok) return;
        delay += Time.deltaTime;
        if (delay < FixAfterSeconds) return;
        Destroy(GetComponent<SpringJoint2D>());
        Destroy(GetComponent<Rigidbody2D>());
        ok = true;
    }

    /// <summary>A fresh shelf: N kinds drawn from the level's candidates, placed in kind order, each with a new price.</summary>
    void build(ShopVisit visit)
    {
        var (candidates, shown) = ShelfSize(Score.currentLevel);
        currentNumberItem = shown;
        t.Clear();
        for (int k = 0; k < candidates; k++) t.Add(k);
        for (int n = 0; n < shown; n++)
        {
            int at = Rand.Range(0, t.Count - 1);
            itemShow[t[at]] = true;
            t.RemoveAt(at);
        }
        for (int k = 0; k < itemShow.Length; k++)
        {
            if (!itemShow[k]) continue;
            int place = Array.IndexOf(temp, null);
            if (place < 0) break;
            var kind = PowerUpKinds.All[k];
            temp[place] = SpawnShelfItem(kind, pos[place], ShopPrices.Draw(kind));
            visit.Places[place] = k;
        }
    }

    /// <summary>The saved shelf: each kind at its place and price, except the ones bought into the cart.</summary>
    void rebuild(ShopVisit visit)
    {
        currentNumberItem = visit.Places.Count(k => k >= 0);
        for (int place = 0; place < visit.Places.Length; place++)
        {
            int k = visit.Places[place];
            if (k < 0) continue;
            itemShow[k] = true;
            if (visit.CartPlaceOf(k, video: false) >= 0) continue;
            var kind = PowerUpKinds.All[k];
            temp[place] = SpawnShelfItem(kind, pos[place], ShopPrices.Of(kind));
        }
    }

    /// <summary>A shelf copy of <paramref name="kind"/> at <paramref name="at"/> with its price tag as a child.</summary>
    public static GameObject? SpawnShelfItem(PowerUpKind kind, Vector3 at, int price)
    {
        var item = Instantiate(Resources.Load(kind.Template), at, Quaternion.Identity);
        if (item == null) return null;
        PriceTag(price, at + PriceTagOffset).transform.SetParent(item.transform, true);
        return item;
    }

    /// <summary>A price tag: the tag picture with the price in money digits centred on it.</summary>
    public static GameObject PriceTag(int price, Vector3 at)
    {
        var tag = MineArt.Sprite("price", "shop/price_tag", "Effects", 11);
        tag.transform.position = at;
        int digits = Math.Max(1, price.ToString(System.Globalization.CultureInfo.InvariantCulture).Length);
        var number = CreateMoney.create(price, at.X - (digits - 1) * CreateMoney.PlainStep / 2f + 0.04f, at.Y, 0f);
        foreach (var r in number.GetComponentsInChildren<SpriteRenderer>())
        {
            r.sortingLayerName = "Effects";
            r.sortingOrder = 12;
        }
        number.transform.SetParent(tag.transform, true);
        return tag;
    }
}
