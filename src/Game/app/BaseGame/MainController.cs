using System.Collections;
using ClawBlocks.Game;
using ClawBlocks.Platform.Services;

namespace BaseGame;

/// <summary>
/// The app-wide controller that outlives every scene change: it loads scenes behind the animated
/// cover and owns the app's four popups (coin shop, money notice, lucky spin, cover). It also
/// carries the few flags the hub and the puzzle share for the run.
/// </summary>
public sealed class MainController : Behaviour
{
    /// <summary>Seconds the cover has to close over the old scene before that scene is dropped.</summary>
    public const float CoverCloseSeconds = 0.5f;

    /// <summary>Seconds between dropping the old scene and releasing unused assets.</summary>
    public const float AfterUnloadSeconds = 0.2f;

    /// <summary>Seconds after releasing unused assets before the next scene starts loading.</summary>
    public const float AfterReleaseSeconds = 0.5f;

    /// <summary>Seconds between the next scene being loaded and being let in.</summary>
    public const float BeforeActivationSeconds = 0.1f;

    /// <summary>Seconds the new scene runs under the cover before the cover opens (0.15 + 0.85).</summary>
    public const float SettleSeconds = 0.15f, HoldSeconds = 0.85f;

    public static MainController? instance;
    static Engine? instanceEngine;

    /// <summary>Back to app start: no controller.</summary>
    public static void ResetStatics()
    {
        instance = null;
        instanceEngine = null;
    }

    /// <summary>The coin shop popup (free coins for a video).</summary>
    public GameObject? popupShop;

    /// <summary>The money notice popup (<see cref="ShowMoneyController"/>).</summary>
    public GameObject? showMoneyPopup;

    /// <summary>The lucky spin popup.</summary>
    public GameObject? popupLuckySpin;

    /// <summary>The cover shown while a scene loads.</summary>
    public GameObject? coverScenePopup;

    /// <summary>The scene load running now, if any.</summary>
    public Coroutine? _LoadSceneCover;

    /// <summary>The puzzle is played in challenge mode (set by the hub and the level list).</summary>
    public bool isChallenge;

    /// <summary>How many times the hub has started in this run.</summary>
    public int numbHomeCount;

    /// <summary>The app-wide falling snow, shown by the hub and the level lists.</summary>
    public GameObject? snowParticle1;

    /// <summary>Interstitial and rewarded-video show counters per network (kept by the ads).</summary>
    public int countInterA, countInterB, countVideoA, countVideoB;

    /// <summary>The background load of the scene load running now, held until it may activate.</summary>
    AsyncOperation? pendingLoad;

    /// <summary>The scene the running load goes to, or null.</summary>
    public string? loadingScene { get; private set; }

    /// <summary>The instance, made on first use with its popups and cover on an object "MainController" kept across scenes.</summary>
    public static MainController GetInstance()
    {
        if (HasInstance) return instance!;
        var found = FindObjectOfType<MainController>(true);
        if (found != null && Alive(found))
        {
            instance = found;
            instanceEngine = Engine.Current;
            return found;
        }
        var go = new GameObject("MainController");
        instanceEngine = Engine.Current;
        instance = go.AddComponent<MainController>();
        return instance;
    }

    /// <summary>True when the instance exists; asking does not create it.</summary>
    public static bool HasInstance => instance != null && Alive(instance) && Engine.HasCurrent && ReferenceEquals(instanceEngine, Engine.Current);

    protected override void Awake()
    {
        if (instance == null || !Alive(instance) || !ReferenceEquals(instanceEngine, Engine.Current))
        {
            instance = this;
            instanceEngine = Engine.Current;
        }
        initSocial();
        AppPopups.Build(this);
        keepAlive();
    }

    protected override void Start()
    {
        instance = this;
        instanceEngine = Engine.Current;
        if (!Services.AdsA.IsInitialized) Services.AdsA.Initialize(AdsConfig.appId);
        keepAlive();
    }

    /// <summary>
    /// Loads <paramref name="sceneName"/> behind the cover. A load already running is stopped where
    /// it stands (its scene is never let in) and this one replaces it. An unknown scene is logged
    /// and the current one stays.
    /// </summary>
    public void goToScecen(string sceneName)
    {
        if (!Engine.Current.Scenes.Exists(sceneName))
        {
            Debug.LogError("goToScecen: no scene named " + sceneName);
            return;
        }
        StopLoad();
        loadingScene = sceneName;
        _LoadSceneCover = StartCoroutine(LoadSceneCover(sceneName));
    }

