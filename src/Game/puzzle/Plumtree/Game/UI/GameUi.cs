/*
 * Builds the strip along the top of the game screen and keeps references to its parts for other
 * code to update. Build is the entry point: it creates the bar's picture, attaches this component
 * to it, fills in the labels and the star progress bar, and finally sets up a pool of score texts
 * on the canvas.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using Plumtree.Core;

namespace Plumtree.Game.UI;

/// <summary>The game screen's top bar: level, limit, score and the score bar, and the pool of rising score texts.</summary>
public sealed class GameUi : Behaviour
{
    /// <summary>Height of the top bar in canvas pixels.</summary>
    public const float BarHeight = 80f;

    /// <summary>
    /// Declared non-null but assigned only in Build, so a component added any other way holds nulls
    /// here.
    /// </summary>
    public Text levelText = null!, limitTitleText = null!, limitText = null!, scoreTitleText = null!, scoreText = null!;
    public ProgressBar progressBar = null!;
    public ObjectPool scoreTextPool = null!;

    static readonly Color title = new(1f, 0.92f, 0.6f);
    static readonly Color value = Color.white;

    /// <summary>Builds the top bar on <paramref name="canvas"/>.</summary>
    public static GameUi Build(Canvas canvas)
    {
        var bar = UiBuild.Picture("TopBar", canvas, "puzzle/top_bar", new Vector2(400f, BarHeight / 2f), new Vector2(800f, BarHeight));
        var ui = bar.gameObject.AddComponent<GameUi>();
        ui.levelText = UiBuild.Label("LevelText", bar, "", new Vector2(105f, 38f), new Vector2(190f, 40f), 26, value);
        ui.limitTitleText = UiBuild.Label("LimitTitle", bar, "", new Vector2(265f, 20f), new Vector2(120f, 24f), 16, title);
        ui.limitText = UiBuild.Label("LimitText", bar, "", new Vector2(265f, 50f), new Vector2(120f, 36f), 30, value);
        ui.scoreTitleText = UiBuild.Label("ScoreTitle", bar, "Score", new Vector2(405f, 20f), new Vector2(140f, 24f), 16, title);
        ui.scoreText = UiBuild.Label("ScoreText", bar, "0", new Vector2(405f, 50f), new Vector2(160f, 36f), 30, value);

        var back = UiBuild.Picture("ProgressBack", bar, "puzzle/progress_bg", new Vector2(625f, 42f), new Vector2(240f, 32f));
        // Same size as its 240 × 32 back and centred on it, so the fill amount maps directly to
        // the bar's width; it starts at 0, empty.
        var fill = UiBuild.Picture("ProgressFill", back, "puzzle/progress_fill", new Vector2(120f, 16f), new Vector2(240f, 32f));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        ui.progressBar = back.gameObject.AddComponent<ProgressBar>();
        ui.progressBar.fill = fill;
        ui.progressBar.starOn = Resources.TryLoad<Sprite>("puzzle/star_marker_on");
        ui.progressBar.starOff = Resources.TryLoad<Sprite>("puzzle/star_marker_off");
        // Markers start at thirds of the bar, x = 80, 160 and 240, so the third is centred on the
        // right edge.
        for (int i = 0; i < 3; i++)
            ui.progressBar.stars[i] = UiBuild.Picture("Star" + (i + 1), back, "puzzle/star_marker_off", new Vector2(80f * (i + 1), 16f), new Vector2(30f, 30f));

        // Parented to the canvas and stretched over it, not placed in the bar, so score texts are
        // not tied to the bar's 80-pixel strip.
        var texts = new GameObject("ScoreTexts");
        texts.transform.SetParent(canvas.transform, false);
        UIRect.Of(texts).Stretch();
        ui.scoreTextPool = texts.AddComponent<ObjectPool>();
        ui.scoreTextPool.initialSize = 8;
        // A factory, not a shared object: each call returns a new text with its own ScoreText
        // component. It sets no parent and only a zero position, leaving both to whoever uses the
        // object.
        ui.scoreTextPool.template = () =>
        {
            var go = new GameObject("ScoreText");
            UIRect.Of(go).Place(Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 40f));
            var t = go.AddComponent<Text>();
            t.fontSize = 28;
            t.color = new Color(1f, 0.95f, 0.55f);
            t.alignment = TextAnchor.MiddleCenter;
            go.AddComponent<ScoreText>();
            return go;
        };
        return ui;
    }
}
