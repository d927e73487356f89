using System.Reflection;
using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using ClawBlocks.Tests.Game.Menu;
using ClawBlocks.Tests.Game.Puzzle;
using Plumtree.Game.Common;
using Plumtree.Game.Popups;
using Plumtree.Game.Scenes;
using Plumtree.Game.UI;

namespace ClawBlocks.Tests.Game.UI;

/// <summary>What a laid-out element is to a player: words, something to press, or a picture or panel.</summary>
public enum ElementKind
{
    Text,
    Button,
    Picture,
}

/// <summary>
/// One drawn element of a screen: its box on the canvas, its words (texts only; <see cref="measuredWidth"/>
/// is the width the backend measured for them), the object that drew it and its place in the drawing order.
/// </summary>
public sealed record Element(ElementKind kind, string label, Rect box, float measuredWidth, GameObject? owner, int order)
{
    /// <summary>The owner's path from its root ("StartGamePopup/Panel/Play"), or "(engine)" for drawing no object owns.</summary>
    public string ownerPath => ScreenWalk.PathOf(owner);

    public override string ToString() => kind switch
    {
        ElementKind.Text => "text \"" + label + "\" (" + ownerPath + ")",
        ElementKind.Button => "button " + ownerPath + (label.Length > 0 ? " [" + label + "]" : ""),
        _ => "picture " + label + " (" + ownerPath + ")",
    } + " at " + (int)box.x + "," + (int)box.y + " " + (int)box.width + "×" + (int)box.height;
}

/// <summary>The elements one frame of a screen drew, in drawing order.</summary>
public sealed record ScreenLayout(string screen, IReadOnlyList<Element> elements)
{
    public IEnumerable<Element> Texts => elements.Where(e => e.kind == ElementKind.Text);

    public IEnumerable<Element> Buttons => elements.Where(e => e.kind == ElementKind.Button);

    /// <summary>The texts whose words contain <paramref name="words"/>.</summary>
    public IEnumerable<Element> TextsWith(string words) => Texts.Where(t => t.label.Contains(words, StringComparison.Ordinal));
}

/// <summary>
/// Opens every screen and popup of both games headless, each from a fresh app start, lets it settle
/// and returns what its frame drew (texts with their boxes and measured widths, buttons and pictures,
/// each with the object that drew it).
/// </summary>
public static class ScreenWalk
{
    /// <summary>Seconds a screen is given to finish sliding, zooming and fading in.</summary>
    public const float SettleSeconds = 2f;

    /// <summary>Elements fainter than this are not seen by a player.</summary>
    public const float VisibleAlpha = 0.1f;

