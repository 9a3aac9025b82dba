/*
 * Holds the parameters, states and transitions that animators run, and resolves the names joining
 * them into direct references. Building is done by name and in any order: a transition may name a
 * state or parameter that is added later. Each such edit, including those made through a state or
 * transition that holds this controller as its owner, ends in Changed, which raises a version
 * number. EnsureCompiled compares that number with the one it last resolved and, when they differ,
 * fills in the target state and compiled conditions of every transition. It therefore has to run
 * after edits and before those resolved fields are read.
 */
using Fireline.Platform.Core;

namespace Fireline.Platform.Animation;

/// <summary>
/// The data an animator runs: typed parameters with defaults, named states with their clips, transitions
/// (per state and from any state) and clip events. One controller may drive many animators.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    /// <summary>
    /// Maps a name to its index in _parameters. Parameters are only appended, so a slot stays valid
    /// once given out.
    /// </summary>
    private readonly Dictionary<string, int> _parameterSlots = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyState = new();
    private int _version;
    /// <summary>
    /// Starts below any version counted up from 0, so the first EnsureCompiled does its work even
    /// if nothing was added.
    /// </summary>
    private int _compiledVersion = -1;

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    private string? _defaultState;

    /// <summary>State entered first; the first state added when not set (or when it names no state).</summary>
    public string? DefaultState
    {
        get => _defaultState;
        set
        {
            _defaultState = value;
            // EntryState reads the name live, so the recompile serves only to check the new name
            // and warn if no state has it.
            Changed();
        }
    }

    // Names already warned about, so a bad name in a per-frame call logs once.
    internal readonly HashSet<string> WarnedParameters = new(StringComparer.Ordinal);
    internal readonly HashSet<string> WarnedStates = new(StringComparer.Ordinal);

    public AnimatorController AddFloat(string name, float defaultValue = 0f) =>
        AddParameter(new AnimatorParameter(name, AnimatorParameterType.Float, DefaultFloat: defaultValue));

    public AnimatorController AddInt(string name, int defaultValue = 0) =>
        AddParameter(new AnimatorParameter(name, AnimatorParameterType.Int, DefaultInt: defaultValue));

    public AnimatorController AddBool(string name, bool defaultValue = false) =>
        AddParameter(new AnimatorParameter(name, AnimatorParameterType.Bool, DefaultBool: defaultValue));

    public AnimatorController AddTrigger(string name) =>
        AddParameter(new AnimatorParameter(name, AnimatorParameterType.Trigger));

    public AnimatorController AddParameter(AnimatorParameter parameter)
    {
        if (string.IsNullOrEmpty(parameter.Name) || _parameterSlots.ContainsKey(parameter.Name))
        {
            Log.Warning($"Animator controller '{Name}': parameter '{parameter.Name}' is empty or already defined; skipped.");
            return this;
        }
        // Taken before the Add, so Count is the index the parameter is about to get: the third one
        // added gets slot 2.
        _parameterSlots[parameter.Name] = _parameters.Count;
        _parameters.Add(parameter);
        Changed();
        return this;
    }

    /// <summary>Adds a state whose clip lasts length seconds at speed 1.</summary>
    public AnimatorState AddState(string name, float length, bool loop = false, float speed = 1f)
    {
        // On a duplicate name the caller gets the earlier state, and the length, loop and speed
        // passed here are ignored.
        if (_stateByName.TryGetValue(name, out var existing))
        {
            Log.Warning($"Animator controller '{Name}': state '{name}' is already defined; the first one is kept.");
            return existing;
        }
        var state = new AnimatorState(this, name, length, loop, speed);
        _states.Add(state);
        _stateByName[name] = state;
        Changed();
        return state;
    }

    /// <summary>A transition checked from whichever state is current (before that state's own).</summary>
    public AnimatorTransition AddAnyStateTransition(string target, float duration = 0.1f)
    {
        // NaN is tested apart because Math.Max would return it; a negative duration such as -0.5
        // becomes 0, an instant cut.
        var transition = new AnimatorTransition(this, target, float.IsNaN(duration) ? 0f : Math.Max(0f, duration));
        _anyState.Add(transition);
        Changed();
        return transition;
    }

    public AnimatorState? FindState(string name) => _stateByName.GetValueOrDefault(name);

    /// <summary>
    /// Null only when the controller has no states.
    /// </summary>
    internal AnimatorState? EntryState =>
        DefaultState is { } name ? FindState(name) ?? (_states.Count > 0 ? _states[0] : null) : _states.Count > 0 ? _states[0] : null;

    /// <summary>
    /// When this returns false, slot is 0, which is also a real slot, so callers must check the
    /// result first.
    /// </summary>
    internal bool TryGetSlot(string name, out int slot)
    {
        // Game code passes the same literal strings the parameters were made with: a few are found by reference first.
        var parameters = _parameters;
        for (int i = 0; i < parameters.Count && i < 8; i++)
        {
            // A miss here doesn't mean the name is unknown: a string with equal text but another
            // reference, or a parameter past the first eight, is found by the dictionary lookup
            // below.
            if (!ReferenceEquals(parameters[i].Name, name)) continue;
            slot = i;
            return true;
        }
        return _parameterSlots.TryGetValue(name, out slot);
    }

    /// <summary>
    /// Edits that affect name resolution must call this, or EnsureCompiled returns early and
    /// transitions keep their old targets and conditions.
    /// </summary>
    internal void Changed() => _version++;

    /// <summary>Resolves transition targets and condition parameters after any change; bad references are logged once.</summary>
    internal void EnsureCompiled()
    {
        if (_compiledVersion == _version) return;
        _compiledVersion = _version;
        if (_defaultState is { } entry && FindState(entry) is null)
            Log.Warning($"Animator controller '{Name}': default state '{entry}' does not exist; the first state is entered.");
        foreach (var t in _anyState) Resolve(t, "any state");
        foreach (var state in _states)
            foreach (var t in state.Transitions) Resolve(t, $"state '{state.Name}'");
    }

    private void Resolve(AnimatorTransition transition, string from)
    {
        // Looked up again on each compile, so a target that was missing earlier is found once its
        // state is added.
        transition.TargetState = FindState(transition.Target);
        if (transition.TargetState is null)
            Log.Warning($"Animator controller '{Name}': transition from {from} leads to unknown state '{transition.Target}'; it is never taken.");
        var conditions = transition.Conditions;
        var compiled = new CompiledCondition[conditions.Count];
        transition.UsesTrigger = false;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (!_parameterSlots.TryGetValue(c.Parameter, out int slot))
            {
                Log.Warning($"Animator controller '{Name}': transition from {from} tests unknown parameter '{c.Parameter}'; it never holds.");
                // Slot -1 marks a condition that can't hold. It still takes its place in the
                // array, so index i matches Conditions[i] and the transition isn't loosened by
                // dropping a test.
                compiled[i] = new CompiledCondition(-1, default, c.Mode, c.Threshold);
                continue;
            }
            var type = _parameters[slot].Type;
            if (!Fits(c.Mode, type))
            {
                Log.Warning($"Animator controller '{Name}': transition from {from} tests {type} parameter '{c.Parameter}' with {c.Mode}; it never holds.");
                compiled[i] = new CompiledCondition(-1, type, c.Mode, c.Threshold);
                continue;
            }
            compiled[i] = new CompiledCondition(slot, type, c.Mode, c.Threshold);
            // Only a test for a set trigger counts; IfNot on a trigger leaves the flag false, as
            // there is no set trigger to consume.
            if (type == AnimatorParameterType.Trigger && c.Mode == ConditionMode.True) transition.UsesTrigger = true;
        }
        transition.Compiled = compiled;
    }

    /// <summary>
    /// Bools and triggers take True and False, floats and ints take Greater and Less, and the last
    /// arm leaves Equal and NotEqual to ints. Equal on a float parameter is thus refused and
    /// compiled to slot -1.
    /// </summary>
    private static bool Fits(ConditionMode mode, AnimatorParameterType type) => mode switch
    {
        ConditionMode.True or ConditionMode.False => type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger,
        ConditionMode.Greater or ConditionMode.Less => type is AnimatorParameterType.Float or AnimatorParameterType.Int,
        _ => type == AnimatorParameterType.Int,
    };
}
