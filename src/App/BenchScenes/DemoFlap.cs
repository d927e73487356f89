using ClawBlocks.Platform;

namespace ClawBlocks.App.Demo;

/// <summary>Cycles the pictures of the block renderer on the same object (a flapping bat).</summary>
public sealed class DemoFlap : Behaviour
{
    /// <summary>Pictures shown in turn.</summary>
    public Sprite[] frames = Array.Empty<Sprite>();

    /// <summary>Pictures a second.</summary>
    public float rate = 10f;

    /// <summary>Height of the bob, in world units.</summary>
    public float bob = 0.06f;

    DemoBlock? block;
    Vector3 home;

    protected override void Start()
    {
        block = GetComponent<DemoBlock>();
        home = transform.position;
    }

    protected override void Update()
    {
        if (block != null && frames.Length > 0) block.sprite = frames[(int)(Time.time * rate) % frames.Length];
        transform.position = home + new Vector3(0f, bob * MathF.Sin(Time.time * 2.5f), 0f);
    }
}
