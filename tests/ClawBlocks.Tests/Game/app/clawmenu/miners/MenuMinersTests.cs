using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Tests.Game.Claw;

namespace ClawBlocks.Tests.Game.Menu;

/// <summary>The miners of the claw menu: round their ladders and tunnels for good, still under the panels, and free of garbage.</summary>
public class MenuMinersTests
{
    static GameObject miner(int i) => ClawMenuHarness.Get("minerMenu" + i);

    /// <summary>The pose a miner shows now: the one of his four behaviours that is on.</summary>
    static string pose(GameObject m) =>
        m.GetComponent<moveMinerMenu>()!.enabled ? "walk"
        : m.GetComponent<ClimbMoveMenu>()!.enabled ? "climb"
        : m.GetComponent<moveMinerMenu2>()!.enabled ? "carry"
        : m.GetComponent<tutDown>()!.enabled ? "down" : "none";

    [Fact]
    public void Every_miner_goes_round_walk_climb_carry_down_and_walks_again_over_every_ladder_without_stalling()
    {
        using var h = new ClawMenuHarness();
        h.OpenMenu();
        var miners = new[] { miner(1), miner(2), miner(3) };
        var last = miners.Select(pose).ToArray();
        var since = new float[3];
        var rounds = new int[3];
        var climbedLadders = new HashSet<int>();
        var descents = new HashSet<int>();
        float longestStill = 0f;
        var lastAt = miners.Select(m => m.transform.position).ToArray();
        var stillFor = new float[3];
        for (int frame = 0; frame < 60 * 240; frame++)
        {
            h.Host.Frame();
            for (int i = 0; i < 3; i++)
            {
                var m = miners[i];
                string now = pose(m);
                Assert.NotEqual("none", now);
                if (now != last[i])
                {
                    // Only the cycle's own steps: walk → climb → carry → down → walk (a descent in the bottom tunnel ends at once).
                    string expected = last[i] switch { "walk" => "climb", "climb" => "carry", "carry" => "down", _ => "walk" };
                    Assert.True(now == expected || (last[i] == "carry" && now == "walk"), $"miner {i + 1}: {last[i]} → {now} at {m.transform.position}");
                    if (now == "climb") climbedLadders.Add(m.GetComponent<ClimbMoveMenu>()!.ladder);
                    if (now == "down") descents.Add(m.GetComponent<tutDown>()!.thangthu);
                    if (now == "walk") rounds[i]++;
                    last[i] = now;
                }
                var at = m.transform.position;
                stillFor[i] = at == lastAt[i] ? stillFor[i] + h.Host.FrameTime : 0f;
                longestStill = MathF.Max(longestStill, stillFor[i]);
                lastAt[i] = at;
                // Never lost off the screen for longer than a walk through a tunnel's open end.
                if (MathF.Abs(at.X) > 4f) since[i] += h.Host.FrameTime; else since[i] = 0f;
                Assert.True(since[i] < 2f, $"miner {i + 1} stays off the screen at {at}");
                Assert.InRange(at.Y, MenuMiners.TunnelC - 0.01f, MenuMiners.Entrance + 0.01f);
            }
        }
        Assert.All(rounds, r => Assert.True(r >= 3, "a miner came back to walking " + r + " times in four minutes"));
        Assert.Equal(new[] { 1, 2, 3 }, climbedLadders.Order());
        Assert.Equal(new[] { 1, 2, 3 }, descents.Order());
        // Walkers wait while someone carries, but nobody stands for long.
        Assert.True(longestStill < 25f, "a miner stood still for " + longestStill + " s");
    }

