/*
 * Builds the objects of a helicopter fight in code, as templates whose builder delegates assemble
 * a GameObject from primitives, physics bodies, effects and kit components. A template that needs
 * another takes it when it is made: a bullet holds its impact, a missile its blast, and the
 * helicopter its bullet, blast and debris. The helicopter comes with an empty rack, so Arm has to
 * be called on a built one to hang missiles on it. Child names, tags and the impact pool's name
 * are plain strings, so a change to one has to be matched wherever it is looked up.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>The helicopter combat kit's objects: the gunship, its bullets and missiles, their impacts, the blast and the wreck's debris.</summary>
public static class KitTemplates
{
    /// <summary>Name of the scene object whose effect pool keeps the kit bullets' impacts.</summary>
    public const string ImpactPoolName = "KitImpactPool";

    private static readonly Color Hull = new(0.33f, 0.38f, 0.42f);
    /// <summary>
    /// Shared by the skids, rotors and gun barrels and by the wreck's pieces, so a change here
    /// alters the living helicopter and its debris together.
    /// </summary>
    private static readonly Color Dark = new(0.16f, 0.17f, 0.18f);
    private static readonly Color Glass = new(0.45f, 0.62f, 0.72f);

    /// <summary>A glowing tracer on a trigger sphere with a kinematic body, flying straight ahead at 300 units/s.</summary>
    public static Template Bullet()
    {
        // Made once, outside the builder, and captured by it, so the bullets built from this
        // template share one impact template. Calling Impact inside the builder would make a new
        // template, with its own pool settings, for each bullet built.
        var impact = Impact();
        return new("KitBullet", () =>
        {
            var root = new GameObject("KitBullet");
            var body = root.AddComponent<Rigidbody>();
            // A kinematic body is not pushed by forces or collisions, which leaves the flight to
            // the mover. The trigger below reports contacts without shoving what it touches.
            body.IsKinematic = true;
            body.UseGravity = false;
            var trigger = root.AddComponent<SphereCollider>();
            trigger.Radius = 0.15f;
            trigger.IsTrigger = true;
            // With a unit cube, the 0.9 long tracer centred at z −0.4 spans −0.85 to 0.05, so the
            // streak trails behind the collision sphere instead of reaching ahead of it.
            var tracer = Part(root.Transform, "Tracer", PrimitiveShape.Cube, new Vector3(0f, 0f, -0.4f), new Vector3(0.05f, 0.05f, 0.9f), new Color(1f, 0.8f, 0.3f));
            tracer.GetComponent<MeshRenderer>()!.Material.Emission = 1f;
            tracer.GetComponent<MeshRenderer>()!.CastShadows = false;
            var mover = root.AddComponent<KXBulletMover>();
            mover.ImpactEffect = impact;
            // Takes the constant because this name has to match the scene object that keeps the
            // impacts; renaming one side alone would part them.
            mover._name = ImpactPoolName;
            mover.travelspeed = 300f;
            root.AddComponent<KXExplosionForce>().HitImpact = 1f;
            root.AddComponent<KXDestroyBullet>();
            return root;
        })
        {
            Pool = new PoolSettings(Warm: 24, Cap: 64),
        };
    }

    /// <summary>A small burst of sparks and dust where a bullet struck.</summary>
    public static Template Impact() => new("KitImpact", () =>
    {
        var root = new GameObject("KitImpact");
        var sparks = root.AddComponent<ParticleSystem>();
        sparks.Burst = 8;
        sparks.Lifetime = 0.35f;
        sparks.Speed = 4f;
        sparks.SpreadDegrees = 70f;
        sparks.Gravity = new Vector3(0f, -9f, 0f);
        sparks.StartSize = 0.12f;
        sparks.EndSize = 0.04f;
        sparks.StartColor = new Color(1f, 0.85f, 0.45f);
        // The end colour has zero alpha, so the particles fade out over their 0.35 seconds instead
        // of vanishing at full strength.
        sparks.EndColor = new Color(0.4f, 0.35f, 0.3f, 0f);
        sparks.PlayOnStart = true;
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 4, Cap: 16),
    };

    /// <summary>
    /// A missile on a kinematic body with a trigger, flying along its up axis (laid along the rack's forward), with a
    /// smoke trail, and a blast where it ends. Its end waits, disabled, until it is launched.
    /// </summary>
    public static Template Missile()
    {
        // Each call of Blast makes a separate template, so missiles built here and helicopters
        // from Helicopter() do not share one blast template.
        var blast = Blast();
        return new("KitMissile", () =>
        {
            var root = new GameObject("KitMissile");
            var body = root.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            var trigger = root.AddComponent<CapsuleCollider>();
            trigger.Radius = 0.15f;
            trigger.Height = 1.2f;
            // Direction 1 lays the capsule along y, the axis the casing and warhead are built on.
            // Radius and height have to follow the casing if its scale changes.
            trigger.Direction = 1;
            trigger.IsTrigger = true;
            Part(root.Transform, "Casing", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.2f, 0.6f, 0.2f), new Color(0.75f, 0.75f, 0.72f));
            Part(root.Transform, "Warhead", PrimitiveShape.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(0.2f, 0.3f, 0.2f), new Color(0.7f, 0.2f, 0.15f));
            var trail = Empty("Trail", root.Transform, new Vector3(0f, -0.65f, 0f));
            // A pitch of 90 degrees turns up into forward, and so turns the trail's own forward to
            // the missile's down, towards the tail and away from the flight.
            trail.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
            var smoke = trail.AddComponent<ParticleSystem>();
            smoke.Lifetime = 0.8f;
            smoke.Speed = 1f;
            smoke.SpreadDegrees = 20f;
            smoke.StartSize = 0.25f;
            smoke.EndSize = 0.8f;
            smoke.StartColor = new Color(0.85f, 0.85f, 0.85f, 0.8f);
            smoke.EndColor = new Color(0.6f, 0.6f, 0.6f, 0f);
            smoke.MaxParticles = 64;
            var mover = root.AddComponent<KXMissileMover>();
            mover.BlastEffect = blast;
            var explosion = root.AddComponent<KXExplosionForce>();
            explosion.HitImpact = 25f;
            // The same component is left enabled on a bullet. A missile first hangs on a rack,
            // where a contact could otherwise end it before launch.
            root.AddComponent<KXDestroyBullet>().Enabled = false;
            return root;
        })
        {
            Pool = new PoolSettings(Warm: 6, Cap: 24),
        };
    }

    /// <summary>A fireball with its sound and a trigger tagged "ExplodeEffect", so explosive parts near it push what is around.</summary>
    public static Template Blast() => new("KitBlast", () =>
    {
        var root = new GameObject("KitBlast") { Tag = "ExplodeEffect" };
        var trigger = root.AddComponent<SphereCollider>();
        // The trigger reaches further than the visible ball: a radius of 3 against 1.25 for a unit
        // sphere scaled by 2.5, so parts just outside the fire still sense the blast.
        trigger.Radius = 3f;
        trigger.IsTrigger = true;
        var ball = Part(root.Transform, "Fireball", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(2.5f), new Color(1f, 0.55f, 0.15f));
        ball.GetComponent<MeshRenderer>()!.Material.Emission = 1f;
        ball.GetComponent<MeshRenderer>()!.CastShadows = false;
        var fire = root.AddComponent<ParticleSystem>();
        fire.Burst = 24;
        fire.Lifetime = 0.9f;
        fire.Speed = 6f;
        fire.SpreadDegrees = 180f;
        fire.StartSize = 0.8f;
        fire.EndSize = 1.6f;
        fire.StartColor = new Color(1f, 0.7f, 0.25f);
        fire.EndColor = new Color(0.25f, 0.22f, 0.2f, 0f);
        fire.PlayOnStart = true;
        var sound = root.AddComponent<AudioSource>();
        sound.Clip = SoundBank.ExplosionSmall();
        sound.SpatialBlend = 1f;
        sound.PlayOnAwake = true;
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 2, Cap: 12),
    };

    /// <summary>The broken hull: a few charred pieces tagged "ExplodedObject" that spin until they land.</summary>
    public static Template Debris() => new("KitDebris", () =>
    {
        var root = new GameObject("KitDebris") { Tag = "ExplodedObject" };
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 20f;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 1.2f, 4f);
        var spin = root.AddComponent<KXDestroyObject>();
        // Part creates each piece under the root while the list is filled, so this one expression
        // both builds the wreck and hands over the transforms to spin. With unit cubes the cabin
        // ends at z −1.5, just where the 3 long boom centred at −3 begins.
        spin.junks =
        [
            Part(root.Transform, "Cabin", PrimitiveShape.Cube, Vector3.Zero, new Vector3(2f, 1.2f, 3f), Dark).Transform,
            Part(root.Transform, "Boom", PrimitiveShape.Cube, new Vector3(0f, 0.2f, -3f), new Vector3(0.4f, 0.4f, 3f), Dark).Transform,
        ];
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 1, Cap: 4),
    };

    /// <summary>
    /// A kit helicopter on a rigid body: hull, cockpit, tail, rotors, two muzzles with flashes, an empty missile rack, its
    /// engine sound and breakable hull, flown by its controller (scene values set by the scene that places it).
    /// </summary>
    public static Template Helicopter()
    {
        // These three are made when Helicopter() is called and not when a helicopter is built, so
        // helicopters built from one returned template draw on the same bullet, blast and debris
        // templates.
        var bullet = Bullet();
        var blast = Blast();
        var debris = Debris();
        return new("KitHelicopter", () =>
        {
            var root = new GameObject("KitHelicopter");
            var body = root.AddComponent<Rigidbody>();
            body.Mass = 20f;
            body.AngularDrag = 5f;
            var hull = root.AddComponent<BoxCollider>();
            hull.Size = new Vector3(2.4f, 2f, 7f);
            var t = root.Transform;
            Part(t, "Fuselage", PrimitiveShape.Cube, Vector3.Zero, new Vector3(2.2f, 1.8f, 4.2f), Hull);
            Part(t, "Cockpit", PrimitiveShape.Sphere, new Vector3(0f, 0.1f, 2.3f), new Vector3(1.9f, 1.5f, 1.8f), Glass);
            Part(t, "TailBoom", PrimitiveShape.Cube, new Vector3(0f, 0.35f, -4.2f), new Vector3(0.45f, 0.45f, 4.6f), Hull);
            Part(t, "Fin", PrimitiveShape.Cube, new Vector3(0f, 1.1f, -6.3f), new Vector3(0.15f, 1.4f, 0.8f), Hull);
            Part(t, "SkidLeft", PrimitiveShape.Cube, new Vector3(-1.1f, -1.2f, 0.2f), new Vector3(0.12f, 0.12f, 3.6f), Dark);
            Part(t, "SkidRight", PrimitiveShape.Cube, new Vector3(1.1f, -1.2f, 0.2f), new Vector3(0.12f, 0.12f, 3.6f), Dark);
            Part(t, "Mast", PrimitiveShape.Cylinder, new Vector3(0f, 1.1f, 0f), new Vector3(0.2f, 0.3f, 0.2f), Dark);
            // Both blades are centred on this empty pivot, so turning the one transform turns the
            // crossed pair about the mast.
            var rotor = Empty("Rotor", t, new Vector3(0f, 1.45f, 0f));
            Part(rotor.Transform, "BladeA", PrimitiveShape.Cube, Vector3.Zero, new Vector3(11f, 0.06f, 0.35f), Dark);
            Part(rotor.Transform, "BladeB", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.35f, 0.06f, 11f), Dark);
            var tailRotor = Empty("TailRotor", t, new Vector3(0.3f, 1.1f, -6.4f));
            Part(tailRotor.Transform, "Blade", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.05f, 1.8f, 0.2f), Dark);
            // Arm finds the rack by this name. It lies on the centre line, so missiles hung at
            // equal offsets to −x and x balance on both sides.
            Empty("Missiles", t, new Vector3(0f, -0.9f, 0.4f));

            var controller = root.AddComponent<KX_AI_Heli_Controller>();
            var main = rotor.AddComponent<KX_Rotor>();
            main.AI_Heli_controller = controller;
            var tail = tailRotor.AddComponent<KX_Rotor>();
            tail.AI_Heli_controller = controller;
            // The tail blade is long in y and thin in x, so it has to turn about x to sweep a flat
            // disc beside the fin. The main rotor keeps the component's default axis.
            tail.Axis = new Vector3(1f, 0f, 0f);

            var gun = root.AddComponent<KXGunAI>();
            gun.AI_heli = controller;
            gun.Bullet = bullet;
            gun.DelayTime = 0.5f;
            var muzzles = new Transform[2];
            var flashes = new ParticleSystem[2];
            for (int i = 0; i < 2; i++)
            {
                // Index 0 is the left gun at x −1 and index 1 the right one at x 1. Both arrays
                // are filled in step, so a flash belongs to the muzzle at the same index.
                float x = i == 0 ? -1f : 1f;
                var muzzle = Empty(i == 0 ? "MuzzleLeft" : "MuzzleRight", t, new Vector3(x, -0.4f, 4.2f));
                // A cylinder stands along y, so 90 degrees about x lays the barrel along the
                // muzzle's z. The offset of −0.5 keeps it behind the spawn point.
                Part(muzzle.Transform, "Barrel", PrimitiveShape.Cylinder, new Vector3(0f, 0f, -0.5f), new Vector3(0.12f, 0.5f, 0.12f), Dark, new Vector3(90f, 0f, 0f));
                var flashObject = Empty("Flash", muzzle.Transform, Vector3.Zero);
                var flash = flashObject.AddComponent<ParticleSystem>();
                flash.Rate = 40f;
                flash.Lifetime = 0.06f;
                flash.Speed = 3f;
                flash.SpreadDegrees = 25f;
                flash.StartSize = 0.35f;
                flash.EndSize = 0.1f;
                flash.StartColor = new Color(1f, 0.9f, 0.5f);
                muzzles[i] = muzzle.Transform;
                flashes[i] = flash;
            }
            gun.spawnpoints = muzzles;
            gun._GunParticles = flashes;
            root.AddComponent<KXMissileLaucherAI>().heliAI = controller;

            var sound = root.AddComponent<AudioSource>();
            sound.Clip = SoundBank.HelicopterLoop();
            sound.Loop = true;
            sound.SpatialBlend = 1f;
            var audio = root.AddComponent<KX_Heli_Audio_System>();
            audio.MidPitch = audio.HighPitch = SoundBank.HelicopterLoop();
            audio.StartPitchValue = 1f;
            audio.Heli_Sound_Source = sound;

            var breakable = root.AddComponent<KXBodyExplosion>();
            breakable.rigibody = body;
            breakable.BlastEffect = blast;
            breakable.ExplodedObject = [debris];
            return root;
        });
    }

    /// <summary>Hangs missiles from the object pool on a helicopter's rack, alternately left and right, each locking on a target when given one.</summary>
    public static void Arm(GameObject helicopter, Template missiles, int count, Transform? target)
    {
        // The search relies on the child name given in Helicopter(). An object without such a
        // child is left unarmed with a warning, and nothing is thrown.
        var rack = helicopter.Transform.Find("Missiles");
        if (rack is null)
        {
            Log.Warning($"Helicopter '{helicopter.Name}' has no missile rack; it carries no missiles.");
            return;
        }
        for (int i = 0; i < count; i++)
        {
            // Even indexes hang left and odd ones right, each pair 0.4 further out than the last:
            // i = 0 and 1 give −2.1 and 2.1, 2 and 3 give −2.5 and 2.5, 4 and 5 give −2.9 and 2.9.
            // Integer division forms the pairs, and the remainder by 3 brings i = 6 back to −2.1.
            float x = (i % 2 == 0 ? -1f : 1f) * (2.1f + 0.4f * (i / 2 % 3));
            var missile = GameObject.Instantiate(missiles, rack);
            // Position and rotation are written on each pass because an instance from the pool may
            // still carry the pose of an earlier use.
            missile.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            missile.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
            // The template has to carry a KXMissileMover on its root, as the one from Missile()
            // does; without it the next line throws.
            var mover = missile.GetComponent<KXMissileMover>()!;
            // Type, flag and transform all follow from one null test, so they cannot disagree: no
            // target gives None, false and null. Writing them in both cases also clears a lock
            // left on a reused missile.
            mover._MissileType = target is null ? KXMissileMover.MissileType.None : KXMissileMover.MissileType.LockTarget;
            mover.LockedTarget = target is not null;
            mover.LockedTragetTransform = target;
        }
    }
}
