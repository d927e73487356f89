using System.Globalization;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>
/// Values the operator may change from the remote configuration without an update. Each has a
/// built-in default, is read from the settings store at start, and is replaced and stored again
/// whenever the remote configuration delivers, so the last delivered values hold on offline starts.
/// Bools are kept as ints (true when above 0) under the same key names as the remote ones.
/// </summary>
public sealed class RemoteSettingSaveGame : Behaviour
{
    /// <summary>Saved-game flag (bool; never stored).</summary>
    public const string KeySaveGame = "SaveGame";
    /// <summary>Double-speed flag (bool).</summary>
    public const string KeySpeedX2 = "SpeedX2";
    /// <summary>Local notifications flag (bool).</summary>
    public const string KeyPushLocal = "PushLocal";
    /// <summary>Level from which play speeds up (int).</summary>
    public const string KeySpeedUpLevel = "SpeedUpLevel";
    /// <summary>Adverts for hard-core players flag (bool).</summary>
    public const string KeyAdsHardCorePlayer = "AdsHardCorePlayer";
    /// <summary>Interstitial spacing (int).</summary>
    public const string KeyNumbAdsInterstitial = "NumbAdsInterstitial";
    /// <summary>Lucky-spin factor of a normal player (float).</summary>
    public const string KeyLuckySpinNormalUser = "LuckySpinNormalUser";
    /// <summary>Lucky-spin factor of a player who watches adverts (float).</summary>
    public const string KeyLuckySpinADSUser = "LuckySpinADSUser";
    /// <summary>Lucky-spin factor of a hard-core player (float).</summary>
    public const string KeyLuckySpinHardCoreUser = "LuckySpinHardCoreUser";
    /// <summary>Lucky-spin factor of a player who plays little (float).</summary>
    public const string KeyLuckySpinPlayLessUser = "LuckySpinPlayLessUser";
    /// <summary>Lucky-spin counts by zone (text of "#"-separated whole numbers).</summary>
    public const string KeyNumbLuckySpinByZone = "NumbLuckySpinByZone";
    /// <summary>Adverts switch (bool).</summary>
    public const string KeyAdsSwitch = "AdsSwitch";
    /// <summary>Interstitial requests skipped before the counted interstitial shows (int).</summary>
    public const string KeyNumbAdsNetA = "NumbAdsNetA";
    /// <summary>Network B advert spacing (int).</summary>
    public const string KeyNumbAdsNetB = "NumbAdsNetB";

    // Built-in defaults; bools as the ints they are stored as.
    const int default_save_game = 0;
    const int default_speed_x2 = 1;
    const int default_push_local = 1;
    const int default_speed_up_level = 20;
    const int default_ads_hard_core_player = 1;
    const int default_numb_ads_interstitial = 3;
    const float default_lucky_spin = 1f;
    const string default_lucky_spin_by_zone = "20#15#10#5#5#5#5#5#5#5";
    const int default_ads_switch = 1;
    const int default_numb_ads_net_a = 5;
    const int default_numb_ads_net_b = 2;

    /// <summary>The pieces of <see cref="KeyNumbLuckySpinByZone"/> are separated by this.</summary>
    public const char ZoneSeparator = '#';

    static RemoteSettingSaveGame? _instance;
    static Engine? instanceEngine;
    IRemoteConfig? subscribed;

    /// <summary>Forced to false after every load; never stored.</summary>
    public bool SaveGame;

    /// <summary>Double speed is on.</summary>
    public bool speedX2;

    /// <summary>Never below 1 after a load from the store; a delivered value is kept as delivered.</summary>
    public int numbAdsInterstitial;

    /// <summary>Local notifications are on.</summary>
    public bool pushLocal = true;
    /// <summary>Lucky-spin factor of a normal player.</summary>
    public float LuckySpinNormalUser;
    /// <summary>Lucky-spin factor of a player who watches adverts.</summary>
    public float LuckySpinADSUser;
    /// <summary>Lucky-spin factor of a hard-core player.</summary>
    public float LuckySpinHardCoreUser;
    /// <summary>Lucky-spin factor of a player who plays little.</summary>
    public float LuckySpinPlayLessUser;
    /// <summary>Level from which play speeds up.</summary>
    public int speedUpLevel = 15;
    /// <summary>Hard-core players see adverts.</summary>
    public bool adsHardCorePlayer = true;

