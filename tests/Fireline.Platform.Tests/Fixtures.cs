using Fireline.Platform.Core;

namespace Fireline.Platform.Tests;

/// <summary>Shared journal the recording behaviours write "name:Callback" lines to.</summary>
internal static class Journal
{
    public static readonly List<string> Lines = new();

    public static void Add(string line) => Lines.Add(line);

    public static void Clear() => Lines.Clear();

    /// <summary>Lines written from the given index on.</summary>
    public static List<string> Since(int index) => Lines.Skip(index).ToList();
}

/// <summary>Records every lifecycle callback into the journal; optional hooks run after the frame callbacks.</summary>
public class Recorder : Behaviour
{
    public Action<Recorder>? OnFrameDo;
    public Action<Recorder>? OnLateFrameDo;

    protected override void OnCreate() => Journal.Add($"{Name}:OnCreate");
    protected override void OnEnable() => Journal.Add($"{Name}:OnEnable");
    protected override void OnStart() => Journal.Add($"{Name}:OnStart");

    protected override void OnFrame()
    {
        Journal.Add($"{Name}:OnFrame");
        OnFrameDo?.Invoke(this);
    }

    protected override void OnLateFrame()
    {
        Journal.Add($"{Name}:OnLateFrame");
        OnLateFrameDo?.Invoke(this);
    }

    protected override void OnDisable() => Journal.Add($"{Name}:OnDisable");
    protected override void OnDestroy() => Journal.Add($"{Name}:OnDestroy");
}

/// <summary>A behaviour with no callbacks of its own: routines, delayed calls and lookups hang on it.</summary>
public class Plain : Behaviour
{
}

/// <summary>Collects log lines while alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<LogLine> _lines = new();
    private readonly IDisposable _subscription;
    private readonly bool _wasEnabled;

    public LogCapture()
    {
        _wasEnabled = Log.Enabled;
        Log.Enabled = true;
        _subscription = Log.Listen(line =>
        {
            lock (_lines) _lines.Add(line);
        });
    }

    public List<LogLine> Lines
    {
        get { lock (_lines) return _lines.ToList(); }
    }

    public List<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
    public List<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();

    public void Dispose()
    {
        _subscription.Dispose();
        Log.Enabled = _wasEnabled;
    }
}

/// <summary>Base for tests that drive an engine directly at 1/60 s frames.</summary>
public abstract class EngineTest : IDisposable
{
    public const float Dt = 1f / 60f;

    private protected readonly Engine Engine;
    private protected readonly LogCapture Logs;

    protected EngineTest()
    {
        Journal.Clear();
        Logs = new LogCapture();
        Engine = new Engine();
    }

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame(Dt);
    }

    /// <summary>Runs frames until the condition holds, at most a limit; returns how many ran, or -1.</summary>
    protected int FramesUntil(Func<bool> condition, int limit = 600)
    {
        for (int i = 1; i <= limit; i++)
        {
            Engine.Frame(Dt);
            if (condition()) return i;
        }
        return -1;
    }

    protected static (GameObject, T) Make<T>(string name, Transform? parent = null) where T : Component, new()
    {
        var gameObject = new GameObject(name);
        if (parent is not null) gameObject.Transform.SetParent(parent, keepWorldPose: false);
        return (gameObject, gameObject.AddComponent<T>());
    }

    public virtual void Dispose()
    {
        Engine.Dispose();
        Logs.Dispose();
        GC.SuppressFinalize(this);
    }
}
