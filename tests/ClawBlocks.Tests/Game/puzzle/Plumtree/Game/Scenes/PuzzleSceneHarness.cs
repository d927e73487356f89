using ClawBlocks.Game;
using ClawBlocks.Platform;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;

namespace ClawBlocks.Tests.Game.Puzzle;

/// <summary>The puzzle game scene running headless from a fresh app start, on a level file or a text board.</summary>
public sealed class PuzzleSceneHarness
{
    public readonly HeadlessHost Host = new();
    public readonly PlayerPrefsStore Store = PlayerPrefsStore.InMemory();

    public PuzzleSceneHarness()
    {
        PlayerPrefs.Store = Store;
        PuzzleMatchManager.instance = null;
        GameScene.levelOverride = null;
        Rand.Seed(4321);
        Debug.Clear();
        GameSetup.RegisterScenes(Host.Engine.Scenes);
    }

    public GameScene Scene => EngineObject.FindObjectOfType<GameScene>()!;

    /// <summary>Opens level file <paramref name="number"/> as the level list would, and runs until its goals popup has closed and play has started.</summary>
    public GameScene Open(int number, string scene = PuzzleScenes.GameSceneName)
    {
        OpenToGoals(number, scene);
        var opened = Scene;
        if (opened == null) return opened!;
        Host.RunUntil(() => opened.gameStarted, 5f);
        // the popup and its dark panel fade away before taps reach the board and the buttons
        Host.RunUntil(() => EngineObject.FindObjectOfType<Plumtree.Game.Popups.LevelGoalsPopup>() == null, 2f);
        return opened;
    }

    /// <summary>Opens level file <paramref name="number"/> and stops at its first frame, the goals popup up.</summary>
    public GameScene OpenToGoals(int number, string scene = PuzzleScenes.GameSceneName)
    {
        PuzzleMatchManager.EnsureExists().lastSelectedLevel = number;
        Host.LoadScene(scene);
        Host.Frame();
        return Scene;
    }

    /// <summary>Opens a text board (see <see cref="BoardText"/>) as a moves level with the given limit and penalty.</summary>
    public GameScene Open(string grid, string colors = "6", int limit = 20, int penalty = 0, int collectableChance = 0)
    {
        var level = BoardText.Level(grid, collectableChance, colors);
        level.id = 5;
        level.limit = limit;
        level.penalty = penalty;
        level.score1 = 100;
        level.score2 = 200;
        level.score3 = 400;
        GameScene.levelOverride = level;
        return Open(5);
    }

    /// <summary>Opens <paramref name="level"/> (its own id kept) in <paramref name="scene"/>.</summary>
    public GameScene Open(Level level, string scene = PuzzleScenes.GameSceneName)
    {
        GameScene.levelOverride = level;
        return Open(level.id, scene);
    }

    /// <summary>A moves level on a text board with every booster button, the given goals and star scores 100, 200, 400.</summary>
    public static Level Level(string grid, int id, int limit, params Goal[] goals)
    {
        var level = BoardText.Level(grid);
        level.id = id;
        level.limit = limit;
        level.score1 = 100;
        level.score2 = 200;
        level.score3 = 400;
        level.goals.AddRange(goals);
        level.availableBoosters = Enum.GetValues<BoosterType>().ToDictionary(t => t, _ => true);
        return level;
    }

    /// <summary>Runs until <paramref name="done"/> holds; fails after <paramref name="seconds"/>.</summary>
    public void RunUntil(Func<bool> done, float seconds = 20f) => Xunit.Assert.True(Host.RunUntil(done, seconds), "timed out");

    /// <summary>The canvas point over a cell.</summary>
    public Vector2 CanvasOf(int column, int row)
    {
        var s = Scene;
        var p = s.tilePositions[column + row * s.level.width];
        var c = Camera.main!.WorldToScreenPoint(new Vector3(p.X, p.Y, 0f));
        return new Vector2(c.X, c.Y);
    }

    /// <summary>Taps a cell and lets the move play out.</summary>
    public void TapCell(int column, int row, float settleSeconds = 1.5f)
    {
        var p = CanvasOf(column, row);
        Host.Tap(p.X, p.Y);
        Host.RunSeconds(settleSeconds);
    }

    /// <summary>The board as the scene's cell objects show it, in <see cref="BoardText"/>'s letters.</summary>
    public string Shown()
    {
        var s = Scene;
        var rows = new List<string>();
        for (int r = 0; r < s.level.height; r++)
        {
            var row = new List<string>();
            for (int c = 0; c < s.level.width; c++)
            {
                int i = c + r * s.level.width;
                string token = s.tileEntities[i] switch
                {
                    null => ".",
                    Block b => "123456?#oSc"[(int)b.type].ToString(),
                    Booster b => "HVDX"[(int)b.type].ToString(),
                    _ => "!",
                };
                row.Add(s.blockers[i] != null ? token + "~" : token);
            }
            rows.Add(string.Join(" ", row));
        }
        return string.Join("\n", rows);
    }
}
