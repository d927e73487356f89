using ClawBlocks.Game;

namespace ClawBlocks.LevelGen;

/// <summary>
/// Designs the 60 claw layouts as a difficulty curve. Level N asks for the money between its target and
/// the one before (the score carries over). Its layout always holds catchable money of at least
/// <see cref="MoneyFloor"/> times that (bags at their expected value, no end-of-mine bonus, no combos), so
/// a win never rests on the bonus; creatures are placed on top of that. It is filled with gold, gems and
/// bags, with stones put in front of them, until the paper play of <see cref="LayoutEstimator"/> brings a
/// goal; where the money floor makes the mine richer than the goal, more stones go in the way until the
/// paper play comes down to it. Early layouts hold plenty of shallow gold; later ones deeper, heavier gold,
/// more stones, gems, bags and breakable rocks, and the creatures arrive level by level. Each layout draws
/// from its own seeded generator, so the files are the same on every run.
/// </summary>
public static class LayoutDesigner
{
    /// <summary>What the paper play should bring at first, as a multiple of what the level asks: first level, last level.</summary>
    public const float FirstMargin = 1.7f, LastMargin = 1.2f;

    /// <summary>
    /// What the bot should earn beyond what a level asks, as a share of it, at its worst over the
    /// calibration seeds: the band accepted at the first level and at the last (it narrows in between).
    /// </summary>
    public const float FirstBotMarginLow = 0.6f, FirstBotMarginHigh = 0.9f, LastBotMarginLow = 0.1f, LastBotMarginHigh = 0.25f;

    /// <summary>The band of bot margins (worst over seeds) a level is designed for, low and high.</summary>
    public static (float low, float high) BotMarginBandFor(int level)
    {
        float t = (level - 1) / (ClawRules.LayoutCount - 1f);
        float theft = TheftAllowanceFor(level) / (float)Needed(level);
        return (FirstBotMarginLow + (LastBotMarginLow - FirstBotMarginLow) * t + theft, FirstBotMarginHigh + (LastBotMarginHigh - FirstBotMarginHigh) * t + theft);
    }

    /// <summary>Money a thief may take in one run beyond what the calibration saw: two waves' thefts.</summary>
    public const int TheftAllowancePerThief = 2 * QuyAnTrom.Theft;

    /// <summary>The extra margin a level robbed by thieves is designed with, in money.</summary>
    public static int TheftAllowanceFor(int level)
    {
        var (left, right) = QATManager.ThievesFor(level, true);
        return ((left ? 1 : 0) + (right ? 1 : 0)) * TheftAllowancePerThief;
    }

    /// <summary>The bot margin a level is designed for: the middle of its band.</summary>
    public static float BotMarginFor(int level)
    {
        var (low, high) = BotMarginBandFor(level);
        return (low + high) / 2f;
    }

    /// <summary>Catchable money every layout holds at least, as a multiple of what its level asks.</summary>
    public const float MoneyFloor = 1.3f;

    /// <summary>The catchable money layout <paramref name="level"/> holds at least.</summary>
    public static int MoneyFloorFor(int level) => (int)MathF.Ceiling(Needed(level) * MoneyFloor);

    /// <summary>Most gold, gems, bags, rocks, stones and bones a layout holds; creatures come on top.</summary>
    const int max_objects = 40;

    /// <summary>About how many plain objects fit in the claw's reach (the swing, walls and floor bound it).</summary>
    const int usual_room = 30;

    /// <summary>Stones are added in the way while the paper play brings more than the goal times this.</summary>
    const float block_above = 1.05f;

    /// <summary>Gap kept between objects, world units.</summary>
    const float spacing = 0.05f;

    /// <summary>Levels where each creature first comes.</summary>
    public const int FirstTnt = 7, FirstHeart = 8, FirstRock = 8, FirstFatDevil = 10, FirstBat = 13, FirstDiamondBat = 15,
        FirstBombBat = 18, FirstMagnetDevil = 22, FirstWizard = 26, FirstLeftWizard = 41;

