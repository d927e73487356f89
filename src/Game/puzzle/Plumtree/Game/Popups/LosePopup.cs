using System.Globalization;
using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;
using ClawBlocks.Platform.UI;
using Plumtree.Core;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;
using Plumtree.Game.UI;

namespace Plumtree.Game.Popups;

/// <summary>"Popups/LosePopup": the level, the score and the goals missed.</summary>
public sealed class LosePopup : EndGamePopup
{
    public const string Path = "Popups/LosePopup";

    public void Show(GameScene scene) => fill(scene);

    public static void Register() => Resources.Register(Path, () =>
    {
        var p = build<LosePopup>("LosePopup", "puzzle/popup_lose", out var panel);
        UiBuild.Picture("Heart", panel, "puzzle/heart", new Vector2(225f, 140f), new Vector2(50f, 48f));
        UiBuild.Label("Life", panel, "-1", new Vector2(285f, 140f), new Vector2(70f, 40f), 30, new Color(0.8f, 0.15f, 0.2f));
        p.scoreText = UiBuild.Label("scoreText", panel, "", new Vector2(260f, 195f), new Vector2(300f, 30f), 24, UiBuild.Ink);
        var goals = UiBuild.Element("goalGroup", panel, new Vector2(260f, 250f), new Vector2(300f, 60f));
        p.goalGroup = goals.GetComponent<UIRect>();
        UiBuild.Button("btnBack", panel, "puzzle/button_home", new Vector2(190f, 322f), p.OnBack, new Vector2(62f, 62f));
        UiBuild.Button("btnReplay", panel, "puzzle/button_retry", new Vector2(330f, 322f), p.OnReplay, new Vector2(62f, 62f));
        return panel.gameObject;
    });
}
