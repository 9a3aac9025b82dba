using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>
/// Reads a component's scene-set arrays: an index the array does not cover (or an empty entry) reads as nothing,
/// with one warning per array, so a short array in scene data skips its step instead of failing.
/// </summary>
public sealed class SceneArrays(string owner)
{
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    /// <summary>The entry at an index, or null (warned once for this array) when it is not there.</summary>
    public T? Entry<T>(T?[] array, int index, string arrayName) where T : class
    {
        if (array is not null && index >= 0 && index < array.Length && array[index] is { } entry) return entry;
        Warn(arrayName, $"{owner}: {arrayName} has no entry {index}; the step is skipped.");
        return null;
    }

    /// <summary>A value at an index, or false (warned once for this array) when it is not there.</summary>
    public bool TryValue<T>(T[] array, int index, string arrayName, out T value) where T : struct
    {
        if (array is not null && index >= 0 && index < array.Length)
        {
            value = array[index];
            return true;
        }
        Warn(arrayName, $"{owner}: {arrayName} has no entry {index}; the step is skipped.");
        value = default;
        return false;
    }

    /// <summary>
    /// A picture for a stored index: an index beyond the array (an edited pref) shows entry 0, warned once for
    /// this array; null only when the array is empty.
    /// </summary>
    public T? Picture<T>(T?[] array, int index, string arrayName) where T : class
    {
        if (array is null || array.Length == 0) return null;
        if (index >= 0 && index < array.Length) return array[index];
        Warn(arrayName + "#picture", $"{owner}: {arrayName} has no entry {index}; showing entry 0.");
        return array[0];
    }

    private void Warn(string key, string text)
    {
        if (_warned.Add(key)) Log.Warning(text);
    }
}
