using Plumtree.Game.Common;

namespace ClawBlocks.LevelGen;

/// <summary>
/// Fits a designed level to the curve and to three players: the greedy player's win rate sets how
/// hard its goals are (<see cref="TargetWinRate"/>), the careful player (<see cref="PuzzleSceneBot"/>,
/// playing the real scene) and the stronger player (<see cref="PuzzlePlayers.Strong"/>) must win
/// every play, and the star scores come from what the three scored.
/// </summary>
public static class PuzzleTuner
{
    /// <summary>Tries at most this many versions of a level's goals.</summary>
    public const int MaxRounds = 8;

    /// <summary>Moves or seconds the bot must have left when it wins, by stage.</summary>
    public static int Margin(Level level)
    {
        float d = PuzzleDesigner.Difficulty(PuzzleDesigner.StageOf(level.id));
        bool challenge = level.id > PuzzleKeys.ChallengeBase && level.id <= PuzzleKeys.ChallengeBase + PuzzleKeys.ChallengeCount;
        // a challenge leaves less room than the ordinary levels of its stage
        return Math.Max(1, (int)MathF.Round(level.limit * (0.25f - 0.2f * d) * (challenge ? 0.6f : 1f)));
    }

    /// <summary>Seeds the greedy player plays each level under; its win rate is the share of them it wins.</summary>
    public const int GreedySeeds = 12;

    /// <summary>Seeds the stronger player plays each level under.</summary>
    public const int StrongSeeds = 3;

    /// <summary>The greedy player's seeds for level <paramref name="number"/>.</summary>
    public static IEnumerable<int> GreedySeedsOf(int number) => Enumerable.Range(0, GreedySeeds).Select(k => PuzzleDesigner.BaseSeed + number * 131 + k);

    /// <summary>The stronger player's seeds for level <paramref name="number"/>.</summary>
    public static IEnumerable<int> StrongSeedsOf(int number) => Enumerable.Range(0, StrongSeeds).Select(k => PuzzleDesigner.BaseSeed + number * 137 + 1000 * k);

    /// <summary>
    /// The share of its plays the greedy player should win on level <paramref name="number"/>: from
    /// 92 % at the first level falling to 30 % at the last (the careful player's wins loosen the
    /// hardest levels by some ten points), every fifth level a harder one and the level after it an
    /// easier one; the first three levels are won by anyone; a challenge asks 30 points more than its
    /// stage, the daily puzzle what its stage asks.
    /// </summary>
    public static double TargetWinRate(int number)
    {
        int stage = PuzzleDesigner.StageOf(number);
        double rate = 0.92 - 0.62 * PuzzleDesigner.Difficulty(stage);
        if (PuzzleDesigner.IsChallenge(number)) rate -= 0.3;
        else if (number == PuzzleKeys.DailyLevel) { }
        else if (number <= 3) rate = 1.0;
        else if (number % 5 == 0) rate -= 0.2;
        else if (number % 5 == 1) rate += 0.08;
        return Math.Clamp(rate, 1.0 / GreedySeeds, 1.0);
    }

    /// <summary>The greedy player's plays of a level.</summary>
    public static List<PuzzleSim.Play> GreedyPlays(Level level, GameConfiguration config) =>
        GreedySeedsOf(level.id).Select(seed => PuzzleSim.Run(level, config, seed, PuzzlePlayers.Greedy)).ToList();

    /// <summary>Threads the stronger player's plays of one level share (the machine is shared: 1 unless asked).</summary>
    public static int Workers = 1;

    /// <summary>The stronger player's plays of a level, side by side on <see cref="Workers"/> threads.</summary>
    public static List<PuzzleSim.Play> StrongPlays(Level level, GameConfiguration config)
    {
        var seeds = StrongSeedsOf(level.id).ToArray();
        var plays = new PuzzleSim.Play[seeds.Length];
        Parallel.For(0, seeds.Length, new ParallelOptions { MaxDegreeOfParallelism = Workers },
            k => plays[k] = PuzzleSim.Run(level, config, seeds[k], PuzzlePlayers.Strong(seeds[k])));
        return plays.ToList();
    }

    static double winRate(List<PuzzleSim.Play> plays) => plays.Count(p => p.won) / (double)plays.Count;

