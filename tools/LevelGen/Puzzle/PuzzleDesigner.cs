using Plumtree.Game.Common;

namespace ClawBlocks.LevelGen;

/// <summary>
/// Designs the puzzle's level files along a curve: small boards and score goals first; then colour
/// goals, holes shaping the board, ice, balls, stones, collectables, time levels and penalties as the
/// levels rise. Each board is laid out from its level's own seed, played by <see cref="PuzzleBot"/>
/// under three seeds with no goals, and its goals and star scores are set to fractions of the worst
/// of those plays, so the greedy bot meets every goal of every file. The challenges are built like
/// ordinary levels of their stage with tighter fractions and fewer moves.
/// </summary>
public static class PuzzleDesigner
{
    /// <summary>The seed behind every file: one designer run always writes the same bytes.</summary>
    public const int BaseSeed = 20260417;

    /// <summary>Seeds each design is played under.</summary>
    public const int Plays = 3;

    /// <summary>First levels of each feature.</summary>
    public const int FirstColorGoal = 11, FirstHoles = 16, FirstIce = 21, FirstBall = 31, FirstStone = 41,
        FirstCollectable = 51, FirstTimeLevel = 61, FirstPenalty = 71;

    /// <summary>The first level whose moves left turn into boosters at a win (the first two end at once, as a first player expects).</summary>
    public const int FirstAwardedBoosters = 3;

    /// <summary>The levels that teach the features of the level format, each on a board that has little else.</summary>
    public const int FirstRandomBlocks = 3, FirstHorizontalBomb = 4, FirstVerticalBomb = 5, FirstNoPiece = 6,
        FirstDynamite = 7, FirstWeightedColors = 8, FirstColorBomb = 9, FirstHiddenBoosters = 10;

    /// <summary>The level that first places each kind of booster on the board.</summary>
    public static int FirstPlaced(BoosterType type) => type switch
    {
        BoosterType.HorizontalBomb => FirstHorizontalBomb,
        BoosterType.VerticalBomb => FirstVerticalBomb,
        BoosterType.Dynamite => FirstDynamite,
        _ => FirstColorBomb,
    };

    /// <summary>The configuration file's values.</summary>
    public static GameConfiguration Configuration() => new()
    {
        maxLives = 5,
        timeToNextLife = 1200,
        livesRefillCost = 300,
        initialCoins = 300,
        numExtraMoves = 5,
        extraMovesCost = 200,
        numExtraTime = 15,
        extraTimeCost = 200,
        defaultTileScore = 10,
        tileScoreOverrides =
        {
            new BlockScore { type = BlockType.Ball, score = 30 },
            new BlockScore { type = BlockType.Stone, score = 40 },
            new BlockerScore { type = BlockerType.Ice, score = 30 },
            new BoosterScore { type = BoosterType.HorizontalBomb, score = 20 },
            new BoosterScore { type = BoosterType.VerticalBomb, score = 20 },
            new BoosterScore { type = BoosterType.Dynamite, score = 30 },
            new BoosterScore { type = BoosterType.ColorBomb, score = 50 },
        },
        boosterNeededMatches = new()
        {
            [BoosterType.HorizontalBomb] = 5, [BoosterType.VerticalBomb] = 5, [BoosterType.Dynamite] = 6, [BoosterType.ColorBomb] = 7,
        },
        ingameBoosterAmount = new()
        {
            [BoosterType.HorizontalBomb] = 3, [BoosterType.VerticalBomb] = 3, [BoosterType.Dynamite] = 2, [BoosterType.ColorBomb] = 1,
        },
        ingameBoosterCost = new()
        {
            [BoosterType.HorizontalBomb] = 100, [BoosterType.VerticalBomb] = 100, [BoosterType.Dynamite] = 150, [BoosterType.ColorBomb] = 200,
        },
        rewardedAdCoins = 50,
    };

    /// <summary>What a level is built around once every feature is known.</summary>
    enum Theme { Score, Colors, Ice, Obstacles, Collectables, Mixed }

    /// <summary>The level file of <paramref name="number"/> (1–250, 800–823 or 1000).</summary>
    public static Level Design(int number, GameConfiguration config) => Design(number, config, 0);

