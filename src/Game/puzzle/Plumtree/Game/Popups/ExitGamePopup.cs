using ClawBlocks.Game;
using Plumtree.Core;
using Plumtree.Game.Scenes;

namespace Plumtree.Game.Popups;

/// <summary>"Popups/ExitGamePopup": leaving the level costs a life; resume and close only close it.</summary>
public sealed class ExitGamePopup : Popup
{
    public const string Path = "Popups/ExitGamePopup";

    public void OnExit()
    {
        if (isClosing) return;
        var scene = parentScene as GameScene;
        Close();
        scene?.ExitGame();
    }

    // Pixels from the parent's top left (y down), centres: a panel on the canvas, its parts inside it.
    static readonly Vector2 title_at = new(220f, 70f), title_size = new(380f, 44f),
        heart_at = new(100f, 135f), heart_size = new(46f, 44f),
        text_at = new(272f, 135f), text_size = new(276f, 34f),
        resume_at = new(140f, 225f),
        exit_at = new(305f, 225f),
        close_at = new(410f, 34f), close_size = new(50f, 50f), panel_size = new(440f, 300f), wide_button = new(160f, 58f);

    public static void Register() => Resources.Register(Path, () =>
    {
        var go = new GameObject("ExitGamePopup");
        go.AddComponent<Image>().sprite = Resources.TryLoad<Sprite>("puzzle/popup");
        UIRect.Of(go).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, panel_size);
        UiAnimator.ForPopup(go);
        var p = go.AddComponent<ExitGamePopup>();
        var panel = go.GetComponent<UIRect>()!;
        UiBuild.Label("Title", panel, "Leave the level?", title_at, title_size, 30, UiBuild.Ink);
        // The heart stands left of the line, which starts clear of it and fits on one line.
        UiBuild.Picture("Heart", panel, "puzzle/heart", heart_at, heart_size);
        UiBuild.Label("Text", panel, "You will lose a life.", text_at, text_size, 20, UiBuild.Ink, TextAnchor.MiddleLeft);
        var resume = UiBuild.CaptionButton("btnResume", panel, "puzzle/button_wide_green", "Resume", resume_at, p.Close);
        UIRect.Of(resume.gameObject).SetSize(wide_button.X, wide_button.Y);
        var exit = UiBuild.CaptionButton("btnExit", panel, "puzzle/button_wide_orange", "Exit", exit_at, p.OnExit);
        UIRect.Of(exit.gameObject).SetSize(wide_button.X, wide_button.Y);
        UiBuild.Button("btnClose", panel, "puzzle/button_close", close_at, p.Close, close_size);
        return go;
    });
}
