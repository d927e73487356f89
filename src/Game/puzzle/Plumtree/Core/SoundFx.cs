namespace Plumtree.Core;

/// <summary>One pooled player of the puzzle's sound effects: an object with one audio source, hidden while in the pool.</summary>
public sealed class SoundFx : Behaviour
{
    AudioSource? source;

    /// <summary>The player's audio source.</summary>
    public AudioSource audioSource => source ??= GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();

    /// <summary>Starts <paramref name="clip"/>, looping when asked.</summary>
    public void Play(AudioClip clip, bool loop)
    {
        var s = audioSource;
        s.Stop();
        s.clip = clip;
        s.loop = loop;
        s.Play();
    }

    /// <summary>Stops the sound.</summary>
    public void Stop() => audioSource.Stop();
}
