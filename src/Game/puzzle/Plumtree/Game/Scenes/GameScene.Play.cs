using System.Collections;
using BaseGame;
using ClawBlocks.Game;
using Plumtree.Game.Common;
using Plumtree.Game.Popups;
using Plumtree.Game.UI;

namespace Plumtree.Game.Scenes;

/// <summary>The limit of a play (moves or seconds), the goals, the penalty and the end of a level with its popups.</summary>
public sealed partial class GameScene
{
    /// <summary>Seconds between two steps of the penalty's count-down.</summary>
    public const float PenaltyStepSeconds = 0.1f;

    /// <summary>Seconds from a qualifying win to the gift box.</summary>
    public const float GiftDelaySeconds = 1f;

    /// <summary>Moves or seconds left.</summary>
    public int currentLimit;

    /// <summary>A penalty is being counted down.</summary>
    public bool applyingPenalty;

    /// <summary>Restarts in this scene's life.</summary>
    public int numbRestartGame;

    /// <summary>The goal panel of the screen.</summary>
    public GoalUi? goalUi;

    /// <summary>The gift box of this scene (hidden until a qualifying win).</summary>
    public GameObject? _popupGiftEndGame;

    /// <summary>What the last win saved (null before a win of this play).</summary>
    public WinRecord? winRecord;

    Coroutine? countdown;
    static readonly WaitForSeconds penaltyStep = new(PenaltyStepSeconds);
    static readonly WaitForSeconds oneSecond = new(1f);

    /// <summary>The list this play belongs to.</summary>
    public PlayMode mode => LevelEnd.ModeOf(level.id, dailyPuzzle, challengeMode);

    /// <summary>Play starts: the limit is shown and a time level's clock starts (the goals were laid out with the board).</summary>
    public void StartGame()
    {
        currentLimit = level.limit;
        NumberTexts.Prepare();
        gameUi.limitTitleText.text = level.limitType == LimitType.Moves ? "Moves" : "Time";
        UpdateLimitText();
        if (level.limitType == LimitType.Time) StartCountdown();
        accTime = 0f;
        gameStarted = true;
    }

    /// <summary>After a move: a moves level counts one down when <paramref name="updateLimits"/> is set; the goals are brought up to date.</summary>
    public void PerformMove(bool updateLimits)
    {
        if (currentlyAwardingBoosters) return;
        if (level.limitType == LimitType.Moves && updateLimits)
        {
            currentLimit = Math.Max(0, currentLimit - 1);
            UpdateLimitText();
        }
        if (goalUi != null && goalUi.UpdateGoals(gameState)) playSound("ReachedGoal");
    }

    /// <summary>A tap on a lone block costs the level's penalty, counted down a step every 0.1 s.</summary>
    public void ApplyPenalty()
    {
        if (applyingPenalty || level.penalty == 0) return;
        StartCoroutine(penaltyCountDown());
    }

    IEnumerator penaltyCountDown()
    {
        applyingPenalty = true;
        bool time = level.limitType == LimitType.Time;
        if (time) stopCountdown();
        int end = LevelEnd.PenaltyEnd(currentLimit, level.penalty, level.limitType);
        while (currentLimit > 0 && currentLimit != end)
        {
            currentLimit--;
            UpdateLimitText();
            yield return penaltyStep;
        }
        if (time && !gameFinished) StartCountdown();
        applyingPenalty = false;
    }

    /// <summary>Moves as a number, time as minutes and seconds.</summary>
    public void UpdateLimitText() =>
        gameUi.limitText.text = level.limitType == LimitType.Moves ? NumberTexts.Plain(currentLimit) : NumberTexts.Clock(currentLimit);

    /// <summary>A time level's clock: one second off at once, then one a second.</summary>
    public void StartCountdown()
    {
        stopCountdown();
        countdown = StartCoroutine(countDown());
    }

    void stopCountdown()
    {
        if (countdown != null) StopCoroutine(countdown);
        countdown = null;
    }

    IEnumerator countDown()
    {
        while (true)
        {
            CheckEndGame();
            if (currentLimit <= 0 || gameFinished) yield break;
            currentLimit--;
            UpdateLimitText();
            yield return oneSecond;
        }
    }

    /// <summary>Play stops: the clock with it.</summary>
    public void EndGame()
    {
        gameFinished = true;
        stopCountdown();
    }

    /// <summary>
    /// The end check after every fall and at the clock's 0: complete goals win (on the last move
    /// too); a limit at 0 with goals left offers the paid continue.
    /// </summary>
    public void CheckEndGame()
    {
        if (!gameStarted || currentlyAwardingBoosters || gameFinished) return;
        bool finished = false;
        var outcome = LevelEnd.Check(LevelEnd.GoalsComplete(level, gameState), currentLimit, ref finished);
        if (!finished) return;
        EndGame();
        if (boosterMode) disableBoosterMode();
        if (outcome == EndCheck.Won)
        {
            if (level.limitType == LimitType.Moves && level.awardBoostersWithRemainingMoves && currentLimit >= 1)
                StartCoroutine(AwardBoosters());
            else StartCoroutine(OpenWinPopupAsync());
        }
        else StartCoroutine(OpenNoMovesOrTimePopupAsync());
    }

