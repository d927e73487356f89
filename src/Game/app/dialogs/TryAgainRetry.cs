using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>
/// The retry of a lost level, paid or watched: the money goes back to the last win and the run goes on
/// from the shop (or the first target screen). A watched retry waits for the video to complete; its
/// listener stays until then or until the level's scene is left.
/// </summary>
public static class TryAgainRetry
{
    static RewardedVideoManager? listening;
    static SceneManager? scenes;

    /// <summary>Replays the lost level now.</summary>
    public static void Grant()
    {
        TimeScript.questionTryAgain = false;
        string next = ClawRun.RetryAfterLoss();
        PlayerPrefs.Save();
        SceneManager.LoadScene(ClawScenes.Next(next));
    }

    /// <summary>Asks for a video; when it completes the retry is granted.</summary>
    public static void AskForVideo()
    {
        var videos = RewardedVideoManager.GetInstance();
        if (listening != videos)
        {
            stopListening();
            listening = videos;
            videos.rewardedVideoManagerVideoRewarded += onRewarded;
            scenes = Engine.Current.Scenes;
            scenes.sceneLoaded += onSceneLoaded;
        }
        videos.ShowRewardedVideoAds();
    }

    /// <summary>A retry video is being waited for.</summary>
    public static bool IsListening => listening != null;

    static void onRewarded()
    {
        stopListening();
        Grant();
    }

    static void onSceneLoaded(Scene scene) => stopListening();

    /// <summary>Back to app start: no retry video waited for.</summary>
    public static void ResetStatics() => stopListening();

    static void stopListening()
    {
        if (listening != null) listening.rewardedVideoManagerVideoRewarded -= onRewarded;
        if (scenes != null) scenes.sceneLoaded -= onSceneLoaded;
        listening = null;
        scenes = null;
    }
}
