using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The short-lived objects of the weapons: the shot tracer, blood and melee decals, the blood splash, the head-shot
/// bullet with its own camera, the ejected case, the thrown grenade and its explosion.
/// </summary>
public static class WeaponEffects
{
    /// <summary>How long a tracer and a decal stay.</summary>
    public const float TracerLife = 0.06f, DecalLife = 8f;

    public static Template Tracer() => new("Tracer", () =>
    {
        var tracer = new GameObject("Tracer");
        var line = tracer.AddComponent<LineRenderer>();
        line.StartWidth = 0.012f;
        line.EndWidth = 0.02f;
        line.Color = new Color(1f, 0.9f, 0.55f, 0.75f);
        return tracer;
    })
    {
        Pool = new PoolSettings(Warm: 4, Cap: 32),
        Lifetime = TracerLife,
    };

    /// <summary>A flat splash stuck to what was struck; its up axis is laid along the surface normal.</summary>
    public static Template Decal(string name, Color color, float size) => new(name, () =>
    {
        var decal = new GameObject(name);
        var mark = Primitives.Create(PrimitiveShape.Cylinder, "Mark", color, decal.Transform);
        mark.Transform.LocalScale = new Vector3(size, 0.004f, size);
        mark.Transform.LocalPosition = new Vector3(0f, 0.003f, 0f);
        mark.GetComponent<MeshRenderer>()!.CastShadows = false;
        return decal;
    })
    {
        Pool = new PoolSettings(Warm: 8, Cap: 96),
        Lifetime = DecalLife,
    };

    /// <summary>A spray of red drops along the surface normal (the resolver removes it).</summary>
    public static Template BloodSplash() => new("BloodSplash", () =>
    {
        var splash = new GameObject("BloodSplash");
        var drops = splash.AddComponent<ParticleSystem>();
        drops.Burst = 14;
        drops.PlayOnStart = true;
        drops.Lifetime = 0.5f;
        drops.Speed = 2.5f;
        drops.SpreadDegrees = 50f;
        drops.Gravity = new Vector3(0f, -6f, 0f);
        drops.StartSize = 0.06f;
        drops.EndSize = 0.025f;
        drops.StartColor = new Color(0.65f, 0.02f, 0.02f, 0.95f);
        drops.EndColor = new Color(0.35f, 0f, 0f, 0f);
        return splash;
    })
    {
        Pool = new PoolSettings(Warm: 4, Cap: 32),
    };

    /// <summary>The slow-motion bullet of a head shot: it carries the view while it flies, and a trigger that meets the head.</summary>
    public static Template HeadShotBullet() => new("ActionBullet", () =>
    {
        var bullet = new GameObject("ActionBullet") { Tag = DamageProtocol.ActionBullet };
        var body = bullet.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 0.05f;
        // The view rides on the bullet: a push off its axis must not set it spinning.
        body.AngularDrag = 10000f;
        var trigger = bullet.AddComponent<SphereCollider>();
        trigger.Radius = 0.06f;
        trigger.IsTrigger = true;
        bullet.AddComponent<DestroyBullet>();
        Part(bullet.Transform, "Slug", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.03f, 0.05f, 0.03f), new Color(0.85f, 0.65f, 0.25f), new Vector3(90f, 0f, 0f));
        var view = Empty("BulletCamera", bullet.Transform, new Vector3(0.05f, 0.06f, -0.35f));
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Near = 0.02f;
        return bullet;
    })
    {
        Pool = new PoolSettings(Warm: 1, Cap: 4),
    };

    /// <summary>A brass case thrown out of the port; drawn with the gun until it lands in the world.</summary>
    public static Template Case() => new("Shell", () =>
    {
        // The case is one primitive, so moving its object to the world layer on landing moves what is drawn.
        var root = Primitives.Create(PrimitiveShape.Cylinder, "Shell", new Color(0.8f, 0.62f, 0.25f));
        root.Layer = WeaponModels.WeaponLayer;
        root.Transform.LocalScale = new Vector3(0.008f, 0.012f, 0.008f);
        root.GetComponent<MeshRenderer>()!.CastShadows = false;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1f;
        root.AddComponent<SphereCollider>();
        var source = root.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.Volume = 0.35f;
        var cases = root.AddComponent<shell>();
        cases.myAudioSource = source;
        cases.shellsounds = [SoundBank.ImpactMetal()];
        cases.desiredmask = LayerMask.Of(Layers.Default);
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 8, Cap: 48),
    };

    /// <summary>The hand grenade: a heavy ball that bounces and goes off after its fuse.</summary>
    public static Template Grenade(Template explosion) => new("Grenade", () =>
    {
        var root = new GameObject("Grenade");
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 0.5f;
        body.Bounciness = 0.3f;
        var collider = root.AddComponent<SphereCollider>();
        collider.Radius = 0.07f;
        var fuse = root.AddComponent<grenade>();
        fuse.explosion = explosion;
        Part(root.Transform, "Shell", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.12f, 0.14f, 0.12f), new Color(0.22f, 0.3f, 0.16f));
        Part(root.Transform, "Lever", PrimitiveShape.Cube, new Vector3(0.03f, 0.07f, 0f), new Vector3(0.02f, 0.05f, 0.02f), new Color(0.5f, 0.5f, 0.45f));
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 2, Cap: 64),
    };

    /// <summary>A fireball with smoke rising from the ground, the blast itself and its sound.</summary>
    public static Template Explosion() => new("Explosion", () =>
    {
        var root = new GameObject("Explosion");
        var source = root.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        var blast = root.AddComponent<explosionForce>();
        blast.explodeSounds = [SoundBank.ExplosionLarge(), SoundBank.ExplosionSmall()];
        // Scene value: the blast stands upright whatever way the grenade lay, so its fire goes up.
        blast.myrotation = new Vector3(-90f, 0f, 0f);
        // Smoke first, so the fire is drawn over it.
        var smoke = root.AddComponent<ParticleSystem>();
        smoke.Burst = 30;
        smoke.PlayOnStart = true;
        smoke.Lifetime = 2.4f;
        smoke.Speed = 2f;
        smoke.SpreadDegrees = 60f;
        smoke.Gravity = new Vector3(0f, 0.6f, 0f);
        smoke.StartSize = 1.4f;
        smoke.EndSize = 4f;
        smoke.StartColor = new Color(0.3f, 0.28f, 0.26f, 0.45f);
        smoke.EndColor = new Color(0.55f, 0.55f, 0.55f, 0f);
        var fire = Empty("Fire", root.Transform).AddComponent<ParticleSystem>();
        fire.Burst = 45;
        fire.PlayOnStart = true;
        fire.MaxParticles = 64;
        fire.Lifetime = 0.8f;
        fire.Speed = 4.5f;
        fire.SpreadDegrees = 80f;
        fire.Gravity = new Vector3(0f, 1f, 0f);
        fire.StartSize = 1.2f;
        fire.EndSize = 3.2f;
        fire.StartColor = new Color(1f, 0.85f, 0.4f, 1f);
        fire.EndColor = new Color(0.75f, 0.2f, 0.03f, 0f);
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 2, Cap: 64),
    };
}
