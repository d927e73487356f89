using ClawBlocks.Game;

namespace BaseGame;

/// <summary>
/// The app-wide sound player of the hub and the puzzle: it starts and stops the background music
/// playlist and plays the button click, through the audio package's named sound groups and its
/// playlist controller "PlaylistController". Made on first use, it lives for the whole run.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public static string ButtonClick = "ButtonClick";
    public static string EndPieceSound = "Shuffer";
    public static string PieacePick = "PieacePick";
    public static string OnBottom = "on_bottom";
    public static string StarExplore = "StarExplore";
    public static string LevelFinish = "levelFinish";
    public static string LevelReplay = "replay";
    public static string PieaceSelect = "select_piece";

    /// <summary>The name of the playlist controller's object.</summary>
    public const string PlaylistControllerName = "PlaylistController";

    /// <summary>The playlist of the background music.</summary>
    public const string PlaylistName = "new playlist";

    /// <summary>The hub's music track and the button click, as asset paths.</summary>
    public const string MusicClip = "Music/hub", ClickClip = "Sounds/click";

    static SoundManager? instance;
    static Engine? instanceEngine;

    /// <summary>Back to app start: no sound manager, the sound names as declared.</summary>
    public static void ResetStatics()
    {
        instance = null;
        instanceEngine = null;
        ButtonClick = "ButtonClick";
        EndPieceSound = "Shuffer";
        PieacePick = "PieacePick";
        OnBottom = "on_bottom";
        StarExplore = "StarExplore";
        LevelFinish = "levelFinish";
        LevelReplay = "replay";
        PieaceSelect = "select_piece";
    }

    /// <summary>The background music is wanted; false at creation (the hub and the settings set it).</summary>
    public bool isPlayMusic;

    /// <summary>Sound effects are on; read from "Sound" at creation.</summary>
    public bool isPlaySound;

    SoundGroups? groups;

    /// <summary>The run's player, made with its sound groups and playlist controller on first use.</summary>
    public static SoundManager GetInstance()
    {
        if (HasInstance) return instance!;
        var go = new GameObject("BaseGameSoundManager");
        instanceEngine = Engine.Current;
        instance = go.AddComponent<SoundManager>();
        return instance;
    }

    /// <summary>True when the run's player exists; asking does not create it.</summary>
    public static bool HasInstance => instance != null && Alive(instance) && Engine.HasCurrent && ReferenceEquals(instanceEngine, Engine.Current);

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        isPlaySound = PlayerPrefs.GetInt(ClawKeys.Sound, 1) == 1;
        groups = gameObject.AddComponent<SoundGroups>();
        groups.AddFromAssets(ButtonClick, ClickClip);
        if (GameObject.Find(PlaylistControllerName) == null)
        {
            var list = new GameObject(PlaylistControllerName);
            list.transform.SetParent(transform, false);
            var music = list.AddComponent<MusicPlayer>();
            var track = Resources.TryLoad<AudioClip>(MusicClip);
            music.Add(track != null ? new Playlist(PlaylistName, track) : new Playlist(PlaylistName));
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Starts the playlist "new playlist" when <see cref="isPlayMusic"/> is set, else stops it.</summary>
    public void PlayBgMusic()
    {
        var player = GameObject.Find(PlaylistControllerName)?.GetComponent<MusicPlayer>();
        if (player == null) return;
        if (isPlayMusic) player.StartPlaylist(PlaylistName);
        else player.StopPlaylist(MusicFadeOutSeconds);
    }

    /// <summary>Seconds the music takes to fade out when stopped.</summary>
    public const float MusicFadeOutSeconds = 0.5f;

    /// <summary>Plays the button click once, when sound is on.</summary>
    public void PlayButtonClick()
    {
        if (isPlaySound) groups?.PlaySound(ButtonClick, 1f, 1f, 0f);
    }

    /// <summary>True while the playlist plays.</summary>
    public bool isMusicPlaying => GameObject.Find(PlaylistControllerName)?.GetComponent<MusicPlayer>()?.isPlaying == true;
}
