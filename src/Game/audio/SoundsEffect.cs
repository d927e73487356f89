namespace ClawBlocks.Game;

/// <summary>
/// The claw game's sound player: 25 sources in a fixed order, each played, restarted or switched by one
/// named operation. Every claw scene spawns its own from "prefabs/SoundsEffect"; the newest serves all calls.
/// </summary>
public sealed class SoundsEffect : Behaviour
{
    /// <summary>The clip of each source, in source order (indices 0 to 24).</summary>
    public static readonly string[] ClipPaths =
    {
        "Sounds/claw/00_nhacnen", "Sounds/claw/01_thatrungvat", "Sounds/claw/02_keongoam", "Sounds/claw/03_thangoam",
        "Sounds/claw/04_antiem", "Sounds/claw/05_timeup", "Sounds/claw/06_unused", "Sounds/claw/07_boom",
        "Sounds/claw/08_unused", "Sounds/claw/09_onggiacuoi", "Sounds/claw/10_quyxoaykeu", "Sounds/claw/11_qnc",
        "Sounds/claw/12_gaptrungda", "Sounds/claw/13_onggiachay", "Sounds/claw/14_onggiagaptrungda", "Sounds/claw/15_nhacmenu",
        "Sounds/claw/16_quyanvang", "Sounds/claw/17_win", "Sounds/claw/18_lose", "Sounds/claw/19_click",
        "Sounds/claw/20_nangtienhienhinh", "Sounds/claw/21_thienthanbanquyound", "Sounds/claw/22_antromvangbiban",
        "Sounds/claw/23_gaphu", "Sounds/claw/24_target",
    };

    /// <summary>
    /// Positions in ClipPaths of the two tracks that loop and that stopAllSound leaves alone.
    /// </summary>
    const int level_music = 0, menu_music = 15;

    /// <summary>Sound effects on; read from the saved "Sound" whenever a player is created.</summary>
    public static bool enable = true;

    /// <summary>The most recently created player.</summary>
    public static SoundsEffect? Instance;

    /// <summary>Back to app start: no sound player, sound on.</summary>
    public static void ResetStatics()
    {
        enable = true;
        Instance = null;
    }

    /// <summary>The sources on this object, in order.</summary>
    public AudioSource[] listAudio = Array.Empty<AudioSource>();

    /// <summary>Registers the template "prefabs/SoundsEffect" with its 25 sources.</summary>
    public static void RegisterTemplate()
    {
        Resources.Register("prefabs/SoundsEffect", () =>
        {
            var go = new GameObject("SoundsEffect");
            foreach (var path in ClipPaths)
            {
                // A source is added even if its clip fails to load, so the later clips keep their
                // indices.
                var src = go.AddComponent<AudioSource>();
                src.clip = Resources.TryLoad<AudioClip>(path);
                src.playOnAwake = false;
            }
            // Added after the sources because Awake gathers those already on the object.
            go.AddComponent<SoundsEffect>();
            return go;
        });
    }

    protected override void Awake()
    {
        listAudio = GetComponents<AudioSource>();
        // More than 15 sources means both music indices, 0 and 15, exist.
        if (listAudio.Length > menu_music)
        {
            listAudio[level_music].loop = true;
            listAudio[menu_music].loop = true;
        }
        enable = PlayerPrefs.GetInt(ClawKeys.Sound, 1) == 1;
        Instance = this;
    }

    protected override void OnDestroy()
    {
        // An older player destroyed after a newer one has awoken must not clear the newer one's
        // registration.
        if (Instance == this) Instance = null;
    }

    public void MakeNhacNenSound(bool play) => music(level_music, play);
    public void MakeThaTrungVatSound() => restart(1);
    public void MakeKeoNgoamSound(bool play) => toggle(2, play);
    public void MakeThaNgoamSound(bool play) => toggle(3, play);
    public void MakeAnTiemSound() => once(4);
    public void MakeTimeUpSound(bool play) => toggle(5, play);
    public void MakeBoomSound() => restart(7);
    public void MakeOngGiaCuoiSound() => once(9);
    public void MakeQuyXoayKeuSound() => once(10);
    public void MakeQNCSound(bool ok) => toggle(11, ok);
    public void MakeGapTrungDaSound() => once(12);
    public void MakeOngGiaChaySound(bool play) => toggle(13, play);
    public void MakeOngGiaGapTrungDaSound() => once(14);
    public void MakeNhacMenuSound(bool play) => music(menu_music, play);
    public void MakeQuyAnVangSound(bool play) => toggle(16, play);
    public void MakeWinSound(bool play) => toggle(17, play);
    public void MakeLoseSound(bool play) => toggle(18, play);
    public void MakeClickSound() => once(19);
    public void MakeNangTienHienHinhSound() => once(20);
    public void MakeThienThanBanQuyound(bool play) => toggle(21, play);
    public void MakeAnTromVangBiBanSound() => once(22);
    public void MakeGapHuSound() => once(23);
    public void MakeTargetSound() => once(24);

    /// <summary>Stops every playing source except the two music tracks.</summary>
    public void stopAllSound()
    {
        // Music is skipped because it has its own switch in the settings.
        for (int i = 0; i < listAudio.Length; i++)
            if (i != level_music && i != menu_music && listAudio[i].isPlaying) listAudio[i].Stop();
    }

    /// <summary>
    /// Gives null for an index past the end, which turns the helpers' calls into no-ops when the
    /// object has too few sources.
    /// </summary>
    AudioSource? source(int index) => index < listAudio.Length ? listAudio[index] : null;

    /// <summary>
    /// Lets a sound that is already running finish, so repeated calls neither overlap nor restart
    /// it.
    /// </summary>
    void once(int index)
    {
        var s = source(index);
        if (enable && s != null && !s.isPlaying) s.Play();
    }

    /// <summary>
    /// Cuts off a running sound and plays it from the beginning, so each call is heard even in
    /// quick succession.
    /// </summary>
    void restart(int index)
    {
        var s = source(index);
        if (!enable || s == null) return;
        s.Stop();
        s.Play();
    }

    /// <summary>
    /// With effects off, a stop request is dropped as well as a start; sounds still running at
    /// switch-off are ended by stopAllSound instead.
    /// </summary>
    void toggle(int index, bool play)
    {
        if (enable) music(index, play);
    }

    /// <summary>
    /// Acts only when the wanted state differs from the current one, so asking twice for the menu
    /// track does not start it over.
    /// </summary>
    void music(int index, bool play)
    {
        var s = source(index);
        if (s == null) return;
        if (play && !s.isPlaying) s.Play();
        else if (!play && s.isPlaying) s.Stop();
    }
}
