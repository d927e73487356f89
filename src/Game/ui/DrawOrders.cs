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

    /// <summary>Claw dialogs in the UI layer: the yes/no questions and the try-again dialogs, over the pause board.</summary>
    public const int ClawQuestion = 30;

    /// <summary>The get-diamonds panel: over the questions.</summary>
    public const int ClawCoinPanel = 50;

    /// <summary>The help and info panels: on top of the claw dialogs.</summary>
    public const int ClawHelp = 60;

    /// <summary>The add-diamonds button beside a counter.</summary>
    public const int ClawAddCoin = 6;
}
