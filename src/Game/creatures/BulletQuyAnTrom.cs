namespace ClawBlocks.Game;

/// <summary>The angel's ice ball: it homes in on its thief at about 3 units a second (then back to the pool).</summary>
public sealed class BulletQuyAnTrom : Behaviour
{
    public GameObject? quyantrom;
    public Vector3 dir;

    bool begun, flying;

    protected override void Start()
    {
        begun = true;
        fly();
    }

    /// <summary>A ball taken from the pool flies again (a new one starts in <see cref="Start"/>).</summary>
    protected override void OnEnable()
    {
        if (begun) fly();
    }

    void fly()
    {
        flying = true;
        sound(true);
    }

    protected override void Update()
    {
        if (TimeScript.paused) return;
        // Once stuck in its thief it falls with it.
        if (Alive(quyantrom) && transform.parent == quyantrom!.transform) return;
        if (!Alive(quyantrom))
        {
            Pool.Release(gameObject);
            return;
        }
        var p = transform.position;
        dir = CreatureMotion.Toward(p, quyantrom!.transform.position);
        transform.position = Vector3.Lerp(p, p + dir, 3f * Time.deltaTime);
        if (transform.position.X < -5f) Pool.Release(gameObject);
    }

    /// <summary>Back in the pool, its sound stops.</summary>
    protected override void OnDisable()
    {
        if (!flying) return;
        flying = false;
        sound(false);
    }

    protected override void OnDestroy() => sound(false);

    static void sound(bool play)
    {
        if (SoundsEffect.Instance is SoundsEffect sounds) sounds.MakeThienThanBanQuyound(play);
        else Debug.Log("BulletQuyAnTrom error SoundEffect Instance");
    }
}
