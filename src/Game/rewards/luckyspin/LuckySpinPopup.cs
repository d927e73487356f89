using BaseGame;
using Plumtree.Game.Common;
using Plumtree.Game.UI;

namespace ClawBlocks.Game;

/// <summary>
/// Builds the inside of the lucky spin popup: the frame with the wheel, its pointer and its
/// spin-for-a-video button, the line under the wheel, the booster stock beside it, the result
/// popup and the close button, and the wheel's physics body. Positions are canvas pixels inside
/// their parent element.
/// </summary>
public static class LuckySpinPopup
{
    /// <summary>Radius of the wheel's body, world units (the picture is 360 canvas pixels wide).</summary>
    public const float WheelRadius = 1.8f;

    /// <summary>Mass of the wheel, kilograms: with its radius it makes the kicks of the table spin it four to five times.</summary>
    public const float WheelMass = 0.75f;

    /// <summary>Where the body turns, in world units: far from anything a scene places, so it touches nothing.</summary>
    public static readonly Vector3 BodyPlace = new(0f, -1000f, 0f);

    /// <summary>The result pictures by <see cref="WheelSegment.picture"/>.</summary>
    public static readonly string[] ResultPictures =
    {
        "hub/spin/result_miss", "puzzle/color_bomb", "puzzle/vertical_bomb", "puzzle/horizontal_bomb", "puzzle/dynamite",
    };

    /// <summary>The booster pictures of the stock, by booster type.</summary>
    static readonly string[] boosterPictures = { "puzzle/horizontal_bomb", "puzzle/vertical_bomb", "puzzle/dynamite", "puzzle/color_bomb" };

    static readonly Color gold = new(1f, 0.9f, 0.45f);

    /// <summary>The frame on the canvas; inside it the wheel (its spin button at the wheel's middle), the pointer over the wheel's top, the close button.</summary>
    static readonly Vector2 frame_at = new(400f, 245f), wheel_at = new(200f, 195f), wheel_size = new(360f, 360f), spin_at = new(180f, 180f),
        pointer_at = new(200f, 35f), close_at = new(385f, 30f);

    /// <summary>The wheel's words on the canvas, left of the frame: their panel and the wrapped text inside it.</summary>
    static readonly Vector2 info_at = new(108f, 245f), info_panel = new(160f, 200f), info_size = new(136f, 176f);
    const int info_font = 21;

    /// <summary>The booster stock on the canvas, right of the frame: its title, then one tile a row; inside a tile the icon and the amount badge.</summary>
    static readonly Vector2 stock_at = new(692f, 245f), stock_size = new(124f, 340f), stock_title_at = new(62f, 30f), stock_title = new(120f, 30f),
        tile_size = new(62f, 62f), tile_icon_at = new(31f, 31f), tile_icon = new(44f, 44f), badge_at = new(54f, 52f), badge_size = new(28f, 28f),
        amount_at = new(14f, 14f), amount_size = new(40f, 28f);
    /// <summary>The tiles' column: the last one's badge ends 11 px above the panel's bottom.</summary>
    const float stock_mid_x = 62f, first_tile_y = 90f, tile_step_y = 68f;
    const int stock_border = 40, stock_title_font = 20, amount_font = 15;

    /// <summary>The result panel on the canvas; inside it the prize's picture over its caption.</summary>
    static readonly Vector2 result_at = new(400f, 230f), prize_at = new(180f, 135f), prize_size = new(96f, 96f),
        prize_caption_at = new(180f, 212f), prize_caption = new(300f, 48f);
    const int prize_font = 38;

    /// <summary>Fills <paramref name="canvas"/> (the popup's root, already darkened) and returns the wheel.</summary>
    public static LuckySpinWheel Build(Canvas canvas)
    {
        var frame = UiBuild.Picture("Frame", canvas, "hub/spin/frame", frame_at);
        var controller = PopupController.Attach(canvas.gameObject, frame.gameObject);

        var wheelGo = UiBuild.Element("Wheel", frame, wheel_at, wheel_size);
        var picture = wheelGo.AddComponent<RotatedImage>();
        picture.sprite = Resources.TryLoad<Sprite>("hub/spin/wheel");
        picture.raycastTarget = false;
        UiBuild.Picture("Pointer", frame, "hub/spin/pointer", pointer_at);

        var wheel = wheelGo.AddComponent<LuckySpinWheel>();
        wheel.wheelImage = picture;
        wheel.btnSpin = UiBuild.Button("btnSpin", wheelGo.GetComponent<UIRect>()!, "hub/spin/button", spin_at, wheel.SpinAction);
        wheel.lblInfo = info(canvas);
        wheel._rigbody = body(canvas);
        wheel.FidgetSound = ratchet(wheelGo);
        for (int i = 0; i < ResultPictures.Length; i++) wheel.listImgItem[i] = Resources.TryLoad<Sprite>(ResultPictures[i]);
        wheel._listItemGame = stock(canvas);
        result(canvas, wheel);
        wheel.btnClose = UiBuild.Button("btnClose", frame, "puzzle/button_close", close_at, controller.ClosePopup);
        return wheel;
    }

