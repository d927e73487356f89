using System.Globalization;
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

    // What the operator may set: counts and spacings, the speed-up level, the lucky-spin factors.
    const int max_count = 1000;
    const int max_level = 100000;
    const float max_factor = 1000f;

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
        speedUpLevel = storedInt(KeySpeedUpLevel, default_speed_up_level, max_level);
        adsHardCorePlayer = PlayerPrefs.GetInt(KeyAdsHardCorePlayer, default_ads_hard_core_player) > 0;
        // A spacing of 0 or less loads as 1 below, as it always has; only one too large is refused here.
        numbAdsInterstitial = storedInt(KeyNumbAdsInterstitial, default_numb_ads_interstitial, max_count, allowNegative: true);
        LuckySpinNormalUser = storedFloat(KeyLuckySpinNormalUser);
        LuckySpinADSUser = storedFloat(KeyLuckySpinADSUser);
        LuckySpinHardCoreUser = storedFloat(KeyLuckySpinHardCoreUser);
        LuckySpinPlayLessUser = storedFloat(KeyLuckySpinPlayLessUser);
        string zones = PlayerPrefs.GetString(KeyNumbLuckySpinByZone, default_lucky_spin_by_zone);
        // A stored list that does not read keeps the pieces before the bad one; the load goes on.
        if (!fillZones(zones)) Debug.LogWarning("remote settings: stored " + KeyNumbLuckySpinByZone + " \"" + cut(zones) + "\" has a piece that is not a whole number from 0 to " + max_count);
        if (numbAdsInterstitial <= 0) numbAdsInterstitial = 1;
        SaveGame = false;
        adsSwitch = PlayerPrefs.GetInt(KeyAdsSwitch, default_ads_switch) > 0;
        numbAdsNetA = storedInt(KeyNumbAdsNetA, default_numb_ads_net_a, max_count);
        numbAdsNetB = storedInt(KeyNumbAdsNetB, default_numb_ads_net_b, max_count);
        subscribe();
    }

    /// <summary>
    /// The remote configuration delivered: takes its values (defaults for missing keys) and
    /// stores them. A count, level or factor that is not finite or out of its range is refused
    /// with a log line and the value held before (stored or default) stays. A lucky-spin list with a piece that is not a whole number stops the update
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
        speedUpLevel = deliveredInt(remote, KeySpeedUpLevel, default_speed_up_level, speedUpLevel, max_level);
        int hardCoreValue = remote.GetInt(KeyAdsHardCorePlayer, default_ads_hard_core_player);
        adsHardCorePlayer = hardCoreValue > 0;
        numbAdsInterstitial = deliveredInt(remote, KeyNumbAdsInterstitial, default_numb_ads_interstitial, numbAdsInterstitial, max_count);
        LuckySpinNormalUser = deliveredFloat(remote, KeyLuckySpinNormalUser, LuckySpinNormalUser);
        LuckySpinADSUser = deliveredFloat(remote, KeyLuckySpinADSUser, LuckySpinADSUser);
        LuckySpinHardCoreUser = deliveredFloat(remote, KeyLuckySpinHardCoreUser, LuckySpinHardCoreUser);
        LuckySpinPlayLessUser = deliveredFloat(remote, KeyLuckySpinPlayLessUser, LuckySpinPlayLessUser);
        string zones = remote.GetString(KeyNumbLuckySpinByZone, default_lucky_spin_by_zone);
        if (!string.IsNullOrEmpty(zones))
        {
            if (!fillZones(zones))
            {
                Debug.LogWarning("remote settings: " + KeyNumbLuckySpinByZone + " \"" + cut(zones) + "\" has a piece that is not a whole number from 0 to " + max_count + "; the update stops and nothing is stored");
                return;
            }
            PlayerPrefs.SetString(KeyNumbLuckySpinByZone, zones);
        }
        SaveGame = false;
        int adsSwitchValue = remote.GetInt(KeyAdsSwitch, default_ads_switch);
        adsSwitch = adsSwitchValue > 0;
        numbAdsNetA = deliveredInt(remote, KeyNumbAdsNetA, default_numb_ads_net_a, numbAdsNetA, max_count);
        numbAdsNetB = deliveredInt(remote, KeyNumbAdsNetB, default_numb_ads_net_b, numbAdsNetB, max_count);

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

    /// <summary>
    /// A delivered count or level: the table's default when the service does not have the key, the value
    /// held so far (stored or default) when the service has something that is no whole number from 0 to
    /// <paramref name="max"/> there, with a log line.
    /// </summary>
    static int deliveredInt(IRemoteConfig remote, string key, int tableDefault, int held, int max)
    {
        if (!remote.HasKey(key)) return tableDefault;
        // The service answers with the default given for a value it cannot read as an int; two
        // different defaults tell that apart from a delivered number.
        int value = remote.GetInt(key, int.MinValue);
        if (value == int.MinValue && remote.GetInt(key, int.MaxValue) == int.MaxValue)
        {
            Debug.LogWarning("remote settings: " + key + " \"" + cut(remote.GetString(key)) + "\" is not a whole number; kept " + held.ToString(CultureInfo.InvariantCulture));
            return held;
        }
        if (value < 0 || value > max)
        {
            Debug.LogWarning("remote settings: " + key + " " + value.ToString(CultureInfo.InvariantCulture) + " is out of range (0 to " + max.ToString(CultureInfo.InvariantCulture) + "); kept " + held.ToString(CultureInfo.InvariantCulture));
            return held;
        }
        return value;
    }

    /// <summary>A delivered lucky-spin factor: the table's default when the service does not have the key, the
    /// value held so far when what it has is not a finite number from 0 to <see cref="max_factor"/>, with a log line.</summary>
    static float deliveredFloat(IRemoteConfig remote, string key, float held)
    {
        if (!remote.HasKey(key)) return default_lucky_spin;
        // The service never gives NaN for a value it could read (it refuses non-finite numbers).
        float value = remote.GetFloat(key, float.NaN);
        if (float.IsFinite(value) && value >= 0f && value <= max_factor) return value;
        Debug.LogWarning("remote settings: " + key + " \"" + cut(remote.GetString(key)) + "\" is not a number from 0 to " + max_factor.ToString(CultureInfo.InvariantCulture) + "; kept " + held.ToString(CultureInfo.InvariantCulture));
        return held;
    }

    /// <summary>A stored count or level as <see cref="deliveredInt"/> accepts it, else the default with a log line.</summary>
    static int storedInt(string key, int tableDefault, int max, bool allowNegative = false)
    {
        int value = PlayerPrefs.GetInt(key, tableDefault);
        if ((allowNegative || value >= 0) && value <= max) return value;
        Debug.LogWarning("remote settings: stored " + key + " " + value.ToString(CultureInfo.InvariantCulture) + " is out of range (0 to " + max.ToString(CultureInfo.InvariantCulture) + "); using " + tableDefault.ToString(CultureInfo.InvariantCulture));
        return tableDefault;
    }

    /// <summary>A stored lucky-spin factor as <see cref="deliveredFloat"/> accepts it, else the default with a log line.</summary>
    static float storedFloat(string key)
    {
        float value = PlayerPrefs.GetFloat(key, default_lucky_spin);
        if (float.IsFinite(value) && value >= 0f && value <= max_factor) return value;
        Debug.LogWarning("remote settings: stored " + key + " " + value.ToString(CultureInfo.InvariantCulture) + " is not a number from 0 to " + max_factor.ToString(CultureInfo.InvariantCulture) + "; using " + default_lucky_spin.ToString(CultureInfo.InvariantCulture));
        return default_lucky_spin;
    }

    /// <summary>A value as a log line shows it: at most 80 characters.</summary>
    static string cut(string text) => text.Length <= 80 ? text : text[..80] + "…";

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

    /// <summary>Rebuilds the list from "#"-separated whole numbers from 0 to 1000, in order; false at the first piece that is not one (the list keeps the pieces before it).</summary>
    bool fillZones(string text)
    {
        listNumbLuckySpinByZone.Clear();
        foreach (var piece in text.Split(ZoneSeparator))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 0 || n > max_count) return false;
            listNumbLuckySpinByZone.Add(n);
        }
        return true;
    }

    /// <summary>Back to app start: no remote settings object.</summary>
    public static void ResetStatics()
    {
        _instance = null;
        instanceEngine = null;
    }
}