    /// <summary>The screens, by name, each opened from a fresh start in English (true) or Vietnamese.</summary>
    public static readonly IReadOnlyDictionary<string, Func<bool, ScreenLayout>> Screens = new Dictionary<string, Func<bool, ScreenLayout>>
    {
        ["hub"] = claw("hub", h => h.Host.LoadScene(SceneNames.HomeScene)),
        ["hub settings"] = claw("hub settings", h =>
        {
            h.Host.LoadScene(SceneNames.HomeScene);
            h.Host.Frame();
            EngineObject.FindObjectOfType<HomeScene>()!.OnSettings();
        }),
        ["lucky spin"] = claw("lucky spin", h =>
        {
            h.Host.LoadScene(SceneNames.HomeScene);
            h.Host.Frame();
            MainController.GetInstance().ShowPopupLuckySpin();
        }),
        ["claw menu"] = claw("claw menu", h => h.OpenMenu()),
        ["claw settings"] = claw("claw settings", h =>
        {
            h.OpenMenu();
            ClawDialogs.Spawn("Setting");
        }),
        ["claw help"] = claw("claw help", h =>
        {
            h.OpenMenu();
            ClawDialogs.Spawn("Setting");
            h.Host.RunSeconds(1f);
            ClawDialogs.Spawn("Help");
        }),
        ["claw info"] = claw("claw info", h =>
        {
            h.OpenMenu();
            ClawDialogs.Spawn("Setting");
            h.Host.RunSeconds(1f);
            ClawDialogs.Spawn("Info");
        }),
        ["diamonds panel"] = claw("diamonds panel", h =>
        {
            h.OpenMenu();
            ClawDialogs.Spawn("coin", ClawDialogs.CoinPanelAt);
        }),
        ["shop"] = claw("shop", h =>
        {
            Score.currentLevel = 2;
            h.Host.LoadScene("Shop");
        }),
        ["shop, not enough money"] = claw("shop, not enough money", h =>
        {
            Score.currentLevel = 2;
            h.Host.LoadScene("Shop");
            h.Host.RunSeconds(SettleSeconds);
            Score.score = Score.scoreNew = 0;
            var priced = EngineObject.FindObjectsOfType<itemController>().First(i => ShopPrices.Of(itemController.KindOf(i.name)!) > 0);
            h.TapOn(priced.gameObject);
        }, settle: 0.5f),
        ["target"] = claw("target", h =>
        {
            Score.currentLevel = 2;
            Score.scoreTargetEndless = ClawRules.TargetFor(2);
            h.Host.LoadScene("Target");
        }),
        ["handbook"] = claw("handbook", h => h.Host.LoadScene("Handbook")),
        ["claw level"] = claw("claw level", h => h.OpenLevel(2)),
        ["claw pause"] = claw("claw pause", h =>
        {
            h.OpenLevel(2);
            h.Host.Input.Key(KeyCode.P);
        }),
        ["claw creature tip"] = claw("claw creature tip", h =>
        {
            h.OpenLevel(2);
            PlayerPrefs.DeleteKey(ClawKeys.TipQuyAnTrom);
            Tips.ShowOnce(ClawKeys.TipQuyAnTrom, Vector3.Zero, true, Tips.Shimmer.Golden);
        }, settle: 1f),
        ["claw win"] = claw("claw win", h =>
        {
            h.OpenLevel(2);
            h.EndLevel(win: true);
        }),
        ["claw loss"] = claw("claw loss", h =>
        {
            h.OpenLevel(2);
            h.EndLevel(win: false);
        }),
        ["level list"] = puzzle("level list", p => p.Host.LoadScene(SceneNames.LevelSelect)),
        ["level start popup"] = puzzle("level start popup", p =>
        {
            p.Host.LoadScene(SceneNames.LevelSelect);
            p.Host.Frame();
            EngineObject.FindObjectOfType<Plumtree.Core.BaseScene>()!
                .OpenPopup<StartGamePopup>(StartGamePopup.Path, s => s.LoadLevelData(1));
        }),
        ["puzzle level"] = puzzle("puzzle level", p => p.Open(1)),
        ["puzzle exit popup"] = puzzle("puzzle exit popup", p => p.Open(1).OpenPopup<ExitGamePopup>(ExitGamePopup.Path)),
        ["puzzle settings popup"] = puzzle("puzzle settings popup", p => p.Open(1).OnSettingsButton()),
        ["puzzle win popup"] = puzzle("puzzle win popup", p =>
        {
            var s = p.Open(1);
            s.UpdateScore(s.level.score2 + 10);
            s.OpenWinPopup();
        }),
        ["puzzle lose popup"] = puzzle("puzzle lose popup", p => p.Open(1).OpenLosePopup()),
        ["puzzle no-moves popup"] = puzzle("puzzle no-moves popup", p =>
        {
            var s = p.Open(1);
            s.OpenPopup<NoMovesOrTimePopup>(NoMovesOrTimePopup.Path, n => n.SetGameScene(s));
        }),
        ["puzzle booster popup"] = puzzle("puzzle booster popup", p =>
        {
            var s = p.Open(1);
            PlayerPrefs.SetInt(PuzzleKeys.NumBoosters(BoosterType.Dynamite), 3);
            var button = EngineObject.FindObjectsOfType<BuyBoosterButton>().First(b => b.boosterType == BoosterType.Dynamite);
            s.OpenPopup<BuyBoostersPopup>(BuyBoostersPopup.Path, b => b.SetBooster(s, button));
        }),
    };

    static Func<bool, ScreenLayout> claw(string name, Action<ClawMenuHarness> open, float settle = SettleSeconds)
        => english => inLanguage(english, () =>
        {
            using var h = new ClawMenuHarness();
            Language.language = english;
            open(h);
            h.Host.RunSeconds(settle);
            return Capture(name, h.Host.Backend);
        });