    /// <summary>Lucky-spin counts by zone, from the "#"-separated text of <see cref="KeyNumbLuckySpinByZone"/>.</summary>
    public List<int> listNumbLuckySpinByZone = new();

    /// <summary>Adverts are switched on.</summary>
    public bool adsSwitch;

    /// <summary>Interstitial requests skipped before the counted interstitial shows one.</summary>
    public int numbAdsNetA;

    /// <summary>Network B advert spacing.</summary>
    public int numbAdsNetB;

    /// <summary>The instance; created on first use on a kept-alive object, which loads the values when it starts.</summary>
    public static RemoteSettingSaveGame GetInstance()
    {
        if (_instance != null && Alive(_instance) && ReferenceEquals(instanceEngine, Engine.Current)) return _instance;
        var go = new GameObject(nameof(RemoteSettingSaveGame));
        DontDestroyOnLoad(go);
        instanceEngine = Engine.Current;
        _instance = go.AddComponent<RemoteSettingSaveGame>();
        return _instance;
    }

    protected override void Start()
    {
        bool otherAlive = _instance != null && _instance != this && Alive(_instance) && ReferenceEquals(instanceEngine, Engine.Current);
        if (otherAlive)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        instanceEngine = Engine.Current;
        DontDestroyOnLoad(gameObject);
        LoadDefault();
    }

    /// <summary>Loads every value from the settings store (defaults where missing) and listens for remote deliveries.</summary>
    public void LoadDefault()
    {
        SaveGame = PlayerPrefs.GetInt(KeySaveGame, default_save_game) > 0;
        speedX2 = PlayerPrefs.GetInt(KeySpeedX2, default_speed_x2) > 0;
        pushLocal = PlayerPrefs.GetInt(KeyPushLocal, default_push_local) > 0;
        speedUpLevel = PlayerPrefs.GetInt(KeySpeedUpLevel, default_speed_up_level);
        adsHardCorePlayer = PlayerPrefs.GetInt(KeyAdsHardCorePlayer, default_ads_hard_core_player) > 0;
        numbAdsInterstitial = PlayerPrefs.GetInt(KeyNumbAdsInterstitial, default_numb_ads_interstitial);
        LuckySpinNormalUser = PlayerPrefs.GetFloat(KeyLuckySpinNormalUser, default_lucky_spin);
        LuckySpinADSUser = PlayerPrefs.GetFloat(KeyLuckySpinADSUser, default_lucky_spin);
        LuckySpinHardCoreUser = PlayerPrefs.GetFloat(KeyLuckySpinHardCoreUser, default_lucky_spin);
        LuckySpinPlayLessUser = PlayerPrefs.GetFloat(KeyLuckySpinPlayLessUser, default_lucky_spin);
        string zones = PlayerPrefs.GetString(KeyNumbLuckySpinByZone, default_lucky_spin_by_zone);
        // A stored list that does not read keeps the pieces before the bad one; the load goes on.
        if (!fillZones(zones)) Debug.LogWarning("remote settings: stored " + KeyNumbLuckySpinByZone + " \"" + zones + "\" has a piece that is not a whole number");
        if (numbAdsInterstitial <= 0) numbAdsInterstitial = 1;
        SaveGame = false;
        adsSwitch = PlayerPrefs.GetInt(KeyAdsSwitch, default_ads_switch) > 0;
        numbAdsNetA = PlayerPrefs.GetInt(KeyNumbAdsNetA, default_numb_ads_net_a);
        numbAdsNetB = PlayerPrefs.GetInt(KeyNumbAdsNetB, default_numb_ads_net_b);
        subscribe();
    }

