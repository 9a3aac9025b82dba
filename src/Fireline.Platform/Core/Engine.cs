using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PrefsStore = Fireline.Platform.Prefs.Prefs;

namespace Fireline.Platform.Core;

/// <summary>Engine systems that run at fixed points of the frame.</summary>
public enum FramePhase
{
    /// <summary>Start of the frame: input devices and on-screen controls.</summary>
    Input,

    /// <summary>Each fixed step, before the physics-step callbacks: physics and contacts.</summary>
    PhysicsStep,

    /// <summary>After late-frame callbacks: animation and tweens.</summary>
    Animation,
}

/// <summary>
/// Owns the scenes, kept objects, clocks and schedulers, and runs one frame at a time:
/// input, fixed steps, pending starts, frame callbacks, routines and delayed calls, late frame,
/// animation, end-of-frame destruction, scene activation, main-thread queue.
/// </summary>
public sealed class Engine : IDisposable
{
    /// <summary>Fixed steps one frame may run at most; the rest of the backlog is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private readonly List<Behaviour> _behaviours = new(256);
    private readonly List<Behaviour> _frameCallbacks = new(256);
    private readonly List<Behaviour> _lateCallbacks = new(64);
    private readonly List<Behaviour> _physicsCallbacks = new(64);
    private readonly List<Behaviour> _pendingStarts = new(64);
    private readonly List<Component> _deferred = new(64);
    private readonly Stack<int> _deferredStarts = new(4);
    private readonly List<Action>[] _systems = [new(), new(), new()];
    // One slot per service type, numbered the first time any engine is asked for that type: a look-up is an array read.
    private object?[] _services = new object?[16];
    private readonly ScratchLists _scratch = new();
    private int _deferDepth;
    private Scene? _building;
    private bool _needsCompaction;
    private int _firstDestroyed = int.MaxValue;
    private bool _disposed;

    public Engine()
    {
        Clock = new Clock();
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Invokes = new DelayedCalls(this);
        Destroyer = new Destroyer(this);
        Tags = new TagIndex(Scenes);
        Lookup = new SceneLookup(this);
        MainThread = new MainThreadQueue(Clock);
        Current = this;
    }

    /// <summary>The engine the static facades reach.</summary>
    public static Engine? Current { get; private set; }

    // Game code reaches the engine through this on nearly every call; the throw lives apart so that it stays small enough to inline.
    public static Engine Require() => Current ?? NoEngine();

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private static Engine NoEngine() => throw new InvalidOperationException("No engine is running.");

    public Clock Clock { get; }
    public SceneManager Scenes { get; }
    public MainThreadQueue MainThread { get; }
    internal RoutineScheduler Routines { get; }
    internal DelayedCalls Invokes { get; }
    internal Destroyer Destroyer { get; }
    internal SceneLookup Lookup { get; }
    internal TagIndex Tags { get; }

    /// <summary>True between the start and the end of <see cref="Frame"/>.</summary>
    public bool InFrame { get; private set; }

    public bool IsPaused { get; private set; }
    public bool IsFocused { get; private set; } = true;

    /// <summary>Set when game code asks the application to quit; the host closes.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>Raised at the very end of each frame, when the host may draw.</summary>
    public event Action? FrameEnded;

    public int BehaviourCount => _behaviours.Count;

    // ---- platform services (physics world, input, device, renderer settings...) ----

    public void Set<T>(T service) where T : class
    {
        int slot = ServiceSlot<T>.Index;
        if (slot >= _services.Length) Array.Resize(ref _services, Math.Max(slot + 1, _services.Length * 2));
        _services[slot] = service;
    }

    public T? Get<T>() where T : class
    {
        int slot = ServiceSlot<T>.Index;
        return slot < _services.Length ? Unsafe.As<T?>(_services[slot]) : null;
    }

    public T GetOrCreate<T>() where T : class, new()
    {
        if (Get<T>() is { } found) return found;
        var created = new T();
        Set(created);
        return created;
    }

    /// <summary>Adds a step run at a fixed point of every frame.</summary>
    public void AddSystem(FramePhase phase, Action step) => _systems[(int)phase].Add(step);

    // ---- the frame ----

