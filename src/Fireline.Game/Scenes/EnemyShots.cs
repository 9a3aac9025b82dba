using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>The enemies' projectiles: the soldier's rifle bullet and the zombie's spat shot.</summary>
public static class EnemyShots
{
    /// <summary>
    /// Hit points one soldier bullet costs the player: a burst of three costs 12 (a bullet that bounces on him costs it
    /// again), so a player under fire who cannot find the shooter still has about twenty seconds to.
    /// </summary>
    public const float SoldierBulletDamage = 4f;

    /// <summary>The layer of the soldiers' bullets, which pass through one another.</summary>
    public const string BulletLayer = "EnemyBullet";

    /// <summary>A glowing tracer on a small rigid sphere, with the shot's sound; it hurts the player it strikes.</summary>
    public static Template SoldierBullet() => new("EnemyBullet", () =>
    {
        var root = new GameObject("EnemyBullet") { Layer = BulletLayer };
        root.AddComponent<SphereCollider>().Radius = 0.05f;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.Drag = 0f;
        var tracer = Part(root.Transform, "Tracer", PrimitiveShape.Cube, new Vector3(0f, 0f, -0.2f), new Vector3(0.03f, 0.03f, 0.5f), new Color(1f, 0.85f, 0.35f));
        tracer.GetComponent<MeshRenderer>()!.Material.Emission = 1f;
        tracer.GetComponent<MeshRenderer>()!.CastShadows = false;
        var sound = root.AddComponent<AudioSource>();
        sound.Clip = SoundBank.RifleShot();
        sound.Pitch = 0.8f;
        sound.Volume = 0.45f;
        sound.SpatialBlend = 1f;
        sound.PlayOnAwake = true;
        root.AddComponent<EnemyBullet>().damage = SoldierBulletDamage;
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 8, Cap: 64),
    };

    /// <summary>A green glob with a trigger around it, flying to where the player's chest was.</summary>
    public static Template ZombieSpit() => new("ZombieSpit", () =>
    {
        var root = new GameObject("ZombieSpit");
        var glob = Part(root.Transform, "Glob", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.14f, 0.14f, 0.14f), new Color(0.45f, 0.75f, 0.2f));
        glob.GetComponent<MeshRenderer>()!.CastShadows = false;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = 0.08f;
        trigger.IsTrigger = true;
        root.AddComponent<Bullet>();
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 4, Cap: 64),
    };
}
