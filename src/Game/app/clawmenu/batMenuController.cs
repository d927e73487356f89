namespace ClawBlocks.Game;

/// <summary>The bat of the claw menu: it flies to and fro across the right of the menu, a new height each turn. Units per second.</summary>
public sealed class batMenuController : Behaviour
{
    public const float Speed = 0.5f, RightX = 4.5f, LeftX = -0.71f, LowY = -1.4f, HighY = 0.5f;

    /// <summary>The height of the current crossing.</summary>
    public float axit_y_bat;

    /// <summary>Set on each turn, never waited for.</summary>
    public float delay;

    protected override void Update()
    {
        // Facing 0° it flies left; turned 180° about the vertical it flies right.
        transform.Translate(-Speed * Time.deltaTime, 0f, 0f);
        float x = transform.position.X;
        if (x >= RightX) turn(RightX, Rotation.Euler(0, 0, 0));
        else if (x <= LeftX) turn(LeftX, Rotation.Euler(0, 180, 0));
    }

    void turn(float x, Quaternion facing)
    {
        axit_y_bat = Rand.Range(LowY, HighY);
        transform.position = new Vector3(x, axit_y_bat, 0f);
        transform.rotation = facing;
    }
}
