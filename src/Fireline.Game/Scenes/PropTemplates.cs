using System.Numerics;
using Fireline.Game.Effects;
using Fireline.Game.Player;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The weapon kit's props: a breakable crate, an explosive barrel, a flickering lamp that breaks, a sliding door,
/// and the ammunition, weapon and grenade boxes; what they leave behind comes from the object pool.
/// </summary>
public static class PropTemplates
{
    private static readonly Color Wood = new(0.58f, 0.4f, 0.2f), WoodDark = new(0.4f, 0.27f, 0.13f);
    private static readonly Color BarrelRed = new(0.6f, 0.08f, 0.08f), Soot = new(0.12f, 0.11f, 0.1f);
    private static readonly Color Steel = new(0.32f, 0.34f, 0.36f), Olive = new(0.28f, 0.34f, 0.18f);
    private static readonly Color Warm = new(1f, 0.86f, 0.55f), Hazard = new(0.95f, 0.9f, 0.2f);

    /// <summary>Height of a crate's and a barrel's body.</summary>
    public const float CrateSize = 1.1f, BarrelHeight = 1.2f;

    /// <summary>What one scene's props share: the pooled leftovers of breaking them.</summary>
    public sealed class Kit
    {
        public Template CrateDebris { get; } = CrateDebrisTemplate();
        public Template BarrelRemains { get; } = BarrelRemainsTemplate();
        public Template BarrelBlast { get; } = WeaponEffects.Explosion();
        public Template LampShards { get; } = LampShardsTemplate();

        /// <summary>Fills the leftovers' pools at the level's load, so breaking the first props in play makes nothing.</summary>
        public void Warm()
        {
            ObjectPool.Warm(CrateDebris);
            ObjectPool.Warm(BarrelRemains);
            ObjectPool.Warm(BarrelBlast);
            ObjectPool.Warm(LampShards);
        }
    }

    /// <summary>A wooden crate resting on the ground at a place; 100 points of damage break it.</summary>
    public static crate Crate(Transform parent, Kit kit, Vector3 at, float yaw)
    {
        var box = Block(parent, "BreakableCrate", at, new Vector3(CrateSize, CrateSize, CrateSize), Wood, yaw);
        box.GetComponent<MeshRenderer>()!.Material.Pattern = SurfacePattern.Noise;
        foreach (float y in new[] { -0.42f, 0.42f })
            Part(box.Transform, "Band", PrimitiveShape.Cube, new Vector3(0f, y, 0f), new Vector3(1.02f, 0.1f, 1.02f), WoodDark);
        var breakable = box.AddComponent<crate>();
        breakable.spawnobject = kit.CrateDebris;
        return breakable;
    }

