using System.Collections;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>The parameterless completion of a rewarded video.</summary>
public delegate void RewardedVideoManagerVideoRewarded();

/// <summary>
/// The one coordinator of rewarded videos. Screens ask through <see cref="ShowRewardedVideoAds"/>
/// and listen to <see cref="rewardedVideoManagerVideoRewarded"/>; network A is preferred, network B
/// is the fallback. A completion carries no sender: every listening screen checks that it is still
/// active and grants its own reward. The completion is raised only for a video that a screen asked
/// for here: an advert shown at an advert moment (network B's default placement, or any video the
/// coordinator did not show) rewards nobody.
/// <para>
/// Listener contract: on enable fetch <see cref="GetInstance"/>, keep it and add the handler; on
/// disable or destroy remove it; ask only through <see cref="ShowRewardedVideoAds"/>; the handler
/// first checks that its own object is still active in the scene and does nothing otherwise.
/// </para>
/// </summary>
public partial class RewardedVideoManager : Behaviour, IAdNetworkBListener
{
    /// <summary>Network B's rewarded placement when the settings name none.</summary>
    public const string DefaultPlacementId = "rewardedVideo";

    /// <summary>Seconds after the coordinator is enabled before it loads network A and starts network B.</summary>
    public const float StartUpDelaySeconds = 5f;

    static RewardedVideoManager? _instance;
    static Engine? instanceEngine;

    IRewardedVideoAd? rewardBasedVideo;

    /// <summary>The completion event; every active listener grants its own reward.</summary>
    public event RewardedVideoManagerVideoRewarded? rewardedVideoManagerVideoRewarded;

    /// <summary>True only while one show request is being handled.</summary>
    public bool isShowAds { get; private set; }

    /// <summary>
    /// A rewarded video that a screen asked for is on screen: its completion (or none, when it is
    /// closed early) is still to come. Screens that hold their play while the video runs watch it.
    /// </summary>
    public bool isRewardPending { get; private set; }

    /// <summary>Network B's game id (a setting).</summary>
    public string gameId = "";

    /// <summary>Network B's placement for rewarded videos.</summary>
    public string myPlacementId = "";

    /// <summary>Network B runs in test mode.</summary>
    public bool testMode = true;

    /// <summary>The instance, created on first use on a kept-alive object "RewardedVideoManager".</summary>
    public static RewardedVideoManager GetInstance()
    {
        if (_instance != null && Alive(_instance) && ReferenceEquals(instanceEngine, Engine.Current)) return _instance;
        var go = new GameObject("RewardedVideoManager");
        DontDestroyOnLoad(go);
        instanceEngine = Engine.Current;
        _instance = go.AddComponent<RewardedVideoManager>();
        return _instance;
    }

    protected override void Awake()
    {
        if (gameId.Length == 0) gameId = Services.Ids.AdsBGameId;
        if (myPlacementId.Length == 0)
        {
            string placement = Services.Ids.AdsBRewardedPlacement;
            myPlacementId = placement.Length > 0 ? placement : DefaultPlacementId;
        }
    }

    protected override void OnEnable()
    {
        rewardBasedVideo = Services.AdsA.RewardedVideo;
        rewardBasedVideo.Loaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideo.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.Opening += HandleRewardBasedVideoOpened;
        rewardBasedVideo.Started += HandleRewardBasedVideoStarted;
        rewardBasedVideo.Rewarded += HandleRewardBasedVideoRewarded;
        rewardBasedVideo.Closed += HandleRewardBasedVideoClosed;
        rewardBasedVideo.LeftApplication += HandleRewardBasedVideoLeftApplication;
        StartCoroutine(LoadVideoRewarded());
    }

    /// <summary>The delayed start-up: after <see cref="StartUpDelaySeconds"/>, load network A's video and start network B.</summary>
    public IEnumerator LoadVideoRewarded()
    {
        // Real seconds: the adverts' start-up does not stop when the game's clock is paused.
        yield return new WaitForSecondsRealtime(StartUpDelaySeconds);
        RequestRewardBasedVideo();
        Services.AdsB.AddListener(this);
        Services.AdsB.Initialize(gameId, testMode);
    }

    /// <summary>Loads one network-A rewarded video, unless the device is offline (no retry is scheduled then).</summary>
    public void RequestRewardBasedVideo()
    {
        if (!MPHelper.checkInternetAvail()) return;
        rewardBasedVideo ??= Services.AdsA.RewardedVideo;
        rewardBasedVideo.Load(AdsConfig.Request(), AdsConfig.adUnitIdRewar);
    }

