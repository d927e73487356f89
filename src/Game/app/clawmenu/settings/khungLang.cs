namespace ClawBlocks.Game;

/// <summary>The sliding frame of the menu's settings panel: it slides down to rest and, once released, up and away. Units per second.</summary>
public sealed class khungLang : Behaviour
{
    public const float Speed = 15f, RestY = 0.67f, GoneY = 5.5f;

    /// <summary>Sliding in.</summary>
    public bool down = true;

    /// <summary>Resting.</summary>
    public bool stop;

    protected override void Update()
    {
        var p = transform.position;
        if (down && !stop)
        {
            p.Y -= Speed * Time.deltaTime;
            if (p.Y <= RestY)
            {
                p.Y = RestY;
                stop = true;
            }
            transform.position = p;
            return;
        }
        if (stop || down) return;
        p.Y += Speed * Time.deltaTime;
        transform.position = p;
        if (p.Y < GoneY) return;
        Destroy(transform.parent != null ? transform.parent.gameObject : gameObject);
    }
}
