/*
 * Follows the level number from the shop to the target screen: with level 2 won, both must read
 * "LEVEL 3".
 */
using ClawBlocks.Game;
using ClawBlocks.Tests.Game.Menu;

namespace ClawBlocks.Tests.Game.Claw;

public sealed class NextLevelShownTests
{
    [Fact]
    public void The_shop_and_the_target_screen_after_it_name_the_level_that_comes_next()
    {
        using var h = new ClawMenuHarness();
        Score.currentLevel = 2;
        Score.score = Score.scoreNew = 900;
        h.Host.LoadScene("Shop");
        h.Settle();
        Assert.Contains("LEVEL 3", h.Host.Backend.Texts);

        h.PlayOnFromShop();
        h.Settle();
        // The step from 2 to 3 must happen once on the way; a second one would make the target
        // screen name level 4.
        Assert.Equal(3, Score.currentLevel);
        Assert.Contains("LEVEL 3", h.Host.Backend.Texts);
        Assert.DoesNotContain("LEVEL 2", h.Host.Backend.Texts);
    }
}
