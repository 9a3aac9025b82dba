/*
 * Sends a navigation agent to where its target stands at the start, and switches the animator
 * between walking and attacking by the distance left. OnStart gathers the parts and sets the
 * destination once; OnFrame only reads the remaining distance, so a target that moves later is not
 * followed.
 */
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;

namespace Fireline.Game.Enemies;

/// <summary>A test walker: walks to its target and attacks on arrival, logging its distance every frame.</summary>
public sealed class AgentMovement : Behaviour
{
    public Transform? target;
    public NavAgent? agent;
    public Animator? animator;
    public float attackRange = 1.5f;

    protected override void OnStart()
    {
        agent = GetComponent<NavAgent>();
        animator ??= GetComponentInChildren<Animator>();
        if (agent is null || target is null || animator is null)
        {
            Log.Error($"AgentMovement on '{Name}' needs a navigation agent, a target and an animator " +
                $"(agent: {(agent is null ? "missing" : "set")}, target: {(target is null ? "missing" : "set")}, animator: {(animator is null ? "missing" : "set")}).");
            return;
        }
        agent.SetDestination(target.Position);
        animator.SetBool("isWalking", true);
    }

    protected override void OnFrame()
    {
        if (agent is null || target is null) return;
        float d = agent.RemainingDistance;
        Log.Info("Distance to target: " + d);
        // At the default range a distance of exactly 1.5 counts as arrival. A short distance read
        // while the path is pending takes neither branch, leaving agent and animator as they were.
        if (d <= attackRange && !agent.PathPending)
        {
            agent.IsStopped = true;
            animator?.SetBool("isWalking", false);
            animator?.SetTrigger("Attack");
            Log.Info("Switched to Attack animation.");
            return;
        }
        if (d > attackRange)
        {
            agent.IsStopped = false;
            animator?.SetBool("isWalking", true);
        }
    }
}