    /// <summary>Radius of the circle circling gold keeps about a lightning ball.</summary>
    public const float OrbitRadius = 0.7f;

    /// <summary>Money level <paramref name="level"/> asks for on top of the score it starts with (level 1 starts a run at 0).</summary>
    public static int Needed(int level) => level == 1 ? ClawRules.Targets[1] : ClawRules.Targets[level] - ClawRules.Targets[level - 1];

    /// <summary>The money a level's score starts from in the bot's run.</summary>
    public static int StartScore(int level) => level == 1 ? 0 : ClawRules.Targets[level - 1];

    /// <summary>The paper-play margin of a level.</summary>
    public static float MarginFor(int level) => FirstMargin + (LastMargin - FirstMargin) * (level - 1) / (ClawRules.LayoutCount - 1f);

    /// <summary>
    /// Designs layout <paramref name="level"/> to bring <paramref name="goal"/> money on paper; each
    /// <paramref name="variant"/> draws the objects afresh.
    /// </summary>
    public static ClawLayout Design(int level, int goal, int variant = 0)
    {
        var d = new Draft(level, variant);
        d.PlaceCreatures();
        d.PlaceJunk();
        d.FillTo(goal, MoneyFloorFor(level));
        d.BlockTo(goal);
        return d.Layout;
    }

    /// <summary>The paper goal a level starts from.</summary>
    public static int FirstGoal(int level) => (int)(Needed(level) * MarginFor(level));

    /// <summary>One layout being drawn.</summary>
    sealed class Draft
    {
        readonly int level;
        readonly float t;
        readonly Random rng;
        readonly Vector2 pivot;
        readonly List<(Vector2 at, float r, Vector2? centre)> taken = new();
        public readonly ClawLayout Layout;
        int valuables;

        /// <summary>Catchables, rocks, stones and bones placed (creatures and balls not counted).</summary>
        int plain;

        /// <summary>Catchable money placed so far (see <see cref="LayoutCatalog.ExpectedMoney"/>).</summary>
        int money;

        public Draft(int level, int variant)
        {
            this.level = level;
            t = (level - 1) / (ClawRules.LayoutCount - 1f);
            rng = new Random(7919 * level + 104729 * variant + 17);
            pivot = ClawGeometry.Pivot(level);
            Layout = new ClawLayout { layout = level };
        }

        public void PlaceCreatures()
        {
            if (level >= FirstWizard && level % 3 != 0) wizard(right: true);
            if (level >= FirstLeftWizard && level % 3 == 1) wizard(right: false);
            if (level >= FirstTnt) repeat(1 + (level >= 20 ? 1 : 0) + (level >= 40 ? 1 : 0), () => anywhere("boom", 1.6f, 3.6f));
            if (level >= FirstHeart && level % 4 == 0) anywhere("angelItem", 1.4f, 3.4f);
            if (level >= FirstFatDevil) repeat(level >= 35 ? 2 : 1, () => anywhere("QuyBeo", 1.8f, 3.5f));
            if (level >= FirstBat) side("bat");
            if (level >= FirstDiamondBat && level % 2 == 1) side("bat_diamond");
            if (level >= FirstBombBat && level % 2 == 0) side("bat_bom");
            if (level >= FirstMagnetDevil) repeat(level >= 45 ? 2 : 1, () => anywhere("quy_nam_cham", 1.8f, 3.4f));
        }

        /// <summary>A bone or two (worth 2, and they end a streak) from level 2 on.</summary>
        public void PlaceJunk()
        {
            if (level >= 2) repeat(1 + rng.Next(2), () => anywhere(rng.Next(3) == 0 ? "skull-dinosaurs" : "bone", 1.2f, 3.8f));
        }

        /// <summary>Stones a layout gets for each valuable while it is filled.</summary>
        float stonesPerValuable => (0.15f + 0.5f * t) / (1f + richness);

