namespace ClawBlocks.Platform;

/// <summary>A snapshot of an animator's current state.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
{
    /// <summary>True when the current state has this name.</summary>
    public bool IsName(string stateName) => name == stateName;
}
