namespace ClawBlocks.Game;

/// <summary>The templates of the claw level: timer, words, glows, sparkles, result panels, figures and digits.</summary>
public static class MineTemplates
{
    // World units (y up).
    /// <summary>Where the level's bonus label stands, and its text size.</summary>
    static readonly Vector3 bonus_at = new(0f, 0.4f, 0f);
    const int bonus_font = 22;

    /// <summary>The glow behind gold or a gem being reeled in, at half its picture's size.</summary>
    const float glow_scale = 0.5f;

    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        MineArt.DefineLayers();
        SoundsEffect.RegisterTemplate();
        ClawObjects.RegisterTemplates();
        CreatureTemplates.Register();
        Resources.Register("Time", () =>
        {
            var go = new GameObject("Time");
            go.AddComponent<TimeScript>();
            return go;
        });
        Resources.Register("bonus", bonus);
        Resources.Register("prefabs/Dark-BG", () => MineArt.Sprite("Dark-BG", "ui/dark_bg", "UI", 0));
        Resources.Register("prefabs/win", () => lettered(MineArt.Sprite("win", "ui/result/win", "UI", 1), "ui/result/win"));
        Resources.Register("prefabs/lose", () => lettered(MineArt.Sprite("lose", "ui/result/lose", "UI", 1), "ui/result/lose"));
        word("bad", "BAD", new Color(0.78f, 0.82f, 0.88f), 4f, null, 30f, 88f);
        word("great", "GREAT", new Color(0.63f, 1f, 0.5f), 3f, null, 32f, 128f);
        word("perfect", "PERFECT", new Color(1f, 0.96f, 0.5f), 3f, "words/perfect", 34f, 168f);
        word("combo", "COMBO", new Color(1f, 0.69f, 0.94f), -4f, "words/combo", 34f, 138f);
        glow("prefabs/effectGoldBig", "effects/glow_gold_big");
        glow("prefabs/effectGoldNormal", "effects/glow_gold_normal");
        glow("prefabs/effectGoldSmall", "effects/glow_gold_small");
        glow("prefabs/effectGoldGemLove", "effects/glow_gem_love");
        glow("prefabs/effectGoldGemGreen", "effects/glow_gem_green");
        glow("prefabs/effectGoldGemPink", "effects/glow_gem_pink");
        glow("prefabs/effectGoldGem", "effects/glow_gem");
        Resources.Register("prefabs/star1", () => sparkle("star1", "effects/star1").AddComponent<Star>().gameObject);
        Resources.Register("prefabs/star2", () => sparkle("star2", "effects/star2").AddComponent<Star2>().gameObject);
        Resources.Register("prefabs/man", idleFigure);
        Resources.Register("prefabs/manWalk", () =>
        {
            var go = MineArt.Sprite("manWalk", "mine/man/walk_0", "man", 5);
            MineArt.Animate(go, ("walk", "mine/man/walk"));
            return go;
        });
        Resources.AddResolver(moneyPart);
        MenuPauseScript.RegisterTemplate();
    }

    /// <summary>Digits and signs of money numbers: plain sprite objects named after their picture.</summary>
    static Prefab? moneyPart(string path)
    {
        if (!path.StartsWith("money", StringComparison.Ordinal)) return null;
        if (Resources.TryLoad<Sprite>(path) == null) return null;
        return new Prefab(path, () => MineArt.Sprite(path[(path.LastIndexOf('/') + 1)..], path, "money", 20));
    }

    /// <summary>The idle miner at his winch, with every pose of the level.</summary>
    static GameObject idleFigure()
    {
        var go = MineArt.Sprite("man", "mine/man/idle_0", "man", 5);
        go.tag = "man";
        // Animate makes the first pair the default state, so idle must stay first.
        var a = MineArt.Animate(go,
            ("idle", "mine/man/idle"), ("drag_gold", "mine/man/drag_gold"), ("drag_stone", "mine/man/drag_stone"),
            ("crazy", "mine/man/crazy"), ("sad", "mine/man/sad"), ("van_noi_cong", "mine/man/van_noi_cong"),
            ("NemMin", "mine/man/nem_min"), ("NemNC", "mine/man/nem_nc"));
        // Pulling can start from any state, so it need not wait for a reaction to finish.
        a.AddTransition(SpriteAnimator.AnyState, "drag_gold").When("isDragGold", true);
        a.AddTransition(SpriteAnimator.AnyState, "drag_stone").When("isDragStone", true);
        // The isIdle flag ends only the two pulling states; the reactions below go back to idle by
        // themselves after playing.
        foreach (var pulling in new[] { "drag_gold", "drag_stone" }) a.AddTransition(pulling, "idle").When("isIdle", true);
        foreach (var reaction in new[] { "crazy", "sad", "van_noi_cong", "NemMin", "NemNC" }) a.ThenPlay(reaction, "idle");
        return go;
    }

    static GameObject bonus()
    {
        var root = new GameObject("bonus");
        root.transform.position = bonus_at;
        var label = new GameObject("label");
        label.transform.SetParent(root.transform, false);
        var back = MineArt.Sprite("back", "ui/hud/bonus", "Effects", 0);
        back.transform.SetParent(label.transform, false);
        var text = label.AddComponent<TextMesh>();
        text.fontSize = bonus_font;
        text.color = new Color(1f, 0.93f, 0.35f);
        text.outlineColor = new Color(0.25f, 0.12f, 0f);
        text.sortingLayerName = "Effects";
        text.sortingOrder = 1;
        label.AddComponent<Bonus>().label = text;
        return root;
    }

    /// <summary>
    /// A reaction word: lettered at run time in the player's language (its colour, the ink outline and
    /// shadow), turned by <paramref name="tilt"/> degrees counter-clockwise, over its text-free sparkles
    /// when it has some; <paramref name="size"/> and <paramref name="width"/> in canvas pixels.
    /// </summary>
    static void word(string template, string words, Color fill, float tilt, string? sparkles, float size, float width)
        => Resources.Register(template, () =>
        {
            var go = new GameObject(template);
            if (sparkles != null) MineArt.Sprite("sparkles", sparkles, "Effects", 5).transform.SetParent(go.transform, false);
            var letters = new GameObject("word");
            letters.transform.SetParent(go.transform, false);
            letters.transform.localEulerAngles = new Vector3(0f, 0f, tilt);
            var t = letters.AddComponent<TextMesh>();
            t.text = words;
            t.fontSize = size;
            t.maxWidth = width;
            t.color = fill;
            t.outlineColor = Lettering.Ink;
            t.outlineWidth = MathF.Max(1.5f, size * Lettering.OutlineShare);
            t.shadowColor = Lettering.Shadow;
            t.sortingLayerName = "Effects";
            t.sortingOrder = 6;
            go.AddComponent<EmotionalWordScript>();
            return go;
        });

    static void glow(string template, string sprite)
        => Resources.Register(template, () =>
        {
            var go = MineArt.Sprite(template[(template.IndexOf('/') + 1)..], sprite, "Gold", -1);
            go.transform.localScale = new Vector3(glow_scale, glow_scale, 1f);
            go.AddComponent<EffectGold>();
            return go;
        });

    static GameObject sparkle(string name, string sprite)
    {
        var go = MineArt.Sprite(name, sprite, "Effects", 2);
        // Starts at zero size because Star and Star2 grow it by 5 per second up to 1, in about 0.2
        // seconds.
        go.transform.localScale = new Vector3(0f, 0f, 1f);
        return go;
    }

    /// <summary>The panel with the words of its picture lettered on it.</summary>
    static GameObject lettered(GameObject panel, string art)
    {
        Lettering.Panel(panel, art);
        return panel;
    }

    /// <summary>Forgets that the templates were registered, so the next Register puts them in again (over any stand-in).</summary>
    public static void ResetStatics() => registered = false;
}
