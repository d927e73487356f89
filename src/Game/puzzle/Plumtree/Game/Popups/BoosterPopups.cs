/*
 * Builds and runs three popups of the puzzle scene: buying boosters, switching sound and music,
 * and leaving the level. Each class registers a factory under its Path, and that factory creates
 * the object tree and wires the buttons to the popup's own methods. The booster popup also needs
 * SetBooster after it is opened, because that call supplies the scene and the booster to sell. The
 * settings popup leads on to the exit popup through the parent scene. Settings, booster counts and
 * the coin balance live in the saved store, so the popups read them from there and keep no copies.
 */
using System.Globalization;
using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using Plumtree.Core;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;
using Plumtree.Game.UI;

namespace Plumtree.Game.Popups;

/// <summary>"Popups/BuyBoostersPopup": a booster's picture, name and use, the amount a purchase brings, its price and the balance.</summary>
public sealed class BuyBoostersPopup : Popup
{
    public const string Path = "Popups/BuyBoostersPopup";

    public Image? boosterImage;
    public Text? nameText, descriptionText, amountText, costText, coinsText;
    public BuyBoosterButton? button;
    /// <summary>
    /// Null until SetBooster runs; OnBuy does nothing before then.
    /// </summary>
    GameScene? gameScene;

    /// <summary>Name and description of each booster type.</summary>
    public static (string name, string description) TextOf(BoosterType type) => type switch
    {
        BoosterType.HorizontalBomb => ("Horizontal bomb", "Destroys all the blocks in the same row."),
        BoosterType.VerticalBomb => ("Vertical bomb", "Destroys all the blocks in the same column."),
        BoosterType.Dynamite => ("Dynamite", "Destroys all the adjacent blocks."),
        _ => ("Color bomb", "Destroys all the blocks of the same random color."),
    };

    /// <summary>
    /// Must be called once the popup is open. A booster type missing from the configuration is
    /// shown as amount 1 and price 100, the same defaults OnBuy falls back on, so what is shown
    /// matches what is charged.
    /// </summary>
    public void SetBooster(GameScene scene, BuyBoosterButton button)
    {
        gameScene = scene;
        this.button = button;
        var type = button.boosterType;
        var (name, description) = TextOf(type);
        if (boosterImage != null) boosterImage.sprite = Resources.TryLoad<Sprite>(GamePools.SpriteOf(type));
        if (nameText != null) nameText.text = name;
        if (descriptionText != null) descriptionText.text = description;
        if (amountText != null) amountText.text = "x" + scene.gameConfig.ingameBoosterAmount.GetValueOrDefault(type, 1).ToString(CultureInfo.InvariantCulture);
        if (costText != null) costText.text = MPHelper.FormatGameMoney(scene.gameConfig.ingameBoosterCost.GetValueOrDefault(type, 100));
        // Called directly so the balance is right at once instead of on the next frame.
        Update();
    }

    /// <summary>
    /// Reads the balance again each frame, so coins gained or spent elsewhere show up while the
    /// popup is open.
    /// </summary>
    protected override void Update()
    {
        if (coinsText != null) coinsText.text = MPHelper.FormatGameMoney(CoinsSystem.Balance);
    }

    /// <summary>Buy: the popup closes; short of coins the coin shop opens, otherwise the boosters are paid and owned.</summary>
    public void OnBuy()
    {
        // The isClosing test keeps a second press during the closing animation from buying again.
        if (gameScene == null || button == null || isClosing) return;
        Close();
        var type = button.boosterType;
        // Keep this default equal to the one in SetBooster, or the price label and the charge
        // would differ.
        int price = gameScene.gameConfig.ingameBoosterCost.GetValueOrDefault(type, 100);
        // A balance equal to the price is enough: with a price of 100, 100 coins buy and 99 open
        // the shop.
        if (price > CoinsSystem.Balance)
        {
            MainController.GetInstance().ShowPopupShop();
            return;
        }
        // the boosters and the coins reach the store in the same save
        string key = PuzzleKeys.NumBoosters(type);
        // Adds to what is owned, a missing key counting as 0: owning 2 and buying 3 stores 5.
        int owned = PlayerPrefs.GetInt(key) + gameScene.gameConfig.ingameBoosterAmount.GetValueOrDefault(type, 1);
        PlayerPrefs.SetInt(key, owned);
        // EnsureExists creates the manager and its coin service if none is alive, so the payment
        // does not depend on an earlier scene having made them.
        PuzzleMatchManager.EnsureExists().coinsSystem.SpendCoins(price);
        GameDataManager.GetInstance().playerData.GetPlayerData();
        gameScene.PlaySound("CoinsPopButton");
        // Comes last, after the new count is stored, so the scene refreshes from the finished
        // purchase.
        gameScene.ReloadItem();
    }

