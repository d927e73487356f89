namespace ClawBlocks.Game;

/// <summary>A popup's zoom-in: it grows to full size in half a second, then this component goes.</summary>
public class questionZoom : Behaviour
{
    /// <summary>Growth of the scale per second.</summary>
    const float speed = 2f;

    protected override void Update()
    {
        var s = transform.localScale;
        s = new Vector3(s.X + speed * Time.deltaTime, s.Y + speed * Time.deltaTime, 1f);
        if (s.X >= 1f)
        {
            transform.localScale = Vector3.One;
            Destroy(this);
            return;
        }
        transform.localScale = s;
    }
}
