using ClawBlocks.Game;
using Plumtree.Core;
using ClawBlocks.Platform;
using Plumtree.Game.Common;
using Plumtree.Game.Popups;
using Plumtree.Game.Scenes;

namespace ClawBlocks.LevelGen;

/// <summary>
/// Plays a puzzle level through the real game scene in the headless host with taps on the screen,
/// the way a good player would: what the goals still ask for first, then large groups (they leave
/// boosters), firing a booster when its reach is worth more than any group. It never taps a lone
/// block and never pays to continue.
/// </summary>
public sealed class PuzzleSceneBot
{
    /// <summary>Frame time of the bot's host: coarse, the scene's timings are in seconds.</summary>
    public const float FrameTime = 1f / 30f;

    /// <summary>Seconds the bot takes over a move on a time level, as a player looking for the next group would.</summary>
    public const float SecondsPerMove = PuzzleBot.SecondsPerMove;

    /// <summary>What one play ended with: moves or seconds left when play stopped, stars and score.</summary>
    public sealed record Result(int level, int seed, bool won, int left, int stars, int score, int moves, string missed = "");

    /// <summary>Weights of a cell: its points, and what serving a goal is worth over them.</summary>
    const int cell_worth = 10, goal_worth = 60;

    /// <summary>Worth of leaving a booster, by the booster a group's size earns.</summary>
    static int boosterWorth(BoosterType type) => type switch
    {
        BoosterType.ColorBomb => 140,
        BoosterType.Dynamite => 90,
        _ => 70,
    };

    readonly HeadlessHost host;
    readonly List<int> group = new(128), reach = new(128);
    bool[] seen = Array.Empty<bool>();

    public PuzzleSceneBot(HeadlessHost host) => this.host = host;

    /// <summary>A headless host with the game's scenes, drawing nothing.</summary>
    public static HeadlessHost NewHost()
    {
        var host = new HeadlessHost(FrameTime);
        host.Backend.Recording = false;
        PlayerPrefs.Store = PlayerPrefsStore.InMemory();
        GameSetup.RegisterScenes(host.Engine.Scenes);
        return host;
    }

    /// <summary>Plays level <paramref name="number"/> once as a new player, the game's random draws seeded by <paramref name="seed"/>.</summary>
    public Result Play(int number, int seed) => Play(number, seed, null);

    /// <summary>Plays <paramref name="level"/> (not its file) as level <paramref name="number"/>: what the designer tries out.</summary>
    public Result Play(Level level, int seed)
    {
        // a copy, as loaded from its file: the daily puzzle gets its 5 more
        string text = PuzzleFiles.Write(level);
        var copy = FileUtils.LoadJsonFile<Level>(_ => text, "level " + level.id);
        if (copy.id == PuzzleKeys.DailyLevel && copy.limit > 0) copy.limit += 5;
        return Play(level.id, seed, copy);
    }

    Result Play(int number, int seed, Level? level)
    {
        PlayerPrefs.Store = PlayerPrefsStore.InMemory();
        Rand.Seed(seed);
        GameSetup.PreparePuzzleRun(number);
        GameScene.levelOverride = level;
        host.LoadScene(GameSetup.PuzzleSceneFor(number));
        host.Frame();
        var scene = EngineObject.FindObjectOfType<GameScene>() ?? throw new InvalidOperationException("no game scene for level " + number);
        int moves = 0, left = -1;
        // on the clock the bot takes a player's time over each move
        bool time = scene.level.limitType == LimitType.Time;
        float sinceTap = SecondsPerMove;
        float guard = (scene.level.limitType == LimitType.Time ? scene.level.limit : scene.level.limit * 4f) + 120f;
        for (float t = 0f; t < guard; t += FrameTime)
        {
            if (EngineObject.FindObjectOfType<WinPopup>() != null) return new Result(number, seed, true, left, scene.winRecord?.stars ?? 0, scene.gameState.score, moves);
            if (EngineObject.FindObjectOfType<NoMovesOrTimePopup>() != null) return new Result(number, seed, false, 0, 0, scene.gameState.score, moves, missed(scene));
            if (scene.gameFinished && left < 0) left = scene.currentLimit;
            sinceTap += FrameTime;
            if (!scene.gameStarted || scene.gameFinished || scene.HasOpenPopup || !scene.IsSettled || (time && sinceTap < SecondsPerMove))
            {
                host.Frame();
                continue;
            }
            int index = Choose(scene);
            if (index < 0)
            {
                // nothing to tap: the scene shuffles a stuck board after its idle wait
                host.Frame();
                continue;
            }
            tap(scene, index);
            sinceTap = 0f;
            moves++;
        }
        return new Result(number, seed, false, 0, 0, scene.gameState.score, moves, "timed out; " + missed(scene));
    }

