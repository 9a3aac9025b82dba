using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Navigation;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The enemies that keep their own health instead of hit zones: the melee boss of mode 0, the mutant boss of the story,
/// and the butcher. Each is one hull tagged "enemy" on a layer the rifle's rays and the blasts reach, carrying its
/// controller, a navigation agent and an animator; the bosses show their health on a bar at the top of the screen.
/// </summary>
public static class BossTemplates
{
    /// <summary>Hit points: the boss takes 30 rifle hits of 4, the mutant boss 40 of 5, the butcher 5 of 4.</summary>
    public const float BossHealth = 120f, MutantBossHealth = 200f, ButcherHealth = 20f;

    /// <summary>Hit points one fist of the boss's slam and one chop of the butcher's cleaver cost the player.</summary>
    public const float FistDamage = 10f, CleaverDamage = 5f;

    /// <summary>Hit points each strike of the mutant boss's cycle costs the player (a laser cycle strikes twice in 3 s).</summary>
    public const int MutantBossDamage = 8;

    /// <summary>
    /// Radii of the spheres: the boss finds the player across its arena and swings once its reach touches him; the
    /// mutant boss beams from 10 m anywhere in the forest; the butcher sees a street's length.
    /// </summary>
    public const float BossSight = 45f, BossReach = 1.3f, MutantBossSight = 70f, MutantBossReach = 10f, ButcherSight = 15f, ButcherReach = 1.1f;

    /// <summary>Seconds between swings: the boss's 2 s slam then a second's breath; the butcher chops without a pause.</summary>
    public const float BossRest = 3f, ButcherRest = 2f;

    /// <summary>Walking speeds in metres per second (the player walks at 4).</summary>
    public const float BossSpeed = 3.2f, MutantBossSpeed = 2.4f, ButcherSpeed = 3f;

    /// <summary>
    /// The mutant boss's acceleration and braking, in metres per second squared: slow to get going, it glides about 2 m
    /// on once it stops to attack, so it comes to rest well inside its attack sphere instead of at its edge, where a
    /// player stepping to and fro would start a new laser cycle (each beginning with its strike) at every entry.
    /// </summary>
    public const float MutantBossBraking = 1.5f;

    /// <summary>Within this distance of the player the own step sounds play.</summary>
    public const float StepsHeard = 15f;

    /// <summary>Half the width of the square the patrol points are drawn in.</summary>
    public const float PatrolRange = 10f;

    private static readonly Color BarTitle = new(1f, 0.82f, 0.2f), BarTrack = new(0.12f, 0.12f, 0.14f, 0.85f);
    private static readonly Color GreenBeam = new(0.35f, 1f, 0.4f);
    private static readonly PoolSettings BodyPool = new(Warm: 0, Cap: 4);

    /// <summary>The melee boss: hunts the player and slams both fists, each a hitbox that hurts him.</summary>
    public static Template Boss()
    {
        var parts = BossFigures.Brute;
        var body = Body("BossBody", parts, SoundBank.MutantDeath());
        var motion = BossAnimations.Controller("BossMotion", BossAnimations.SwingSeconds);
        return new Template("Boss", () =>
        {
            var root = Figure("Boss", 2.6f, 0.6f, parts, BossFigures.BruteJoints);
            EnemyTemplates.Animate(root, motion, BossAnimations.BrutePoses(root.Transform));
            EnemyTemplates.Walker(root, BossSpeed, 1.2f);
            var source = Source(root);
            foreach (var fist in new[] { "ShoulderL/FistL", "ShoulderR/FistR" }) Hitbox(root, fist, FistDamage, source, SoundBank.ImpactFlesh());
            var boss = root.AddComponent<BossEnemyAi>();
            boss.health = BossHealth;
            boss.healthbarslider = Bar(root.Transform, "BOSS", BossHealth);
            boss.deadbody = body;
            Senses(boss, BossSight, BossReach);
            boss.timeBetweenAttacks = BossRest;
            boss.soundIdle = SoundBank.MutantGrowl();
            boss.soundWalk = SoundBank.WalkLoop();
            boss.soundAttack = SoundBank.MutantRoar();
            return root;
        });
    }

