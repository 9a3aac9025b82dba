using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// Enemy figures made of primitives. Each has a root capsule tagged "enemy" carrying the hit points, its skin and its
/// death, and hit-zone colliders tagged "Head" and "Body", each a <see cref="BodyPartsDamage"/>. The capsule is what the
/// player bumps into; it is on the "Ignore Raycast" layer, so shots pass it and reach the hit zones inside. The hit
/// zones are on the <see cref="ZoneLayer"/> layer, which the player's controller passes through. Each walks the level on
/// a navigation agent, is animated by an animator on its figure, and is driven by its enemy controller.
/// </summary>
public static class EnemyTemplates
{
    /// <summary>The layer of the hit zones.</summary>
    public const string ZoneLayer = "HitZone";

    /// <summary>
    /// Hit points of the two regular enemies: three body hits drop a soldier, four a zombie, and a head shot (500)
    /// drops either. A torso hit costs a soldier 200 (its zone is reached four times at 50) and a zombie 100 (its
    /// zones weigh half), so each is set halfway between one hit too few and one too many.
    /// </summary>
    public const float TerroristHealth = 500f, ZombieHealth = 350f;

    /// <summary>
    /// How far the enemies notice the player: the soldier over most of a yard (level 0's two stand 20 and 24 m from its
    /// start, so a player who stays there is found), the zombie anywhere in it.
    /// </summary>
    public const float TerroristDetectDistance = 45f, ZombieDetectDistance = 70f;

    /// <summary>The soldier stops to fire between this and twice this far (the code draws it), the player in sight: mid range, clear of its 5 m retreat.</summary>
    public const float TerroristShootRange = 12f;

    /// <summary>Hit points one zombie bite costs the player: with the spat shots about 5 a second against a regeneration of 2.</summary>
    public const float ZombieBiteDamage = 10f;

    /// <summary>Running speeds in metres per second (the player walks at 4 and runs at 8).</summary>
    public const float TerroristSpeed = 4f, ZombieSpeed = 2.8f;

    /// <summary>The soldier's muzzle at the rifle's tip, and its retreat point behind it.</summary>
    public static readonly Vector3 MuzzlePosition = new(0.1f, 1.2f, 0.9f), RetreatPosition = new(0f, 0f, -3f);

    /// <summary>Where the zombie's shots leave its mouth.</summary>
    public static readonly Vector3 MouthPosition = new(0.05f, 1.45f, 0.5f);

    /// <summary>
    /// Killed enemies go back to the pool and the next spawns reuse them. None is made ahead, and there is no cap: a
    /// living enemy is never taken back for a new one.
    /// </summary>
    private static readonly PoolSettings EnemyPool = new(Warm: 0, Cap: 0);

    /// <summary>An upright soldier in fatigues of one of four patterns, with a helmet and a rifle.</summary>
    public static Template Terrorist()
    {
        var skins = EnemyFigures.SoldierSkins();
        var body = Ragdolls.Terrorist(skins);
        var drops = Drops.All();
        var popup = Drops.KillPopup();
        var motion = EnemyAnimations.Soldier();
        var bullet = EnemyShots.SoldierBullet();
        return new Template("Terrorist", () =>
        {
            var root = Build("Terrorist", 1.85f, EnemyFigures.Terrorist, EnemyFigures.TerroristJoints, skins, TerroristHealth, body, drops, popup);
            var animator = Animate(root, motion, EnemyAnimations.SoldierPoses(root.Transform));
            Walker(root, TerroristSpeed, 0f);
            var soldier = root.AddComponent<EnemyAIController>();
            soldier.LookAter = root.Transform;
            soldier.thisAnimator = animator;
            soldier.BulletObj = bullet;
            soldier.BulletInitializePoint = Empty("Muzzle", root.Transform, MuzzlePosition).Transform;
            soldier.BackwardsPoint = Empty("BackwardsPoint", root.Transform, RetreatPosition).Transform;
            soldier.PlayerDetectDistance = TerroristDetectDistance;
            soldier.shootRange = TerroristShootRange;
            return root;
        })
        {
            Rotation = Mathx.Euler(0f, 180f, 0f),
            Pool = EnemyPool,
        };
    }

