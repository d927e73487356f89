namespace ClawBlocks.Game;

/// <summary>
/// The pause board of a claw level: it slides down to rest, and when released slides back up, then
/// un-pauses the level and removes itself. Speeds are units per second.
/// </summary>
public sealed class MenuPauseScript : Behaviour
{
    public const float Speed = 15f, RestY = 0.2288681f, GoneY = 5f;

    /// <summary>The keyboard's controls, shown on the board under its title.</summary>
    public const string KeysLine1 = "Space or Down drops the claw", KeysLine2 = "Left and Right walk  ·  P pauses and resumes";

    /// <summary>Canvas pixels from the board's centre up to the first keys line, and between the lines.</summary>
    const float keys_above_centre = 76f, keys_line_height = 20f;

    /// <summary>The keys lines' left edge and width, canvas pixels.</summary>
    const float keys_left = 220f, keys_width = 360f;
    const int keys_font = 15;

    /// <summary>The board's buttons, world units from its centre: resume, menu and restart in a row, sound and music below.</summary>
    static readonly Vector3 resume_at = new(-1.2f, -0.15f, 0), menu_at = new(0f, -0.15f, 0), restart_at = new(1.2f, -0.15f, 0),
        sound_at = new(-0.6f, -0.95f, 0), music_at = new(0.6f, -0.95f, 0);
    static readonly Vector2 button_tap_size = new(0.7f, 0.7f);

    GUIStyle? keysStyle;

    /// <summary>Sliding down (true) or up.</summary>
    public bool down = true;

    /// <summary>Resting at its place.</summary>
    public bool stop;

    /// <summary>The board spawned by the pause, with resume, menu, restart, sound and music buttons.</summary>
    public static void RegisterTemplate()
    {
        Resources.Register("prefabs/boadMenu", () =>
        {
            var board = MineArt.Sprite("boadMenu", "ui/pause_board", "UI", DrawOrders.ClawPause);
            Lettering.Panel(board, "ui/pause_board");
            board.AddComponent<MenuPauseScript>();
            button<BackToGame>(board, "resume", "ui/button/resume_normal", resume_at);
            button<MainMenu>(board, "menu", "ui/button/main_menu_normal", menu_at);
            button<Restart>(board, "restart", "ui/button/restart_normal", restart_at);
            button<SoundOnOff>(board, "sound", "ui/button/sound_on_normal", sound_at);
            button<MusicOnOff>(board, "music", "ui/button/music_on_normal", music_at);
            return board;
        });
    }

    static void button<T>(GameObject board, string name, string sprite, Vector3 at) where T : Behaviour, new()
    {
        var go = MineArt.Sprite(name, sprite, "UI", DrawOrders.ClawPause + 1);
        go.transform.SetParent(board.transform, false);
        go.transform.localPosition = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = button_tap_size;
        box.isTrigger = true;
        go.AddComponent<T>();
    }

    protected override void Update()
    {
        var p = transform.position;
        if (down && !stop)
        {
            p.Y -= Speed * Time.unscaledDeltaTime;
            if (p.Y <= RestY)
            {
                p.Y = RestY;
                stop = true;
                down = false;
            }
            transform.position = p;
            return;
        }
        if (stop || down) return;
        p.Y += Speed * Time.unscaledDeltaTime;
        transform.position = p;
        if (p.Y < GoneY) return;
        TimeScript.paused = false;
        Destroy(gameObject);
    }

    protected override void OnGUI()
    {
        if (TimeScript.questionGoMenu) return;
        keysStyle ??= ClawStyles.Text(keys_font, ClawStyles.Brown, TextAnchor.MiddleCenter);
        // World y up, 100 canvas pixels a unit, the canvas centre at world 0.
        float centre = 240f - 100f * transform.position.Y;
        GUI.Label(new Rect(keys_left, centre - keys_above_centre, keys_width, keys_line_height), KeysLine1, keysStyle);
        GUI.Label(new Rect(keys_left, centre - keys_above_centre + keys_line_height, keys_width, keys_line_height), KeysLine2, keysStyle);
    }

    /// <summary>Lets a resting board slide away (a board still sliding in comes to rest first).</summary>
    public void Release() => stop = false;
}