    /// <summary>Another design of the same level (<paramref name="variant"/> 0 is the first), for when the fitting cannot make one fit.</summary>
    public static Level Design(int number, GameConfiguration config, int variant)
    {
        bool challenge = number > PuzzleKeys.ChallengeBase && number <= PuzzleKeys.ChallengeBase + PuzzleKeys.ChallengeCount;
        bool daily = number == PuzzleKeys.DailyLevel;
        // a challenge stands for an ordinary level of its stage: challenge k beside level 10k
        int stage = StageOf(number);
        var random = new Random(BaseSeed + number * 7919 + variant * 7);
        // the features of the format draw from a source of their own, so the boards they leave alone stay as they were
        var features = new Random(BaseSeed + number * 104729 + variant * 7);
        for (int attempt = 0; ; attempt++)
        {
            var level = layOut(number, stage, challenge, random);
            addFeatures(level, number, stage, challenge || daily, features);
            var start = new Board(level, config, new GameState(), new Random(1));
            if (!start.HasMove() && attempt < 50) continue;
            setGoals(level, stage, challenge, config);
            return level;
        }
    }

    static float difficulty(int stage) => Difficulty(stage);

    /// <summary>True for the challenge levels 800–823.</summary>
    public static bool IsChallenge(int number) => number > PuzzleKeys.ChallengeBase && number <= PuzzleKeys.ChallengeBase + PuzzleKeys.ChallengeCount;

    /// <summary>0 at the first level's stage, 1 at the last's.</summary>
    public static float Difficulty(int stage) => (stage - 1) / (float)(PuzzleKeys.LastLevel - 1);

    /// <summary>The ordinary level a file stands for: a challenge k beside level 10k, the daily puzzle beside 90.</summary>
    public static int StageOf(int number)
    {
        bool challenge = number > PuzzleKeys.ChallengeBase && number <= PuzzleKeys.ChallengeBase + PuzzleKeys.ChallengeCount;
        return challenge ? Math.Min(PuzzleKeys.LastLevel, (number - PuzzleKeys.ChallengeBase) * 10) : number == PuzzleKeys.DailyLevel ? 90 : number;
    }

    static Theme themeOf(int stage, Random random)
    {
        if (stage < FirstColorGoal) return Theme.Score;
        if (stage < FirstIce) return Theme.Colors;
        if (stage < FirstBall) return Theme.Ice;
        if (stage < FirstCollectable) return Theme.Obstacles;
        if (stage < FirstCollectable + 10) return Theme.Collectables;
        return (Theme)random.Next(1, 6);
    }

    static Level layOut(int number, int stage, bool challenge, Random random)
    {
        var theme = themeOf(stage, random);
        int width = Math.Min(9, 5 + (stage + 4) / 12);
        int height = Math.Min(10, 6 + (stage + 2) / 10);
        if (stage > 60 && random.Next(4) == 0) width = random.Next(7, 10);
        int colors = stage <= 10 ? 3 : stage <= 40 ? 4 : stage > 150 && stage % 3 == 0 ? 6 : 5;
        if (challenge && colors < 6 && stage > 60) colors++;
        var palette = Enumerable.Range(0, 6).OrderBy(_ => random.Next()).Take(colors).Order().Select(c => (ColorBlockType)c).ToList();

        bool time = stage >= FirstTimeLevel && stage % 6 == 1;
        var level = new Level
        {
            id = number,
            width = width,
            height = height,
            limitType = time ? LimitType.Time : LimitType.Moves,
            limit = time ? 60 + 5 * random.Next(0, 7) : 18 + random.Next(0, 4) + width * height / 12,
            availableColors = palette,
            // moves left turn into boosters from level 3 on: finishing early is what earns the third star
            awardBoostersWithRemainingMoves = stage >= FirstAwardedBoosters,
            awardedBoosterType = (BoosterType)random.Next(0, 4),
            availableBoosters = Enum.GetValues<BoosterType>().ToDictionary(t => t, _ => true),
        };
        if (challenge) level.limit = level.limit * 85 / 100;
        if (stage >= FirstPenalty && (stage % 3 == 0 || challenge)) level.penalty = time ? 3 : 1;

        var kind = new BlockType?[width * height];
        var iced = new bool[width * height];
        if (stage >= FirstHoles) carveHoles(kind, width, height, random.Next(stage < 40 ? 4 : 7));
        bool wantIce = theme is Theme.Ice or Theme.Mixed;
        bool wantObstacles = theme is Theme.Obstacles or Theme.Mixed;
        bool wantCollectables = theme is Theme.Collectables or Theme.Mixed;
        float d = difficulty(stage);
        if (wantIce) placeIce(kind, iced, width, height, 4 + (int)(d * 14) + (challenge ? 4 : 0), random);
        if (wantObstacles && stage >= FirstBall) place(kind, width, height, BlockType.Ball, 3 + (int)(d * 6), 0, height / 2, random);
        if (wantObstacles && stage >= FirstStone) placeStones(kind, width, height, 1 + (int)(d * 3) + (challenge ? 1 : 0), random);
        if (wantCollectables && stage >= FirstCollectable)
        {
            level.collectableChance = 3 + (int)(d * 5);
            place(kind, width, height, BlockType.Collectable, 1 + random.Next(2), 0, 1, random);
        }
        for (int i = 0; i < kind.Length; i++)
        {
            var type = kind[i] ?? (BlockType)(int)palette[random.Next(palette.Count)];
            level.tiles.Add(new BlockTile { type = type, blockerType = iced[i] ? BlockerType.Ice : BlockerType.None });
        }
        return level;
    }

