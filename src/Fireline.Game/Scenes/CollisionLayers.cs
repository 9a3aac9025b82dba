using Fireline.Game.Player;
using Fireline.Platform.Physics;

namespace Fireline.Game.Scenes;

/// <summary>The level's layer collision matrix: which layers pass through each other in contacts and controller moves.</summary>
public static class CollisionLayers
{
    public static void Apply()
    {
        // The player's controller meets an enemy's root capsule, not the animated hit zones inside it (a head keeps its
        // zone's place in the matrix while the head-shot camera moves it to a layer of its own).
        Physics.IgnoreLayerCollision(PlayerRig.PlayerLayer, EnemyTemplates.ZoneLayer);
        Physics.IgnoreLayerCollision(PlayerRig.PlayerLayer, DamageProtocol.HeadShotNow);
        Physics.IgnoreLayerCollision(PlayerRig.PlayerLayer, DamageProtocol.HeadShotDone);
        // The player's projectiles (rockets, arrows, bottles, bombs, the kit's shots) never meet the player, nor each other.
        Physics.IgnoreLayerCollision(PlayerRig.PlayerLayer, GunProjectiles.ProjectileLayer);
        Physics.IgnoreLayerCollision(GunProjectiles.ProjectileLayer, GunProjectiles.ProjectileLayer);
        // Like the shots' rays, they pass an enemy's root capsule and strike its hit zones.
        Physics.IgnoreLayerCollision(GunProjectiles.ProjectileLayer, Layers.IgnoreRaycast);
        // The soldiers' bullets fly through one another.
        Physics.IgnoreLayerCollision(EnemyShots.BulletLayer, EnemyShots.BulletLayer);
    }
}
