/*
 * Checks that a row of the best miners' list is rewritten on the frame after Language.language
 * flips, and returns to its first text when the flag flips back. The flag is static and outlives a
 * test, so Dispose puts it back to true, which is English.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Menu;

/// <summary>The best miners' list of the achievements panel.</summary>
public sealed class TopPlayersListTests : IDisposable
{
    public void Dispose() => Language.language = true;

    [Fact]
    public void The_rows_follow_a_switch_of_language_while_the_list_shows_keeping_ranks_names_and_levels()
    {
        using var h = new ClawMenuHarness();
        h.OpenMenu();
        h.Host.RunFrames(3);
        var list = new GameObject("top").AddComponent<TopPlayersList>();
        h.Host.RunFrames(3);
        var first = list.transform.Find("row0")!.GetComponent<TextMesh>()!;
        var english = first.text;
        Assert.Matches(@"^1\.  .+   level [\d,]+$", english);

        Language.language = false;
        h.Host.Frame();
        // The expected Vietnamese row is built from the English one, so a changed rank, name or
        // digit grouping fails here too.
        Assert.Equal(english.Replace("   level ", "   màn ", StringComparison.Ordinal), first.text);
        Assert.Contains(h.Host.Backend.Texts, t => t == first.text);

        Language.language = true;
        h.Host.Frame();
        Assert.Equal(english, first.text);
    }
}
