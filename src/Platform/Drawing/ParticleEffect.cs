namespace ClawBlocks.Platform;

/// <summary>
/// A simple particle effect: particles are born at a rate and in bursts during each cycle of
/// <see cref="duration"/> seconds, fly off at a start speed under a share of gravity, and shrink or grow and
/// change colour (alpha included) from birth to death. The pool of <see cref="maxParticles"/> is allocated
/// once; a running effect allocates nothing. The drawing module steps it after the update with game time.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    /// <summary>Gravity in world units per second squared, downward, at a gravity modifier of 1.</summary>
    public const float Gravity = 9.81f;

    Particle[] pool = Array.Empty<Particle>();
    int alive;
    int maxCount = 100;
    bool emitting;
    bool awaitingAwake = true;
    bool playOnAwakeValue = true;
    bool hasPlayed;
    float cycleTime;
    float rateCarry;
    ParticleRandom random = ParticleRandom.Create();

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration { get; set; } = 1f;

    /// <summary>Repeat the cycle while playing; false stops emitting after one cycle (a one-shot).</summary>
    public bool loop { get; set; } = true;

    /// <summary>Start playing when the object first becomes active (and again each time it is shown).</summary>
    public bool playOnAwake
    {
        get => playOnAwakeValue;
        set
        {
            playOnAwakeValue = value;
            if (awaitingAwake) emitting = value;
        }
    }

    /// <summary>Particles born per second while emitting.</summary>
    public float emissionRate { get; set; } = 10f;

    /// <summary>Bursts of each cycle.</summary>
    public List<ParticleBurst> bursts { get; } = new();

    /// <summary>Shortest particle life, seconds.</summary>
    public float minLifetime { get; set; } = 1f;

    /// <summary>Longest particle life, seconds.</summary>
    public float maxLifetime { get; set; } = 1f;

    /// <summary>Sets the shortest and longest life to one value, seconds.</summary>
    public float startLifetime
    {
        get => maxLifetime;
        set => minLifetime = maxLifetime = value;
    }

    /// <summary>Lowest start speed, world units per second.</summary>
    public float minSpeed { get; set; } = 1f;

    /// <summary>Highest start speed, world units per second.</summary>
    public float maxSpeed { get; set; } = 1f;

    /// <summary>Sets both start speeds, world units per second.</summary>
    public float startSpeed
    {
        get => maxSpeed;
        set => minSpeed = maxSpeed = value;
    }

    /// <summary>Smallest start size: the particle's height in world units.</summary>
    public float minSize { get; set; } = 0.1f;

    /// <summary>Largest start size, world units.</summary>
    public float maxSize { get; set; } = 0.1f;

    /// <summary>Sets both start sizes, world units.</summary>
    public float startSize
    {
        get => maxSize;
        set => minSize = maxSize = value;
    }

    /// <summary>Size at death as a multiple of the start size (linear over the life; 0 shrinks to nothing).</summary>
    public float endSizeMultiplier { get; set; } = 1f;

    /// <summary>Tint at birth.</summary>
    public Color startColor { get; set; } = Color.white;

    /// <summary>Tint at death; the default fades white out.</summary>
    public Color endColor { get; set; } = Color.white.WithAlpha(0f);

    /// <summary>Share of <see cref="Gravity"/> pulling the particles down (0 none, 1 full).</summary>
    public float gravityModifier { get; set; }

    /// <summary>Emission direction in degrees (0 right, 90 up) in the object's frame.</summary>
    public float direction { get; set; } = 90f;

    /// <summary>Width of the cone of directions in degrees around <see cref="direction"/> (360 all around).</summary>
    public float spread { get; set; } = 360f;

    public ParticleShape shape { get; set; } = ParticleShape.Point;

    /// <summary>Radius of the circle shape, world units.</summary>
    public float shapeRadius { get; set; } = 0.5f;

    /// <summary>Width and height of the box shape, world units.</summary>
    public Vector2 shapeSize { get; set; } = Vector2.One;

    /// <summary>Give each particle a random start angle.</summary>
    public bool randomRotation { get; set; }

    /// <summary>Lowest spin, degrees per second (counter-clockwise positive).</summary>
    public float minAngularSpeed { get; set; }

    /// <summary>Highest spin, degrees per second.</summary>
    public float maxAngularSpeed { get; set; }

    /// <summary>The particles' picture; null draws flat squares of the particle colour.</summary>
    public Sprite? sprite { get; set; }

    public ParticleSpace simulationSpace { get; set; } = ParticleSpace.Local;

    /// <summary>Step with real time instead of game time (keeps running when the game is frozen).</summary>
    public bool useUnscaledTime { get; set; }

    /// <summary>Remove the object once a one-shot effect has played out and its last particle died.</summary>
    public bool destroyWhenFinished { get; set; }

    /// <summary>Size of the pre-allocated pool; births beyond it are dropped.</summary>
    public int maxParticles
    {
        get => maxCount;
        set
        {
            maxCount = Math.Max(0, value);
            if (pool.Length != maxCount) resizePool();
        }
    }

    /// <summary>Emitting, or particles are still alive.</summary>
    public bool isPlaying => emitting || alive > 0;

    /// <summary>New particles are being born.</summary>
    public bool isEmitting => emitting;

    /// <summary>Particles alive now.</summary>
    public int particleCount => alive;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    /// <summary>Adds a burst of <paramref name="count"/> particles at <paramref name="atSeconds"/> into each cycle.</summary>
    public ParticleEffect AddBurst(float atSeconds, int count)
    {
        bursts.Add(new ParticleBurst(atSeconds, count));
        return this;
    }

    /// <summary>Starts emitting from the start of a cycle; does nothing while already emitting.</summary>
    public void Play()
    {
        awaitingAwake = false;
        if (emitting) return;
        restart();
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        awaitingAwake = false;
        emitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => alive = 0;

    /// <summary>Gives birth to <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        if (pool.Length != maxCount) resizePool();
        var frame = transform.localToWorldMatrix;
        for (int i = 0; i < count && alive < pool.Length; i++) spawn(frame);
        if (count > 0) hasPlayed = true;
    }

    /// <summary>Advances the effect by <paramref name="seconds"/> (the drawing module calls it every frame).</summary>
    public void Simulate(float seconds)
    {
        if (awaitingAwake)
        {
            awaitingAwake = false;
            if (playOnAwakeValue && !emitting) restart();
        }
        if (seconds < 0f) seconds = 0f;
        age(seconds);
        if (emitting) emit(seconds);
        if (destroyWhenFinished && hasPlayed && !emitting && alive == 0 && !IsDestroyPending) EngineObject.Destroy(gameObject);
    }

    protected internal override void Draw(RenderContext ctx)
    {
        if (alive == 0) return;
        var s = sprite ?? SpriteDrawing.whiteSquare;
        float height = s.size.Y;
        if (height <= 0f) return;
        bool local = simulationSpace == ParticleSpace.Local;
        var frame = local ? transform.localToWorldMatrix : Matrix4x4.Identity;
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref pool[i];
            float t = p.lifetime > 0f ? Mathf.Clamp01(p.age / p.lifetime) : 1f;
            float size = p.size * Mathf.LerpUnclamped(1f, endSizeMultiplier, t);
            if (size <= 0f) continue;
            var tint = Color.Lerp(startColor, endColor, t);
            if (tint.a <= 0f) continue;
            var world = Matrix4x4.CreateScale(size / height) * Matrix4x4.CreateRotationZ(p.rotation * Mathf.Deg2Rad)
                        * Matrix4x4.CreateTranslation(p.position.X, p.position.Y, 0f);
            if (local) world *= frame;
            ctx.DrawSprite(s, world, tint);
        }
    }

    internal protected override void OnActiveChanged(bool active)
    {
        // Showing the object again replays an effect that plays on awake (pooled effects rely on it).
        if (active && playOnAwakeValue)
        {
            Clear();
            restart();
        }
    }

    internal protected override void OnCopied(Component original)
    {
        base.OnCopied(original);
        pool = new Particle[maxCount];
        alive = 0;
        random = ParticleRandom.Create();
        awaitingAwake = true;
        emitting = playOnAwakeValue;
        hasPlayed = false;
        cycleTime = 0f;
        rateCarry = 0f;
    }

    void restart()
    {
        if (pool.Length != maxCount) resizePool();
        emitting = true;
        hasPlayed = true;
        cycleTime = 0f;
        rateCarry = 0f;
    }

    void resizePool()
    {
        var next = new Particle[maxCount];
        alive = Math.Min(alive, maxCount);
        Array.Copy(pool, next, alive);
        pool = next;
    }

    void age(float dt)
    {
        float fall = Gravity * gravityModifier * dt;
        int i = 0;
        while (i < alive)
        {
            ref var p = ref pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                pool[i] = pool[--alive];
                continue;
            }
            p.velocity.Y -= fall;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            i++;
        }
    }

    void emit(float dt)
    {
        var frame = transform.localToWorldMatrix;
        float cycle = MathF.Max(duration, 1e-3f);
        float from = cycleTime, to = cycleTime + dt;
        rateCarry += emissionRate * dt;
        int byRate = (int)rateCarry;
        rateCarry -= byRate;

        if (to < cycle)
        {
            fireBursts(frame, from, to);
            cycleTime = to;
        }
        else
        {
            fireBursts(frame, from, cycle);
            if (loop)
            {
                cycleTime = to - cycle;
                if (cycleTime >= cycle) cycleTime = 0f;
                fireBursts(frame, 0f, cycleTime);
            }
            else
            {
                cycleTime = cycle;
                emitting = false;
            }
        }
        for (int i = 0; i < byRate && alive < pool.Length; i++) spawn(frame);
    }

    /// <summary>
    /// Fires the bursts timed in [from, to) of the cycle. Successive steps cover touching half-open spans,
    /// so each burst fires once per cycle, the one at 0 in the first step after the cycle starts.
    /// </summary>
    void fireBursts(in Matrix4x4 frame, float from, float to)
    {
        for (int b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            if (burst.time < from || burst.time >= to) continue;
            for (int i = 0; i < burst.count && alive < pool.Length; i++) spawn(frame);
        }
    }

    void spawn(in Matrix4x4 frame)
    {
        var offset = shape switch
        {
            ParticleShape.Circle => insideCircle() * shapeRadius,
            ParticleShape.Box => new Vector2(random.Range(-0.5f, 0.5f) * shapeSize.X, random.Range(-0.5f, 0.5f) * shapeSize.Y),
            _ => Vector2.Zero,
        };
        float angle = (direction + random.Range(-0.5f, 0.5f) * spread) * Mathf.Deg2Rad;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float speed = random.Range(minSpeed, maxSpeed);
        Vector2 position = offset, velocity = dir * speed;
        if (simulationSpace == ParticleSpace.World)
        {
            var flat = SpriteDrawing.Flatten(frame);
            position = Vector2.Transform(offset, flat);
            var turned = Vector2.TransformNormal(dir, flat);
            float len = turned.Length();
            velocity = len > 0f ? turned / len * speed : Vector2.Zero;
        }
        pool[alive++] = new Particle
        {
            position = position,
            velocity = velocity,
            age = 0f,
            lifetime = MathF.Max(1e-3f, random.Range(minLifetime, maxLifetime)),
            size = random.Range(minSize, maxSize),
            rotation = randomRotation ? random.Range(0f, 360f) : 0f,
            angularVelocity = random.Range(minAngularSpeed, maxAngularSpeed),
        };
    }

    Vector2 insideCircle()
    {
        float a = random.Range(0f, MathF.Tau), r = MathF.Sqrt(random.Next());
        return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }
}
