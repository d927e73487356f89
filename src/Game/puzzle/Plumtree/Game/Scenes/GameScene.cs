using System.Collections;
using BaseGame;
using ClawBlocks.Game;
using Plumtree.Core;
using Plumtree.Game.Common;
using Plumtree.Game.Popups;
using Plumtree.Game.UI;
using SoundManager = Plumtree.Core.SoundManager;

namespace Plumtree.Game.Scenes;

/// <summary>
/// The puzzle game scene: lays out the board of the loaded level, turns a tap into the removal of a
/// group, scores it, lets the blocks fall and the columns refill, collects collectables, hints a group
/// after 5 idle seconds and shuffles a board with no move left. The rules live in <see cref="Board"/>;
/// this scene drives them and animates what they decide with pooled cell objects.
/// </summary>
public sealed partial class GameScene : BaseScene, IBoardListener
{
    /// <summary>Idle seconds before a group is hinted.</summary>
    public const float timeBetweenMatchSuggestions = 5.0f;

    /// <summary>Seconds from a tap to the fall, and from the fall to the collectables check.</summary>
    public const float GravityDelaySeconds = 0.1f, SettleSeconds = 0.5f;

    /// <summary>Seconds from the "no more moves" notice to the shuffle.</summary>
    public const float RegenerateDelaySeconds = 2f;

    // the wait is read, never changed, by the shuffles: one serves them all
    static readonly WaitForSeconds regenerateDelay = new(RegenerateDelaySeconds);

    /// <summary>The level-goals popup shown before play starts.</summary>
    public const string LevelGoalsPopupPath = LevelGoalsPopup.Path;

    /// <summary>The sounds this scene plays.</summary>
    public static readonly string[] SoundPaths =
    {
        "Sounds/puzzle/CubePress", "Sounds/puzzle/CubePressError", "Sounds/puzzle/Ball", "Sounds/puzzle/Stone",
        "Sounds/puzzle/IceBreak", "Sounds/puzzle/Collectable", "Sounds/puzzle/Bomb", "Sounds/puzzle/Dynamite",
        "Sounds/puzzle/ColorBomb", "Sounds/puzzle/BoosterAward", "Sounds/puzzle/ReachedGoal", "Sounds/puzzle/Button",
        "Sounds/puzzle/CoinsPopButton", "Sounds/puzzle/Win",
    };

    // ---- scene settings ----

    /// <summary>Gaps between cells, in world units.</summary>
    public float horizontalSpacing = 0.04f, verticalSpacing = 0.04f;

    /// <summary>Seconds every fall movement takes.</summary>
    public float blockFallSpeed = 0.3f;

    /// <summary>Vertical anchor of the board's centre (world units); set from the camera when the scene starts.</summary>
    public Vector3 levelLocation;

    /// <summary>Look of the cell backgrounds.</summary>
    public Sprite? backgroundSprite;
    public Color backgroundColor = new(0.16f, 0.1f, 0.38f, 0.55f);

    /// <summary>This copy of the scene plays the daily puzzle.</summary>
    public bool dailyPuzzle;

    /// <summary>The pools of cell objects and particles.</summary>
    public GamePools gamePools = null!;

    /// <summary>The top bar's texts and score bar.</summary>
    public GameUi gameUi = null!;

    /// <summary>A level handed to the next game scene instead of its file (the bot and the tests); used once.</summary>
    public static Level? levelOverride;

    /// <summary>Back to app start: no level handed to the next game scene.</summary>
    public static void ResetStatics() => levelOverride = null;

    // ---- board state ----

    public Level level = null!;
    public readonly List<TileEntity?> tileEntities = new();
    public readonly List<Blocker?> blockers = new();
    public readonly List<Vector2> tilePositions = new();
    public float blockWidth = GamePools.CellSize, blockHeight = GamePools.CellSize;
    public readonly GameState gameState = new();
    public GameConfiguration gameConfig = GameConfiguration.Fallback();

    /// <summary>The board's rules and what each cell holds.</summary>
    public Board board = null!;

    /// <summary>Input gates.</summary>
    public bool gameStarted, gameFinished, currentlyAwardingBoosters, boosterMode;

    /// <summary>A challenge level is played (the mode chosen on the challenge list).</summary>
    public bool challengeMode;

