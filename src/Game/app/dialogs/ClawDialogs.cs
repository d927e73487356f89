namespace ClawBlocks.Game;

/// <summary>Opens the claw game's dialogs by template name and shares the back key between them.</summary>
public static class ClawDialogs
{
    /// <summary>Where the menu's add-diamonds button stands, and its name there.</summary>
    public static readonly Vector3 AddCoinAt = new(0.71f, -1.49f, 0f);
    public const string AddCoinName = "addCoinButton";

    /// <summary>Where the get-diamonds panel starts before it rises into view.</summary>
    public static readonly Vector3 CoinPanelAt = new(0f, -4f, 0f);

    static int backTakenFrame = -1;
    static Engine? backTakenIn;

    /// <summary>Back to app start: the back key not taken in any frame.</summary>
    public static void ResetStatics()
    {
        backTakenFrame = -1;
        backTakenIn = null;
    }

    /// <summary>
    /// Raises the question flag and spawns the dialog. A dialog that is not built yet is logged and the
    /// flag stays down, so no screen waits for a dialog that never comes to clear it.
    /// </summary>
    public static bool Ask(string template)
    {
        if (!Resources.HasTemplate(template))
        {
            Debug.Log("dialog " + template + " is not built yet");
            return false;
        }
        TimeScript.questionGoMenu = true;
        Spawn(template);
        return true;
    }

    /// <summary>Spawns a template where it was made (or at a point); null when it is missing.</summary>
    public static GameObject? Spawn(string template, Vector3? at = null)
    {
        var t = Resources.Load(template);
        if (t == null) return null;
        return at is Vector3 p ? EngineObject.Instantiate(t, p, Quaternion.Identity) : EngineObject.Instantiate(t);
    }

    /// <summary>
    /// True once per frame for the first handler that asks while the back key went down: one press closes
    /// one dialog, whichever order the open dialogs and screens are updated in.
    /// </summary>
    public static bool TakeBack()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return false;
        if (BackTakenThisFrame) return false;
        backTakenFrame = Time.frameCount;
        backTakenIn = Engine.Current;
        return true;
    }

    /// <summary>The back key went down this frame and a dialog already acted on it.</summary>
    public static bool BackTakenThisFrame
        => backTakenFrame == Time.frameCount && ReferenceEquals(backTakenIn, Engine.Current) && Input.GetKeyDown(KeyCode.Escape);

    /// <summary>Puts the menu's add-diamonds button back (the menu removes it while a panel covers it).</summary>
    public static void PutAddCoinBack()
    {
        if (GameObject.Find(AddCoinName) != null) return;
        var button = Spawn("prefabs/addCoinButton", AddCoinAt);
        if (button != null) button.name = AddCoinName;
    }

    /// <summary>The name of the scene on screen.</summary>
    public static string SceneName => SceneManager.GetActiveScene().name;
}
