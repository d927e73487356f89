using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using Plumtree.Core;

namespace Plumtree.Game.Popups;

/// <summary>The notice shown while a board with no move left is shuffled; it closes itself.</summary>
public sealed class RegenLevelPopup : Popup
{
    /// <summary>The template's asset path.</summary>
    public const string Path = "Popups/RegenLevelPopup";

    /// <summary>Seconds the notice stays (the board is shuffled 2 s after it opens).</summary>
    public const float ShowSeconds = 2.4f;

    float age;

    public override bool closesOnBack => false;

    protected override void Update()
    {
        age += Time.deltaTime;
        if (age >= ShowSeconds) Close();
    }

    /// <summary>Registers the template: a small panel with "No more moves!" and "Shuffling the board…".</summary>
    public static void Register() => Resources.Register(Path, () =>
    {
        var go = new GameObject("RegenLevelPopup");
        UIRect.Of(go).Stretch();
        go.AddComponent<RegenLevelPopup>();
        var panel = UiBuild.Picture("Panel", go.transform, "puzzle/goal_panel", new Vector2(400f, 240f), new Vector2(360f, 120f));
        UiBuild.Label("Title", panel, "No more moves!", new Vector2(180f, 44f), new Vector2(340f, 40f), 30, Color.white);
        UiBuild.Label("Text", panel, "Shuffling the board…", new Vector2(180f, 84f), new Vector2(340f, 30f), 20, new Color(1f, 0.95f, 0.7f));
        UiAnimator.ForPopup(go);
        return go;
    });
}
