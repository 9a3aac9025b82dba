/*
 * Builds the templates for what the guns launch and for what those things leave behind. Each
 * factory returns a Template holding a delegate that assembles the object, together with its pool
 * settings. Those that fly start from Projectile, which sets the layer and the body, and then add
 * a collider, a behaviour component and drawn parts. Effects are passed in as templates, so the
 * explosion, fire and glass must be made before the rocket, bottle or bomb that uses them. Only
 * the fire patch and the broken glass get a Lifetime here.
 */
using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The projectiles the player's guns fire or throw, and what they leave: the rocket with its smoke trail, the
/// burning bottle, its broken glass and the burning patch, the crossbow's arrow and the remote bomb. All pooled; all
/// on the player's projectile layer, which never meets the player.
/// </summary>
public static class GunProjectiles
{
    /// <summary>The layer of the player's projectiles.</summary>
    public const string ProjectileLayer = "PlayerProjectile";

    /// <summary>How long a bottle's fire burns, and how long broken glass lies.</summary>
    public const float FireSeconds = 5f, GlassSeconds = 4f;

    public static Template Rocket(Template explosion) => new("Rocket", () =>
    {
        var root = Projectile("Rocket", 1f, gravity: false, drag: 1.5f);
        root.AddComponent<SphereCollider>().Radius = 0.06f;
        root.AddComponent<rocket>().explosion = explosion;
        // Everything is laid out along z, the direction of flight: the cylinder is long in y, so a
        // quarter turn about x lays it down, with the warhead in front at z 0.22 and the smoke
        // behind at -0.22.
        Part(root.Transform, "Body", PrimitiveShape.Cylinder, Vector3.Zero, new(0.08f, 0.2f, 0.08f), new Color(0.3f, 0.36f, 0.2f), new(90f, 0f, 0f));
        Part(root.Transform, "Warhead", PrimitiveShape.Sphere, new(0f, 0f, 0.22f), new(0.1f, 0.1f, 0.16f), new Color(0.3f, 0.36f, 0.2f));
        var trail = Empty("Smoke", root.Transform, new(0f, 0f, -0.22f));
        // Particles leave along the emitter's own z, so the half turn sends the smoke backwards.
        // It also flips child offsets: the exhaust at local z 0.02 ends up at -0.24 on the rocket.
        trail.Transform.LocalRotation = Mathx.Euler(0f, 180f, 0f);
        var smoke = trail.AddComponent<ParticleSystem>();
        smoke.Rate = 40f;
        smoke.PlayOnStart = true;
        // At 40 particles a second living 1.2 seconds, about 48 are alive at once, so the limit of
        // 96 does not thin the trail. Check it again when raising Rate or Lifetime.
        smoke.MaxParticles = 96;
        smoke.Lifetime = 1.2f;
        smoke.Speed = 0.6f;
        smoke.SpreadDegrees = 20f;
        smoke.StartSize = 0.12f;
        smoke.EndSize = 0.6f;
        smoke.StartColor = new Color(0.85f, 0.8f, 0.75f, 0.6f);
        smoke.EndColor = new Color(0.6f, 0.6f, 0.6f, 0f);
        var flame = Part(trail.Transform, "Exhaust", PrimitiveShape.Sphere, new(0f, 0f, 0.02f), new(0.06f, 0.06f, 0.1f), new Color(1f, 0.7f, 0.25f));
        flame.GetComponent<MeshRenderer>()!.Material.Emission = 1.5f;
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 4, Cap: 64),
    };

    public static Template Bottle(Template fire, Template glass) => new("MolotovBottle", () =>
    {
        var root = Projectile("MolotovBottle", 0.6f, gravity: true);
        root.AddComponent<SphereCollider>().Radius = 0.06f;
        var bottle = root.AddComponent<molotovcocktail>();
        // The explosion field takes the burning patch here rather than a blast. The glass is a
        // separate template, so the two can last for different times (5 and 4 seconds).
        bottle.explosion = fire;
        bottle.brokenmodel = glass;
        Part(root.Transform, "Glass", PrimitiveShape.Cylinder, Vector3.Zero, new(0.07f, 0.09f, 0.07f), new Color(0.25f, 0.45f, 0.2f, 0.85f));
        var rag = Part(root.Transform, "Rag", PrimitiveShape.Sphere, new(0f, 0.12f, 0f), new(0.04f, 0.05f, 0.04f), new Color(1f, 0.6f, 0.2f));
        rag.GetComponent<MeshRenderer>()!.Material.Emission = 1.3f;
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 2, Cap: 64),
    };

