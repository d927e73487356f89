using System.Collections;

namespace ClawBlocks.Game;

/// <summary>
/// Tells the player, once a run, that their progress is not reaching the disk: shown the first
/// time the settings store reports its saves failing (a full disk at start or in play), for a few
/// seconds near the top of the screen, in the game's popup frame. It lets taps through to the
/// screen under it, so a running level is not held up; its button closes it at once.
/// </summary>
public sealed class SaveProblemNotice : Behaviour
{
    /// <summary>Seconds the notice stays up unless closed.</summary>
    public const float ShowSeconds = 10f;

    public const string Title = "Progress not saved";

    public const string Message = "The disk is full or cannot be written, so your progress is not being saved. Free some space and it is saved again.";

    /// <summary>The kept-alive notice of the run, or null before <see cref="EnsureExists"/>.</summary>
    public static SaveProblemNotice? Instance;

    /// <summary>Back to app start: no notice made yet.</summary>
    public static void ResetStatics() => Instance = null;

    /// <summary>The frame with the title, the text and the button; hidden until shown.</summary>
    public GameObject? panel;

    /// <summary>True once the notice has been shown this run.</summary>
    public bool shown;

    protected override void Update()
    {
        if (shown || PlayerPrefs.Store is not { SavesFailing: true }) return;
        Show();
    }

    /// <summary>Shows the notice (and logs that it did); later calls do nothing.</summary>
    public void Show()
    {
        if (shown) return;
        shown = true;
        Debug.LogWarning("notice shown: progress is not being saved until space is freed on the disk");
        if (panel == null) return;
        panel.SetActive(true);
        StartCoroutine(closeLater());
    }

    public void Close()
    {
        if (panel != null) panel.SetActive(false);
    }

    IEnumerator closeLater()
    {
        yield return new WaitForSecondsRealtime(ShowSeconds);
        Close();
    }

    /// <summary>The run's notice, made (hidden, kept across scenes) on first call.</summary>
    public static SaveProblemNotice EnsureExists()
    {
        if (Instance != null && Alive(Instance)) return Instance;
        var canvas = UiBuild.Canvas("SaveProblemNotice", DrawOrders.SaveProblemNotice);
        var notice = canvas.gameObject.AddComponent<SaveProblemNotice>();
        var frame = UiBuild.Picture("Panel", canvas, "puzzle/popup", new Vector2(400f, 128f), new Vector2(470f, 236f));
        frame.raycastTarget = false;
        UiBuild.Label("Title", frame, Title, new Vector2(235f, 50f), new Vector2(380f, 36f), 26, UiBuild.Ink);
        UiBuild.Label("Text", frame, Message, new Vector2(235f, 114f), new Vector2(400f, 84f), 19, UiBuild.Ink);
        UiBuild.CaptionButton("btnOk", frame, "puzzle/button_wide_green", "OK", new Vector2(235f, 188f), notice.Close);
        notice.panel = frame.gameObject;
        frame.gameObject.SetActive(false);
        DontDestroyOnLoad(canvas.gameObject);
        Instance = notice;
        return notice;
    }
}
