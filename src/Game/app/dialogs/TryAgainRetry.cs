namespace ClawBlocks.Game;

/// <summary>
/// The retry of a lost level, paid or watched: the money goes back to the last win and the run goes on
/// from the shop (or the first target screen). A watched retry belongs to the lost level: only its
/// own video, watched to the end while that level is still on screen, grants it.
/// </summary>
public static class TryAgainRetry
{
    /// <summary>Replays the lost level now.</summary>
    public static void Grant()
    {
        TimeScript.questionTryAgain = false;
        string next = ClawRun.RetryAfterLoss();
        PlayerPrefs.Save();
        SceneManager.LoadScene(ClawScenes.Next(next));
    }

    /// <summary>Asks for a video for the level on <paramref name="level"/>; when it completes the retry is granted.</summary>
    public static RewardedVideoRequest? AskForVideo(GameObject level)
        => RewardedVideoManager.GetInstance().ShowRewardedVideoAds(level, Grant);
}
