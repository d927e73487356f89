using BaseGame;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>The rating prompt's three answers; each closes the prompt.</summary>
public sealed class RatingGameManager : Behaviour
{
    /// <summary>Opens the game's store page and never asks again.</summary>
    public void Rate()
    {
        Services.Urls.Open(Services.Ids.RateUrl);
        answer(AppKeys.HasRate);
    }

    /// <summary>Records the choice; the prompt keeps its rule (the third hub start of a run).</summary>
    public void Later() => answer(AppKeys.RateLater);

    /// <summary>Never asks again.</summary>
    public void No() => answer(AppKeys.HasRate);

    void answer(string key)
    {
        PlayerPrefs.SetInt(key, 1);
        PlayerPrefs.Save();
        var popup = GetComponent<PopupController>();
        if (popup != null) popup.ClosePopup();
        else gameObject.SetActive(false);
    }
}
