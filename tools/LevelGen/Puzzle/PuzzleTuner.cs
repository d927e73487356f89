using Plumtree.Game.Common;

namespace ClawBlocks.LevelGen;

/// <summary>
/// Fits a designed level to the scene bot: its goals are loosened until <see cref="PuzzleSceneBot"/>
/// wins it under every report seed with at least the margin of its stage (a quarter of the limit
/// left at the first level, a twentieth at the last), or tightened while the bot wins with twice
/// that; then the star scores are set from the bot's final scores, so that one star is sure, two
/// are usual and three ask for a better game than the bot's best.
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

    public static void Tune(Level level, PuzzleSceneBot bot, int seeds = PuzzlePlayReport.DefaultSeeds)
    {
        int margin = Margin(level);
        List<PuzzleSceneBot.Result>? kept = null;
        List<Goal>? keptGoals = null;
        for (int round = 0; round < MaxRounds; round++)
        {
            var plays = PuzzlePlayReport.Seeds(seeds).Select(seed => bot.Play(level, seed)).ToList();
            bool won = plays.All(p => p.won && p.left >= margin);
            if (won)
            {
                kept = plays;
                keptGoals = copy(level.goals);
                // an easy win: ask for more, unless nothing more can be asked
                if (plays.Min(p => p.left) < 2 * margin || !scale(level, 1.15f)) break;
            }
            else if (kept != null)
            {
                break;
            }
            else if (!scale(level, 0.85f)) break;
        }
        if (keptGoals != null)
        {
            // the last version tried may be a tighter one that was never played
            level.goals.Clear();
            level.goals.AddRange(keptGoals);
        }
        kept ??= PuzzlePlayReport.Seeds(seeds).Select(seed => bot.Play(level, seed)).ToList();
        setStars(level, kept);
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

    /// <summary>One star at 90 % of the bot's worst final score (never above a score goal), two at its middle score, three 10 % past its best.</summary>
    static void setStars(Level level, List<PuzzleSceneBot.Result> plays)
    {
        var scores = plays.Select(p => p.score).Order().ToList();
        int goal = level.goals.OfType<ReachScoreGoal>().Select(g => g.score).DefaultIfEmpty(int.MaxValue).Min();
        level.score1 = Math.Max(10, Math.Min(goal, round(scores[0] * 0.9f, 10)));
        level.score2 = Math.Max(level.score1 + 10, round(scores[scores.Count / 2] * 0.95f, 10));
        level.score3 = Math.Max(level.score2 + 10, round(scores[^1] * 1.1f, 10));
    }
}
