/*
 * Draws a title plate and a clickable button, and logs presses of the space bar. Awake looks up
 * the sound and prepares the counter texts, Update turns pointer events into clicks, and OnGUI
 * paints from the state Update left. The two share pressedOnButton, which remembers where the
 * current press began, and the click count, which selects the text beside the button.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.App.Demo;

/// <summary>The demo's GUI pass: the title, a button that plays a click, and what the pointer does.</summary>
public sealed class DemoHud : Behaviour
{
    /// <summary>The button, in canvas pixels.</summary>
    public static readonly Rect ButtonRect = new(320, 404, 160, 48);

    static readonly Color panel = new(0.13f, 0.16f, 0.25f, 0.92f);
    static readonly Color edge = new(0.98f, 0.76f, 0.25f);
    static readonly Color buttonUp = new(0.96f, 0.55f, 0.18f);
    static readonly Color buttonHover = new(1f, 0.66f, 0.28f);
    static readonly Color buttonDown = new(0.8f, 0.42f, 0.12f);
    static readonly Color textLight = new(0.98f, 0.96f, 0.9f);
    static readonly Color textDim = new(0.7f, 0.74f, 0.85f);

    /// <summary>
    /// Holds the texts for 0 to 99 clicks; OnGUI clamps the index, so 150 clicks still show "99
    /// clicks" while the count itself goes on.
    /// </summary>
    readonly string[] clickTexts = new string[100];
    AudioSource? source;
    AudioClip? click;
    bool pressedOnButton;

    /// <summary>Clicks on the button so far.</summary>
    public int clicks { get; private set; }

    protected override void Awake()
    {
        source = GetComponent<AudioSource>();
        click = Resources.TryLoad<AudioClip>("Sounds/click");
        // Texts are made once so the GUI pass allocates nothing per frame.
        for (int i = 0; i < clickTexts.Length; i++) clickTexts[i] = i == 1 ? "1 click" : i + " clicks";
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space))
        {
            spaces++;
            Debug.Log("demo: space pressed (" + spaces + ")");
        }
        var p = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        // Remembers whether the press began on the button: a click needs both press and release
        // inside, so dragging in from outside or letting go outside counts nothing.
        if (Input.GetMouseButtonDown(0)) pressedOnButton = ButtonRect.Contains(p);
        if (Input.GetMouseButtonUp(0))
        {
            if (pressedOnButton && ButtonRect.Contains(p))
            {
                clicks++;
                Debug.Log("demo: button clicked (" + clicks + ")");
                // A missing clip or audio source only silences the click, which has already been
                // counted and logged.
                if (click != null) source?.PlayOneShot(click);
            }
            pressedOnButton = false;
        }
    }

    int spaces;

    protected override void OnGUI()
    {
        var g = Engine.Current.Backend;
        var p = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);

        // Title plate.
        g.FillRect(new Rect(250, 14, 300, 64), panel);
        // Covers the plate's bottom four pixels, since 74 + 4 equals the plate's lower edge at 14
        // + 64.
        g.FillRect(new Rect(250, 74, 300, 4), edge);
        centred(g, "ClawBlocks", new Vector2(400, 20), 40, textLight);
        centred(g, "engine demo", new Vector2(400, 84), 16, textDim);

        // Button: pressed look while held on it, lighter under the pointer.
        bool over = ButtonRect.Contains(p);
        // A held press shows the pressed colour only while the pointer is over the button; dragged
        // off, it returns to the normal colour, matching a release there that would not count.
        var face = pressedOnButton && Input.GetMouseButton(0) && over ? buttonDown : over ? buttonHover : buttonUp;
        // Drawn before the face and four pixels lower, so a darker strip stays visible beneath it.
        g.FillRect(new Rect(ButtonRect.x, ButtonRect.y + 4, ButtonRect.width, ButtonRect.height), buttonDown);
        g.FillRect(ButtonRect, face);
        centred(g, "Play sound", new Vector2(ButtonRect.center.X, ButtonRect.y + 13), 22, textLight);
        g.DrawText(clickTexts[Math.Min(clicks, clickTexts.Length - 1)], new Vector2(ButtonRect.xMax + 16, ButtonRect.y + 15), 18, textDim);
    }

    static void centred(IRenderBackend g, string text, Vector2 topCentre, float size, Color color)
    {
        // Centres horizontally only, with Y as the text's top. Rounding keeps the left edge on a
        // whole pixel: a width of 101 around 400 gives 349.5, drawn at 350.
        var s = g.MeasureText(text, size);
        g.DrawText(text, new Vector2(MathF.Round(topCentre.X - s.X / 2f), topCentre.Y), size, color);
    }
}
