using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>Opens the claw game's question dialogs by template name.</summary>
public static class ClawDialogs
{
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
        var dialog = Resources.Load(template);
        if (dialog != null) EngineObject.Instantiate(dialog);
        return true;
    }
}
