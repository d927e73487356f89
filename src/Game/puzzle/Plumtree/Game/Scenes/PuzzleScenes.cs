/*
 * Ties the puzzle's two scene names to one builder and assembles the game scene in code. Register
 * hands the scene manager two factories that differ only in the daily flag they pass on. Nothing
 * is built until a factory runs; each run then creates new objects, links canvas, top bar and
 * pools to one GameScene, and returns it.
 */
using ClawBlocks.Game;
using Plumtree.Game.Popups;
using Plumtree.Game.UI;

namespace Plumtree.Game.Scenes;

/// <summary>Registers the puzzle's scenes and popup templates.</summary>
public static class PuzzleScenes
{
    public const string GameSceneName = SceneNames.GameScene;

    /// <summary>The game scene in daily-puzzle mode.</summary>
    public const string DailySceneName = SceneNames.DailyPuzzleScene;

    public static void Register(SceneManager scenes)
    {
        RegenLevelPopup.Register();
        GameScreen.RegisterPopups();
        scenes.Register(GameSceneName, _ => BuildGameScene(daily: false));
        scenes.Register(DailySceneName, _ => BuildGameScene(daily: true));
    }

    /// <summary>The game scene: camera, backdrop, board frame, top bar, pools and the scene itself.</summary>
    public static GameScene BuildGameScene(bool daily)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().backgroundColor = new Color(0.2f, 0.25f, 0.6f);
        camera.transform.position = new Vector3(0f, 0f, -10f);
        sprite("Backdrop", "puzzle/board_bg", "Background", 0);
        // Shares the backdrop's sorting layer, so its order of 1 against 0 is what draws the frame
        // on top.
        sprite("BoardFrame", "puzzle/board_frame", "Background", 1);

        var canvas = UiBuild.Canvas("Canvas", DrawOrders.SceneCanvas);
        var ui = GameUi.Build(canvas);

        var go = new GameObject("GameScene");
        var pools = new GameObject("GamePools").AddComponent<GamePools>();
        // Inactive while the component is added and filled in, so GameScene does not start before
        // its pools, top bar, popup canvas and daily mode are set.
        go.SetActive(false);
        var scene = go.AddComponent<GameScene>();
        // Popups open on their own canvas, over the falling snow.
        scene.canvas = UiBuild.Canvas("PopupCanvas", DrawOrders.ScenePopups);
        scene.gamePools = pools;
        scene.gameUi = ui;
        scene.dailyPuzzle = daily;
        scene.backgroundSprite = Resources.TryLoad<Sprite>("puzzle/cell_bg");
        // Receives the scene with those fields assigned, and has to finish before the activation
        // below.
        GameScreen.Build(canvas, scene);
        go.SetActive(true);
        return scene;
    }

    static GameObject sprite(string name, string path, string layer, int order)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Resources.TryLoad<Sprite>(path);
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return go;
    }
}
