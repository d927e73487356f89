using ClawBlocks.Platform;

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
