using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

/// <summary>Reaction words and money numbers near the top right stay left of the level and timer boxes.</summary>
public sealed class HudClearanceTests
{
    [Theory]
    [InlineData(-2f, -1.2f)] // far from the boxes: at the miner's right
    [InlineData(0.5f, 1.3f)]
    [InlineData(3.2f, 1.47f)] // at the right end: moved left until the widest word clears the boxes
    public void A_word_rises_at_the_miners_right_unless_it_would_reach_the_boxes(float minerX, float wordX)
    {
        var at = Hook.WordAt(new Vector3(minerX, 1.5f, 0f));
        Assert.Equal(wordX, at.X, 3);
        Assert.Equal(1.5f, at.Y);
    }

    [Theory]
    [InlineData(3f, 1.4f, 0.47f)] // near the top right: moved left
    [InlineData(0f, 1.4f, 0f)]    // far left: where it is
    [InlineData(3f, -1f, 3f)]     // low in the mine: nothing above it
    public void A_money_number_starts_clear_of_the_boxes(float x, float y, float startX)
        => Assert.Equal(startX, Hook.NumberAt(new Vector3(x, y, 0f)).X, 3);
}
