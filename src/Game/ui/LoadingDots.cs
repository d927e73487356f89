namespace ClawBlocks.Game;

/// <summary>A "Loading" caption whose one to four dots step every fifth of a second (real time), from one dot each time it shows.</summary>
public sealed class LoadingDots : Behaviour
{
    /// <summary>Seconds between two steps of the dots.</summary>
    public const float StepSeconds = 0.2f;

    float elapsed;
    int steps;

    protected override void OnEnable()
    {
        elapsed = 0f;
        steps = 0;
        show();
    }

    protected override void Update()
    {
        elapsed += Time.unscaledDeltaTime;
        if (elapsed < StepSeconds) return;
        elapsed -= StepSeconds;
        steps++;
        show();
    }

    void show()
    {
        var text = GetComponent<Text>();
        if (text != null) text.text = "Loading" + new string('.', steps % 4 + 1);
    }
}