    /// <summary>Seconds since the last tap or hint.</summary>
    public float accTime;

    /// <summary>A hint is on show, and the hinted cells.</summary>
    public bool suggestedMatch;
    public readonly List<TileEntity> suggestedMatchBlocks = new();

    readonly List<int> matchCells = new(128);
    readonly List<int> hintCells = new(128);
    readonly List<AudioClip> sounds = new();
    Random random = new(1);
    GameObject? backgroundTiles;
    bool loaded;

    protected override void Start()
    {
        PlayerPrefs.SetInt(PuzzleKeys.BackFromGame, 1);
        var manager = PuzzleMatchManager.EnsureExists();
        // The values the manager read at start: reading the file again would log a bad one a second time.
        gameConfig = manager.gameConfig;
        challengeMode = MainController.HasInstance && MainController.instance!.isChallenge;
        random = new Random(Rand.Range(0, int.MaxValue - 1));
        var loadedLevel = levelOverride ?? PuzzleMatchManager.LoadLevelForPlay(manager.lastSelectedLevel, dailyPuzzle);
        levelOverride = null;
        if (loadedLevel == null)
        {
            Debug.LogError("GameScene: level " + manager.lastSelectedLevel + " cannot be played; back to the level list");
            leaveToList();
            return;
        }
        level = loadedLevel;
        board = new Board(level, gameConfig, gameState, random) { listener = this };
        loaded = true;

        gameUi.levelText.text = LevelName(level.id, dailyPuzzle, challengeMode);
        var camera = Camera.main;
        if (camera != null)
        {
            camera.orthographicSize = level.height / 2.3f;
            // the board sits in the screen below the top bar
            levelLocation = new Vector3(0f, -GameUi.BarHeight / 2f / camera.pixelsPerUnit, 0f);
            fitBackdrop(camera);
        }
        gamePools.WarmAll();
        ResetLevelData();
        CreateBackgroundTiles();
        setUpBoosterButtons();
        // the free booster is not offered on the first two levels
        if (level.id > 2) videoItemObj?.Show();
        else videoItemObj?.gameObject.SetActive(false);
        addSounds();
        AnalyticsEvents.Log(AnalyticsEvents.PlayGameLevel(level.id));
    }

    protected override void Update()
    {
        base.Update();
        if (!loaded || !gameStarted || gameFinished || currentlyAwardingBoosters || HasOpenPopup) return;
        if (boosterMode)
        {
            boosterModeTap();
            return;
        }

        accTime += Time.deltaTime;
        if (accTime >= timeBetweenMatchSuggestions)
        {
            accTime = 0f;
            HighlightRandomMatch();
        }

        if (!Input.GetMouseButtonDown(0)) return;
        clearHint();
        accTime = 0f;
        int index = cellUnderPointer(out var cell);
        if (index < 0 || blockers[index] != null) return;
        if (cell is Booster booster) FireBooster(booster, index);
        else if (cell is Block block) DestroyBlock(block);
    }

    protected override void OnDestroy()
    {
        if (!SoundManager.HasInstance) return;
        var manager = SoundManager.instance!;
        // the player's own clips stay registered; only what this scene added goes
        manager.RemoveSounds(sounds.Where(s => !manager.sounds.Contains(s)));
    }

    /// <summary>Back during play asks first, as the exit button does (leaving costs a life); otherwise back to the list.</summary>
    protected override void OnBackKey()
    {
        if (loaded && gameStarted && !gameFinished && !currentlyAwardingBoosters)
        {
            if (boosterMode) disableBoosterMode();
            else OpenPopup<ExitGamePopup>(ExitGamePopup.Path, darkenBackground: true);
            return;
        }
        leaveToList();
    }

    /// <summary>"Daily Puzzle", "Challenge " + k or "Level " + n.</summary>
    public static string LevelName(int id, bool daily, bool challenge) =>
        daily ? "Daily Puzzle" : challenge ? "Challenge " + MPHelper.FormatGameMoney(id - PuzzleKeys.ChallengeBase) : "Level " + MPHelper.FormatGameMoney(id);

    // ---- building the board ----

