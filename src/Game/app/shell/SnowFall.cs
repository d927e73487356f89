namespace ClawBlocks.Game;

/// <summary>
/// The app-wide falling snow: flakes drifting down the screen on their own canvas, over the hub's
/// pictures and under its popups. Each flake falls at its own speed and sways; one that leaves the
/// bottom comes back at the top.
/// </summary>
public sealed class SnowFall : Behaviour
{
    /// <summary>Flakes on screen.</summary>
    public const int FlakeCount = 40;

    /// <summary>Slowest and fastest fall, canvas pixels per second.</summary>
    const float min_speed = 25f, max_speed = 60f;

    /// <summary>Largest sideways sway, canvas pixels.</summary>
    const float sway = 18f;

    readonly List<(UIRect rect, float x, float y, float speed, float phase, float size)> flakes = new();

    /// <summary>The flake picture.</summary>
    public Sprite? flake;

    protected override void Start()
    {
        var random = new Random(7);
        for (int i = 0; i < FlakeCount; i++)
        {
            float size = 6f + (float)random.NextDouble() * 10f;
            var go = new GameObject("flake");
            go.transform.SetParent(transform, false);
            var r = UIRect.Of(go).Place(Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
            var image = go.AddComponent<Image>();
            image.sprite = flake;
            image.raycastTarget = false;
            image.color = new Color(1f, 1f, 1f, 0.55f + 0.4f * (float)random.NextDouble());
            flakes.Add((r, (float)random.NextDouble() * Camera.CanvasWidth, (float)random.NextDouble() * Camera.CanvasHeight,
                min_speed + (float)random.NextDouble() * (max_speed - min_speed), (float)random.NextDouble() * 6.28f, size));
        }
        place(0f);
    }

    protected override void Update() => place(Time.unscaledDeltaTime);

    void place(float dt)
    {
        float now = Time.unscaledTime;
        for (int i = 0; i < flakes.Count; i++)
        {
            var f = flakes[i];
            f.y += f.speed * dt;
            if (f.y > Camera.CanvasHeight + f.size) f.y = -f.size;
            f.rect.anchoredPosition = new Vector2(f.x + sway * MathF.Sin(now * 0.8f + f.phase), f.y);
            flakes[i] = f;
        }
    }
}
