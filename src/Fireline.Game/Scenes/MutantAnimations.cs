using System.Numerics;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using static Fireline.Game.Scenes.EnemyAnimations;

namespace Fireline.Game.Scenes;

/// <summary>
/// The mutants' and the spider's animator controllers and poses. idle, run and attack follow "isRun" and "isAttack";
/// the trigger "isDamage" plays a short flinch, and the spider's trigger "Die" its death, which it keeps. Each attack
/// clip lasts one cycle of its attack with the default waits, so its strikes fall where the cycle's do.
/// </summary>
public static class MutantAnimations
{
    /// <summary>One attack cycle with the default waits: the bite 1.5 s, the two fireballs 0.5 + 1.5 s, the laser 1 + 1.5 s.</summary>
    public const float BiteCycle = 1.5f, FireballCycle = 2f, LaserCycle = 2.5f;

    /// <summary>Length of the flinch and of the spider's death.</summary>
    public const float HurtSeconds = 0.4f, DeathSeconds = 1f;

    private static readonly string[] BiterUpper = ["Body", "Hump", "Head", "Jaw", "ShoulderL", "ShoulderR"];
    private static readonly string[] DragonUpper = ["Body", "Neck", "Head", "Mouth", "HornL", "HornR", "SpineTop", "SpineLow", "ShoulderL", "ShoulderR"];
    private static readonly string[] LaserUpper = ["Body", "Head", "Eye", "FeelerL", "FeelerR", "ShoulderL", "ShoulderR"];
    private static readonly string[] HeavyUpper = ["Body", "Head", "EyeL", "EyeR", "PadL", "PadR", "Cannon", "ShoulderL", "ShoulderR"];
    private static readonly string[] SpiderBody = ["Body", "Thorax", "Head", "Eyes"];

    /// <summary>A mutant's controller with an attack state of the given cycle length.</summary>
    public static AnimatorController Mutant(string name, float attackSeconds)
    {
        var controller = new AnimatorController(name).AddBool("isRun").AddBool("isAttack").AddTrigger("isDamage");
        AddMotion(controller, attackSeconds);
        return controller;
    }

    /// <summary>The spider's controller: the mutant's states and its death.</summary>
    public static AnimatorController Spider(float attackSeconds)
    {
        var controller = new AnimatorController("SpiderMotion").AddBool("isRun").AddBool("isAttack").AddTrigger("isDamage").AddTrigger("Die");
        controller.AddAnyStateTransition("die", 0.1f).If("Die");
        AddMotion(controller, attackSeconds);
        controller.AddState("die", DeathSeconds);
        return controller;
    }

    /// <summary>
    /// idle, run, attack and the flinch, moved between by the states' own transitions (an any-state transition to idle
    /// would cut the flinch and the death short).
    /// </summary>
    private static void AddMotion(AnimatorController controller, float attackSeconds)
    {
        controller.AddAnyStateTransition("hurt", 0.05f).If("isDamage");
        var idle = controller.AddState("idle", 2.2f, loop: true);
        var run = controller.AddState("run", 0.8f, loop: true);
        var attack = controller.AddState("attack", attackSeconds, loop: true);
        var hurt = controller.AddState("hurt", HurtSeconds);
        idle.AddTransition("attack", 0.1f).If("isAttack");
        idle.AddTransition("run", 0.2f).If("isRun").IfNot("isAttack");
        run.AddTransition("attack", 0.1f).If("isAttack");
        run.AddTransition("idle", 0.25f).IfNot("isRun").IfNot("isAttack");
        attack.AddTransition("run", 0.2f).IfNot("isAttack").If("isRun");
        attack.AddTransition("idle", 0.25f).IfNot("isAttack").IfNot("isRun");
        hurt.AddTransition("idle", 0.15f).AtEnd();
    }

    public static PoseLibrary BiterPoses(Transform root)
    {
        var poses = Walking(root, BiterUpper, 30f, 12f);
        // Both claws raised, then brought down on the player as the cycle begins, the head snapping after them.
        var attack = poses.Add("attack");
        foreach (var shoulder in new[] { "ShoulderL", "ShoulderR" })
            attack.Turn(shoulder, 0f, new Vector3(-50f, 0f, 0f)).Turn(shoulder, 0.12f, new Vector3(35f, 0f, 0f))
                .Turn(shoulder, 0.35f, Vector3.Zero).Turn(shoulder, 0.85f, new Vector3(-50f, 0f, 0f)).Turn(shoulder, 1f, new Vector3(-50f, 0f, 0f));
        attack.Move("Head", 0f, Vector3.Zero).Move("Head", 0.1f, new Vector3(0f, -0.06f, 0.18f)).Move("Head", 0.3f, Vector3.Zero).Move("Head", 1f, Vector3.Zero);
        Flinch(poses, "Body");
        return poses;
    }

    public static PoseLibrary DragonPoses(Transform root)
    {
        var poses = Walking(root, DragonUpper, 28f, 8f);
        // The head thrown forward for each fireball: at the start of the cycle and after the half-second pause.
        float second = 0.5f / FireballCycle;
        var attack = poses.Add("attack");
        foreach (var part in new[] { "Neck", "Head", "Mouth", "HornL", "HornR" })
            attack.Move(part, 0f, new Vector3(0f, 0f, 0.2f)).Move(part, 0.1f, Vector3.Zero).Move(part, second - 0.05f, Vector3.Zero)
                .Move(part, second, new Vector3(0f, 0f, 0.2f)).Move(part, second + 0.1f, Vector3.Zero).Move(part, 1f, Vector3.Zero);
        attack.Turn("Body", 0f, new Vector3(10f, 0f, 0f)).Turn("Body", 0.4f, Vector3.Zero).Turn("Body", 1f, Vector3.Zero);
        Flinch(poses, "Body");
        return poses;
    }

