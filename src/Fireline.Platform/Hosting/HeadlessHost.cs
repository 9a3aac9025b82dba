using Fireline.Platform.Core;
using Fireline.Platform.Device;
using Fireline.Platform.Input;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Platform.Hosting;

/// <summary>
/// Runs the game with no window at fixed 1/60 s frames, for tests and benchmarks: feed input,
/// click buttons by object path, read the log. Disposing tears the engine down and clears static state.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly List<LogLine> _log = new();
    private readonly IDisposable _logSubscription;
    private readonly HostSession _session;

    public HeadlessHost(HostOptions options)
    {
        _logSubscription = Log.Listen(line =>
        {
            lock (_log) _log.Add(line);
        });
        _session = new HostSession(options);
    }

    /// <summary>Starts at a scene with a prefs store (in memory by default), a device profile and a seed.</summary>
    public static HeadlessHost Start(string scene, Action<SceneManager> registerScenes, IPrefsStore? prefs = null, DeviceProfile? device = null, int seed = 1) =>
        new(new HostOptions { StartScene = scene, RegisterScenes = registerScenes, Prefs = prefs, Device = device, Seed = seed });

    public Engine Engine => _session.Engine;
    public InputState Input => _session.Input;
    public IPrefsStore Prefs => Fireline.Platform.Prefs.Prefs.Store;
    public string ActiveScene => Engine.Scenes.ActiveName;

    /// <summary>Runs whole frames covering this many seconds of real time.</summary>
    public void Step(float seconds) => Frames(Math.Max(1, (int)MathF.Round(seconds / FrameSeconds)));

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame(FrameSeconds);
    }

    public void SetAxis(string name, float value) => Input.SetAxis(name, value);
    public void SetButton(string name, bool held) => Input.SetButton(name, held);

    /// <summary>Presses a button for one frame and releases it.</summary>
    public void Tap(string name)
    {
        Input.SetButton(name, true);
        Frames(1);
        Input.SetButton(name, false);
    }

    /// <summary>Clicks the button at a slash-separated object path; false (with an error logged) when there is none to click.</summary>
    public bool Click(string path)
    {
        var target = GameObject.Find(path);
        var button = target?.GetComponent<UIButton>();
        if (button is null)
        {
            Log.Error($"No button to click at '{path}'.");
            return false;
        }
        if (!button.Click())
        {
            Log.Warning($"Button '{path}' is not interactable.");
            return false;
        }
        return true;
    }

    public IReadOnlyList<LogLine> LogLines
    {
        get { lock (_log) return _log.ToArray(); }
    }

    public IEnumerable<LogLine> Errors => LogLines.Where(l => l.Level == LogLevel.Error);
    public IEnumerable<LogLine> Warnings => LogLines.Where(l => l.Level == LogLevel.Warning);

    public void ClearLog()
    {
        lock (_log) _log.Clear();
    }

    public void Dispose()
    {
        _session.Dispose();
        _logSubscription.Dispose();
    }
}
