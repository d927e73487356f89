using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using Plumtree.Core;

namespace ClawBlocks.Game;

/// <summary>A stacked popup with a title, a text and a close button ("Popups/AlertPopup").</summary>
public sealed class AlertPopup : Popup
{
    public const string Path = "Popups/AlertPopup";

    public Text? lblTitle, lblText;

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
            UIRect.Of(go).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440f, 320f));
            UiAnimator.ForPopup(go);
            var alert = go.AddComponent<AlertPopup>();
            // The frame has no title band: the title stands inside it, in the text's ink.
            alert.lblTitle = UiBuild.Label("Title", panel, "", new Vector2(220f, 72f), new Vector2(300f, 36f), 28, UiBuild.Ink);
            alert.lblText = UiBuild.Label("Text", panel, "", new Vector2(220f, 168f), new Vector2(360f, 140f), 22, UiBuild.Ink);
            UiBuild.Button("btnClose", panel, "puzzle/button_close", new Vector2(412f, 36f), alert.Close, new Vector2(56f, 56f));
            UiBuild.CaptionButton("btnOk", panel, "puzzle/button_wide_green", "OK", new Vector2(220f, 272f), alert.Close);
            return go;
        });
    }
}
