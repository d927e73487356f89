/*
 * Writes start values straight into the static fields of the score, timer, wagon, hook, item and
 * menu classes, and can swap the global settings store for an in-memory one first. A new static in
 * these classes is not covered until it gets a line here.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

/// <summary>Puts the claw game's shared state and the settings store back to a fresh app start.</summary>
public static class ClawFixture
{
    /// <summary>
    /// The caller gets the installed store to seed or inspect; nothing here disposes it.
    /// </summary>
    public static PlayerPrefsStore FreshStore()
    {
        var store = PlayerPrefsStore.InMemory();
        PlayerPrefs.Store = store;
        ResetStatics();
        return store;
    }

    /// <summary>
    /// Start values are not all zero: both scores begin at 1 and the endless target at 900. The
    /// Instance references are only dropped, their objects are not destroyed.
    /// </summary>
    public static void ResetStatics()
    {
        Score.score = Score.scoreNew = 1;
        Score.currentLevel = 0;
        Score.scoreTargetEndless = 900;
        Score.isIncrease = false;
        TimeScript.paused = TimeScript.isWin = TimeScript.questionGoMenu = TimeScript.questionTryAgain = TimeScript.newAchie = false;
        TimeScript.Instance = null;
        ControllerApplication.numberObject = 0;
        ControllerApplication.delay = 1f;
        ControllerApplication.showLeft = ControllerApplication.showRight = true;
        wagonController.isDragDown = wagonController.isDragUp = wagonController.DelayDraged = wagonController.isMove = false;
        wagonController.Instance = null;
        Hook.Instance = null;
        Hook.clear();
        Hook.checkDrag = Hook.countCombo = Hook.state = Hook.indexBag = 0;
        Hook.isQuyNC = false;
        Hook.quync = null;
        Hook.openLight = true;
        InstanceItem.ClearAll();
        ItemManager.num = 0;
        MenuController.isCoin = false;
    }
}
