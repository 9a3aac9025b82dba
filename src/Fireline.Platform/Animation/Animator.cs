using Fireline.Platform.Core;

namespace Fireline.Platform.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: typed parameters, the current state and its
/// clip time, transitions, cross-fades and clip events (calls by method name on the object's components).
/// Each frame it hands the playing states to its <see cref="PoseDriver"/>. Without a controller every call
/// is a quiet no-op; a parameter the controller lacks, or of another type, is logged once and ignored.
/// </summary>
public sealed class Animator : Behaviour, IAnimated
{
    private const double Eps = ClipTiming.Epsilon;

    private AnimatorController? _controller;
    private float[] _floats = [];
    private int[] _ints = [];
    private bool[] _bools = [];
    private float[] _velocities = [];
    private float _speed = 1f;
    private bool _registered;

    private AnimatorState? _state;
    private double _time;
    private double _eventFrom;
    private AnimatorState? _fromState;
    private double _fromTime;
    private float _fadeElapsed;
    private float _fadeDuration;
    private int _serial;

    // What the template built it with, put back when a pooled object is reused.
    private AnimatorController? _initialController;
    private IPoseDriver? _initialDriver;
    private float _initialSpeed = 1f;

    /// <summary>The controller run; setting one resets the parameters to their defaults and enters its first state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _floats = [];
            _ints = [];
            _bools = [];
            _velocities = [];
            _state = null;
            _fromState = null;
            _serial++;
            if (value is null) return;
            value.EnsureCompiled();
            EnsureValues();
            if (value.EntryState is { } entry) Enter(entry, 0f);
        }
    }

    /// <summary>Receives the playing states' poses each frame (a figure or gun built from primitives).</summary>
    public IPoseDriver? PoseDriver { get; set; }

    /// <summary>Playback speed of every state; negative or NaN values are refused with a warning.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (float.IsNaN(value) || value < 0f)
            {
                Log.Warning($"Animator on '{Name}': speed {value} is not valid; kept at {_speed}.");
                return;
            }
            _speed = value;
        }
    }

    /// <summary>Name of the current state (the one faded to during a cross-fade), or "" with none.</summary>
    public string CurrentState => _state?.Name ?? "";

    /// <summary>Plays of the current state's clip so far: 0.5 is half way through the first, 2.25 a quarter into the third.</summary>
    public float NormalizedTime => _state is null ? 0f : (float)(_time / _state.Length);

    public bool IsInTransition => _fromState is not null;

    public bool IsInState(string name) => _state is not null && _state.Name == name;

    Behaviour IAnimated.Owner => this;

    void IAnimated.Dropped() => _registered = false;

    protected override void OnEnable()
    {
        if (_registered) return;
        _registered = true;
        AnimationSystem.Of(Engine).Register(this);
    }

    internal override void CaptureInitial()
    {
        _initialController = _controller;
        _initialDriver = PoseDriver;
        _initialSpeed = _speed;
    }

    /// <summary>Back to the template's controller, driver and speed: parameters at their defaults, in the entry state.</summary>
    internal override void RestoreInitial()
    {
        _speed = _initialSpeed;
        PoseDriver = _initialDriver;
        var controller = _initialController;
        if (controller is null || controller != _controller || _floats.Length != controller.Parameters.Count)
        {
            Controller = controller;
            return;
        }
        // The same controller: its value slots are reused rather than made anew.
        var parameters = controller.Parameters;
        for (int i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            _floats[i] = p.DefaultFloat;
            _ints[i] = p.DefaultInt;
            _bools[i] = p.DefaultBool;
            _velocities[i] = 0f;
        }
        _state = null;
        _fromState = null;
        _serial++;
        if (controller.EntryState is { } entry) Enter(entry, 0f);
    }

    // ---- parameters ----

    public void SetFloat(string name, float value)
    {
        if (!Slot(name, AnimatorParameterType.Float, out int slot)) return;
        if (float.IsNaN(value))
        {
            WarnOnce(name, $"Animator on '{Name}': float '{name}' was set to NaN; ignored.");
            return;
        }
        _floats[slot] = value;
        _velocities[slot] = 0f;
    }

    /// <summary>Moves a float toward a value with critical damping over dampTime, for a step of deltaTime seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        if (!Slot(name, AnimatorParameterType.Float, out int slot)) return;
        if (float.IsNaN(value) || float.IsNaN(dampTime) || float.IsNaN(deltaTime))
        {
            WarnOnce(name, $"Animator on '{Name}': float '{name}' was damped with a NaN; ignored.");
            return;
        }
        if (deltaTime <= 0f) return;
        _floats[slot] = Mathx.SmoothDamp(_floats[slot], value, ref _velocities[slot], Math.Max(0f, dampTime), deltaTime);
    }

    public float GetFloat(string name) => Slot(name, AnimatorParameterType.Float, out int slot) ? _floats[slot] : 0f;

    public void SetInteger(string name, int value)
    {
        if (Slot(name, AnimatorParameterType.Int, out int slot)) _ints[slot] = value;
    }

    public int GetInteger(string name) => Slot(name, AnimatorParameterType.Int, out int slot) ? _ints[slot] : 0;

    public void SetBool(string name, bool value)
    {
        if (Slot(name, AnimatorParameterType.Bool, out int slot)) _bools[slot] = value;
    }

    public bool GetBool(string name) => Slot(name, AnimatorParameterType.Bool, out int slot) && _bools[slot];

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        if (Slot(name, AnimatorParameterType.Trigger, out int slot)) _bools[slot] = true;
    }

    public void ResetTrigger(string name)
    {
        if (Slot(name, AnimatorParameterType.Trigger, out int slot)) _bools[slot] = false;
    }

    // ---- states ----

    /// <summary>Jumps to a state at once, at a normalized time of its clip (its start by default).</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = FindState(stateName);
        if (state is null) return;
        _fromState = null;
        Enter(state, float.IsNaN(normalizedTime) ? 0f : Math.Max(0f, normalizedTime));
    }

    /// <summary>
    /// Fades from the current state to another over duration seconds (0 jumps at once); the new state
    /// starts at its beginning. Fading to the state already current and not fading keeps it running.
    /// </summary>
    public void CrossFade(string stateName, float duration)
    {
        var state = FindState(stateName);
        if (state is null) return;
        if (state == _state && _fromState is null) return;
        Switch(state, float.IsNaN(duration) ? 0f : duration);
    }

    // ---- the frame ----

    void IAnimated.Advance(float deltaTime)
    {
        var controller = _controller;
        if (controller is null) return;
        controller.EnsureCompiled();
        EnsureValues();
        if (_state is null) return;
        float step = deltaTime * _speed;
        AnimatorState? faded = null;
        double fadedTime = 0;
        if (step > 0f)
        {
            int serial = _serial;
            if (_fromState is not null)
            {
                _fromTime += step * _fromState.Speed;
                _fadeElapsed += step;
                if (_fadeElapsed >= _fadeDuration - Eps)
                {
                    // Posed once more at weight 0, so its parts finish the blend back to rest.
                    faded = _fromState;
                    fadedTime = _fromTime;
                    _fromState = null;
                }
            }
            var state = _state;
            _time += step * state.Speed;
            double from = _eventFrom;
            double to = _time / state.Length;
            _eventFrom = to;
            RaiseEvents(state, from, to);
            // An event may have changed state, or destroyed the object: then this frame's work is done.
            if (serial == _serial && IsAlive && _fromState is null) TakeTransition(controller, state, from, to);
        }
        if (IsAlive) Pose(faded, fadedTime);
    }

    private void RaiseEvents(AnimatorState state, double from, double to)
    {
        var times = state.EventTimes;
        if (times.Length == 0 || to <= from) return;
        var events = state.Events;
        int serial = _serial;
        long first = 0, last = 0;
        if (state.Loop) ClipTiming.FirstAndLast(from, to, out first, out last);
        for (long k = first; k <= last; k++)
        {
            for (int i = 0; i < times.Length; i++)
            {
                double at = k + times[i] - Eps;
                if (at <= from || at > to) continue;
                events[i].Raise(GameObject);
                if (serial != _serial || !IsAlive) return;
            }
        }
    }

    private void TakeTransition(AnimatorController controller, AnimatorState state, double from, double to)
    {
        var any = controller.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            if (!Passes(any[i], state, from, to, fromAnyState: true)) continue;
            Take(any[i]);
            return;
        }
        var own = state.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (!Passes(own[i], state, from, to, fromAnyState: false)) continue;
            Take(own[i]);
            return;
        }
    }

    private bool Passes(AnimatorTransition transition, AnimatorState state, double from, double to, bool fromAnyState)
    {
        var target = transition.TargetState;
        if (target is null) return false;
        // From any state, only a trigger (a fresh event such as a hit) restarts the current state;
        // a bool that stays true would otherwise restart it every frame.
        if (fromAnyState && target == state && !transition.UsesTrigger) return false;
        if (transition.EffectiveExitTime is { } exit)
        {
            bool reached = state.Loop ? ClipTiming.PassedInLoop(from, to, exit) : to >= exit - Eps;
            if (!reached) return false;
        }
        var compiled = transition.Compiled;
        int count = transition.Conditions.Count;
        for (int i = 0; i < count; i++)
        {
            if (i >= compiled.Length || compiled[i].Slot < 0 || !Holds(in compiled[i])) return false;
        }
        return true;
    }

    private bool Holds(in CompiledCondition c)
    {
        int slot = c.Slot;
        float value = c.Type switch
        {
            AnimatorParameterType.Float => _floats[slot],
            AnimatorParameterType.Int => _ints[slot],
            _ => _bools[slot] ? 1f : 0f,
        };
        return c.Mode switch
        {
            ConditionMode.True => value != 0f,
            ConditionMode.False => value == 0f,
            ConditionMode.Greater => value > c.Threshold,
            ConditionMode.Less => value < c.Threshold,
            ConditionMode.Equal => _ints[slot] == (int)c.Threshold,
            _ => _ints[slot] != (int)c.Threshold,
        };
    }

    private void Take(AnimatorTransition transition)
    {
        var compiled = transition.Compiled;
        int count = transition.Conditions.Count;
        for (int i = 0; i < count; i++)
        {
            if (compiled[i].Type == AnimatorParameterType.Trigger) _bools[compiled[i].Slot] = false;
        }
        Switch(transition.TargetState!, transition.Duration);
    }

    private void Switch(AnimatorState state, float fade)
    {
        if (fade > 0f && _state is not null)
        {
            _fromState = _state;
            _fromTime = _time;
            _fadeElapsed = 0f;
            _fadeDuration = fade;
        }
        else _fromState = null;
        Enter(state, 0f);
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        _state = state;
        _time = normalizedTime * (double)state.Length;
        // Just below the start, so events at the entry time are raised on the first frame.
        _eventFrom = normalizedTime - 2 * Eps;
        _serial++;
    }

    private void Pose(AnimatorState? faded, double fadedTime)
    {
        var driver = PoseDriver;
        var state = _state;
        if (driver is null || state is null) return;
        driver.BeginPose();
        if (faded is not null) driver.ApplyPose(faded.Name, ClipTiming.PoseTime(fadedTime / faded.Length, faded.Loop), 0f);
        float weight = 1f;
        if (_fromState is { } fading)
        {
            weight = _fadeDuration > 0f ? Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f) : 1f;
            driver.ApplyPose(fading.Name, ClipTiming.PoseTime(_fromTime / fading.Length, fading.Loop), 1f - weight);
        }
        driver.ApplyPose(state.Name, ClipTiming.PoseTime(_time / state.Length, state.Loop), weight);
        driver.EndPose();
    }

    // ---- look-ups ----

    private AnimatorState? FindState(string stateName)
    {
        var controller = _controller;
        if (controller is null) return null;
        stateName ??= "";
        var state = controller.FindState(stateName);
        if (state is null && controller.WarnedStates.Add(stateName))
            Log.Warning($"Animator on '{Name}': state '{stateName}' does not exist in controller '{controller.Name}'.");
        return state;
    }

    private bool Slot(string name, AnimatorParameterType type, out int slot)
    {
        slot = -1;
        var controller = _controller;
        if (controller is null) return false;
        name ??= "";
        EnsureValues();
        if (!controller.TryGetSlot(name, out slot))
        {
            WarnOnce(name, $"Animator on '{Name}': parameter '{name}' does not exist in controller '{controller.Name}'.");
            return false;
        }
        var actual = controller.Parameters[slot].Type;
        if (actual == type) return true;
        WarnOnce(name, $"Animator on '{Name}': parameter '{name}' is a {actual}, not a {type}; ignored.");
        return false;
    }

    private void WarnOnce(string name, string text)
    {
        if (_controller!.WarnedParameters.Add(name)) Log.Warning(text);
    }

    /// <summary>Sizes the value slots to the controller's parameters; new ones take their defaults.</summary>
    private void EnsureValues()
    {
        var parameters = _controller!.Parameters;
        int old = _floats.Length;
        if (old == parameters.Count) return;
        Array.Resize(ref _floats, parameters.Count);
        Array.Resize(ref _ints, parameters.Count);
        Array.Resize(ref _bools, parameters.Count);
        Array.Resize(ref _velocities, parameters.Count);
        for (int i = old; i < parameters.Count; i++)
        {
            var p = parameters[i];
            _floats[i] = p.DefaultFloat;
            _ints[i] = p.DefaultInt;
            _bools[i] = p.DefaultBool;
            _velocities[i] = 0f;
        }
    }
}
