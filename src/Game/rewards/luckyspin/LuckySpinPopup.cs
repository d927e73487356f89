using BaseGame;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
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

    /// <summary>Fills <paramref name="canvas"/> (the popup's root, already darkened) and returns the wheel.</summary>
    public static LuckySpinWheel Build(Canvas canvas)
    {
        var frame = UiBuild.Picture("Frame", canvas, "hub/spin/frame", new Vector2(400f, 245f));
        var controller = PopupController.Attach(canvas.gameObject, frame.gameObject);

        var wheelGo = UiBuild.Element("Wheel", frame, new Vector2(200f, 195f), new Vector2(360f, 360f));
        var picture = wheelGo.AddComponent<RotatedImage>();
        picture.sprite = Resources.TryLoad<Sprite>("hub/spin/wheel");
        picture.raycastTarget = false;
        UiBuild.Picture("Pointer", frame, "hub/spin/pointer", new Vector2(200f, 35f));

        var wheel = wheelGo.AddComponent<LuckySpinWheel>();
        wheel.wheelImage = picture;
        wheel.btnSpin = UiBuild.Button("btnSpin", wheelGo.GetComponent<UIRect>()!, "hub/spin/button", new Vector2(180f, 180f), wheel.SpinAction);
        wheel.lblInfo = info(canvas);
        wheel._rigbody = body(canvas);
        wheel.FidgetSound = ratchet(wheelGo);
        for (int i = 0; i < ResultPictures.Length; i++) wheel.listImgItem[i] = Resources.TryLoad<Sprite>(ResultPictures[i]);
        wheel._listItemGame = stock(canvas);
        result(canvas, wheel);
        wheel.btnClose = UiBuild.Button("btnClose", frame, "puzzle/button_close", new Vector2(385f, 30f), controller.ClosePopup);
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
        var panel = UiBuild.Picture("InfoPanel", canvas, "puzzle/goal_panel", new Vector2(108f, 245f), new Vector2(160f, 200f));
        panel.type = ImageType.Sliced;
        panel.border = new RectOffset(40, 40, 40, 40);
        panel.raycastTarget = false;
        var label = UiBuild.Label("lblInfo", panel, LuckySpinWheel.IdleText, new Vector2(80f, 100f), new Vector2(136f, 176f), 21, Color.white);
        label.raycastTarget = false;
        return label;
    }

    /// <summary>The boosters' tiles: the first one's centre below the panel's top and the step between them, px;
    /// the last one's badge ends 11 px above the panel's bottom.</summary>
    const float tile_top = 90f, tile_step = 68f;

    /// <summary>The player's boosters in a column to the right of the wheel.</summary>
    static ListGameItemController stock(Canvas canvas)
    {
        var panel = UiBuild.Picture("BoosterStock", canvas, "puzzle/goal_panel", new Vector2(692f, 245f), new Vector2(124f, 340f));
        panel.type = ImageType.Sliced;
        panel.border = new RectOffset(40, 40, 40, 40);
        panel.raycastTarget = false;
        UiBuild.Label("Title", panel, "Boosters", new Vector2(62f, 30f), new Vector2(120f, 30f), 20, gold);
        var list = panel.gameObject.AddComponent<ListGameItemController>();
        for (int t = 0; t < ListGameItemController.BoosterTypes; t++)
        {
            var tile = UiBuild.Picture("Booster" + t, panel, "puzzle/booster_button", new Vector2(62f, tile_top + tile_step * t), new Vector2(62f, 62f));
            tile.raycastTarget = false;
            UiBuild.Picture("Icon", tile, boosterPictures[t], new Vector2(31f, 31f), new Vector2(44f, 44f)).raycastTarget = false;
            var badge = UiBuild.Picture("Badge", tile, "puzzle/badge_amount", new Vector2(54f, 52f), new Vector2(28f, 28f));
            badge.raycastTarget = false;
            var button = tile.gameObject.AddComponent<BuyBoosterButton>();
            button.boosterType = (BoosterType)t;
            button.amountGroup = badge.gameObject;
            button.amountText = UiBuild.Label("lblAmount", badge, "0", new Vector2(14f, 14f), new Vector2(40f, 28f), 15, Color.white);
            list.buttons[t] = button;
        }
        return list;
    }

    /// <summary>"You got" with the prize's picture and caption, over the wheel; hidden until a spin pays.</summary>
    static void result(Canvas canvas, LuckySpinWheel wheel)
    {
        var root = UiBuild.Fill("PopupResult", canvas);
        var panel = UiBuild.Picture("Panel", root.GetComponent<UIRect>()!, "hub/spin/popup_result", new Vector2(400f, 230f));
        panel.raycastTarget = false;
        PopupController.Attach(root, panel.gameObject);
        wheel.imgItems = UiBuild.Picture("imgItems", panel, ResultPictures[0], new Vector2(180f, 135f), new Vector2(96f, 96f));
        wheel.imgItems.preserveAspect = true;
        wheel.lblMoneyResult = UiBuild.Label("lblMoneyResult", panel, "", new Vector2(180f, 212f), new Vector2(300f, 48f), 38, UiBuild.Ink);
        wheel.popupResult = root;
        root.SetActive(false);
    }
}
