namespace ClawBlocks.Game;

/// <summary>The shop's handbook button: it lights up under the pointer and opens the item handbook.</summary>
public class handbookButton : Behaviour
{
    public Sprite? Normal, Hover;

    public SpriteRenderer? render;

    protected override void Awake() => render ??= GetComponent<SpriteRenderer>();

    protected override void OnPointerEnter()
    {
        if (!shopScript.handbook) show(Hover);
    }

    protected override void OnPointerExit()
    {
        if (!shopScript.handbook) show(Normal);
    }

    protected override void OnPointerDown()
    {
        if (shopScript.handbook) return;
        SoundsEffect.Instance?.MakeClickSound();
        Open();
    }

    /// <summary>A handbook button standing at <paramref name="at"/> (world units), with its two pictures.</summary>
    public static GameObject Create(Vector3 at)
    {
        var go = MineArt.Sprite("handbookButton", "shop/handbook_normal", "UI", 5);
        go.transform.position = at;
        go.AddComponent<CircleCollider2D>().radius = 0.35f;
        var b = go.AddComponent<handbookButton>();
        b.Normal = Resources.TryLoad<Sprite>("shop/handbook_normal");
        b.Hover = Resources.TryLoad<Sprite>("shop/handbook_hover");
        return go;
    }

    /// <summary>Spawns the handbook over the screen and marks it open.</summary>
    public static GameObject? Open()
    {
        var template = Resources.Load("handbook");
        if (template == null) return null;
        shopScript.handbook = true;
        return Instantiate(template);
    }

    void show(Sprite? sprite)
    {
        if (render != null && sprite != null) render.sprite = sprite;
    }
}
