using System.Collections;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;

namespace Fireline.Game.Enemies.Orv.Tal;

/// <summary>
/// A scripted mover for scene characters. Step 0 plays the first animation and walks to the first waypoint; any later
/// step plays its own animation, then after <see cref="TargetTime"/> walks to the second waypoint with the third animation.
/// Steps are neither queued nor cancelled.
/// </summary>
public sealed class NPCMovement : Behaviour
{
    /// <summary>Real seconds before a step starts.</summary>
    internal const float StepDelay = 0.1f;

    public NavAgent? agent;
    public Transform?[] target = [];
    public string?[] AnimName = [];
    public float TargetTime;

    private Animator? _animator;

    protected override void OnEnable()
    {
        agent = GetComponent<NavAgent>();
        _animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        SetTargets(0);
    }

    /// <summary>Runs step <paramref name="num"/>; a step with no animation name of its own is skipped.</summary>
    public void SetTargets(int num)
    {
        if (num < 0 || num >= AnimName.Length)
        {
            Log.Warning($"NPCMovement on '{Name}': step {num} is outside its {AnimName.Length} animation names; skipped.");
            return;
        }
        StartRoutine(Starter(num));
    }

    public IEnumerator Starter(int num)
    {
        yield return WaitRealSeconds.For(StepDelay);
        Trigger(num);
        var waypoint = num < target.Length ? target[num] : null;
        if (waypoint is not null && num <= 0)
        {
            Walk(waypoint);
            yield break;
        }
        Invoke(nameof(Target), TargetTime);
    }

    public void Target()
    {
        if (target.Length < 2 || target[1] is null) Log.Warning($"NPCMovement on '{Name}' has no waypoint 1; it stays where it is.");
        else Walk(target[1]!);
        if (AnimName.Length < 3) Log.Warning($"NPCMovement on '{Name}' has no third animation name; none is played.");
        else Trigger(2);
    }

    private void Trigger(int index)
    {
        var name = AnimName[index];
        if (string.IsNullOrEmpty(name)) return;
        _animator?.SetTrigger(name);
    }

    private void Walk(Transform waypoint)
    {
        if (agent is null) Log.Warning($"NPCMovement on '{Name}' has no navigation agent; it cannot walk.");
        else agent.SetDestination(waypoint.Position);
    }
}
