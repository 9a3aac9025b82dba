/*
 * Measures the straight-line distance to each usable target every frame and publishes the closest
 * in nearestObject, which NavmeshPathDraw reads through the static instance as its next
 * destination.
 */
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;

namespace Fireline.Game.Level;

/// <summary>Keeps the nearest active objective point as the objective line's target, every frame.</summary>
public sealed class NearestObjectFinder : Behaviour
{
    static NearestObjectFinder() => StaticReset.Register(() => instance = null);

    public static NearestObjectFinder? instance;

    public Transform?[] targetObjects = [];
    public Transform? nearestObject;

    protected override void OnCreate() => instance = this;

    protected override void OnFrame()
    {
        var here = Transform.Position;
        Transform? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var target in targetObjects)
        {
            if (target is null || !target.IsAlive || !target.GameObject.ActiveInHierarchy) continue;
            float d = System.Numerics.Vector3.Distance(here, target.Position);
            // The strict comparison keeps the earlier target on a tie: distances 7, 4, 4 select
            // the second.
            if (d < bestDistance)
            {
                bestDistance = d;
                best = target;
            }
        }
        // Null when no target is alive and active, so a finished point is not kept.
        nearestObject = best;
    }
}