    /// <summary>(Re)builds the board from <see cref="level"/>, then shows the goals before play starts.</summary>
    public void ResetLevelData()
    {
        gameStarted = gameFinished = currentlyAwardingBoosters = false;
        StopAllCoroutines();
        clearGravity();
        gameState.Reset();
        gameUi.limitText.text = "";
        gameUi.progressBar.SetThresholds(level.score1, level.score2, level.score3);
        UpdateScore(0);
        clearHint();
        accTime = 0f;
        gamePools.ResetAll();
        tileEntities.Clear();
        blockers.Clear();
        tilePositions.Clear();

        board.Build();
        for (int r = 0; r < level.height; r++)
            for (int c = 0; c < level.width; c++)
            {
                var cell = gamePools.GetTileEntity(board.At(c, r));
                if (cell != null)
                {
                    cell.Spawn();
                    if (cell.sprite?.sprite is Sprite s)
                    {
                        blockWidth = s.size.X;
                        blockHeight = s.size.Y;
                    }
                    cell.transform.position = new Vector3((blockWidth + horizontalSpacing) * c, -(blockHeight + verticalSpacing) * r, 0f);
                    if (cell.sprite != null) cell.sprite.sortingOrder = level.height - r;
                }
                tileEntities.Add(cell);
            }

        var shift = new Vector3(-(blockWidth + horizontalSpacing) * (level.width - 1) / 2f, (blockHeight + verticalSpacing) * (level.height - 1) / 2f + levelLocation.Y, 0f);
        for (int i = 0; i < tileEntities.Count; i++)
        {
            int c = i % level.width, r = i / level.width;
            var p = new Vector3((blockWidth + horizontalSpacing) * c, -(blockHeight + verticalSpacing) * r, 0f) + shift;
            tilePositions.Add(new Vector2(p.X, p.Y));
            if (tileEntities[i] is TileEntity cell) cell.transform.position = p;
        }

        for (int i = 0; i < tileEntities.Count; i++)
        {
            Blocker? ice = null;
            if (board.HasIce(i))
            {
                ice = gamePools.icePool.GetObject().GetComponent<Blocker>();
                if (ice != null)
                {
                    ice.transform.position = positionOf(i);
                    if (ice.sprite != null) ice.sprite.sortingOrder = 10 + level.height;
                }
            }
            blockers.Add(ice);
        }
        gamePools.WarmFor(level, board);
        // a move sounds at most once for each cell it clears and once for each ice it breaks
        SoundManager.GetInstance().WarmPlayers(2 * level.width * level.height);
        fitBoardFrame();

        // The goal panel is laid out under the goals popup; play (and a time level's clock) starts when it closes.
        goalUi?.Build(level.goals);
        var goals = OpenPopup<LevelGoalsPopup>(LevelGoalsPopupPath, p => p.Show(level, LevelName(level.id, dailyPuzzle, challengeMode)), darkenBackground: true);
        if (goals != null) goals.onClose += StartGame;
        else StartGame();
    }

    /// <summary>The cell backgrounds, under "BackgroundTiles": one per cell except holes.</summary>
    public void CreateBackgroundTiles()
    {
        if (backgroundTiles != null) Destroy(backgroundTiles);
        backgroundTiles = new GameObject("BackgroundTiles");
        for (int i = 0; i < level.tiles.Count; i++)
        {
            if (level.tiles[i] is BlockTile { type: BlockType.Empty }) continue;
            var bg = new GameObject("Background");
            bg.transform.SetParent(backgroundTiles.transform, false);
            var r = bg.AddComponent<SpriteRenderer>();
            r.sprite = backgroundSprite;
            r.color = backgroundColor;
            r.sortingLayerName = GamePools.CellLayer;
            r.sortingOrder = -2;
            bg.transform.position = positionOf(i);
        }
    }

    // ---- a tap ----

    /// <summary>The group of <paramref name="cell"/> into <paramref name="result"/> (nothing when it has no same-coloured neighbour).</summary>
    public void GetMatches(TileEntity cell, List<int> result)
    {
        int index = tileEntities.IndexOf(cell);
        if (index >= 0) board.GetMatches(index, result);
    }

