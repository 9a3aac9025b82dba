/*
 * Lets a scene attach lists of calls to moments in an object's life, to trigger contacts and to
 * animation marks. Each callback hands its own list to Raise, which invokes the entries in order;
 * contacts must first pass Tagged. OnStart also begins a routine that raises one more list after a
 * delay.
 */
using System.Collections;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Utilities;

/// <summary>Relays its object's life, its trigger contacts with one tag and its animation marks to scene-bound calls.</summary>
public sealed class CustomEvents : Behaviour
{
    public string TriggerTag = "Player";
    public float DelayEventTime = 5f;

    public List<Action> CreatedEvent = [], StartedEvent = [], EnabledEvent = [], DisabledEvent = [],
        ContactEnterEvent = [], ContactExitEvent = [], ContactStayEvent = [], EventAfterTime = [],
        OnAnimationStartEvent = [], OnAnimationEndEvent = [];

    protected override void OnCreate() => Raise(CreatedEvent);
    protected override void OnEnable() => Raise(EnabledEvent);
    protected override void OnDisable() => Raise(DisabledEvent);

    protected override void OnStart()
    {
        Raise(StartedEvent);
        // Begun after the StartedEvent calls return, so a change they make to DelayEventTime still
        // counts.
        StartRoutine(AfterTime());
    }

    private IEnumerator AfterTime()
    {
        yield return WaitSeconds.For(DelayEventTime);
        Raise(EventAfterTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Tagged(other)) Raise(ContactEnterEvent);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (Tagged(other)) Raise(ContactStayEvent);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Tagged(other)) Raise(ContactExitEvent);
    }

    public void AnimationStartEvent() => Raise(OnAnimationStartEvent);
    public void AnimationEndEvent() => Raise(OnAnimationEndEvent);

    /// <summary>Sets the game's time scale; a value that is not a number is refused, others are held to 0..100.</summary>
    public void SetTimeScaleValue(float value)
    {
        // Tested first because Math.Clamp passes NaN through; -1 would become 0 and 250 would
        // become 100.
        if (float.IsNaN(value))
        {
            Log.Warning("CustomEvents.SetTimeScaleValue was given NaN; the time scale is left as it is.");
            return;
        }
        Time.Scale = Math.Clamp(value, 0f, 100f);
    }

    private bool Tagged(Collider other) => string.Equals(other.GameObject.Tag, TriggerTag, StringComparison.Ordinal);

    private static void Raise(List<Action>? calls)
    {
        if (calls is null) return;
        // Count is read on each pass, so a call appended by an earlier one runs too. Null entries
        // are skipped, and an exception ends the loop.
        for (int i = 0; i < calls.Count; i++) calls[i]?.Invoke();
    }
}
