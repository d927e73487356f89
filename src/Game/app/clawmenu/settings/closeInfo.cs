namespace ClawBlocks.Game;

/// <summary>Close button of the info panel (also the back key); the menu's counters hide while the panel is up.</summary>
public sealed class closeInfo : DialogButton
{
    /// <summary>The menu's diamond counter and its icon; either may be absent.</summary>
    public GameObject? kimcuong, diamond;

    protected override void Start()
    {
        kimcuong = GameObject.Find("KimCuong");
        diamond = GameObject.Find("diamond");
        kimcuong?.SetActive(false);
        diamond?.SetActive(false);
    }

    protected override void Update()
    {
        if (ClawDialogs.TakeBack()) close();
    }

    protected override void OnPointerDown() => close();

    void close()
    {
        kimcuong?.SetActive(true);
        diamond?.SetActive(true);
        closeDialog();
    }
}
