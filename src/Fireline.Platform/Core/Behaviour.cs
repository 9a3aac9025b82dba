using System.Collections;
using Fireline.Platform.Physics;

namespace Fireline.Platform.Core;

/// <summary>
/// A component the engine calls back: created, enabled, start, frame, physics step, late frame,
/// disabled, destroyed, contacts and application events. Game components derive from it.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Enabling an enabled component (or disabling a disabled one) does nothing.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached) Engine.Refresh(this);
        }
    }

    /// <summary>True while the component is enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsLive;

    internal Engine Engine => GameObject.Engine;
    internal bool IsAttached => IsAlive;
    internal bool IsCreated { get; set; }
    internal bool IsLive
    {
        get => _live;
        set
        {
            if (_live == value) return;
            _live = value;
            if (ShapesSubtree) GameObject.Transform.SubtreeChanged();
        }
    }

    private bool _live;

    /// <summary>
    /// Whether this behaviour going live or not changes what a walk of the subtree finds (the colliders and bodies the
    /// physics gathers under a body): a muzzle flash shown on every shot leaves that as it was.
    /// </summary>
    private protected virtual bool ShapesSubtree => false;

    internal bool IsStarted { get; set; }
    internal bool StartQueued { get; set; }
    internal int RoutineCount { get; set; }
    internal int InvokeCount { get; set; }

    /// <summary>In the engine's callback lists; cleared when the lists drop it after its destruction.</summary>
    internal bool Registered { get; set; }

    private CallbackSet.Kinds _callbacks = UnknownCallbacks;
    private const CallbackSet.Kinds UnknownCallbacks = (CallbackSet.Kinds)(1 << 30);

    /// <summary>The callbacks this behaviour's type overrides.</summary>
    internal CallbackSet.Kinds Callbacks => _callbacks == UnknownCallbacks ? _callbacks = CallbackSet.Of(GetType()) : _callbacks;

    /// <summary>Place in the engine's list of all behaviours while registered.</summary>
    internal int ListIndex { get; set; }

    /// <summary>Puts the enabled flag back without callbacks (a pooled object being reset).</summary>
    internal void ResetFlags(bool enabled)
    {
        _enabled = enabled;
        IsCreated = IsLive = IsStarted = false;
    }

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnLateFrame() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionStay(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    internal void CallCreate()
    {
        try { OnCreate(); }
        catch (Exception e) { Report(e, nameof(OnCreate)); }
    }

    internal void CallEnable()
    {
        try { OnEnable(); }
        catch (Exception e) { Report(e, nameof(OnEnable)); }
    }

    internal void CallStart()
    {
        try { OnStart(); }
        catch (Exception e) { Report(e, nameof(OnStart)); }
    }

    internal void CallFrame()
    {
        try { OnFrame(); }
        catch (Exception e) { Report(e, nameof(OnFrame)); }
    }

    internal void CallPhysicsStep()
    {
        try { OnPhysicsStep(); }
        catch (Exception e) { Report(e, nameof(OnPhysicsStep)); }
    }

    internal void CallLateFrame()
    {
        try { OnLateFrame(); }
        catch (Exception e) { Report(e, nameof(OnLateFrame)); }
    }

    internal void CallDisable()
    {
        try { OnDisable(); }
        catch (Exception e) { Report(e, nameof(OnDisable)); }
    }

    internal void CallDestroy()
    {
        try { OnDestroy(); }
        catch (Exception e) { Report(e, nameof(OnDestroy)); }
    }

    internal void CallApplicationQuit()
    {
        try { OnApplicationQuit(); }
        catch (Exception e) { Report(e, nameof(OnApplicationQuit)); }
    }

    internal void CallApplicationPause(bool paused)
    {
        try { OnApplicationPause(paused); }
        catch (Exception e) { Report(e, nameof(OnApplicationPause)); }
    }

    internal void CallApplicationFocus(bool focused)
    {
        try { OnApplicationFocus(focused); }
        catch (Exception e) { Report(e, nameof(OnApplicationFocus)); }
    }

    /// <summary>Delivers a trigger contact; kind is 0 enter, 1 stay, 2 exit.</summary>
    internal void CallTrigger(int kind, Collider other)
    {
        try
        {
            if (kind == 0) OnTriggerEnter(other);
            else if (kind == 1) OnTriggerStay(other);
            else OnTriggerExit(other);
        }
        catch (Exception e) { Report(e, "OnTrigger"); }
    }

    /// <summary>Delivers a collision contact; kind is 0 enter, 1 stay, 2 exit.</summary>
    internal void CallCollision(int kind, Collision collision)
    {
        try
        {
            if (kind == 0) OnCollisionEnter(collision);
            else if (kind == 1) OnCollisionStay(collision);
            else OnCollisionExit(collision);
        }
        catch (Exception e) { Report(e, "OnCollision"); }
    }

    private void Report(Exception e, string callback) =>
        Log.Error($"{GetType().Name}.{callback} on '{Name}' failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    // ---- routines ----

    /// <summary>Starts a routine owned by this component; it runs at once up to its first wait.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllRoutines()
    {
        if (IsAttached) Engine.Routines.StopAll(this);
    }

    // ---- delayed calls by method name ----

    /// <summary>Calls a method of this component by name after a delay in scaled seconds.</summary>
    public void Invoke(string method, float delay) => Engine.Invokes.Schedule(this, method, delay, -1f);

    /// <summary>Calls a method by name after a delay, then every rate seconds until cancelled.</summary>
    public void InvokeRepeating(string method, float delay, float rate) => Engine.Invokes.Schedule(this, method, delay, rate);

    public void CancelInvoke() => Engine.Invokes.Cancel(this, null);
    public void CancelInvoke(string method) => Engine.Invokes.Cancel(this, method);
    public bool IsInvoking() => InvokeCount > 0;
    public bool IsInvoking(string method) => Engine.Invokes.IsInvoking(this, method);
}
