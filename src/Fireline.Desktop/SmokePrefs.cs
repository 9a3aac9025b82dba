using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Desktop;

/// <summary>
/// The in-memory prefs of a smoke run: empty, or the values of the file given with --prefs, so a run can start past
/// the first-run screens. The file is only read; the run's changes stay in memory.
/// </summary>
internal static class SmokePrefs
{
    /// <summary>A memory store holding the file's values; an unreadable file is logged as an error and the store starts empty.</summary>
    public static MemoryPrefsStore From(string? path)
    {
        var store = new MemoryPrefsStore();
        if (path is null) return store;
        if (JsonFilePrefsStore.Read(path, out string? problem) is not { } values)
        {
            Log.Error($"The smoke run's prefs file '{path}' could not be read ({problem}); the run starts with empty prefs.");
            return store;
        }
        foreach (var (key, value) in values)
        {
            switch (value.Kind)
            {
                case PrefKind.Int: store.SetInt(key, value.Int); break;
                case PrefKind.Float: store.SetFloat(key, value.Float); break;
                default: store.SetString(key, value.Text ?? ""); break;
            }
        }
        Log.Info($"The smoke run starts from the {values.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)} prefs in '{path}'.");
        return store;
    }
}
