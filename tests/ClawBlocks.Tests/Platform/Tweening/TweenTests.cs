/*
 * Exercises the tween engine by stepping a headless host through frames of fixed length and
 * comparing values at chosen times. A typical test creates the host, starts tweens through static
 * calls, advances with run and then looks at the object, at a captured value or at callback
 * counters. The static calls take no host, so the two meet through shared state, and the tests
 * create the host before the first tween. Because time moves only when frames are run, results do
 * not depend on the speed of the machine.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

public class TweenTests
{
    /// <summary>Frames of 50 ms, so whole tenths of a second are whole frames.</summary>
    const float frame_seconds = 0.05f;

    static HeadlessHost host() => new(frame_seconds);

    /// <summary>
    /// Rounds because the float division can land just below a whole number, and a plain cast would
    /// then drop a frame. 0.45 seconds gives 9 frames.
    /// </summary>
    static void run(HeadlessHost h, float seconds) => h.RunFrames((int)MathF.Round(seconds / frame_seconds));

    /// <summary>Equal within the rounding of summed frame times.</summary>
    static void near(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, "expected " + expected + ", got " + actual);

    /// <summary>
    /// Expected values are 10 times the eased fraction. InQuad at 0.8 is 0.64, giving 6.4; OutQuad
    /// at 0.5 is 1 - 0.25, giving 7.5; InOutQuad at 0.2 is 2 * 0.04, giving 0.8.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 5f)]
    [InlineData(Ease.Linear, 0.2f, 2f)]
    [InlineData(Ease.InQuad, 0.5f, 2.5f)]
    [InlineData(Ease.InQuad, 0.2f, 0.4f)]
    [InlineData(Ease.InQuad, 0.8f, 6.4f)]
    [InlineData(Ease.OutQuad, 0.5f, 7.5f)]
    [InlineData(Ease.InOutQuad, 0.2f, 0.8f)]
    [InlineData(Ease.InOutQuad, 0.5f, 5f)]
    [InlineData(Ease.InOutSine, 0.5f, 5f)]
    [InlineData(Ease.InCubic, 0.5f, 1.25f)]
    public void A_value_tween_follows_its_ease(Ease ease, float atSeconds, float expected)
    {
        var h = host();
        // NaN matches no expected value, so a setter that is never called fails the test.
        float seen = float.NaN;
        Tween.Value(0f, 10f, 1f, v => seen = v).SetEase(ease);
        run(h, atSeconds);
        Assert.Equal(expected, seen, 3);
    }

    /// <summary>
    /// Takes the cases from the enum itself, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    [Fact]
    public void Out_back_overshoots_and_out_bounce_stays_within_the_change()
    {
        // Samples 0.01 to 0.99 and needs just one point above 1.05. The bounce is sampled from 0
        // to 1 inclusive, and each point must stay in range.
        Assert.True(Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.OutBack, i / 100f)) > 1.05f);
        Assert.All(Enumerable.Range(0, 101), i => Assert.InRange(Easing.Evaluate(Ease.OutBounce, i / 100f), 0f, 1f));
    }

    [Fact]
    public void A_move_reaches_its_end_exactly_and_completes_once()
    {
        var h = host();
        var go = new GameObject("block");
        go.transform.position = new Vector3(0f, 1f, 0f);
        int completed = 0;
        var tween = Tween.Move(go.transform, new Vector3(2f, -1f, 0f), 1f).SetEase(Ease.InQuad).OnComplete(() => completed++);
        run(h, 0.5f);
        // InQuad has covered 0.5 * 0.5 = a quarter of the way: x is 0.5 of 2, and y has dropped
        // 0.5 from 1.
        near(new Vector3(0.5f, 0.5f, 0f), go.transform.position);
        Assert.True(tween.IsActive);

        run(h, 0.5f);
        // Compared exactly and not with near: the last step must set the end value itself,
        // whatever error the summed frame times carry.
        Assert.Equal(new Vector3(2f, -1f, 0f), go.transform.position);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);

        // Runs on past the end to show that the completion callback does not fire again.
        run(h, 1f);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// Each loop lasts 1 second. At 1.25 the second loop is a quarter done: Restart gives 2.5,
    /// PingPong 10 - 2.5 = 7.5. Incremental adds the first loop's 10, so 1.5 gives 15. At 3 seconds
    /// the tween rests where loop two ended: 0 for PingPong, 20 for Incremental.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 5f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.PingPong, 0.5f, 5f)]
    [InlineData(LoopType.PingPong, 1.25f, 7.5f)]
    [InlineData(LoopType.PingPong, 1.75f, 2.5f)]
    [InlineData(LoopType.PingPong, 3f, 0f)]
    [InlineData(LoopType.Incremental, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 3f, 20f)]
    public void Two_loops_play_by_their_loop_type(LoopType type, float atSeconds, float expected)
    {
        var h = host();
        float seen = float.NaN;
        int steps = 0, completed = 0;
        Tween.Value(0f, 10f, 1f, v => seen = v).SetLoops(2, type).OnStepComplete(() => steps++).OnComplete(() => completed++);
        run(h, atSeconds);
        Assert.Equal(expected, seen, 3);
        Assert.Equal(atSeconds >= 2f ? 1 : 0, completed);
        // A step is counted at the end of each loop, the last one included, and the count stops at
        // 2 although the run goes on to 3 seconds.
        Assert.Equal(Math.Min(2, (int)atSeconds), steps);
    }

    [Fact]
    public void A_ping_pong_forever_goes_back_and_forth_without_completing()
    {
        var h = host();
        var go = new GameObject("glow");
        int completed = 0;
        // A loop count of -1 repeats without end. Each leg takes 0.5 seconds, so 10 seconds make
        // 20 legs and the scale is back at 1; a further 0.25 is half a leg, 1.5.
        var tween = Tween.Scale(go.transform, new Vector3(2f, 2f, 1f), 0.5f).SetLoops(-1, LoopType.PingPong).OnComplete(() => completed++);
        run(h, 10f);
        near(Vector3.One, go.transform.localScale);
        run(h, 0.25f);
        Assert.Equal(1.5f, go.transform.localScale.X, 4);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_delay_and_a_delay_takes_start_values_when_it_ends()
    {
        var h = host();
        int calls = 0;
        Tween.DelayedCall(0.5f, () => calls++);
        var go = new GameObject("popup");
        Tween.MoveX(go.transform, 1f, 0.5f).SetDelay(0.5f);
        run(h, 0.45f);
        Assert.Equal(0, calls);
        // Moved while the tween still waits. The start is read when the delay ends, so x runs from
        // -1 to 1 and is 0 halfway, while y keeps the new 3 because MoveX leaves it alone.
        go.transform.position = new Vector3(-1f, 3f, 0f);

        run(h, 0.05f);
        Assert.Equal(1, calls);
        run(h, 0.25f);
        near(new Vector3(0f, 3f, 0f), go.transform.position);
        run(h, 2f);
        Assert.Equal(1, calls);
        near(new Vector3(1f, 3f, 0f), go.transform.position);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_kill_with_complete_jumps_to_the_end_and_reports_it()
    {
        var h = host();
        var a = new GameObject("a");
        var b = new GameObject("b");
        int aDone = 0, bDone = 0;
        var ta = Tween.MoveX(a.transform, 10f, 1f).OnComplete(() => aDone++);
        var tb = Tween.MoveX(b.transform, 10f, 1f).OnComplete(() => bDone++);
        run(h, 0.5f);
        ta.Kill();
        // Completing sets x to 10 and runs OnComplete, whereas the plain kill above leaves x at 5
        // and reports nothing.
        tb.Kill(complete: true);
        run(h, 1f);

        Assert.Equal(5f, a.transform.position.X, 4);
        Assert.Equal(10f, b.transform.position.X, 4);
        Assert.Equal((0, 1), (aDone, bDone));
        Assert.False(ta.IsActive);
        Assert.False(tb.IsActive);
    }

    [Fact]
    public void Kill_by_target_ends_every_tween_of_that_object_and_no_other()
    {
        var h = host();
        var go = new GameObject("cell");
        var r = go.AddComponent<SpriteRenderer>();
        var other = new GameObject("other");
        Tween.Move(go.transform, Vector3.One, 1f);
        Tween.Fade(r, 0f, 1f);
        // A value tween has no object of its own, so SetTarget ties it to one. The move and the
        // fade belong to the object through its transform and renderer, which makes the count 3.
        Tween.Value(0f, 1f, 1f, _ => { }).SetTarget(go);
        var kept = Tween.Move(other.transform, Vector3.One, 1f);

        Assert.True(Tween.IsTweening(go));
        Assert.Equal(3, Tween.Kill(go));
        Assert.False(Tween.IsTweening(go));
        Assert.True(kept.IsActive);
        run(h, 0.5f);
        // The kill came before the first frame, so position and alpha still have their starting
        // values.
        near(Vector3.Zero, go.transform.position);
        Assert.Equal(1f, r.color.a);
    }

    [Fact]
    public void A_handle_of_a_finished_tween_never_touches_the_tween_that_reuses_its_slot()
    {
        var h = host();
        var old = Tween.Value(0f, 1f, 0.1f, _ => { });
        run(h, 0.5f);
        Assert.False(old.IsActive);

        float seen = 0f;
        var fresh = Tween.Value(0f, 10f, 1f, v => seen = v);
        // Calls through the old handle must do nothing: the new tween stays active and reaches 5
        // at half time. Handles are told apart by their ids, which differ even if the slot is
        // shared.
        old.Kill();
        old.SetLoops(5);
        run(h, 0.5f);
        Assert.True(fresh.IsActive);
        Assert.Equal(5f, seen, 3);
        Assert.NotEqual(old.id, fresh.id);
        Assert.True(Tween.KillById(fresh.id));
        Assert.False(fresh.IsActive);
    }

    [Fact]
    public void A_tween_of_a_removed_object_stops_silently()
    {
        var h = host();
        var go = new GameObject("thief");
        var r = go.AddComponent<SpriteRenderer>();
        int completed = 0;
        var move = Tween.Move(go.transform, Vector3.One, 1f).OnComplete(() => completed++);
        var fade = Tween.Fade(r, 0f, 1f).OnComplete(() => completed++);
        run(h, 0.25f);
        // Cleared just before the removal, so only what is logged from then on counts.
        Debug.Clear();
        EngineObject.Destroy(go);
        run(h, 2f);

        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        // Removal ends a tween without running its completion callback, unlike a kill with
        // complete.
        Assert.Equal(0, completed);
        Assert.DoesNotContain(Debug.Lines, l => l.StartsWith("error:"));
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_tweens_but_not_real_time_ones()
    {
        var h = host();
        float scaled = 0f, unscaled = 0f;
        Tween.Value(0f, 1f, 1f, v => scaled = v);
        Tween.Value(0f, 1f, 1f, v => unscaled = v).SetUpdate(unscaled: true);
        run(h, 0.2f);
        Time.timeScale = 0f;
        // Frames still run while the scale is 0: the scaled tween holds at 0.2 and the unscaled
        // one goes on to 0.2 + 0.5 = 0.7.
        run(h, 0.5f);

        Assert.Equal(0.2f, scaled, 3);
        Assert.Equal(0.7f, unscaled, 3);
        // The scale is static, so it goes back to 1. The scaled tween then continues from 0.2 to
        // 0.3 and does not jump over the frozen time.
        Time.timeScale = 1f;
        run(h, 0.1f);
        Assert.Equal(0.3f, scaled, 3);
    }

    [Fact]
    public void Pause_holds_a_tween_and_play_resumes_it()
    {
        var h = host();
        float seen = 0f;
        var t = Tween.Value(0f, 1f, 1f, v => seen = v);
        run(h, 0.3f);
        t.Pause();
        run(h, 0.5f);
        Assert.Equal(0.3f, seen, 3);
        // A paused tween is still active, just not playing. The paused half second is not made up
        // later: 0.3 + 0.2 gives 0.5.
        Assert.True(t.IsActive);
        Assert.False(t.IsPlaying);
        t.Play();
        run(h, 0.2f);
        Assert.Equal(0.5f, seen, 3);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_stops_only_its_own_tween()
    {
        var h = host();
        Debug.Clear();
        // Throws from the setter, while the delayed call below throws from its callback. The third
        // tween runs beside both and must still complete.
        var bad = Tween.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("boom"));
        int done = 0;
        Tween.DelayedCall(0.2f, () => throw new InvalidOperationException("late boom"));
        Tween.Value(0f, 1f, 0.5f, _ => { }).OnComplete(() => done++);
        run(h, 1f);

        Assert.False(bad.IsActive);
        Assert.Equal(1, done);
        Assert.True(Debug.Contains("boom"));
        Assert.True(Debug.Contains("late boom"));
    }

    [Fact]
    public void Relative_tweens_move_and_turn_by_their_amount()
    {
        var h = host();
        var go = new GameObject("flake");
        go.transform.position = new Vector3(1f, 2f, 0f);
        Tween.MoveX(go.transform, 2f, 1f).SetRelative();
        // A relative turn keeps its full amount: a quarter of 720 is 180, and the end reads as 0
        // because two whole turns come back to the start.
        Tween.Rotate(go.transform, new Vector3(0f, 0f, 720f), 1f).SetRelative();
        run(h, 0.25f);
        Assert.Equal(180f, go.transform.eulerAngles.Z, 2);
        run(h, 0.75f);
        near(new Vector3(3f, 2f, 0f), go.transform.position);
        Assert.Equal(0f, go.transform.eulerAngles.Z, 2);
    }

    [Fact]
    public void An_absolute_turn_goes_the_short_way_round()
    {
        var h = host();
        var go = new GameObject("thief");
        go.transform.eulerAngles = new Vector3(0f, 0f, 350f);
        Tween.Rotate(go.transform, new Vector3(0f, 0f, 10f), 1f);
        run(h, 0.5f);
        // From 350 to 10 the short way is 20 degrees through 0, so halfway the object is unturned;
        // the long way would be at 180. Measuring the angle between rotations avoids the question
        // whether 0 or 360 is reported.
        Assert.Equal(0f, Rotation.Angle(go.transform.rotation, Quaternion.Identity), 2);
    }

    [Fact]
    public void A_fade_reaches_the_backend_tint_and_a_colour_tween_changes_every_channel()
    {
        var h = host();
        var go = new GameObject("notice");
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = DrawingTests.square("test/notice");
        r.color = new Color(1f, 0f, 0f, 1f);
        Tween.Fade(r, 0f, 1f);
        run(h, 0.5f);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), h.Backend.LastFrame.Single(c => c.kind == DrawKind.Texture).color);

        // Stops the fade at alpha 0.5 so that it does not write alpha alongside the colour tween.
        // That tween starts from (1, 0, 0, 0.5), which puts alpha at 0.75 halfway.
        Tween.Kill(r);
        Tween.Color(r, new Color(0f, 1f, 0f, 1f), 1f);
        run(h, 0.5f);
        Assert.Equal(0.5f, r.color.r, 3);
        Assert.Equal(0.5f, r.color.g, 3);
        Assert.Equal(0.75f, r.color.a, 3);
    }

    [Fact]
    public void Vector_and_colour_value_tweens_hand_over_every_component()
    {
        var h = host();
        Vector2 v2 = default;
        Vector3 v3 = default;
        Color c = default;
        Tween.Value(Vector2.Zero, new Vector2(2f, 4f), 1f, v => v2 = v);
        Tween.Value(Vector3.Zero, new Vector3(2f, 4f, 6f), 1f, v => v3 = v);
        Tween.Value(Color.black, Color.white, 1f, v => c = v);
        run(h, 0.5f);
        Assert.Equal(new Vector2(1f, 2f), v2);
        Assert.Equal(new Vector3(1f, 2f, 3f), v3);
        // Alpha stays at 1 because black and white are both opaque.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), c);
    }

    [Fact]
    public void A_tween_made_during_a_frame_starts_in_the_next_frame()
    {
        var h = host();
        float seen = -1f;
        var maker = new GameObject("maker").AddComponent<Maker>();
        maker.make = () => Tween.Value(0f, 1f, 1f, v => seen = v);
        h.Frame();
        // Still -1 and not the tween's start value 0, so the setter has not run at all in the
        // frame that made the tween. The next frame advances it by one frame time, 0.05.
        Assert.Equal(-1f, seen);
        h.Frame();
        Assert.Equal(0.05f, seen, 4);
    }

    /// <summary>
    /// Runs the given action from inside a frame and then clears it, so later frames do not start
    /// another tween.
    /// </summary>
    sealed class Maker : Behaviour
    {
        public Action? make;

        protected override void Update()
        {
            make?.Invoke();
            make = null;
        }
    }

    [Fact]
    public void A_sequence_plays_its_parts_in_turn_and_calls_back_at_their_times()
    {
        var h = host();
        var go = new GameObject("popup");
        var log = new List<string>();
        // The move right takes 0 to 1 s and the pause ends at 1.5 s, where the callback runs. The
        // move up and the joined scale both start there; the scale ends at 2 s and the move, with
        // the sequence, at 2.5 s.
        Tween.Sequence()
            .Append(Tween.MoveX(go.transform, 1f, 1f).OnComplete(() => log.Add("right")))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("halfway"))
            .Append(Tween.MoveY(go.transform, 2f, 1f))
            .Join(Tween.Scale(go.transform, 2f, 0.5f))
            .OnComplete(() => log.Add("done"));

        run(h, 0.5f);
        near(new Vector3(0.5f, 0f, 0f), go.transform.position);
        run(h, 1f);
        Assert.Equal(new[] { "right", "halfway" }, log);
        near(new Vector3(1f, 0f, 0f), go.transform.position);
        run(h, 0.25f);
        // At 1.75 s the one-second move up is a quarter done, 0.5 of 2, and the half-second scale
        // is halfway from 1 to 2.
        near(new Vector3(1f, 0.5f, 0f), go.transform.position);
        Assert.Equal(1.5f, go.transform.localScale.X, 4);
        run(h, 1f);
        Assert.Equal(new[] { "right", "halfway", "done" }, log);
        near(new Vector3(1f, 2f, 0f), go.transform.position);
        Assert.Equal(2f, go.transform.localScale.X, 4);
    }

    [Fact]
    public void A_looping_sequence_runs_its_closing_callback_every_loop()
    {
        var h = host();
        int closings = 0, loopEnds = 0;
        // The callback sits at the very end of a 0.5 second loop, where it could be skipped as the
        // loop wraps. One loop has ended by 0.75 s and all three by 1.75 s, and each must count
        // once in both counters.
        Tween.Sequence()
            .Append(Tween.Value(0f, 1f, 0.5f, _ => { }))
            .AppendCallback(() => closings++)
            .SetLoops(3)
            .OnStepComplete(() => loopEnds++);
        run(h, 0.75f);
        Assert.Equal((1, 1), (closings, loopEnds));
        run(h, 1f);
        Assert.Equal((3, 3), (closings, loopEnds));
    }
}
