/*
 * Runs StartMan without a level, on a hand-made scene of a tagged camera, an object named
 * "Hook_main" and the miner himself. Taps at different heights then lead to a walk or a drop, seen
 * through the static isMove and isDragDown flags.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

public class StartManTests
{
    [Fact]
    public void The_stand_alone_miner_swings_to_sixty_degrees_walks_on_the_surface_and_stops_swinging_after_a_drop()
    {
        ClawFixture.FreshStore();
        // These flags are static and would carry over from an earlier test.
        StartMan.isMove = StartMan.isDragDown = StartMan.isDragup = false;
        var host = new HeadlessHost();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var claw = new GameObject("Hook_main");
        claw.transform.position = new Vector3(0f, 1.2f, 0f);
        var man = new GameObject("startMan");
        man.transform.position = new Vector3(0f, 1.5f, 0f);
        man.AddComponent<StartMan>();

        float widest = 0f;
        for (int i = 0; i < 400; i++)
        {
            host.Frame();
            widest = MathF.Max(widest, MathF.Abs(claw.transform.rotation.Z));
        }
        // For a turn about Z, the quaternion's Z is the sine of half the angle: sin 30° = 0.5
        // means 60°, and 0.52 allows about 2.7° of overshoot.
        Assert.InRange(widest, 0.5f, 0.52f);

        var surface = Camera.main!.WorldToScreenPoint(new Vector3(2f, 1.8f, 0f));
        host.Tap(surface.X, surface.Y);
        Assert.True(StartMan.isMove);
        host.RunSeconds(3f);
        Assert.InRange(man.transform.position.X, 1.8f, 2.1f);

        host.Tap(400, 400);
        Assert.True(StartMan.isDragDown);
        var turn = claw.transform.rotation;
        host.RunSeconds(1f);
        Assert.Equal(turn, claw.transform.rotation);
    }
}
