using ClawBlocks.Game;
using Plumtree.Core;

namespace Plumtree.Game.UI;

/// <summary>The game screen's top bar: level, limit, score and the score bar, and the pool of rising score texts.</summary>
public sealed class GameUi : Behaviour
{
    /// <summary>Height of the top bar in canvas pixels.</summary>
    public const float BarHeight = 80f;

    public Text levelText = null!, limitTitleText = null!, limitText = null!, scoreTitleText = null!;
    public GroupedNumber scoreText = null!;
    public ProgressBar progressBar = null!;
    public ObjectPool scoreTextPool = null!;

    static readonly Color title = new(1f, 0.92f, 0.6f);
    static readonly Color value = Color.white;

    // Pixels from the bar's top left (y down), centres.

    /// <summary>The bar's texts: the level, then the limit and the score, each a small title over its value.</summary>
    static readonly Vector2 level_at = new(105f, 38f), level_size = new(190f, 40f), limit_title_at = new(265f, 20f), limit_title = new(120f, 24f),
        limit_at = new(265f, 50f), limit_size = new(120f, 36f), score_title_at = new(405f, 20f), score_title = new(140f, 24f),
        score_at = new(405f, 50f), score_size = new(160f, 36f);
    const int level_font = 26, title_font = 16, value_font = 30;

    /// <summary>The score bar at the right, its fill over it, and its three star markers this far apart along it.</summary>
    static readonly Vector2 progress_at = new(625f, 42f), progress_size = new(240f, 32f), star_marker = new(30f, 30f);
    const float star_marker_step_x = 80f, star_marker_y = 16f;

    /// <summary>A rising score text: its box and size.</summary>
    static readonly Vector2 score_text_size = new(120f, 40f);
    const int score_text_font = 28;

    /// <summary>Builds the top bar on <paramref name="canvas"/>.</summary>
    public static GameUi Build(Canvas canvas)
    {
        var bar = UiBuild.Picture("TopBar", canvas, "puzzle/top_bar", new Vector2(400f, BarHeight / 2f), new Vector2(800f, BarHeight));
        var ui = bar.gameObject.AddComponent<GameUi>();
        ui.levelText = UiBuild.Label("LevelText", bar, "", level_at, level_size, level_font, value);
        ui.limitTitleText = UiBuild.Label("LimitTitle", bar, "", limit_title_at, limit_title, title_font, title);
        ui.limitText = UiBuild.Label("LimitText", bar, "", limit_at, limit_size, value_font, value);
        ui.scoreTitleText = UiBuild.Label("ScoreTitle", bar, "Score", score_title_at, score_title, title_font, title);
        ui.scoreText = UiBuild.Element("ScoreText", bar, score_at, score_size).AddComponent<GroupedNumber>();
        ui.scoreText.fontSize = value_font;
        ui.scoreText.color = value;

        var back = UiBuild.Picture("ProgressBack", bar, "puzzle/progress_bg", progress_at, progress_size);
        var fill = UiBuild.Picture("ProgressFill", back, "puzzle/progress_fill", progress_size / 2f, progress_size);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        ui.progressBar = back.gameObject.AddComponent<ProgressBar>();
        ui.progressBar.fill = fill;
        ui.progressBar.starOn = Resources.TryLoad<Sprite>("puzzle/star_marker_on");
        ui.progressBar.starOff = Resources.TryLoad<Sprite>("puzzle/star_marker_off");
        for (int i = 0; i < 3; i++)
            ui.progressBar.stars[i] = UiBuild.Picture("Star" + (i + 1), back, "puzzle/star_marker_off", new Vector2(star_marker_step_x * (i + 1), star_marker_y), star_marker);

        var texts = new GameObject("ScoreTexts");
        texts.transform.SetParent(canvas.transform, false);
        UIRect.Of(texts).Stretch();
        ui.scoreTextPool = texts.AddComponent<ObjectPool>();
        ui.scoreTextPool.initialSize = 8;
        ui.scoreTextPool.template = () =>
        {
            var go = new GameObject("ScoreText");
            UIRect.Of(go).Place(Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, score_text_size);
            var t = go.AddComponent<Text>();
            t.fontSize = score_text_font;
            t.color = new Color(1f, 0.95f, 0.55f);
            t.alignment = TextAnchor.MiddleCenter;
            go.AddComponent<ScoreText>();
            return go;
        };
        return ui;
    }
}
