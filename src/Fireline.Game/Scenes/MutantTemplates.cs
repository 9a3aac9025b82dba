using System.Numerics;
using Fireline.Game.Enemies;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The mutants and the spider, built like the other enemies (root capsule, hit zones, skins, ragdoll, kill pop-up, drops
/// but for the spider, a navigation agent and an animator on the figure) and driven by their own controllers: the
/// biting mutant, the fireball mutant, the laser mutant, the heavy laser mutant and the roof-walking spider.
/// </summary>
public static class MutantTemplates
{
    /// <summary>
    /// Hit points: a torso hit costs a mutant 100 (its zones weigh half a soldier's), so a mutant takes five and the heavy
    /// one fourteen; a spider's costs 120, so it takes three. The head-shot bullet (500) drops any but the heavy mutant.
    /// </summary>
    public const float MutantHealth = 450f, HeavyLaserHealth = 1350f, SpiderHealth = 300f;

    /// <summary>Mutants find the player anywhere in a map; a spider only near (15 m), but one that does alerts them all.</summary>
    public const float MutantDetectDistance = 70f;

    /// <summary>
    /// Reach of each attack: the bite at arm's length, the fireballs and lasers from further off; the spider's laser from a
    /// ceiling down to the player under it.
    /// </summary>
    public const float FireballRange = 9f, LaserRange = 8f, HeavyLaserRange = 10f, SpiderRange = 6f;

    /// <summary>Hit points one cycle of the heavy laser mutant costs the player; every other kind costs 10.</summary>
    public const float HeavyLaserDamage = 20f;

    /// <summary>Running speeds in metres per second (the player walks at 4 and runs at 8).</summary>
    public const float BiterSpeed = 3.2f, DragonSpeed = 2.6f, LaserSpeed = 3f, HeavyLaserSpeed = 2.2f, SpiderSpeed = 3.5f;

    /// <summary>Killed mutants go back to the pool for the next spawn; none is made ahead, and there is no cap.</summary>
    private static readonly PoolSettings EnemyPool = new(Warm: 0, Cap: 0);

    private static readonly Color RedBeam = new(1f, 0.15f, 0.1f), VioletBeam = new(0.75f, 0.3f, 1f);

    /// <summary>The crimson biting mutant: runs the player down and bites within arm's length.</summary>
    public static Template Biter()
    {
        var skins = MutantFigures.BiterSkins();
        var body = Ragdoll("BiterRagdoll", MutantFigures.Biter, skins, SoundBank.MutantDeath());
        var motion = MutantAnimations.Mutant("BiterMotion", MutantAnimations.BiteCycle);
        return Mutant("Biter", 1.9f, MutantFigures.Biter, MutantFigures.BiterJoints, skins, body, motion, MutantAnimations.BiterPoses, BiterSpeed, 1.2f,
            (root, mutant) => mutant.damage = 10f);
    }

    /// <summary>The teal fireball mutant: keeps its distance and throws two fireballs a cycle.</summary>
    public static Template Dragon()
    {
        var skins = MutantFigures.DragonSkins();
        var body = Ragdoll("DragonRagdoll", MutantFigures.Dragon, skins, SoundBank.MutantDeath());
        var motion = MutantAnimations.Mutant("DragonMotion", MutantAnimations.FireballCycle);
        var fireball = MutantShots.Fireball();
        return Mutant("Dragon", 2.1f, MutantFigures.Dragon, MutantFigures.DragonJoints, skins, body, motion, MutantAnimations.DragonPoses, DragonSpeed, 6f,
            (root, mutant) =>
            {
                mutant.useFireBall = true;
                mutant.FireballTemplate = fireball;
                mutant.FireballSpawnPoint1 = Empty("FireballPoint1", root.Transform, new Vector3(-0.08f, 1.8f, 0.5f)).Transform;
                mutant.FireballSpawnPoint2 = Empty("FireballPoint2", root.Transform, new Vector3(0.08f, 1.8f, 0.5f)).Transform;
                mutant.attackRange = FireballRange;
            });
    }

    /// <summary>The golden one-eyed laser mutant: a beam from its eye each cycle.</summary>
    public static Template Laser()
    {
        var skins = MutantFigures.LaserSkins();
        var body = Ragdoll("LaserRagdoll", MutantFigures.Laser, skins, SoundBank.MutantDeath());
        var motion = MutantAnimations.Mutant("LaserMotion", MutantAnimations.LaserCycle);
        var laser = MutantShots.Laser(RedBeam);
        return Mutant("LaserMutant", 2.2f, MutantFigures.Laser, MutantFigures.LaserJoints, skins, body, motion, MutantAnimations.LaserPoses, LaserSpeed, 5f,
            (root, mutant) =>
            {
                mutant.useLaser = true;
                mutant.LaserTemplate = laser;
                mutant.LaserSpawnPoint = Empty("LaserPoint", root.Transform, new Vector3(0f, 1.96f, 0.25f)).Transform;
                mutant.attackRange = LaserRange;
            });
    }

    /// <summary>The armoured blue heavy laser mutant: slower and far tougher, its shoulder cannon hurting twice as much.</summary>
    public static Template HeavyLaser()
    {
        var skins = MutantFigures.HeavyLaserSkins();
        var body = Ragdoll("HeavyLaserRagdoll", MutantFigures.HeavyLaser, skins, SoundBank.MutantDeath());
        var motion = MutantAnimations.Mutant("HeavyLaserMotion", MutantAnimations.LaserCycle);
        var laser = MutantShots.Laser(VioletBeam);
        return Mutant("HeavyLaserMutant", 2.6f, MutantFigures.HeavyLaser, MutantFigures.HeavyLaserJoints, skins, body, motion, MutantAnimations.HeavyLaserPoses,
            HeavyLaserSpeed, 6f,
            (root, mutant) =>
            {
                mutant.useLaser = true;
                mutant.LaserTemplate = laser;
                mutant.LaserSpawnPoint = Empty("LaserPoint", root.Transform, new Vector3(0.62f, 2.22f, 0.7f)).Transform;
                mutant.attackRange = HeavyLaserRange;
                mutant.damage = HeavyLaserDamage;
                root.GetComponent<EnemyDamageController>()!.Health = HeavyLaserHealth;
            });
    }

    /// <summary>The magenta spider: hangs from the "Crawler" ceilings and walls, beams at the player below, leaves nothing.</summary>
    public static Template Spider()
    {
        var skins = MutantFigures.SpiderSkins();
        var body = Ragdoll("SpiderRagdoll", MutantFigures.Spider, skins, SoundBank.SpiderDeath());
        var popup = Drops.KillPopup();
        var motion = MutantAnimations.Spider(MutantAnimations.LaserCycle);
        var laser = MutantShots.Laser(RedBeam);
        var surfaces = new LayerMask(~LayerMask.Of(Layers.IgnoreRaycast, EnemyTemplates.ZoneLayer, PlayerRig.PlayerLayer).Value);
        return new Template("Spider", () =>
        {
            var root = EnemyTemplates.Build("Spider", 0.8f, MutantFigures.Spider, MutantFigures.SpiderJoints, skins, SpiderHealth, body, [], popup);
            root.GetComponent<EnemyDamageController>()!.isRoofWalker = true;
            var animator = EnemyTemplates.Animate(root, motion, MutantAnimations.SpiderPoses(root.Transform));
            EnemyTemplates.Walker(root, SpiderSpeed, 2f);
            var spider = root.AddComponent<MutantSpiderController>();
            spider.thisAnimator = animator;
            spider.Sounds = Voice(root, SoundBank.SpiderSkitter(), SoundBank.SpiderSkitter(), SoundBank.SpiderHiss());
            spider.useLaser = true;
            spider.LaserTemplate = laser;
            spider.LaserSpawnPoint = Empty("LaserPoint", root.Transform, new Vector3(0f, 0.55f, 0.75f)).Transform;
            spider.attackRange = SpiderRange;
            spider.shouldWalkOnRoof = true;
            spider.sightBlockers = surfaces;
            root.AddComponent<InvertedSurfaceMovement>().surfaceLayers = surfaces;
            return root;
        })
        {
            Rotation = Quaternion.Identity,
            Pool = EnemyPool,
        };
    }

    private static Template Mutant(string name, float height, EnemyFigures.FigurePart[] parts, EnemyFigures.FigureJoint[] joints,
        EnenmyTextures.EnemyMaterials[] skins, Template body, AnimatorController motion, Func<Transform, PoseLibrary> poses, float speed,
        float stoppingDistance, Action<GameObject, MutantEnemyController> attack)
    {
        var drops = Drops.All();
        var popup = Drops.KillPopup();
        return new Template(name, () =>
        {
            var root = EnemyTemplates.Build(name, height, parts, joints, skins, MutantHealth, body, drops, popup);
            var animator = EnemyTemplates.Animate(root, motion, poses(root.Transform));
            EnemyTemplates.Walker(root, speed, stoppingDistance);
            var mutant = root.AddComponent<MutantEnemyController>();
            mutant.thisAnimator = animator;
            mutant.Sounds = Voice(root, SoundBank.MutantGrowl(), SoundBank.MutantGrowl(), SoundBank.MutantBite());
            mutant.PlayerDetectDistance = MutantDetectDistance;
            attack(root, mutant);
            return root;
        })
        {
            Rotation = Quaternion.Identity,
            Pool = EnemyPool,
        };
    }

    private static EnemySounds Voice(GameObject root, AudioClip idle, AudioClip walk, AudioClip attack)
    {
        var voice = root.AddComponent<AudioSource>();
        voice.SpatialBlend = 1f;
        voice.Volume = 0.7f;
        var sounds = root.AddComponent<EnemySounds>();
        sounds.audioSource = voice;
        sounds.idle = idle;
        sounds.walk = walk;
        sounds.attack = attack;
        return sounds;
    }

    /// <summary>The dead figure, wearing the same skins, with its death cry.</summary>
    private static Template Ragdoll(string name, EnemyFigures.FigurePart[] parts, EnenmyTextures.EnemyMaterials[] skins, AudioClip death) => new(name, () =>
    {
        var root = Ragdolls.Body(name, parts, skins);
        var cry = root.AddComponent<PlaySoundOnDeath>();
        cry.audioSource = root.GetComponent<AudioSource>();
        cry.death = death;
        return root;
    })
    {
        Pool = new PoolSettings(Warm: 0, Cap: 16),
    };
}
