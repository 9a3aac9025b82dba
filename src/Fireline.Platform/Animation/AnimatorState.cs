using Fireline.Platform.Core;

namespace Fireline.Platform.Animation;

/// <summary>A named state of an animator controller: its clip's length, loop flag, speed, transitions and events.</summary>
public sealed class AnimatorState
{
    /// <summary>Shortest clip a state may have; shorter lengths are raised to it.</summary>
    public const float MinLength = ClipTiming.MinLength;

    private readonly List<AnimatorTransition> _transitions = new(2);
    private readonly List<ClipEvent> _events = new(0);
    private float _speed;

    private readonly AnimatorController _owner;

    internal AnimatorState(AnimatorController owner, string name, float length, bool loop, float speed)
    {
        _owner = owner;
        Name = name;
        Length = ClipTiming.CheckedLength(length, $"Animator state '{name}'");
        Loop = loop;
        _speed = 1f;
        Speed = speed;
    }

    public string Name { get; }

    /// <summary>Length of the state's clip in seconds at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Playback speed of the clip; negative or NaN values are refused with a warning.</summary>
    public float Speed
    {
        get => _speed;
        set => ClipTiming.SetSpeed(ref _speed, value, "Animator state", Name);
    }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;
    public IReadOnlyList<ClipEvent> Events => _events;

    // Event times normalized on this state's length, in the order of Events.
    internal float[] EventTimes = [];

    /// <summary>Adds a transition to the named state; duration is the cross-fade in seconds.</summary>
    public AnimatorTransition AddTransition(string target, float duration = 0.1f)
    {
        var transition = new AnimatorTransition(_owner, target, float.IsNaN(duration) ? 0f : Math.Max(0f, duration));
        _transitions.Add(transition);
        _owner.Changed();
        return transition;
    }

    public AnimatorState AddEvent(ClipEvent clipEvent)
    {
        _events.Add(clipEvent);
        clipEvent.PrepareReceivers();
        var times = new float[_events.Count];
        for (int i = 0; i < times.Length; i++) times[i] = _events[i].NormalizedOn(Length);
        EventTimes = times;
        return this;
    }

    /// <summary>Calls a method by name on the object when the clip reaches a normalized time.</summary>
    public AnimatorState AddEvent(float normalizedTime, string method) => AddEvent(ClipEvent.At(normalizedTime, method));
}
