namespace ClawBlocks.Game;

/// <summary>
/// Every draw order of the game's canvases and of the claw game's dialogs, in one table: a higher
/// order draws over a lower one. Canvases are the retained UI drawn after the world; the dialog
/// orders are sorting orders in the world's UI layer.
/// </summary>
public static class DrawOrders
{
    /// <summary>A scene's own canvas: the hub, the level list, the puzzle's board UI.</summary>
    public const int SceneCanvas = 0;

    /// <summary>The falling snow: over a scene's own canvases.</summary>
    public const int Snow = 50;

    /// <summary>The popups a scene opens on its own popup canvas (hub, level list): over the snow.</summary>
    public const int ScenePopups = Snow + 50;

    /// <summary>The app-wide popups (the coin shop, the lucky spin): over every scene's canvases.</summary>
    public const int AppPopups = 900;

    /// <summary>The money notice: over the app-wide popups.</summary>
    public const int MoneyNotice = 950;

    /// <summary>The loading cover: over everything but the notice that progress is not being saved.</summary>
    public const int Cover = 1000;

    /// <summary>The notice that progress is not being saved: over the cover, so that it is read even during a load.</summary>
    public const int SaveProblemNotice = 1100;

    /// <summary>The claw level's pause board in the UI layer, its buttons one higher.</summary>
    public const int ClawPause = 10;

    /// <summary>A first-time tip about a creature, over the pause board.</summary>
    public const int ClawTip = 20;

    /// <summary>Claw dialogs in the UI layer: the yes/no questions and the try-again dialogs, over the pause board.</summary>
    public const int ClawQuestion = 30;

    /// <summary>The shop's notices (a full cart, too little money): as high as the questions.</summary>
    public const int ClawShopNotice = ClawQuestion;

    /// <summary>The item handbook, its icons one higher and its close button two higher.</summary>
    public const int ClawHandbook = 40;

    /// <summary>The get-diamonds panel: over the questions.</summary>
    public const int ClawCoinPanel = 50;

    /// <summary>The help and info panels: on top of the claw dialogs.</summary>
    public const int ClawHelp = 60;

    /// <summary>The new-rank notice: over the questions, under the get-diamonds panel.</summary>
    public const int ClawNewRank = 40;

    /// <summary>The add-diamonds button beside a counter.</summary>
    public const int ClawAddCoin = 6;

    /// <summary>
    /// The claw menu's achievements panel in the UI layer, bottom to top: its backdrop, the daily gift's
    /// picture (brought over the board while the gift tab is on), the board, the rank rows, the tabs
    /// (the tab before the chosen one one higher) and the chosen tab with the close button over it.
    /// </summary>
    public const int AchievementsDim = 5, AchievementsGift = 8, AchievementsBoard = 9, AchievementsContent = 10,
        AchievementsTab = 11, AchievementsChosenTab = 14;

    /// <summary>The puzzle's end-of-level gift box: a canvas over the game scene's popups.</summary>
    public const int PuzzleGift = 40;

    /// <summary>The puzzle's particles in the cells' layer: over every cell and ice cover.</summary>
    public const int PuzzleParticles = 100;
}
