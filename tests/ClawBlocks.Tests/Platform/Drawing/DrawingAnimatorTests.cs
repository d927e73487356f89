/*
 * Tests the sprite animator's state machine: frame timing, transitions by bool and trigger,
 * one-shot states, direct Play calls, freezing, speed, copying and loading frames from assets.
 * Most tests build the same animator with miner(), change a parameter, step a HeadlessHost and
 * then read the state name or the renderer's texture path. The host steps 1/60 s per frame and the
 * states run at 10 fps, so a picture lasts six host frames; the frame counts in the tests follow
 * from that. A host has to exist before the game objects are made.
 */
using System.Buffers.Binary;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

public class DrawingAnimatorTests
{
    /// <summary>
    /// Names run from name_0 upwards, and the tests read them back through texture.path to tell
    /// which picture is showing.
    /// </summary>
    static Sprite[] frames(string name, int count)
        => Enumerable.Range(0, count).Select(i => DrawingTests.square(name + "_" + i)).ToArray();

    /// <summary>A miner with idle (2 frames), drag (3 frames) and a one-shot "crazy" (2 frames), all at 10 fps.</summary>
    static (SpriteAnimator animator, SpriteRenderer renderer) miner()
    {
        var go = new GameObject("man");
        var renderer = go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<SpriteAnimator>();
        // The first state added is the one the animator starts in, so idle has to come before the
        // others.
        animator.AddState("idle", frames("idle", 2), 10f);
        animator.AddState("drag", frames("drag", 3), 10f);
        animator.AddState("crazy", frames("crazy", 2), 10f, loop: false);
        animator.AddTransition("idle", "drag").When("isDragGold", true);
        animator.AddTransition("drag", "idle").When("isDragGold", false);
        // AnyState lets the trigger interrupt idle as well as drag. Being a trigger, it is used up
        // by the transition, whereas the bool above keeps its value.
        animator.AddTransition(SpriteAnimator.AnyState, "crazy").WhenTrigger("happy");
        // A state that does not loop needs somewhere to go; without this the animator would have
        // no way back from crazy here.
        animator.ThenPlay("crazy", "idle");
        return (animator, renderer);
    }

    [Fact]
    public void The_first_state_shows_at_once_and_frames_advance_at_the_state_fps_and_loop()
    {
        var host = new HeadlessHost();
        var (animator, renderer) = miner();
        Assert.Equal("idle", animator.GetCurrentState());
        Assert.Equal("idle_0", renderer.sprite!.texture.path);

        var seen = new List<string>();
        // The 24 frames split as 5 + 6 + 6 + 6 + 1. The first run is one short because idle_0 was
        // already showing before the first recorded step, and the sixth step reaches 0.1 s.
        for (int i = 0; i < 24; i++)
        {
            host.Frame();
            seen.Add(renderer.sprite!.texture.path);
        }
        // 10 fps at 60 frames a second: six frames of each picture, then round again.
        Assert.Equal(Enumerable.Repeat("idle_0", 5).Concat(Enumerable.Repeat("idle_1", 6)).Concat(Enumerable.Repeat("idle_0", 6)).Concat(Enumerable.Repeat("idle_1", 6)).Append("idle_0"), seen);
        // Two pictures at 10 fps last 0.2 s. After 24 frames, or 0.4 s, the normalized time is 2:
        // it goes on counting loops and does not wrap at 1.
        Assert.Equal(0.2f, animator.currentStateLength, 4);
        Assert.Equal(2f, animator.currentStateNormalizedTime, 2);
        Assert.Equal("idle_0", host.Backend.LastFrame.Single(c => c.kind == DrawKind.Texture).what);
    }

