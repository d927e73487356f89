namespace ClawBlocks.Game;

/// <summary>Video button of the try-again dialog: a completed video replays the lost level. The back key closes the dialog.</summary>
public sealed class NoTryAgain : DialogButton
{
    /// <summary>The coordinator the retry listens to.</summary>
    public RewardedVideoManager? rewardedVideoManager;

    protected override bool HoverIgnored => MenuController.isCoin;

    protected override void Start() => rewardedVideoManager = RewardedVideoManager.GetInstance();

    protected override void Update()
    {
        if (MenuController.isCoin || !ClawDialogs.TakeBack()) return;
        TimeScript.questionTryAgain = false;
        closeDialog();
    }

    protected override void OnPointerDown()
    {
        if (MenuController.isCoin) return;
        // The dialog closes now; the request lives as long as the lost level's clock.
        TryAgainRetry.AskForVideo(TimeScript.Instance is TimeScript level ? level.gameObject : gameObject);
        TimeScript.questionTryAgain = false;
        closeDialog();
    }
}
