namespace ClawBlocks.Platform;

/// <summary>What an animator transition condition tests.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The bool parameter is true.</summary>
    If,

    /// <summary>The bool parameter is false.</summary>
    IfNot,

    /// <summary>The trigger is set (taking the transition resets it).</summary>
    Trigger,

    /// <summary>The float or integer parameter is above the threshold.</summary>
    Greater,

    /// <summary>The float or integer parameter is below the threshold.</summary>
    Less,

    /// <summary>The integer parameter equals the threshold.</summary>
    Equals,

    /// <summary>The integer parameter differs from the threshold.</summary>
    NotEqual,
}
