using ClawBlocks.Game;
using ClawBlocks.Platform;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;

namespace ClawBlocks.Tests.Suite;

/// <summary>The engine's and the games' process-wide state, put back to an app start around every test.</summary>
public static class SharedState
{
    public static void Reset()
    {
        PlatformStatics.ResetStatics();
        ClawRun.ResetToAppStart();
        AppClock.Reset();
        LivesSystem.Clock = () => DateTime.UtcNow;
        PuzzleMatchManager.instance = null;
        GameScene.levelOverride = null;
        Plumtree.Core.SoundManager.instance = null;
        SoundsEffect.enable = true;
        Language.language = true;
        Help.stop = false;
        MPHelper.isDebug = false;
        MPHelper.AdminTool = true;
        HomeListGameControl.Instance = null;
        achievementsController.Instance = null;
        TopController.Instance = null;
        DailyGiftController.Instance = null;
        StartMan.isMove = StartMan.isDragDown = StartMan.isDragup = false;
        LevelNumberLabel.level = 1;
    }
}
