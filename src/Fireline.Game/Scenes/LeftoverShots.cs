/*
 * Builds two pooled projectile templates from one shared recipe. Each public method hands its
 * name, speed, thrust, damage and a drawing callback to the private builder, whose factory makes
 * the root, adds the collider and the shot component, and then lets the callback hang the visible
 * parts on it.
 */
using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>What the kit's plain projectile guns fire: a slug and an energy pulse, pooled, on the player's projectile layer.</summary>
public static class LeftoverShots
{
    /// <summary>
    /// The 90 degree turn about X lays the capsule's Y axis along Z.
    /// </summary>
    public static Template Slug() => Projectile("Slug", 45f, 0f, 60f, p =>
        Part(p, "Slug", PrimitiveShape.Capsule, Vector3.Zero, new(0.04f, 0.05f, 0.04f), new Color(0.55f, 0.5f, 0.45f), new(90f, 0f, 0f)));

    public static Template Pulse() => Projectile("Pulse", 30f, 0.2f, 40f, p =>
    {
        var orb = Part(p, "Orb", PrimitiveShape.Sphere, Vector3.Zero, new(0.12f, 0.12f, 0.12f), new Color(0.3f, 0.9f, 1f));
        orb.GetComponent<MeshRenderer>()!.Material.Emission = 1.5f;
        orb.GetComponent<MeshRenderer>()!.CastShadows = false;
    });

    private static Template Projectile(string name, float speed, float thrust, float damage, Action<Transform> looks) => new(name, () =>
    {
        var root = GunProjectiles.Projectile(name, 0.1f, gravity: false);
        root.AddComponent<SphereCollider>().Radius = 0.05f;
        var shot = root.AddComponent<KitProjectile>();
        shot.speed = speed;
        shot.thrust = thrust;
        shot.damage = damage;
        looks(root.Transform);
        return root;
    })
    {
        // The expression-bodied callers make a new Template on each call, so code that wants to
        // share one must keep the one it received.
        Pool = new PoolSettings(Warm: 2, Cap: 24),
    };
}
