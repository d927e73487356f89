using ClawBlocks.Game;

namespace ClawBlocks.LevelGen;

/// <summary>
/// The bot's judgement: for each swing angle, what the dropped claw would touch first, how long the
/// whole cycle (wait for the swing, drop, reel in) would take, and what it is worth per second, counting
/// the combo a good catch keeps up and the streak a cheap one breaks. Angles are degrees from straight
/// down, positive to the right; times are seconds.
/// </summary>
public sealed class ClawPlanner
{
    /// <summary>The swing turns back at about this angle each side.</summary>
    public const float SwingLimit = 66.7f;

    /// <summary>Angles tried, degrees apart.</summary>
    const float aim_step = 0.25f;

    /// <summary>A drop counts only if it touches the same thing this far either side (the tap lands on a frame).</summary>
    const float aim_margin = 1.2f;

    /// <summary>Seconds a paid number needs to reach the score display before the clock runs out.</summary>
    public const float MoneyFlight = 1.4f;

    /// <summary>Money a mystery bag is expected to bring (one draw in three pays 100 to 600).</summary>
    const int bag_worth = 150;

    /// <summary>What breaking a rock is worth now: its gem takes a second drop.</summary>
    const int rock_worth = 400;

    /// <summary>The swing centre.</summary>
    public Vector2 pivot;

    public ClawPlanner(Vector2 pivot) => this.pivot = pivot;

    /// <summary>One possible drop.</summary>
    public readonly record struct Drop(float angle, int thingId, string name, float wait, float travel, float seconds, float utility);

    /// <summary>
    /// The best drop from here on, or null when nothing worth it can be reached in time. The claw moves
    /// <paramref name="frameStep"/> degrees a frame, so a drop counts only if it is as good that far either side:
    /// some frame then points within the drop's margin.
    /// </summary>
    public Drop? Best(IReadOnlyList<PlanThing> things, float clawAngle, int direction, float swingSpeed, int combo, float secondsLeft, bool spinach, float frameStep)
    {
        Drop? best = null;
        for (float angle = -SwingLimit + 0.5f; angle <= SwingLimit - 0.5f; angle += aim_step)
        {
            var (wait, _) = WaitFor(clawAngle, direction, angle, swingSpeed);
            var d = Evaluate(things, angle, wait, combo, secondsLeft, spinach, aim_margin + frameStep / 2f);
            if (d is Drop drop && (best == null || drop.utility > best.Value.utility)) best = drop;
        }
        return best;
    }

    /// <summary>The drop at <paramref name="angle"/> after <paramref name="wait"/> seconds, or null when it touches nothing reliably or too late.</summary>
    public Drop? Evaluate(IReadOnlyList<PlanThing> things, float angle, float wait, int combo, float secondsLeft, bool spinach, float margin = aim_margin)
    {
        var hit = FirstHit(things, angle, wait, -1);
        if (hit is not var (index, travel)) return null;
        var thing = things[index];
        if (thing.avoid || IsHazard(thing.name)) return null;
        if (FirstHit(things, angle - margin, wait, -1)?.index != index) return null;
        if (FirstHit(things, angle + margin, wait, -1)?.index != index) return null;
        float seconds = wait + travel / wagonController.DropSpeed + travel / ReelSpeed(thing.name, spinach);
        if (seconds > secondsLeft - MoneyFlight) return null;
        float worth = Worth(thing, combo);
        if (!IsGood(thing.name) && FirstHit(things, angle, wait, index) is var (behind, _) && IsGood(things[behind].name))
            worth += 0.5f * Worth(things[behind], combo);
        return new Drop(angle, thing.id, thing.name, wait, travel, seconds, worth / seconds);
    }

