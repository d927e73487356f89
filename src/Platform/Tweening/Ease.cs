namespace ClawBlocks.Platform;

/// <summary>The curve a tween follows from its start (0) to its end (1).</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    /// <summary>t²: starts slowly and speeds up.</summary>
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InOutExpo,
    /// <summary>Pulls back a little before going.</summary>
    InBack,
    /// <summary>Overshoots the end a little and settles back.</summary>
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    /// <summary>Bounces to rest at the end, like a dropped ball.</summary>
    OutBounce,
    InOutBounce,
}
