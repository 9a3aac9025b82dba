namespace Fireline.Platform.Core;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    internal readonly List<GameObject> Roots = new(64);
    public IReadOnlyList<GameObject> RootObjects => Roots;
}

/// <summary>A scene load in progress; progress stops at 0.9 until activation is allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, int buildIndex, double startedAt)
    {
        SceneName = name;
        BuildIndex = buildIndex;
        StartedAt = startedAt;
    }

    public string SceneName { get; }
    public int BuildIndex { get; }
    internal double StartedAt { get; }

    /// <summary>0 to 0.9 while loading, 1 once the scene is active.</summary>
    public float Progress { get; internal set; }

    /// <summary>While false the load waits at 0.9.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>Raised once the new scene is active.</summary>
    public event Action<SceneLoad>? Completed;

    internal void RaiseCompleted()
    {
        try { Completed?.Invoke(this); }
        catch (Exception e) { Log.Error($"Scene load handler failed: {e.Message}"); }
    }
}