    /// <summary>
    /// Index of the first thing the claw's circle touches on a drop at <paramref name="angle"/> that starts
    /// <paramref name="wait"/> seconds from now, and how far the claw travels to it; null when it touches nothing.
    /// </summary>
    public (int index, float travel)? FirstHit(IReadOnlyList<PlanThing> things, float angle, float wait, int skip)
    {
        float rad = angle * MathF.PI / 180f;
        var dir = new Vector2(MathF.Sin(rad), -MathF.Cos(rad));
        int found = -1;
        float nearest = float.MaxValue;
        for (int i = 0; i < things.Count; i++)
        {
            if (i == skip) continue;
            var t = things[i];
            var at = t.at;
            if (t.Moves)
            {
                // Where it will be when the claw gets there: two rounds of guessing are close enough.
                float guess = Vector2.Distance(pivot, at) - ClawGeometry.CatchStart;
                at = t.After(wait + guess / wagonController.DropSpeed);
                guess = Vector2.Dot(at - pivot, dir) - ClawGeometry.CatchStart;
                at = t.After(wait + MathF.Max(0f, guess) / wagonController.DropSpeed);
            }
            var rel = at - pivot;
            float along = Vector2.Dot(rel, dir);
            float perp = MathF.Abs(rel.X * dir.Y - rel.Y * dir.X);
            float reach = t.radius + ClawGeometry.ClawRadius;
            if (perp >= reach) continue;
            float entry = along - MathF.Sqrt(reach * reach - perp * perp);
            if (entry > ClawGeometry.CatchEnd || entry < 0f) continue;
            if (entry < nearest)
            {
                nearest = entry;
                found = i;
            }
        }
        return found < 0 ? null : (found, MathF.Max(0f, nearest - ClawGeometry.CatchStart));
    }

    /// <summary>
    /// Seconds until the swinging claw points at <paramref name="angle"/>, and its direction then
    /// (+1 toward the right); it turns back at the swing limit.
    /// </summary>
    public static (float seconds, int direction) WaitFor(float clawAngle, int direction, float angle, float swingSpeed)
    {
        if (direction > 0)
            return angle >= clawAngle ? ((angle - clawAngle) / swingSpeed, 1) : ((SwingLimit - clawAngle + SwingLimit - angle) / swingSpeed, -1);
        return angle <= clawAngle ? ((clawAngle - angle) / swingSpeed, -1) : ((clawAngle + SwingLimit + angle + SwingLimit) / swingSpeed, 1);
    }

    /// <summary>
    /// What a careful player never drops onto: a barrel or bomb bat (its blast takes the gold around it),
    /// the magnet devil (it holds the claw four seconds) and a dark wizard (the claw bounces off him).
    /// </summary>
    public static bool IsHazard(string name) => name is "boom" or "bat_bom" or "quy_nam_cham" or "Dark_Wizard" or "Dark_WizardLeft";

    /// <summary>A catch that keeps the combo going (normal or big gold, a gem).</summary>
    public static bool IsGood(string name) => name is "normal-gold" or "big-gold" or "gem2" or "gem_love" or "pink-gem" or "green-gem" or "bat_diamond";

    /// <summary>Money the catch brings now, with the combo it adds or the streak it breaks.</summary>
    public static float Worth(PlanThing thing, int combo)
    {
        if (IsGood(thing.name))
        {
            int next = combo + 1;
            return thing.money + (next >= 3 ? next * 100 - 200 : 0);
        }
        if (thing.name == LayoutCatalog.Rock) return rock_worth;
        if (thing.name == "mystery-bag") return bag_worth;
        // Small gold, stones and cheap things end the streak: the next good catch loses its bonus.
        return thing.money - (combo >= 2 ? combo * 100 - 100 : 0);
    }

    /// <summary>Money of a name when the object does not say: the payout table.</summary>
    public static int MoneyOf(string name) => name switch
    {
        "small-gold" or "small-gold_DW" => 100,
        "normal-gold" => 250,
        "big-gold" => 500,
        "gem2" or "gem_love" => Hook.RockGemPay,
        "pink-gem" or "green-gem" or "bat_diamond" => Hook.DiamondPay,
        "small-stone" => Hook.SmallStonePay,
        "big-stone" => Hook.BigStonePay,
        "mystery-bag" => bag_worth,
        "bone" or "skull-dinosaurs" or "bat" => Hook.CheapPay,
        "QuyBeo" => Hook.FatDevilPay,
        _ => 0,
    };

    /// <summary>Reel speed with a name on the claw, units per second (the miner's table; an empty claw is fastest).</summary>
    public static float ReelSpeed(string name, bool spinach)
    {
        float speed = name switch
        {
            "big-stone" => 0.25f,
            "small-stone" => 0.35f,
            "big-gold" => 0.55f,
            "normal-gold" => 0.85f,
            "small-gold" or "small-gold_DW" => 1.2f,
            "gem2" or "gem_love" or "pink-gem" or "green-gem" or "bat_diamond" => 2.5f,
            "mystery-bag" => 2.0f,
            "angelItem" => 0.85f,
            _ => 3.5f,
        };
        if (!spinach) return speed;
        if (name == "big-stone") speed = 0.5f;
        return speed == 3.5f ? speed * 2f : speed * 3f;
    }
}
