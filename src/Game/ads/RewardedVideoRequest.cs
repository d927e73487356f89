namespace ClawBlocks.Game;

/// <summary>Where one screen's ask for a rewarded video stands.</summary>
public enum RewardedVideoRequestState
{
    /// <summary>The video is on screen; its end is still to come.</summary>
    Waiting,

    /// <summary>The video was watched to the end and the screen's reward was paid.</summary>
    Paid,

    /// <summary>Skipped, failed, closed early, or the screen that asked went away: never paid.</summary>
    Dropped,
}

/// <summary>
/// One screen's ask for a rewarded video. The coordinator pays it at most once, and only to the
/// screen that asked: a completion calls this request's reward alone, while its owner is still
/// active in the scene.
/// </summary>
public sealed class RewardedVideoRequest
{
    readonly RewardedVideoManagerVideoRewarded reward;

    internal RewardedVideoRequest(GameObject owner, RewardedVideoManagerVideoRewarded reward)
    {
        this.owner = owner;
        this.reward = reward;
    }

    /// <summary>The object of the screen that asked; the request lasts only while it is active.</summary>
    public readonly GameObject owner;

    public RewardedVideoRequestState state { get; private set; } = RewardedVideoRequestState.Waiting;

    public bool isWaiting => state == RewardedVideoRequestState.Waiting;

    /// <summary>The screen that asked is still alive and active in its scene.</summary>
    internal bool ownerPresent => EngineObject.Alive(owner) && !owner.IsDestroyPending && owner.activeInHierarchy;

    /// <summary>Gives the request up: whatever the video does afterwards pays nothing.</summary>
    public void Drop()
    {
        if (isWaiting) state = RewardedVideoRequestState.Dropped;
    }

    /// <summary>Pays the reward once, when the request still waits and its screen is present; otherwise drops it.</summary>
    internal void Complete()
    {
        if (!isWaiting) return;
        if (!ownerPresent)
        {
            state = RewardedVideoRequestState.Dropped;
            return;
        }
        state = RewardedVideoRequestState.Paid;
        reward();
    }
}