    public void Frame(float realDelta)
    {
        if (_disposed) return;
        Current = this;
        Clock.Advance(realDelta);
        MainThread.SyncFrame();
        InFrame = true;
        RunSystems(FramePhase.Input);
        RunFixedSteps();
        RunPendingStarts();
        int count = _frameCallbacks.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _frameCallbacks[i];
            if (b.IsLive && b.IsStarted) b.CallFrame();
        }
        Routines.Step();
        Invokes.Step();
        count = _lateCallbacks.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _lateCallbacks[i];
            if (b.IsLive && b.IsStarted) b.CallLateFrame();
        }
        RunSystems(FramePhase.Animation);
        Routines.StepEndOfFrame();
        Destroyer.Flush();
        Scenes.EndOfFrame();
        CompactBehaviours();
        MainThread.Drain();
        PrefsStore.Tick(Clock.RealNow);
        InFrame = false;
        try { FrameEnded?.Invoke(); }
        catch (Exception e) { Log.Error($"Frame hand-off failed: {e.Message}"); }
    }

    private void RunFixedSteps()
    {
        if (Clock.ScaledDelta <= 0f) return;
        Clock.FixedAccumulator += Clock.ScaledDelta;
        int steps = 0;
        while (Clock.FixedAccumulator >= Clock.FixedDelta - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            Clock.FixedAccumulator -= Clock.FixedDelta;
            steps++;
            Clock.InFixedStep = true;
            RunSystems(FramePhase.PhysicsStep);
            int count = _physicsCallbacks.Count;
            for (int i = 0; i < count; i++)
            {
                var b = _physicsCallbacks[i];
                if (b.IsLive && b.IsStarted) b.CallPhysicsStep();
            }
            Clock.InFixedStep = false;
        }
        if (steps == MaxFixedStepsPerFrame) Clock.FixedAccumulator = Math.Min(Clock.FixedAccumulator, Clock.FixedDelta);
    }

    private void RunSystems(FramePhase phase)
    {
        var list = _systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i](); }
            catch (Exception e) { Log.Error($"{phase} system failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
    }

    private void RunPendingStarts()
    {
        for (int i = 0; i < _pendingStarts.Count; i++)
        {
            var b = _pendingStarts[i];
            b.StartQueued = false;
            if (b.IsStarted || !b.IsLive || b.IsDestroyed) continue;
            b.IsStarted = true;
            b.CallStart();
        }
        _pendingStarts.Clear();
    }

    private void CompactBehaviours()
    {
        if (!_needsCompaction) return;
        _needsCompaction = false;
        DropDestroyedBehaviours();
        DropDestroyed(_frameCallbacks);
        DropDestroyed(_lateCallbacks);
        DropDestroyed(_physicsCallbacks);
    }

    /// <summary>
    /// Drops destroyed behaviours from the list of all of them, keeping the order of the rest. The list is long (a crowd
    /// and everything parked in pools) and loses a few near its end most frames: the walk starts at the first behaviour
    /// destroyed since the last compaction, not at the top.
    /// </summary>
    private void DropDestroyedBehaviours()
    {
        int start = _firstDestroyed;
        _firstDestroyed = int.MaxValue;
        var span = CollectionsMarshal.AsSpan(_behaviours);
        if (start >= span.Length) return;
        int write = start;
        for (int read = start; read < span.Length; read++)
        {
            var b = span[read];
            if (b.IsDestroyed)
            {
                b.Registered = false;
                continue;
            }
            b.ListIndex = write;
            span[write++] = b;
        }
        _behaviours.RemoveRange(write, span.Length - write);
    }

    /// <summary>Removes destroyed behaviours from a callback list, keeping the order of the rest.</summary>
    private static void DropDestroyed(List<Behaviour> list)
    {
        var span = CollectionsMarshal.AsSpan(list);
        int read = 0;
        while (read < span.Length && !span[read].IsDestroyed) read++;
        if (read == span.Length) return;
        int write = read;
        for (; read < span.Length; read++)
        {
            var b = span[read];
            if (!b.IsDestroyed) span[write++] = b;
        }
        list.RemoveRange(write, span.Length - write);
    }

    /// <summary>Marks a component destroyed; a behaviour in the lists has its place noted, where the next compaction starts.</summary>
    private void MarkDestroyed(Component c)
    {
        c.IsDestroyed = true;
        if (c is Behaviour { Registered: true } b && b.ListIndex < _firstDestroyed) _firstDestroyed = b.ListIndex;
    }

    // ---- lifecycle ----

    internal void Adopt(GameObject gameObject)
    {
        AddRoot(_building ?? Scenes.Active, gameObject);
    }

    /// <summary>Makes an object the last root of a scene.</summary>
    private void AddRoot(Scene scene, GameObject root)
    {
        scene.Roots.Add(root);
        root.Scene = scene;
        Tags.PlacedLast(root);
    }

    internal void Register(Behaviour behaviour)
    {
        // A pooled behaviour reused before the lists dropped it is still in them.
        if (!behaviour.Registered)
        {
            behaviour.Registered = true;
            behaviour.ListIndex = _behaviours.Count;
            _behaviours.Add(behaviour);
            // Only behaviours that override a per-frame callback are visited by that pass.
            var callbacks = behaviour.Callbacks;
            if ((callbacks & CallbackSet.Kinds.Frame) != 0) _frameCallbacks.Add(behaviour);
            if ((callbacks & CallbackSet.Kinds.LateFrame) != 0) _lateCallbacks.Add(behaviour);
            if ((callbacks & CallbackSet.Kinds.PhysicsStep) != 0) _physicsCallbacks.Add(behaviour);
        }
        if (_deferDepth > 0) _deferred.Add(behaviour);
        else Refresh(behaviour);
    }

    /// <summary>Brings a behaviour's callbacks in line with its object's activation and its enabled flag.</summary>
    internal void Refresh(Behaviour b)
    {
        if (b.IsDestroyed || (_deferDepth > 0 && _deferred.Contains(b))) return;
        var owner = b.GameObject;
        bool active = owner.ActiveInHierarchy && !owner.IsDestroyed;
        if (active && !b.IsCreated)
        {
            b.IsCreated = true;
            b.CallCreate();
            if (b.IsDestroyed) return;
            active = owner.ActiveInHierarchy && !owner.IsDestroyed;
        }
        bool live = active && b.Enabled && b.IsCreated;
        if (live && !b.IsLive)
        {
            b.IsLive = true;
            if (!b.IsStarted && !b.StartQueued)
            {
                b.StartQueued = true;
                _pendingStarts.Add(b);
            }
            b.CallEnable();
        }
        else if (!live && b.IsLive)
        {
            b.IsLive = false;
            b.CallDisable();
        }
    }

    /// <summary>Recomputes active-in-hierarchy below an object and calls enable or disable where it changed.</summary>
    internal void RefreshActivation(GameObject top)
    {
        var changed = _scratch.Nodes();
        bool parentActive = top.Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        Propagate(top, parentActive, changed);
        foreach (var node in changed)
        {
            if (!node.ActiveInHierarchy) Routines.StopAllOn(node);
            var components = node.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b) Refresh(b);
        }
        _scratch.Give(changed);
    }

    private static void Propagate(GameObject node, bool parentActive, List<GameObject> changed)
    {
        bool now = node.ActiveSelf && parentActive && !node.IsDestroyed;
        if (now != node.ActiveInHierarchy)
        {
            node.ActiveInHierarchy = now;
            changed.Add(node);
        }
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++) Propagate(children[i].GameObject, now, changed);
    }

    internal void BeginDeferred()
    {
        if (_deferDepth++ == 0) _deferredStarts.Push(_deferred.Count);
    }

    internal void EndDeferred()
    {
        if (--_deferDepth > 0) return;
        // Components added while the tree was built get their callbacks now, in the order they were added.
        // A callback that instantiates again opens its own batch after this one and finishes it itself.
        int start = _deferredStarts.Pop();
        int end = _deferred.Count;
        for (int i = start; i < end; i++)
        {
            var c = _deferred[i];
            _deferred[i] = null!;
            if (c is Behaviour b) Refresh(b);
        }
        _deferred.RemoveRange(start, _deferred.Count - start);
    }

    internal void Reparent(Transform transform, Transform? parent)
    {
        var gameObject = transform.GameObject;
        if (gameObject.Pooled is { } pooled)
        {
            // A parked tree waits untouched; a part moved out of a live one makes the tree ordinary objects.
            if (pooled.Parked) return;
            if (pooled.Root != gameObject) pooled.Spoil();
        }
        var rootScene = transform.Root.GameObject.Scene ?? Scenes.Active;
        if (transform.Parent is null) rootScene.Roots.Remove(gameObject);
        transform.LinkParent(parent);
        if (parent is null) AddRoot(rootScene, gameObject);
        else gameObject.Scene = null;
        RefreshActivation(gameObject);
    }

    internal GameObject Instantiate(Template template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (template.Pool is { } settings) return TemplatePool.For(template, this, settings).Spawn(position, rotation, parent);
        BeginDeferred();
        GameObject root;
        try
        {
            try { root = template.Build(); }
            catch (Exception e)
            {
                Log.Error($"Template '{template.Name}' failed to build: {e.GetType().Name}: {e.Message}");
                root = new GameObject(template.Name);
            }
            if (parent is not null) root.Transform.SetParent(parent, keepWorldPose: false);
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
        }
        finally { EndDeferred(); }
        if (template.Lifetime is { } life) Destroyer.Request(root, life);
        return root;
    }

    internal void Keep(GameObject gameObject)
    {
        if (gameObject.Transform.Parent is not null)
        {
            Log.Warning($"Only root objects can be kept across scenes; keeping the root of '{gameObject.Name}'.");
            gameObject = gameObject.Transform.Root.GameObject;
        }
        if (gameObject.Scene == Scenes.Kept) return;
        gameObject.Scene?.Roots.Remove(gameObject);
        AddRoot(Scenes.Kept, gameObject);
    }

    internal void BuildScene(Scene scene, Action build)
    {
        _building = scene;
        BeginDeferred();
        try { build(); }
        catch (Exception e) { Log.Error($"Scene '{scene.Name}' failed to build: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        finally
        {
            _building = null;
            EndDeferred();
        }
    }

    internal void Unload(Scene scene)
    {
        var roots = scene.Roots.ToArray();
        foreach (var root in roots) DestroyNow(root);
        scene.Roots.Clear();
    }

    internal void DestroyNow(GameObject gameObject)
    {
        if (gameObject.IsDestroyed) return;
        if (gameObject.Pooled is { } pooled)
        {
            if (pooled.Root == gameObject)
            {
                pooled.Pool.Return(pooled);
                return;
            }
            // A part destroyed on its own: the rest of its tree lives on as ordinary objects.
            pooled.Spoil();
        }
        var nodes = _scratch.Nodes();
        var pooledRoots = _scratch.Nodes();
        Collect(gameObject, nodes, pooledRoots);
        // Pooled objects under what goes are taken back by their pools rather than destroyed.
        foreach (var root in pooledRoots) root.Pooled!.Pool.Return(root.Pooled);
        _scratch.Give(pooledRoots);
        EndOfLife(nodes);
        if (gameObject.Transform.Parent is not null) gameObject.Transform.LinkParent(null);
        else gameObject.Scene?.Roots.Remove(gameObject);
        gameObject.Scene = null;
        _scratch.Give(nodes);
        _needsCompaction = true;
    }

    /// <summary>Disable callbacks for all the objects, then destroy callbacks; routines, delayed calls and removal requests end.</summary>
    private void EndOfLife(List<GameObject> nodes)
    {
        var components = _scratch.Components();
        foreach (var node in nodes)
        {
            Routines.StopAllOn(node);
            components.Clear();
            components.AddRange(node.Components);
            foreach (var c in components)
            {
                if (c is Behaviour { IsLive: true } b)
                {
                    b.IsLive = false;
                    b.CallDisable();
                }
            }
        }
        foreach (var node in nodes)
        {
            components.Clear();
            components.AddRange(node.Components);
            foreach (var c in components)
            {
                if (c is Behaviour b)
                {
                    if (b.IsCreated && !b.IsDestroyed) b.CallDestroy();
                    Invokes.Cancel(b, null);
                    Routines.StopAll(b);
                }
                MarkDestroyed(c);
                Destroyer.Forget(c);
            }
            node.IsDestroyed = true;
            node.ActiveInHierarchy = false;
            Destroyer.Forget(node);
            // A pooled object waits for reuse with its tag; any other is gone for good.
            if (node.Pooled is null) Tags.Forget(node);
        }
        _scratch.Give(components);
    }

    internal void DestroyNow(Component component)
    {
        if (component.IsDestroyed) return;
        if (component.GameObject.Pooled is { } pooled && pooled.Owns(component)) pooled.Spoil();
        if (component is Behaviour b)
        {
            Routines.StopAll(b);
            if (b.IsLive)
            {
                b.IsLive = false;
                b.CallDisable();
            }
            if (b.IsCreated) b.CallDestroy();
            Invokes.Cancel(b, null);
            _needsCompaction = true;
        }
        MarkDestroyed(component);
        component.GameObject.Components.Remove(component);
        component.GameObject.Transform.SubtreeChanged();
    }

    private static void Collect(GameObject node, List<GameObject> into, List<GameObject> pooledRoots)
    {
        into.Add(node);
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var g = children[i].GameObject;
            if (g.Pooled is { } pooled && pooled.Root == g) pooledRoots.Add(g);
            else Collect(g, into, pooledRoots);
        }
    }

    // ---- the object pool ----

    /// <summary>Builds a tree for a pool and parks it at once: no callbacks run until it is spawned.</summary>
    internal PoolInstance MakePooled(TemplatePool pool)
    {
        var template = pool.Template;
        BeginDeferred();
        int start = _deferred.Count;
        PoolInstance instance;
        try
        {
            GameObject root;
            try { root = template.Build(); }
            catch (Exception e)
            {
                Log.Error($"Template '{template.Name}' failed to build: {e.GetType().Name}: {e.Message}");
                root = new GameObject(template.Name);
            }
            if (root.Transform.Parent is not null) root.Transform.LinkParent(null);
            else root.Scene?.Roots.Remove(root);
            root.Scene = null;
            if (root.DestroyRequested)
                Log.Warning($"Template '{template.Name}' asks for its object's removal while building it; a pooled template gives it a lifetime instead.");
            instance = new PoolInstance(pool, root);
            // Its behaviours leave this build's batch: they get their callbacks when the tree is spawned, in this order.
            var order = new List<Behaviour>();
            for (int i = start; i < _deferred.Count; i++)
            {
                if (_deferred[i] is Behaviour b && b.GameObject.Pooled == instance)
                {
                    order.Add(b);
                    _deferred[i] = null!;
                }
            }
            instance.SetOrder(order.ToArray());
            foreach (var node in instance.Nodes)
            {
                foreach (var c in node.Components)
                {
                    MarkDestroyed(c);
                    Destroyer.Forget(c);
                }
                node.IsDestroyed = true;
                node.ActiveInHierarchy = false;
                Destroyer.Forget(node);
            }
            _needsCompaction = true;
        }
        finally { EndDeferred(); }
        return instance;
    }

    /// <summary>Puts a parked tree back as it was built, places it, and runs its create, enable and start callbacks.</summary>
    internal void Activate(PoolInstance instance, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        instance.Restore();
        var root = instance.Root;
        BeginDeferred();
        try
        {
            foreach (var b in instance.Order) Register(b);
            if (parent is not null && parent.IsAlive)
            {
                root.Transform.LinkParent(parent);
                root.Scene = null;
            }
            else AddRoot(_building ?? Scenes.Active, root);
            PoolInstance.SetHierarchyActive(root, root.Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
        }
        finally { EndDeferred(); }
    }

    /// <summary>Takes a live pooled tree out of the world as a destruction would, keeping it whole for reuse.</summary>
    internal void Park(PoolInstance instance)
    {
        var foreignObjects = _scratch.Nodes();
        var foreignComponents = _scratch.Components();
        instance.CollectForeign(foreignObjects, foreignComponents);
        foreach (var g in foreignObjects) DestroyNow(g);
        foreach (var c in foreignComponents) DestroyNow(c);
        _scratch.Give(foreignObjects);
        _scratch.Give(foreignComponents);
        var nodes = _scratch.Nodes();
        foreach (var node in instance.Nodes) nodes.Add(node);
        EndOfLife(nodes);
        _scratch.Give(nodes);
        var root = instance.Root;
        if (root.Transform.Parent is not null) root.Transform.LinkParent(null);
        else root.Scene?.Roots.Remove(root);
        root.Scene = null;
        _needsCompaction = true;
    }

    // ---- application state ----

    /// <summary>The window was minimised (paused) or restored.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        foreach (var b in _behaviours.ToArray())
            if (b.IsLive) b.CallApplicationPause(paused);
        if (paused) PrefsStore.Save();
    }

    public void SetFocused(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        foreach (var b in _behaviours.ToArray())
            if (b.IsLive) b.CallApplicationFocus(focused);
    }

    /// <summary>The application is closing: quit callbacks, then prefs are saved.</summary>
    public void Quit()
    {
        foreach (var b in _behaviours.ToArray())
            if (b.IsLive) b.CallApplicationQuit();
        PrefsStore.Save();
    }

    /// <summary>Unloads everything and detaches the static facades.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        var previous = Current;
        Current = this;
        Unload(Scenes.Active);
        Unload(Scenes.Kept);
        Routines.Clear();
        Invokes.Clear();
        Destroyer.Clear();
        Scenes.Reset();
        _behaviours.Clear();
        _firstDestroyed = int.MaxValue;
        _frameCallbacks.Clear();
        _lateCallbacks.Clear();
        _physicsCallbacks.Clear();
        _pendingStarts.Clear();
        _disposed = true;
        Current = previous == this ? null : previous;
    }
}

/// <summary>Application-level requests from game code.</summary>
public static class Application
{
    public static bool IsPaused => Engine.Require().IsPaused;

    /// <summary>Asks the host to close the application.</summary>
    public static void Quit()
    {
        Log.Info("Application quit requested.");
        Engine.Require().QuitRequested = true;
    }
}