    /// <summary>Stops the running scene load, if any, and drops its held background load.</summary>
    void StopLoad()
    {
        if (_LoadSceneCover != null) StopCoroutine(_LoadSceneCover);
        _LoadSceneCover = null;
        pendingLoad?.Cancel();
        pendingLoad = null;
        loadingScene = null;
    }

    /// <summary>The steps of a load behind the cover; each waits before the next (real time, so a paused clock cannot hold it).</summary>
    public IEnumerator LoadSceneCover(string sceneName)
    {
        if (coverScenePopup == null) coverScenePopup = FindObjectOfType<CoverSceneController>(true)?.gameObject;
        var cover = coverScenePopup?.GetComponent<CoverSceneController>();
        if (coverScenePopup != null)
        {
            coverScenePopup.SetActive(true);
            cover?.ShowCoverScene(true);
        }
        yield return new WaitForSecondsRealtime(CoverCloseSeconds);

        yield return SceneManager.UnloadSceneAsync(SceneManager.GetActiveScene());
        yield return new WaitForSecondsRealtime(AfterUnloadSeconds);

        yield return Resources.UnloadUnusedAssets();
        yield return new WaitForSecondsRealtime(AfterReleaseSeconds);

        var load = SceneManager.LoadSceneAsync(sceneName);
        load.allowSceneActivation = false;
        pendingLoad = load;
        yield return new WaitUntil(() => load.isDone || load.progress >= 0.9f);
        if (!load.isDone)
        {
            yield return new WaitForSecondsRealtime(BeforeActivationSeconds);
            load.allowSceneActivation = true;
            yield return load;
        }
        pendingLoad = null;

        yield return new WaitForSecondsRealtime(SettleSeconds);
        yield return new WaitForSecondsRealtime(HoldSeconds);
        cover?.ShowCoverScene(false);
        _LoadSceneCover = null;
        loadingScene = null;
    }

    /// <summary>Shows the coin shop.</summary>
    public void ShowPopupShop() => popupShop?.GetComponent<PopupController>()?.ShowPopup();

    /// <summary>Shows the money notice with "+" <paramref name="money"/>, adding it to the coins when <paramref name="addmoney"/>.</summary>
    public void ShowMoneyPopup(long money, bool addmoney) => showMoneyPopup?.GetComponent<ShowMoneyController>()?.ShowMoney(money, addmoney);

    /// <summary>Shows the lucky spin popup.</summary>
    public void ShowPopupLuckySpin() => popupLuckySpin?.GetComponent<PopupController>()?.ShowPopup();

    /// <summary>
    /// The back key's share of the app's popups: closes the coin shop or the lucky spin when one is
    /// up (they draw over every scene) and says so, so the scene under it leaves the key alone.
    /// </summary>
    public bool CloseShownPopup()
    {
        foreach (var popup in new[] { popupLuckySpin, popupShop })
        {
            var c = popup != null && Alive(popup) ? popup.GetComponent<PopupController>() : null;
            if (c == null || !c.isShown) continue;
            // A turning wheel keeps its popup up until it has paid; the key is still taken.
            if (popup!.GetComponentInChildren<LuckySpinWheel>()?.isBusy != true) c.ClosePopup();
            return true;
        }
        return false;
    }

    /// <summary>Shows or hides the app-wide snow.</summary>
    public void ShowSnow(bool show) => snowParticle1?.SetActive(show);

    void keepAlive()
    {
        DontDestroyOnLoad(gameObject);
        foreach (var go in new[] { popupShop, showMoneyPopup, popupLuckySpin, coverScenePopup, snowParticle1 })
            if (go != null && Alive(go)) DontDestroyOnLoad(go);
    }

    /// <summary>Starts the social-network SDK, or tells it the app was opened when it already runs.</summary>
    internal static void initSocial()
    {
        var social = Services.Social;
        if (social.IsInitialized)
        {
            social.ActivateApp();
            return;
        }
        social.Init(() =>
        {
            if (social.IsInitialized) social.ActivateApp();
            else Debug.Log("Failed to initialise the social-network SDK");
        }, shown => Time.timeScale = shown ? 1f : 0f);
    }
}
