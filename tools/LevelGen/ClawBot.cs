using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.LevelGen;

/// <summary>
/// A player for the claw level in the headless host, through the real input: each frame the claw swings
/// idle, it looks at what lies in the mine, picks the drop worth most money per second (see
/// <see cref="ClawPlanner"/>), and taps in the mine when the claw points where that drop should go. It
/// uses no power-up. Each level is played from a fresh run whose score stands at the level's previous target.
/// </summary>
public sealed class ClawBot
{
    /// <summary>Where the bot taps: a canvas point in the mine, clear of every button.</summary>
    public static readonly Vector2 TapAt = new(400f, 440f);

    /// <summary>A level that has not ended after this long (game seconds) is given up.</summary>
    const float give_up_seconds = 120f;

    readonly HeadlessHost host;
    float previousAngle = float.NaN;
    int direction = -1;

    public ClawBot(HeadlessHost host) => this.host = host;

    /// <summary>Told of each drop, when set.</summary>
    public static Action<string>? Trace;

    /// <summary>Drops made so far.</summary>
    public int Drops { get; private set; }

    /// <summary>Plays level <paramref name="level"/> (its own layout) in a fresh host from its previous target, with a seeded random source.</summary>
    public static BotResult PlayFresh(int level, int seed)
    {
        var host = new HeadlessHost();
        host.Backend.Recording = false;
        PlayerPrefs.Store = PlayerPrefsStore.InMemory();
        // The bot has read every creature's first-time tip.
        foreach (var key in tip.Names) PlayerPrefs.SetInt(key, 1);
        ResetRun();
        Rand.Seed(seed);
        GameSetup.RegisterScenes(host.Engine.Scenes);
        var bot = new ClawBot(host);
        return bot.Play(level, LayoutDesigner.StartScore(level));
    }

    /// <summary>Opens level <paramref name="level"/> with the run's score at <paramref name="startScore"/> and plays it to the end.</summary>
    public BotResult Play(int level, int startScore)
    {
        Score.currentLevel = level - 1;
        Score.score = Score.scoreNew = startScore;
        ClawRun.TargetScreenCreated();
        int needed = Score.scoreTargetEndless - startScore;
        host.LoadScene(SceneNames.Levels);
        PlayToEnd();
        return new BotResult(level, needed, Score.score - startScore, Drops, TimeScript.isWin && Score.score >= Score.scoreTargetEndless);
    }

    /// <summary>Plays the running level until its result is up (or the give-up time).</summary>
    public void PlayToEnd()
    {
        int frames = (int)(give_up_seconds / host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            var timer = TimeScript.Instance;
            if (TimeScript.paused && timer != null && timer.getTime() <= 0) return;
            Step();
            host.Frame();
        }
    }

    /// <summary>Looks at the level before a frame and taps when the claw points at the best drop.</summary>
    public void Step()
    {
        var miner = wagonController.Instance;
        var claw = Hook.Instance;
        var timer = TimeScript.Instance;
        if (miner == null || claw == null || timer == null || TimeScript.paused || ControllerApplication.delay > 0f) return;
        var pivot = new Vector2(miner.transform.position.X, miner.transform.position.Y);
        var c = claw.transform.position;
        float angle = ClawGeometry.AngleOf(pivot, new Vector2(c.X, c.Y));
        if (!float.IsNaN(previousAngle) && MathF.Abs(angle - previousAngle) > 1e-4f) direction = angle > previousAngle ? 1 : -1;
        previousAngle = angle;
        if (wagonController.isDragDown || wagonController.isDragUp || wagonController.DelayDraged || wagonController.isMove) return;
        if (EngineObject.Alive(claw.goldDraged) || host.Input.Busy) return;

        var things = Observe(claw);
        if (things.Count == 0) return;
        var planner = new ClawPlanner(pivot);
        float left = timer.getTime() - timer.t;
        float speed = wagonController.SwingSpeedFor(timer.getTime());
        bool spinach = InstanceItem.SpinachActive;
        var now = planner.Evaluate(things, angle, 0f, Hook.countCombo, left, spinach);
        if (now is not ClawPlanner.Drop here) return;
        var best = planner.Best(things, angle, direction, speed, Hook.countCombo, left, spinach, speed * host.FrameTime);
        // Drop when what the claw points at now is the best thing to take (or as good as the best).
        if (best is ClawPlanner.Drop b && b.thingId != here.thingId && here.utility < b.utility * 0.999f) return;
        host.Input.Tap(TapAt.X, TapAt.Y);
        Drops++;
        Trace?.Invoke($"{left,5:0.0}s left: drop at {angle,6:0.0}° for {here.name} ({here.travel:0.00} away), combo {Hook.countCombo}, score {Score.scoreNew}");
    }

    /// <summary>What saving a nugget from a fat devil's mouth is worth beyond its money.</summary>
    const int rescue_bonus = 100;

    /// <summary>How much wider a wandering devil is taken to be: its drift turns every second.</summary>
    const float wander_margin = 0.2f;

    /// <summary>What a careful player makes of a heart: worth the thefts it stops when thieves come.</summary>
    const int heart_worth = 300;

