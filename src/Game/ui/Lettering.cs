using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;

namespace ClawBlocks.Game;

/// <summary>
/// The words on the game's buttons, tiles and ribbons, drawn at run time over their text-free
/// pictures in the player's language, in the look the picture generator letters with: pale
/// letters in a dark ink outline over a soft shadow.
/// </summary>
public static class Lettering
{
    /// <summary>The letters' colour.</summary>
    public static readonly Color Fill = new(1f, 0.97f, 0.88f);

    /// <summary>The outline's colour, the ink of every outline in the game's pictures.</summary>
    public static readonly Color Ink = Color.FromBytes(0x2A, 0x18, 0x10);

    /// <summary>The shadow under the outline.</summary>
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);

    /// <summary>Thickness of the outline as a share of the letter size.</summary>
    const float outline_share = 0.09f;

    /// <summary>A caption in a box of a retained-UI picture (centre and size in its parent's canvas pixels).</summary>
    public static Text OnUi(string name, Component parent, string text, Vector2 centre, Vector2 size, int fontSize)
    {
        var t = UiBuild.Label(name, parent, text, centre, size, fontSize, Fill);
        t.wordWrap = false;
        t.outlineColor = Ink;
        t.outlineWidth = MathF.Max(1.5f, fontSize * outline_share);
        t.shadowColor = Shadow;
        t.shadowOffset = new Vector2(0f, t.outlineWidth + 1.5f);
        return t;
    }

    /// <summary>
    /// A caption on a sprite, centred at <paramref name="at"/> (world units from the sprite's centre),
    /// at most <paramref name="maxWidth"/> canvas pixels wide, drawn just above the sprite.
    /// </summary>
    public static TextMesh OnSprite(GameObject sprite, string text, Vector3 at, float fontSize, float maxWidth)
    {
        var go = new GameObject("caption");
        go.transform.SetParent(sprite.transform, false);
        go.transform.localPosition = at;
        var t = go.AddComponent<TextMesh>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = Fill;
        t.outlineColor = Ink;
        t.outlineWidth = MathF.Max(1.5f, fontSize * outline_share);
        t.shadowColor = Shadow;
        t.maxWidth = maxWidth;
        var r = sprite.GetComponent<SpriteRenderer>();
        if (r != null)
        {
            t.sortingLayerName = r.sortingLayerName;
            t.sortingOrder = r.sortingOrder + 1;
        }
        return t;
    }
}
