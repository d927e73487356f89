using Plumtree.Core;

namespace ClawBlocks.Game;

/// <summary>A stacked popup with a title, a text and a close button ("Popups/AlertPopup").</summary>
public sealed class AlertPopup : Popup
{
    public const string Path = "Popups/AlertPopup";

    public Text? lblTitle, lblText;

    // Panel pixels from its top left (y down), centres.
    static readonly Vector2 panel_size = new(440f, 320f), title_at = new(220f, 72f), title = new(300f, 36f),
        text_at = new(220f, 168f), text_box = new(360f, 140f), close_at = new(412f, 36f), close_button = new(56f, 56f), ok_at = new(220f, 272f);
    const int title_font = 28, text_font = 22;

    /// <summary>Fills the title and the text.</summary>
    public void SetText(string title, string text)
    {
        if (lblTitle != null) lblTitle.text = title;
        if (lblText != null) lblText.text = text;
    }

    /// <summary>Registers the template unless another screen already has.</summary>
    public static void RegisterTemplate()
    {
        if (Resources.HasTemplate(Path)) return;
        Resources.Register(Path, () =>
        {
            var go = new GameObject("AlertPopup");
            var panel = go.AddComponent<Image>();
            panel.sprite = Resources.TryLoad<Sprite>("puzzle/popup");
            UIRect.Of(go).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, panel_size);
            UiAnimator.ForPopup(go);
            var alert = go.AddComponent<AlertPopup>();
            // The frame has no title band: the title stands inside it, in the text's ink.
            alert.lblTitle = UiBuild.Label("Title", panel, "", title_at, title, title_font, UiBuild.Ink);
            alert.lblText = UiBuild.Label("Text", panel, "", text_at, text_box, text_font, UiBuild.Ink);
            UiBuild.Button("btnClose", panel, "puzzle/button_close", close_at, alert.Close, close_button);
            UiBuild.CaptionButton("btnOk", panel, "puzzle/button_wide_green", "OK", ok_at, alert.Close);
            return go;
        });
    }
}