    /// <summary>A hunched, green-skinned zombie in one of four torn shirts, arms reaching forward.</summary>
    public static Template Zombie()
    {
        var skins = EnemyFigures.ZombieSkins();
        var body = Ragdolls.Zombie(skins);
        var drops = Drops.All();
        var popup = Drops.KillPopup();
        var motion = EnemyAnimations.Zombie();
        var spit = EnemyShots.ZombieSpit();
        return new Template("Zombie", () =>
        {
            var root = Build("Zombie", 1.7f, EnemyFigures.Zombie, EnemyFigures.ZombieJoints, skins, ZombieHealth, body, drops, popup);
            var animator = Animate(root, motion, EnemyAnimations.ZombiePoses(root.Transform));
            Walker(root, ZombieSpeed, 1.2f);
            var voice = root.AddComponent<AudioSource>();
            voice.SpatialBlend = 1f;
            voice.Volume = 0.7f;
            var sounds = root.AddComponent<EnemySounds>();
            sounds.audioSource = voice;
            sounds.walk = sounds.idle = SoundBank.ZombieGrowl();
            sounds.attack = SoundBank.ZombieBite();
            var zombie = root.AddComponent<ZombieController>();
            zombie.thisAnimator = animator;
            zombie.BulletTemplate = spit;
            zombie.BulletSpawnPoint = Empty("Mouth", root.Transform, MouthPosition).Transform;
            zombie.PlayerDetectDistance = ZombieDetectDistance;
            zombie.damage = ZombieBiteDamage;
            return root;
        })
        {
            Rotation = Quaternion.Identity,
            Pool = EnemyPool,
        };
    }

    internal static GameObject Build(string name, float height, EnemyFigures.FigurePart[] parts, EnemyFigures.FigureJoint[] joints,
        EnenmyTextures.EnemyMaterials[] skins, float health, Template ragdoll, Template[] drops, Template popup)
    {
        var root = Figure(name, height);
        // Joints are made as their first part comes, so the figure's renderers stay in part order for the skins.
        var made = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var part in parts)
        {
            var parent = root.Transform;
            var origin = Vector3.Zero;
            if (part.Joint is { } jointName && Array.Find(joints, j => j.Name == jointName) is { } joint)
            {
                if (!made.TryGetValue(joint.Name, out parent!)) made[joint.Name] = parent = Empty(joint.Name, root.Transform, joint.Position).Transform;
                origin = joint.Position;
            }
            BodyPart(parent, part, origin);
        }
        var damage = root.AddComponent<EnemyDamageController>();
        damage.Health = health;
        damage.DeadbodyReplacement = ragdoll;
        damage.RewardSpawnOnDeath = drops;
        damage.Kill = popup;
        var skin = root.AddComponent<EnenmyTextures>();
        skin.EnemyMesh = root;
        skin.EnemySkins = skins;
        FigureShadow.Under(root);
        return root;
    }

    internal static Animator Animate(GameObject root, AnimatorController controller, PoseLibrary poses)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.PoseDriver = poses;
        return animator;
    }

    internal static void Walker(GameObject root, float speed, float stoppingDistance)
    {
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.AngularSpeed = 360f;
        agent.Acceleration = 12f;
        agent.StoppingDistance = stoppingDistance;
        agent.Radius = 0.45f;
    }

    private static GameObject Figure(string name, float height)
    {
        var root = new GameObject(name) { Tag = "enemy", Layer = Layers.IgnoreRaycast };
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Radius = 0.45f;
        collider.Height = height;
        collider.Center = new Vector3(0f, height / 2f, 0f);
        return root;
    }

    private static void BodyPart(Transform parent, EnemyFigures.FigurePart p, Vector3 origin)
    {
        var part = Part(parent, p.Name, p.Shape, p.Position - origin, p.Scale, p.Color, p.Euler);
        if (p.ZoneWeight <= 0f) return;
        part.Tag = p.Head ? "Head" : "Body";
        part.Layer = ZoneLayer;
        if (p.Shape == PrimitiveShape.Sphere) part.AddComponent<SphereCollider>();
        else part.AddComponent<BoxCollider>();
        part.AddComponent<BodyPartsDamage>().DamageMultiplayer = p.ZoneWeight;
    }
}
