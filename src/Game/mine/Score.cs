namespace ClawBlocks.Game;

/// <summary>The score display: the fill bar toward the target and the money; it commits flying money when it arrives.</summary>
public partial class Score : Behaviour
{
    const int bar_width = 181;

    public GUIStyle ScoreBGStyle = new(), ScoreBGStyle2 = new(), ScoreStyle = new(), MoneyStyle = new(), fontStyle = new();
    public GUIStyle targetFontStyle = new();

    protected override void Awake()
    {
        ScoreBGStyle = ClawStyles.Image("ui/hud/score_bg");
        ScoreBGStyle2 = ClawStyles.Image("ui/hud/score_bg2");
        ScoreStyle = ClawStyles.Image("ui/hud/score_fill");
        MoneyStyle = ClawStyles.Image("ui/hud/money_icon");
        // The money stands on the sky under the bar: brown on the day skies, cream on the night one.
        var ink = MineArt.NightSky(currentLevel) ? ClawStyles.Cream : ClawStyles.Brown;
        fontStyle = ClawStyles.Text(15, ink, TextAnchor.MiddleLeft);
        targetFontStyle = ClawStyles.Text(15, ink, TextAnchor.MiddleRight);
    }

    protected override void Update()
    {
        if (!isIncrease) return;
        score = scoreNew;
        if (ControllerApplication.numberObject <= 0 && !wagonController.isDragUp) TimeScript.Instance?.setTime(0);
        isIncrease = false;
    }

    protected override void OnGUI()
    {
        GUI.Label(new Rect(9, 2, bar_width, 40), "", ScoreBGStyle);
        GUI.Label(new Rect(9, 2, bar_width, 40), "", ScoreBGStyle2);
        int fill = FillWidth(score, scoreTargetEndless);
        if (fill > 0)
        {
            GUI.BeginGroup(new Rect(9, 2, fill, 40));
            GUI.Label(new Rect(0, 0, bar_width, 40), "", ScoreStyle);
            GUI.EndGroup();
        }
        GUI.Label(new Rect(9, 44, 64, 19), MoneyText.Of(score), fontStyle);
        GUI.Label(new Rect(120, 44, 64, 19), MoneyText.Of(scoreTargetEndless), targetFontStyle);
        GUI.Label(new Rect(95, 3, 29, 35), "", MoneyStyle);
    }

    /// <summary>Width of the fill bar in canvas pixels (integer arithmetic, at most the full bar).</summary>
    public static int FillWidth(int score, int target)
        => target <= 0 ? bar_width : (int)Math.Clamp((long)score * bar_width / target, 0, bar_width);
}
