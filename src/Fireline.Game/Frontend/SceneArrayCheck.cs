using Fireline.Platform.Core;

namespace Fireline.Game.Frontend;

/// <summary>
/// Reads entries of a component's scene-set arrays: an array shorter than the screen needs is reported once per
/// field with a warning, and its missing entries read as null so the caller skips them.
/// </summary>
internal sealed class SceneArrayCheck(string owner)
{
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public T? At<T>(T?[] array, int index, string field) where T : class
    {
        if (index >= 0 && index < array.Length) return array[index];
        Short(array.Length, field);
        return null;
    }

    /// <summary>An int entry, or null when the array is too short.</summary>
    public int? At(int[] array, int index, string field)
    {
        if (index >= 0 && index < array.Length) return array[index];
        Short(array.Length, field);
        return null;
    }

    /// <summary>Reports a fault of a field's value once, as for a short array.</summary>
    public void WarnOnce(string field, string message)
    {
        if (_warned.Add(field)) Log.Warning($"{owner}: {message}");
    }

    private void Short(int length, string field) =>
        WarnOnce(field, $"{field} is too short ({length} entries); the missing entries are skipped.");
}