    /// <summary>
    /// Fits a designed level: its goals are scaled (and on a level whose goals cannot be raised
    /// further, its limit cut) until the greedy player wins about the share of its plays the curve
    /// asks for, but at least one; then loosened until the careful player (the scene bot) and the
    /// stronger player win every play; then the stars are set from the three players' scores.
    /// </summary>
    /// <summary>Designs tried for one level before the last one is kept whatever its fit.</summary>
    public const int MaxVariants = 4;

    /// <summary>Designs level <paramref name="number"/> and fits it, trying other designs while the fit fails.</summary>
    public static Level DesignAndTune(int number, GameConfiguration config, PuzzleSceneBot bot)
    {
        for (int variant = 0; ; variant++)
        {
            var level = PuzzleDesigner.Design(number, config, variant);
            if (Tune(level, config, bot) || variant == MaxVariants - 1) return level;
        }
    }

    /// <summary>Fits a designed level; false when the careful or the stronger player still loses a play.</summary>
    public static bool Tune(Level level, GameConfiguration config, PuzzleSceneBot bot)
    {
        double target = TargetWinRate(level.id);
        var baseGoals = copy(level.goals);
        int baseLimit = level.limit;
        // the first levels keep the designer's goals or easier ones: they are a first player's levels
        double highest = level.id <= 3 ? 1.0 : 4.0;
        double f = 1.0;
        for (int step = 0; step < 4; step++)
        {
            f = fit(level, config, baseGoals, target, highest, out double rate);
            if (level.id <= 3) break;
            // goals that cannot rise further: a shorter limit; goals as low as they go: a longer one
            if (rate - target >= 0.15 && f >= highest * 0.9) level.limit = Math.Max(5, level.limit * 85 / 100);
            else if (target - rate >= 0.15 && f <= Lowest * 1.1) level.limit = level.limit * 115 / 100;
            else break;
        }
        List<PuzzleSceneBot.Result> careful = new();
        List<PuzzleSim.Play> strong = new();
        bool fits = false;
        for (int round = 0; round < MaxRounds; round++)
        {
            apply(level, baseGoals, f);
            careful = PuzzlePlayReport.Seeds(PuzzlePlayReport.DefaultSeeds).Select(seed => bot.Play(level, seed)).ToList();
            strong = StrongPlays(level, config);
            fits = careful.All(p => p.won && p.left >= 1) && strong.All(p => p.won);
            if (fits) break;
            f *= 0.88;
            // the last rounds give the limit back too
            if (round >= MaxRounds / 2) level.limit += Math.Max(1, baseLimit / 10);
        }
        setStars(level, careful, strong, GreedyPlays(level, config));
        return fits;
    }

    /// <summary>The lowest share of the designed goals a level may ask for.</summary>
    const double Lowest = 0.2;

    /// <summary>The goal factor (at most <paramref name="highest"/>) whose greedy win rate is nearest the target among those won at least once.</summary>
    static double fit(Level level, GameConfiguration config, List<Goal> baseGoals, double target, double highest, out double bestRate)
    {
        double lo = Lowest, hi = highest, best = Math.Min(1.0, highest), bestSeen = -1;
        void tryFactor(double factor)
        {
            apply(level, baseGoals, factor);
            double rate = winRate(GreedyPlays(level, config));
            // a factor the greedy player wins at beats one it never wins at; among those it never wins at, the lowest
            bool better = rate > 0
                ? bestSeen <= 0 || Math.Abs(rate - target) < Math.Abs(bestSeen - target) - 1e-9
                : bestSeen <= 0 && factor < best;
            if (better || bestSeen < 0)
            {
                best = factor;
                bestSeen = rate;
            }
            if (rate > target) lo = factor;
            else hi = factor;
        }
        tryFactor(highest);
        if (bestSeen > target)
        {
            bestRate = bestSeen;
            return best;
        }
        for (int step = 0; step < 9; step++) tryFactor(Math.Sqrt(lo * hi));
        if (bestSeen <= 0) tryFactor(Lowest);
        bestRate = bestSeen;
        return best;
    }

