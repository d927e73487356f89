using ClawBlocks.Platform;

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