    static Func<bool, ScreenLayout> puzzle(string name, Action<PuzzleSceneHarness> open)
        => english => inLanguage(english, () =>
        {
            var p = new PuzzleSceneHarness();
            Language.language = english;
            // The app-wide objects, with the snow the level list leaves falling.
            MainController.GetInstance().ShowSnow(true);
            open(p);
            p.Host.RunSeconds(SettleSeconds);
            return Capture(name, p.Host.Backend);
        });

    /// <summary>Walks a screen with the language chosen, and leaves English chosen after, as an app start has it.</summary>
    static ScreenLayout inLanguage(bool english, Func<ScreenLayout> walk)
    {
        try { return walk(); }
        finally { Language.language = true; }
    }

    /// <summary>The elements of the last frame the backend drew.</summary>
    public static ScreenLayout Capture(string screen, RecordingRenderBackend backend)
    {
        var list = new List<Element>();
        int order = 0;
        foreach (var c in backend.LastFrame)
        {
            order++;
            if (c.color.a < VisibleAlpha || c.kind == DrawKind.Line) continue;
            switch (c.kind)
            {
                case DrawKind.Text:
                    if (string.IsNullOrWhiteSpace(c.what)) continue;
                    list.Add(new Element(ElementKind.Text, c.what, new Rect(c.position.X, c.position.Y, c.size.X, c.size.Y), c.size.X, c.owner, order));
                    break;
                case DrawKind.Rect:
                    list.Add(new Element(kindOf(c.owner), "rect", new Rect(c.position.X, c.position.Y, c.size.X, c.size.Y), 0f, c.owner, order));
                    break;
                case DrawKind.Texture:
                    list.Add(new Element(kindOf(c.owner), c.what, boxOf(c), 0f, c.owner, order));
                    break;
            }
        }
        // The GUI pass's buttons: drawn by the pass, pressed through it.
        foreach (var g in backend.LastControls)
            list.Add(new Element(ElementKind.Button, "gui", g.rect, 0f, g.owner, ++order));
        return new ScreenLayout(screen, list);
    }

    /// <summary>The upright box a texture call covers (turned pictures cover their turned corners' box).</summary>
    static Rect boxOf(DrawCall c)
    {
        var m = c.transform;
        // The centre is the middle of the region; its size follows from the axes the transform maps to.
        var w = c.sourceSize.X;
        var hgt = c.sourceSize.Y;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = Vector2.Transform(Vector2.Zero, m);
        corners[1] = Vector2.Transform(new Vector2(w, 0), m);
        corners[2] = Vector2.Transform(new Vector2(0, hgt), m);
        corners[3] = Vector2.Transform(new Vector2(w, hgt), m);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in corners)
        {
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    static readonly Dictionary<Type, bool> pressable = new();

    static ElementKind kindOf(GameObject? owner)
    {
        if (owner == null) return ElementKind.Picture;
        foreach (var c in owner.GetComponents<Component>())
            if (c is Selectable || (c is Behaviour b && handlesPress(b.GetType()))) return ElementKind.Button;
        return ElementKind.Picture;
    }

    /// <summary>True for behaviours that act on a press of their object (pointer down, up or click).</summary>
    static bool handlesPress(Type t)
    {
        lock (pressable)
        {
            if (pressable.TryGetValue(t, out var known)) return known;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
            bool overrides(string name) => t.GetMethod(name, flags, Type.EmptyTypes)?.DeclaringType is Type d && d != typeof(Behaviour);
            return pressable[t] = overrides("OnPointerDown") || overrides("OnPointerUp") || overrides("OnPointerClick");
        }
    }

    /// <summary>An object's path from its root.</summary>
    public static string PathOf(GameObject? go)
    {
        if (go == null) return "(engine)";
        var names = new List<string>();
        for (var t = go.transform; t != null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>True when <paramref name="ancestor"/> is <paramref name="go"/> or one of its parents.</summary>
    public static bool IsWithin(GameObject? go, GameObject? ancestor)
    {
        if (go == null || ancestor == null) return false;
        for (var t = go.transform; t != null; t = t.parent)
            if (t.gameObject == ancestor) return true;
        return false;
    }
}
