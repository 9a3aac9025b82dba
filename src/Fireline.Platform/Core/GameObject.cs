using System.Numerics;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Core;

/// <summary>A scene object: name, tag, layer, activation and an ordered list of components.</summary>
public sealed class GameObject
{
    internal readonly List<Component> Components = new(4);
    private bool _activeSelf = true;

    /// <summary>Makes an empty active object at the origin, in the scene being built or the active scene.</summary>
    public GameObject(string name = "GameObject")
    {
        Engine = Engine.Current ?? throw new InvalidOperationException("No engine is running: objects need one.");
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        Components.Add(Transform);
        Engine.Adopt(this);
    }

    public string Name { get; set; }
    public string Tag
    {
        get => _tag;
        set
        {
            if (string.Equals(_tag, value, StringComparison.Ordinal)) return;
            var old = _tag;
            _tag = value;
            Engine.Tags.Retagged(this, old);
        }
    }

    private string _tag = TagIndex.Untagged;

    /// <summary>Where this object sits in its tag's list of the engine's tag index; -1 when it is not there.</summary>
    internal int TagSlot { get; set; } = -1;

    /// <summary>For a root: when it was last added to its scene's roots, which orders the roots of a scene.</summary>
    internal long RootOrder { get; set; }
    public string Layer
    {
        get => _layer;
        set
        {
            if (ReferenceEquals(_layer, value)) return;
            _layer = value;
            Interlocked.Increment(ref _layerChanges);
            // The broad phase keeps each collider's layer beside its bounds.
            foreach (var component in Components)
                if (component is Fireline.Platform.Physics.Collider collider) collider.FilterChanged();
        }
    }

    private string _layer = "Default";

    /// <summary>The contact callbacks some behaviour ever added here overrides: an object none of them listen on is passed over.</summary>
    internal CallbackSet.Kinds ContactCallbacks { get; private set; }

    private static int _layerChanges;

    /// <summary>Counts layer changes on any object, so that what caches a layer reads it again only after one.</summary>
    internal static int LayerChanges => Volatile.Read(ref _layerChanges);
    public Transform Transform { get; }
    internal Engine Engine { get; }
    internal Scene? Scene { get; set; }

    /// <summary>Name of the scene this object belongs to ("DontDestroyOnLoad" for kept objects).</summary>
    public string SceneName => Transform.Root.GameObject.Scene?.Name ?? "";

    public bool IsAlive => !IsDestroyed;
    internal bool IsDestroyed { get; set; }
    internal bool DestroyRequested { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>The pooled tree this object belongs to, while it belongs to one.</summary>
    internal PoolInstance? Pooled { get; set; }

    /// <summary>Sets the active flag without callbacks (a pooled object being reset while parked).</summary>
    internal void ResetActiveSelf(bool active) => _activeSelf = active;
    public bool ActiveInHierarchy { get; internal set; } = true;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Activates or deactivates the object; its subtree gets enable or disable callbacks.</summary>
    public void SetActive(bool active)
    {
        if (IsDestroyed || _activeSelf == active) return;
        _activeSelf = active;
        Engine.RefreshActivation(this);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        if (component is Transform)
        {
            Log.Error($"'{Name}' already has a transform.");
            return component;
        }
        component.Attach(this);
        Components.Add(component);
        Transform.SubtreeChanged();
        if (component is Behaviour behaviour)
        {
            ContactCallbacks |= behaviour.Callbacks & CallbackSet.Kinds.Contacts;
            if (!Met<T>.Done) Met<T>.Meet();
            Engine.Register(behaviour);
        }
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in Components)
            if (c is T match && !c.IsDestroyed) list.Add(match);
        return list.ToArray();
    }

    /// <summary>First component of a type on this object or its parents.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>First component of a type on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(this, includeInactive, list);
        return list.ToArray();
    }

    /// <summary>Fills a list (cleared first) with the components of a type on this object and its children, making no array.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(this, includeInactive, results);
    }

    internal static void CollectInChildren<T>(GameObject gameObject, bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !gameObject.ActiveInHierarchy) return;
        foreach (var c in gameObject.Components)
            if (c is T match && !c.IsDestroyed) into.Add(match);
        var children = gameObject.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectInChildren(children[i].GameObject, includeInactive, into);
    }

    // ---- messages by method name ----

    public void SendMessage(string method, bool requireReceiver = false) =>
        Messages.Send(this, method, MessageReach.Self, requireReceiver);

    public void SendMessage<T>(string method, T argument, bool requireReceiver = false) =>
        Messages.Send(this, method, argument, MessageReach.Self, requireReceiver);

    public void SendMessageUpwards(string method, bool requireReceiver = false) =>
        Messages.Send(this, method, MessageReach.Upwards, requireReceiver);

    public void SendMessageUpwards<T>(string method, T argument, bool requireReceiver = false) =>
        Messages.Send(this, method, argument, MessageReach.Upwards, requireReceiver);

    public void BroadcastMessage(string method, bool requireReceiver = false) =>
        Messages.Send(this, method, MessageReach.Downwards, requireReceiver);

    public void BroadcastMessage<T>(string method, T argument, bool requireReceiver = false) =>
        Messages.Send(this, method, argument, MessageReach.Downwards, requireReceiver);

    // ---- scene-wide operations ----

    /// <summary>Destroys an object (and its subtree) at the end of the frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(GameObject? gameObject, float delay = 0f)
    {
        if (gameObject.Alive()) gameObject!.Engine.Destroyer.Request(gameObject, delay);
    }

    /// <summary>Removes a component at the end of the frame, or after a delay.</summary>
    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component is Transform transform)
        {
            Destroy(transform.GameObject, delay);
            return;
        }
        if (component.Alive()) component!.GameObject.Engine.Destroyer.Request(component, delay);
    }

    /// <summary>Makes a fresh object tree from a template, placed in the world and optionally under a parent.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Engine.Require().Instantiate(template, position, rotation, parent);

    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        Engine.Require().Instantiate(template, null, null, parent);

    /// <summary>Keeps a root object (and its subtree) alive across scene loads.</summary>
    public static void KeepAcrossScenes(GameObject? gameObject)
    {
        if (gameObject.Alive()) gameObject!.Engine.Keep(gameObject);
    }

    /// <summary>First active object with this name, or with this slash-separated path from a root.</summary>
    public static GameObject? Find(string nameOrPath) => Engine.Require().Lookup.Find(nameOrPath);

    /// <summary>First active object with the tag, in the loaded scenes and the kept objects.</summary>
    public static GameObject? FindWithTag(string tag) => Engine.Require().Lookup.FindWithTag(tag);

    public static GameObject[] FindAllWithTag(string tag) => Engine.Require().Lookup.FindAllWithTag(tag);

    /// <summary>Fills a list (cleared first) with every active object with the tag, making no array.</summary>
    public static void FindAllWithTag(string tag, List<GameObject> results) => Engine.Require().Lookup.FindAllWithTag(tag, results);

    /// <summary>First component of a type in the loaded scenes, kept objects included.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Engine.Require().Lookup.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Engine.Require().Lookup.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => Name;
}
