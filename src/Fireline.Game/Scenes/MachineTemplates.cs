/*
 * Assembles the machines of the scripted fights from primitive parts and wires their components
 * together. The tank and the helicopter are built at once as inactive scene objects, while the
 * shell, the dish wreck and the mast are templates whose factories build them later. TankModel,
 * Wreck and Flames supply shared pieces, and the machine builders pass the resulting objects to
 * the health components. Turret, gun and flight also start disabled, so a fight has to activate
 * the root and enable those components separately.
 */
using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>The machines of the scripted fights and what they leave: the tank, the mast with its dishes, the helicopter, shells and wrecks.</summary>
public static class MachineTemplates
{
    /// <summary>Hit points a tank shell costs the player it strikes.</summary>
    public const float ShellDamage = 10f;

    /// <summary>
    /// DishHealth goes both to the dish and to its bar, so the two stay equal when it is changed
    /// here.
    /// </summary>
    public const float TankHealth = 30f, DishHealth = 8f, HeliHealth = 40f, HeliOrbitSpeed = 30f;

    private static readonly Color Olive = new(0.33f, 0.38f, 0.22f), DarkOlive = new(0.24f, 0.28f, 0.16f);
    private static readonly Color Burnt = new(0.12f, 0.11f, 0.1f), Steel = new(0.55f, 0.57f, 0.6f);
    private static readonly Color HeliGreen = new(0.2f, 0.26f, 0.2f), Glass = new(0.35f, 0.55f, 0.7f);

