namespace ClawBlocks.Platform;

/// <summary>A named list of music tracks played one after the other, cross-faded.</summary>
public sealed class Playlist
{
    public Playlist(string name, params AudioClip[] tracks)
    {
        this.name = name;
        this.tracks.AddRange(tracks);
    }

    /// <summary>The name the game starts it by ("new playlist").</summary>
    public string name { get; }

    public List<AudioClip> tracks { get; } = new();

    /// <summary>After the last track comes the first again (a one-track list then loops that track).</summary>
    public bool loop { get; set; } = true;

    /// <summary>Seconds over which one track fades out while the next fades in.</summary>
    public float crossFadeSeconds { get; set; } = 2f;
}