    [Fact]
    public void The_miners_stand_still_while_the_achievements_or_the_get_diamonds_panel_is_open()
    {
        using var h = new ClawMenuHarness();
        h.OpenMenu();
        h.Host.RunSeconds(1.5f);
        foreach (var (open, close) in new (Action, Action)[]
        {
            (() => h.TapOn(ClawMenuHarness.Get("achievement")), () => h.Host.Back()),
            (() => h.TapOn(ClawMenuHarness.Get(ClawDialogs.AddCoinName)), () => h.Host.Back()),
        })
        {
            open();
            h.Host.Frame();
            Assert.True(MenuController.isArchievement || MenuController.isCoin);
            var before = Enumerable.Range(1, 3).Select(i => (miner(i).transform.position, pose(miner(i)))).ToArray();
            var dem = moveMinerMenu.dem;
            h.Host.RunSeconds(6f);
            Assert.Equal(before, Enumerable.Range(1, 3).Select(i => (miner(i).transform.position, pose(miner(i)))).ToArray());
            Assert.Equal(dem, moveMinerMenu.dem);
            Assert.All(Enumerable.Range(1, 3), i => Assert.Equal(0f, miner(i).GetComponent<SpriteAnimator>()!.speed));
            close();
            h.Settle();
            Assert.Empty(ClawMenuHarness.FlagsSet());
            var moving = Enumerable.Range(1, 3).Select(i => miner(i).transform.position).ToArray();
            h.Host.RunSeconds(3f);
            Assert.Contains(Enumerable.Range(1, 3), i => miner(i).transform.position != moving[i - 1]);
        }
    }

    [Fact]
    public void The_third_ladder_reached_between_two_descents_is_passed_by_and_the_next_is_climbed()
    {
        using var h = new ClawMenuHarness();
        h.OpenMenu();
        // Two walkers have already reached a ladder since the last descent: the bottom walker's is the third.
        moveMinerMenu.dem = 2;
        var bottom = miner(1);
        miner(3).transform.position = new Vector3(3.3f, MenuMiners.TunnelA, 0f);
        Assert.True(h.Host.RunUntil(() => bottom.transform.position.X < MenuMiners.EastX - 0.2f, 10f));
        Assert.Equal("walk", pose(bottom));
        Assert.Equal(3, moveMinerMenu.dem);
        // The top walker reaches the shaft next and climbs: the fourth.
        Assert.True(h.Host.RunUntil(() => pose(miner(3)) == "climb", 10f));
        Assert.Equal(4, moveMinerMenu.dem);
        // The bottom walker turns at the tunnel's end and climbs when he is back at the ladder.
        Assert.True(h.Host.RunUntil(() => pose(bottom) == "climb", 60f));
        Assert.Equal(1, bottom.GetComponent<ClimbMoveMenu>()!.ladder);
        // A descent starts the count again.
        Assert.True(h.Host.RunUntil(() => EngineObject.FindObjectsOfType<tutDown>().Any(t => t.enabled), 60f));
        Assert.True(moveMinerMenu.dem <= 1);
    }

    [Fact]
    public void Leaving_the_menu_while_a_miner_carries_does_not_keep_the_walkers_waiting_on_the_next_visit()
    {
        using var h = new ClawMenuHarness();
        h.OpenMenu();
        Assert.True(h.Host.RunUntil(() => moveMinerMenu2.isDown, 30f));
        h.OpenMenu();
        Assert.False(moveMinerMenu2.isDown);
        var at = miner(2).transform.position;
        h.Host.RunSeconds(1f);
        Assert.NotEqual(at, miner(2).transform.position);
    }

    [Fact]
    public void Going_round_allocates_nothing_per_frame()
    {
        ClawFixture.FreshStore();
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("miners", _ =>
        {
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            MenuMiners.Build();
        });
        host.LoadScene("miners");
        // Warm up through every kind of step once, then measure each frame of two more minutes of going round.
        host.RunSeconds(60f);
        int swaps = 0;
        var miners = new[] { miner(1), miner(2), miner(3) };
        var poses = new bool[miners.Length];
        void frame()
        {
            host.Frame();
            for (int i = 0; i < miners.Length; i++)
            {
                bool walking = miners[i].GetComponent<moveMinerMenu>()!.enabled;
                if (walking != poses[i]) swaps++;
                poses[i] = walking;
            }
        }
        SteadyFrames.AssertSteady(frame, 60 * 120, "the menu's miners going round", startWindow: () => swaps = 0);
        Assert.True(swaps > 6, "the miners changed pose only " + swaps + " times");
    }
}
