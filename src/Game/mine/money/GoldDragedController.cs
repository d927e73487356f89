namespace ClawBlocks.Game;

/// <summary>The money ornament beside the miner: it rises with the share of the target already earned.</summary>
public sealed class GoldDragedController : Behaviour
{
    /// <summary>The ornament's lowest height; layouts from 31 on stand higher.</summary>
    public const float BaseLow = 1.02f, BaseHigh = 1.22f;

    /// <summary>How far it rises at 100 %.</summary>
    public const float Rise = 0.38f;

    protected override void Update()
    {
        transform.position = new Vector3(-1.1f, HeightFor(Score.score, Score.scoreTargetEndless, ClawRules.LayoutNumber(Score.currentLevel)), 0f);
    }

    /// <summary>The ornament's y for a score, a target and a layout number.</summary>
    public static float HeightFor(int score, int target, int layout)
    {
        int p = target == 0 ? 100 : (int)((long)score * 100 / target);
        float baseY = layout >= 31 ? BaseHigh : BaseLow;
        return p < 100 ? baseY + Rise * p / 100f : baseY + Rise;
    }
}
