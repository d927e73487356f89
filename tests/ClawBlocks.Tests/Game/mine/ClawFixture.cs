using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

/// <summary>Puts the claw game's shared state and the settings store back to a fresh app start.</summary>
public static class ClawFixture
{
    public static PlayerPrefsStore FreshStore()
    {
        var store = PlayerPrefsStore.InMemory();
        PlayerPrefs.Store = store;
        ResetStatics();
        return store;
    }

    public static void ResetStatics() => ClawRun.ResetToAppStart();
}