        /// <summary>
        /// How far a level asks beyond what thirty plain objects bring (0 up to 3000 asked): the mine has room
        /// for about thirty objects, so a rich level gets more gems and fewer stones.
        /// </summary>
        float richness => MathF.Max(0f, Needed(level) / 3000f - 1f);

        /// <summary>
        /// Adds gold and gems, with stones in front of some, until the layout holds <paramref name="floor"/>
        /// catchable money and its paper play brings <paramref name="goal"/>.
        /// </summary>
        public void FillTo(int goal, int floor)
        {
            float stoneDebt = 0f;
            while (plain < max_objects)
            {
                if (!valuable(floor)) break;
                // Stones wait until the money floor is in: in a crowded late mine they would take its room.
                if (money < floor) continue;
                stoneDebt += stonesPerValuable;
                while (stoneDebt >= 1f && plain < max_objects)
                {
                    stoneDebt -= 1f;
                    stoneInFront();
                }
                if (valuables >= (level <= 10 ? 4 : 1) && money >= floor && LayoutEstimator.Estimate(Layout, level) >= goal) return;
            }
        }

        /// <summary>Puts stones in front of the valuables while the paper play brings clearly more than <paramref name="goal"/>.</summary>
        public void BlockTo(int goal)
        {
            while (plain < max_objects && LayoutEstimator.Estimate(Layout, level) > goal * block_above)
                if (!stoneInFront()) return;
        }

        bool valuable(int floor)
        {
            // When the room left would not hold the money the layout still needs at the usual mix, the
            // richest things come first.
            int slotsLeft = (int)((usual_room - plain) / (1f + stonesPerValuable));
            bool rich = money < floor && floor - money > 330 * Math.Max(1, slotsLeft);

            float small = 0.30f - 0.15f * t, normal = 0.40f - 0.15f * t, big = 0.22f + 0.13f * t;
            float gem = level >= 4 ? (0.08f + 0.12f * t) * (1f + 2f * richness) : 0f;
            float bag = level >= 4 ? 0.07f : 0f;
            float rock = level >= FirstRock ? 0.05f + 0.07f * t : 0f;
            if (rich) small = normal = bag = rock = 0f;
            if (rich && level >= 4) gem = MathF.Max(gem, big);
            float pick = (float)rng.NextDouble() * (small + normal + big + gem + bag + rock);
            float shallow = 1.1f + 1.3f * t, deep = 2.5f + 1.4f * t;
            var (name, near, far) = (pick -= small) < 0f ? ("small-gold", 1.0f, 3.8f)
                : (pick -= normal) < 0f ? ("normal-gold", shallow, deep)
                : (pick -= big) < 0f ? ("big-gold", shallow + 0.4f, deep + 0.4f)
                : (pick -= gem) < 0f ? (rng.Next(2) == 0 ? "pink-gem" : "green-gem", 2.4f, 3.9f)
                : (pick -= bag) < 0f ? ("mystery-bag", 1.8f, 3.8f)
                : (LayoutCatalog.Rock, 2.2f, 3.7f);
            // Where its own depth is full, anywhere in reach; then a small nugget in any gap.
            bool ok = anywhere(name, near, far) || anywhere(name, 1.0f, 3.95f, 200) || anywhere("small-gold", 1.0f, 3.95f, 200);
            if (ok) valuables++;
            return ok;
        }

        /// <summary>A stone on the line from the winch to one of the valuables, a little short of it (else anywhere); false when there is no room.</summary>
        bool stoneInFront()
        {
            string name = rng.NextDouble() < 0.35 + 0.4 * t ? "big-stone" : "small-stone";
            float r = LayoutCatalog.RadiusOf(name)!.Value;
            var targets = Layout.objects.Where(e => e.ObjectName is "normal-gold" or "big-gold" or "pink-gem" or "green-gem" && e.orbit == LayoutOrbit.None).ToList();
            for (int tries = 0; tries < 60 && targets.Count > 0; tries++)
            {
                var goal = targets[rng.Next(targets.Count)];
                var to = new Vector2(goal.x, goal.y) - pivot;
                float f = 0.5f + 0.3f * (float)rng.NextDouble();
                var side = Vector2.Normalize(new Vector2(-to.Y, to.X)) * ((float)rng.NextDouble() - 0.5f) * 0.5f;
                if (tryPlace(name, pivot + to * f + side, r)) return true;
            }
            // The mine is crowded by then: anywhere in reach, and a small stone where a big one does not fit.
            return anywhere(name, 1.2f, 3.95f, 200) || anywhere("small-stone", 1.2f, 3.95f, 200);
        }

