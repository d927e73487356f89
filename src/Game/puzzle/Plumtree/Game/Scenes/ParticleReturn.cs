using Plumtree.Core;

namespace Plumtree.Game.Scenes;

/// <summary>Puts a pooled particle effect back in its pool once its particles have played out.</summary>
public sealed class ParticleReturn : Behaviour
{
    ParticleEffect? effect;
    float age;

    /// <summary>Plays the burst afresh at <paramref name="position"/>.</summary>
    public void PlayAt(Vector3 position)
    {
        transform.position = position;
        effect ??= GetComponent<ParticleEffect>();
        age = 0f;
        effect?.Clear();
        effect?.Emit(effect.bursts.Count > 0 ? effect.bursts[0].count : 8);
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        if (age < 0.1f || (effect != null && effect.particleCount > 0)) return;
        GetComponent<PooledObject>()?.Return();
    }
}
