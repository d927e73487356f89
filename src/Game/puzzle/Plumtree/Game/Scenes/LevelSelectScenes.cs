using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using Plumtree.Game.Common;
using Plumtree.Game.Popups;
using Plumtree.Game.UI;

namespace Plumtree.Game.Scenes;

/// <summary>Builds the two level lists: the ordinary levels ("LevelSelect") and the challenges ("ChallengeScene").</summary>
public static class LevelSelectScenes
{
    public const string LevelSelectName = "LevelSelect";
    public const string ChallengeSceneName = "ChallengeScene";

    /// <summary>Grid of a page: columns and rows of cells.</summary>
    public const int Columns = 6, Rows = 4;

    /// <summary>Size of a cell and the gaps between cells, canvas pixels.</summary>
    const float cell_size = 70f, cell_gap_x = 20f, cell_gap_y = 10f;

    /// <summary>Where the pages are shown: centre and size on the canvas.</summary>
    static readonly Vector2 pages_centre = new(400f, 237f), pages_size = new(600f, 310f);

    static readonly Color title_colour = new(1f, 0.97f, 0.85f);

    public static void Register(SceneManager scenes)
    {
        StartGamePopup.RegisterTemplate();
        AlertPopup.RegisterTemplate();
        scenes.Register(LevelSelectName, _ => Build(challenge: false));
        scenes.Register(ChallengeSceneName, _ => Build(challenge: true));
    }

    /// <summary>A list scene: backdrop, top bar with back and counters, the pages with their arrows, and the booster stock.</summary>
    public static LevelController Build(bool challenge)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().backgroundColor = new Color(0.16f, 0.55f, 0.85f);
        camera.transform.position = new Vector3(0f, 0f, -10f);

        var canvas = UiBuild.Canvas("Canvas", DrawOrders.SceneCanvas);
        var root = canvas.gameObject;
        root.SetActive(false);
        var list = root.AddComponent<LevelController>();
        list.isChallenge = challenge;
        // The popups have a canvas of their own over the app-wide snow.
        list.canvas = UiBuild.Canvas("PopupCanvas", DrawOrders.ScenePopups);

        UiBuild.Backdrop("Background", canvas, "puzzle/list_bg").raycastTarget = false;
        UiBuild.Button("btnBack", canvas, "puzzle/button_back", new Vector2(44f, 38f), list.BackToHub, new Vector2(58f, 58f));
        var title = UiBuild.Label("Title", canvas, challenge ? "Challenges" : "Levels", new Vector2(260f, 36f), new Vector2(300f, 48f), 36, title_colour);
        title.fontStyle = FontStyle.Bold;
        counters(canvas, list);

