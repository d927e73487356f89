namespace ClawBlocks.Game;

/// <summary>Close button of the menu's settings panel (also the back key): the frame slides away and the game list wakes.</summary>
public sealed class exitSetting : SpriteButton
{
    /// <summary>The sliding frame.</summary>
    public khungLang? khung;

    /// <summary>The add-diamonds button's template.</summary>
    public Prefab? addCoinButton;

    protected override void Start()
    {
        addCoinButton = Resources.Load("prefabs/addCoinButton");
        khung = GameObject.Find("khung-setting")?.GetComponent<khungLang>() ?? GetComponentInParent<khungLang>();
        HomeListGameControl.SetCanPlay(false);
    }

    protected override void Update()
    {
        // The help and info panels over the settings take the back key first.
        if (SettingsPanel.HelpOrInfoOpen) return;
        if (ClawDialogs.TakeBack()) close();
    }

    protected override void OnPointerDown() => close();

    void close()
    {
        MenuController.setting = false;
        if (khung != null) khung.stop = khung.down = false;
        Destroy(gameObject);
        HomeListGameControl.SetCanPlay(true);
    }
}
