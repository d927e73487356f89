using System.Collections;
using ClawBlocks.Platform;
using Plumtree.Game.Common;

namespace Plumtree.Game.Scenes;

/// <summary>The limit of a play (moves or seconds) and the places where boosters and the end of a level join the board.</summary>
public sealed partial class GameScene
{
    /// <summary>Moves or seconds left.</summary>
    public int currentLimit;

    Coroutine? countdown;
    static readonly WaitForSeconds oneSecond = new(1f);

    /// <summary>Play starts: the limit is shown and a time level's clock starts.</summary>
    public void StartGame()
    {
        currentLimit = level.limit;
        gameUi.limitTitleText.text = level.limitType == LimitType.Moves ? "Moves" : "Time";
        UpdateLimitText();
        if (level.limitType == LimitType.Time) StartCountdown();
        accTime = 0f;
        gameStarted = true;
    }

    /// <summary>After a move: a moves level counts one down when <paramref name="updateLimits"/> is set.</summary>
    public void PerformMove(bool updateLimits)
    {
        if (currentlyAwardingBoosters) return;
        if (level.limitType == LimitType.Moves && updateLimits)
        {
            currentLimit = Math.Max(0, currentLimit - 1);
            UpdateLimitText();
        }
    }

    /// <summary>A tap on a lone block costs the level's penalty in moves or seconds.</summary>
    public void ApplyPenalty()
    {
        if (level.penalty == 0) return;
        currentLimit = Math.Max(0, currentLimit - level.penalty);
        UpdateLimitText();
    }

    /// <summary>Moves as a number, time as minutes and seconds.</summary>
    public void UpdateLimitText() =>
        gameUi.limitText.text = level.limitType == LimitType.Moves
            ? currentLimit.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", currentLimit / 60, currentLimit % 60);

    /// <summary>A time level's clock: one second off at once, then one a second.</summary>
    public void StartCountdown()
    {
        if (countdown != null) StopCoroutine(countdown);
        countdown = StartCoroutine(countDown());
    }

    IEnumerator countDown()
    {
        while (true)
        {
            CheckEndGame();
            if (currentLimit <= 0) yield break;
            currentLimit--;
            UpdateLimitText();
            yield return oneSecond;
        }
    }

    /// <summary>The end check after every fall; the win and the out-of-moves offer join here.</summary>
    public void CheckEndGame()
    {
    }

    /// <summary>A tap on a booster on the board; boosters do not act yet.</summary>
    public void FireBooster(Booster booster, int index)
    {
    }

    /// <summary>Where a large group leaves a booster on the tapped cell; none is made yet.</summary>
    public void CreateBooster(int groupSize, int index)
    {
    }
}
