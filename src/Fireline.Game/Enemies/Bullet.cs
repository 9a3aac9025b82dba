using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;

namespace Fireline.Game.Enemies;

/// <summary>
/// The zombie's spat shot: flies straight to a fixed point (where the player's chest was) and is gone just before it;
/// the player it touches on the way loses 1 hit point and the shot is gone.
/// </summary>
public sealed class Bullet : Behaviour
{
    /// <summary>Closer than this to its target the shot is gone.</summary>
    internal const float ArriveDistance = 0.1f;

    public float speed = 20f;
    public float lifeTime = 5f;
    public Vector3 targetPosition;

    public void Initialize(Vector3 target)
    {
        targetPosition = target;
        GameObject.Destroy(GameObject, lifeTime);
    }

    protected override void OnFrame()
    {
        Transform.Position = Mathx.MoveTowards(Transform.Position, targetPosition, speed * Time.Delta);
        if (Vector3.Distance(Transform.Position, targetPosition) < ArriveDistance) GameObject.Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other is null || !other.IsAlive || !other.CompareTag("Player")) return;
        // The tagged collider may sit on a child of the player object.
        var player = other.GetComponentInParent<playercontroller>(includeInactive: true);
        if (player is not null) player.Damage(1f);
        else Log.Warning($"Bullet '{Name}' touched '{other.Name}', tagged \"Player\" but with no player controller on it or above it; no damage.");
        GameObject.Destroy(GameObject);
    }
}
