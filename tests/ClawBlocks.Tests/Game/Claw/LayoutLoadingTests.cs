/*
 * Follows the level layouts from their files under Resources.Root to the objects in a scene. Some
 * tests open a level through ClawLevelHarness or hand a layout to ClawLayouts.Place, then compare
 * the spawned objects and the log with the data. The others stay with the data: the validator over
 * the committed files, the designer's repeatability and the round trip through text.
 * Resources.Root and the log are shared by the whole process, so a test that redirects the root
 * must put it back.
 */
using ClawBlocks.Game;
using ClawBlocks.LevelGen;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

public class LayoutLoadingTests
{
    [Fact]
    public void Every_committed_layout_is_sound_with_each_name_tagged_in_reach_and_apart()
    {
        // Built only for its effect on shared state; the instance is not used.
        _ = new ClawLevelHarness();
        var problems = new List<string>();
        for (int n = 1; n <= ClawRules.LayoutCount; n++)
        {
            problems.AddRange(LayoutValidator.Check(LayoutFiles.Read(Resources.Root, n), n));
            problems.AddRange(LayoutValidator.CheckTags(n));
        }
        // Problems of all layouts are gathered first, so one bad file does not hide the ones after
        // it.
        Assert.Empty(problems);
    }

    /// <summary>
    /// Past level 60 the cases fit 5 + (level - 5) % 55: level 61 gives 5 + 1 = 6, 115 gives 5 + 0
    /// = 5 and 116 gives 6 again. Level 60 still has its own layout.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(60, 60)]
    [InlineData(61, 6)]
    [InlineData(115, 5)]
    [InlineData(116, 6)]
    public void A_level_spawns_its_layout_and_levels_past_60_cycle_through_5_to_59(int level, int layout)
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(level);
        var spawned = EngineObject.FindObjectOfType<ManagerLevels>()!.layout;
        Assert.NotNull(spawned);
        Assert.Equal("lv" + layout + "(Clone)", spawned!.name);
        var file = LayoutFiles.Read(Resources.Root, layout);
        // Entries without a registered template are skipped when placing, so they must not be
        // counted as expected children.
        int built = file.objects.Count(e => Resources.Exists(e.template));
        Assert.Equal(built, spawned.transform.childCount);
        Assert.Equal(ControllerApplication.CountCatchables(), ControllerApplication.numberObject);
        Assert.DoesNotContain(Debug.Lines, l => l.StartsWith("error:"));
    }

    [Fact]
    public void An_object_whose_template_is_not_built_is_skipped_with_a_log_line_and_the_rest_is_placed()
    {
        var h = new ClawLevelHarness();
        var layout = new ClawLayout
        {
            layout = 9,
            objects =
            {
                new ClawLayoutEntry { template = "test/not-built-yet", name = "QuyBeo", x = 1f, y = -1f },
                new ClawLayoutEntry { template = "mine/objects/normal-gold", x = -1f, y = -1.5f, rotation = 30f, scale = 1.2f },
            },
        };
        var root = new GameObject("root");
        // The result counts the entries placed, here one of two.
        Assert.Equal(1, ClawLayouts.Place(layout, root.transform));
        Assert.True(Debug.Contains("QuyBeo skipped, template test/not-built-yet is not built"));
        // This entry has no name of its own, so the object is called after the last part of its
        // template path.
        var gold = root.transform.Find("normal-gold")!;
        Assert.Equal("normal-gold", gold.gameObject.tag);
        Assert.Equal(new Vector3(-1f, -1.5f, 0f), gold.position);
        Assert.Equal(30f, gold.eulerAngles.Z, 2);
        Assert.Equal(1.2f, gold.localScale.X, 4);
        Assert.Null(GameObject.Find("QuyBeo"));
        h.Host.Frame();
        Assert.Equal(250, gold.GetComponent<StarForGold>()!.getMoney());

        // Once the creature's template is registered, the same data places it under its own name.
        Resources.Register("test/creature-probe", () => new GameObject("probe"));
        layout.objects[0].template = "test/creature-probe";
        // Templates are looked up at each call, so registering one later is enough. The entry's
        // name wins over "probe", the name the template gives its object.
        ClawLayouts.Place(layout, root.transform);
        var devil = GameObject.Find("QuyBeo");
        Assert.NotNull(devil);
        Assert.Equal(new Vector3(1f, -1f, 0f), devil!.transform.position);
        h.Host.Frame();
    }

    /// <summary>
    /// In order: no file, an unknown field, a refused orbit value and text that breaks off. The
    /// second argument is what the logged error must mention.
    /// </summary>
    [Theory]
    [InlineData(null, "not found")]
    [InlineData("{ \"layout\": 7, \"objects\": [ { \"template\": \"mine/objects/big-gold\", \"x\": 1, \"y\": -1, \"speed\": 3 } ] }", "speed")]
    [InlineData("{ \"layout\": 7, \"objects\": [ { \"template\": \"mine/objects/big-gold\", \"x\": 1, \"y\": -1, \"orbit\": \"Around\" } ] }", "orbit")]
    [InlineData("{ \"layout\": 7, \"objects\": [ ", "lv7.json")]
    public void A_missing_or_malformed_layout_is_a_logged_error_and_the_level_opens_with_the_practice_layout(string? content, string named)
    {
        string realRoot = Resources.Root;
        string temp = Path.Combine(Path.GetTempPath(), "clawblocks-layouts-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(temp, "Levels"));
        if (content != null) File.WriteAllText(Path.Combine(temp, "Levels", "lv7.json"), content);
        try
        {
            // Must be redirected before the level opens, since that is when the layout file is
            // read.
            Resources.Root = temp;
            var h = new ClawLevelHarness();
            h.OpenLevel(7);
            Assert.Contains(Debug.Lines, l => l.StartsWith("error:") && l.Contains("Levels/lv7") && l.Contains(named));
            Assert.Contains(Debug.Lines, l => l.StartsWith("error:") && l.Contains("practice layout"));
            // The practice layout's own object count shows that the fallback was really placed;
            // the drop below shows that the level can be played.
            Assert.Equal(PracticeLayout.Objects.Length, ControllerApplication.numberObject);
            Assert.NotNull(Hook.Instance);
            h.SkipStartDelay();
            Assert.True(h.AimAndDrop(0.6f, -1.6f));
        }
        finally
        {
            // Restored before the delete, so a failing delete cannot leave later tests with the
            // temporary root.
            Resources.Root = realRoot;
            Directory.Delete(temp, true);
        }
    }

    [Fact]
    public void The_designer_draws_the_same_layout_every_time_from_its_seed()
    {
        // Samples every thirteenth level: 1, 14, 27 and so on.
        for (int level = 1; level <= ClawRules.LayoutCount; level += 13)
        {
            int goal = LayoutDesigner.FirstGoal(level);
            // Comparing the written text covers everything the file would hold. The last argument
            // selects the draw: 2 repeats itself, while 1 and 2 must differ.
            Assert.Equal(LayoutFiles.Write(LayoutDesigner.Design(level, goal, 2)), LayoutFiles.Write(LayoutDesigner.Design(level, goal, 2)));
            Assert.NotEqual(LayoutFiles.Write(LayoutDesigner.Design(level, goal, 1)), LayoutFiles.Write(LayoutDesigner.Design(level, goal, 2)));
        }
    }

    [Fact]
    public void A_written_layout_reads_back_the_same()
    {
        var layout = LayoutFiles.Read(Resources.Root, 30);
        string text = LayoutFiles.Write(layout);
        // The committed file must match the writer's output character for character, so a change
        // to the writer's formatting fails here until the file is written again.
        Assert.Equal(File.ReadAllText(LayoutFiles.PathOf(Resources.Root, 30)), text);
        var again = ClawBlocks.Platform.Json.GameJson.Deserialize<ClawLayout>(text, "lv30.json");
        Assert.Equal(text, LayoutFiles.Write(again));
    }
}
