using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using static Fireline.Game.Player.DamageProtocol;

namespace Fireline.Game.Player;

/// <summary>On a trigger volume: a head-shot bullet that enters it is removed; the cameras come back on the bullet camera's own time.</summary>
public sealed class IgnoreHeadShot : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other is not null && other.IsAlive && other.CompareTag(ActionBullet)) GameObject.Destroy(other.GameObject);
    }
}
