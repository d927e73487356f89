using System.Globalization;
using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using Plumtree.Core;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;
using Plumtree.Game.UI;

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

    public static void Register() => Resources.Register(Path, () =>
    {
        var go = new GameObject("ExitGamePopup");
        go.AddComponent<Image>().sprite = Resources.TryLoad<Sprite>("puzzle/popup");
        UIRect.Of(go).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440f, 300f));
        UiAnimator.ForPopup(go);
        var p = go.AddComponent<ExitGamePopup>();
        var panel = go.GetComponent<UIRect>()!;
        UiBuild.Label("Title", panel, "Leave the level?", new Vector2(220f, 70f), new Vector2(380f, 44f), 30, UiBuild.Ink);
        // The heart stands left of the line, which starts clear of it and fits on one line.
        UiBuild.Picture("Heart", panel, "puzzle/heart", new Vector2(100f, 135f), new Vector2(46f, 44f));
        UiBuild.Label("Text", panel, "You will lose a life.", new Vector2(272f, 135f), new Vector2(276f, 34f), 20, UiBuild.Ink, TextAnchor.MiddleLeft);
        var resume = UiBuild.CaptionButton("btnResume", panel, "puzzle/button_wide_green", "Resume", new Vector2(140f, 225f), p.Close);
        UIRect.Of(resume.gameObject).SetSize(160f, 58f);
        var exit = UiBuild.CaptionButton("btnExit", panel, "puzzle/button_wide_orange", "Exit", new Vector2(305f, 225f), p.OnExit);
        UIRect.Of(exit.gameObject).SetSize(160f, 58f);
        UiBuild.Button("btnClose", panel, "puzzle/button_close", new Vector2(410f, 34f), p.Close, new Vector2(50f, 50f));
        return go;
    });
}
