namespace Fireline.Platform.Animation;

/// <summary>
/// A move to another state, taken when all its conditions hold and, if it has an exit time, once the
/// state's clip reaches it. A transition with neither leaves at the clip's end. Built fluently:
/// state.AddTransition("run").If("isRun").Fade(0.2f).
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new(2);

    private readonly AnimatorController _owner;

    internal AnimatorTransition(AnimatorController owner, string target, float duration)
    {
        _owner = owner;
        Target = target;
        Duration = duration;
    }

    /// <summary>Name of the state it leads to.</summary>
    public string Target { get; }

    /// <summary>Cross-fade time in seconds (0 cuts at once).</summary>
    public float Duration { get; private set; }

    /// <summary>Normalized time of the clip at which it may leave, or null for any time.</summary>
    public float? ExitTime { get; private set; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    // Resolved against the controller when it is compiled.
    internal AnimatorState? TargetState;
    internal CompiledCondition[] Compiled = [];
    internal bool UsesTrigger;

    /// <summary>The exit time, or the clip's end when the transition has no conditions.</summary>
    internal float? EffectiveExitTime => ExitTime ?? (_conditions.Count == 0 ? 1f : null);

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        _owner.Changed();
        return this;
    }

    /// <summary>A bool is true, or a trigger is set (and is then consumed).</summary>
    public AnimatorTransition If(string parameter) => When(parameter, ConditionMode.True);

    public AnimatorTransition IfNot(string parameter) => When(parameter, ConditionMode.False);
    public AnimatorTransition Greater(string parameter, float threshold) => When(parameter, ConditionMode.Greater, threshold);
    public AnimatorTransition Less(string parameter, float threshold) => When(parameter, ConditionMode.Less, threshold);
    public AnimatorTransition Equal(string parameter, int value) => When(parameter, ConditionMode.Equal, value);
    public AnimatorTransition NotEqual(string parameter, int value) => When(parameter, ConditionMode.NotEqual, value);

    /// <summary>Leaves once the clip reaches this normalized time (in each loop of a looping state).</summary>
    public AnimatorTransition ExitAt(float normalizedTime)
    {
        ExitTime = float.IsNaN(normalizedTime) ? 1f : Math.Max(0f, normalizedTime);
        _owner.Changed();
        return this;
    }

    /// <summary>Leaves at the end of the state's clip.</summary>
    public AnimatorTransition AtEnd() => ExitAt(1f);

    public AnimatorTransition Fade(float seconds)
    {
        Duration = float.IsNaN(seconds) ? 0f : Math.Max(0f, seconds);
        return this;
    }
}

/// <summary>A condition resolved against its controller: the parameter's value slot (-1 when it never holds) and type.</summary>
internal readonly record struct CompiledCondition(int Slot, AnimatorParameterType Type, ConditionMode Mode, float Threshold);