    /// <summary>
    /// Random blocks, cells that start with no piece, boosters placed on the board, hidden booster
    /// buttons and a colour listed twice: each alone on the level that teaches it, then on some of the
    /// levels after it; the challenges and the daily puzzle mix at least three of them.
    /// </summary>
    static void addFeatures(Level level, int number, int stage, bool mixed, Random random)
    {
        if (!mixed && stage <= FirstHiddenBoosters)
        {
            switch (stage)
            {
                case FirstRandomBlocks: randomBlocks(level, 1f, random); break;
                case FirstHorizontalBomb: placeBooster(level, BoosterType.HorizontalBomb, level.width / 2, level.height / 2); break;
                case FirstVerticalBomb: placeBooster(level, BoosterType.VerticalBomb, level.width / 2, level.height / 2); break;
                case FirstNoPiece: noPiece(level, 2); break;
                case FirstDynamite: placeBooster(level, BoosterType.Dynamite, level.width / 2, level.height / 2); break;
                case FirstWeightedColors: level.availableColors.Add(level.availableColors[0]); break;
                case FirstColorBomb: placeBooster(level, BoosterType.ColorBomb, level.width / 2, level.height / 2); break;
                case FirstHiddenBoosters: hideBoosters(level, 4, random); break;
            }
            return;
        }
        // each feature with its chance on an ordinary level; a challenge or the daily puzzle takes three or more
        var chosen = new List<int>();
        float[] chance = { 0.4f, 0.25f, 0.2f, 0.3f, 0.2f };
        for (int f = 0; f < chance.Length; f++)
            if (random.NextSingle() < (mixed ? 0.6f : chance[f])) chosen.Add(f);
        while (mixed && chosen.Count < 3)
        {
            int f = random.Next(chance.Length);
            if (!chosen.Contains(f)) chosen.Add(f);
        }
        foreach (int f in chosen.Order())
            switch (f)
            {
                case 0:
                    randomBlocks(level, 0.3f + 0.7f * random.NextSingle(), random);
                    break;
                case 1:
                    var kinds = Enum.GetValues<BoosterType>().Where(t => FirstPlaced(t) <= stage).ToList();
                    // in the lower two thirds, on cells with a colour or random block free of ice
                    var free = Enumerable.Range(level.width * (level.height / 3), level.width * (level.height - level.height / 3))
                        .Where(i => level.tiles[i] is BlockTile { type: <= BlockType.RandomBlock, blockerType: BlockerType.None }).ToList();
                    for (int k = Math.Min(free.Count, random.Next(1, 3)); k > 0; k--)
                    {
                        int at = free[random.Next(free.Count)];
                        free.Remove(at);
                        placeBooster(level, kinds[random.Next(kinds.Count)], at % level.width, at / level.width);
                    }
                    break;
                case 2:
                    noPiece(level, random.Next(1, 3));
                    break;
                case 3:
                    level.availableColors.Add(level.availableColors[random.Next(level.availableColors.Count)]);
                    break;
                case 4:
                    hideBoosters(level, random.Next(2) == 0 ? 4 : 2, random);
                    break;
            }
    }

    /// <summary>Turns a share of the board's colour blocks into random blocks, drawn anew on every play.</summary>
    static void randomBlocks(Level level, float share, Random random)
    {
        for (int i = 0; i < level.tiles.Count; i++)
            if (level.tiles[i] is BlockTile { type: >= BlockType.Block1 and <= BlockType.Block6 } b && random.NextSingle() < share)
                b.type = BlockType.RandomBlock;
    }