    /// <summary>The mutant boss: beams the player from its chest and hurts him at every strike of its cycle.</summary>
    public static Template MutantBoss()
    {
        var parts = BossFigures.Mutant;
        var body = Body("MutantBossBody", parts, SoundBank.MutantDeath());
        var motion = BossAnimations.Controller("MutantBossMotion", BossAnimations.BeamSeconds);
        var laser = MutantShots.Laser(GreenBeam);
        return new Template("MutantBoss", () =>
        {
            var root = Figure("MutantBoss", 3.1f, 0.8f, parts, BossFigures.MutantJoints);
            EnemyTemplates.Animate(root, motion, BossAnimations.MutantPoses(root.Transform));
            EnemyTemplates.Walker(root, MutantBossSpeed, 0.5f);
            root.GetComponent<NavAgent>()!.Acceleration = MutantBossBraking;
            Source(root);
            var boss = root.AddComponent<MutantBossEnemy>();
            boss.health = MutantBossHealth;
            boss.damage = MutantBossDamage;
            boss.healthbarslider = Bar(root.Transform, "MUTANT BOSS", MutantBossHealth);
            boss.deadbody = body;
            boss.useLaser = true;
            boss.LaserTemplate = laser;
            boss.LaserSpawnPoint = Empty("LaserPoint", root.Transform, new Vector3(0f, 2f, 0.65f)).Transform;
            Senses(boss, MutantBossSight, MutantBossReach);
            boss.soundWalk = SoundBank.WalkLoop();
            boss.sounds = Voice(root, SoundBank.MutantGrowl(), SoundBank.MutantGrowl(), SoundBank.MutantRoar());
            return root;
        });
    }

    /// <summary>What every boss and butcher shares: the ground it patrols, the player it looks for, how far it sees and reaches.</summary>
    private static void Senses(BossBase ai, float sight, float reach)
    {
        ai.whatIsGround = LayerMask.Of(Layers.Default);
        ai.whatIsPlayer = LayerMask.Of(PlayerRig.PlayerLayer);
        ai.sightRange = sight;
        ai.attackRange = reach;
        ai.walkPointRange = PatrolRange;
        ai.distanceThreshold = StepsHeard;
    }

    /// <summary>The butcher: walks at the player and chops with his cleaver, a hitbox that hurts him.</summary>
    public static Template Butcher()
    {
        var parts = BossFigures.Butcher;
        var body = Body("ButcherBody", parts, SoundBank.SoldierDeath());
        var motion = BossAnimations.Controller("ButcherMotion", BossAnimations.SwingSeconds);
        return new Template("Butcher", () =>
        {
            var root = Figure("Butcher", 1.9f, 0.42f, parts, BossFigures.ButcherJoints);
            EnemyTemplates.Animate(root, motion, BossAnimations.ButcherPoses(root.Transform));
            EnemyTemplates.Walker(root, ButcherSpeed, 1f);
            var source = Source(root);
            Hitbox(root, "ShoulderR/Cleaver", CleaverDamage, source, SoundBank.ImpactFlesh());
            var butcher = root.AddComponent<EnemyAiTutorial>();
            butcher.health = ButcherHealth;
            butcher.deadbody = body;
            Senses(butcher, ButcherSight, ButcherReach);
            butcher.timeBetweenAttacks = ButcherRest;
            butcher.soundIdle = SoundBank.MutantGrowl();
            butcher.soundWalk = SoundBank.WalkLoop();
            butcher.soundAttack = SoundBank.ImpactFlesh();
            return root;
        });
    }

