namespace ClawBlocks.Game;

/// <summary>The language button of the settings panel: English or Vietnamese, saved under "Language".</summary>
public sealed class Language : Behaviour
{
    public Sprite? NormalE, HoverE, NormalV, HoverV;
    public SpriteRenderer? render;

    /// <summary>True for English: the language every text is shown in, kept by <see cref="GameTexts"/>.</summary>
    public static bool language
    {
        get => GameTexts.English;
        set => GameTexts.English = value;
    }

    /// <summary>Saves the language (1 English, 0 Vietnamese) and follows it.</summary>
    public static void setLanguage(int i) => GameTexts.SetLanguage(i);

    protected override void Awake()
    {
        render ??= GetComponent<SpriteRenderer>();
        NormalE ??= Resources.TryLoad<Sprite>("ui/button/language_e_normal");
        HoverE ??= Resources.TryLoad<Sprite>("ui/button/language_e_hover");
        NormalV ??= Resources.TryLoad<Sprite>("ui/button/language_v_normal");
        HoverV ??= Resources.TryLoad<Sprite>("ui/button/language_v_hover");
    }

    protected override void Start() => show(false);

    protected override void OnPointerEnter() => show(true);

    protected override void OnPointerExit() => show(false);

    protected override void OnPointerDown()
    {
        setLanguage(language ? 0 : 1);
        PlayerPrefs.Save();
        show(false);
    }

    void show(bool hover)
    {
        if (render == null) return;
        render.sprite = language ? (hover ? HoverE : NormalE) : (hover ? HoverV : NormalV);
    }

}