    /// <summary>The turning body: dynamic, weightless, held in place, with a sensor disc that gives it its inertia.</summary>
    static Rigidbody2D body(Canvas canvas)
    {
        var go = new GameObject("WheelBody");
        go.transform.SetParent(canvas.transform, false);
        go.transform.localPosition = BodyPlace;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.mass = WheelMass;
        rb.constraints = RigidbodyConstraints2D.FreezePosition;
        var disc = go.AddComponent<CircleCollider2D>();
        disc.radius = WheelRadius;
        disc.isTrigger = true;
        return rb;
    }

    static AudioSource ratchet(GameObject wheel)
    {
        var source = wheel.AddComponent<AudioSource>();
        source.clip = Resources.TryLoad<AudioClip>("Sounds/wheel_ratchet");
        source.loop = true;
        source.playOnAwake = false;
        return source;
    }

    /// <summary>
    /// The wheel's words ("Watch a video to spin the wheel!", the prize or the miss) on a panel of their
    /// own left of the wheel, matching the boosters' panel on its right; the screen under the popup
    /// keeps its buttons along the bottom, so nothing is written there.
    /// </summary>
    static Text info(Canvas canvas)
    {
        var panel = UiBuild.Picture("InfoPanel", canvas, "puzzle/goal_panel", info_at, info_panel);
        panel.type = ImageType.Sliced;
        panel.border = new RectOffset(stock_border, stock_border, stock_border, stock_border);
        panel.raycastTarget = false;
        var label = UiBuild.Label("lblInfo", panel, LuckySpinWheel.IdleText, info_panel / 2f, info_size, info_font, Color.white);
        label.raycastTarget = false;
        return label;
    }

    /// <summary>The player's boosters in a column to the right of the wheel.</summary>
    static ListGameItemController stock(Canvas canvas)
    {
        var panel = UiBuild.Picture("BoosterStock", canvas, "puzzle/goal_panel", stock_at, stock_size);
        panel.type = ImageType.Sliced;
        panel.border = new RectOffset(stock_border, stock_border, stock_border, stock_border);
        panel.raycastTarget = false;
        UiBuild.Label("Title", panel, "Boosters", stock_title_at, stock_title, stock_title_font, gold);
        var list = panel.gameObject.AddComponent<ListGameItemController>();
        for (int t = 0; t < ListGameItemController.BoosterTypes; t++)
        {
            var tile = UiBuild.Picture("Booster" + t, panel, "puzzle/booster_button", new Vector2(stock_mid_x, first_tile_y + tile_step_y * t), tile_size);
            tile.raycastTarget = false;
            UiBuild.Picture("Icon", tile, boosterPictures[t], tile_icon_at, tile_icon).raycastTarget = false;
            var badge = UiBuild.Picture("Badge", tile, "puzzle/badge_amount", badge_at, badge_size);
            badge.raycastTarget = false;
            var button = tile.gameObject.AddComponent<BuyBoosterButton>();
            button.boosterType = (BoosterType)t;
            button.amountGroup = badge.gameObject;
            button.amountText = UiBuild.Label("lblAmount", badge, "0", amount_at, amount_size, amount_font, Color.white);
            list.buttons[t] = button;
        }
        return list;
    }

    /// <summary>"You got" with the prize's picture and caption, over the wheel; hidden until a spin pays.</summary>
    static void result(Canvas canvas, LuckySpinWheel wheel)
    {
        var root = UiBuild.Fill("PopupResult", canvas);
        var panel = UiBuild.Picture("Panel", root.GetComponent<UIRect>()!, "hub/spin/popup_result", result_at);
        Lettering.PopupTitle(panel, "hub/spin/popup_result");
        panel.raycastTarget = false;
        PopupController.Attach(root, panel.gameObject);
        wheel.imgItems = UiBuild.Picture("imgItems", panel, ResultPictures[0], prize_at, prize_size);
        wheel.imgItems.preserveAspect = true;
        wheel.lblMoneyResult = UiBuild.Label("lblMoneyResult", panel, "", prize_caption_at, prize_caption, prize_font, UiBuild.Ink);
        wheel.popupResult = root;
        root.SetActive(false);
    }
}
