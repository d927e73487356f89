namespace ClawBlocks.Game;

/// <summary>The dark wizard on the right ("Dark_Wizard"), whose gold circles "lightningBallBase".</summary>
public sealed class DWController : DarkWizard
{
    public const string ObjectName = "Dark_Wizard";

    /// <summary>His saved first-time tip marker and tip template.</summary>
    public const string TipKey = ClawKeys.TipPhuThuy;

    /// <summary>He still holds his place (until his gold is gone).</summary>
    public static bool isFall;

    public static DWController? Instance;

    /// <summary>Back to app start: no wizard on the right, none falling.</summary>
    public static void ResetStatics()
    {
        isFall = false;
        Instance = null;
    }

    public GameObject? tipPhuThuy;

    protected override string AngryState => "DW_Angry";

    protected override bool MissilesFlyRight => false;

    protected override int Count { get => gold.count; set => gold.count = value; }

    protected override bool Holding { get => isFall; set => isFall = value; }

    protected override void OnStart()
    {
        tipPhuThuy = Tips.ShowOnce(TipKey, transform.position + new Vector3(-1.3f, 1.4f, 0f), true, Tips.Shimmer.None, transform);
        Instance = this;
    }

    protected override int CountGold() => FindObjectsOfType<gold>().Length;

    protected override (GameObject? ball, bool own) FindBall() => (GameObject.Find(LayoutTemplates.BallRight), true);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }
}
