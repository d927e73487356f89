using System.Diagnostics.CodeAnalysis;

namespace ClawBlocks.Platform;

/// <summary>
/// The settings store as game code uses it: <c>PlayerPrefs.GetInt("Diamond", 0)</c>,
/// <c>PlayerPrefs.SetInt(...)</c>, <c>PlayerPrefs.Save()</c>. Every call goes to
/// <see cref="Store"/>. Keys are typed: reading a key as another type than it holds returns the
/// default (see <see cref="PlayerPrefsStore"/>).
/// </summary>
public static class PlayerPrefs
{
    static PlayerPrefsStore? store;
    static PlayerPrefsStore? fallback;

    /// <summary>
    /// The store behind the calls, set by the app at start (and by tests). Until one is set, or
    /// after it is set to null, a store in memory stands in so that nothing fails; its values end
    /// with the process. Setting a store does not close the previous one.
    /// </summary>
    [AllowNull]
    public static PlayerPrefsStore Store
    {
        get
        {
            if (store != null) return store;
            if (fallback == null)
            {
                Debug.LogWarning("No settings store is set; settings are kept in memory only.");
                fallback = PlayerPrefsStore.InMemory();
            }
            return fallback;
        }
        set => store = value;
    }

    /// <summary>No store set and no stand-in made, as at app start (the stores themselves are not closed).</summary>
    public static void ResetStatics()
    {
        store = null;
        fallback = null;
    }

    /// <summary>The int at <paramref name="key"/>, or the default when missing or of another type.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>The float at <paramref name="key"/>, or the default when missing or of another type.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>The string at <paramref name="key"/>, or the default when missing or of another type.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the changes since the last save to disk; a failure is logged and retried
    /// by the next save.</summary>
    public static void Save() => Store.Save();
}
