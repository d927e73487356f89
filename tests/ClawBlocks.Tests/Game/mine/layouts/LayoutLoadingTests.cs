/*
 * Follows a mine layout from its JSON file to the objects in a level: LayoutFiles reads it, the
 * loader checks it, and ClawLayouts places each entry under a root object. When reading or
 * checking fails, the level must log one error naming the fault and open with PracticeLayout
 * instead. Those cases go through withLayout7, which points the static Resources.Root at a scratch
 * folder while a test runs. The remaining tests hold the level tools to the same rules: validator,
 * catalog, designer and writer.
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
        // The harness is built only for its side effects and then dropped. Problems of all layouts
        // are gathered before the assert, so one run lists every fault, not just the first.
        _ = new ClawLevelHarness();
        var problems = new List<string>();
        for (int n = 1; n <= ClawRules.LayoutCount; n++)
        {
            problems.AddRange(LayoutValidator.Check(LayoutFiles.Read(Resources.Root, n), n));
            problems.AddRange(LayoutValidator.CheckTags(n));
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// Past level 60 the expected layouts fit 5 + (level - 5) % 55: 61 gives 5 + 56 % 55 = 6, and
    /// 115 gives 5 + 110 % 55 = 5. Level 60 itself still has its own layout, where that formula
    /// would give 5.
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
        // Entries whose template is not registered are skipped by the loader, so only the others
        // are expected as children.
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
        // Place returns how many objects it really placed: one of the two entries here. The gold
        // entry has no name, so it is found under the last part of its template path.
        Assert.Equal(1, ClawLayouts.Place(layout, root.transform));
        Assert.True(Debug.Contains("QuyBeo skipped, template test/not-built-yet is not built"));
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
        ClawLayouts.Place(layout, root.transform);
        var devil = GameObject.Find("QuyBeo");
        Assert.NotNull(devil);
        Assert.Equal(new Vector3(1f, -1f, 0f), devil!.transform.position);
        h.Host.Frame();
    }

    /// <summary>Opens level 7 with <paramref name="content"/> as its layout file (none when null) in a scratch assets folder.</summary>
    static void withLayout7(string? content, Action<ClawLevelHarness> check)
    {
        string realRoot = Resources.Root;
        // The random part keeps runs that overlap from sharing a folder.
        string temp = Path.Combine(Path.GetTempPath(), "clawblocks-layouts-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(temp, "Levels"));
        if (content != null) File.WriteAllText(Path.Combine(temp, "Levels", "lv7.json"), content);
        // The outside services read their ids from the real assets, before the scratch folder stands in for them.
        ClawBlocks.Platform.Services.Services.Reset();
        ClawBlocks.Platform.Services.Services.ConfigureDesktop(new ClawBlocks.Platform.Services.ServiceOptions());
        // Resources.Root is static, so it has to be restored even when the check fails, or later
        // tests would look for their assets in a deleted folder. It is put back before the delete,
        // so a failing delete cannot leave it wrong.
        try
        {
            Resources.Root = temp;
            var h = new ClawLevelHarness();
            h.OpenLevel(7);
            check(h);
        }
        finally
        {
            Resources.Root = realRoot;
            Directory.Delete(temp, true);
        }
    }

    /// <summary>
    /// A valid entry at (1, -1). The duplicate cases also use it as the object that others are
    /// stacked on.
    /// </summary>
    const string gold = "{ \"template\": \"mine/objects/big-gold\", \"x\": 1, \"y\": -1 }";

    /// <summary>
    /// The entries under test come first and the valid gold last. A faulty entry is therefore
    /// $.objects[0] in the message, and the file always has something to catch, so "nothing to
    /// catch" does not hide the fault a case is about.
    /// </summary>
    static string layout7(params string[] objects) => "{ \"layout\": 7, \"objects\": [ " + string.Join(", ", objects.Append(gold)) + " ] }";

    /// <summary>
    /// Each row holds the file's content, null for no file, and a piece of text the error must
    /// contain. 1e39 is too large for a float. The crowded case spreads 120 small golds over 20
    /// columns and 6 rows, x from -3.8 to 3.42 and y from -2.3 to 0.2, all inside the mine; the
    /// gold that layout7 appends makes 121. The near miss puts two golds about 0.07 apart.
    /// </summary>
    public static TheoryData<string?, string> MalformedLayouts => new()
    {
        // Unreadable files.
        { null, "not found" },
        { layout7("{ \"template\": \"mine/objects/big-gold\", \"x\": 1, \"y\": -1, \"speed\": 3 }"), "speed" },
        { layout7("{ \"template\": \"mine/objects/big-gold\", \"x\": 1, \"y\": -1, \"orbit\": \"Around\" }"), "orbit" },
        { "{ \"layout\": 7, \"objects\": [ ", "lv7.json" },
        { "{ \"layout\": 7, \"objects\": null }", "objects" },
        // Whole-file content.
        { "{ \"layout\": 7 }", "$.objects: the layout holds no objects" },
        { "{ \"layout\": 7, \"objects\": [] }", "$.objects: the layout holds no objects" },
        { "{ \"layout\": 8, \"objects\": [ " + gold + " ] }", "$.layout: the file of layout 7 says layout 8" },
        { "{ \"objects\": [ " + gold + " ] }", "$.layout: the file of layout 7 says layout 0" },
        { "{ \"layout\": 7, \"objects\": [ { \"template\": \"boom\", \"x\": 1, \"y\": -1 } ] }", "nothing to catch" },
        // Templates: layouts (itself and another), a registered template that is no layout object, unknown names.
        { layout7("{ \"template\": \"Levels/lv7\", \"x\": 0, \"y\": -1 }"), "$.objects[0].template: \"Levels/lv7\" is not" },
        { layout7("{ \"template\": \"Levels/lv14\", \"x\": 0, \"y\": -1 }"), "$.objects[0].template: \"Levels/lv14\"" },
        { layout7("{ \"template\": \"Time\", \"x\": 0, \"y\": -1 }"), "$.objects[0].template: \"Time\"" },
        { layout7("{ \"template\": \"prefabs/gem2\", \"x\": 0, \"y\": -1 }"), "$.objects[0].template: \"prefabs/gem2\"" },
        { layout7("{ \"template\": \"mine/objects/gold-mountain\", \"x\": 0, \"y\": -1 }"), "$.objects[0].template" },
        { layout7("{ \"template\": \"mine/objects/\", \"x\": 0, \"y\": -1 }"), "$.objects[0].template" },
        // Names: the claw's, one contradicting the template, a creature's under a catchable.
        { layout7("{ \"template\": \"mine/objects/big-gold\", \"name\": \"hook\", \"x\": 0, \"y\": -1 }"), "$.objects[0].name: \"hook\"" },
        { layout7("{ \"template\": \"mine/objects/big-gold\", \"name\": \"pink-gem\", \"x\": 0, \"y\": -1 }"), "$.objects[0].name: \"pink-gem\"" },
        { layout7("{ \"template\": \"boom\", \"name\": \"big-gold\", \"x\": 0, \"y\": -1 }"), "$.objects[0].name" },
        // Positions, turn and scale.
        { layout7("{ \"template\": \"mine/objects/small-gold\", \"x\": 4.5, \"y\": -1 }"), "$.objects[0].x: 4.5 is outside the mine" },
        { layout7("{ \"template\": \"mine/objects/small-gold\", \"x\": -4.01, \"y\": -1 }"), "$.objects[0].x" },
        { layout7("{ \"template\": \"mine/objects/small-gold\", \"x\": 0, \"y\": 1.5 }"), "$.objects[0].y: 1.5 is outside the mine" },
        { layout7("{ \"template\": \"mine/objects/small-gold\", \"x\": 0, \"y\": -2.5 }"), "$.objects[0].y" },
        { layout7("{ \"template\": \"mine/objects/small-gold\", \"x\": 1e39, \"y\": -1 }"), "objects[0].x" },
        { layout7("{ \"template\": \"mine/objects/small-gold\", \"x\": 0, \"y\": -1, \"rotation\": 1e39 }"), "objects[0].rotation" },
        { layout7("{ \"template\": \"mine/objects/small-gold\", \"x\": 0, \"y\": -1, \"scale\": 0 }"), "$.objects[0].scale: 0 is not" },
        { layout7("{ \"template\": \"mine/objects/small-gold\", \"x\": 0, \"y\": -1, \"scale\": -2 }"), "$.objects[0].scale" },
        { layout7("{ \"template\": \"mine/objects/small-gold\", \"x\": 0, \"y\": -1, \"scale\": 1e39 }"), "objects[0].scale" },
        // More objects than a mine holds, spread out, and objects stacked on one place (also a near miss).
        { layout7(Enumerable.Range(0, ClawLayouts.MaxObjects).Select(i => smallGoldAt(-3.8f + i % 20 * 0.38f, -2.3f + i / 20 * 0.5f)).ToArray()), "holds 121 objects, more than a mine holds (at most 120)" },
        { layout7(gold, gold, gold), "$.objects[1]: lies on the place of $.objects[0] (1, -1)" },
        { layout7(smallGoldAt(-2f, -2f), smallGoldAt(-2.05f, -1.95f)), "$.objects[1]: lies on the place of $.objects[0]" },
    };

    /// <summary>
    /// The invariant culture keeps the decimal point. Under a culture with a decimal comma, -3.8
    /// would be written as -3,8 and the file would fail as broken JSON instead of for the reason
    /// under test.
    /// </summary>
    static string smallGoldAt(float x, float y) =>
        "{ \"template\": \"mine/objects/small-gold\", \"x\": " + x.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", \"y\": " + y.ToString(System.Globalization.CultureInfo.InvariantCulture) + " }";

    /// <summary>
    /// Runs every malformed row through a real level start, so it covers reading, checking and the
    /// fallback together.
    /// </summary>
    [Theory]
    [MemberData(nameof(MalformedLayouts))]
    public void A_missing_or_malformed_layout_is_one_logged_error_and_the_level_opens_with_the_practice_layout(string? content, string named)
        => withLayout7(content, h =>
        {
            // The fallback logs an error of its own, which is left out here. What remains must be
            // a single line, so a bad file is not reported once per check or per attempt.
            var errors = Debug.Lines.Where(l => l.StartsWith("error:") && l.Contains("Levels/lv7") && !l.Contains("practice layout")).ToList();
            var error = Assert.Single(errors);
            Assert.Contains(named, error);
            Assert.Contains(Debug.Lines, l => l.StartsWith("error:") && l.Contains("practice layout"));
            // Every practice object counts as catchable, so the count shows that the whole
            // practice layout was placed and nothing of the bad file.
            Assert.Equal(PracticeLayout.Objects.Length, ControllerApplication.numberObject);
            Assert.NotNull(Hook.Instance);
            h.SkipStartDelay();
            // The level must be playable as well as open: the claw can be aimed and dropped after
            // the fallback.
            Assert.True(h.AimAndDrop(0.6f, -1.6f));
        });

    [Fact]
    public void A_file_naming_a_creature_places_it_with_the_rest_and_the_creature_does_not_count_as_a_catch()
        => withLayout7(layout7("{ \"template\": \"QuyBeo\", \"x\": -1, \"y\": -1 }", "{ \"template\": \"mine/objects/small-gold\", \"x\": -2, \"y\": -2, \"scale\": 1.5, \"rotation\": 20 }"), h =>
        {
            Assert.DoesNotContain(Debug.Lines, l => l.StartsWith("error:"));
            Assert.DoesNotContain(Debug.Lines, l => l.Contains("skipped"));
            var spawned = EngineObject.FindObjectOfType<ManagerLevels>()!.layout!;
            // Three children: the creature, the small gold and the big gold that layout7 appends.
            // Only the two golds are catchable, so numberObject is 2.
            Assert.Equal(3, spawned.transform.childCount);
            Assert.NotNull(GameObject.Find("QuyBeo")?.GetComponent<QuyBeo>());
            Assert.Equal(2, ControllerApplication.numberObject);
        });

    [Fact]
    public void The_level_tools_know_the_same_creatures_as_the_loader()
    {
        // Both lists are sorted the same way, because only the set of names matters and the order
        // of keys in a dictionary is not fixed.
        Assert.Equal(LayoutTemplates.Creatures.OrderBy(n => n, StringComparer.Ordinal), LayoutCatalog.Others.Keys.OrderBy(n => n, StringComparer.Ordinal));
        // Goes there and back: a catalog name is turned into its template and the loader must read
        // the same name out of it. Creatures are left out, as the line above covers them, and the
        // rock is added by hand.
        foreach (var name in LayoutCatalog.RequiredTags.Keys.Where(n => !LayoutCatalog.IsOther(n)).Append(LayoutCatalog.Rock))
            Assert.Equal(name, LayoutTemplates.ObjectNameOf(LayoutCatalog.TemplateOf(name)));
    }

    [Fact]
    public void The_designer_draws_the_same_layout_every_time_from_its_seed()
    {
        // Steps of 13 take a sample, levels 1, 14, 27 and so on, instead of designing every
        // layout.
        for (int level = 1; level <= ClawRules.LayoutCount; level += 13)
        {
            int goal = LayoutDesigner.FirstGoal(level);
            // Designs are compared as written text, so a difference in any written value shows.
            // The last argument is the seed: 2 twice gives the same text, 1 and 2 give different
            // ones.
            Assert.Equal(LayoutFiles.Write(LayoutDesigner.Design(level, goal, 2)), LayoutFiles.Write(LayoutDesigner.Design(level, goal, 2)));
            Assert.NotEqual(LayoutFiles.Write(LayoutDesigner.Design(level, goal, 1)), LayoutFiles.Write(LayoutDesigner.Design(level, goal, 2)));
        }
    }

    [Fact]
    public void A_written_layout_reads_back_the_same()
    {
        var layout = LayoutFiles.Read(Resources.Root, 30);
        string text = LayoutFiles.Write(layout);
        // The committed file must match the writer's output character for character. A file edited
        // by hand with other spacing or number formatting fails here even if its content is right.
        Assert.Equal(File.ReadAllText(LayoutFiles.PathOf(Resources.Root, 30)), text);
        var again = ClawBlocks.Platform.Json.GameJson.Deserialize<ClawLayout>(text, "lv30.json");
        Assert.Equal(text, LayoutFiles.Write(again));
    }

    [Fact]
    public void The_start_up_rehearsal_reads_its_layout_on_a_thread_of_its_own()
    {
        // It runs on the warm-up thread, where a throw is swallowed: a sample the reader or the checks
        // refuse would silently bring the first level's stall back.
        Exception? failure = null;
        // An exception that leaves a thread would end the whole test process, so it is caught
        // inside and handed out through the captured variable. Join makes sure the thread is done
        // before that variable is read.
        var run = new Thread(() =>
        {
            try { ClawLayouts.Rehearse(); }
            catch (Exception e) { failure = e; }
        });
        run.Start();
        run.Join();
        Assert.Null(failure);
    }
}
