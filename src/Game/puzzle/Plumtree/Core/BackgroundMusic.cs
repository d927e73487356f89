using ClawBlocks.Game;

namespace Plumtree.Core;

/// <summary>The puzzle's own music source, kept alive across scenes; muted at start when "Music" is 0.</summary>
public sealed class BackgroundMusic : Behaviour
{
    /// <summary>The music's audio source.</summary>
    public AudioSource? audioSource;

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        audioSource.loop = true;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (audioSource != null) audioSource.mute = PlayerPrefs.GetInt(ClawKeys.Music, 1) == 0;
    }
}
