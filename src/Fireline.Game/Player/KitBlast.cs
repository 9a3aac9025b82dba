using System.Numerics;
using Fireline.Platform.Physics;

namespace Fireline.Game.Player;

/// <summary>The push of a breaking prop: an explosion force on every rigid body whose collider lies in reach.</summary>
internal static class KitBlast
{
    public static void Push(Vector3 centre, float radius, float power, LayerMask? layers, float lift)
    {
        if (!(radius > 0f)) return;
        foreach (var collider in Physics.OverlapSphere(centre, radius, layers))
        {
            if (!collider.IsAlive) continue;
            collider.AttachedRigidbody?.AddExplosionForce(power, centre, radius, lift);
        }
    }
}
