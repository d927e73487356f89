using ClawBlocks.Platform;

namespace ClawBlocks.App.Demo;

/// <summary>Small squares rising from the object and fading out, from a fixed pool (nothing is allocated while it runs).</summary>
public sealed class DemoSparks : Renderer
{
    const int count = 28;

    /// <summary>Seconds a spark lives.</summary>
    const float life = 1.4f;

    readonly Vector2[] position = new Vector2[count];
    readonly Vector2[] velocity = new Vector2[count];
    readonly float[] age = new float[count];
    readonly bool[] alive = new bool[count];
    readonly Color[] tint = new Color[count];
    float clock;

    public Color[] palette = { new(1f, 0.85f, 0.3f), new(1f, 0.55f, 0.25f), new(1f, 1f, 0.8f) };

    /// <summary>Advances every spark by <paramref name="dt"/> seconds and respawns the ones that died.</summary>
    public void Advance(float dt)
    {
        clock += dt;
        var origin = transform.position;
        for (int i = 0; i < count; i++)
        {
            if (!alive[i])
            {
                // Sparks start staggered so the stream is even from the first second.
                if (clock < i * life / count) continue;
                spawn(i, origin);
                alive[i] = true;
            }
            age[i] += dt;
            if (age[i] >= life) spawn(i, origin);
            position[i] += velocity[i] * dt;
        }
    }

    void spawn(int i, Vector3 origin)
    {
        age[i] = 0f;
        position[i] = new Vector2(origin.X + Rand.Range(-0.15f, 0.15f), origin.Y + Rand.Range(-0.1f, 0.1f));
        velocity[i] = new Vector2(Rand.Range(-0.35f, 0.35f), Rand.Range(0.5f, 1.1f));
        tint[i] = palette[Rand.Range(0, palette.Length - 1)];
    }

    protected override void Draw(RenderContext ctx)
    {
        for (int i = 0; i < count; i++)
        {
            if (!alive[i]) continue;
            float t = age[i] / life;
            float size = 0.09f * (1f - 0.6f * t);
            var world = Matrix4x4.CreateScale(size, size, 1f) * Matrix4x4.CreateRotationZ(t * 4f + i) * Matrix4x4.CreateTranslation(position[i].X, position[i].Y, 0f);
            ctx.DrawSprite(DemoBlock.Unit, world, tint[i].WithAlpha(1f - t));
        }
    }
}
