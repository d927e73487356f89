namespace ClawBlocks.Game;

/// <summary>
/// The frost on a diamond bat frozen by Snow Magic: it sheds a snowflake now and then around itself.
/// Offsets in world units, times in seconds.
/// </summary>
public class IceController : Behaviour
{
    /// <summary>Flakes appear within this distance of the frost's centre, across and up.</summary>
    const float spread_x = 0.3f, spread_y = 0.35f;

    /// <summary>The longest wait between two flakes.</summary>
    const float max_gap = 0.6f;

    /// <summary>The flake template ("items/snow").</summary>
    public Prefab? snow;

    /// <summary>Seconds to the next flake.</summary>
    public float delay;

    protected override void Awake() => snow ??= Resources.Load("items/snow");

    protected override void Update()
    {
        if (TimeScript.paused) return;
        delay -= Time.deltaTime;
        if (delay > 0f) return;
        if (snow != null)
        {
            var at = transform.position + new Vector3(Rand.Range(-spread_x, spread_x), Rand.Range(-spread_y, spread_y), 0f);
            Instantiate(snow, at, Quaternion.Identity);
        }
        delay = Rand.Range(0f, max_gap);
    }

    /// <summary>
    /// Snow Magic, called when a bat is created: with the power-up on and the bat tagged "diamond", the
    /// bat gets frost as its child, loses <paramref name="batBehaviour"/> (it never flies) and its animator
    /// stops in its pose, so the claw catches it like a still object. Returns whether it was frozen.
    /// </summary>
    public static bool FreezeIfSnow(GameObject bat, Behaviour? batBehaviour)
    {
        if (!InstanceItem.SnowActive || bat.tag != "diamond") return false;
        var ice = Resources.Load("items/ice");
        if (ice != null) Instantiate(ice, bat.transform.position, Quaternion.Identity, bat.transform);
        if (batBehaviour != null) Destroy(batBehaviour);
        foreach (var animator in bat.GetComponentsInChildren<SpriteAnimator>()) animator.enabled = false;
        return true;
    }
}
