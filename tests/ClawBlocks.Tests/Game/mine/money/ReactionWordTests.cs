using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

/// <summary>The reaction words of a catch: lettered in the player's language, turned as drawn, reused from the pool.</summary>
public sealed class ReactionWordTests : IDisposable
{
    public void Dispose() => Language.language = true;

    [Theory]
    [InlineData("bad", "BAD", "TỆ QUÁ", 4f)]
    [InlineData("great", "GREAT", "TUYỆT", 3f)]
    [InlineData("perfect", "PERFECT", "HOÀN HẢO", 3f)]
    [InlineData("combo", "COMBO", "LIÊN HOÀN", -4f)]
    public void A_word_reads_in_the_language_chosen_when_it_shows_turned_within_its_width_and_a_reused_copy_follows_a_switch(
        string template, string english, string vietnamese, float tilt)
    {
        ClawFixture.FreshStore();
        var host = new HeadlessHost();
        MineTemplates.Register();
        GameTexts.Install();
        // Words wait while a level is paused; an earlier test's pause may still be set.
        TimeScript.paused = false;
        var prefab = Resources.Load(template);

        GameObject show()
        {
            var word = Pool.Spawn(prefab, Vector3.Zero, Quaternion.Identity)!;
            host.Frame();
            return word;
        }

        void assertDrawn(GameObject word, string words)
        {
            var calls = host.Backend.LastFrame.Where(c => c.kind == DrawKind.Text && UI.ScreenWalk.IsWithin(c.owner, word)).ToList();
            // Shadow, eight strokes of the outline, then the letters: every one the same words, turned alike.
            Assert.Equal(10, calls.Count);
            float width = word.GetComponentInChildren<TextMesh>()!.maxWidth;
            Assert.All(calls, c =>
            {
                Assert.Equal(words, c.what);
                // The world turn is counter-clockwise; on the canvas (y down) it is that many degrees the other way.
                Assert.Equal(-tilt, MathF.Atan2(c.transform.M12, c.transform.M11) * 180f / MathF.PI, 2);
                Assert.True(c.size.X <= width + 1f, words + " is " + c.size.X + " px, wider than its " + width + " px");
            });
        }

        var first = show();
        assertDrawn(first, english);
        host.RunSeconds(1.2f);
        Assert.False(first.activeSelf);

        Language.language = false;
        var again = show();
        Assert.Same(first, again);
        assertDrawn(again, vietnamese);
        Assert.All(again.GetComponentsInChildren<TextMesh>(), t => Assert.True(t.color.a > 0.9f));
    }
}