    /// <summary>A red fuel barrel standing at a place; a blast reaching it sets it off in turn.</summary>
    public static explosive Barrel(Transform parent, Kit kit, Vector3 at)
    {
        var barrel = Empty("ExplosiveBarrel", parent, at + new Vector3(0f, BarrelHeight / 2f, 0f));
        Part(barrel.Transform, "Drum", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.8f, BarrelHeight, 0.8f), BarrelRed);
        foreach (float y in new[] { -0.35f, 0.35f })
            Part(barrel.Transform, "Hoop", PrimitiveShape.Cylinder, new Vector3(0f, y, 0f), new Vector3(0.84f, 0.05f, 0.84f), Soot);
        Part(barrel.Transform, "Label", PrimitiveShape.Cube, new Vector3(0f, 0f, 0.4f), new Vector3(0.3f, 0.3f, 0.02f), Hazard, new Vector3(0f, 0f, 45f));
        var body = barrel.AddComponent<CapsuleCollider>();
        body.Radius = 0.4f;
        body.Height = BarrelHeight;
        var charge = barrel.AddComponent<explosive>();
        charge.spawnobject = kit.BarrelRemains;
        charge.explosion = kit.BarrelBlast;
        return charge;
    }

    /// <summary>A street lamp: its head's light flickers, and 50 points of damage to the head break it; the post stays.</summary>
    public static breakablelight Lamp(Transform parent, Kit kit, Vector3 at, float yaw)
    {
        var post = Empty("LampPost", parent, at, yaw);
        var t = post.Transform;
        Part(t, "Post", PrimitiveShape.Cylinder, new Vector3(0f, 1.5f, 0f), new Vector3(0.12f, 3f, 0.12f), Steel);
        Part(t, "Arm", PrimitiveShape.Cube, new Vector3(0f, 3f, 0.3f), new Vector3(0.08f, 0.08f, 0.7f), Steel);
        var pole = post.AddComponent<CapsuleCollider>();
        pole.Radius = 0.08f;
        pole.Height = 3f;
        pole.Center = new Vector3(0f, 1.5f, 0f);

        var head = Empty("LampHead", t, new Vector3(0f, 2.9f, 0.62f));
        var h = head.Transform;
        Part(h, "Shade", PrimitiveShape.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(0.36f, 0.1f, 0.36f), Soot);
        var bulb = Part(h, "Bulb", PrimitiveShape.Sphere, new Vector3(0f, -0.05f, 0f), new Vector3(0.2f, 0.16f, 0.2f), Warm);
        head.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.35f, 0.5f);
        var light = Empty("LampLight", h, new Vector3(0f, -0.1f, 0f)).AddComponent<Light>();
        light.Directional = false;
        light.Color = Warm;
        var flicker = head.AddComponent<Lightflicker>();
        flicker.mylight = light;
        var glow = head.AddComponent<LampGlow>();
        glow.source = light;
        glow.bulb = bulb.GetComponent<MeshRenderer>();
        var breakable = head.AddComponent<breakablelight>();
        breakable.brokenobject = kit.LampShards;
        return breakable;
    }

    /// <summary>A frame with a steel door that slides aside on "Action" while the player stands before or behind it.</summary>
    public static door1 Door(Transform parent, Vector3 at, float yaw)
    {
        const float width = 1.6f, height = 2.4f;
        var frame = Empty("SlidingDoor", parent, at, yaw);
        var t = frame.Transform;
        Block(t, "DoorPost", new Vector3(-width / 2f - 0.15f, 0f, 0f), new Vector3(0.3f, height + 0.3f, 0.4f), WoodDark);
        Block(t, "DoorPost", new Vector3(width / 2f + 0.15f, 0f, 0f), new Vector3(0.3f, height + 0.3f, 0.4f), WoodDark);
        Block(t, "DoorLintel", new Vector3(0f, height, 0f), new Vector3(width + 0.6f, 0.3f, 0.4f), WoodDark);
        // The slab slides into a pocket beside the frame.
        Block(t, "DoorPocket", new Vector3(width + 0.15f, 0f, -0.3f), new Vector3(width + 0.3f, height + 0.3f, 0.2f), WoodDark);
        var panel = Block(t, "DoorPanel", new Vector3(0f, 0f, 0f), new Vector3(width, height, 0.12f), Steel);
        Part(panel.Transform, "Handle", PrimitiveShape.Cube, new Vector3(-0.35f, 0f, 0.8f), new Vector3(0.06f, 0.05f, 1.5f), Soot);

        var zone = frame.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Center = new Vector3(0f, 1f, 0f);
        zone.Size = new Vector3(width + 1.2f, 2f, 4f);
        var slide = frame.AddComponent<AudioSource>();
        slide.SpatialBlend = 1f;
        var knock = frame.AddComponent<AudioSource>();
        knock.SpatialBlend = 1f;
        var door = frame.AddComponent<door1>();
        door.door = panel.Transform;
        door.myAudioSource = slide;
        door.myAudioSource2 = knock;
        door.moveSound = SoundBank.ClimbLoop();
        door.actionsound = SoundBank.WeaponReady();
        door.moveposition = new Vector3(width + 0.05f, 0f, -0.3f);
        var sounds = frame.AddComponent<playrandomsound>();
        sounds.Sounds = [SoundBank.ImpactMetal(), SoundBank.ImpactConcrete()];
        return door;
    }

    /// <summary>A green box of rounds for one gun.</summary>
    public static TriggerClip AmmoBox(Transform parent, Vector3 at, int weaponNumber, int rounds)
    {
        var box = PickupBox(parent, "AmmoBox", at, Olive, Hazard);
        var pickup = box.AddComponent<TriggerClip>();
        pickup.weaponNumber = weaponNumber;
        pickup.ammo = rounds;
        return pickup;
    }

    /// <summary>A long case holding one gun of the level's list.</summary>
    public static TriggerWeapon WeaponBox(Transform parent, Vector3 at, int weaponNumber)
    {
        var box = PickupBox(parent, "WeaponBox", at, new Color(0.2f, 0.22f, 0.25f), new Color(0.3f, 0.65f, 0.95f), length: 1.1f);
        var pickup = box.AddComponent<TriggerWeapon>();
        pickup.weaponNumber = weaponNumber;
        return pickup;
    }

    /// <summary>A small crate with a grenade on its lid.</summary>
    public static grenadepickup GrenadeBox(Transform parent, Vector3 at)
    {
        var box = PickupBox(parent, "GrenadeBox", at, Olive, new Color(0.92f, 0.92f, 0.9f));
        Part(box.Transform, "Grenade", PrimitiveShape.Sphere, new Vector3(0f, 0.36f, 0f), new Vector3(0.14f, 0.17f, 0.14f), new Color(0.22f, 0.3f, 0.16f));
        return box.AddComponent<grenadepickup>();
    }

    /// <summary>A box on the ground with a band of colour and a trigger reaching round it; walked through, not over.</summary>
    private static GameObject PickupBox(Transform parent, string name, Vector3 at, Color body, Color band, float length = 0.6f)
    {
        var root = Empty(name, parent, at);
        Part(root.Transform, "Case", PrimitiveShape.Cube, new Vector3(0f, 0.15f, 0f), new Vector3(length, 0.3f, 0.4f), body);
        var stripe = Part(root.Transform, "Band", PrimitiveShape.Cube, new Vector3(0f, 0.2f, 0f), new Vector3(length + 0.02f, 0.06f, 0.42f), band);
        stripe.GetComponent<MeshRenderer>()!.Material.Emission = 0.4f;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 0.8f, 0f);
        trigger.Size = new Vector3(1.4f, 1.6f, 1.4f);
        return root;
    }

    // ---- what breaking leaves ----

    /// <summary>Planks thrown apart in a puff of dust; they knock as they land and are gone when the dust has.</summary>
    private static Template CrateDebrisTemplate() => new("CrateDebris", () =>
    {
        var root = new GameObject("CrateDebris");
        var dust = root.AddComponent<ParticleSystem>();
        dust.Burst = 12;
        dust.PlayOnStart = true;
        dust.Duration = 5f;
        dust.Lifetime = 1f;
        dust.Speed = 1.5f;
        dust.SpreadDegrees = 80f;
        dust.StartSize = 0.3f;
        dust.EndSize = 0.9f;
        dust.StartColor = new Color(0.6f, 0.5f, 0.35f, 0.6f);
        dust.EndColor = new Color(0.6f, 0.5f, 0.35f, 0f);
        root.AddComponent<AutoDestroyPS>();
        var clips = new AudioClip?[] { SoundBank.ImpactConcrete(), SoundBank.ImpactMetal() };
        for (int i = 0; i < 4; i++)
        {
            float side = i % 2 == 0 ? -0.3f : 0.3f;
            var plank = Part(root.Transform, "Plank", PrimitiveShape.Cube, new Vector3(side, 0.2f + i * 0.22f, 0f), new Vector3(0.9f, 0.08f, 0.22f), i % 2 == 0 ? Wood : WoodDark, new Vector3(0f, i * 40f, 0f));
            plank.AddComponent<BoxCollider>();
            plank.AddComponent<Rigidbody>().Mass = 1f;
            var source = plank.AddComponent<AudioSource>();
            source.SpatialBlend = 1f;
            var knock = plank.AddComponent<ImpactAudio>();
            knock.myaudio = source;
            knock.impactSounds = (AudioClip?[])clips.Clone();
        }
        return root;
    })
    {
        Pool = new PoolSettings(Warm: PropPlacements.CratesAMap, Cap: 12),
    };

    /// <summary>A scorch mark on the ground and the burst, blackened drum thrown off it; both go after a while.</summary>
    private static Template BarrelRemainsTemplate() => new("BarrelRemains", () =>
    {
        var root = new GameObject("BarrelRemains");
        var scorch = Part(root.Transform, "Scorch", PrimitiveShape.Cylinder, new Vector3(0f, -BarrelHeight / 2f + 0.01f, 0f), new Vector3(2.4f, 0.005f, 2.4f), Soot);
        scorch.GetComponent<MeshRenderer>()!.CastShadows = false;
        root.AddComponent<DecalDestroyer>().lifeTime = 12f;
        var drum = Empty("Wreck", root.Transform);
        Part(drum.Transform, "Shell", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.85f, 0.7f, 0.85f), Soot);
        Part(drum.Transform, "Rim", PrimitiveShape.Cylinder, new Vector3(0f, 0.33f, 0f), new Vector3(0.9f, 0.06f, 0.9f), new Color(0.3f, 0.1f, 0.06f));
        var body = drum.AddComponent<CapsuleCollider>();
        body.Radius = 0.42f;
        body.Height = 0.85f;
        drum.AddComponent<Rigidbody>().Mass = 4f;
        var source = drum.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        var knock = drum.AddComponent<footsounds>();
        knock.myaudio = source;
        knock.Sounds = [SoundBank.ImpactMetal(), SoundBank.ImpactConcrete()];
        return root;
    })
    {
        Pool = new PoolSettings(Warm: PropPlacements.BarrelsAMap, Cap: 12),
    };

    /// <summary>A shower of glass from the broken bulb with its tinkle; gone once it has fallen.</summary>
    private static Template LampShardsTemplate() => new("LampShards", () =>
    {
        var root = new GameObject("LampShards");
        var glass = root.AddComponent<ParticleSystem>();
        glass.Burst = 16;
        glass.PlayOnStart = true;
        glass.Lifetime = 0.9f;
        glass.Speed = 1.5f;
        glass.SpreadDegrees = 90f;
        glass.Gravity = new Vector3(0f, -9f, 0f);
        glass.StartSize = 0.05f;
        glass.EndSize = 0.03f;
        glass.StartColor = new Color(0.9f, 0.95f, 1f, 0.9f);
        glass.EndColor = new Color(0.8f, 0.85f, 0.9f, 0f);
        var tinkle = root.AddComponent<AudioSource>();
        tinkle.Clip = SoundBank.ImpactMetal();
        tinkle.PlayOnAwake = true;
        tinkle.SpatialBlend = 1f;
        root.AddComponent<waitAndDestroy>().waitTime = 3f;
        return root;
    })
    {
        Pool = new PoolSettings(Warm: PropPlacements.LampsAMap, Cap: 8),
    };
}