    /// <summary>
    /// The name and description start empty and the amount is a placeholder; SetBooster fills them
    /// in.
    /// </summary>
    public static void Register() => Resources.Register(Path, () =>
    {
        var p = PopupParts.Framed<BuyBoostersPopup>("BuyBoostersPopup", "puzzle/popup_boosters", out var panel);
        var go = p.gameObject;
        UiBuild.Picture("Glow", panel, "puzzle/booster_button", new Vector2(130f, 170f), new Vector2(130f, 130f));
        p.boosterImage = UiBuild.Picture("boosterImage", panel, "puzzle/horizontal_bomb", new Vector2(130f, 166f), new Vector2(92f, 92f));
        p.amountText = UiBuild.Label("amountText", panel, "x1", new Vector2(170f, 222f), new Vector2(70f, 34f), 26, new Color(0.55f, 0.25f, 0.85f));
        p.nameText = UiBuild.Label("nameText", panel, "", new Vector2(340f, 118f), new Vector2(290f, 40f), 30, UiBuild.Ink);
        p.descriptionText = UiBuild.Label("descriptionText", panel, "", new Vector2(340f, 178f), new Vector2(280f, 70f), 20, UiBuild.Ink);
        p.coinsText = PopupParts.CoinBar(panel, new Vector2(150f, 322f));
        p.costText = PopupParts.PriceButton("btnBuy", panel, new Vector2(345f, 300f), p.OnBuy);
        UiBuild.Button("btnClose", panel, "puzzle/button_close", new Vector2(488f, 42f), p.Close, new Vector2(56f, 56f));
        return go;
    });
}

/// <summary>"Popups/InGameSettingsPopup": sound and music switches, close, and exit (which asks first).</summary>
public sealed class InGameSettingsPopup : Popup
{
    public const string Path = "Popups/InGameSettingsPopup";

    public SwitchPicture? soundSwitch, musicSwitch;

    /// <summary>
    /// The factory builds both switches with the off picture, so the saved state has to be shown
    /// before the first press.
    /// </summary>
    protected override void Start() => refresh();

    public void OnSound()
    {
        Plumtree.Core.SoundManager.GetInstance().ToggleSound();
        // There are two sound managers. This one gets its flag from the saved key, so it must be
        // set after the toggle above; a missing key counts as on.
        BaseGame.SoundManager.GetInstance().isPlaySound = PlayerPrefs.GetInt(PuzzleKeys.Sound, 1) == 1;
        refresh();
    }

    public void OnMusic()
    {
        Plumtree.Core.SoundManager.GetInstance().ToggleMusic();
        refresh();
    }

    public void OnExit()
    {
        if (isClosing) return;
        // The scene is taken before closing, so opening the next popup does not rely on this one's
        // state afterwards.
        var scene = parentScene;
        Close();
        scene?.OpenPopup<ExitGamePopup>(ExitGamePopup.Path, darkenBackground: true);
    }

    /// <summary>
    /// Draws both switches from the saved settings, with a missing key read as on, so the pictures
    /// follow the store and not the button presses.
    /// </summary>
    void refresh()
    {
        soundSwitch?.Show(PlayerPrefs.GetInt(PuzzleKeys.Sound, 1) == 1);
        musicSwitch?.Show(PlayerPrefs.GetInt(PuzzleKeys.Music, 1) == 1);
    }

