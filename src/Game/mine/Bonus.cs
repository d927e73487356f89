using System.Globalization;

namespace ClawBlocks.Game;

/// <summary>The end-of-mine bonus: 500 to 1200 money added at once when the mine is empty, shown as a rising label.</summary>
public sealed class Bonus : Behaviour
{
    const float hold = 0.8f, rise_speed = 0.7f;

    public int bonus;
    public float delay;

    /// <summary>The label's text and colour.</summary>
    public TextMesh? label;

    protected override void Start()
    {
        bonus = Rand.Range(500, 1200);
        Score.score += bonus;
        Score.scoreNew += bonus;
        label ??= GetComponent<TextMesh>();
        if (label != null) label.text = "Bonus " + bonus.ToString(CultureInfo.InvariantCulture) + " $";
    }

    protected override void Update()
    {
        delay += Time.deltaTime;
        if (delay < hold || label == null) return;
        transform.position += new Vector3(0, rise_speed * Time.deltaTime, 0);
        label.color = label.color.WithAlpha(label.color.a - 2f * Time.deltaTime);
        if (label.color.a > 0f) return;
        Destroy(transform.parent != null ? transform.parent.gameObject : gameObject);
    }
}
