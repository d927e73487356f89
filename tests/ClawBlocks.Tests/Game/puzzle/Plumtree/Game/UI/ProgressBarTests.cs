using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using Plumtree.Game.UI;

namespace ClawBlocks.Tests.Game.Puzzle;

public sealed class ProgressBarTests
{
    [Theory]
    [InlineData(100, 200, 400, 60f, 120f, 230f)]   // far apart: each where its score lies
    [InlineData(650, 690, 850, 164.8f, 194.8f, 230f)] // level 1: the first moves left of the second
    [InlineData(800, 820, 850, 170f, 200f, 230f)]  // both close to the end: pushed left in turn
    [InlineData(400, 400, 400, 170f, 200f, 230f)]  // one score for every star
    public void Markers_sit_at_their_scores_and_never_closer_than_a_marker(int s1, int s2, int s3, float x1, float x2, float x3)
    {
        _ = new HeadlessHost();
        var bar = new GameObject("bar").AddComponent<ProgressBar>();
        for (int i = 0; i < 3; i++)
        {
            var star = new GameObject("Star" + i);
            star.transform.SetParent(bar.transform, false);
            bar.stars[i] = star.AddComponent<Image>();
        }

        bar.SetThresholds(s1, s2, s3);

        float[] x = bar.stars.Select(s => UIRect.Of(s!.gameObject).anchoredPosition.X).ToArray();
        Assert.Equal(new[] { x1, x2, x3 }, x, (a, b) => MathF.Abs(a - b) < 0.1f);
        Assert.True(x[1] - x[0] >= bar.markerSpacing - 0.01f && x[2] - x[1] >= bar.markerSpacing - 0.01f);
    }
}