    /// <summary>A tap on a block: its group goes, or a lone block shakes and costs the penalty.</summary>
    public void DestroyBlock(Block tapped)
    {
        int index = tileEntities.IndexOf(tapped);
        if (index < 0) return;
        matchCells.Clear();
        board.GetMatches(index, matchCells);
        if (matchCells.Count == 0)
        {
            tapped.SetTrigger("NoMatches");
            playSound("CubePressError");
            ApplyPenalty();
            return;
        }
        var at = tapped.transform.position;
        int score = board.DestroyGroup(matchCells);
        ShowScoreText(score, at);
        UpdateScore(score);
        CreateBooster(matchCells.Count, index);
        PerformMove(true);
        ApplyGravityLater();
    }

    /// <summary>Destroys the cell at <paramref name="index"/>; returns its score.</summary>
    public int DestroyTileEntity(TileEntity cell, int index, bool playSound) =>
        tileEntities[index] == cell ? board.DestroyTileEntity(index, playSound) : 0;

    /// <summary>Breaks the ice of the cell at <paramref name="index"/>; returns its score.</summary>
    public int DestroyIce(TileEntity cell, int index) => board.DestroyIce(index);

    /// <summary>Destroys the balls and stones beside <paramref name="index"/>; returns their score.</summary>
    public int DestroyConnectedStones(int index) => board.DestroyConnectedStones(index);

    // ---- gravity ----

    /// <summary>
    /// After a move: the fall once <see cref="GravityDelaySeconds"/> have passed, then, after
    /// <see cref="SettleSeconds"/>, the collectables and the end check. The falls of all moves wait in
    /// one list, in the order of the moves, stepped by one timed sequence where each would have been,
    /// so a move starts no sequence of its own.
    /// </summary>
    public void ApplyGravityLater()
    {
        gravityRunning++;
        var clock = Engine.Current.Clock;
        gravityRuns.Add(new GravityRun { due = clock.GameTime + GravityDelaySeconds, startFrame = clock.FrameCount });
        if (gravityDriver == null || gravityDriver.isDone) gravityDriver = StartCoroutine(driveGravity());
    }

    /// <summary>A fall on its way: waiting to fall, then (fallen) waiting to settle, until the game time <c>due</c>.</summary>
    struct GravityRun
    {
        public bool fallen;
        public double due;
        public int startFrame;
    }

    readonly List<GravityRun> gravityRuns = new(16);
    Coroutine? gravityDriver;
    int gravityRunning, gravityEpoch;

    IEnumerator driveGravity()
    {
        while (true)
        {
            yield return null;
            stepGravity();
        }
    }

    // A fall asked for in this frame waits for the next; one asked for while stepping waits for the next frame too.
    void stepGravity()
    {
        var clock = Engine.Current.Clock;
        int epoch = gravityEpoch;
        int count = gravityRuns.Count;
        for (int i = 0; i < count; i++)
        {
            var run = gravityRuns[i];
            if (run.startFrame == clock.FrameCount || clock.GameTime < run.due - 1e-9) continue;
            if (!run.fallen)
            {
                run.fallen = true;
                run.due = double.PositiveInfinity;
                gravityRuns[i] = run;
                ApplyGravity();
                if (epoch != gravityEpoch) return;
                run.due = clock.GameTime + SettleSeconds;
                gravityRuns[i] = run;
                continue;
            }
            gravityRuns.RemoveAt(i);
            i--;
            count--;
            CheckForCollectables();
            if (epoch != gravityEpoch) return;
            gravityRunning--;
            CheckEndGame();
            if (epoch != gravityEpoch) return;
        }
    }

    /// <summary>Forgets the falls on their way (the board is built again).</summary>
    void clearGravity()
    {
        gravityRuns.Clear();
        gravityRunning = 0;
        gravityEpoch++;
        gravityDriver = null;
    }

    /// <summary>No fall is on its way and no cell is moving: the board shows what the rules hold.</summary>
    public bool IsSettled
    {
        get
        {
            if (gravityRunning > 0) return false;
            foreach (var cell in tileEntities)
                if (cell != null && cell.isMoving) return false;
            return true;
        }
    }

    /// <summary>Lets the blocks fall and refills the columns, then sets every cell's drawing order.</summary>
    public void ApplyGravity()
    {
        board.ApplyGravity();
        for (int i = 0; i < tileEntities.Count; i++)
            if (tileEntities[i]?.sprite is SpriteRenderer r) r.sortingOrder = level.height - i / level.width;
    }

