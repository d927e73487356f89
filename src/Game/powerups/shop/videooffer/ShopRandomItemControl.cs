namespace ClawBlocks.Game;

/// <summary>
/// The shop's video item offer: eight tiles, one per power-up from the stone to the snow (never the super
/// claw). The player selects a tile and presses the video button; a video watched to the end puts the
/// selected power-up into the cart for free, with its video flag. Each tile can be claimed once per visit.
/// Only the panel's own video pays, and only while the panel is on screen.
/// </summary>
public sealed class ShopRandomItemControl : Behaviour
{
    /// <summary>The warning shown when the device is offline.</summary>
    public const string OfflineWarning = "No internet connection, Please check your network";

    /// <summary>How many kinds the offer has (kinds 0 to 7).</summary>
    public const int TileCount = 8;

    /// <summary>The eight tiles, in kind order.</summary>
    public ItemRandomUI[] listItemUI = Array.Empty<ItemRandomUI>();

    /// <summary>The video button.</summary>
    public ShopVideoButton? btnVideoAds;

    /// <summary>The warning line, drawn in red under the button (empty: none).</summary>
    public string lblWarning = "";

    /// <summary>The picture of each kind, in kind order.</summary>
    public Sprite?[] listItemSpr = Array.Empty<Sprite?>();

    /// <summary>The kinds on offer, tile by tile.</summary>
    public List<int> listItemRandom = new();

    /// <summary>The kind of the selected tile.</summary>
    public int curItemSelect;

    /// <summary>The selected tile, −1 = none.</summary>
    public int itemUISelect = -1;

    /// <summary>Cleared after each claim; nothing sets it.</summary>
    public bool isShowAds;

    /// <summary>The rewarded-video coordinator.</summary>
    public RewardedVideoManager? rewardedVideoManager;

    /// <summary>Where the warning is written on the canvas.</summary>
    public Rect warningRect = new(20, 427, 340, 22);

    GUIStyle warningStyle = new();

    protected override void Awake()
    {
        warningStyle = ClawStyles.Text(15, new Color(0.9f, 0.12f, 0.1f), TextAnchor.MiddleCenter);
    }

    protected override void OnEnable() => rewardedVideoManager = RewardedVideoManager.GetInstance();

    protected override void Start()
    {
        listItemRandom.Clear();
        for (int k = 0; k < TileCount; k++) listItemRandom.Add(k);
        curItemSelect = listItemRandom[0];
        for (int i = 0; i < listItemUI.Length && i < listItemSpr.Length; i++) listItemUI[i].SetItemImage(listItemSpr[i]);
        // Tiles claimed earlier in a visit the app reopened at stay hidden.
        if (ShopVisit.Current is ShopVisit visit)
            for (int i = 0; i < listItemUI.Length && i < visit.Claimed.Length; i++)
                if (visit.Claimed[i]) listItemUI[i].gameObject.SetActive(false);
        select(firstShownTile());
        if (!MPHelper.checkInternetAvail())
        {
            lblWarning = OfflineWarning;
            if (btnVideoAds != null) btnVideoAds.interactable = false;
        }
    }

    protected override void OnGUI()
    {
        if (TimeScript.questionGoMenu || shopScript.handbook || lblWarning.Length == 0) return;
        GUI.Label(warningRect, lblWarning, warningStyle);
    }

    /// <summary>Selects tile <paramref name="select"/>.</summary>
    public void OnSelectITem(int select)
    {
        if (select < 0 || select >= listItemRandom.Count) return;
        curItemSelect = listItemRandom[select];
        this.select(select);
    }

    /// <summary>The video button: a full cart shows the cart-full notice; otherwise, with a tile selected, a video is asked for.</summary>
    public void ShowAdsAction()
    {
        if (shopScript.NumItemChoose > 2)
        {
            ClawDialogs.Spawn("fullslot", shopScript.NoticeAt);
            return;
        }
        if (itemUISelect != -1) (rewardedVideoManager ?? RewardedVideoManager.GetInstance()).ShowRewardedVideoAds(gameObject, RewardedVideoManagerVideoRewarded);
    }

    /// <summary>The panel's back button: to the claw menu.</summary>
    public void BackAction() => SceneManager.LoadScene(SceneNames.Menu);

    /// <summary>The panel's video was watched to the end: the selected tile's power-up is claimed.</summary>
    public void RewardedVideoManagerVideoRewarded()
    {
        Debug.Log("The ad was successfully shown.");
        ClaimItem();
        isShowAds = false;
    }

    /// <summary>Puts the selected tile's power-up into the cart for free and hides the tile for the rest of the visit.</summary>
    public void ClaimItem()
    {
        if (itemUISelect < 0 || itemUISelect >= listItemRandom.Count) return;
        int tile = itemUISelect;
        curItemSelect = listItemRandom[tile];
        int place = itemController.FreeCartPlace();
        if (shopScript.NumItemChoose > 2 || place < 0)
        {
            ClawDialogs.Spawn("fullslot", shopScript.NoticeAt);
            return;
        }
        var kind = PowerUpKinds.All[curItemSelect];
        PowerUpKinds.Grant(kind, video: true, save: false);
        shopScript.NumItemChoose += 1;
        itemController.PutInCart(kind, place);
        if (tile < listItemUI.Length) listItemUI[tile].gameObject.SetActive(false);
        select(-1);
        if (ShopVisit.Current is ShopVisit visit)
        {
            visit.Cart[place] = kind.Index;
            visit.CartVideo[place] = true;
            if (tile < visit.Claimed.Length) visit.Claimed[tile] = true;
        }
        ShopVisit.SaveCurrent();
    }

    void select(int tile)
    {
        itemUISelect = tile;
        for (int i = 0; i < listItemUI.Length; i++) listItemUI[i].SetSelected(i == tile);
    }

    int firstShownTile()
    {
        for (int i = 0; i < listItemUI.Length; i++)
            if (listItemUI[i].gameObject.activeSelf) return i;
        return listItemUI.Length == 0 ? 0 : -1;
    }
}