    /// <summary>A booster in cell (c, r) when it holds a colour or random block free of ice.</summary>
    static void placeBooster(Level level, BoosterType type, int c, int r)
    {
        int i = c + r * level.width;
        if (level.tiles[i] is BlockTile { type: <= BlockType.RandomBlock, blockerType: BlockerType.None })
            level.tiles[i] = new BoosterTile { type = type };
    }

    /// <summary>
    /// The top <paramref name="rows"/> rows start with no piece where they hold a colour or random block
    /// and nothing but holes or cells with no piece stand above: they fill from above after the first move.
    /// </summary>
    static void noPiece(Level level, int rows)
    {
        for (int c = 0; c < level.width; c++)
            for (int r = 0; r < rows && r < level.height - 2; r++)
            {
                int i = c + r * level.width;
                if (level.tiles[i] is BlockTile { type: BlockType.Empty }) continue;
                if (level.tiles[i] is not BlockTile { type: <= BlockType.RandomBlock, blockerType: BlockerType.None }) break;
                level.tiles[i] = new LevelTile();
            }
    }

    /// <summary>Hides <paramref name="count"/> of the four booster buttons.</summary>
    static void hideBoosters(Level level, int count, Random random)
    {
        foreach (var t in Enum.GetValues<BoosterType>().OrderBy(_ => random.Next()).Take(count)) level.availableBoosters[t] = false;
    }

    /// <summary>Holes in one of a few shapes, the same on the left and the right.</summary>
    static void carveHoles(BlockType?[] kind, int width, int height, int shape)
    {
        void hole(int c, int r)
        {
            if (c < 0 || c >= width || r < 0 || r >= height) return;
            kind[c + r * width] = BlockType.Empty;
            kind[width - 1 - c + r * width] = BlockType.Empty;
        }
        switch (shape)
        {
            case 1: // top corners
                hole(0, 0); hole(1, 0); hole(0, 1);
                break;
            case 2: // bottom corners
                hole(0, height - 1); hole(1, height - 1); hole(0, height - 2);
                break;
            case 3: // a slot in the middle
                for (int r = height / 2 - 1; r <= height / 2; r++) hole(width / 2, r);
                break;
            case 4: // all four corners
                hole(0, 0); hole(0, height - 1);
                break;
            case 5: // two pillars of holes near the bottom
                for (int r = height - 3; r < height; r++) hole(1, r);
                break;
            case 6: // a notch on each side
                for (int r = height / 2 - 1; r <= height / 2 + 1; r++) hole(0, r);
                break;
        }
    }

    static void placeIce(BlockType?[] kind, bool[] iced, int width, int height, int count, Random random)
    {
        var cells = Enumerable.Range(width * (height / 2), width * (height - height / 2)).Where(i => kind[i] == null).OrderBy(_ => random.Next()).Take(count);
        foreach (int i in cells) iced[i] = true;
    }

    static void place(BlockType?[] kind, int width, int height, BlockType type, int count, int fromRow, int toRow, Random random)
    {
        var cells = Enumerable.Range(width * fromRow, width * Math.Max(1, toRow - fromRow)).Where(i => kind[i] == null).OrderBy(_ => random.Next()).Take(count);
        foreach (int i in cells) kind[i] = type;
    }

    /// <summary>Stones in mirrored pairs in the lower middle of the board, never two in a column.</summary>
    static void placeStones(BlockType?[] kind, int width, int height, int pairs, Random random)
    {
        var columns = Enumerable.Range(0, (width + 1) / 2).OrderBy(_ => random.Next()).Take(pairs);
        foreach (int c in columns)
        {
            int r = random.Next(height / 2, height - 1);
            foreach (int col in new[] { c, width - 1 - c })
                if (kind[col + r * width] == null) kind[col + r * width] = BlockType.Stone;
        }
    }

