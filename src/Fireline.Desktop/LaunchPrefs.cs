using Fireline.Game.Level;
using Fireline.Platform.Prefs;

namespace Fireline.Desktop;

/// <summary>
/// The prefs of a run started with --mode, --level, --gun or --skip-tutorial: the stored values with those keys read as
/// the command line gave them, for this run only. They are never written to the store; once the game itself writes
/// or deletes such a key (the next level, say), the game's value is the one kept.
/// </summary>
internal sealed class LaunchPrefs : IPrefsStore
{
    private readonly IPrefsStore _stored;
    private readonly Dictionary<string, int> _run;

    private LaunchPrefs(IPrefsStore stored, Dictionary<string, int> run)
    {
        _stored = stored;
        _run = run;
    }

    /// <summary>The stored prefs as the options ask this run to see them; the store itself when they ask nothing.</summary>
    public static IPrefsStore Over(IPrefsStore stored, LaunchOptions options)
    {
        var run = RunValues(options);
        return run.Count == 0 ? stored : new LaunchPrefs(stored, run);
    }

    /// <summary>The keys the options set for the run: the mode (both copies, as the mode screen writes them), the level in that mode's key, the gun, the tutorial seen.</summary>
    public static Dictionary<string, int> RunValues(LaunchOptions options)
    {
        var run = new Dictionary<string, int>(StringComparer.Ordinal);
        if (options.Mode is { } mode)
        {
            run[PrefKeys.ModeSelected] = mode;
            run[PrefKeys.SelectedMode] = mode;
        }
        if (options.Level is { } level) run[options.Mode == 2 ? PrefKeys.StoryLevelNo : PrefKeys.LevelNo] = level;
        if (options.Gun is { } gun) run[PrefKeys.SelectedGun] = gun;
        if (options.SkipTutorial) run[PrefKeys.TutorialGameplay2] = 1;
        return run;
    }

    public int GetInt(string key, int defaultValue = 0) => _run.TryGetValue(key, out int value) ? value : _stored.GetInt(key, defaultValue);

    // A run value is an int: read as another type it is absent, as a stored int would be.
    public float GetFloat(string key, float defaultValue = 0f) => _run.ContainsKey(key) ? defaultValue : _stored.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _run.ContainsKey(key) ? defaultValue : _stored.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        _run.Remove(key);
        _stored.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        _run.Remove(key);
        _stored.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        _run.Remove(key);
        _stored.SetString(key, value);
    }

    public bool HasKey(string key) => _run.ContainsKey(key) || _stored.HasKey(key);

    public void DeleteKey(string key)
    {
        _run.Remove(key);
        _stored.DeleteKey(key);
    }

    public void Save() => _stored.Save();

    public bool IsDirty => _stored.IsDirty;

    public void Tick(double realNowSeconds) => _stored.Tick(realNowSeconds);
}