    public static void Register() => Resources.Register(Path, () =>
    {
        var p = PopupParts.Framed<InGameSettingsPopup>("InGameSettingsPopup", "puzzle/popup_settings", out var panel);
        var go = p.gameObject;
        UiBuild.Label("lblSound", panel, "Sound", new Vector2(190f, 140f), new Vector2(160f, 40f), 28, UiBuild.Ink, TextAnchor.MiddleLeft);
        p.soundSwitch = toggle("soundToggle", panel, new Vector2(350f, 140f), p.OnSound);
        UiBuild.Label("lblMusic", panel, "Music", new Vector2(190f, 210f), new Vector2(160f, 40f), 28, UiBuild.Ink, TextAnchor.MiddleLeft);
        p.musicSwitch = toggle("musicToggle", panel, new Vector2(350f, 210f), p.OnMusic);
        var exit = UiBuild.CaptionButton("btnExit", panel, "puzzle/button_wide_orange", "Exit level", new Vector2(260f, 305f), p.OnExit);
        UIRect.Of(exit.gameObject).SetSize(200f, 60f);
        UiBuild.Button("btnClose", panel, "puzzle/button_close", new Vector2(488f, 42f), p.Close, new Vector2(56f, 56f));
        return go;
    });

    /// <summary>
    /// Makes a button that calls flip and carries both pictures. It does not choose the state
    /// itself; that waits for a call to Show.
    /// </summary>
    internal static SwitchPicture toggle(string name, Component parent, Vector2 centre, Action flip)
    {
        var b = UiBuild.Button(name, parent, "puzzle/toggle_off", centre, flip, new Vector2(110f, 56f));
        var sw = b.gameObject.AddComponent<SwitchPicture>();
        sw.on = Resources.TryLoad<Sprite>("puzzle/toggle_on");
        sw.off = Resources.TryLoad<Sprite>("puzzle/toggle_off");
        return sw;
    }
}

/// <summary>"Popups/ExitGamePopup": leaving the level costs a life; resume and close only close it.</summary>
public sealed class ExitGamePopup : Popup
{
    public const string Path = "Popups/ExitGamePopup";

    public void OnExit()
    {
        if (isClosing) return;
        // Under any other kind of scene the cast gives null, and the popup then only closes.
        var scene = parentScene as GameScene;
        Close();
        scene?.ExitGame();
    }

    public static void Register() => Resources.Register(Path, () =>
    {
        var go = new GameObject("ExitGamePopup");
        go.AddComponent<Image>().sprite = Resources.TryLoad<Sprite>("puzzle/popup");
        UIRect.Of(go).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440f, 300f));
        UiAnimator.ForPopup(go);
        var p = go.AddComponent<ExitGamePopup>();
        var panel = go.GetComponent<UIRect>()!;
        UiBuild.Label("Title", panel, "Leave the level?", new Vector2(220f, 70f), new Vector2(380f, 44f), 30, UiBuild.Ink);
        UiBuild.Picture("Heart", panel, "puzzle/heart", new Vector2(185f, 135f), new Vector2(46f, 44f));
        UiBuild.Label("Text", panel, "You will lose a life.", new Vector2(250f, 135f), new Vector2(220f, 34f), 20, UiBuild.Ink);
        // Resume is wired straight to Close, as is the corner button, so neither reaches ExitGame.
        var resume = UiBuild.CaptionButton("btnResume", panel, "puzzle/button_wide_green", "Resume", new Vector2(140f, 225f), p.Close);
        UIRect.Of(resume.gameObject).SetSize(160f, 58f);
        var exit = UiBuild.CaptionButton("btnExit", panel, "puzzle/button_wide_orange", "Exit", new Vector2(305f, 225f), p.OnExit);
        UIRect.Of(exit.gameObject).SetSize(160f, 58f);
        UiBuild.Button("btnClose", panel, "puzzle/button_close", new Vector2(410f, 34f), p.Close, new Vector2(50f, 50f));
        return go;
    });
}
