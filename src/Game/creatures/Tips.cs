using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>Spawns the first-time tip a creature brings the first time it is met.</summary>
public static class Tips
{
    /// <summary>The shimmer given to every direct child of a tip.</summary>
    public enum Shimmer { None, Golden, Rainbow }

    /// <summary>
    /// Shows the tip named <paramref name="key"/> unless its saved marker exists, and writes the marker once
    /// the tip is up; returns the tip, or null when it was seen before or is not built.
    /// </summary>
    public static GameObject? ShowOnce(string key, Vector3 at, bool pause, Shimmer shimmer, Transform? parent = null)
    {
        if (PlayerPrefs.HasKey(key)) return null;
        var tip = Show(key, at, pause, shimmer, parent);
        if (tip == null) return null;
        PlayerPrefs.SetInt(key, 1);
        PlayerPrefs.Save();
        return tip;
    }

    /// <summary>
    /// Spawns tip <paramref name="template"/> at a point (as a child of <paramref name="parent"/> when given),
    /// pausing the level when asked (the tip ends the pause when it has faded). A missing tip template is
    /// logged and leaves the level running.
    /// </summary>
    public static GameObject? Show(string template, Vector3 at, bool pause, Shimmer shimmer, Transform? parent = null)
    {
        var prefab = Resources.TryLoad<Prefab>(template);
        if (prefab == null)
        {
            Debug.Log("tip " + template + " is not built; the level goes on without it");
            return null;
        }
        var tip = EngineObject.Instantiate(prefab, at, Quaternion.Identity);
        if (tip == null) return null;
        if (parent != null) tip.transform.SetParent(parent, true);
        if (pause) TimeScript.paused = true;
        foreach (var child in tip.transform.Children)
        {
            if (shimmer == Shimmer.Golden) SpriteEffect.Golden(child.gameObject, 4f);
            else if (shimmer == Shimmer.Rainbow) SpriteEffect.Rainbow(child.gameObject, 1f, 2.5f, 6);
        }
        return tip;
    }
}
