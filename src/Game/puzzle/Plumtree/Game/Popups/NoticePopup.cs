using ClawBlocks.Game;
using Plumtree.Core;

namespace Plumtree.Game.Popups;

/// <summary>A short notice over the board: a small panel with a title and a line, closing itself after a while;
/// the back key leaves it alone.</summary>
public abstract class NoticePopup : Popup
{
    float age;

    /// <summary>Seconds the notice stays on screen.</summary>
    protected abstract float showSeconds { get; }

    public override bool closesOnBack => false;

    protected override void Update()
    {
        age += Time.deltaTime;
        if (age >= showSeconds) Close();
    }

    // Pixels from the parent's top left (y down), centres: a panel on the canvas, its parts inside it.
    static readonly Vector2 panel_at = new(400f, 240f);

    /// <summary>Builds a notice template: the panel (its size in canvas pixels) centred on the screen, the title and
    /// the text centred across it at the given heights (pixels from its top), each 20 px narrower than the panel.</summary>
    protected static GameObject Build<T>(string name, Vector2 panelSize, string title, int titleSize, float titleY, string text, float textY)
        where T : NoticePopup, new()
    {
        var go = new GameObject(name);
        UIRect.Of(go).Stretch();
        go.AddComponent<T>();
        var panel = UiBuild.Picture("Panel", go.transform, "puzzle/goal_panel", panel_at, panelSize);
        float middle = panelSize.X / 2f, width = panelSize.X - 20f;
        UiBuild.Label("Title", panel, title, new Vector2(middle, titleY), new Vector2(width, 40f), titleSize, Color.white);
        UiBuild.Label("Text", panel, text, new Vector2(middle, textY), new Vector2(width, 30f), 20, new Color(1f, 0.95f, 0.7f));
        UiAnimator.ForPopup(go);
        return go;
    }
}
