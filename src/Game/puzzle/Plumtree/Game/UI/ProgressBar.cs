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

    /// <summary>Least distance between two markers' centres, canvas pixels: a marker's width, so none covers another.</summary>
    public float markerSpacing = 30f;

    /// <summary>The last marker sits this far inside the bar's right end, canvas pixels.</summary>
    const float lastMarkerInset = 10f;

    readonly int[] thresholds = { 1, 2, 3 };

    /// <summary>
    /// Takes the one-, two- and three-star scores and places the markers along the bar, each where its
    /// score lies; a marker that would touch the next one moves left until they are a marker apart.
    /// </summary>
    public void SetThresholds(int score1, int score2, int score3)
    {
        thresholds[0] = score1;
        thresholds[1] = score2;
        thresholds[2] = Math.Max(1, score3);
        Span<float> x = stackalloc float[3];
        for (int i = 0; i < 3; i++)
            x[i] = barWidth * Math.Min(1f, thresholds[i] / (float)thresholds[2]) - (i == 2 ? lastMarkerInset : 0f);
        for (int i = 1; i >= 0; i--)
            x[i] = MathF.Min(x[i], x[i + 1] - markerSpacing);
        for (int i = 0; i < 3; i++)
        {
            if (stars[i] == null) continue;
            var r = UIRect.Of(stars[i]!.gameObject);
            r.anchoredPosition = new Vector2(x[i], r.anchoredPosition.Y);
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
