namespace ClawBlocks.Game;

/// <summary>The claim button of one rank entry: it claims the rank's diamonds once, and only once the rank is reached.</summary>
public sealed class RewardController : SpriteButton
{
    /// <summary>The lock overlay over an entry not yet reached.</summary>
    public GameObject? bgDisable;

    ClawRanks.Rank? rank => transform.parent != null ? ClawRanks.Named(transform.parent.name) : null;

    protected override void Start()
    {
        if (rank is not ClawRanks.Rank r) return;
        if (ClawRanks.Claimed(r))
        {
            Destroy(gameObject);
            return;
        }
        bgDisable?.SetActive(!ClawRanks.Reached(r));
    }

    protected override void OnPointerDown()
    {
        if (rank is not ClawRanks.Rank r) return;
        if (!ClawRanks.Claim(r)) return;
        SoundsEffect.Instance?.MakeClickSound();
        Destroy(gameObject);
    }
}