    /// <summary>A heavy glowing shell on a rigid body; it hurts the player it strikes.</summary>
    public static Template TankShell() => new("TankShell", () =>
    {
        var root = new GameObject("TankShell") { Layer = EnemyShots.BulletLayer };
        root.AddComponent<SphereCollider>().Radius = 0.15f;
        var body = root.AddComponent<Rigidbody>();
        // With neither gravity nor drag the shell keeps the velocity it is fired with and flies in
        // a straight line.
        body.UseGravity = false;
        body.Drag = 0f;
        var glow = Part(root.Transform, "Glow", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.5f), new Color(1f, 0.55f, 0.15f));
        glow.GetComponent<MeshRenderer>()!.Material.Emission = 1f;
        glow.GetComponent<MeshRenderer>()!.CastShadows = false;
        root.AddComponent<EnemyBullet>().damage = ShellDamage;
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 4, Cap: 16),
    };

    /// <summary>A hull, a turret turning on it and a barrel, in the tank's olive.</summary>
    public static (GameObject Hull, GameObject Turret, GameObject Barrel, Transform Muzzle) TankModel(Transform parent)
    {
        var hull = Part(parent, "Hull", PrimitiveShape.Cube, new Vector3(0f, 1f, 0f), new Vector3(3.6f, 1.4f, 6f), Olive);
        // The tracks are children of the scaled hull, so their numbers are fractions of its size:
        // x 0.55 * 3.6 puts them 1.98 from the middle, and 1.05 * 6 makes them 6.3 long.
        Part(hull.Transform, "TrackL", PrimitiveShape.Cube, new Vector3(-0.55f, -0.3f, 0f), new Vector3(0.2f, 0.6f, 1.05f), Burnt);
        Part(hull.Transform, "TrackR", PrimitiveShape.Cube, new Vector3(0.55f, -0.3f, 0f), new Vector3(0.2f, 0.6f, 1.05f), Burnt);
        // The turret hangs on the parent, not on the hull, so it escapes the hull's scale and
        // turns without it. Hiding the hull therefore doesn't hide the turret.
        var turret = Empty("TurretBase", parent, new Vector3(0f, 1.7f, -0.4f));
        Part(turret.Transform, "Dome", PrimitiveShape.Cylinder, new Vector3(0f, 0.35f, 0f), new Vector3(2.4f, 0.7f, 2.4f), DarkOlive);
        // An empty pivot at the root of the tube: pitching it swings the tube and the muzzle
        // together.
        var barrel = Empty("Barrel", turret.Transform, new Vector3(0f, 0.4f, 0.9f));
        Part(barrel.Transform, "Tube", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 1.6f), new Vector3(0.3f, 1.6f, 0.3f), DarkOlive, new Vector3(90f, 0f, 0f));
        // With the barrel level the muzzle is 0.9 + 3.3 = 4.2 from the turret's axis. The farthest
        // corner of the tank's own box is about 3.85 away, so shells start outside it at any
        // turret angle.
        var muzzle = Empty("Muzzle", barrel.Transform, new Vector3(0f, 0f, 3.3f));
        return (hull, turret, barrel, muzzle.Transform);
    }

    /// <summary>A burnt-out shape where a machine stood.</summary>
    private static GameObject Wreck(Transform parent, string name, Vector3 size)
    {
        var wreck = Empty(name, parent);
        // Raised by half its height so that it rests on the floor before the slight tilt: a height
        // of 1.6 gives a centre at 0.8.
        Part(wreck.Transform, "Shell", PrimitiveShape.Cube, new Vector3(0f, size.Y / 2f, 0f), size, Burnt, new Vector3(0f, 0f, 6f));
        Part(wreck.Transform, "Scrap", PrimitiveShape.Cube, new Vector3(size.X * 0.6f, 0.2f, size.Z * 0.3f), new Vector3(0.8f, 0.4f, 1.2f), Burnt, new Vector3(0f, 30f, 15f));
        wreck.SetActive(false);
        return wreck;
    }

    /// <summary>Fire and smoke over a wreck.</summary>
    private static GameObject Flames(Transform parent, string name, Vector3 position)
    {
        var fire = Empty(name, parent, position);
        var particles = fire.AddComponent<ParticleSystem>();
        particles.Rate = 30f;
        particles.Lifetime = 1.5f;
        particles.Speed = 2.5f;
        particles.SpreadDegrees = 25f;
        particles.StartSize = 0.8f;
        particles.EndSize = 2.2f;
        particles.StartColor = new Color(1f, 0.5f, 0.1f);
        particles.EndColor = new Color(0.2f, 0.2f, 0.2f, 0f);
        // Since the object is left inactive, the emitter starts when the fire is activated and not
        // while the machine is built. At rate 30 and lifetime 1.5 about 45 particles are alive at
        // once.
        particles.PlayOnStart = true;
        fire.SetActive(false);
        return fire;
    }

    /// <summary>
    /// The fighting tank "TankAI" (hidden until its fight): its health on the hull's collider, the turret with its
    /// laser and the gun firing shells; at death the wreck burns where it stood.
    /// </summary>
    public static GameObject Tank(Vector3 position, float yaw)
    {
        var root = Empty("TankAI", null, position, yaw);
        // One box on the root, from the floor to height 3, stands for hull and turret together;
        // destroyTank sits on the same object.
        var box = root.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 1.5f, 0f);
        box.Size = new Vector3(3.6f, 3f, 6f);
        var (hull, turret, barrel, muzzle) = TankModel(root.Transform);

        var aim = turret.AddComponent<Turret>();
        aim.partToRotate = turret.Transform;
        aim.partToRotateUpDown = barrel.Transform;
        aim.firePoint = muzzle;
        aim.useLaser = true;
        aim.range = 60f;
        var laser = muzzle.GameObject.AddComponent<LineRenderer>();
        laser.PositionCount = 2;
        laser.StartWidth = laser.EndWidth = 0.05f;
        laser.Color = new Color(1f, 0.1f, 0.1f);
        // The beam needs its two points set before it means anything, so it stays off here, as
        // does the impact light below.
        laser.Enabled = false;
        aim.lineRenderer = laser;
        var spark = Empty("LaserImpact", root.Transform);
        var sparks = spark.AddComponent<ParticleSystem>();
        sparks.Rate = 20f;
        sparks.Lifetime = 0.3f;
        sparks.StartColor = new Color(1f, 0.2f, 0.1f);
        aim.impactEffect = sparks;
        var light = spark.AddComponent<Light>();
        light.Enabled = false;
        aim.impactLight = light;
        aim.Enabled = false;

        var gun = barrel.AddComponent<AIShooting>();
        // TankShell makes a new template on each call, so each tank holds its own.
        gun.bullet = TankShell();
        gun.bulletpoint = muzzle;
        gun.bulletspeed = 30f;
        gun.maximumdistancetoshoot = 70f;
        gun.Enabled = false;

        var health = root.AddComponent<destroyTank>();
        health.health = TankHealth;
        // Wreck and fire are children of the root and not of these two, so they can still be shown
        // once hull and turret are hidden. The root itself has to stay active for that.
        health.Objs_To_Hide = [hull, turret];
        health.helidestroy = Wreck(root.Transform, "TankWreck", new Vector3(3.4f, 1.6f, 5.6f));
        health.partivles = Flames(root.Transform, "TankFire", new Vector3(0f, 1.8f, 0f));
        root.SetActive(false);
        return root;
    }

    /// <summary>The fallen dish left on the ground for a while.</summary>
    public static Template DishWreck() => new("DishWreck", () =>
    {
        var root = new GameObject("DishWreck");
        Part(root.Transform, "Bowl", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 0f), new Vector3(2.2f, 0.2f, 2.2f), Burnt, new Vector3(70f, 0f, 0f));
        return root;
    })
    {
        // Warm matches the three dishes of a mast, which share one wreck template.
        Pool = new PoolSettings(Warm: 3, Cap: 6),
    };

    /// <summary>
    /// The mast with three dishes at their own pose in the yard: each dish a target tagged "satelite" with its
    /// health and its bar.
    /// </summary>
    public static Template SateliteMast(Vector3 position, float yaw) => new("SateliteMast", () =>
    {
        // The factory captures position and yaw, so a mast for another place needs another
        // template.
        var root = Empty("SateliteMast", null, position, yaw);
        Part(root.Transform, "Mast", PrimitiveShape.Cylinder, new Vector3(0f, 6f, 0f), new Vector3(0.5f, 6f, 0.5f), Steel);
        Part(root.Transform, "Foot", PrimitiveShape.Cube, new Vector3(0f, 0.3f, 0f), new Vector3(3f, 0.6f, 3f), Steel);
        var wreck = DishWreck();
        var canvas = FightBars.Canvas("DishBars", root.Transform);
        (float Height, float Side)[] dishes = [(11f, 0f), (8f, -1.6f), (5f, 1.6f)];
        // The index names the dish and its bar, picks the bar's place and gives the shown number:
        // i = 1 makes Dish1 at height 8 and side -1.6, labelled "DISH 2".
        for (int i = 0; i < dishes.Length; i++)
        {
            var (height, side) = dishes[i];
            var dish = Empty($"Dish{i}", root.Transform, new Vector3(side, height, 0.6f));
            dish.Tag = DamageProtocol.Satelite;
            var box = dish.AddComponent<BoxCollider>();
            box.Size = new Vector3(2.4f, 2.4f, 0.8f);
            Part(dish.Transform, "Bowl", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(2.4f, 0.15f, 2.4f), new Color(0.85f, 0.86f, 0.88f), new Vector3(90f, 0f, 0f));
            Part(dish.Transform, "Horn", PrimitiveShape.Sphere, new Vector3(0f, 0f, 0.6f), new Vector3(0.3f, 0.3f, 0.3f), new Color(0.9f, 0.2f, 0.15f));
            var target = dish.AddComponent<satelite>();
            target.health = DishHealth;
            target.destroyed = wreck;
            target.healthbar = FightBars.Bar(canvas, $"DishBar{i}", $"DISH {i + 1}", i, DishHealth);
        }
        return root;
    });

    /// <summary>
    /// The helicopter (hidden until its fight): the flight on the root, the model as child 0, the damage box with its
    /// health, and the wreck that breaks up into parts.
    /// </summary>
    public static GameObject Helicopter(Vector3 position, float yaw, GameObject? bar)
    {
        var root = Empty("Helicopter", null, position, yaw);
        // Made before any other child of the root, which is what makes it child 0; add new
        // children after it.
        var model = Empty("Model", root.Transform);
        Part(model.Transform, "Cabin", PrimitiveShape.Sphere, new Vector3(0f, 0f, 0f), new Vector3(2.6f, 2.4f, 4.2f), HeliGreen);
        Part(model.Transform, "Canopy", PrimitiveShape.Sphere, new Vector3(0f, 0.3f, 1.4f), new Vector3(1.8f, 1.4f, 1.8f), Glass);
        Part(model.Transform, "Tail", PrimitiveShape.Cube, new Vector3(0f, 0.4f, -4f), new Vector3(0.5f, 0.6f, 5f), HeliGreen);
        Part(model.Transform, "Fin", PrimitiveShape.Cube, new Vector3(0f, 1.2f, -6.3f), new Vector3(0.2f, 1.6f, 0.8f), HeliGreen);
        var rotor = Part(model.Transform, "Rotor", PrimitiveShape.Cube, new Vector3(0f, 1.6f, 0f), new Vector3(10f, 0.08f, 0.4f), Burnt);
        rotor.AddComponent<Fireline.Game.Effects.Rotate>().yAngle = 20f;
        Part(model.Transform, "SkidL", PrimitiveShape.Cube, new Vector3(-1f, -1.4f, 0f), new Vector3(0.15f, 0.15f, 3.6f), Burnt);
        Part(model.Transform, "SkidR", PrimitiveShape.Cube, new Vector3(1f, -1.4f, 0f), new Vector3(0.15f, 0.15f, 3.6f), Burnt);

        var flight = root.AddComponent<HelicopterAIFly>();
        flight.orbitSpeed = HeliOrbitSpeed;
        flight.Enabled = false;
        root.AddComponent<Fireline.Platform.Animation.Animator>();

        var damage = Empty("DamageBox", root.Transform);
        var box = damage.AddComponent<BoxCollider>();
        box.Size = new Vector3(3f, 3f, 9f);
        // The box reaches from z -6 to 3, covering the cabin and nearly all of the tail, whose end
        // is at -6.5.
        box.Center = new Vector3(0f, 0f, -1.5f);
        var health = damage.AddComponent<destroyheli>();
        health.health = HeliHealth;
        // Without a bar the health component gets null; includeInactive lets the slider be found
        // while the bar is still hidden.
        health.healthbar = bar?.GetComponentInChildren<Fireline.Platform.UI.UISlider>(includeInactive: true);
        health.helianimi = model;

        var wreck = Wreck(root.Transform, "HeliWreck", new Vector3(2.4f, 2f, 4f));
        // The fire is a child of the wreck and both start inactive, so showing the wreck alone
        // doesn't light it; triger holds the reference for that.
        var fire = Flames(wreck.Transform, "WreckFire", new Vector3(0f, 1f, 0f));
        var parts = Empty("HeliParts", root.Transform);
        // Each offset also sets the piece's tilt, so no two lie alike: (-2, 1) is turned -20
        // degrees about x and 20 about y.
        foreach (var (x, z) in new[] { (-2f, 1f), (1.5f, -2f), (2.5f, 2f), (-1f, -3f) })
            Part(parts.Transform, "Part", PrimitiveShape.Cube, new Vector3(x, 0f, z), new Vector3(0.9f, 0.5f, 1.3f), Burnt, new Vector3(x * 10f, z * 20f, 0f));
        parts.SetActive(false);
        // Sitting on the inactive wreck, triger can't run until the wreck is shown. It and
        // destroyheli are given the same wreck object.
        var breakUp = wreck.AddComponent<triger>();
        breakUp.particles = fire;
        breakUp.heliparts = parts;
        breakUp.helidestroy = wreck;
        health.helidestroy = wreck;
        health.partivles = Flames(root.Transform, "HeliSmoke", new Vector3(0f, 1.5f, 0f));
        root.SetActive(false);
        return root;
    }
}
