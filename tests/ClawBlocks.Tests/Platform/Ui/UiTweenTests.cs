/*
 * Checks the timing, completion and cancelling of tweens on colour, alpha and width. A test starts
 * a tween on a widget, advances the `HeadlessHost` by a number of 1/60 s frames, and compares the
 * value reached with the share of the duration that has passed. Completion callbacks feed a
 * counter or a log, which shows whether they ran once, or not at all after a cancel, a replacement
 * or a removal.
 */
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using static ClawBlocks.Tests.Platform.UiFixture;

namespace ClawBlocks.Tests.Platform;

public class UiTweenTests
{
    /// <summary>
    /// Starts as fully transparent black, so a tween to opaque black changes alpha alone and alpha
    /// reads directly as progress.
    /// </summary>
    static Image panel(HeadlessHost host)
    {
        var image = Add<Image>("overlay", Canvas(), new Rect(0, 0, 800, 480));
        image.color = Color.black.WithAlpha(0f);
        host.Frame();
        return image;
    }

    [Fact]
    public void A_colour_tween_reaches_its_target_at_its_duration_and_completes_once()
    {
        var host = new HeadlessHost();
        var image = panel(host);
        int completed = 0;
        image.TweenColor(Color.black, 0.4f, () => completed++);
        // 12 frames are 0.2 s, half of the duration, so a linear tween stands at 0.5.
        host.RunFrames(12);
        Assert.Equal(0.5f, image.color.a, 3);
        // At 23 of 24 frames alpha is about 0.96: close to the end, but the callback must not have
        // run.
        host.RunFrames(11);
        Assert.True(image.color.a < 1f);
        Assert.Equal(0, completed);
        host.Frame();   // 24 frames of 1/60 s: 0.4 s
        Assert.Equal(Color.black, image.color);
        Assert.Equal(1, completed);
        host.RunFrames(10);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_width_tween_reaches_its_target_at_its_duration_and_completes_once()
    {
        var host = new HeadlessHost();
        var bar = Add<Image>("bar", Canvas(), new Rect(0, 0, 100, 20));
        host.Frame();
        int completed = 0;
        var tween = bar.uiRect.TweenWidth(300f, 0.5f, () => completed++);
        // 15 frames are 0.25 s of 0.5 s, which is halfway from 100 to 300.
        host.RunFrames(15);
        Assert.Equal(200f, bar.uiRect.width, 2);
        host.RunFrames(15);
        // Compared without a tolerance, so the tween must finish on the target itself and not on a
        // rounded step near it.
        Assert.Equal(300f, bar.uiRect.width);
        Assert.Equal(new Rect(0, 0, 300, 20), bar.uiRect.canvasRect);
        Assert.False(tween.isPlaying);
        host.RunFrames(5);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void A_tween_in_game_time_waits_while_the_game_is_frozen_and_one_in_real_time_does_not(bool unscaled, float alpha)
    {
        var host = new HeadlessHost();
        var image = panel(host);
        // Set after `panel` has run its frame. From here game time stands still, and only a tween
        // on unscaled time can advance during the half second below.
        Time.timeScale = 0f;
        image.TweenAlpha(1f, 0.2f, unscaledTime: unscaled);
        host.RunSeconds(0.5f);
        Assert.Equal(alpha, image.color.a, 3);
    }

    [Fact]
    public void A_new_colour_tween_replaces_the_running_one_and_a_cancelled_one_never_completes()
    {
        var host = new HeadlessHost();
        var image = panel(host);
        var log = new List<string>();
        image.TweenAlpha(1f, 0.4f, () => log.Add("fade in"));
        host.RunFrames(6);
        image.TweenAlpha(0f, 0.2f, () => log.Add("fade out"));
        // Long enough for the first fade to have ended too had it still been running, so its
        // missing log entry shows that it was replaced.
        host.RunSeconds(0.5f);
        Assert.Equal(new[] { "fade out" }, log);
        Assert.Equal(0f, image.color.a);

        // Cancelled through the returned handle before a frame runs; half a second is well past
        // the 0.2 s after which it would have completed.
        image.TweenAlpha(1f, 0.2f, () => log.Add("cancelled")).Cancel();
        host.RunSeconds(0.5f);
        Assert.Equal(new[] { "fade out" }, log);
    }

    [Fact]
    public void A_tween_of_a_removed_widget_stops_without_completing()
    {
        var host = new HeadlessHost();
        var image = panel(host);
        int completed = 0;
        image.TweenColor(Color.white, 0.2f, () => completed++);
        // The widget goes away while its tween is pending, so the tween must notice this and drop
        // its callback.
        EngineObject.Destroy(image.gameObject);
        host.RunSeconds(0.5f);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void Cross_fade_keeps_the_colour_and_fades_the_drawn_alpha()
    {
        var host = new HeadlessHost();
        var image = panel(host);
        image.color = Color.white;
        image.CrossFadeAlpha(0.25f, 0.1f, ignoreTimeScale: true);
        host.RunSeconds(0.2f);
        // The fade is kept apart from `color`, which stays opaque white; it shows only in the
        // alpha of the draw call.
        Assert.Equal(Color.white, image.color);
        Assert.Equal(0.25f, host.Backend.LastFrame.Single().color.a, 3);
    }

    [Fact]
    public void A_zero_length_tween_lands_and_completes_at_once()
    {
        var host = new HeadlessHost();
        var image = panel(host);
        int completed = 0;
        image.TweenColor(Color.red, 0f, () => completed++);
        // No frame has run since the call, so both the colour and the callback must be handled
        // inside `TweenColor`.
        Assert.Equal((Color.red, 1), (image.color, completed));
    }
}