    /// <summary>The hull: a capsule on the default layer (the rifle's rays stop on it), the parts hung from their joints, a shadow.</summary>
    private static GameObject Figure(string name, float height, float radius, EnemyFigures.FigurePart[] parts, EnemyFigures.FigureJoint[] joints)
    {
        var root = new GameObject(name) { Tag = "enemy" };
        var hull = root.AddComponent<CapsuleCollider>();
        hull.Radius = radius;
        hull.Height = height;
        hull.Center = new Vector3(0f, height / 2f, 0f);
        var made = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var p in parts)
        {
            var parent = root.Transform;
            var origin = Vector3.Zero;
            if (p.Joint is { } jointName && Array.Find(joints, j => j.Name == jointName) is { } joint)
            {
                if (!made.TryGetValue(joint.Name, out parent!)) made[joint.Name] = parent = Empty(joint.Name, root.Transform, joint.Position).Transform;
                origin = joint.Position;
            }
            var part = Part(parent, p.Name, p.Shape, p.Position - origin, p.Scale, p.Color, p.Euler);
            part.GetComponent<MeshRenderer>()!.Material.Emission = EnemyFigures.SkinGlow;
        }
        FigureShadow.Under(root, radius * 1.4f);
        return root;
    }

    private static AudioSource Source(GameObject root)
    {
        var source = root.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.Volume = 0.7f;
        return source;
    }

    /// <summary>A trigger over a part that hurts the player each time he is inside it at a swing.</summary>
    private static void Hitbox(GameObject root, string partPath, float damage, AudioSource source, AudioClip sound)
    {
        var part = root.Transform.Find(partPath)!.GameObject;
        part.AddComponent<BoxCollider>().IsTrigger = true;
        var hit = part.AddComponent<playerdamage>();
        hit.damage = damage;
        hit.audioSource = source;
        hit.attacksound = sound;
    }

    /// <summary>The mutant boss's voice, on its own source so its growls never cut its own steps.</summary>
    private static EnemySounds Voice(GameObject root, AudioClip idle, AudioClip walk, AudioClip attack)
    {
        var voice = Empty("Voice", root.Transform, new Vector3(0f, 2.8f, 0f)).AddComponent<AudioSource>();
        voice.SpatialBlend = 1f;
        voice.Volume = 0.8f;
        var sounds = root.AddComponent<EnemySounds>();
        sounds.audioSource = voice;
        sounds.idle = idle;
        sounds.walk = walk;
        sounds.attack = attack;
        return sounds;
    }

    /// <summary>The health bar at the top of the screen while the boss lives: its name over a slider from 0 to its health.</summary>
    private static UISlider Bar(Transform root, string title, float health)
    {
        var canvas = Empty("HealthBar", root);
        canvas.AddComponent<Canvas>().SortOrder = UiKit.LevelHudSortOrder;
        canvas.AddComponent<UIRect>().Size = new Vector2(UIRect.ReferenceWidth, UIRect.ReferenceHeight);
        // Below the boss's banner, which is below the level's objective.
        UiKit.Label(canvas.Transform, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 196f), title, 24f, BarTitle);
        var bar = Empty("Slider", canvas.Transform);
        var rect = bar.AddComponent<UIRect>();
        rect.Anchor = new Vector2(0.5f, 0f);
        rect.Offset = new Vector2(0f, 224f);
        rect.Size = new Vector2(440f, 20f);
        bar.AddComponent<UIImage>().Color = BarTrack;
        var slider = bar.AddComponent<UISlider>();
        slider.Interactable = false;
        slider.MinValue = 0f;
        slider.MaxValue = health;
        slider.Value = health;
        return slider;
    }

    /// <summary>The body left at the death: the figure toppling, with its death cry; pooled.</summary>
    private static Template Body(string name, EnemyFigures.FigurePart[] parts, AudioClip death)
    {
        var skins = BossFigures.Skins(parts);
        return new Template(name, () =>
        {
            var root = Ragdolls.Body(name, parts, skins);
            var cry = root.AddComponent<PlaySoundOnDeath>();
            cry.audioSource = root.GetComponent<AudioSource>();
            cry.death = death;
            return root;
        })
        {
            Pool = BodyPool,
        };
    }
}
