namespace ClawBlocks.Game;

/// <summary>A spinning sparkle that pulses: grows, pauses, shrinks, pauses, and so on without end.</summary>
public sealed class Star2 : Behaviour
{
    const float spin = 200f;

    /// <summary>Growing (true) or shrinking.</summary>
    public bool zoom = true;

    /// <summary>The current pause and the time spent in it.</summary>
    public float delay, t;

    /// <summary>A copy taken from the pool starts growing, with no pause first.</summary>
    protected override void OnEnable()
    {
        zoom = true;
        delay = t = 0f;
    }

    protected override void Update()
    {
        transform.Rotate(0, 0, spin * Time.deltaTime);
        if (t < delay)
        {
            t += Time.deltaTime;
            return;
        }
        var s = transform.localScale;
        if (zoom)
        {
            s.X += 5f * Time.deltaTime;
            s.Y += 5f * Time.deltaTime;
            if (s.X >= 1f) nextPause(false);
        }
        else
        {
            s.X = MathF.Max(0f, s.X - Time.deltaTime);
            s.Y = MathF.Max(0f, s.Y - Time.deltaTime);
            if (s.X <= 0f) nextPause(true);
        }
        transform.localScale = s;
    }

    void nextPause(bool grow)
    {
        zoom = grow;
        t = 0f;
        delay = Rand.Range(0, 1);
    }
}
