/*
 * Checks how a ParticleEffect bears, moves, colours and ends its particles, by stepping a headless
 * host and reading both the effect's own count and the draw calls of the last frame. Each test
 * builds a host, takes a quiet one-shot from effect(), changes the few settings it is about and
 * then runs frames. A burst fires only as frames run, so it is added before the frame that should
 * show it. Seconds turn into frames at 60 a second, and lengths into pixels at 100 per world unit.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

public class DrawingParticleTests
{
    /// <summary>
    /// With no emission rate and no loop, nothing is born until a test adds a burst or sets a rate,
    /// so the counts asserted below follow from that test's numbers alone.
    /// </summary>
    static ParticleEffect effect(string name = "sparks")
    {
        var p = new GameObject(name).AddComponent<ParticleEffect>();
        p.emissionRate = 0f;
        p.loop = false;
        p.duration = 1f;
        p.startLifetime = 0.5f;
        return p;
    }

    /// <summary>
    /// A particle is drawn as one texture call, so this equals particleCount only while the scene
    /// holds no sprites.
    /// </summary>
    static int drawn(HeadlessHost host) => host.Backend.LastFrame.Count(c => c.kind == DrawKind.Texture);

    [Fact]
    public void A_one_shot_burst_gives_its_count_and_every_particle_dies_at_the_end_of_its_lifetime()
    {
        var host = new HeadlessHost();
        var p = effect();
        p.AddBurst(0f, 12);
        host.Frame();
        Assert.Equal(12, p.particleCount);
        Assert.Equal(12, drawn(host));
        Assert.True(host.Backend.Drew("builtin/white"));

        // The burst is about 0.45 s old after this run, short of its 0.5 s lifetime; the next 0.1
        // s carries it past the end.
        host.RunSeconds(0.45f);
        Assert.Equal(12, p.particleCount);
        host.RunSeconds(0.1f);
        Assert.Equal(0, p.particleCount);
        Assert.Equal(0, drawn(host));

        // The one-shot ends after its duration; nothing more is born.
        host.RunSeconds(1f);
        Assert.False(p.isPlaying);
        Assert.Equal(0, p.particleCount);
    }

    [Fact]
    public void A_looping_effect_repeats_its_bursts_each_cycle_and_the_pool_caps_the_count()
    {
        var host = new HeadlessHost();
        var p = effect();
        p.loop = true;
        p.duration = 0.5f;
        p.startLifetime = 10f;
        p.maxParticles = 25;
        p.AddBurst(0f, 10).AddBurst(0.25f, 1);
        host.Frame();
        Assert.Equal(10, p.particleCount);
        // A cycle lasts 0.5 s and the 10 s lifetime lets nothing die, so the count is 10 + 1 + 10
        // = 21 here. Another cycle would make 32, which maxParticles holds at 25.
        host.RunSeconds(0.5f);
        Assert.Equal(21, p.particleCount);
        host.RunSeconds(0.5f);
        Assert.Equal(25, p.particleCount);
    }

    [Fact]
    public void Rate_emission_births_that_many_per_second_and_stop_lets_the_live_ones_play_out()
    {
        var host = new HeadlessHost();
        var p = effect();
        p.loop = true;
        p.emissionRate = 30f;
        p.startLifetime = 0.5f;
        // Births and deaths balance once the first particles expire, leaving rate times lifetime
        // alive: 30 × 0.5 = 15.
        host.RunSeconds(1f);
        Assert.Equal(15, p.particleCount);

        // Stop ends the births only. The effect still counts as playing until its last particle
        // dies, at most 0.5 s later, which the 0.6 s run covers.
        p.Stop();
        Assert.True(p.isPlaying);
        Assert.False(p.isEmitting);
        host.RunSeconds(0.6f);
        Assert.False(p.isPlaying);

        p.Play();
        // 30 × 0.2 = 6 births, none old enough to have died.
        host.RunSeconds(0.2f);
        Assert.Equal(6, p.particleCount);
        p.Clear();
        Assert.Equal(0, p.particleCount);
    }

    [Fact]
    public void Colour_runs_from_start_to_end_over_the_life_and_size_follows_the_end_multiplier()
    {
        var host = new HeadlessHost();
        var p = effect();
        p.startSpeed = 0f;
        p.startSize = 0.2f;
        p.endSizeMultiplier = 0f;
        p.startColor = new Color(1f, 1f, 0f, 1f);
        p.endColor = new Color(1f, 0f, 0f, 0f);
        p.startLifetime = 1f;
        p.AddBurst(0f, 1);
        host.Frame();
        var born = host.Backend.LastFrame.Single(c => c.kind == DrawKind.Texture);
        Assert.Equal(20f, born.size.X, 2);
        Assert.True(born.color.a > 0.95f);

        // Born at age 0 in the first frame: half its one-second life is 30 frames later.
        host.RunFrames(30);
        var half = host.Backend.LastFrame.Single(c => c.kind == DrawKind.Texture);
        Assert.Equal(0.5f, half.color.a, 2);
        Assert.Equal(0.5f, half.color.g, 2);
        Assert.Equal(10f, half.size.X, 1);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_world_particles_stay_behind_a_moving_effect()
    {
        var host = new HeadlessHost();
        var falling = effect("falling");
        falling.startSpeed = 0f;
        falling.gravityModifier = 1f;
        falling.startLifetime = 2f;
        falling.AddBurst(0f, 1);

        var trail = effect("trail");
        trail.startSpeed = 0f;
        trail.startLifetime = 2f;
        trail.simulationSpace = ParticleSpace.World;
        trail.AddBurst(0f, 1);

        var carried = effect("carried");
        carried.startSpeed = 0f;
        carried.startLifetime = 2f;
        carried.AddBurst(0f, 1);
        host.Frame();

        // Both effects move only after the frame that fired their bursts, so the particles were
        // born at the origin and the simulation space alone decides whether they come along.
        trail.transform.position = new Vector3(1f, 0f, 0f);
        carried.transform.position = new Vector3(1f, 0f, 0f);
        host.RunSeconds(0.5f);

        var calls = host.Backend.LastFrame.Where(c => c.kind == DrawKind.Texture).Select(c => c.position).ToList();
        Assert.Equal(3, calls.Count);
        // Roughly ½ g t² = 1.2 units down after half a second.
        Assert.Contains(calls, c => c.X == 400f && c.Y > 240f + 100f && c.Y < 240f + 140f);
        // The world-space particle stays at the canvas centre, while the carried one goes with its
        // effect, 1 unit or 100 pixels to the right.
        Assert.Contains(calls, c => c.X == 400f && c.Y == 240f);
        Assert.Contains(calls, c => c.X == 500f && c.Y == 240f);
    }

    [Fact]
    public void A_finished_one_shot_can_remove_its_object_and_showing_a_pooled_effect_again_replays_it()
    {
        var host = new HeadlessHost();
        var once = effect("bum");
        once.AddBurst(0f, 3);
        once.destroyWhenFinished = true;

        var pooled = effect("pooled");
        pooled.AddBurst(0f, 4);
        // Long enough for the 1 s duration and the 0.5 s lifetimes, so both effects have finished.
        host.RunSeconds(1.1f);
        Assert.True(once.gameObject.IsDestroyed);
        Assert.False(pooled.isPlaying);

        pooled.gameObject.SetActive(false);
        pooled.gameObject.SetActive(true);
        host.Frame();
        Assert.Equal(4, pooled.particleCount);
    }

    [Fact]
    public void Play_on_awake_off_waits_for_play()
    {
        var host = new HeadlessHost();
        var p = effect();
        p.playOnAwake = false;
        p.AddBurst(0f, 5);
        // The burst at time 0 counts from Play, not from creation: five idle frames neither fire
        // it nor use it up.
        host.RunFrames(5);
        Assert.False(p.isPlaying);
        p.Play();
        host.Frame();
        Assert.Equal(5, p.particleCount);
    }
}