    [Fact]
    public void A_bool_switches_state_in_the_next_step_and_back_when_cleared()
    {
        var host = new HeadlessHost();
        var (animator, renderer) = miner();
        host.RunFrames(3);

        animator.SetBool("isDragGold", true);
        host.Frame();
        Assert.Equal("drag", animator.GetCurrentState());
        Assert.True(animator.IsPlaying("drag"));
        // Entering a state starts it at its first picture, wherever the previous state had got to.
        Assert.Equal("drag_0", renderer.sprite!.texture.path);
        Assert.True(animator.GetBool("isDragGold"));

        // 30 frames are 0.5 s, longer than the 0.3 s of drag, so the state must loop and stay
        // while the bool remains true.
        host.RunFrames(30);
        Assert.Equal("drag", animator.GetCurrentState());

        animator.SetBool("isDragGold", false);
        host.Frame();
        Assert.Equal("idle", animator.GetCurrentState());
    }

    [Fact]
    public void A_trigger_is_used_once_and_a_one_shot_state_goes_on_to_its_next_state_at_its_end()
    {
        var host = new HeadlessHost();
        var (animator, _) = miner();
        animator.SetTrigger("happy");
        host.Frame();
        Assert.Equal("crazy", animator.GetCurrentState());
        // Taking the transition spends the trigger. If it stayed set, AnyState could send the
        // animator into crazy again.
        Assert.False(animator.GetTrigger("happy"));

        // The one-shot lasts 0.2 s; it is not re-entered while its trigger is spent.
        host.RunFrames(6);
        Assert.Equal("crazy", animator.GetCurrentState());
        Assert.True(animator.IsPlaying("crazy"));
        // This makes 14 frames since the trigger, about 0.23 s, past the 0.2 s end at frame 12.
        // The check above falls after 7 frames, well inside the state.
        host.RunFrames(7);
        Assert.Equal("idle", animator.GetCurrentState());
        Assert.False(animator.IsPlaying("crazy"));

        animator.SetTrigger("happy");
        // No frame has run between the two calls, so the trigger is withdrawn before a transition
        // can see it.
        animator.ResetTrigger("happy");
        host.Frame();
        Assert.Equal("idle", animator.GetCurrentState());
    }

    [Fact]
    public void Play_enters_a_state_by_name_and_at_a_normalized_time_and_an_unknown_name_is_logged_and_ignored()
    {
        var host = new HeadlessHost();
        var (animator, renderer) = miner();
        animator.SetBool("isDragGold", true);
        // Play takes effect at once, without a host frame. Half of three pictures is 1.5, which
        // falls in the picture with index 1.
        animator.Play("drag", 0.5f);
        Assert.Equal("drag", animator.GetCurrentState());
        Assert.Equal("drag_1", renderer.sprite!.texture.path);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);

        host.RunFrames(2);
        float before = animator.currentStateNormalizedTime;
        // Playing the current state without giving a time must not restart it, so code may call
        // Play repeatedly without freezing the animation on its first picture.
        animator.Play("drag");
        Assert.Equal(before, animator.currentStateNormalizedTime);

        Debug.Clear();
        animator.Play("fly");
        Assert.Equal("drag", animator.GetCurrentState());
        Assert.True(Debug.Contains("has no state fly"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("drag"));
    }

    [Fact]
    public void A_disabled_animator_freezes_on_its_frame_and_resumes_when_enabled()
    {
        var host = new HeadlessHost();
        var (animator, renderer) = miner();
        host.RunFrames(7);
        Assert.Equal("idle_1", renderer.sprite!.texture.path);

        animator.enabled = false;
        // Parameters can be set while the animator is disabled; they are kept, and the transition
        // is taken in the first frame after it is enabled.
        animator.SetBool("isDragGold", true);
        host.RunFrames(20);
        Assert.Equal("idle_1", renderer.sprite!.texture.path);
        Assert.Equal("idle", animator.GetCurrentState());

        animator.enabled = true;
        host.Frame();
        Assert.Equal("drag", animator.GetCurrentState());
    }

