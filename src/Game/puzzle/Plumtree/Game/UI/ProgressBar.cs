using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;

namespace Plumtree.Game.UI;

/// <summary>The score bar of the game screen: a fill up to the three-star score and a marker per star
/// that lights once the score reaches it.</summary>
public sealed class ProgressBar : Behaviour
{
    public Image? fill;
    public readonly Image?[] stars = new Image?[3];
    public Sprite? starOn, starOff;

    /// <summary>Width of the bar in canvas pixels, over which the markers are spread.</summary>
    public float barWidth = 240f;

    readonly int[] thresholds = { 1, 2, 3 };

    /// <summary>Takes the one-, two- and three-star scores and places the markers along the bar.</summary>
    public void SetThresholds(int score1, int score2, int score3)
    {
        thresholds[0] = score1;
        thresholds[1] = score2;
        thresholds[2] = Math.Max(1, score3);
        for (int i = 0; i < 3; i++)
        {
            if (stars[i] == null) continue;
            var r = UIRect.Of(stars[i]!.gameObject);
            float x = barWidth * Math.Min(1f, thresholds[i] / (float)thresholds[2]) - barWidth / 2f;
            r.anchoredPosition = new Vector2(barWidth / 2f + x - (i == 2 ? 10f : 0f), r.anchoredPosition.Y);
        }
    }

    /// <summary>Fill = (score × 100 / three-star score, whole percent) / 100; stars light at their scores.</summary>
    public void SetProgress(int score)
    {
        if (fill != null) fill.fillAmount = Math.Min(1f, score * 100 / thresholds[2] / 100f);
        for (int i = 0; i < 3; i++)
            if (stars[i] != null) stars[i]!.sprite = score >= thresholds[i] ? starOn : starOff;
    }

    /// <summary>How many star markers are lit.</summary>
    public int StarsLit(int score) => thresholds.Count(t => score >= t);
}
