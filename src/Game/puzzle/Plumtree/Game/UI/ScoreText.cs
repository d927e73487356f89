using Plumtree.Core;

namespace Plumtree.Game.UI;

/// <summary>A pooled "+N" over the board that rises and fades, then goes back to its pool.</summary>
public sealed class ScoreText : Behaviour
{
    /// <summary>Canvas pixels the text rises, and the seconds it takes.</summary>
    public const float RisePixels = 150f, RiseSeconds = 1f;

    Text? label;
    Vector2 start;
    float time;

    public Text Label => label ??= GetComponent<Text>()!;

    /// <summary>Shows "+<paramref name="score"/>" with its centre at <paramref name="canvasPoint"/> and starts it rising.</summary>
    public void Show(int score, Vector2 canvasPoint)
    {
        Label.text = NumberTexts.Plus(score);
        start = canvasPoint;
        time = 0f;
        place(0f);
    }

    protected override void Update()
    {
        time += Time.deltaTime;
        float t = Math.Min(1f, time / RiseSeconds);
        place(t);
        if (t >= 1f) GetComponent<PooledObject>()?.Return();
    }

    void place(float t)
    {
        UIRect.Of(gameObject).anchoredPosition = start - new Vector2(0f, RisePixels * t);
        Label.color = Label.color.WithAlpha(1f - t * t);
    }
}
