using System.Diagnostics.CodeAnalysis;
using Fireline.Platform.Core;

namespace Fireline.Platform.Prefs;

/// <summary>The type of a stored preference value.</summary>
public enum PrefKind { Int, Float, String }

/// <summary>One stored preference value: its type and the value of that type.</summary>
public readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? Text)
{
    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0f, null);
    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, null);
    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0f, value);

    /// <summary>Same type and same value; floats compare bit for bit so NaN equals NaN.</summary>
    public bool SameAs(PrefValue other) => Kind == other.Kind && Kind switch
    {
        PrefKind.Int => Int == other.Int,
        PrefKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
    };
}

/// <summary>
/// The shared part of every store: typed values by key, key checks, the dirty flag and write batching.
/// A subclass only says how to write the values out.
/// </summary>
public abstract class PrefsStoreBase : IPrefsStore
{
    /// <summary>Least real time between two writes made by <see cref="Tick"/>.</summary>
    public const double SaveIntervalSeconds = 1.0;

    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private double _lastWriteAt;
    private double _latestNow;

    public bool IsDirty { get; private set; }

    /// <summary>The stored values, for writing them out.</summary>
    protected IReadOnlyDictionary<string, PrefValue> Values => _values;

    /// <summary>Writes every value to storage; returns false (after logging why) when it could not.</summary>
    protected abstract bool Write(IReadOnlyDictionary<string, PrefValue> values);

    /// <summary>Puts a loaded value in place without marking the store dirty.</summary>
    protected void LoadValue(string key, PrefValue value) => _values[key] = value;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefKind.String, out var v) ? v.Text ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Put(key, PrefValue.Of(value), "SetInt");

    public void SetFloat(string key, float value) => Put(key, PrefValue.Of(value), "SetFloat");

    public void SetString(string key, string value)
    {
        if (value is null)
        {
            Log.Warning($"Prefs SetString(\"{key}\") was given no text; the key was left unchanged.");
            return;
        }
        Put(key, PrefValue.Of(value), "SetString");
    }

    public bool HasKey(string key) => ValidKey(key, "HasKey") && _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!ValidKey(key, "DeleteKey")) return;
        if (_values.Remove(key)) IsDirty = true;
    }

    public virtual void Save() => Flush();

    private void Flush()
    {
        if (!IsDirty) return;
        _lastWriteAt = _latestNow;
        bool written;
        try { written = Write(_values); }
        catch (Exception e)
        {
            Log.Error($"Prefs could not be written: {e.Message}");
            written = false;
        }
        // A failed write leaves the store dirty, so the next due tick tries again.
        if (written) IsDirty = false;
    }

    public void Tick(double realNowSeconds)
    {
        if (!double.IsFinite(realNowSeconds))
        {
            Log.Warning($"Prefs tick was given the time {realNowSeconds}; skipped.");
            return;
        }
        // A clock that went back (a new engine reusing this store) restarts the interval.
        if (realNowSeconds < _lastWriteAt) _lastWriteAt = realNowSeconds;
        _latestNow = realNowSeconds;
        if (IsDirty && realNowSeconds - _lastWriteAt >= SaveIntervalSeconds) Flush();
    }

    private bool TryGet(string key, PrefKind kind, out PrefValue value)
    {
        value = default;
        string op = kind switch { PrefKind.Int => "GetInt", PrefKind.Float => "GetFloat", _ => "GetString" };
        if (!ValidKey(key, op)) return false;
        return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Put(string key, PrefValue value, string op)
    {
        if (!ValidKey(key, op)) return;
        if (_values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        _values[key] = value;
        IsDirty = true;
    }

    internal static bool ValidKey([NotNullWhen(true)] string? key, string op)
    {
        if (!string.IsNullOrEmpty(key)) return true;
        Log.Warning($"Prefs {op} was called with {(key is null ? "a null" : "an empty")} key; skipped.");
        return false;
    }
}
