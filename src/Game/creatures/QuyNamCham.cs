namespace ClawBlocks.Game;

/// <summary>
/// The magnet devil drifts through the mine; the claw that touches it is held for four seconds (the claw
/// and the miner carry out the hold through <see cref="move"/> and the claw's shared state).
/// </summary>
public partial class QuyNamCham
{
    /// <summary>Its saved first-time tip marker and tip template.</summary>
    public const string TipKey = ClawKeys.TipQuyNamCham;

    /// <summary>Drifts 0.4 units a second between the walls at x ±4, within y −1.5 … 0.4; it faces right unturned.</summary>
    static readonly Drift drift = new(4f, 0.4f, -1.5f, true, new Vector2(1f, 1f), 0.4f, -4f, false, 4f);

    public GameObject? tipQuyNamCham;
    public float delay;
    public float delay2;
    public float r;

    SpriteAnimator? animator;

    protected override void Start()
    {
        animator = GetComponent<SpriteAnimator>();
        tipQuyNamCham = Tips.ShowOnce(TipKey, transform.position + new Vector3(-1f, 0.7f, 0f), false, Tips.Shimmer.Golden);
        move = true;
    }

    protected override void Update()
    {
        if (TimeScript.paused || !move) return;
        // Let go of the claw: back to drifting.
        if (animator != null && animator.currentStateName == "QNC_Hut") animator.Play("drift");
        drift.Step(transform, ref delay, ref delay2, ref r, Time.deltaTime);
    }
}
