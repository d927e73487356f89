namespace ClawBlocks.Platform;

/// <summary>
/// A named sound with variations: each play picks one clip (never the same one twice in a row
/// when there are several), at the group's volume and a pitch varied by up to ± <see cref="pitchVariation"/>.
/// </summary>
public sealed class SoundGroup
{
    int last = -1;

    public SoundGroup(string name, params AudioClip[] variations)
    {
        this.name = name;
        this.variations.AddRange(variations);
    }

    /// <summary>The name the game plays the group by ("ButtonClick").</summary>
    public string name { get; }

    /// <summary>The clips one of which is played each time.</summary>
    public List<AudioClip> variations { get; } = new();

    /// <summary>The group's volume, 0 to 1, multiplied with the volume of each play.</summary>
    public float volume { get; set; } = 1f;

    /// <summary>Largest random change of pitch per play (0.05 = up to 5 % higher or lower).</summary>
    public float pitchVariation { get; set; }

    /// <summary>Music volume (0 to 1) while the sound plays; 1 leaves the music alone.</summary>
    public float duckMusicTo { get; set; } = 1f;

    internal AudioClip? Pick()
    {
        if (variations.Count == 0) return null;
        if (variations.Count == 1) return variations[0];
        int i;
        if (last < 0 || last >= variations.Count) i = Rand.Range(0, variations.Count - 1);
        else
        {
            i = Rand.Range(0, variations.Count - 2);
            if (i >= last) i++;
        }
        last = i;
        return variations[i];
    }

    internal float PickPitch(float pitch)
    {
        if (pitchVariation <= 0f) return pitch;
        return pitch * (1f + Rand.Range(-pitchVariation, pitchVariation));
    }
}
