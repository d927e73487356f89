namespace ClawBlocks.Game;

/// <summary>
/// The game list on the claw menu: the claw "Play" button, the coins button and the way to the block
/// puzzle. Panels over the menu switch it off (<see cref="canplay"/>) until they close.
/// </summary>
public sealed class HomeListGameControl : Behaviour
{
    /// <summary>The list reacts to taps.</summary>
    public bool canplay = true;

    /// <summary>The list of the scene on screen, if there is one.</summary>
    public static HomeListGameControl? Instance;

    /// <summary>Back to app start: no game list.</summary>
    public static void ResetStatics() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Lets the list take taps again, or not; nothing when the scene has no list.</summary>
    public static void SetCanPlay(bool on)
    {
        if (Instance != null) Instance.canplay = on;
    }

    /// <summary>The claw "Play" button: continue or start a run, or open the get-diamonds panel with no diamonds left.</summary>
    public void PlayClaw()
    {
        if (!canplay) return;
        SoundsEffect.Instance?.MakeClickSound();
        if (PlayerPrefs.GetInt(ClawKeys.Diamond, 0) <= 0)
        {
            MenuController.isCoin = true;
            ClawDialogs.Spawn("coin", ClawDialogs.CoinPanelAt);
            return;
        }
        SceneManager.LoadScene(ClawScenes.Next(ClawRun.Play()));
    }

    /// <summary>The coins button: the get-diamonds panel, and the list stays off until the scene is loaded again.</summary>
    public void Coins()
    {
        if (!canplay) return;
        // The panel is open like any other get-diamonds panel, so the menu's back key and buttons stay away.
        MenuController.isCoin = true;
        ClawDialogs.Spawn("coin", ClawDialogs.CoinPanelAt);
        canplay = false;
    }

    /// <summary>The way to the block puzzle's hub.</summary>
    public void Puzzle()
    {
        if (!canplay) return;
        if (Engine.Current.Scenes.Exists(SceneNames.HomeScene)) SceneManager.LoadScene(SceneNames.HomeScene);
        else Debug.Log("the hub is not built yet");
    }
}
