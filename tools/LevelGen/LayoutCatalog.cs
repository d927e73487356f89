using ClawBlocks.Game;

namespace ClawBlocks.LevelGen;

/// <summary>
/// What a layout may hold: every object name with its category tag (none for creatures and scenery) and
/// its footprint radius in world units, and the template each name is made from. Catchables and the rock
/// are built by the game now; the creatures' templates carry their object names and are placed as soon
/// as they are registered.
/// </summary>
public static class LayoutCatalog
{
    /// <summary>The category tag each catchable name must carry (the payout reads it).</summary>
    public static readonly IReadOnlyDictionary<string, string> RequiredTags = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["small-gold"] = "small-gold", ["normal-gold"] = "normal-gold", ["big-gold"] = "big-gold",
        ["small-gold_DW"] = "small-gold_DW",
        ["gem2"] = "diamond", ["gem_love"] = "diamond", ["pink-gem"] = "diamond", ["green-gem"] = "diamond", ["bat_diamond"] = "diamond",
        ["mystery-bag"] = "mystery-bag", ["small-stone"] = "small-stone", ["big-stone"] = "big-stone",
        ["bat"] = "money2", ["bone"] = "money2", ["skull-dinosaurs"] = "money2",
    };

    /// <summary>Creatures, hazards and scenery a layout places: name → footprint radius. Their template path is their name.</summary>
    public static readonly IReadOnlyDictionary<string, float> Others = new Dictionary<string, float>(StringComparer.Ordinal)
    {
        ["QuyBeo"] = 0.36f, ["quy_nam_cham"] = 0.3f, ["bat"] = 0.27f, ["bat_diamond"] = 0.27f, ["bat_bom"] = 0.27f,
        ["boom"] = 0.27f, ["Dark_Wizard"] = 0.45f, ["Dark_WizardLeft"] = 0.45f, ["angelItem"] = 0.2f,
        [LayoutTemplates.BallRight] = 0.36f, [LayoutTemplates.BallLeft] = 0.36f,
    };

    /// <summary>The breakable rock's name.</summary>
    public const string Rock = "break";

    /// <summary>The template a name is made from.</summary>
    public static string TemplateOf(string name)
        => ClawObjects.Kinds.ContainsKey(name) || name == Rock ? ClawObjects.TemplatePrefix + name : name;

    /// <summary>Footprint radius of a name; null for a name no layout may hold.</summary>
    public static float? RadiusOf(string name)
    {
        if (ClawObjects.Kinds.TryGetValue(name, out var kind)) return kind.radius;
        if (name == Rock) return LayoutTemplates.BreakRockRadius;
        return Others.TryGetValue(name, out var r) ? r : null;
    }

    /// <summary>
    /// Money a mystery bag brings on average: one draw in three is money, 100 to 600 (350 on average);
    /// the other two are a strength potion or dynamite.
    /// </summary>
    public const int BagExpected = 350 / 3;

    /// <summary>
    /// Money a catchable brings on average, without combos: the payout table, a bag at its expected value
    /// and a rock at the gem it leaves; 0 for creatures and names the game does not build as catchables.
    /// </summary>
    public static int ExpectedMoney(string name) => name switch
    {
        "mystery-bag" => BagExpected,
        Rock => Hook.RockGemPay,
        _ when ClawObjects.Kinds.ContainsKey(name) => ClawPlanner.MoneyOf(name),
        _ => 0,
    };

    /// <summary>
    /// The catchable money a layout holds: every catchable and rock at <see cref="ExpectedMoney"/>. The
    /// end-of-mine bonus, combos and creatures are not counted.
    /// </summary>
    public static int CatchableMoney(ClawLayout layout) => layout.objects.Sum(e => ExpectedMoney(e.ObjectName));

    /// <summary>A name is one of the creatures or lightning balls whose templates may come later.</summary>
    public static bool IsOther(string name) => Others.ContainsKey(name) && !ClawObjects.Kinds.ContainsKey(name);
}
