using ClawBlocks.Game;

namespace ClawBlocks.LevelGen;

/// <summary>
/// Designs the 60 claw layouts as a difficulty curve. Level N asks for the money between its target and
/// the one before (the score carries over); its layout is filled with gold, gems and bags, with stones
/// put in front of them, until the paper play of <see cref="LayoutEstimator"/> brings that money times a
/// margin that shrinks from level to level. Early layouts hold plenty of shallow gold; later ones deeper,
/// heavier gold, more stones, gems, bags and breakable rocks, and the creatures arrive level by level.
/// Each layout draws from its own seeded generator, so the files are the same on every run.
/// </summary>
public static class LayoutDesigner
{
    /// <summary>What the paper play should bring at first, as a multiple of what the level asks: first level, last level.</summary>
    public const float FirstMargin = 1.7f, LastMargin = 1.2f;

    /// <summary>What the bot should earn beyond what a level asks, as a share of it: first level, last level.</summary>
    public const float FirstBotMargin = 0.8f, LastBotMargin = 0.15f;

    /// <summary>The bot margin a level is designed for.</summary>
    public static float BotMarginFor(int level) => FirstBotMargin + (LastBotMargin - FirstBotMargin) * (level - 1) / (ClawRules.LayoutCount - 1f);

    /// <summary>Most objects a layout holds.</summary>
    const int max_objects = 40;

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
        d.FillTo(goal);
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

        /// <summary>Adds gold and gems, with stones in front of some, until the paper play brings <paramref name="goal"/>.</summary>
        public void FillTo(int goal)
        {
            float stonesPerValuable = 0.15f + 0.5f * t;
            float stoneDebt = 0f;
            while (Layout.objects.Count < max_objects)
            {
                if (!valuable()) break;
                stoneDebt += stonesPerValuable;
                while (stoneDebt >= 1f && Layout.objects.Count < max_objects)
                {
                    stoneDebt -= 1f;
                    stoneInFront();
                }
                if (valuables >= (level <= 10 ? 4 : 1) && LayoutEstimator.Estimate(Layout, level) >= goal) return;
            }
        }

        bool valuable()
        {
            // A level that asks much gets more gems: the mine has room for about thirty objects.
            float richness = MathF.Max(0f, Needed(level) / 3000f - 1f);
            float small = 0.30f - 0.15f * t, normal = 0.40f - 0.15f * t, big = 0.22f + 0.13f * t;
            float gem = level >= 4 ? (0.08f + 0.12f * t) * (1f + richness) : 0f;
            float bag = level >= 4 ? 0.07f : 0f;
            float rock = level >= FirstRock ? 0.05f + 0.07f * t : 0f;
            float pick = (float)rng.NextDouble() * (small + normal + big + gem + bag + rock);
            float shallow = 1.1f + 1.3f * t, deep = 2.5f + 1.4f * t;
            var (name, near, far) = (pick -= small) < 0f ? ("small-gold", 1.0f, 3.8f)
                : (pick -= normal) < 0f ? ("normal-gold", shallow, deep)
                : (pick -= big) < 0f ? ("big-gold", shallow + 0.4f, deep + 0.4f)
                : (pick -= gem) < 0f ? (rng.Next(2) == 0 ? "pink-gem" : "green-gem", 2.4f, 3.9f)
                : (pick -= bag) < 0f ? ("mystery-bag", 1.8f, 3.8f)
                : (LayoutCatalog.Rock, 2.2f, 3.7f);
            // Where its own depth is full, anywhere in reach; then a small nugget in any gap.
            bool ok = anywhere(name, near, far) || anywhere(name, 1.0f, 3.95f) || anywhere("small-gold", 1.0f, 3.95f);
            if (ok) valuables++;
            return ok;
        }

        /// <summary>A stone on the line from the winch to one of the valuables, a little short of it.</summary>
        void stoneInFront()
        {
            string name = rng.NextDouble() < 0.35 + 0.4 * t ? "big-stone" : "small-stone";
            float r = LayoutCatalog.RadiusOf(name)!.Value;
            var targets = Layout.objects.Where(e => e.ObjectName is "normal-gold" or "big-gold" or "pink-gem" or "green-gem" && e.orbit == LayoutOrbit.None).ToList();
            for (int tries = 0; tries < 30 && targets.Count > 0; tries++)
            {
                var goal = targets[rng.Next(targets.Count)];
                var to = new Vector2(goal.x, goal.y) - pivot;
                float f = 0.5f + 0.3f * (float)rng.NextDouble();
                var side = Vector2.Normalize(new Vector2(-to.Y, to.X)) * ((float)rng.NextDouble() - 0.5f) * 0.5f;
                if (tryPlace(name, pivot + to * f + side, r)) return;
            }
            anywhere(name, 1.2f, 3.6f);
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

        bool anywhere(string name, float near, float far)
        {
            float r = LayoutCatalog.RadiusOf(name)!.Value;
            for (int tries = 0; tries < 60; tries++)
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
            Layout.objects.Add(new ClawLayoutEntry { template = LayoutCatalog.TemplateOf(name), x = at.X, y = at.Y, orbit = orbit });
            if (orbit == LayoutOrbit.None) taken.Add((at, LayoutCatalog.RadiusOf(name)!.Value, null));
        }

        static void repeat(int times, Func<bool> place)
        {
            for (int i = 0; i < times; i++) place();
        }
    }
}
