using ClawBlocks.Game;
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

    /// <summary>What one play ended with: moves or seconds left when play stopped, stars and score.</summary>
    public sealed record Result(int level, int seed, bool won, int left, int stars, int score, int moves);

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
    public Result Play(int number, int seed)
    {
        PlayerPrefs.Store = PlayerPrefsStore.InMemory();
        Rand.Seed(seed);
        GameSetup.PreparePuzzleRun(number);
        host.LoadScene(GameSetup.PuzzleSceneFor(number));
        host.Frame();
        var scene = EngineObject.FindObjectOfType<GameScene>() ?? throw new InvalidOperationException("no game scene for level " + number);
        int moves = 0, left = -1;
        float guard = (scene.level.limitType == LimitType.Time ? scene.level.limit : scene.level.limit * 4f) + 120f;
        for (float t = 0f; t < guard; t += FrameTime)
        {
            if (EngineObject.FindObjectOfType<WinPopup>() != null) return new Result(number, seed, true, left, scene.winRecord?.stars ?? 0, scene.gameState.score, moves);
            if (EngineObject.FindObjectOfType<NoMovesOrTimePopup>() != null) return new Result(number, seed, false, 0, 0, scene.gameState.score, moves);
            if (scene.gameFinished && left < 0) left = scene.currentLimit;
            if (!scene.gameStarted || scene.gameFinished || scene.HasOpenPopup || !scene.IsSettled)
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
            moves++;
        }
        return new Result(number, seed, false, 0, 0, scene.gameState.score, moves);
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
        foreach (int i in cells)
        {
            worth += worthOf(board, i, needs);
            // the lowest free cell of the group is where its booster is left: it then sits deepest in the board
            if (!board.HasIce(i) && (tapAt < 0 || board.RowOf(i) > board.RowOf(tapAt))) tapAt = i;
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
        // collectables move down over the cells taken from under them
        if (needs.blocks.ContainsKey(BlockType.Collectable))
            foreach (int i in cells)
                for (int r = board.RowOf(i) - 1; r >= 0; r--)
                    if (board.At(board.ColumnOf(i), r).IsCollectable) worth += goal_worth / 2;
        if (Board.ChooseBooster(config, cells.Count, new Random(0), out var type)) worth += boosterWorth(type);
        return worth;
    }

    int boosterWorth(Board board, int index, Need needs, Level level)
    {
        var piece = board[index];
        int x = board.ColumnOf(index), y = board.RowOf(index), worth = 0;
        void add(int c, int r)
        {
            if (!board.IsValidTileEntity(c, r)) return;
            var p = board.At(c, r);
            if (p.IsNone || p.IsEmptyCell || p.IsCollectable) return;
            worth += worthOf(board, c + r * board.width, needs);
        }
        switch (piece.Booster)
        {
            case BoosterType.HorizontalBomb:
                for (int c = 0; c < board.width; c++) add(c, y);
                break;
            case BoosterType.VerticalBomb:
                for (int r = 0; r < board.height; r++) add(x, r);
                break;
            case BoosterType.Dynamite:
                for (int r = y - 1; r <= y + 1; r++)
                    for (int c = x - 1; c <= x + 1; c++) add(c, r);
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
