using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>What the kit's plain projectile guns and the bomb layer fire: a slug, an energy pulse, an arrow and a remote bomb, all pooled.</summary>
public static class LeftoverShots
{
    /// <summary>The layer of the player's own projectiles, which never meet the player.</summary>
    public const string ShotLayer = "PlayerShot";

    public static Template Slug() => Projectile("Slug", 45f, 0f, 60f, p =>
        Part(p, "Slug", PrimitiveShape.Capsule, Vector3.Zero, new(0.04f, 0.05f, 0.04f), new Color(0.55f, 0.5f, 0.45f), new(90f, 0f, 0f)));

    public static Template Pulse() => Projectile("Pulse", 30f, 0.2f, 40f, p =>
    {
        var orb = Part(p, "Orb", PrimitiveShape.Sphere, Vector3.Zero, new(0.12f, 0.12f, 0.12f), new Color(0.3f, 0.9f, 1f));
        orb.GetComponent<MeshRenderer>()!.Material.Emission = 1.5f;
        orb.GetComponent<MeshRenderer>()!.CastShadows = false;
    });

    public static Template Arrow() => Projectile("BowArrow", 50f, 0.1f, 70f, p =>
    {
        Part(p, "Shaft", PrimitiveShape.Cylinder, Vector3.Zero, new(0.01f, 0.3f, 0.01f), new Color(0.6f, 0.5f, 0.3f), new(90f, 0f, 0f));
        Part(p, "Head", PrimitiveShape.Cube, new(0f, 0f, 0.3f), new(0.02f, 0.02f, 0.05f), new Color(0.55f, 0.57f, 0.6f));
    }, gravity: true);

    /// <summary>A charge with a red lamp; it waits on the surface it was stuck to.</summary>
    public static Template RemoteBomb() => new("RemoteBomb", () =>
    {
        var root = new GameObject("RemoteBomb");
        Part(root.Transform, "Charge", PrimitiveShape.Cube, new(0f, 0.02f, 0f), new(0.16f, 0.04f, 0.12f), new Color(0.35f, 0.3f, 0.2f));
        var lamp = Part(root.Transform, "Lamp", PrimitiveShape.Sphere, new(0f, 0.05f, 0f), new(0.025f, 0.025f, 0.025f), new Color(1f, 0.15f, 0.1f));
        lamp.GetComponent<MeshRenderer>()!.Material.Emission = 1.5f;
        root.AddComponent<remotebomb>().explosion = WeaponEffects.Explosion();
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 1, Cap: 4),
    };

    private static Template Projectile(string name, float speed, float thrust, float damage, Action<Transform> looks, bool gravity = false) => new(name, () =>
    {
        var root = new GameObject(name) { Layer = ShotLayer };
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 0.1f;
        body.UseGravity = gravity;
        root.AddComponent<SphereCollider>().Radius = 0.05f;
        var shot = root.AddComponent<KitProjectile>();
        shot.speed = speed;
        shot.thrust = thrust;
        shot.damage = damage;
        looks(root.Transform);
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 2, Cap: 24),
    };
}
