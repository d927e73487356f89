namespace ClawBlocks.Platform;

/// <summary>
/// The immediate-mode GUI, called from <see cref="Behaviour.OnGUI"/> only. Rectangles are
/// (left, top, width, height) in canvas pixels of the 800 × 480 screen, relative to the innermost
/// open group, and go through <see cref="matrix"/> (identity: the canvas already is 800 × 480, so
/// the usual "scale 800 × 480 to the screen" matrix is the identity here). Every pass starts with
/// the identity matrix, white tints, <see cref="enabled"/> true and no open group.
/// <para>
/// A button takes a press that lands on it (the first button drawn under the pointer wins) and
/// reports true on the frame the pointer is released over it. Game code that reacts to taps in
/// the world should ignore a tap while <see cref="pointerOverControl"/> is true, so pressing a
/// drawn pause button does not also drop the claw.
/// </para>
/// </summary>
public static class GUI
{
    static GuiModule gui => GuiModule.Current;

    /// <summary>Maps GUI coordinates to the canvas (scale and offset are used; turns are not).</summary>
    public static Matrix4x4 matrix
    {
        get => gui.matrix;
        set => gui.matrix = value;
    }

    /// <summary>Tints backgrounds, pictures and text.</summary>
    public static Color color
    {
        get => gui.color;
        set => gui.color = value;
    }

    /// <summary>Tints text and content pictures only.</summary>
    public static Color contentColor
    {
        get => gui.contentColor;
        set => gui.contentColor = value;
    }

    /// <summary>Tints style backgrounds only.</summary>
    public static Color backgroundColor
    {
        get => gui.backgroundColor;
        set => gui.backgroundColor = value;
    }

    /// <summary>When false, controls draw at half opacity and ignore the pointer.</summary>
    public static bool enabled
    {
        get => gui.enabled;
        set => gui.enabled = value;
    }

    /// <summary>Kept for callers that set it; behaviours draw in the order the engine calls them.</summary>
    public static int depth
    {
        get => gui.depth;
        set => gui.depth = value;
    }

    /// <summary>The styles used by calls that give none.</summary>
    public static GUISkin skin
    {
        get => gui.skin;
        set => gui.skin = value ?? new GUISkin();
    }

    /// <summary>True when the pointer is over a GUI button (as drawn by the last pass) or a button holds the press.</summary>
    public static bool pointerOverControl => GUIUtility.pointerOverControl;

    // ---- labels ----

    /// <summary>Draws a text in the skin's label style.</summary>
    public static void Label(Rect position, string? text) => Label(position, text, gui.skin.label);

    /// <summary>Draws a text in a style: its background, then the text aligned inside the padding.</summary>
    public static void Label(Rect position, string? text, GUIStyle style) => gui.Draw(position, text, null, default, style, false, false);

    /// <summary>Draws a picture at its own size (shrunk to fit), placed by the label style's alignment.</summary>
    public static void Label(Rect position, Texture? image) => Label(position, image, gui.skin.label);

    /// <summary>Draws the style's background and a picture at its own size, shrunk to fit and aligned.</summary>
    public static void Label(Rect position, Texture? image, GUIStyle style) => gui.Draw(position, null, image, whole(image), style, false, false);

    /// <summary>Draws a sprite at its own size (shrunk to fit) in the label style.</summary>
    public static void Label(Rect position, Sprite? sprite) => Label(position, sprite, gui.skin.label);

    /// <summary>Draws the style's background and a sprite at its own size, shrunk to fit and aligned.</summary>
    public static void Label(Rect position, Sprite? sprite, GUIStyle style) => gui.Draw(position, null, sprite?.texture, sprite?.rect ?? default, style, false, false);

    /// <summary>Draws the content's picture and text in a style.</summary>
    public static void Label(Rect position, GUIContent content, GUIStyle style)
        => gui.Draw(position, content.text, picture(content), source(content), style, false, false);

    // ---- boxes ----

    /// <summary>Draws a panel in the skin's box style with a text.</summary>
    public static void Box(Rect position, string? text) => Box(position, text, gui.skin.box);

    /// <summary>Draws a panel (the style's background) with a text.</summary>
    public static void Box(Rect position, string? text, GUIStyle style) => gui.Draw(position, text, null, default, style, false, false);

