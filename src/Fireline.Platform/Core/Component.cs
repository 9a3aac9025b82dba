namespace Fireline.Platform.Core;

/// <summary>A piece of an object: data or behaviour attached to one <see cref="GameObject"/>.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached to an object.");

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => !IsDestroyed && _gameObject is { IsAlive: true };

    internal bool IsDestroyed { get; set; }
    internal bool DestroyRequested { get; set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>On a pooled object: records the settings its template built it with, once, before its first use.</summary>
    internal virtual void CaptureInitial() { }

    /// <summary>On a pooled object being reused: puts those settings back and clears what play left behind.</summary>
    internal virtual void RestoreInitial() { }

    public string Name => _gameObject?.Name ?? "";
    public string Tag => GameObject.Tag;
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren(results, includeInactive);

    public void SendMessage(string method, bool requireReceiver = false) => GameObject.SendMessage(method, requireReceiver);
    public void SendMessage<T>(string method, T argument, bool requireReceiver = false) => GameObject.SendMessage(method, argument, requireReceiver);
    public void SendMessageUpwards(string method, bool requireReceiver = false) => GameObject.SendMessageUpwards(method, requireReceiver);
    public void SendMessageUpwards<T>(string method, T argument, bool requireReceiver = false) => GameObject.SendMessageUpwards(method, argument, requireReceiver);
    public void BroadcastMessage(string method, bool requireReceiver = false) => GameObject.BroadcastMessage(method, requireReceiver);
    public void BroadcastMessage<T>(string method, T argument, bool requireReceiver = false) => GameObject.BroadcastMessage(method, argument, requireReceiver);

    public override string ToString() => $"{GetType().Name} on {Name}";
}

/// <summary>Null-safe liveness checks for references to objects and components.</summary>
public static class AliveExtensions
{
    public static bool Alive(this GameObject? gameObject) => gameObject is not null && gameObject.IsAlive;
    public static bool Alive(this Component? component) => component is not null && component.IsAlive;
}
