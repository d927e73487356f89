/*
 * Shows the result of a lost level and offers the way home or another try. Register lays out the
 * widgets, and Show then has the base class fill them from the scene, whose handlers also carry
 * out both buttons. The back action does not close it, as the base class rules.
 */
using ClawBlocks.Game;
using Plumtree.Game.Scenes;

namespace Plumtree.Game.Popups;

/// <summary>"Popups/LosePopup": the level, the score and the goals missed.</summary>
public sealed class LosePopup : EndGamePopup
{
    public const string Path = "Popups/LosePopup";

    public void Show(GameScene scene) => fill(scene);

    // Pixels from the parent's top left (y down), centres: a panel on the canvas, its parts inside it.
    static readonly Vector2 heart_at = new(225f, 140f), heart_size = new(50f, 48f),
        life_at = new(285f, 140f), life_size = new(70f, 40f),
        score_text_at = new(260f, 195f), score_text_size = new(300f, 30f),
        goal_group_at = new(260f, 250f), goal_group_size = new(300f, 60f),
        back_at = new(190f, 322f), back_size = new(62f, 62f),
        replay_at = new(330f, 322f), replay_size = new(62f, 62f);

    public static void Register() => Resources.Register(Path, () =>
    {
        // The shared build sets only the level name; scoreText and goalGroup must be assigned
        // here, because fill skips whichever is null.
        var p = build<LosePopup>("LosePopup", "puzzle/popup_lose", out var panel);
        UiBuild.Picture("Heart", panel, "puzzle/heart", heart_at, heart_size);
        // Fixed text: showing it takes no life.
        UiBuild.Label("Life", panel, "-1", life_at, life_size, 30, new Color(0.8f, 0.15f, 0.2f));
        p.scoreText = UiBuild.Label("scoreText", panel, "", score_text_at, score_text_size, 24, UiBuild.Ink);
        var goals = UiBuild.Element("goalGroup", panel, goal_group_at, goal_group_size);
        // fill centres the goals by this row's size: at 300 wide, two goals stand at x 121 and
        // 179.
        p.goalGroup = goals.GetComponent<UIRect>();
        UiBuild.Button("btnBack", panel, "puzzle/button_home", back_at, p.OnBack, back_size);
        UiBuild.Button("btnReplay", panel, "puzzle/button_retry", replay_at, p.OnReplay, replay_size);
        return panel.gameObject;
    });
}
