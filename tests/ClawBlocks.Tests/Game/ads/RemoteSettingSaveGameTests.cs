/*
 * Checks how remote settings are loaded from PlayerPrefs, updated by a delivery and stored for the
 * next start. The start helper imitates an app launch: it disposes the previous fixture, opens a
 * new one on the same folders and waits for the delivery. Calling it twice therefore tests what
 * survives a restart. Tests that need bad values in the store build the fixture themselves and
 * write the values before the first GetInstance, which is when they are loaded.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Ads;

public sealed class RemoteSettingSaveGameTests : IDisposable
{
    /// <summary>
    /// The lucky-spin counts by zone that apply when neither the store nor a delivery supplies a
    /// list.
    /// </summary>
    static readonly int[] defaultZones = { 20, 15, 10, 5, 5, 5, 5, 5, 5, 5 };

    /// <summary>
    /// Each value differs from its default, so a setting that was not applied or not stored shows
    /// up. Switches arrive both as 0 or 1 and as a JSON boolean.
    /// </summary>
    const string delivered = """
        {
          "SaveGame": 1, "SpeedX2": 0, "PushLocal": 0, "SpeedUpLevel": 30, "AdsHardCorePlayer": false,
          "NumbAdsInterstitial": 4, "LuckySpinNormalUser": 1.5, "LuckySpinADSUser": 2.25,
          "LuckySpinHardCoreUser": 0.5, "LuckySpinPlayLessUser": 3,
          "NumbLuckySpinByZone": "7#8#9", "AdsSwitch": 0, "NumbAdsNetA": 9, "NumbAdsNetB": 6
        }
        """;

    /// <summary>
    /// Both folders belong to the test and not to the fixture, so stored values outlive each
    /// simulated app run.
    /// </summary>
    readonly string dataDir = AdsFixture.NewTempDir();
    readonly string storeDir = AdsFixture.NewTempDir();
    AdsFixture? fx;

    public void Dispose()
    {
        // The fixture goes first, because it is still using the folders deleted after it.
        fx?.Dispose();
        AdsFixture.DeleteDir(dataDir);
        AdsFixture.DeleteDir(storeDir);
    }

    /// <summary>Starts the app (store in its folder, remote file as given) and lets the remote delivery come.</summary>
    RemoteSettingSaveGame start(string? remoteJson, bool offline = false)
    {
        // The previous run must be closed before a new one opens the same store folder.
        fx?.Dispose();
        fx = new AdsFixture(offline: offline, remoteSettingsJson: remoteJson, storeDir: storeDir, dataDir: dataDir);
        var settings = RemoteSettingSaveGame.GetInstance();
        // The returned settings already include the delivery. A test that wants the state before
        // it has to build the fixture directly.
        fx.Host.RunSeconds(1.5f);
        return settings;
    }

    [Fact]
    public void AFirstStartWithoutADeliveryHasTheDefaults()
    {
        var s = start(null);

        Assert.Equal(20, s.speedUpLevel);
        Assert.Equal(3, s.numbAdsInterstitial);
        Assert.Equal(defaultZones, s.listNumbLuckySpinByZone);
        Assert.False(s.SaveGame);
        Assert.True(s.speedX2 && s.pushLocal && s.adsHardCorePlayer && s.adsSwitch);
        Assert.Equal(new[] { 1f, 1f, 1f, 1f }, new[] { s.LuckySpinNormalUser, s.LuckySpinADSUser, s.LuckySpinHardCoreUser, s.LuckySpinPlayLessUser });
        Assert.Equal((5, 2), (s.numbAdsNetA, s.numbAdsNetB));
    }

    [Fact]
    public void DeliveredValuesAreStoredAndSurviveARestartWithoutDelivery()
    {
        start(delivered);
        // Makes sure the values are written out before the restart, waiting at most 10 s.
        Assert.True(PlayerPrefs.Store.Flush(TimeSpan.FromSeconds(10)));
        // Offline and without a remote file, so the values below can only have come from the
        // store.
        var s = start(null, offline: true);

        Assert.False(s.SaveGame);
        Assert.False(s.speedX2);
        Assert.False(s.pushLocal);
        Assert.Equal(30, s.speedUpLevel);
        Assert.False(s.adsHardCorePlayer);
        Assert.Equal(4, s.numbAdsInterstitial);
        Assert.Equal(new[] { 1.5f, 2.25f, 0.5f, 3f }, new[] { s.LuckySpinNormalUser, s.LuckySpinADSUser, s.LuckySpinHardCoreUser, s.LuckySpinPlayLessUser });
        Assert.Equal(new[] { 7, 8, 9 }, s.listNumbLuckySpinByZone);
        Assert.False(s.adsSwitch);
        Assert.Equal((9, 6), (s.numbAdsNetA, s.numbAdsNetB));
        // SaveGame was delivered as 1 but is not kept in the store, which is why it reads false
        // after the restart.
        Assert.False(PlayerPrefs.HasKey(RemoteSettingSaveGame.KeySaveGame));
    }

    [Fact]
    public void AListPieceThatIsNotANumberStopsTheUpdateAndNothingIsStored()
    {
        var s = start("""{ "SpeedUpLevel": 30, "NumbLuckySpinByZone": "7#x#9", "NumbAdsNetA": 9 }""");

        // Read before the list: in memory; the list has the pieces before the bad one; read after it: untouched.
        Assert.Equal(30, s.speedUpLevel);
        Assert.Equal(new[] { 7 }, s.listNumbLuckySpinByZone);
        Assert.Equal(5, s.numbAdsNetA);

        // The restart shows that 30 was held in memory only: a stopped update writes nothing, not
        // even the values read before the bad piece.
        s = start(null);
        Assert.Equal(20, s.speedUpLevel);
        Assert.Equal(defaultZones, s.listNumbLuckySpinByZone);
        Assert.False(PlayerPrefs.HasKey(RemoteSettingSaveGame.KeySpeedUpLevel));
    }

    [Fact]
    public void ADeliveredEmptyListKeepsThePreviousList()
    {
        start("""{ "NumbLuckySpinByZone": "3#2#1" }""");
        // Unlike a bad piece, an empty list does not stop the update: SpeedUpLevel still becomes
        // 25, and the stored text stays "3#2#1".
        var s = start("""{ "NumbLuckySpinByZone": "", "SpeedUpLevel": 25 }""");

        Assert.Equal(new[] { 3, 2, 1 }, s.listNumbLuckySpinByZone);
        Assert.Equal(25, s.speedUpLevel);
        Assert.Equal("3#2#1", PlayerPrefs.GetString(RemoteSettingSaveGame.KeyNumbLuckySpinByZone, ""));
    }

    [Fact]
    public void ADeliveredZeroInterstitialSpacingStaysZeroUntilTheNextStartLoadsItAsOne()
    {
        var s = start("""{ "NumbAdsInterstitial": 0 }""");
        // Zero lies within the accepted range of 0 to 1000, so the delivery is taken and stored
        // unchanged. Only loading turns it into 1, and the store still holds 0 afterwards; the
        // fallback of -1 would reveal a missing key.
        Assert.Equal(0, s.numbAdsInterstitial);

        s = start(null);
        Assert.Equal(1, s.numbAdsInterstitial);
        Assert.Equal(0, PlayerPrefs.GetInt(RemoteSettingSaveGame.KeyNumbAdsInterstitial, -1));
    }

    /// <summary>
    /// Each row pairs one spoiled JSON member with part of the log line it must cause. 1e39 is
    /// beyond the largest float (about 3.4e38) and 10000000000 beyond the largest int (2147483647),
    /// so neither fits its setting's type.
    /// </summary>
    public static TheoryData<string, string> RefusedDeliveries => new()
    {
        { "\"LuckySpinADSUser\": 1e39", "LuckySpinADSUser \"1e39\" is not a number from 0 to 1000; kept 2.25" },
        { "\"LuckySpinADSUser\": \"Infinity\"", "LuckySpinADSUser \"Infinity\" is not a number" },
        { "\"LuckySpinADSUser\": -0.5", "LuckySpinADSUser \"-0.5\" is not a number" },
        { "\"NumbAdsInterstitial\": -5", "NumbAdsInterstitial -5 is out of range (0 to 1000); kept 4" },
        { "\"NumbAdsNetA\": 10000000000", "NumbAdsNetA \"10000000000\" is not a whole number; kept 9" },
        { "\"NumbAdsNetB\": 2.5", "NumbAdsNetB \"2.5\" is not a whole number; kept 6" },
        { "\"SpeedUpLevel\": -1", "SpeedUpLevel -1 is out of range" },
    };

    [Theory]
    [MemberData(nameof(RefusedDeliveries))]
    public void ANonFiniteOrOutOfRangeDeliveryIsRefusedWithALogLineAndTheStoredValueStays(string value, string logged)
    {
        // Fills the store with values other than the defaults, so keeping the earlier value (2.25)
        // can be told from falling back to the default (1).
        start(delivered);
        // The same delivery again with one value spoiled (the later of two equal keys wins).
        var s = start(delivered.TrimEnd()[..^1] + ", " + value + " }");

        Assert.Contains(Debug.Lines, l => l.StartsWith("warning: remote settings: ") && l.Contains(logged));
        // What was delivered before stays in memory and in the store, and comes back at the next start.
        s = start(null, offline: true);
        Assert.Equal((4, 9, 6, 30), (s.numbAdsInterstitial, s.numbAdsNetA, s.numbAdsNetB, s.speedUpLevel));
        Assert.Equal(2.25f, s.LuckySpinADSUser);
        Assert.Equal(2.25f, PlayerPrefs.GetFloat(RemoteSettingSaveGame.KeyLuckySpinADSUser));
    }

    [Fact]
    public void ANegativeZoneCountStopsTheUpdateLikeAPieceThatIsNotANumber()
    {
        // The list is cut at -3 and keeps only 7. NumbAdsNetA comes later in the update, so it
        // stays at its default of 5 and the list is not stored.
        var s = start("""{ "NumbLuckySpinByZone": "7#-3#9", "NumbAdsNetA": 9 }""");

        Assert.Equal(new[] { 7 }, s.listNumbLuckySpinByZone);
        Assert.Equal(5, s.numbAdsNetA);
        Assert.False(PlayerPrefs.HasKey(RemoteSettingSaveGame.KeyNumbLuckySpinByZone));
    }

    [Fact]
    public void StoredValuesOutOfRangeLoadAsTheDefaultsWithALogLine()
    {
        fx = new AdsFixture(storeDir: storeDir, dataDir: dataDir);
        // Written before the first GetInstance, so the settings meet these values while loading.
        // The ad spacing of -5 becomes 1, whereas the other two fall back to their defaults of 1
        // and 2.
        PlayerPrefs.SetFloat(RemoteSettingSaveGame.KeyLuckySpinNormalUser, float.PositiveInfinity);
        PlayerPrefs.SetInt(RemoteSettingSaveGame.KeyNumbAdsNetB, -7);
        PlayerPrefs.SetInt(RemoteSettingSaveGame.KeyNumbAdsInterstitial, -5);
        var s = RemoteSettingSaveGame.GetInstance();
        fx.Host.Frame();

        Assert.Equal(1f, s.LuckySpinNormalUser);
        Assert.Equal(2, s.numbAdsNetB);
        Assert.Equal(1, s.numbAdsInterstitial); // 0 or less loads as 1, as always
        Assert.True(Debug.Contains("stored LuckySpinNormalUser Infinity is not a number"));
        Assert.True(Debug.Contains("stored NumbAdsNetB -7 is out of range (0 to 1000); using 2"));
    }

    [Fact]
    public void AStoredListThatDoesNotReadKeepsItsFirstPiecesAndTheLoadGoesOn()
    {
        fx = new AdsFixture(remoteSettingsJson: """{ "NumbAdsNetA": 8 }""", storeDir: storeDir, dataDir: dataDir);
        // The bad text is planted before the settings load. Loading keeps the 4 and carries on to
        // NumbAdsNetB, whereas a delivery with a bad piece stops there.
        PlayerPrefs.SetString(RemoteSettingSaveGame.KeyNumbLuckySpinByZone, "4#oops");
        PlayerPrefs.SetInt(RemoteSettingSaveGame.KeyNumbAdsNetB, 7);
        var s = RemoteSettingSaveGame.GetInstance();
        fx.Host.Frame();

        Assert.Equal(new[] { 4 }, s.listNumbLuckySpinByZone);
        Assert.Equal(7, s.numbAdsNetB);

        // Still listening: the delivery comes through.
        fx.Host.RunSeconds(1.5f);
        Assert.Equal(8, s.numbAdsNetA);
    }

    [Fact]
    public void ASecondCopyRemovesItselfAtStart()
    {
        fx = new AdsFixture();
        var first = RemoteSettingSaveGame.GetInstance();
        fx.Host.Frame();
        // The copy gets one frame to start, notice the existing instance and remove itself; the
        // first one stays the shared instance.
        var copy = new GameObject("copy").AddComponent<RemoteSettingSaveGame>();
        fx.Host.Frame();

        Assert.False(EngineObject.Alive(copy));
        Assert.Same(first, RemoteSettingSaveGame.GetInstance());
    }
}
