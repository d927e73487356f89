namespace ClawBlocks.Game;

/// <summary>Close button of the get-diamonds panel (also the back key); on the menu the back key puts the add-diamonds button back.</summary>
public sealed class closeCoin : DialogButton
{
    /// <summary>The add-diamonds button's template.</summary>
    public Prefab? addCoinButton;

    protected override void Start() => addCoinButton = Resources.Load("prefabs/addCoinButton");

    protected override void Update()
    {
        if (!ClawDialogs.TakeBack()) return;
        close();
        if (ClawDialogs.SceneName == SceneNames.Menu) ClawDialogs.PutAddCoinBack();
    }

    protected override void OnPointerDown() => close();

    void close()
    {
        HomeListGameControl.SetCanPlay(true);
        MenuController.isCoin = false;
        closeDialog();
    }
}
