/*
 * Each frame takes NearestObjectFinder's nearestObject as the target and slerps this object's
 * world rotation toward it; when the finder offers none, the last target stays in use.
 */
using System.Numerics;
using Fireline.Platform.Core;

namespace Fireline.Game.Level;

/// <summary>A pointer that turns smoothly toward the objective finder's target, ignoring the locked axes.</summary>
public sealed class AdvancedLookAtScript : Behaviour
{
    public Transform? target;
    public float rotationSpeed = 5f;
    /// <summary>
    /// A lock zeroes that world component of the direction, not a rotation angle.
    /// </summary>
    public bool lockX, lockY, lockZ;

    protected override void OnFrame()
    {
        var nearest = NearestObjectFinder.instance?.nearestObject;
        if (nearest is not null) target = nearest;
        if (target is null || !target.IsAlive) return;
        var direction = target.Position - Transform.Position;
        if (lockX) direction.X = 0f;
        if (lockY) direction.Y = 0f;
        if (lockZ) direction.Z = 0f;
        // Normalizing a zero vector gives NaN, so a zero direction, as with all axes locked, turns
        // toward identity.
        var wanted = direction.LengthSquared() > 1e-12f ? Mathx.LookRotation(Vector3.Normalize(direction)) : Quaternion.Identity;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, Math.Clamp(rotationSpeed * Time.Delta, 0f, 1f));
    }
}