    /// <summary>
    /// The remote configuration delivered: takes its values (defaults for missing keys) and
    /// stores them. A lucky-spin list with a piece that is not a whole number stops the update
    /// there: the values read before it stay in memory, the list keeps the pieces read so far,
    /// and nothing is stored. The three arguments are not used.
    /// </summary>
    public void HandleRemoteSettings(bool wasUpdatedFromServer, bool settingsChanged, int serverResponse)
    {
        var remote = Services.RemoteConfig;
        SaveGame = remote.GetInt(KeySaveGame, default_save_game) > 0;
        int speedX2Value = remote.GetInt(KeySpeedX2, default_speed_x2);
        speedX2 = speedX2Value > 0;
        int pushLocalValue = remote.GetInt(KeyPushLocal, default_push_local);
        pushLocal = pushLocalValue > 0;
        speedUpLevel = remote.GetInt(KeySpeedUpLevel, default_speed_up_level);
        int hardCoreValue = remote.GetInt(KeyAdsHardCorePlayer, default_ads_hard_core_player);
        adsHardCorePlayer = hardCoreValue > 0;
        numbAdsInterstitial = remote.GetInt(KeyNumbAdsInterstitial, default_numb_ads_interstitial);
        LuckySpinNormalUser = remote.GetFloat(KeyLuckySpinNormalUser, default_lucky_spin);
        LuckySpinADSUser = remote.GetFloat(KeyLuckySpinADSUser, default_lucky_spin);
        LuckySpinHardCoreUser = remote.GetFloat(KeyLuckySpinHardCoreUser, default_lucky_spin);
        LuckySpinPlayLessUser = remote.GetFloat(KeyLuckySpinPlayLessUser, default_lucky_spin);
        string zones = remote.GetString(KeyNumbLuckySpinByZone, default_lucky_spin_by_zone);
        if (!string.IsNullOrEmpty(zones))
        {
            if (!fillZones(zones))
            {
                Debug.LogWarning("remote settings: " + KeyNumbLuckySpinByZone + " \"" + zones + "\" has a piece that is not a whole number; the update stops and nothing is stored");
                return;
            }
            PlayerPrefs.SetString(KeyNumbLuckySpinByZone, zones);
        }
        SaveGame = false;
        int adsSwitchValue = remote.GetInt(KeyAdsSwitch, default_ads_switch);
        adsSwitch = adsSwitchValue > 0;
        numbAdsNetA = remote.GetInt(KeyNumbAdsNetA, default_numb_ads_net_a);
        numbAdsNetB = remote.GetInt(KeyNumbAdsNetB, default_numb_ads_net_b);

        PlayerPrefs.SetInt(KeySpeedX2, speedX2Value);
        PlayerPrefs.SetInt(KeyNumbAdsInterstitial, numbAdsInterstitial);
        PlayerPrefs.SetInt(KeyPushLocal, pushLocalValue);
        PlayerPrefs.SetFloat(KeyLuckySpinNormalUser, LuckySpinNormalUser);
        PlayerPrefs.SetFloat(KeyLuckySpinADSUser, LuckySpinADSUser);
        PlayerPrefs.SetFloat(KeyLuckySpinHardCoreUser, LuckySpinHardCoreUser);
        PlayerPrefs.SetFloat(KeyLuckySpinPlayLessUser, LuckySpinPlayLessUser);
        PlayerPrefs.SetInt(KeySpeedUpLevel, speedUpLevel);
        PlayerPrefs.SetInt(KeyAdsHardCorePlayer, hardCoreValue);
        PlayerPrefs.SetInt(KeyAdsSwitch, adsSwitchValue);
        PlayerPrefs.SetInt(KeyNumbAdsNetA, numbAdsNetA);
        PlayerPrefs.SetInt(KeyNumbAdsNetB, numbAdsNetB);
        PlayerPrefs.Save();
    }

    protected override void OnDestroy()
    {
        if (subscribed != null) subscribed.Updated -= HandleRemoteSettings;
        subscribed = null;
        if (_instance == this) _instance = null;
    }

    void subscribe()
    {
        if (subscribed != null) subscribed.Updated -= HandleRemoteSettings;
        subscribed = Services.RemoteConfig;
        subscribed.Updated += HandleRemoteSettings;
    }

    /// <summary>Rebuilds the list from "#"-separated whole numbers, in order; false at the first piece that is not one (the list keeps the pieces before it).</summary>
    bool fillZones(string text)
    {
        listNumbLuckySpinByZone.Clear();
        foreach (var piece in text.Split(ZoneSeparator))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return false;
            listNumbLuckySpinByZone.Add(n);
        }
        return true;
    }
}
