namespace ClawBlocks.Game;

/// <summary>The claw menu's flags, shared by every claw screen and dialog, and the diamond balance.</summary>
public partial class MenuController
{
    /// <summary>The settings panel is open.</summary>
    public static bool setting;

    /// <summary>The achievements panel is open.</summary>
    public static bool isArchievement;

    /// <summary>The get-diamonds popup is open; most claw buttons ignore the pointer while it is set.</summary>
    public static bool isCoin;

    /// <summary>The exit question is open.</summary>
    public static bool exitGame;

    /// <summary>Mirrors of the saved "Sound" and "Music" flags, both true until the menu has started.</summary>
    public static bool sound = true, music = true;

    /// <summary>The diamond balance, mirror of the saved "Diamond".</summary>
    public static int getKimCuong;

    /// <summary>Back to app start: no panel of the menu open, sound and music on, no diamonds being got.</summary>
    public static void ResetStatics()
    {
        isCoin = setting = exitGame = isArchievement = false;
        sound = music = true;
        getKimCuong = 0;
    }

    /// <summary>Adds a signed amount of diamonds to the saved balance and mirrors the result.</summary>
    public static void setKimCuong(int kc)
    {
        SavedCount.Add(ClawKeys.Diamond, kc);
        PlayerPrefs.Save();
        getKimCuong = PlayerPrefs.GetInt(ClawKeys.Diamond, 0);
    }

    /// <summary>True while any of the menu's panels or questions, or a new-rank notice, is open.</summary>
    public static bool AnyPanelOpen => setting || isArchievement || isCoin || exitGame || TimeScript.newAchie;
}