    /// <summary>What the goals still asked for when play stopped.</summary>
    static string missed(GameScene scene)
    {
        var need = Needs(scene.level, scene.gameState);
        var parts = need.blocks.Select(kv => kv.Value + " " + kv.Key).ToList();
        if (need.ice > 0) parts.Add(need.ice + " Ice");
        if (need.score) parts.Add("score");
        return string.Join(", ", parts);
    }

    void tap(GameScene scene, int index)
    {
        var p = scene.tilePositions[index];
        var screen = Camera.main!.WorldToScreenPoint(new Vector3(p.X, p.Y, 0f));
        host.Tap(screen.X, screen.Y, framesAfter: 1);
    }

    /// <summary>The cell to tap: the group or booster worth most; -1 when none can be tapped.</summary>
    public int Choose(GameScene scene)
    {
        var board = scene.board;
        var needs = Needs(scene.level, scene.gameState);
        if (seen.Length != board.Count) seen = new bool[board.Count];
        Array.Clear(seen);
        int best = -1, bestWorth = 0;
        for (int i = 0; i < board.Count; i++)
        {
            if (seen[i] || !board.CanTap(i)) continue;
            int worth;
            int at = i;
            if (board[i].IsBooster) worth = boosterWorth(board, i, needs, scene.level);
            else
            {
                group.Clear();
                board.GetMatches(i, group);
                foreach (int g in group) seen[g] = true;
                // a group is tapped on one of its cells free of ice; its iced cells break with it
                if (group.Count == 0 || group.All(board.HasIce)) continue;
                worth = groupWorth(board, group, needs, scene.gameConfig, out at);
            }
            if (worth > bestWorth)
            {
                bestWorth = worth;
                best = at;
            }
        }
        return best;
    }

    /// <summary>What the goals still ask for.</summary>
    public sealed class Need
    {
        public readonly Dictionary<BlockType, int> blocks = new();
        public int ice;
        public bool score;
    }

    public static Need Needs(Level level, GameState state)
    {
        var need = new Need();
        foreach (var goal in level.goals)
            switch (goal)
            {
                case CollectBlockGoal g:
                    int left = g.amount - state.collectedBlocks.GetValueOrDefault(g.blockType);
                    if (left > 0) need.blocks[g.blockType] = left;
                    break;
                case CollectBlockerGoal g:
                    need.ice = Math.Max(need.ice, g.amount - state.collectedBlockers.GetValueOrDefault(g.blockerType));
                    break;
                case ReachScoreGoal g:
                    need.score |= state.score < g.score;
                    break;
            }
        return need;
    }

    static int worthOf(Board board, int i, Need needs)
    {
        var piece = board[i];
        int worth = cell_worth;
        if (piece.IsBlock && needs.blocks.ContainsKey(piece.Block)) worth += goal_worth;
        if (piece.IsBall || piece.IsStone) worth += 20;
        if (board.HasIce(i)) worth += cell_worth * 3 + (needs.ice > 0 ? goal_worth : 0);
        if (piece.IsBooster) worth += 20;
        return worth;
    }

