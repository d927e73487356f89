/*
 * Checks the puzzle's sound manager against a headless host: effects are played by short name on
 * pooled players, and the sound and music switches live in saved preferences. Tests obtain the
 * manager through start, play or toggle, and move the host's clock forward when a player's return
 * to the pool matters. The last test covers the manager as a single instance that outlives its
 * scene.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Tests.Game.Ads;
using Plumtree.Core;

namespace ClawBlocks.Tests.Game.App;

/// <summary>The puzzle's named effects from the one-shot pool and the saved sound and music switches.</summary>
public sealed class PuzzleSoundTests : IDisposable
{
    readonly AdsFixture fx = new();

    public void Dispose() => fx.Dispose();

    SoundManager start()
    {
        // The frame after the first request lets the manager finish starting, so pool counts taken
        // by the tests are settled ones.
        var m = SoundManager.GetInstance();
        fx.Host.Frame();
        return m;
    }

    [Fact]
    public void With_sound_off_nothing_plays_and_the_pool_is_untouched()
    {
        PlayerPrefs.SetInt(ClawKeys.Sound, 0);
        var m = start();
        int pooled = m.soundPool.Count;
        Assert.Null(m.PlaySound("CubePress"));
        Assert.Equal(pooled, m.soundPool.Count);
        Assert.Equal(0, m.PlayersInUse);
    }

    [Fact]
    public void A_player_returns_to_the_pool_a_tenth_of_a_second_after_its_clip_so_rapid_taps_overlap()
    {
        var m = start();
        int pooled = m.soundPool.Count;
        var first = m.PlaySound("CubePress")!;
        var second = m.PlaySound("CubePress")!;
        Assert.NotSame(first, second);
        Assert.Equal(2, m.PlayersInUse);
        Assert.True(first.gameObject.activeSelf);
        Assert.Equal("Sounds/puzzle/CubePress", first.audioSource.clip!.name);

        float length = first.audioSource.clip.length;
        // The two checks straddle the moment of return: the first falls 0.05 seconds before clip
        // length plus delay, the second about 0.05 seconds after it.
        fx.Host.RunSeconds(length + SoundManager.ReturnDelaySeconds - 0.05f);
        Assert.Equal(2, m.PlayersInUse);
        fx.Host.RunSeconds(0.1f);
        Assert.Equal(0, m.PlayersInUse);
        Assert.Equal(pooled, m.soundPool.Count);
        Assert.False(first.gameObject.activeSelf, "a pooled player is hidden");
    }

    [Fact]
    public void More_plays_than_pooled_players_make_new_ones()
    {
        var m = start();
        // No frame runs between the plays, so no player can come back in time to be reused. ToList
        // matters too: the query is lazy, and each later enumeration would play the sounds again.
        var players = Enumerable.Range(0, SoundManager.InitialPoolSize + 2).Select(_ => m.PlaySound("Win")).ToList();
        Assert.All(players, p => Assert.NotNull(p));
        Assert.Equal(players.Count, players.Distinct().Count());
    }

    [Fact]
    public void An_unregistered_name_is_logged_and_removed_clips_stop_playing()
    {
        var m = start();
        Assert.Null(m.PlaySound("NoSuchSound"));
        Assert.True(Debug.Contains("sound not registered: NoSuchSound"));

        // The clip carries a full path, yet it is played as Extra: the last part of the path is
        // the name it is registered under.
        var extra = new AudioClip("Sounds/scene/Extra", null, 0.2f);
        m.AddSounds(new[] { extra });
        Assert.NotNull(m.PlaySound("Extra"));
        m.RemoveSounds(new[] { extra });
        Assert.Null(m.PlaySound("Extra"));
    }

    [Fact]
    public void The_switches_write_the_saved_keys_and_a_double_toggle_restores_them()
    {
        var m = start();
        // Sets a known starting value, so the toggles go 1, 0, 1; the default of -1 in the reads
        // would expose a key that was not written.
        PlayerPrefs.SetInt(ClawKeys.Music, 1);
        m.ToggleMusic();
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Music, -1));
        m.ToggleMusic();
        Assert.Equal(1, PlayerPrefs.GetInt(ClawKeys.Music, -1));

        m.SetSoundEnabled(false);
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Sound, -1));
        m.ToggleSound();
        Assert.Equal(1, PlayerPrefs.GetInt(ClawKeys.Sound, -1));
        m.SetMusicEnabled(false);
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Music, -1));
    }

    [Fact]
    public void A_second_player_removes_itself_and_the_first_stays_across_scene_loads()
    {
        var m = start();
        var newcomer = new GameObject("SoundManager2").AddComponent<SoundManager>();
        fx.Host.Frame();
        Assert.False(EngineObject.Alive(newcomer));
        Assert.Same(m, SoundManager.instance);

        // A scene with no content of its own, so the manager found after the load can only be the
        // one that survived it.
        fx.Host.Engine.Scenes.Register("Empty", _ => { });
        fx.Host.LoadScene("Empty");
        Assert.True(EngineObject.Alive(m));
        Assert.Same(m, SoundManager.GetInstance());
    }
}
