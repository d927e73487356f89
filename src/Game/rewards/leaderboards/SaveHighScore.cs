namespace ClawBlocks.Game;

/// <summary>The name-entry form of a high score: the submitted name is saved under "Top1" and the form goes.</summary>
public sealed class SaveHighScore : Behaviour
{
    /// <summary>The text input's submit action.</summary>
    public void MySubmit(string text)
    {
        PlayerPrefs.SetString(ClawKeys.Top1, text ?? "");
        PlayerPrefs.Save();
        var form = GameObject.Find("SaveHighScore");
        if (form != null) Destroy(form);
    }
}
