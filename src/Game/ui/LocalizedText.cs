using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>Keeps a drawn text in the chosen language, also when the language is switched while it shows.</summary>
public sealed class LocalizedText : Behaviour
{
    /// <summary>The English text, or its pattern with "{0}" for <see cref="value"/>.</summary>
    public string english = "";

    /// <summary>The number put into the pattern; null for a plain text.</summary>
    public string? value;

    TextMesh? text;
    bool? shownEnglish;
    string? shownValue;

    protected override void Awake() => text = GetComponent<TextMesh>();

    protected override void Update() => Refresh();

    /// <summary>Redraws the text when the language or the number changed.</summary>
    public void Refresh()
    {
        if (text == null || (shownEnglish == Language.language && shownValue == value)) return;
        shownEnglish = Language.language;
        shownValue = value;
        text.text = value == null ? ClawTexts.Get(english) : ClawTexts.Format(english, value);
    }
}
