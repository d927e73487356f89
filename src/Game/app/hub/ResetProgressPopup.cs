/*
 * Asks the player to confirm before puzzle progress is wiped. SettingsPopup.ResetProgress
 * registers the template, opens it by Path and stores ConfirmResetProgress in onYes; btnYes
 * reaches that through OnYes, while btnNo and btnClose go straight to Close.
 */
using Plumtree.Core;

namespace ClawBlocks.Game;

/// <summary>The question before Reset progress ("Popups/ResetProgressPopup"): "Yes" resets, "No" and the close button only close it.</summary>
public sealed class ResetProgressPopup : Popup
{
    public const string Path = "Popups/ResetProgressPopup";

    public const string TitleText = "Reset progress?";
    public const string QuestionText = "Every puzzle level starts over\nand all your stars are lost.";

    /// <summary>What "Yes" does.</summary>
    public Action? onYes;

    /// <summary>"Yes": the reset, once, and the question closes.</summary>
    public void OnYes()
    {
        // A tap on "Yes" while the popup is already closing, say just after "No", must not reset
        // anything.
        if (isClosing) return;
        // Emptying the field before the call means a repeated OnYes finds null and cannot reset
        // twice.
        var yes = onYes;
        onYes = null;
        Close();
        yes?.Invoke();
    }

    /// <summary>Registers the template unless it already is.</summary>
    public static void RegisterTemplate()
    {
        // ResetProgress calls this on every press, so later calls stop here.
        if (Resources.HasTemplate(Path)) return;
        Resources.Register(Path, () =>
        {
            var go = new GameObject("ResetProgressPopup");
            go.AddComponent<Image>().sprite = Resources.TryLoad<Sprite>("puzzle/popup");
            UIRect.Of(go).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440f, 300f));
            UiAnimator.ForPopup(go);
            // Added before the buttons, whose clicks bind to this instance.
            var p = go.AddComponent<ResetProgressPopup>();
            var panel = go.GetComponent<UIRect>()!;
            UiBuild.Label("Title", panel, TitleText, new Vector2(220f, 70f), new Vector2(380f, 44f), 30, UiBuild.Ink);
            UiBuild.Label("Text", panel, QuestionText, new Vector2(220f, 140f), new Vector2(380f, 70f), 20, UiBuild.Ink);
            var no = UiBuild.CaptionButton("btnNo", panel, "puzzle/button_wide_green", "No", new Vector2(140f, 225f), p.Close);
            UIRect.Of(no.gameObject).SetSize(160f, 58f);
            // Centred at 140 and 305, the 160 px wide buttons leave 5 px between them (220 to
            // 225).
            var yes = UiBuild.CaptionButton("btnYes", panel, "puzzle/button_wide_orange", "Yes", new Vector2(305f, 225f), p.OnYes);
            UIRect.Of(yes.gameObject).SetSize(160f, 58f);
            UiBuild.Button("btnClose", panel, "puzzle/button_close", new Vector2(410f, 34f), p.Close, new Vector2(50f, 50f));
            return go;
        });
    }
}
