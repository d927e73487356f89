/*
 * Plays a whole level in a headless host, feeding keys through the host's input and reading the
 * outcome from static flags and the scene. The tests share one opening: build a harness, open
 * level 2 and skip the start delay. After each press, frames are run so the level can read the key
 * before anything is asserted.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

/// <summary>The claw level played from the keyboard: Space or Down drops, Left and Right walk, P pauses and resumes.</summary>
public class ClawKeyboardTests
{
    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Down)]
    public void SpaceOrDownDropsTheClaw(KeyCode key)
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(2);
        h.SkipStartDelay();
        h.Host.Input.Key(key);
        h.Host.Frame();
        Assert.True(wagonController.isDragDown);
    }

    [Theory]
    [InlineData(KeyCode.Left, -1)]
    [InlineData(KeyCode.Right, 1)]
    public void LeftAndRightWalkTheMinerWhileHeldAndStopOnRelease(KeyCode key, int direction)
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(2);
        h.SkipStartDelay();
        float start = h.Miner.transform.position.X;
        h.Host.Input.HoldKey(key);
        h.Host.RunSeconds(0.5f);
        Assert.True(wagonController.isMove);
        float walked = h.Miner.transform.position.X - start;
        // Multiplying by the direction makes a walk the right way positive on both sides: -0.5 *
        // -1 = 0.5 passes, while a walk the wrong way comes out negative and fails.
        Assert.True(walked * direction > 0.3f, "walked " + walked);

        h.Host.Input.ReleaseKey(key);
        h.Host.Frame();
        Assert.False(wagonController.isMove);
        float stopped = h.Miner.transform.position.X;
        h.Host.RunSeconds(0.3f);
        Assert.Equal(stopped, h.Miner.transform.position.X, 3);
        Assert.NotNull(GameObject.FindWithTag("man"));

        // Space drops once the walk is over (the claw may touch something at once and turn back).
        h.Host.Input.Key(KeyCode.Space);
        h.Host.Frame();
        Assert.True(wagonController.isDragDown || wagonController.isDragUp);
    }

    [Fact]
    public void PPausesThenResumesFromTheBoardAndTheBoardTellsTheKeys()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(2);
        h.SkipStartDelay();
        h.Host.Input.Key(KeyCode.P);
        h.Host.Frame();
        Assert.True(TimeScript.paused);
        Assert.NotNull(GameObject.Find("boadMenu(Clone)"));
        h.Host.RunSeconds(1f);
        Assert.Contains(h.Host.Backend.LastFrame, c => c.kind == DrawKind.Text && c.what == MenuPauseScript.KeysLine1);

        // A drop key while paused does nothing.
        h.Host.Input.Key(KeyCode.Space);
        h.Host.Frame();
        Assert.False(wagonController.isDragDown);

        // Read while still paused. The clock counts whole seconds, so the 1.5 seconds run after
        // the resume are enough to take at least one off.
        int left = h.Timer.getTime();
        h.Host.Input.Key(KeyCode.P);
        // Resuming may take some frames, so the test waits up to 2 seconds for the flag instead of
        // checking the next frame.
        Assert.True(h.Host.RunUntil(() => !TimeScript.paused, 2f));
        Assert.Null(GameObject.Find("boadMenu(Clone)"));
        h.Host.RunSeconds(1.5f);
        Assert.True(h.Timer.getTime() < left);
    }
}
