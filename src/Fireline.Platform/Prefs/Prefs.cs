using Fireline.Platform.Core;

namespace Fireline.Platform.Prefs;

/// <summary>
/// The game's way to its prefs: reads and writes go to <see cref="Store"/> (in memory until the host sets
/// the file store). The engine calls <see cref="Save"/> on scene change, pause and quit, and
/// <see cref="Tick"/> every frame.
/// </summary>
public static class Prefs
{
    private static IPrefsStore _store = new MemoryPrefsStore();

    /// <summary>The store in use; setting null puts a fresh in-memory store in its place.</summary>
    public static IPrefsStore Store
    {
        get => _store;
        set
        {
            if (value is null)
            {
                Log.Warning("Prefs store set to null; an empty in-memory store is used instead.");
                value = new MemoryPrefsStore();
            }
            _store = value;
        }
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        PrefsStoreBase.ValidKey(key, "GetInt") ? _store.GetInt(key, defaultValue) : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        PrefsStoreBase.ValidKey(key, "GetFloat") ? _store.GetFloat(key, defaultValue) : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        PrefsStoreBase.ValidKey(key, "GetString") ? _store.GetString(key, defaultValue) : defaultValue;

    public static void SetInt(string key, int value)
    {
        if (PrefsStoreBase.ValidKey(key, "SetInt")) _store.SetInt(key, value);
    }

    public static void SetFloat(string key, float value)
    {
        if (PrefsStoreBase.ValidKey(key, "SetFloat")) _store.SetFloat(key, value);
    }

    public static void SetString(string key, string value)
    {
        if (PrefsStoreBase.ValidKey(key, "SetString")) _store.SetString(key, value);
    }

    public static bool HasKey(string key) => PrefsStoreBase.ValidKey(key, "HasKey") && _store.HasKey(key);

    public static void DeleteKey(string key)
    {
        if (PrefsStoreBase.ValidKey(key, "DeleteKey")) _store.DeleteKey(key);
    }

    /// <summary>Writes pending changes now.</summary>
    public static void Save() => _store.Save();

    /// <summary>Per-frame write batching; see <see cref="IPrefsStore.Tick"/>.</summary>
    public static void Tick(double realNowSeconds) => _store.Tick(realNowSeconds);

    public static bool IsDirty => _store.IsDirty;
}
