using System.Collections;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>The reward of one screen's rewarded video, paid when the video is watched to the end.</summary>
public delegate void RewardedVideoManagerVideoRewarded();

/// <summary>
/// The one coordinator of rewarded videos. A screen asks through <see cref="ShowRewardedVideoAds"/>
/// with its own object and its reward, and gets its own <see cref="RewardedVideoRequest"/>; network A
/// is preferred, network B is the fallback. A video watched to the end pays the request that showed
/// it, and no other screen: a request whose video was skipped, failed or closed early, or whose
/// screen closed while it ran, is dropped and never paid later. An advert shown at an advert moment
/// (network B's default placement, or any video the coordinator did not show) pays nobody.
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

    /// <summary>The request whose video is on screen, if any; one video shows at a time.</summary>
    RewardedVideoRequest? current;

    /// <summary>True only while one show request is being handled.</summary>
    public bool isShowAds { get; private set; }

    /// <summary>
    /// A rewarded video that a screen asked for is on screen: its completion (or none, when it is
    /// closed early) is still to come. Screens that hold their play while the video runs watch it.
    /// </summary>
    public bool isRewardPending => current is { isWaiting: true };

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
    /// Asks for one rewarded video for the screen on <paramref name="owner"/>: network A's when one is
    /// loaded, else network B's rewarded placement when it is ready, else nothing. Returns the
    /// screen's request while its video is on screen, or null when nothing was shown (offline, no
    /// video, or another screen's video still running). Only this request's end pays
    /// <paramref name="reward"/>, once, and only while <paramref name="owner"/> is active.
    /// </summary>
    public RewardedVideoRequest? ShowRewardedVideoAds(GameObject owner, RewardedVideoManagerVideoRewarded reward)
    {
        if (!MPHelper.checkInternetAvail() || isShowAds || isRewardPending) return null;
        isShowAds = true;
        try
        {
            var request = new RewardedVideoRequest(owner, reward);
            rewardBasedVideo ??= Services.AdsA.RewardedVideo;
            if (rewardBasedVideo.IsLoaded())
            {
                current = request;
                rewardBasedVideo.Show();
                // A video that went on screen is no longer loaded; one the network refused still is.
                if (rewardBasedVideo.IsLoaded()) drop(request);
            }
            else if (Services.AdsB.IsReady(myPlacementId))
            {
                current = request;
                Services.AdsB.Show(myPlacementId, result =>
                {
                    if (result == ShowResult.Failed) drop(request);
                });
            }
            if (current == request) return request;
            request.Drop();
            return null;
        }
        finally
        {
            isShowAds = false;
        }
    }

    /// <summary>A screen that closed while its video ran has its request dropped at once, so that reopening it pays nothing.</summary>
    protected override void Update()
    {
        if (current != null && current.isWaiting && !current.ownerPresent) drop(current);
    }

    // ---- network A ----

    void HandleRewardBasedVideoLoaded() => Debug.Log("HandleRewardBasedVideoLoaded event received");

    void HandleRewardBasedVideoFailedToLoad(string message)
        => Debug.Log("HandleFailedToReceiveAd event received with message: " + message);

    void HandleRewardBasedVideoOpened() => Debug.Log("HandleRewardBasedVideoOpened event received");

    void HandleRewardBasedVideoStarted() => Debug.Log("HandleRewardBasedVideoStarted event received");

    void HandleRewardBasedVideoRewarded(AdReward reward) => complete();

    void HandleRewardBasedVideoClosed()
    {
        if (current != null) drop(current);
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
    /// A network-B advert ended. Only the rewarded placement that a screen asked for pays, and only
    /// when it finished; the default placement shown at an advert moment and a skipped or failed
    /// video pay nothing, and the request is done either way.
    /// </summary>
    public void OnDidFinish(string placementId, ShowResult result)
    {
        if (result == ShowResult.Failed) Debug.LogWarning("The ad did not finish due to an error.");
        if (placementId != myPlacementId || current == null) return;
        if (result == ShowResult.Finished && Alive(this)) complete();
        else drop(current);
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
    /// The video on screen was watched to the end: its request is paid, once, if its screen is still
    /// there. A reward that fails is logged and the request is done all the same.
    /// </summary>
    void complete()
    {
        var request = current;
        current = null;
        if (request == null) return;
        try { request.Complete(); }
        catch (Exception e) { Debug.LogWarning("rewarded video listener failed: " + e.Message); }
    }

    void drop(RewardedVideoRequest request)
    {
        request.Drop();
        if (current == request) current = null;
    }

    /// <summary>Back to app start: no manager.</summary>
    public static void ResetStatics()
    {
        _instance = null;
        instanceEngine = null;
    }
}
