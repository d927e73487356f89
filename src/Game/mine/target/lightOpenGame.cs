namespace ClawBlocks.Game;

/// <summary>A swaying light of the walk-in: it drifts sideways while its height swings gently.</summary>
public sealed class lightOpenGame : Behaviour
{
    float speed, t;
    bool forward;

    protected override void Start()
    {
        forward = Rand.Range(0, 1) == 0;
        speed = Rand.Range(0.3f, 1f);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (forward)
        {
            t += dt;
            if (t >= MathF.PI / 2f) forward = false;
        }
        else
        {
            t -= dt;
            if (t <= -MathF.PI / 2f) forward = true;
        }
        transform.position += new Vector3(speed * dt, MathF.Sin(t) * 0.5f * dt, 0f);
    }
}
