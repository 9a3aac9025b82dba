namespace Fireline.Platform.Core;

/// <summary>Registered scenes by name and build index, the active scene, and loads at once or in the background.</summary>
public sealed class SceneManager
{
    /// <summary>Name of the pseudo-scene that holds objects kept across loads.</summary>
    public const string KeptSceneName = "DontDestroyOnLoad";

    private readonly Engine _engine;
    private readonly List<(string Name, Action Build)> _registered = new();
    private (string Name, int Index)? _pendingLoad;
    private SceneLoad? _background;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        Kept = new Scene(KeptSceneName, -1);
        Active = new Scene("", -1);
    }

    /// <summary>Real seconds a background load takes to reach 0.9 (loading is simulated: builders run at activation).</summary>
    public float BackgroundLoadSeconds { get; set; } = 0.5f;

    public Scene Active { get; private set; }
    internal Scene Kept { get; }
    public string ActiveName => Active.Name;
    public int ActiveBuildIndex => Active.BuildIndex;
    public int Count => _registered.Count;

    /// <summary>True while a load is under way: a background load not yet active, or a load at once asked for this frame.</summary>
    public bool IsLoading => _pendingLoad is not null || _background is { IsDone: false };

    /// <summary>Raised after a new scene has been built and its objects created.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Registers a scene builder; build indices follow registration order.</summary>
    public int Register(string name, Action build)
    {
        int existing = IndexOf(name);
        if (existing >= 0)
        {
            _registered[existing] = (name, build);
            return existing;
        }
        _registered.Add((name, build));
        return _registered.Count - 1;
    }

    public bool IsRegistered(string name) => IndexOf(name) >= 0;

    public string? NameOf(int buildIndex) =>
        buildIndex >= 0 && buildIndex < _registered.Count ? _registered[buildIndex].Name : null;

    public int IndexOf(string name) => _registered.FindIndex(s => s.Name == name);

    /// <summary>Loads a scene at once: outside a frame immediately, inside a frame at its end.</summary>
    public void Load(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return;
        }
        Request(name, index);
    }

    public void Load(int buildIndex)
    {
        var name = NameOf(buildIndex);
        if (name is null)
        {
            Log.Error($"Scene with build index {buildIndex} couldn't be loaded: there are {_registered.Count} scenes.");
            return;
        }
        Request(name, buildIndex);
    }

    /// <summary>Starts a background load; null when the scene is unknown.</summary>
    public SceneLoad? LoadAsync(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return null;
        }
        return StartBackground(name, index);
    }

    public SceneLoad? LoadAsync(int buildIndex)
    {
        var name = NameOf(buildIndex);
        if (name is null)
        {
            Log.Error($"Scene with build index {buildIndex} couldn't be loaded: there are {_registered.Count} scenes.");
            return null;
        }
        return StartBackground(name, buildIndex);
    }

    private SceneLoad StartBackground(string name, int index)
    {
        if (_background is { IsDone: false })
            Log.Warning($"Background load of '{_background.SceneName}' replaced by '{name}'.");
        _background = new SceneLoad(name, index, _engine.Clock.RealNow);
        return _background;
    }

    private void Request(string name, int index)
    {
        if (_engine.InFrame) _pendingLoad = (name, index);
        else Activate(name, index);
    }

    /// <summary>Advances the background load and carries out a load asked for during the frame.</summary>
    internal void EndOfFrame()
    {
        if (_background is { IsDone: false } load)
        {
            double elapsed = _engine.Clock.RealNow - load.StartedAt;
            load.Progress = BackgroundLoadSeconds <= 0f ? 0.9f : (float)Math.Min(0.9, elapsed / BackgroundLoadSeconds * 0.9);
            if (load.Progress >= 0.9f && load.AllowActivation)
            {
                _background = null;
                Activate(load.SceneName, load.BuildIndex);
                load.Progress = 1f;
                load.IsDone = true;
                load.RaiseCompleted();
            }
        }
        if (_pendingLoad is { } pending)
        {
            _pendingLoad = null;
            Activate(pending.Name, pending.Index);
        }
    }

    private void Activate(string name, int index)
    {
        Prefs.Prefs.Save();
        var old = Active;
        Active = new Scene(name, index);
        _engine.Unload(old);
        _engine.BuildScene(Active, _registered[index].Build);
        try { Loaded?.Invoke(Active); }
        catch (Exception e) { Log.Error($"Scene loaded handler failed: {e.Message}"); }
    }

    internal void Reset()
    {
        _pendingLoad = null;
        _background = null;
    }
}

/// <summary>Static access to the running engine's scenes.</summary>
public static class Scenes
{
    private static SceneManager M => Engine.Require().Scenes;

    public static string ActiveName => M.ActiveName;
    public static int ActiveBuildIndex => M.ActiveBuildIndex;
    public static int Count => M.Count;
    public static bool IsRegistered(string name) => M.IsRegistered(name);
    public static bool IsLoading => M.IsLoading;
    public static void Load(string name) => M.Load(name);
    public static void Load(int buildIndex) => M.Load(buildIndex);
    public static SceneLoad? LoadAsync(string name) => M.LoadAsync(name);
    public static SceneLoad? LoadAsync(int buildIndex) => M.LoadAsync(buildIndex);
}
