using ClawBlocks.Game;
using Plumtree.Game.Common;
using Plumtree.Game.Popups;
using Plumtree.Game.UI;

namespace Plumtree.Game.Scenes;

/// <summary>Builds the two level lists: the ordinary levels ("LevelSelect") and the challenges ("ChallengeScene").</summary>
public static class LevelSelectScenes
{
    public const string LevelSelectName = SceneNames.LevelSelect;
    public const string ChallengeSceneName = SceneNames.ChallengeScene;

    /// <summary>Grid of a page: columns and rows of cells.</summary>
    public const int Columns = 6, Rows = 4;

    /// <summary>Size of a cell and the gaps between cells, canvas pixels.</summary>
    const float cell_size = 70f, cell_gap_x = 20f, cell_gap_y = 10f;

    /// <summary>Where the pages are shown: centre and size on the canvas.</summary>
    static readonly Vector2 pages_centre = new(400f, 237f), pages_size = new(600f, 310f);

    static readonly Color title_colour = new(1f, 0.97f, 0.85f);

    // Canvas pixels (800 × 480, y down) for the scene's pieces; inside a piece, pixels from its top left. Centres.

    /// <summary>
    /// The top bar: back button, title (its box between the back button and the lives bar, so a longer
    /// title in either language stops short of the bar), the star and coin bars (inside a bar its icon,
    /// its label and the coins' shop button).
    /// </summary>
    static readonly Vector2 back_at = new(44f, 38f), back_size = new(58f, 58f), title_at = new(204f, 36f), title_size = new(240f, 48f),
        star_bar_at = new(555f, 36f), coin_bar_at = new(705f, 36f), counter_bar = new(150f, 42f), counter_icon_at = new(20f, 21f),
        star_icon = new(34f, 34f), coin_icon = new(32f, 32f), stars_label_at = new(85f, 21f), stars_label = new(90f, 32f),
        coins_label_at = new(75f, 21f), coins_label = new(80f, 32f), shop_at = new(134f, 21f), shop_size = new(38f, 38f);
    const int title_font = 36, counter_font = 20;

    /// <summary>The lives bar, left of the star bar: the heart, then the lives and the countdown to the next.</summary>
    static readonly Vector2 lives_bar_at = new(405f, 36f), heart_icon = new(36f, 34f), lives_label_at = new(85f, 21f), lives_label = new(100f, 32f);

    /// <summary>The page arrows level with the pages' centre, and the page label below them.</summary>
    const float previous_page_x = 58f, next_page_x = 742f;
    static readonly Vector2 page_arrow = new(62f, 62f), page_label_at = new(400f, 407f), page_label = new(200f, 24f);
    const int page_label_font = 18;

    /// <summary>Inside a level cell: the number, the three stars (the middle one higher), the padlock at the top right.</summary>
    const float number_y = 29f, number_h = 36f, first_star_x = 17f, star_step_x = 18f, middle_star_y = 53f, side_star_y = 56f,
        cell_lock_inset_x = 12f, cell_lock_y = 14f;
    static readonly Vector2 cell_star = new(20f, 20f), cell_lock = new(26f, 29f);
    const int number_font = 28;

    /// <summary>The booster stock along the bottom: one tile a type; inside a tile its icon and the badge (owned count or buy) at its top right.</summary>
    static readonly Vector2 stock_at = new(400f, 444f), stock_size = new(300f, 56f), stock_tile = new(48f, 48f), stock_icon_at = new(24f, 24f),
        stock_icon = new(32f, 32f), badge_at = new(44f, 8f), badge_size = new(24f, 24f), amount_at = new(12f, 12f), amount_size = new(24f, 22f);
    const float first_tile_x = 48f, tile_step_x = 68f, tile_y = 28f;
    const int amount_font = 14;

    /// <summary>
    /// The lambdas only capture the flag, so nothing is built until the scene manager invokes one
    /// of them.
    /// </summary>
    public static void Register(SceneManager scenes)
    {
        // ListLevelCell.SelectLevel opens one of these two popups by its path, so both templates
        // are registered along with the scenes that hold the cells.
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
        UiBuild.Button("btnBack", canvas, "puzzle/button_back", back_at, list.BackToHub, back_size);
        var title = UiBuild.Label("Title", canvas, challenge ? "Challenges" : "Levels", title_at, title_size, title_font, title_colour);
        title.fontStyle = FontStyle.Bold;
        counters(canvas, list);

        int levels = challenge ? PuzzleKeys.ChallengeCount : PuzzleKeys.LastLevel;
        list.horizontalScrollSnap = pages(canvas, list, levels, challenge);
        list.btnPreviousPage = UiBuild.Button("btnPreviousPage", canvas, "puzzle/button_page_left", new Vector2(previous_page_x, pages_centre.Y), list.PreviousPage, page_arrow).gameObject;
        list.btnNextPage = UiBuild.Button("btnNextPage", canvas, "puzzle/button_page_right", new Vector2(next_page_x, pages_centre.Y), list.NextPage, page_arrow).gameObject;
        list.lblPage = UiBuild.Label("lblPage", canvas, "", page_label_at, page_label, page_label_font, title_colour);
        boosterStock(canvas);
        root.SetActive(true);
        return list;
    }

