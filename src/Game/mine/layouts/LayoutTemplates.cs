namespace ClawBlocks.Game;

/// <summary>
/// Templates that only level layouts place: the breakable rock "mine/objects/break" and the dark wizards'
/// lightning balls "lightningBallBase" and "lightningBallBaseLeft", which circling gold turns around.
/// The balls are plain markers here; a wizard's own ball template, registered first, is kept.
/// </summary>
public static class LayoutTemplates
{
    /// <summary>Template path of the breakable rock.</summary>
    public const string BreakRock = ClawObjects.TemplatePrefix + "break";

    /// <summary>The rock's pass-through circle, world units.</summary>
    public const float BreakRockRadius = 0.36f;

    /// <summary>Names of the two lightning balls.</summary>
    public const string BallRight = "lightningBallBase", BallLeft = "lightningBallBaseLeft";

    /// <summary>
    /// The creatures, hazards and lightning balls a layout may place, each by a template named like its
    /// object. Those not built yet are skipped when a layout is placed; nothing else outside
    /// "mine/objects/" may stand in a layout.
    /// </summary>
    public static readonly IReadOnlySet<string> Creatures = new HashSet<string>(StringComparer.Ordinal)
    {
        "QuyBeo", "quy_nam_cham", "bat", "bat_diamond", "bat_bom", "boom", "Dark_Wizard", "Dark_WizardLeft", "angelItem",
        BallRight, BallLeft,
    };

    /// <summary>
    /// The object name a layout template makes: the catchable's or the rock's name for "mine/objects/" + name,
    /// the template itself for a creature; null for a template no layout may hold.
    /// </summary>
    public static string? ObjectNameOf(string template)
    {
        if (Creatures.Contains(template)) return template;
        if (!template.StartsWith(ClawObjects.TemplatePrefix, StringComparison.Ordinal)) return null;
        string name = template[ClawObjects.TemplatePrefix.Length..];
        return ClawObjects.Kinds.ContainsKey(name) || BreakRock == template ? name : null;
    }

    /// <summary>Registers the rock, and the two balls unless a wizard's own ball templates came first.</summary>
    public static void Register()
    {
        Resources.Register(BreakRock, breakRock);
        if (!Resources.HasTemplate(BallRight)) Resources.Register(BallRight, () => ball(BallRight));
        if (!Resources.HasTemplate(BallLeft)) Resources.Register(BallLeft, () => ball(BallLeft));
    }

    static GameObject breakRock()
    {
        var go = MineArt.Sprite("break", "mine/break_rock", "Gold", 0);
        var whole = Resources.TryLoad<Sprite>("mine/break_rock");
        var a = go.AddComponent<SpriteAnimator>();
        if (whole != null) a.AddState("idle", new[] { whole });
        a.AddAssetState(Break.BreakState, "mine/break_rock/break");
        var frames = SpriteAnimator.LoadFrames("mine/break_rock/break");
        if (frames.Length > 0) a.AddState(Break.DustState, new[] { frames[^1] });
        a.ThenPlay(Break.BreakState, Break.DustState);
        MineArt.Circle(go, BreakRockRadius).isTrigger = true;
        var b = go.AddComponent<Break>();
        b.animation = a;
        return go;
    }

    static GameObject ball(string name)
    {
        var go = MineArt.Sprite(name, "creatures/lightning_ball_0", "Gold", -2);
        MineArt.Animate(go, ("spin", "creatures/lightning_ball"));
        return go;
    }
}