        int levels = challenge ? PuzzleKeys.ChallengeCount : PuzzleKeys.LastLevel;
        list.horizontalScrollSnap = pages(canvas, list, levels, challenge);
        list.btnPreviousPage = UiBuild.Button("btnPreviousPage", canvas, "puzzle/button_page_left", new Vector2(58f, pages_centre.Y), list.PreviousPage, new Vector2(62f, 62f)).gameObject;
        list.btnNextPage = UiBuild.Button("btnNextPage", canvas, "puzzle/button_page_right", new Vector2(742f, pages_centre.Y), list.NextPage, new Vector2(62f, 62f)).gameObject;
        list.lblPage = UiBuild.Label("lblPage", canvas, "", new Vector2(400f, 407f), new Vector2(200f, 24f), 18, title_colour);
        boosterStock(canvas);
        root.SetActive(true);
        return list;
    }

    /// <summary>The coin counter with its shop button, and the star total.</summary>
    static void counters(Canvas canvas, LevelController list)
    {
        var bar = canvas.gameObject.AddComponent<PlayerController>();
        var stars = UiBuild.Picture("StarBar", canvas, "puzzle/coin_bar", new Vector2(555f, 36f), new Vector2(150f, 42f));
        UiBuild.Picture("StarIcon", stars, "puzzle/star_marker_on", new Vector2(20f, 21f), new Vector2(34f, 34f)).raycastTarget = false;
        bar.lblNumbstar = UiBuild.Label("lblNumbstar", stars, "0", new Vector2(85f, 21f), new Vector2(90f, 32f), 20, Color.white);
        var coins = UiBuild.Picture("CoinBar", canvas, "puzzle/coin_bar", new Vector2(705f, 36f), new Vector2(150f, 42f));
        UiBuild.Picture("CoinIcon", coins, "ui/icon_coin", new Vector2(20f, 21f), new Vector2(32f, 32f)).raycastTarget = false;
        bar.lblCoins = UiBuild.Label("lblCoins", coins, "0", new Vector2(75f, 21f), new Vector2(80f, 32f), 20, Color.white);
        UiBuild.Button("btnShop", coins, "puzzle/button_add_coins", new Vector2(134f, 21f), list.ShopAction, new Vector2(38f, 38f));
    }

    /// <summary>The page scroller with one page per 24 levels; the last page holds the levels left over.</summary>
    static PageScroller pages(Canvas canvas, LevelController list, int levels, bool challenge)
    {
        var view = UiBuild.Element("Pages", canvas, pages_centre, pages_size);
        var scroller = view.AddComponent<PageScroller>();
        var content = UiBuild.Fill("Content", view.GetComponent<UIRect>()!);
        scroller.content = UIRect.Of(content);
        list.centerObj = content;
        var won = Resources.TryLoad<Sprite>("puzzle/level_star_won");
        var missing = Resources.TryLoad<Sprite>("puzzle/level_star_missing");
        var plain = Resources.TryLoad<Sprite>("puzzle/level_star_locked");
        int pageCount = (levels + MapEasyController.LevelsPerPage - 1) / MapEasyController.LevelsPerPage;
        for (int p = 0; p < pageCount; p++)
        {
            var page = new GameObject("Page" + (p + 1));
            page.transform.SetParent(content.transform, false);
            UIRect.Of(page);
            var map = page.AddComponent<MapEasyController>();
            map.mapID = p;
            map.isChallenge = challenge;
            int onPage = Math.Min(MapEasyController.LevelsPerPage, levels - p * MapEasyController.LevelsPerPage);
            for (int i = 0; i < onPage; i++) levelCell(page, i, challenge, won, missing, plain);
        }
        return scroller;
    }

    /// <summary>The <paramref name="index"/>-th cell of a page, row by row from the top left.</summary>
    static void levelCell(GameObject page, int index, bool challenge, Sprite? won, Sprite? missing, Sprite? plain)
    {
        float gridWidth = Columns * cell_size + (Columns - 1) * cell_gap_x;
        float gridHeight = Rows * cell_size + (Rows - 1) * cell_gap_y;
        float left = (pages_size.X - gridWidth) / 2f + cell_size / 2f, top = (pages_size.Y - gridHeight) / 2f + cell_size / 2f;
        var centre = new Vector2(left + index % Columns * (cell_size + cell_gap_x), top + index / Columns * (cell_size + cell_gap_y));
        var image = UiBuild.Picture("Cell" + (index + 1), page.transform.GetComponent<UIRect>()!, "puzzle/level_cell", centre, new Vector2(cell_size, cell_size));
        ListLevelCell cell = challenge ? image.gameObject.AddComponent<ChallengeLevelCell>() : image.gameObject.AddComponent<LevelCell>();
        cell.background = image;
        cell.starSprites = new[] { won, missing, plain };
        var button = image.gameObject.AddComponent<Plumtree.Core.AnimatedButton>();
        button.targetGraphic = image;
        button.onClick.AddListener(cell.SelectLevel);
        cell.numLevelText = UiBuild.Label("Number", image, "", new Vector2(cell_size / 2f, 29f), new Vector2(cell_size, 36f), 28, UiBuild.Ink);
        cell.numLevelText.fontStyle = FontStyle.Bold;
        for (int s = 0; s < 3; s++)
        {
            var star = UiBuild.Picture("Star" + (s + 1), image, "puzzle/level_star_locked", new Vector2(17f + 18f * s, s == 1 ? 53f : 56f), new Vector2(20f, 20f));
            star.raycastTarget = false;
            cell.imgStar[s] = star;
        }
        var lockImage = UiBuild.Picture("Lock", image, "puzzle/lock", new Vector2(cell_size - 12f, 14f), new Vector2(26f, 29f));
        lockImage.raycastTarget = false;
        cell.lockObj = lockImage.gameObject;
        cell.lockObj.SetActive(false);
    }

    /// <summary>The player's boosters along the bottom: a booster button per type with its owned count, or the buy badge for none.</summary>
    static void boosterStock(Canvas canvas)
    {
        var panel = UiBuild.Picture("BoosterStock", canvas, "puzzle/goal_panel", new Vector2(400f, 444f), new Vector2(300f, 56f));
        panel.raycastTarget = false;
        var stock = panel.gameObject.AddComponent<ListGameItemController>();
        for (int t = 0; t < ListGameItemController.BoosterTypes; t++)
        {
            var type = (BoosterType)t;
            var b = UiBuild.Picture("Booster" + t, panel, "puzzle/booster_button", new Vector2(48f + 68f * t, 28f), new Vector2(48f, 48f));
            b.raycastTarget = false;
            UiBuild.Picture("Icon", b, GamePools.SpriteOf(type), new Vector2(24f, 24f), new Vector2(32f, 32f)).raycastTarget = false;
            var button = b.gameObject.AddComponent<BuyBoosterButton>();
            button.boosterType = type;
            var amount = UiBuild.Picture("amountGroup", b, "puzzle/badge_amount", new Vector2(44f, 8f), new Vector2(24f, 24f));
            button.amountGroup = amount.gameObject;
            button.amountText = UiBuild.Label("amountText", amount, "0", new Vector2(12f, 12f), new Vector2(24f, 22f), 14, Color.white);
            button.moreGroup = UiBuild.Picture("moreGroup", b, "puzzle/badge_more", new Vector2(44f, 8f), new Vector2(24f, 24f)).gameObject;
            stock.buttons[t] = button;
        }
    }
}