    /// <summary>The coin counter with its shop button, and the star total.</summary>
    static void counters(Canvas canvas, LevelController list)
    {
        var bar = canvas.gameObject.AddComponent<PlayerController>();
        var lives = UiBuild.Picture("LivesBar", canvas, "puzzle/coin_bar", lives_bar_at, counter_bar);
        UiBuild.Picture("HeartIcon", lives, "puzzle/heart", counter_icon_at, heart_icon).raycastTarget = false;
        lives.gameObject.AddComponent<LivesCounter>().label = UiBuild.Label("lblLives", lives, "", lives_label_at, lives_label, counter_font, Color.white);
        var stars = UiBuild.Picture("StarBar", canvas, "puzzle/coin_bar", star_bar_at, counter_bar);
        UiBuild.Picture("StarIcon", stars, "puzzle/star_marker_on", counter_icon_at, star_icon).raycastTarget = false;
        bar.lblNumbstar = UiBuild.Label("lblNumbstar", stars, "0", stars_label_at, stars_label, counter_font, Color.white);
        var coins = UiBuild.Picture("CoinBar", canvas, "puzzle/coin_bar", coin_bar_at, counter_bar);
        UiBuild.Picture("CoinIcon", coins, "ui/icon_coin", counter_icon_at, coin_icon).raycastTarget = false;
        bar.lblCoins = UiBuild.Label("lblCoins", coins, "0", coins_label_at, coins_label, counter_font, Color.white);
        UiBuild.Button("btnShop", coins, "puzzle/button_add_coins", shop_at, list.ShopAction, shop_size);
    }

    /// <summary>The page scroller with one page per 24 levels; the last page holds the levels left over.</summary>
    static PageScroller pages(Canvas canvas, LevelController list, int levels, bool challenge)
    {
        var view = UiBuild.Element("Pages", canvas, pages_centre, pages_size);
        var scroller = view.AddComponent<PageScroller>();
        var content = UiBuild.Fill("Content", view.GetComponent<UIRect>()!);
        scroller.content = UIRect.Of(content);
        // The same content object goes to the scroller and to the list controller, so the two must
        // be changed together.
        list.centerObj = content;
        var won = Resources.TryLoad<Sprite>("puzzle/level_star_won");
        var missing = Resources.TryLoad<Sprite>("puzzle/level_star_missing");
        var plain = Resources.TryLoad<Sprite>("puzzle/level_star_locked");
        // Rounds up: 50 levels give (50 + 23) / 24 = 3 pages, 48 give exactly 2, and 0 give none.
        int pageCount = (levels + MapEasyController.LevelsPerPage - 1) / MapEasyController.LevelsPerPage;
        for (int p = 0; p < pageCount; p++)
        {
            var page = new GameObject("Page" + (p + 1));
            page.transform.SetParent(content.transform, false);
            // Called for its effect on the page: levelCell fetches the page's UIRect without a
            // null check, so this has to come before the cells are added.
            UIRect.Of(page);
            var map = page.AddComponent<MapEasyController>();
            // Counts from 0 although the object's name counts from 1. The controller adds mapID ×
            // 24 to the child's position, so the first cell of "Page2" (mapID 1) shows level 25.
            map.mapID = p;
            map.isChallenge = challenge;
            // Full pages get 24 cells and the last one the remainder: with 50 levels, page index 2
            // gets min(24, 50 - 48) = 2.
            int onPage = Math.Min(MapEasyController.LevelsPerPage, levels - p * MapEasyController.LevelsPerPage);
            // Cells must be the page's only children and be added in index order, because the page
            // controller derives each level number from the child's position.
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
        cell.numLevelText = UiBuild.Label("Number", image, "", new Vector2(cell_size / 2f, number_y), new Vector2(cell_size, number_h), number_font, UiBuild.Ink);
        cell.numLevelText.fontStyle = FontStyle.Bold;
        for (int s = 0; s < 3; s++)
        {
            var star = UiBuild.Picture("Star" + (s + 1), image, "puzzle/level_star_locked", new Vector2(first_star_x + star_step_x * s, s == 1 ? middle_star_y : side_star_y), cell_star);
            star.raycastTarget = false;
            cell.imgStar[s] = star;
        }
        var lockImage = UiBuild.Picture("Lock", image, "puzzle/lock", new Vector2(cell_size - cell_lock_inset_x, cell_lock_y), cell_lock);
        lockImage.raycastTarget = false;
        cell.lockObj = lockImage.gameObject;
        cell.lockObj.SetActive(false);
    }

    /// <summary>The player's boosters along the bottom: a booster button per type with its owned count, or the buy badge for none.</summary>
    static void boosterStock(Canvas canvas)
    {
        var panel = UiBuild.Picture("BoosterStock", canvas, "puzzle/goal_panel", stock_at, stock_size);
        panel.raycastTarget = false;
        var stock = panel.gameObject.AddComponent<ListGameItemController>();
        for (int t = 0; t < ListGameItemController.BoosterTypes; t++)
        {
            var type = (BoosterType)t;
            var b = UiBuild.Picture("Booster" + t, panel, "puzzle/booster_button", new Vector2(first_tile_x + tile_step_x * t, tile_y), stock_tile);
            b.raycastTarget = false;
            UiBuild.Picture("Icon", b, GamePools.SpriteOf(type), stock_icon_at, stock_icon).raycastTarget = false;
            var button = b.gameObject.AddComponent<BuyBoosterButton>();
            button.boosterType = type;
            var amount = UiBuild.Picture("amountGroup", b, "puzzle/badge_amount", badge_at, badge_size);
            button.amountGroup = amount.gameObject;
            button.amountText = UiBuild.Label("amountText", amount, "0", amount_at, amount_size, amount_font, Color.white);
            button.moreGroup = UiBuild.Picture("moreGroup", b, "puzzle/badge_more", badge_at, badge_size).gameObject;
            stock.buttons[t] = button;
        }
    }
}