    [Fact]
    public void Speed_scales_the_playing_rate_and_time_scale_zero_holds_the_frame_unless_it_runs_on_real_time()
    {
        var host = new HeadlessHost();
        var (animator, renderer) = miner();
        animator.speed = 2f;
        // Three frames at double speed count as 6/60 = 0.1 s, just enough to reach the second
        // picture.
        host.RunFrames(3);
        Assert.Equal("idle_1", renderer.sprite!.texture.path);

        Time.timeScale = 0f;
        float held = animator.currentStateTime;
        // With a time scale of zero the scaled step is zero, so the time must be exactly equal,
        // not merely close. Switching to unscaled time below lets it move again although the scale
        // is still zero.
        host.RunFrames(10);
        Assert.Equal(held, animator.currentStateTime);

        animator.useUnscaledTime = true;
        host.RunFrames(10);
        Assert.True(animator.currentStateTime > held);
    }

    [Fact]
    public void A_copied_animator_keeps_its_own_parameters_and_state()
    {
        var host = new HeadlessHost();
        var (animator, _) = miner();
        var copy = EngineObject.Instantiate(animator.gameObject).GetComponent<SpriteAnimator>()!;
        // Only the copy's bool is set, and the one frame then steps both animators. The copy must
        // therefore have brought its states and transitions along, while its parameters and
        // renderer are its own.
        copy.SetBool("isDragGold", true);
        host.Frame();

        Assert.Equal("drag", copy.GetCurrentState());
        Assert.Equal("idle", animator.GetCurrentState());
        Assert.False(animator.GetBool("isDragGold"));
        Assert.Equal("drag_0", copy.GetComponent<SpriteRenderer>()!.sprite!.texture.path);
    }

    [Fact]
    public void Asset_states_take_frames_by_name_with_the_catalog_rate_or_probe_them_when_it_is_missing()
    {
        var saved = Resources.Root;
        var root = Path.Combine(Path.GetTempPath(), "clawblocks-anim-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "fx"));
            // Numbering starts at 0 without a gap, because probing stops at the first missing
            // number.
            for (int i = 0; i < 3; i++) writePng(Path.Combine(root, "fx", "bird_" + i + ".png"), 40, 20);
            Resources.Root = root;
            var host = new HeadlessHost();

            // No catalog: every frame up to the first missing one, at 10 fps, looping.
            Assert.Equal(new[] { "fx/bird_0", "fx/bird_1", "fx/bird_2" }, SpriteAnimator.LoadFrames("fx/bird").Select(s => s.name));
            var go = new GameObject("bat");
            go.AddComponent<SpriteRenderer>();
            var probed = go.AddComponent<SpriteAnimator>().AddAssetState("fly", "fx/bird");
            Assert.Equal((3, 10f, true), (probed.frames.Length, probed.fps, probed.loop));

            File.WriteAllText(Path.Combine(root, "animations.json"), "{ \"fx/bird\": { \"frames\": 2, \"fps\": 5, \"loop\": false } }");
            // Root is assigned again once the catalog exists, before the state that relies on it
            // is added.
            Resources.Root = root;
            var listed = go.GetComponent<SpriteAnimator>()!.AddAssetState("flap", "fx/bird");
            // The catalog wins over the files: three pictures exist but it lists two. Its rate
            // then gives 2 / 5 = 0.4 s for the length below.
            Assert.Equal((2, 5f, false), (listed.frames.Length, listed.fps, listed.loop));
            Assert.Equal(0.4f, listed.length, 4);

            Assert.Empty(SpriteAnimator.LoadFrames("fx/none"));
        }
        finally
        {
            // The root is static and outlives the test, so it is put back even when an assertion
            // fails, and before the folder it points to is deleted.
            Resources.Root = saved;
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>Just the signature and the size fields of a PNG header: all the asset loader reads.</summary>
    static void writePng(string file, int width, int height)
    {
        // 33 bytes hold the 8-byte signature and one IHDR chunk: 4 for the length, 4 for the type,
        // 13 of data and 4 for the checksum. The fields not written below, checksum included, stay
        // zero.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        // The length field counts the 13 data bytes alone, not the type or checksum. PNG stores
        // integers big-endian, so the byte order must be explicit.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        // The chunk's data begins at 8 + 4 + 4 = 16, with the width first and the height four
        // bytes later.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(file, bytes);
    }
}
