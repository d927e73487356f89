using System.Collections;
using BaseGame;
using ClawBlocks.Game;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;

namespace Plumtree.Game.Popups;

/// <summary>
/// The gift box after the first win of every fifth level: it shakes, opens into 40 to 90 coins
/// and one or two boosters (colour bomb, dynamite or horizontal bomb), which are saved together,
/// and closes 3 s later.
/// </summary>
public sealed class PopupGiftEndGame : Behaviour
{
    /// <summary>Seconds of one swell of the box and how many it makes; seconds the rewards stay.</summary>
    public const float SwellSeconds = 1.5f, CloseSeconds = 3f;
    public const int Swells = 3;

    /// <summary>The box swells to this scale.</summary>
    public const float SwellScale = 1.2f;

    public GameObject? particleStar, imgGift, itemRewards;
    public Image? imgItems;
    public Text? lblTextCoins, lblNumbItems;

    /// <summary>Booster pictures by reward kind − 1: colour bomb, dynamite, horizontal bomb, vertical bomb.</summary>
    public readonly Sprite?[] sprItems = new Sprite?[4];

    public int rewardCoins = 10, numbItems, itemID = 10;

    /// <summary>The booster type of a reward kind (1 colour bomb, 2 dynamite, 3 horizontal bomb, 4 vertical bomb).</summary>
    public static BoosterType BoosterOf(int itemID) => itemID switch
    {
        1 => BoosterType.ColorBomb,
        2 => BoosterType.Dynamite,
        3 => BoosterType.HorizontalBomb,
        _ => BoosterType.VerticalBomb,
    };

    /// <summary>Draws the gift and plays its opening.</summary>
    public void ShowPopupGift()
    {
        particleStar?.SetActive(false);
        itemRewards?.SetActive(false);
        imgGift?.SetActive(true);
        rewardCoins = 10 * Rand.Range(4, 9);
        numbItems = Rand.Range(1, 2);
        itemID = Rand.Range(1, 3);
        if (lblNumbItems != null) lblNumbItems.text = "+" + numbItems;
        if (lblTextCoins != null) lblTextCoins.text = "+" + MPHelper.FormatGameMoney(rewardCoins);
        if (imgItems != null) imgItems.sprite = sprItems[itemID - 1];
        StopAllCoroutines();
        StartCoroutine(open());
    }

    IEnumerator open()
    {
        var box = imgGift?.transform;
        float total = SwellSeconds * Swells, t = 0f;
        while (t < total)
        {
            t += Time.deltaTime;
            float phase = (t % SwellSeconds) / SwellSeconds;
            if (box != null) box.localScale = Vector3.One * (1f + (SwellScale - 1f) * MathF.Sin(MathF.PI * phase));
            yield return null;
        }
        if (box != null) box.localScale = Vector3.One;
        particleStar?.SetActive(true);
        itemRewards?.SetActive(true);
        imgGift?.SetActive(false);
        grant();
        Plumtree.Core.SoundManager.GetInstance().PlaySound("Win");
        FindObjectOfType<GameScene>()?.ReloadItem();
        yield return new WaitForSeconds(CloseSeconds);
        GetComponent<PopupController>()?.ClosePopup();
    }

    /// <summary>The boosters and the coins go to the store in one save.</summary>
    void grant()
    {
        SavedCount.Add(PuzzleKeys.NumBoosters(BoosterOf(itemID)), numbItems);
        GameDataManager.GetInstance().playerData.UpdateCoins(rewardCoins);
    }

    // Pixels from the parent's top left (y down), centres: the panel on the canvas, its parts inside it.
    static readonly Vector2 panel_at = new(400f, 250f), panel_size = new(420f, 310f), title_at = new(210f, 52f), title_size = new(380f, 44f);

    /// <summary>The closed gift in the middle; once open, the rewards in its place with the sparkles over them.</summary>
    static readonly Vector2 gift_at = new(210f, 175f), gift_size = new(170f, 170f), item_rewards_at = new(210f, 175f), item_rewards_size = new(400f, 220f),
        particle_star_at = new(210f, 150f), particle_star_size = new(300f, 160f);

    /// <summary>Inside the rewards: the open box on top, then a row of the coin and its amount, the booster and its amount.</summary>
    static readonly Vector2 open_at = new(200f, 70f), open_size = new(120f, 120f), coin_at = new(85f, 170f), coin_size = new(40f, 40f),
        text_coins_at = new(145f, 170f), text_coins_size = new(90f, 40f), items_at = new(255f, 170f), items_size = new(52f, 52f),
        numb_items_at = new(315f, 170f), numb_items_size = new(80f, 40f);

    /// <summary>The gift popup of a game scene, hidden until a qualifying win.</summary>
    public static GameObject Build(int order)
    {
        var canvas = UiBuild.Canvas("PopupGiftEndGame", order);
        var dim = UiBuild.Fill("Dim", canvas).AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.6f);
        var panel = UiBuild.Picture("Panel", canvas, "puzzle/popup", panel_at, panel_size);
        UiBuild.Label("Title", panel, "A gift for you!", title_at, title_size, 32, UiBuild.Ink);
        var gift = canvas.gameObject.AddComponent<PopupGiftEndGame>();
        gift.imgGift = UiBuild.Picture("imgGift", panel, "puzzle/gift_closed", gift_at, gift_size).gameObject;
        var rewards = UiBuild.Element("itemRewards", panel, item_rewards_at, item_rewards_size);
        gift.itemRewards = rewards;
        var r = rewards.GetComponent<UIRect>()!;
        UiBuild.Picture("Open", r, "puzzle/gift_open", open_at, open_size);
        UiBuild.Picture("Coin", r, "puzzle/particles/coin", coin_at, coin_size);
        gift.lblTextCoins = UiBuild.Label("lblTextCoins", r, "+0", text_coins_at, text_coins_size, 30, new Color(0.85f, 0.5f, 0.05f), TextAnchor.MiddleLeft);
        gift.imgItems = UiBuild.Picture("imgItems", r, "puzzle/color_bomb", items_at, items_size);
        gift.lblNumbItems = UiBuild.Label("lblNumbItems", r, "+1", numb_items_at, numb_items_size, 30, new Color(0.55f, 0.25f, 0.85f), TextAnchor.MiddleLeft);
        var stars = UiBuild.Element("particleStar", panel, particle_star_at, particle_star_size);
        gift.particleStar = stars;
        var s = stars.GetComponent<UIRect>()!;
        foreach (var (x, y, size) in new[] { (30f, 30f, 30f), (270f, 40f, 26f), (60f, 130f, 22f), (250f, 125f, 34f), (150f, 10f, 24f) })
            UiBuild.Picture("Star", s, "puzzle/star_marker_on", new Vector2(x, y), new Vector2(size, size));
        gift.sprItems[0] = Resources.TryLoad<Sprite>(GamePools.SpriteOf(BoosterType.ColorBomb));
        gift.sprItems[1] = Resources.TryLoad<Sprite>(GamePools.SpriteOf(BoosterType.Dynamite));
        gift.sprItems[2] = Resources.TryLoad<Sprite>(GamePools.SpriteOf(BoosterType.HorizontalBomb));
        gift.sprItems[3] = Resources.TryLoad<Sprite>(GamePools.SpriteOf(BoosterType.VerticalBomb));
        PopupController.Attach(canvas.gameObject, panel.gameObject);
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }
}
