using ClawBlocks.Game;

namespace ClawBlocks.Tests.Game;

public sealed class WarmUpTests
{
    public static TheoryData<int> Rehearsals()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < GameSetup.WarmUps.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Rehearsals))]
    public void EveryStartUpRehearsalRunsOnAThreadOfItsOwn(int index)
    {
        // The warm-up thread swallows a throw: a rehearsal whose files or sample the reader refuses
        // would silently bring back the stall of the screen it prepares.
        Exception? failure = null;
        var run = new Thread(() =>
        {
            try { GameSetup.WarmUps[index](); }
            catch (Exception e) { failure = e; }
        });
        run.Start();
        run.Join();
        Assert.Null(failure);
    }
}