    /// <summary>Goals and star scores from the worst of <see cref="Plays"/> greedy plays of the board.</summary>
    static void setGoals(Level level, int stage, bool challenge, GameConfiguration config)
    {
        var plays = Enumerable.Range(0, Plays).Select(s => PuzzleBot.Run(level, config, BaseSeed + level.id * 31 + s)).ToList();
        int worst(Func<GameState, int> counter) => plays.Min(p => counter(p.state));
        float d = difficulty(stage);
        // the share of the worst greedy play a goal asks for: 55 % at level 1 rising to 90 % at level 250
        float f = Math.Min(0.95f, 0.55f + 0.35f * d + (challenge ? 0.1f : 0f));
        int score = worst(s => s.score);

        // one star is easy, two ask for most of what the greedy bot scores, three for more as the levels rise
        level.score3 = Math.Max(30, floorTo(score * (1f + 0.15f * d), 50));
        level.score2 = Math.Max(20, floorTo(score * 0.8f, 50));
        level.score1 = Math.Max(10, floorTo(score * 0.45f, 50));

        var theme = level.tiles.Any(t => t.blockerType == BlockerType.Ice) || level.tiles.OfType<BlockTile>().Any(t => t.type is BlockType.Ball or BlockType.Stone) || level.collectableChance > 0;
        if (stage < FirstColorGoal || (!theme && stage % 4 == 0))
            level.goals.Add(new ReachScoreGoal { score = Math.Max(level.score1, floorTo(score * f, 50)) });

        if (stage >= FirstColorGoal)
        {
            int goalColors = stage < 60 ? 1 : 1 + (stage + level.id) % 2;
            var colors = level.availableColors.Distinct().OrderByDescending(c => worst(s => s.collectedBlocks[(BlockType)(int)c])).ThenBy(c => c).ToList();
            // the colour goals rotate through the palette from one level to the next
            for (int k = 0; k < goalColors && k < colors.Count; k++)
            {
                var type = (BlockType)(int)colors[(k + stage) % colors.Count];
                float share = worst(s => s.collectedBlocks[type]) * f;
                int amount = share >= 20f ? floorTo(share, 5) : (int)share;
                if (amount >= 5) level.goals.Add(new CollectBlockGoal { blockType = type, amount = amount });
            }
        }

        int ice = level.tiles.Count(t => t.blockerType == BlockerType.Ice);
        if (ice > 0) addCapped(level, new CollectBlockerGoal { blockerType = BlockerType.Ice }, ice, worst(s => s.collectedBlockers[BlockerType.Ice]), f);
        foreach (var type in new[] { BlockType.Ball, BlockType.Stone })
        {
            int onBoard = level.tiles.OfType<BlockTile>().Count(t => t.type == type);
            if (onBoard > 0) addCapped(level, new CollectBlockGoal { blockType = type }, onBoard, worst(s => s.collectedBlocks[type]), f);
        }
        if (level.collectableChance > 0)
        {
            int got = worst(s => s.collectedBlocks[BlockType.Collectable]);
            if (got > 0) level.goals.Add(new CollectBlockGoal { blockType = BlockType.Collectable, amount = Math.Max(1, (int)(got * f)) });
        }
        // the goals panel shows three: the first (score or colour) goal and the first of the others
        if (level.goals.Count > MaxGoals)
        {
            var kept = level.goals.Take(1).Concat(level.goals.Skip(1).Where(isObstacleGoal).Take(MaxGoals - 1)).ToList();
            if (kept.Count < MaxGoals) kept.AddRange(level.goals.Skip(1).Where(g => !isObstacleGoal(g)).Take(MaxGoals - kept.Count));
            level.goals.Clear();
            level.goals.AddRange(kept);
        }
        if (level.goals.Count == 0) level.goals.Add(new ReachScoreGoal { score = level.score1 });
    }

    /// <summary>Goals a level has at most.</summary>
    public const int MaxGoals = 3;

    /// <summary>A goal for ice, balls, stones or collectables (what the level's theme is about).</summary>
    static bool isObstacleGoal(Goal g) => g is CollectBlockerGoal || g is CollectBlockGoal { blockType: BlockType.Ball or BlockType.Stone or BlockType.Collectable };

    /// <summary>A goal for what the board holds: a share of it, never more than the worst play broke.</summary>
    static void addCapped(Level level, Goal goal, int onBoard, int broken, float f)
    {
        int amount = Math.Min(broken, Math.Max(1, (int)MathF.Round(onBoard * (0.5f + f / 2))));
        if (amount < 1) return;
        switch (goal)
        {
            case CollectBlockerGoal g: g.amount = amount; break;
            case CollectBlockGoal g: g.amount = amount; break;
        }
        level.goals.Add(goal);
    }

    /// <summary>The value rounded down to a multiple of <paramref name="step"/> (0 when below it).</summary>
    static int floorTo(float value, int step) => (int)(value / step) * step;
}
