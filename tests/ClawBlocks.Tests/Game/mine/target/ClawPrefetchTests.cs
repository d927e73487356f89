/*
 * Checks that a Loading component requests the pictures of the coming level in small batches.
 * Score.currentLevel is set first, Loading is then added to a bare object, and the backend's
 * growing Prefetched list is compared with MineArt.PicturesFor for the same level.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

public class ClawPrefetchTests
{
    /// <summary>
    /// The last column guards against asking too much: level 12 must leave out the opening picture
    /// that level 1 needs, and level 40 takes surface_3_high in place of surface_3.
    /// </summary>
    [Theory]
    [InlineData(1, "opengame/layer1", "mine/earth_1", "mine/surface_1", "mine/earth_2")]
    [InlineData(12, "mine/earth_2", "mine/surface_2", "mine/gold_big", "opengame/layer1")]
    [InlineData(40, "mine/surface_3_high", "words/perfect", "effects/glow_gold_big", "mine/surface_3")]
    public void The_target_screen_asks_a_few_a_frame_for_the_pictures_of_what_comes_next(int level, string walkInOrBackdrop, string second, string third, string notAsked)
    {
        var h = new ClawLevelHarness();
        Score.currentLevel = level;
        new GameObject("timer").AddComponent<Loading>();
        var pictures = MineArt.PicturesFor(level);
        Assert.Contains(walkInOrBackdrop, pictures);
        Assert.Contains(second, pictures);
        Assert.Contains(third, pictures);
        Assert.DoesNotContain(notAsked, pictures);

        h.Host.Frame();
        Assert.Empty(h.Host.Backend.Prefetched);
        // Well before the 2 seconds are up, every picture has been asked for once, in a few per frame.
        int most = 0, before = 0;
        for (int f = 0; f < 60; f++)
        {
            h.Host.Frame();
            // Prefetched only accumulates here, so the difference from the last count is one
            // frame's batch. Starting at 0 is right because the list was just found empty.
            most = Math.Max(most, h.Host.Backend.Prefetched.Count - before);
            before = h.Host.Backend.Prefetched.Count;
        }
        // Comparing whole lists also checks the order and rules out a picture requested twice.
        Assert.Equal(pictures, h.Host.Backend.Prefetched);
        Assert.InRange(most, 1, 6);
    }
}
