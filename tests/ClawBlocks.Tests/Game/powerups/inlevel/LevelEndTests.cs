/*
 * Runs a claw level to its end and checks which power-up state outlives it, then pins the table of
 * kinds that the shop, the saves and the debug option share. The first test sets both flags of
 * every kind, ends the level one of three ways and loads the Target scene, after which only the
 * dynamite stock may remain. The flags are static, so tests that set them must clear them.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.PowerUps;

public class LevelEndTests
{
    static bool anyFlag() => PowerUpKinds.All.Any(k => k.Bought || k.Video);

    [Theory]
    [InlineData("win")]
    [InlineData("loss")]
    [InlineData("left mid-level")]
    public void Every_flag_is_cleared_when_the_level_ends_whatever_its_outcome_and_the_stock_stays(string outcome)
    {
        var level = new PowerUpLevel();
        foreach (var k in PowerUpKinds.All)
        {
            // Both ways of granting are used, so each kind holds two flags; the two dynamite
            // grants give the stock of 2 checked below.
            PowerUpKinds.Grant(k, video: false);
            PowerUpKinds.Grant(k, video: true);
        }
        level.Open("", 3).With(("big-gold", 0f, -1f));
        Assert.True(anyFlag());
        if (outcome != "left mid-level")
        {
            // Reaching the target of level 3 wins and a score of 1 loses once the last second runs
            // out.
            Score.score = Score.scoreNew = outcome == "win" ? ClawRules.Targets[3] : 1;
            level.H.Timer.setTime(1);
            Assert.True(level.H.Host.RunUntil(() => TimeScript.paused, 3f));
            Assert.Equal(outcome == "win", TimeScript.isWin);
        }
        level.H.Host.LoadScene("Target");
        level.H.Host.Frame();
        Assert.False(anyFlag());
        Assert.Equal(2, ItemManager.num);
        Assert.Equal(2, PlayerPrefs.GetInt(ClawKeys.NumBoom, -1));
    }

    [Fact]
    public void The_kind_table_keeps_the_saved_key_names_the_shop_and_old_saves_use()
    {
        Assert.Equal(
            new[] { "StoneItem", "CloverItem", "BoomItem", "ClockItem", "SpinachItem", "MagnetItem", "DiamondItem", "SnowItem", "SuperClawItem" },
            PowerUpKinds.All.Select(k => k.PriceKey));
        // The third kind is BoomItem in the price keys but BombItemPos here; making them match
        // would orphan saved values.
        Assert.Equal(
            new[] { "StoneItemPos", "CloverItemPos", "BombItemPos", "ClockItemPos", "SpinachItemPos", "MagnetItemPos", "DiamondItemPos", "SnowItemPos", "SuperClawItemPos" },
            PowerUpKinds.All.Select(k => k.PositionKey));
        PowerUpTemplates.Register();
        foreach (var k in PowerUpKinds.All) Assert.True(Resources.HasTemplate(k.Template), k.Template);
        // Each kind owns its own two flags.
        foreach (var k in PowerUpKinds.All)
        {
            // Without this the previous kind's flag would still count as active and the
            // one-element comparison would fail.
            InstanceItem.ClearAll();
            k.Video = true;
            Assert.Equal(new[] { k }, PowerUpKinds.All.Where(x => x.Active));
        }
        InstanceItem.ClearAll();
    }

    [Theory]
    [InlineData("stone,clock", "Rock Polish Water,Clock")]
    [InlineData(" Bomb , SUPER-CLAW ", "Bomb,Super Claw")]
    public void The_debug_option_names_power_ups_by_short_name(string list, string names)
        => Assert.Equal(names.Split(','), PowerUpKinds.ParseList(list).Select(k => k.DisplayName));

    [Fact]
    public void The_debug_option_refuses_an_unknown_name_and_lists_the_known_ones()
    {
        // One valid name does not rescue the list: the whole call throws.
        var e = Assert.Throws<FormatException>(() => PowerUpKinds.ParseList("stone,rocket"));
        Assert.Contains("rocket", e.Message);
        Assert.Contains("superclaw", e.Message);
    }
}