        void wizard(bool right)
        {
            float s = right ? 1f : -1f;
            var ball = new Vector2(1.9f * s, -1.2f);
            string ballName = right ? LayoutTemplates.BallRight : LayoutTemplates.BallLeft;
            add(right ? "Dark_Wizard" : "Dark_WizardLeft", new Vector2(3.05f * s, -0.5f), LayoutOrbit.None);
            add(ballName, ball, LayoutOrbit.None);
            taken.Add((ball, OrbitRadius + 0.2f, null));
            var orbit = right ? LayoutOrbit.Right : LayoutOrbit.Left;
            for (int i = 0; i < 3; i++)
            {
                float a = (90f + 120f * i) * MathF.PI / 180f;
                // The right wizard's later golds include a gem; the left one keeps plain wizard gold.
                string name = right && level >= 35 && i == 0 ? (level % 2 == 0 ? "pink-gem" : "green-gem") : "small-gold_DW";
                add(name, ball + OrbitRadius * new Vector2(MathF.Cos(a), MathF.Sin(a)), orbit);
            }
        }

        void side(string name)
        {
            float s = rng.Next(2) == 0 ? -1f : 1f;
            for (int tries = 0; tries < 30; tries++)
                if (tryPlace(name, new Vector2(s * (2.6f + 0.6f * (float)rng.NextDouble()), -1.2f + 1.3f * (float)rng.NextDouble()), LayoutCatalog.RadiusOf(name)!.Value)) return;
        }

        bool anywhere(string name, float near, float far, int attempts = 60)
        {
            float r = LayoutCatalog.RadiusOf(name)!.Value;
            for (int tries = 0; tries < attempts; tries++)
            {
                float angle = (-60f + 120f * (float)rng.NextDouble()) * MathF.PI / 180f;
                float dist = near + (far - near) * (float)rng.NextDouble();
                if (tryPlace(name, pivot + dist * new Vector2(MathF.Sin(angle), -MathF.Cos(angle)), r)) return true;
            }
            return false;
        }

        bool tryPlace(string name, Vector2 at, float r)
        {
            at = new Vector2(MathF.Round(at.X, 2), MathF.Round(at.Y, 2));
            if (!ClawGeometry.InsideMine(level, at, r) || !ClawGeometry.WithinReach(level, at)) return false;
            foreach (var (o, or, centre) in taken)
                if (Vector2.Distance(o, at) < or + r + spacing) return false;
            add(name, at, LayoutOrbit.None);
            return true;
        }

        void add(string name, Vector2 at, LayoutOrbit orbit)
        {
            at = new Vector2(MathF.Round(at.X, 2), MathF.Round(at.Y, 2));
            // Stones, bones and rocks lie at a slant for variety (their circles do not turn).
            float turn = name is "small-stone" or "big-stone" or "bone" or "skull-dinosaurs" or LayoutCatalog.Rock
                ? MathF.Round(-35f + 70f * (float)rng.NextDouble()) : 0f;
            Layout.objects.Add(new ClawLayoutEntry { template = LayoutCatalog.TemplateOf(name), x = at.X, y = at.Y, rotation = turn, orbit = orbit });
            if (orbit == LayoutOrbit.None) taken.Add((at, LayoutCatalog.RadiusOf(name)!.Value, null));
            if (!LayoutCatalog.IsOther(name)) plain++;
            money += LayoutCatalog.ExpectedMoney(name);
        }

        static void repeat(int times, Func<bool> place)
        {
            for (int i = 0; i < times; i++) place();
        }
    }
}