    int groupWorth(Board board, List<int> cells, Need needs, GameConfiguration config, out int tapAt)
    {
        int worth = 0;
        tapAt = -1;
        bool earns = Board.ChooseBooster(config, cells.Count, new Random(0), out var type);
        targets.Clear();
        if (earns)
            for (int i = 0; i < board.Count; i++)
                if (isTarget(board, i, needs) && !cells.Contains(i)) targets.Add(i);
        int bestDistance = int.MaxValue;
        foreach (int i in cells)
        {
            worth += worthOf(board, i, needs);
            if (board.HasIce(i)) continue;
            // the booster is left in the tapped cell: next to what the goals still ask for, else deepest in the board
            int distance = targets.Count == 0 ? board.height - board.RowOf(i) : targets.Min(t => reachDistance(board, i, t, type));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                tapAt = i;
            }
        }
        // obstacles beside the group break with it, once each
        reach.Clear();
        foreach (int i in cells)
        {
            int c = board.ColumnOf(i), r = board.RowOf(i);
            foreach (var (x, y) in new[] { (c, r - 1), (c, r + 1), (c - 1, r), (c + 1, r) })
            {
                if (!board.IsValidTileEntity(x, y)) continue;
                int j = x + y * board.width;
                if ((board[j].IsBall || board[j].IsStone) && !reach.Contains(j))
                {
                    reach.Add(j);
                    worth += worthOf(board, j, needs);
                }
            }
        }
        // collectables move down over the cells taken from under them (obstacles beside the group too)
        if (needs.blocks.ContainsKey(BlockType.Collectable))
        {
            foreach (int i in cells) worth += underCollectables(board, i);
            foreach (int i in reach) worth += underCollectables(board, i);
        }
        if (earns) worth += boosterWorth(type);
        return worth;
    }

    readonly List<int> targets = new(64);

    /// <summary>Worth of taking cell <paramref name="i"/> from under the collectables above it.</summary>
    static int underCollectables(Board board, int i)
    {
        int worth = 0;
        for (int r = board.RowOf(i) - 1; r >= 0; r--)
            if (board.At(board.ColumnOf(i), r).IsCollectable) worth += goal_worth / 2;
        return worth;
    }

    /// <summary>A cell whose destruction a goal still asks for beyond plain blocks: ice, balls, stones.</summary>
    static bool isTarget(Board board, int i, Need needs) =>
        (needs.ice > 0 && board.HasIce(i)) ||
        (board[i].IsBlock && (board[i].IsBall || board[i].IsStone || board[i].IsCollectable) && needs.blocks.ContainsKey(board[i].Block));

    /// <summary>How far a booster left at <paramref name="from"/> is from reaching <paramref name="to"/> (0: it reaches it).</summary>
    static int reachDistance(Board board, int from, int to, BoosterType type)
    {
        int dc = Math.Abs(board.ColumnOf(from) - board.ColumnOf(to)), dr = Math.Abs(board.RowOf(from) - board.RowOf(to));
        return type switch
        {
            BoosterType.Dynamite => Math.Max(0, Math.Max(dc, dr) - 1),
            BoosterType.ColorBomb => 0,
            // a line bomb goes either way: it reaches its row or its column
            _ => Math.Min(dc, dr),
        };
    }

    readonly List<int> reached = new();

    int boosterWorth(Board board, int index, Need needs, Level level)
    {
        var piece = board[index];
        int worth = 0;
        bool collect = needs.blocks.ContainsKey(BlockType.Collectable);
        switch (piece.Booster)
        {
            case BoosterType.HorizontalBomb or BoosterType.VerticalBomb or BoosterType.Dynamite:
                // the board's own reach (a line bomb or dynamite draws nothing to resolve)
                board.Resolve(index, reached);
                foreach (int i in reached)
                {
                    worth += worthOf(board, i, needs);
                    if (collect) worth += underCollectables(board, i);
                }
                break;
            default:
                // the colour is drawn from the level's list: what an average draw takes
                long total = 0;
                foreach (var color in level.availableColors)
                    for (int i = 0; i < board.Count; i++)
                        if (board[i].IsBlock && (int)board[i].Block == (int)color) total += worthOf(board, i, needs);
                worth = (int)(total / Math.Max(1, level.availableColors.Count)) + worthOf(board, index, needs);
                break;
        }
        return worth;
    }
}