    /// <summary>Draws a panel in the box style with a picture.</summary>
    public static void Box(Rect position, Texture? image) => Box(position, image, gui.skin.box);

    /// <summary>Draws a panel with a picture at its own size, shrunk to fit.</summary>
    public static void Box(Rect position, Texture? image, GUIStyle style) => gui.Draw(position, null, image, whole(image), style, false, false);

    /// <summary>Draws a panel with the content's picture and text.</summary>
    public static void Box(Rect position, GUIContent content, GUIStyle style)
        => gui.Draw(position, content.text, picture(content), source(content), style, false, false);

    // ---- pictures ----

    /// <summary>Draws a whole picture into the rectangle; pictures always blend by their alpha.</summary>
    public static void DrawTexture(Rect position, Texture? image, ScaleMode scaleMode = ScaleMode.StretchToFill, bool alphaBlend = true, float imageAspect = 0f)
        => gui.DrawTexture(position, image, whole(image), scaleMode, imageAspect);

    /// <summary>Draws a sprite's region into the rectangle.</summary>
    public static void DrawTexture(Rect position, Sprite? sprite, ScaleMode scaleMode = ScaleMode.StretchToFill, bool alphaBlend = true, float imageAspect = 0f)
        => gui.DrawTexture(position, sprite?.texture, sprite?.rect ?? default, scaleMode, imageAspect);

    // ---- buttons ----

    /// <summary>A button in the skin's button style; true on the frame it is clicked.</summary>
    public static bool Button(Rect position, string? text) => Button(position, text, gui.skin.button);

    /// <summary>True on the frame the pointer is released over the button after being pressed over it.</summary>
    public static bool Button(Rect position, string? text, GUIStyle style) => gui.Button(position, text, null, default, style, false);

    /// <summary>A picture button in the skin's button style; true on the frame it is clicked.</summary>
    public static bool Button(Rect position, Texture? image) => Button(position, image, gui.skin.button);

    /// <summary>A picture button in a style; true on the frame it is clicked.</summary>
    public static bool Button(Rect position, Texture? image, GUIStyle style) => gui.Button(position, null, image, whole(image), style, false);

    /// <summary>A sprite button in a style; true on the frame it is clicked.</summary>
    public static bool Button(Rect position, Sprite? sprite, GUIStyle style) => gui.Button(position, null, sprite?.texture, sprite?.rect ?? default, style, false);

    /// <summary>A button showing the content in a style; true on the frame it is clicked.</summary>
    public static bool Button(Rect position, GUIContent content, GUIStyle style)
        => gui.Button(position, content.text, picture(content), source(content), style, false);

    /// <summary>A repeat button in the skin's button style; true while held after a press on it.</summary>
    public static bool RepeatButton(Rect position, string? text) => RepeatButton(position, text, gui.skin.button);

    /// <summary>True on every frame the pointer is held over the button after being pressed over it.</summary>
    public static bool RepeatButton(Rect position, string? text, GUIStyle style) => gui.Button(position, text, null, default, style, true);

    /// <summary>A picture repeat button; true while held after a press on it.</summary>
    public static bool RepeatButton(Rect position, Texture? image, GUIStyle style) => gui.Button(position, null, image, whole(image), style, true);

    /// <summary>A repeat button showing the content; true while held after a press on it.</summary>
    public static bool RepeatButton(Rect position, GUIContent content, GUIStyle style)
        => gui.Button(position, content.text, picture(content), source(content), style, true);

    // ---- groups ----

    /// <summary>
    /// Opens a clipping group: calls until <see cref="EndGroup"/> place their rectangles relative to the
    /// group's top-left corner and draw only inside it. Groups nest.
    /// </summary>
    public static void BeginGroup(Rect position) => gui.BeginGroup(position, null);

    /// <summary>Opens a clipping group after drawing its style's background.</summary>
    public static void BeginGroup(Rect position, GUIStyle style) => gui.BeginGroup(position, style);

    /// <summary>Closes the innermost group.</summary>
    public static void EndGroup() => gui.EndGroup();

    static Rect whole(Texture? t) => t == null ? default : new Rect(0, 0, t.width, t.height);

    static Texture? picture(GUIContent c) => c.sprite?.texture ?? c.image;

    static Rect source(GUIContent c) => c.sprite?.rect ?? whole(c.image);
}