    public IEnumerator OpenWinPopupAsync()
    {
        yield return new WaitForSeconds(LevelEnd.endGamePopupDelay);
        OpenWinPopup();
    }

    public IEnumerator OpenNoMovesOrTimePopupAsync()
    {
        yield return new WaitForSeconds(LevelEnd.endGamePopupDelay);
        OpenPopup<NoMovesOrTimePopup>(NoMovesOrTimePopup.Path, p => p.SetGameScene(this), darkenBackground: true);
    }

    /// <summary>
    /// The win: everything it earns is saved together first (and is in the file before the popup
    /// shows), then the popup, the daily puzzle's money notice and, on the first win of every fifth
    /// level, the gift box.
    /// </summary>
    public void OpenWinPopup()
    {
        if (winRecord != null) return;
        var record = WinRecord.For(level, mode, gameState.score);
        record.Apply();
        winRecord = record;
        var manager = PuzzleMatchManager.EnsureExists();
        manager.unlockedNextLevel = record.unlockedNextLevel;
        var player = GameDataManager.GetInstance().playerData;
        player.Refresh();
        FindObjectOfType<PlayerController>()?.UpdatePlayerData();
        try
        {
            if (record.unlockedNextLevel) LeaderboardController.Instance?.PostHighLevel();
            if (record.starsGained > 0) LeaderboardController.Instance?.PostHighStar();
        }
        catch (Exception e) { Debug.Log("leaderboard post failed: " + e.Message); }
        // the daily puzzle's coins are in the record already: the notice only shows them
        if (record.mode == PlayMode.Daily && MainController.HasInstance) MainController.instance!.ShowMoneyPopup(WinRecord.DailyCoins, false);
        OpenPopup<WinPopup>(WinPopup.Path, p => p.Show(this, record), darkenBackground: true);
        if (record.giftDue) StartCoroutine(ShowPopupGift());
    }

    /// <summary>A second later the gift box opens, if the scene has one.</summary>
    public IEnumerator ShowPopupGift()
    {
        yield return new WaitForSeconds(GiftDelaySeconds);
        if (_popupGiftEndGame == null) yield break;
        _popupGiftEndGame.SetActive(true);
        _popupGiftEndGame.GetComponent<PopupController>()?.ShowPopup();
        _popupGiftEndGame.GetComponent<PopupGiftEndGame>()?.ShowPopupGift();
    }

    /// <summary>After a paid continue: play goes on with the extra moves or seconds.</summary>
    public void Continue()
    {
        gameFinished = false;
        if (level.limitType == LimitType.Moves) currentLimit = gameConfig.numExtraMoves;
        else currentLimit = gameConfig.numExtraTime;
        UpdateLimitText();
        if (level.limitType == LimitType.Time) StartCountdown();
    }

    /// <summary>The continue was declined: a life goes and the lose popup opens.</summary>
    public void OpenLosePopup()
    {
        PuzzleMatchManager.EnsureExists().livesSystem.RemoveLife();
        OpenPopup<LosePopup>(LosePopup.Path, p => p.Show(this), darkenBackground: true);
    }

    /// <summary>Plays the level again from its first board.</summary>
    public void RestartGame()
    {
        winRecord = null;
        applyingPenalty = false;
        countdown = null;
        if (boosterMode) disableBoosterMode();
        ResetLevelData();
        numbRestartGame++;
        AdsManager.Instance.PuzzleLevelRestarted(numbRestartGame);
    }

    // ---- the end popups' buttons ----

    /// <summary>The next level: straight into it, or back to the list after the last one and from the daily puzzle.</summary>
    public void OnNextButton()
    {
        if (dailyPuzzle)
        {
            leaveToList();
            return;
        }
        var manager = PuzzleMatchManager.EnsureExists();
        manager.lastSelectedLevel += 1;
        int next = manager.lastSelectedLevel;
        bool past = challengeMode ? next >= PuzzleKeys.ChallengeBase + PuzzleKeys.ChallengeCount + 1 : next >= PuzzleKeys.LastLevel + 1;
        if (past)
        {
            leaveToList();
            return;
        }
        SceneManager.LoadScene(PuzzleScenes.GameSceneName);
        AdsManager.Instance.PuzzleNextLevelChosen(next, loadedAsGame: true);
    }

    /// <summary>The same level again (after an advert in daily and challenge mode).</summary>
    public void OnReplayButton(Plumtree.Core.Popup popup)
    {
        AdsManager.Instance.PuzzleReplayChosen(dailyPuzzle || challengeMode);
        popup.Close();
        RestartGame();
    }

    /// <summary>Back to the level list.</summary>
    public void OnBackButton() => leaveToList();

    // ---- in-game settings ----

    /// <summary>The settings button: closes the popup on top, or opens the in-game settings.</summary>
    public void OnSettingsButton()
    {
        if (HasOpenPopup)
        {
            CloseCurrentPopup();
            return;
        }
        OpenPopup<InGameSettingsPopup>(InGameSettingsPopup.Path, darkenBackground: true);
    }

    /// <summary>The exit popup's exit: a life goes and the list opens.</summary>
    public void ExitGame()
    {
        PuzzleMatchManager.EnsureExists().livesSystem.RemoveLife();
        leaveToList();
    }
}