    /// <summary>The burning patch a bottle leaves: a live damage zone for a few seconds.</summary>
    public static Template FirePatch() => new("MolotovFire", () =>
    {
        // Built without Projectile, since the patch needs a fixed body rather than a mass in
        // flight, so the layer has to be set here as well.
        var root = new GameObject("MolotovFire") { Layer = ProjectileLayer };
        // A still body, so the zone finds whatever stands in it, moving or not.
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var zone = root.AddComponent<SphereCollider>();
        zone.Radius = 1.3f;
        // A trigger reports what is within the 1.3 radius without pushing it out, so characters
        // can walk through the fire.
        zone.IsTrigger = true;
        var source = root.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        var burn = root.AddComponent<triggerdamage>();
        burn.setOn = true;
        burn.myAudioSource = source;
        burn.impactsound = SoundBank.FireLoop();
        var flames = Empty("Flames", root.Transform);
        Emitter(flames.Transform, "Fire", new Color(1f, 0.75f, 0.25f, 0.9f), new Color(0.8f, 0.2f, 0.03f, 0f), 20f);
        var blood = Empty("Blood", root.Transform);
        // A rate of 0 means this emitter gives off nothing by itself although it is set to play;
        // drops come only when other code makes it emit.
        Emitter(blood.Transform, "Drops", new Color(0.6f, 0.02f, 0.02f, 0.9f), new Color(0.3f, 0f, 0f, 0f), 0f);
        burn.particles = flames.Transform;
        burn.bloodparticles = blood.Transform;
        // The patch burns on its own whatever stands in it.
        var ground = Empty("GroundFire", root.Transform).AddComponent<ParticleSystem>();
        ground.Rate = 25f;
        ground.PlayOnStart = true;
        ground.Lifetime = 0.7f;
        ground.Speed = 1.4f;
        ground.SpreadDegrees = 35f;
        ground.StartSize = 0.5f;
        ground.EndSize = 0.9f;
        ground.StartColor = new Color(1f, 0.7f, 0.2f, 0.85f);
        ground.EndColor = new Color(0.7f, 0.15f, 0.02f, 0f);
        ground.Transform.LocalRotation = Mathx.Euler(-90f, 0f, 0f);
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 1, Cap: 32),
        Lifetime = FireSeconds,
    };

    public static Template BrokenBottle() => new("BrokenBottle", () =>
    {
        var root = new GameObject("BrokenBottle");
        for (int i = 0; i < 4; i++)
        {
            // The four shards sit a quarter turn apart on a circle of radius 0.12, offset by 0.4
            // radians: shard 0 lands at about (0.11, 0.05) in x and z, shard 1 at (-0.05, 0.11).
            float a = i * MathF.PI / 2f + 0.4f;
            Part(root.Transform, $"Shard{i}", PrimitiveShape.Cube, new(MathF.Cos(a) * 0.12f, 0.01f, MathF.Sin(a) * 0.12f),
                new(0.04f, 0.01f, 0.03f), new Color(0.25f, 0.45f, 0.2f, 0.85f), new(0f, i * 40f, 0f));
        }
        var source = root.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.Clip = SoundBank.BottleSmash();
        source.PlayOnAwake = true;
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 1, Cap: 32),
        Lifetime = GlassSeconds,
    };

    public static Template Arrow() => new("Arrow", () =>
    {
        // Light and strongly braked; unlike the rocket it has gravity, so its path drops with
        // distance.
        var root = Projectile("Arrow", 0.1f, gravity: true, drag: 4f);
        root.AddComponent<SphereCollider>().Radius = 0.03f;
        root.AddComponent<arrow>();
        Part(root.Transform, "Shaft", PrimitiveShape.Cylinder, Vector3.Zero, new(0.012f, 0.3f, 0.012f), new Color(0.45f, 0.28f, 0.14f), new(90f, 0f, 0f));
        Part(root.Transform, "Head", PrimitiveShape.Sphere, new(0f, 0f, 0.3f), new(0.02f, 0.02f, 0.06f), new Color(0.6f, 0.62f, 0.65f));
        Part(root.Transform, "Fletch", PrimitiveShape.Cube, new(0f, 0f, -0.26f), new(0.003f, 0.05f, 0.06f), new Color(0.8f, 0.12f, 0.1f));
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 4, Cap: 64),
    };

    /// <summary>The remote bomb: the remoter sticks it where it is set, and it goes off when told to.</summary>
    public static Template RemoteBomb(Template explosion) => new("RemoteBomb", () =>
    {
        var root = Projectile("RemoteBomb", 0.8f, gravity: true);
        // The collider has the size of the drawn case, so the bomb rests flush on a surface;
        // change both together.
        root.AddComponent<BoxCollider>().Size = new Vector3(0.16f, 0.08f, 0.12f);
        root.AddComponent<remotebomb>().explosion = explosion;
        Part(root.Transform, "Case", PrimitiveShape.Cube, Vector3.Zero, new(0.16f, 0.08f, 0.12f), new Color(0.3f, 0.3f, 0.28f));
        var light = Part(root.Transform, "Light", PrimitiveShape.Sphere, new(0f, 0.05f, 0f), new(0.03f, 0.03f, 0.03f), new Color(1f, 0.1f, 0.1f));
        light.GetComponent<MeshRenderer>()!.Material.Emission = 1.5f;
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 1, Cap: 16),
    };

    /// <summary>A projectile's body on the player's projectile layer; the drag of the driven ones (rocket, arrow) holds their thrust to a top speed.</summary>
    internal static GameObject Projectile(string name, float mass, bool gravity, float drag = 0f)
    {
        // Only the name, layer and body are set here; the caller must add the collider and the
        // component that gives the object its behaviour. The default drag of 0 leaves the bottle
        // and the bomb without braking in the air.
        var root = new GameObject(name) { Layer = ProjectileLayer };
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = gravity;
        body.Drag = drag;
        return root;
    }

    /// <summary>
    /// Hangs an upward jet under a holder, for both the flames and the blood; the turn at the end
    /// tips the emitter's z axis up. A rate of 20 with a life of 0.6 keeps about 12 particles
    /// alive.
    /// </summary>
    private static void Emitter(Transform at, string name, Color start, Color end, float rate)
    {
        var emitter = Empty(name, at).AddComponent<ParticleSystem>();
        emitter.Rate = rate;
        emitter.PlayOnStart = true;
        emitter.Lifetime = 0.6f;
        emitter.Speed = 1.2f;
        emitter.SpreadDegrees = 40f;
        emitter.StartSize = 0.3f;
        emitter.EndSize = 0.6f;
        emitter.StartColor = start;
        emitter.EndColor = end;
        emitter.Transform.LocalRotation = Mathx.Euler(-90f, 0f, 0f);
    }
}