    /// <summary>
    /// What lies in the mine: every catchable (a flying bat with its flight, gold in a fat devil's mouth
    /// worth its rescue too), unbroken rock and circling gold with its centre, and the creatures the claw
    /// may touch: fat and magnet devils on their way, wizards still guarding, barrels, bomb bats and the
    /// heart (worth taking when thieves come and the angel has none yet).
    /// </summary>
    public static List<PlanThing> Observe(Hook claw)
    {
        var things = new List<PlanThing>();
        int id = 0;
        var eaten = new HashSet<GameObject>();
        foreach (var devil in EngineObject.FindObjectsOfType<QuyBeo>())
            if (devil.isEat && devil.o != null) eaten.Add(devil.o);
        foreach (var tag in ControllerApplication.CatchTags)
            foreach (var go in GameObject.FindGameObjectsWithTag(tag))
            {
                if (carried(go, claw) || go.GetComponent<CircleCollider2D>() is not CircleCollider2D circle) continue;
                int money = go.GetComponent<StarForGold>()?.getMoney() ?? ClawPlanner.MoneyOf(go.name);
                if (eaten.Contains(go)) money += rescue_bonus;
                Vector2? centre = null;
                if (go.GetComponent<gold>() is gold g && !g.isDrag) centre = flat(g.point);
                else if (go.GetComponent<gold_left>() is gold_left gl && !gl.isDrag) centre = flat(gl.point);
                var velocity = go.GetComponent<BatController>() is BatController bat ? flight(bat) : Vector2.Zero;
                things.Add(new PlanThing(id++, go.name, flat(go.transform.position), circle.radius * go.transform.lossyScale.X, money, centre, velocity));
            }
        foreach (var rock in EngineObject.FindObjectsOfType<Break>())
        {
            if (rock.isBreak || rock.GetComponent<CircleCollider2D>() is not CircleCollider2D circle) continue;
            things.Add(new PlanThing(id++, LayoutCatalog.Rock, flat(rock.transform.position), circle.radius * rock.transform.lossyScale.X, 0));
        }
        foreach (var devil in EngineObject.FindObjectsOfType<QuyBeo>())
        {
            if (carried(devil.gameObject, claw)) continue;
            // A devil sitting at its meal is an easy catch that saves the gold; a walking one wanders too
            // much to aim at, so the claw keeps clear of it.
            bool sitting = devil.isEat && !devil.move;
            var v = devil.isEat ? Vector2.Zero : flat(devil.transform.TransformDirection(new Vector3(-1f, devil.r, 0f) * 0.4f));
            var seen = creature(id++, devil.gameObject, v, sitting ? Hook.FatDevilPay + rescue_bonus : 0);
            things.Add(sitting ? seen : seen with { avoid = true, radius = seen.radius + wander_margin });
        }
        foreach (var magnet in EngineObject.FindObjectsOfType<QuyNamCham>())
        {
            var v = magnet.move ? flat(magnet.transform.TransformDirection(new Vector3(1f, magnet.r, 0f) * 0.4f)) : Vector2.Zero;
            var seen = creature(id++, magnet.gameObject, v);
            things.Add(seen with { radius = seen.radius + wander_margin });
        }
        foreach (var wizard in EngineObject.FindObjectsOfType<DarkWizard>())
        {
            if (wizard.GetComponent<Collider2D>() is not Collider2D body || body.isTrigger) continue;
            things.Add(new PlanThing(id++, wizard.name, flat(wizard.transform.position), LayoutCatalog.RadiusOf(wizard.name) ?? 0.45f, 0));
        }
        foreach (var bat in EngineObject.FindObjectsOfType<BatController>())
            if (bat.name == "bat_bom") things.Add(creature(id++, bat.gameObject, flight(bat)));
        bool thieves = EngineObject.FindObjectOfType<QATManager>() is QATManager q && (q.isQuy || q.is2Quy)
            && !ThienThan.heart && GameObject.Find(ThienThan.ObjectName) != null;
        foreach (var c in EngineObject.FindObjectsOfType<CircleCollider2D>())
        {
            var go = c.gameObject;
            if (carried(go, claw)) continue;
            if (go.name == "boom") things.Add(creature(id++, go, Vector2.Zero));
            else if (go.name == HeartAngel.ObjectName && go.GetComponent<HeartAngel>() is HeartAngel heart && !heart.isDrag)
                things.Add(creature(id++, go, Vector2.Zero, thieves ? heart_worth : 1));
        }
        return things;
    }

    /// <summary>A bat's velocity: along its facing while it crosses, none while it waits or when it is frozen.</summary>
    static Vector2 flight(BatController bat)
        => bat.delay > 0f || bat.animator == null || !bat.animator.GetBool("isFly") ? Vector2.Zero
            : flat(bat.transform.TransformDirection(new Vector3(-BatController.Speed, 0f, 0f)));

    static PlanThing creature(int id, GameObject go, Vector2 velocity, int money = 0)
    {
        var circle = go.GetComponent<CircleCollider2D>();
        float radius = circle != null ? circle.radius * go.transform.lossyScale.X : LayoutCatalog.RadiusOf(go.name) ?? 0.3f;
        return new PlanThing(id, go.name, flat(go.transform.position), radius, money, null, velocity);
    }

    /// <summary>Puts the claw game's shared state back to a fresh app start.</summary>
    public static void ResetRun() => ClawRun.ResetToAppStart();

    static bool carried(GameObject go, Hook claw)
    {
        for (var t = go.transform.parent; t != null; t = t.parent)
            if (t == claw.transform) return true;
        return false;
    }

    static Vector2 flat(Vector3 v) => new(v.X, v.Y);
}
