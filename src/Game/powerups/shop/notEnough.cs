namespace ClawBlocks.Game;

/// <summary>A short-lived notice: its object goes 3 seconds after it appears.</summary>
public class notEnough : Behaviour
{
    /// <summary>Seconds on screen.</summary>
    public float delay = 3f;

    protected override void Start() => Destroy(gameObject, delay);
}
