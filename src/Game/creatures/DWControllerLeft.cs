namespace ClawBlocks.Game;

/// <summary>The optional dark wizard on the left ("Dark_WizardLeft"); he shares the right one's ball when he has none.</summary>
public sealed class DWControllerLeft : DarkWizard
{
    public const string ObjectName = "Dark_WizardLeft";

    public static bool isFall;

    public static DWControllerLeft? Instance;

    /// <summary>Back to app start: no wizard on the left, none falling.</summary>
    public static void ResetStatics()
    {
        isFall = false;
        Instance = null;
    }

    protected override string AngryState => "DW_Angry_Left";

    protected override bool MissilesFlyRight => true;

    protected override int Count { get => gold_left.count; set => gold_left.count = value; }

    protected override bool Holding { get => isFall; set => isFall = value; }

    protected override void OnStart() => Instance = this;

    protected override int CountGold() => FindObjectsOfType<gold_left>().Length;

    protected override (GameObject? ball, bool own) FindBall()
    {
        var own = GameObject.Find(LayoutTemplates.BallLeft);
        return own != null ? (own, true) : (GameObject.Find(LayoutTemplates.BallRight), false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }
}