    /// <summary>The base goals scaled by <paramref name="factor"/>, each kept within what the board can give.</summary>
    static void apply(Level level, List<Goal> baseGoals, double factor)
    {
        level.goals.Clear();
        foreach (var goal in copy(baseGoals))
        {
            float f = (float)factor;
            switch (goal)
            {
                case ReachScoreGoal g:
                    g.score = Math.Max(10, round(g.score * f, 10));
                    break;
                case CollectBlockGoal { blockType: BlockType.Ball or BlockType.Stone } g:
                    int onBoard = level.tiles.Count(t => t is BlockTile b && b.type == g.blockType);
                    g.amount = Math.Clamp((int)MathF.Round(g.amount * f), 1, onBoard);
                    break;
                case CollectBlockGoal g:
                    g.amount = Math.Max(1, (int)MathF.Round(g.amount * f));
                    break;
                case CollectBlockerGoal g:
                    int iced = level.tiles.Count(t => t.blockerType == g.blockerType);
                    g.amount = Math.Clamp((int)MathF.Round(g.amount * f), 1, iced);
                    break;
            }
            level.goals.Add(goal);
        }
    }

    /// <summary>Scales every goal's amount; false when none changed.</summary>
    static bool scale(Level level, float factor)
    {
        bool changed = false;
        foreach (var goal in level.goals)
        {
            switch (goal)
            {
                case ReachScoreGoal g:
                    changed |= set(ref g.score, Math.Max(10, round(g.score * factor, 10)));
                    break;
                case CollectBlockGoal { blockType: BlockType.Collectable } g:
                    if (factor < 1f) changed |= set(ref g.amount, Math.Max(1, (int)(g.amount * factor)));
                    break;
                case CollectBlockGoal { blockType: BlockType.Ball or BlockType.Stone } g:
                    int onBoard = level.tiles.Count(t => t is BlockTile b && b.type == g.blockType);
                    changed |= set(ref g.amount, Math.Clamp(step(g.amount, factor), 1, onBoard));
                    break;
                case CollectBlockGoal g:
                    changed |= set(ref g.amount, Math.Max(1, step(g.amount, factor)));
                    break;
                case CollectBlockerGoal g:
                    int iced = level.tiles.Count(t => t.blockerType == g.blockerType);
                    changed |= set(ref g.amount, Math.Clamp(step(g.amount, factor), 1, iced));
                    break;
            }
        }
        return changed;
    }

    /// <summary>An amount scaled, moving by at least one.</summary>
    static int step(int amount, float factor)
    {
        int scaled = (int)MathF.Round(amount * factor);
        if (scaled == amount) scaled += factor > 1f ? 1 : -1;
        return scaled;
    }

    static bool set(ref int field, int value)
    {
        if (field == value) return false;
        field = value;
        return true;
    }

    static int round(float value, int step) => Math.Max(step, (int)MathF.Round(value / step) * step);

    static List<Goal> copy(List<Goal> goals) => goals.Select(g => g switch
    {
        ReachScoreGoal s => (Goal)new ReachScoreGoal { score = s.score },
        CollectBlockGoal b => new CollectBlockGoal { blockType = b.blockType, amount = b.amount },
        CollectBlockerGoal b => new CollectBlockerGoal { blockerType = b.blockerType, amount = b.amount },
        _ => g,
    }).ToList();

    /// <summary>
    /// Three stars at the stronger player's lowest final score, so it earns them in every play; one at
    /// 90 % of the careful player's lowest (never above a score goal); two at the greedy player's
    /// middle score, between the two.
    /// </summary>
    static void setStars(Level level, List<PuzzleSceneBot.Result> careful, List<PuzzleSim.Play> strong, List<PuzzleSim.Play> greedy)
    {
        int goal = level.goals.OfType<ReachScoreGoal>().Select(g => g.score).DefaultIfEmpty(int.MaxValue).Min();
        var won = strong.Where(p => p.won).Select(p => p.score).DefaultIfEmpty(careful.Max(p => p.score)).ToList();
        level.score3 = Math.Max(30, won.Min() / 10 * 10);
        level.score1 = Math.Max(10, Math.Min(Math.Min(goal, round(careful.Min(p => p.score) * 0.9f, 10)), level.score3 - 20));
        // two stars at the greedy player's middle score, kept a quarter of the way from the others so the bar's stars stand apart
        var middle = greedy.Select(p => p.score).Order().ToList()[greedy.Count / 2];
        int quarter = (level.score3 - level.score1) / 4;
        level.score2 = Math.Clamp(round(middle, 10), level.score1 + Math.Max(10, quarter / 10 * 10), level.score3 - Math.Max(10, quarter / 10 * 10));
    }
}
