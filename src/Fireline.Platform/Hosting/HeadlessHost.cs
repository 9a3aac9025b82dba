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
    private readonly List<string> _expectedErrors = new();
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

    /// <summary>The engine's wall clock: set it, or shift it as a change of the device's clock would.</summary>
    public WallClock WallClock => WallClock.Of(Engine);
    public string ActiveScene => Engine.Scenes.ActiveName;

    /// <summary>The analytics journal: every event the game sent, consent or not, oldest first.</summary>
    public IReadOnlyList<Fireline.Platform.Services.AnalyticsEvent> Analytics =>
        Fireline.Platform.Services.AnalyticsService.Of(Engine).Journal.Events;

    /// <summary>Runs whole frames covering this many seconds of real time.</summary>
    public void Step(float seconds) => Frames(Math.Max(1, (int)MathF.Round(seconds / FrameSeconds)));

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.Frame(FrameSeconds);
            DrawImageEffect();
        }
    }

    /// <summary>The image effect's renderer: draws nothing, records what each frame asked of it.</summary>
    public Fireline.Platform.Rendering.RecordingImageEffectTargets ImageEffect { get; } = new();

    private void DrawImageEffect()
    {
        if (Engine.Get<Fireline.Platform.Rendering.ImageEffectSettings>() is not { Active: true } settings) return;
        ImageEffect.BeginFrame();
        var profile = Engine.Get<DeviceProfile>() ?? DeviceProfile.Desktop8GB;
        int width = Engine.Get<ScreenState>()?.Width ?? profile.ScreenWidth, height = Engine.Get<ScreenState>()?.Height ?? profile.ScreenHeight;
        var frame = Fireline.Platform.Rendering.RenderTargetId.Frame(width, height);
        Fireline.Platform.Rendering.ImageEffectFrame.Render(settings, ImageEffect, frame, width, height);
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

    /// <summary>Clicks the button, or flips the toggle, at a slash-separated object path; false (with an error logged) when there is none to click.</summary>
    public bool Click(string path)
    {
        var target = GameObject.Find(path);
        Behaviour? control = target?.GetComponent<UIButton>();
        control ??= target?.GetComponent<UIToggle>();
        if (control is null)
        {
            Log.Error($"No button or toggle to click at '{path}'.");
            return false;
        }
        if (!UIHitTest.Click(control))
        {
            Log.Warning($"{(control is UIButton ? "Button" : "Toggle")} '{path}' is not interactable.");
            return false;
        }
        return true;
    }

    /// <summary>Types into the input field at a path as a player would: focus, each character, then Enter unless told not to.</summary>
    public bool Type(string path, string text, bool submit = true)
    {
        var field = GameObject.Find(path)?.GetComponent<UIInputField>();
        if (field is null)
        {
            Log.Error($"No input field to type into at '{path}'.");
            return false;
        }
        if (!field.Focus())
        {
            Log.Warning($"Input field '{path}' is not interactable.");
            return false;
        }
        foreach (char character in text ?? "") field.TypeCharacter(character);
        if (submit) field.Submit();
        return true;
    }

    /// <summary>Moves the slider at a path to a value as a player's drag would (kept in its range).</summary>
    public bool SetSlider(string path, float value)
    {
        var slider = GameObject.Find(path)?.GetComponent<UISlider>();
        if (slider is null)
        {
            Log.Error($"No slider at '{path}'.");
            return false;
        }
        if (!slider.IsActiveAndEnabled || !slider.Interactable)
        {
            Log.Warning($"Slider '{path}' is not interactable.");
            return false;
        }
        slider.Value = value;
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

    /// <summary>
    /// Declares that error lines containing this text are expected. Any other error logged while the host ran
    /// is a fault: disposing the host throws with the unexpected lines, which fails the test.
    /// </summary>
    public void ExpectError(string fragment)
    {
        lock (_log) _expectedErrors.Add(fragment);
    }

    /// <summary>Errors logged so far that no <see cref="ExpectError"/> declared.</summary>
    public IReadOnlyList<LogLine> UnexpectedErrors
    {
        get
        {
            lock (_log)
                return _log.Where(l => l.Level == LogLevel.Error && !_expectedErrors.Any(f => l.Text.Contains(f, StringComparison.Ordinal))).ToArray();
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _session.Dispose();
        _logSubscription.Dispose();
        var unexpected = UnexpectedErrors;
        if (unexpected.Count > 0)
            throw new UnexpectedErrorsException(unexpected);
    }

    private bool _disposed;
}
