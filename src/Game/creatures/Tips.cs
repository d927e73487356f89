namespace ClawBlocks.Game;

/// <summary>The first-time tip a creature brings the first time it is met, with its shimmer.</summary>
public static class Tips
{
    /// <summary>The shimmer given to every direct child of a tip.</summary>
    public enum Shimmer { None, Golden, Rainbow }

    /// <summary>
    /// Shows the tip named <paramref name="key"/> unless its saved marker exists (see <see cref="tip.ShowOnce"/>),
    /// pausing the level when asked, and gives the tip its shimmer; returns the tip, or null when it was seen before.
    /// </summary>
    public static GameObject? ShowOnce(string key, Vector3 at, bool pause, Shimmer shimmer, Transform? parent = null)
    {
        var shown = tip.ShowOnce(key, at, parent, pause);
        if (shown == null) return null;
        if (shimmer == Shimmer.Golden) tip.GoldenShimmer(shown, 4f);
        else if (shimmer == Shimmer.Rainbow) tip.RainbowShimmer(shown, 1f, 2.5f, 6);
        return shown;
    }
}
