namespace ClawBlocks.Game;

/// <summary>Close button of the achievements panel: releasing the pointer over it (or the back key) closes the panel.</summary>
public sealed class CloseAchievement : SpriteButton
{
    /// <summary>The pointer is over the button.</summary>
    public bool choose;

    /// <summary>The add-diamonds button's template.</summary>
    public Prefab? addCoinButton;

    protected override void Start() => addCoinButton = Resources.Load("prefabs/addCoinButton");

    protected override void Update()
    {
        if (!ClawDialogs.TakeBack()) return;
        close();
        ClawDialogs.PutAddCoinBack();
    }

    protected override void OnPointerEnter()
    {
        choose = true;
        base.OnPointerEnter();
    }

    protected override void OnPointerExit()
    {
        choose = false;
        base.OnPointerExit();
    }

    protected override void OnPointerUp()
    {
        if (!choose) return;
        close();
        if (ClawDialogs.SceneName == SceneNames.Menu) ClawDialogs.PutAddCoinBack();
    }

    void close()
    {
        MenuController.isArchievement = false;
        var panel = transform.parent != null ? transform.parent.gameObject : gameObject;
        Destroy(panel);
    }
}