    /// <summary>The laser mutants brace while the beam lasts (the first second of the cycle), then stand back.</summary>
    public static PoseLibrary LaserPoses(Transform root) => Beaming(Walking(root, LaserUpper, 32f, 6f), "Head");

    public static PoseLibrary HeavyLaserPoses(Transform root) => Beaming(Walking(root, HeavyUpper, 22f, 5f), "Cannon");

    public static PoseLibrary SpiderPoses(Transform root)
    {
        var poses = new PoseLibrary(root);
        var idle = poses.Add("idle");
        Bob(idle, SpiderBody, 0.02f, 1);
        var run = poses.Add("run");
        Bob(run, SpiderBody, 0.03f, 4);
        for (int row = 0; row < 4; row++)
        {
            // Alternate legs in opposition, each pair a quarter loop behind the one in front.
            float phase = row % 2 == 0 ? 0f : 0.5f;
            Scuttle(run, $"HipL{row}", phase);
            Scuttle(run, $"HipR{row}", phase + 0.5f);
        }
        // The front legs raised and struck down at the start of each cycle, the body lunging after them.
        var attack = poses.Add("attack");
        foreach (var hip in new[] { "HipL0", "HipR0" })
        {
            float side = hip.Contains('L', StringComparison.Ordinal) ? -1f : 1f;
            attack.Turn(hip, 0f, new Vector3(0f, 0f, 40f * side)).Turn(hip, 0.1f, new Vector3(0f, 0f, -10f * side))
                .Turn(hip, 0.3f, Vector3.Zero).Turn(hip, 0.85f, new Vector3(0f, 0f, 40f * side)).Turn(hip, 1f, new Vector3(0f, 0f, 40f * side));
        }
        foreach (var part in SpiderBody)
            attack.Move(part, 0f, Vector3.Zero).Move(part, 0.1f, new Vector3(0f, 0f, 0.15f)).Move(part, 0.3f, Vector3.Zero).Move(part, 1f, Vector3.Zero);
        Flinch(poses, "Body");
        // Dead: the legs curl in over the body and the body sinks.
        var die = poses.Add("die");
        for (int row = 0; row < 4; row++)
        {
            die.Turn($"HipL{row}", 0f, Vector3.Zero).Turn($"HipL{row}", 1f, new Vector3(0f, 0f, -70f));
            die.Turn($"HipR{row}", 0f, Vector3.Zero).Turn($"HipR{row}", 1f, new Vector3(0f, 0f, 70f));
        }
        foreach (var part in SpiderBody) die.Move(part, 0f, Vector3.Zero).Move(part, 1f, new Vector3(0f, -0.25f, 0f));
        return poses;
    }

    /// <summary>idle and run of an upright mutant: the upper body bobbing, legs striding, arms swinging.</summary>
    private static PoseLibrary Walking(Transform root, string[] upper, float stride, float armSwing)
    {
        var poses = new PoseLibrary(root);
        var idle = poses.Add("idle");
        Bob(idle, upper, 0.025f, 1);
        Swing(idle, "ShoulderL", 0f, 5f);
        Swing(idle, "ShoulderR", 0.5f, 5f);
        var run = poses.Add("run");
        Stride(run, stride);
        Bob(run, upper, 0.05f, 2);
        Swing(run, "ShoulderL", 0.5f, armSwing);
        Swing(run, "ShoulderR", 0f, armSwing);
        return poses;
    }

    private static PoseLibrary Beaming(PoseLibrary poses, string emitter)
    {
        float beam = 1f / LaserCycle;
        var attack = poses.Add("attack");
        attack.Turn("Body", 0f, new Vector3(-8f, 0f, 0f)).Turn("Body", beam, new Vector3(-8f, 0f, 0f)).Turn("Body", beam + 0.1f, Vector3.Zero).Turn("Body", 1f, Vector3.Zero);
        attack.Move(emitter, 0f, new Vector3(0f, 0f, 0.06f)).Move(emitter, beam * 0.5f, new Vector3(0.01f, 0f, 0.08f)).Move(emitter, beam, new Vector3(0f, 0f, 0.06f))
            .Move(emitter, beam + 0.1f, Vector3.Zero).Move(emitter, 1f, Vector3.Zero);
        foreach (var shoulder in new[] { "ShoulderL", "ShoulderR" })
            attack.Turn(shoulder, 0f, new Vector3(-20f, 0f, 0f)).Turn(shoulder, beam, new Vector3(-20f, 0f, 0f)).Turn(shoulder, beam + 0.1f, Vector3.Zero).Turn(shoulder, 1f, Vector3.Zero);
        Flinch(poses, "Body");
        return poses;
    }

    /// <summary>The body jerked back and returned over the flinch.</summary>
    private static void Flinch(PoseLibrary poses, string body)
    {
        poses.Add("hurt").Turn(body, 0f, Vector3.Zero).Turn(body, 0.25f, new Vector3(-18f, 0f, 0f)).Turn(body, 1f, Vector3.Zero);
    }

    /// <summary>A spider leg's step: swung forward and back about its hip and lifted on the way forward.</summary>
    private static void Scuttle(PoseClip clip, string hip, float phase)
    {
        for (int k = 0; k <= 4; k++)
        {
            float t = k / 4f;
            float angle = (t + phase) * 2f * MathF.PI;
            clip.Turn(hip, t, new Vector3(0f, MathF.Sin(angle) * 20f, MathF.Max(0f, MathF.Cos(angle)) * 12f));
        }
    }
}