    /// <summary>A new shown cell object for a piece the rules drew.</summary>
    public TileEntity? CreateNewBlock(BoardPiece piece)
    {
        var cell = gamePools.GetTileEntity(piece);
        cell?.Spawn();
        return cell;
    }

    /// <summary>Takes the collectables at the bottom of their columns; when any went, the board falls again.</summary>
    public void CheckForCollectables()
    {
        if (board.CheckForCollectables() == 0) return;
        PerformMove(false);
        ApplyGravityLater();
    }

    // ---- hint and shuffle ----

    /// <summary>Hints a random usable group, or, when none turns up, announces and starts a shuffle.</summary>
    public void HighlightRandomMatch()
    {
        if (suggestedMatch) return;
        suggestedMatchBlocks.Clear();
        if (!board.FindSuggestedMatch(hintCells))
        {
            OpenPopup<RegenLevelPopup>(RegenLevelPopup.Path, darkenBackground: true);
            StartCoroutine(RegenerateLevel());
            return;
        }
        foreach (int i in hintCells)
            if (tileEntities[i] is TileEntity cell)
            {
                suggestedMatchBlocks.Add(cell);
                cell.SetTrigger("SuggestedMatch");
            }
        suggestedMatch = true;
    }

    /// <summary>Two seconds later, every colour block is replaced in place by a new one.</summary>
    public IEnumerator RegenerateLevel()
    {
        yield return regenerateDelay;
        board.Regenerate();
    }

    // ---- score ----

    /// <summary>A "+N" that rises from world point <paramref name="position"/>.</summary>
    public void ShowScoreText(int score, Vector3 position)
    {
        var camera = Camera.main;
        if (camera == null) return;
        var text = gameUi.scoreTextPool.GetObject().GetComponent<ScoreText>();
        var p = camera.WorldToScreenPoint(position);
        text?.Show(score, new Vector2(p.X, p.Y));
    }

    /// <summary>Adds to the score and shows it on the top bar and the score bar.</summary>
    public void UpdateScore(int score)
    {
        gameState.score += score;
        gameUi.scoreText.value = gameState.score;
        gameUi.progressBar.SetProgress(gameState.score);
    }

    // ---- what the rules decided, animated ----

    void IBoardListener.OnTileDestroyed(int index, BoardPiece piece, bool playSound)
    {
        if (tileEntities[index] is not TileEntity cell) return;
        // a booster's burst is its effect, played once by the booster that fired
        if (!piece.IsBooster) gamePools.GetParticles(cell)?.PlayAt(cell.transform.position);
        if (piece.IsBall) this.playSound("Ball");
        else if (piece.IsStone) this.playSound("Stone");
        else if (piece.IsBlock && playSound) this.playSound("CubePress");
        cell.Explode();
        tileEntities[index] = null;
        cell.ReturnToPool();
    }

    void IBoardListener.OnIceBroken(int index)
    {
        if (blockers[index] is not Blocker ice) return;
        gamePools.GetParticles(ice)?.PlayAt(positionOf(index));
        playSound("IceBreak");
        blockers[index] = null;
        ice.ReturnToPool();
    }

    void IBoardListener.OnFall(int from, int to)
    {
        var cell = tileEntities[from];
        tileEntities[to] = cell;
        tileEntities[from] = null;
        cell?.MoveTo(positionOf(to), blockFallSpeed);
    }

    void IBoardListener.OnRefill(int index, BoardPiece piece, int rowsAbove)
    {
        var cell = CreateNewBlock(piece);
        tileEntities[index] = cell;
        if (cell == null) return;
        int column = index % level.width;
        cell.transform.position = positionOf(column) + new Vector3(0f, (blockHeight + verticalSpacing) * rowsAbove, 0f);
        // a block dropping in shows only once it enters the board
        cell.MoveTo(positionOf(index), blockFallSpeed, revealBelowY: tilePositions[column].Y + blockHeight / 2f);
    }

    void IBoardListener.OnCollected(int index)
    {
        if (tileEntities[index] is not TileEntity cell) return;
        var at = cell.transform.position;
        ShowScoreText(Board.CollectableScore, at);
        UpdateScore(Board.CollectableScore);
        gamePools.GetParticles(cell)?.PlayAt(at);
        playSound("Collectable");
        cell.Explode();
        tileEntities[index] = null;
        cell.ReturnToPool();
    }

