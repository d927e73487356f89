namespace ClawBlocks.Game;

/// <summary>A cloud drifting left; past x −1.69 it is replaced by a copy entering at x 5.29.</summary>
public sealed class CloudFly : Behaviour
{
    public float speed;

    protected override void Start() => speed = name == "clound4" ? 0.01f : Rand.Range(0.01f, 0.2f);

    protected override void Update()
    {
        transform.Translate(new Vector3(-speed * Time.deltaTime, 0f, 0f), Space.Self);
        var p = transform.position;
        if (p.X >= -1.69f) return;
        Instantiate(gameObject, new Vector3(5.29f, p.Y, 0f), transform.rotation);
        Destroy(gameObject);
    }
}
