namespace Fireline.Platform.Prefs;

/// <summary>
/// A persisted key-value store of 32-bit ints, floats and strings.
/// Keys are case-sensitive and each holds one value of one type: reading a key as another type
/// than the one stored reads as absent and gives the caller's default.
/// </summary>
public interface IPrefsStore
{
    /// <summary>The int stored under the key, or the default when absent or not an int.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float stored under the key, or the default when absent or not a float.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>The string stored under the key, or the default when absent or not a string.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores an int, replacing whatever the key held.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float, replacing whatever the key held.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string, replacing whatever the key held.</summary>
    void SetString(string key, string value);

    /// <summary>Whether the key holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key; an absent key is left alone.</summary>
    void DeleteKey(string key);

    /// <summary>Writes pending changes to storage now; does nothing when nothing changed.</summary>
    void Save();

    /// <summary>Whether there are changes not yet written to storage.</summary>
    bool IsDirty { get; }

    /// <summary>Called every frame with the real time: writes pending changes at most once a second.</summary>
    void Tick(double realNowSeconds);
}
