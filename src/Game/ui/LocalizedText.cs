using System.Globalization;

namespace ClawBlocks.Game;

/// <summary>
/// A drawn text made from an English pattern and a number: the text holds the English with the
/// number put in, and the engine draws it in the player's language (<see cref="GameTexts"/>).
/// </summary>
public sealed class LocalizedText : Behaviour
{
    /// <summary>The English text, or its pattern with "{0}" for <see cref="value"/>.</summary>
    public string english = "";

    /// <summary>The number put into the pattern; null for a plain text.</summary>
    public string? value;

    TextMesh? text;
    string? shownValue;
    string? shownEnglish;

    protected override void Awake() => text = GetComponent<TextMesh>();

    protected override void Update() => Refresh();

    /// <summary>Remakes the text when the pattern or the number changed.</summary>
    public void Refresh()
    {
        if (text == null || (ReferenceEquals(shownEnglish, english) && shownValue == value)) return;
        shownEnglish = english;
        shownValue = value;
        text.text = value == null ? english : string.Format(CultureInfo.InvariantCulture, english, value);
    }
}