    /// <summary>
    /// Asks for one rewarded video: network A's when one is loaded, else network B's rewarded
    /// placement when it is ready, else nothing. The only outcome is a later completion, or none.
    /// </summary>
    public void ShowRewardedVideoAds()
    {
        if (!MPHelper.checkInternetAvail() || isShowAds) return;
        isShowAds = true;
        try
        {
            rewardBasedVideo ??= Services.AdsA.RewardedVideo;
            if (rewardBasedVideo.IsLoaded())
            {
                rewardBasedVideo.Show();
                // A video that went on screen is no longer loaded; one the network refused still is.
                isRewardPending = !rewardBasedVideo.IsLoaded();
            }
            else if (Services.AdsB.IsReady(myPlacementId))
            {
                isRewardPending = true;
                Services.AdsB.Show(myPlacementId, result =>
                {
                    if (result == ShowResult.Failed) isRewardPending = false;
                });
            }
        }
        finally
        {
            isShowAds = false;
        }
    }

    // ---- network A ----

    void HandleRewardBasedVideoLoaded() => Debug.Log("HandleRewardBasedVideoLoaded event received");

    void HandleRewardBasedVideoFailedToLoad(string message)
        => Debug.Log("HandleFailedToReceiveAd event received with message: " + message);

    void HandleRewardBasedVideoOpened() => Debug.Log("HandleRewardBasedVideoOpened event received");

    void HandleRewardBasedVideoStarted() => Debug.Log("HandleRewardBasedVideoStarted event received");

    void HandleRewardBasedVideoRewarded(AdReward reward)
    {
        if (isRewardPending) RaiseRewarded();
    }

    void HandleRewardBasedVideoClosed()
    {
        isRewardPending = false;
        RequestRewardBasedVideo();
    }

    void HandleRewardBasedVideoLeftApplication() => Debug.Log("HandleRewardBasedVideoLeftApplication event received");

    // ---- network B ----

    /// <summary>Network B's placement has an advert: nothing to do.</summary>
    public void OnReady(string placementId) { }

    /// <summary>Network B started an advert: nothing to do.</summary>
    public void OnDidStart(string placementId) { }

    /// <summary>Network B reported an error: nothing to do.</summary>
    public void OnDidError(string message) { }

    /// <summary>
    /// A network-B advert ended. Only the rewarded placement that a screen asked for raises the
    /// completion, and only when it finished; the default placement shown at an advert moment and a
    /// skipped video grant nothing.
    /// </summary>
    public void OnDidFinish(string placementId, ShowResult result)
    {
        if (result == ShowResult.Failed) Debug.LogWarning("The ad did not finish due to an error.");
        if (placementId != myPlacementId || !isRewardPending) return;
        isRewardPending = false;
        if (result == ShowResult.Finished && Alive(this)) RaiseRewarded();
    }

    protected override void OnDisable()
    {
        if (rewardBasedVideo == null) return;
        rewardBasedVideo.Loaded -= HandleRewardBasedVideoLoaded;
        rewardBasedVideo.FailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.Opening -= HandleRewardBasedVideoOpened;
        rewardBasedVideo.Started -= HandleRewardBasedVideoStarted;
        rewardBasedVideo.Rewarded -= HandleRewardBasedVideoRewarded;
        rewardBasedVideo.Closed -= HandleRewardBasedVideoClosed;
        rewardBasedVideo.LeftApplication -= HandleRewardBasedVideoLeftApplication;
    }

    protected override void OnDestroy()
    {
        if (Services.IsConfigured) Services.AdsB.RemoveListener(this);
        if (_instance == this) _instance = null;
    }

    /// <summary>
    /// Raises the completion for every listener in the order they were added. A listener that
    /// fails is logged and the others are still told.
    /// </summary>
    protected void RaiseRewarded()
    {
        var handlers = rewardedVideoManagerVideoRewarded;
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((RewardedVideoManagerVideoRewarded)handler)(); }
            catch (Exception e) { Debug.LogWarning("rewarded video listener failed: " + e.Message); }
        }
    }

    /// <summary>Back to app start: no manager.</summary>
    public static void ResetStatics()
    {
        _instance = null;
        instanceEngine = null;
    }
}
