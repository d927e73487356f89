using System.Collections;
using BaseGame;
using ClawBlocks.Game;
using Plumtree.Core;
using Plumtree.Game.Common;

namespace Plumtree.Game.Popups;

/// <summary>
/// "Popups/LevelGoalsPopup": the level's name, its goals and its limit over the new board. It closes
/// itself <see cref="ShowSeconds"/> after the player can see it (once a loading cover has lifted), and
/// its closing starts play.
/// </summary>
public sealed class LevelGoalsPopup : Popup
{
    public const string Path = "Popups/LevelGoalsPopup";

    /// <summary>Seconds the goals stay up before the popup closes itself.</summary>
    public const float ShowSeconds = 2.4f;

    public Text? lblTitle;

    /// <summary>The level's goals and limit.</summary>
    public LevelGoalLines? goalLines;

    /// <summary>The level shown.</summary>
    public Level? level;

    /// <summary>Fills the popup with <paramref name="shown"/>'s goals under the title <paramref name="title"/>, and starts its clock.</summary>
    public void Show(Level shown, string title)
    {
        level = shown;
        if (lblTitle != null) lblTitle.text = title;
        goalLines?.Show(shown);
        StartCoroutine(closeLater());
    }

    IEnumerator closeLater()
    {
        // Under the loading cover the player sees nothing yet: the goals' time starts once it lifts.
        while (coverUp) yield return null;
        yield return new WaitForSeconds(ShowSeconds);
        Close();
    }

    static bool coverUp => MainController.HasInstance && MainController.instance!._LoadSceneCover != null;

    /// <summary>Registers the template.</summary>
    public static void RegisterTemplate() => Resources.Register(Path, () =>
    {
        var popup = PopupParts.Framed<LevelGoalsPopup>("LevelGoalsPopup", "puzzle/popup_goals", out var panel);
        popup.lblTitle = UiBuild.Label("Title", panel, "", new Vector2(260f, 100f), new Vector2(400f, 40f), 30, UiBuild.Ink);
        popup.lblTitle.fontStyle = FontStyle.Bold;
        popup.goalLines = LevelGoalLines.Build(panel);
        return popup.gameObject;
    });
}