    void IBoardListener.OnReplaced(int index, BoardPiece piece)
    {
        tileEntities[index]?.ReturnToPool();
        var cell = CreateNewBlock(piece);
        tileEntities[index] = cell;
        if (cell == null) return;
        cell.transform.position = positionOf(index);
        if (cell.sprite != null) cell.sprite.sortingOrder = level.height - index / level.width;
    }

    /// <summary>
    /// The cell object whose picture covers world point <paramref name="point"/> where it stands now (a
    /// falling block where it is on its way), or null. A point query over the board's few dozen cells:
    /// cells need no colliders, which would be rebuilt every time a pooled cell is shown again.
    /// </summary>
    public TileEntity? CellUnder(Vector2 point)
    {
        for (int i = 0; i < tileEntities.Count; i++)
        {
            var cell = tileEntities[i];
            if (cell == null || !cell.gameObject.activeInHierarchy) continue;
            var p = cell.transform.position;
            if (MathF.Abs(point.X - p.X) <= blockWidth / 2f && MathF.Abs(point.Y - p.Y) <= blockHeight / 2f) return cell;
        }
        return null;
    }

    // ---- what a cell holds ----

    /// <summary>A block of one of the six colours.</summary>
    public static bool IsColorBlock(TileEntity? cell) => cell is Block { type: >= BlockType.Block1 and <= BlockType.Block6 };

    /// <summary>A hole in the board.</summary>
    public static bool IsEmptyBlock(TileEntity? cell) => cell is Block { type: BlockType.Empty };

    /// <summary>A stone.</summary>
    public static bool IsStoneBlock(TileEntity? cell) => cell is Block { type: BlockType.Stone };

    /// <summary>A booster.</summary>
    public static bool IsBoosterBlock(TileEntity? cell) => cell is Booster;

    /// <summary>True when column <paramref name="x"/>, row <paramref name="y"/> is on the board.</summary>
    public bool IsValidTileEntity(int x, int y) => board.IsValidTileEntity(x, y);

    // ---- helpers ----

    Vector3 positionOf(int index) => new(tilePositions[index].X, tilePositions[index].Y, 0f);

    void clearHint()
    {
        suggestedMatch = false;
        foreach (var cell in suggestedMatchBlocks)
            if (cell.gameObject.activeInHierarchy) cell.SetTrigger("Reset");
        suggestedMatchBlocks.Clear();
    }

    void playSound(string name)
    {
        if (SoundManager.HasInstance) SoundManager.instance!.PlaySound(name);
    }

    void addSounds()
    {
        var manager = SoundManager.GetInstance();
        foreach (var path in SoundPaths)
            if (Resources.TryLoad<AudioClip>(path) is AudioClip clip) sounds.Add(clip);
        manager.AddSounds(sounds);
    }

    /// <summary>Scales the screen's backdrop to the camera, which is zoomed to the board's height.</summary>
    void fitBackdrop(Camera camera)
    {
        var backdrop = GameObject.Find("Backdrop");
        if (backdrop == null) return;
        float s = camera.orthographicSize / 2.4f;
        backdrop.transform.localScale = new Vector3(s, s, 1f);
        backdrop.transform.position = new Vector3(camera.transform.position.X, camera.transform.position.Y, 0f);
    }

    /// <summary>Stretches the frame behind the board to its size.</summary>
    void fitBoardFrame()
    {
        var frame = GameObject.Find("BoardFrame");
        if (frame?.GetComponent<SpriteRenderer>()?.sprite is not Sprite s) return;
        float w = (blockWidth + horizontalSpacing) * level.width + 0.3f;
        float h = (blockHeight + verticalSpacing) * level.height + 0.3f;
        frame.transform.localScale = new Vector3(w / s.size.X, h / s.size.Y, 1f);
        frame.transform.position = new Vector3(0f, levelLocation.Y, 0f);
    }

    void leaveToList()
    {
        string target = challengeMode ? SceneNames.ChallengeScene : SceneNames.LevelSelect;
        foreach (var scene in new[] { target, SceneNames.HomeScene, SceneNames.Menu })
            if (Engine.Current.Scenes.Exists(scene))
            {
                MainController.GetInstance().goToScecen(scene);
                return;
            }
    }
}
