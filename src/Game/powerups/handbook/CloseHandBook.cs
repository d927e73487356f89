namespace ClawBlocks.Game;

/// <summary>
/// The handbook's close button: released while still over it, it closes the handbook (pressing and
/// sliding off first does not).
/// </summary>
public class CloseHandBook : Behaviour
{
    public Sprite? Normal, Hover;

    public SpriteRenderer? render;

    /// <summary>The pointer is over the button.</summary>
    public bool choose;

    protected override void Awake() => render ??= GetComponent<SpriteRenderer>();

    protected override void OnPointerEnter()
    {
        choose = true;
        show(Hover);
    }

    protected override void OnPointerExit()
    {
        choose = false;
        show(Normal);
    }

    protected override void OnPointerDown() => choose = true;

    protected override void OnPointerUp()
    {
        if (TimeScript.questionGoMenu || !choose) return;
        Close(transform.parent?.gameObject ?? gameObject);
    }

    /// <summary>Closes the handbook <paramref name="handbook"/>.</summary>
    public static void Close(GameObject handbook)
    {
        shopScript.handbook = false;
        Destroy(handbook);
    }

    void show(Sprite? sprite)
    {
        if (render != null && sprite != null) render.sprite = sprite;
    }
}
