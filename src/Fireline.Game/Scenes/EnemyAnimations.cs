using System.Numerics;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;

namespace Fireline.Game.Scenes;

/// <summary>
/// The enemies' animator controllers and the poses their states play on the primitive figures. The states are driven
/// by the parameters the enemy controllers set; the clips swing the legs from the hips, bob the upper body, raise the
/// soldier's rifle and the zombie's arms. The zombie's states also call its sound player: a growl as it runs, and the
/// bite sound at the moment of its bite.
/// </summary>
public static class EnemyAnimations
{
    /// <summary>The soldier's visible parts above the hips.</summary>
    private static readonly string[] SoldierUpper = ["Body", "Head", "Helmet", "Mask", "ArmL", "ArmR", "Rifle"];

    private static readonly string[] ZombieUpper = ["Body", "Head", "ShoulderL", "ShoulderR"];

    /// <summary>The zombie's attack state lasts one attack cycle with the default waits (0.5 + 0.2 + 1.5 s); it bites 0.7 s in.</summary>
    public const float ZombieAttackSeconds = 2.2f, ZombieBiteSeconds = 0.7f;

    /// <summary>idle, run, backward and shoot, chosen by "isRun", "isBackward" and the aim raise "Shoot".</summary>
    public static AnimatorController Soldier()
    {
        var controller = new AnimatorController("SoldierMotion")
            .AddBool("isRun")
            .AddBool("isBackward")
            .AddFloat("Shoot");
        controller.AddState("idle", 2f, loop: true);
        controller.AddState("run", 0.6f, loop: true);
        controller.AddState("backward", 0.9f, loop: true);
        controller.AddState("shoot", 1.2f, loop: true);
        controller.AddAnyStateTransition("run", 0.15f).If("isRun");
        controller.AddAnyStateTransition("backward", 0.15f).IfNot("isRun").If("isBackward");
        controller.AddAnyStateTransition("shoot", 0.2f).IfNot("isRun").IfNot("isBackward").Greater("Shoot", 0.5f);
        controller.AddAnyStateTransition("idle", 0.2f).IfNot("isRun").IfNot("isBackward").Less("Shoot", 0.5f);
        return controller;
    }

    /// <summary>idle, run and attack, chosen by "isRun" and "isAttack".</summary>
    public static AnimatorController Zombie()
    {
        var controller = new AnimatorController("ZombieMotion")
            .AddBool("isRun")
            .AddBool("isAttack");
        controller.AddState("idle", 2.4f, loop: true);
        controller.AddState("run", 0.9f, loop: true).AddEvent(0f, "PlayWalk");
        controller.AddState("attack", ZombieAttackSeconds, loop: true).AddEvent(ClipEvent.AtSeconds(ZombieBiteSeconds, "PlayAttack"));
        controller.AddAnyStateTransition("attack", 0.1f).If("isAttack");
        controller.AddAnyStateTransition("run", 0.2f).If("isRun").IfNot("isAttack");
        controller.AddAnyStateTransition("idle", 0.25f).IfNot("isRun").IfNot("isAttack");
        return controller;
    }

    // The clips are data, keyed once and shared by every figure: a crowd's poses read the same keys.
    private static readonly PoseClip[] SoldierClips = BuildSoldierClips();
    private static readonly PoseClip[] ZombieClips = BuildZombieClips();

    /// <summary>The soldier's poses, for one figure.</summary>
    public static PoseLibrary SoldierPoses(Transform root) => Library(root, SoldierClips);

    /// <summary>The zombie's poses, for one figure.</summary>
    public static PoseLibrary ZombiePoses(Transform root) => Library(root, ZombieClips);

    private static PoseLibrary Library(Transform root, PoseClip[] clips)
    {
        var poses = new PoseLibrary(root);
        foreach (var clip in clips) poses.Add(clip);
        return poses;
    }

    private static PoseClip[] BuildSoldierClips()
    {
        var idle = new PoseClip("idle");
        Bob(idle, SoldierUpper, 0.015f, 1);
        var run = new PoseClip("run");
        Stride(run, 35f);
        Bob(run, SoldierUpper, 0.04f, 2);
        var backward = new PoseClip("backward");
        Stride(backward, -22f);
        Bob(backward, SoldierUpper, 0.02f, 2);
        var shoot = new PoseClip("shoot");
        // The rifle up at the shoulder, swaying a little while it aims.
        foreach (var part in new[] { "ArmL", "ArmR", "Rifle" })
            shoot.Move(part, 0f, new Vector3(0f, 0.12f, 0.02f)).Move(part, 0.5f, new Vector3(0.01f, 0.13f, 0.02f)).Move(part, 1f, new Vector3(0f, 0.12f, 0.02f));
        return [idle, run, backward, shoot];
    }

    private static PoseClip[] BuildZombieClips()
    {
        var idle = new PoseClip("idle");
        Bob(idle, ZombieUpper, 0.02f, 1);
        Swing(idle, "ShoulderL", 0f, 6f);
        Swing(idle, "ShoulderR", 0.5f, 6f);
        var run = new PoseClip("run");
        Stride(run, 30f);
        Bob(run, ZombieUpper, 0.05f, 2);
        Swing(run, "ShoulderL", 0.5f, 10f);
        Swing(run, "ShoulderR", 0f, 10f);

        // Arms up, down on the player at the bite, then back while it waits for the next cycle.
        float bite = ZombieBiteSeconds / ZombieAttackSeconds;
        var attack = new PoseClip("attack");
        foreach (var shoulder in new[] { "ShoulderL", "ShoulderR" })
            attack.Turn(shoulder, 0f, Vector3.Zero).Turn(shoulder, bite - 0.12f, new Vector3(-45f, 0f, 0f))
                .Turn(shoulder, bite, new Vector3(25f, 0f, 0f)).Turn(shoulder, bite + 0.2f, Vector3.Zero).Turn(shoulder, 1f, Vector3.Zero);
        attack.Move("Head", 0f, Vector3.Zero).Move("Head", bite - 0.05f, Vector3.Zero).Move("Head", bite, new Vector3(0f, -0.05f, 0.15f))
            .Move("Head", bite + 0.15f, Vector3.Zero).Move("Head", 1f, Vector3.Zero);
        attack.Turn("Body", 0f, Vector3.Zero).Turn("Body", bite, new Vector3(12f, 0f, 0f)).Turn("Body", bite + 0.2f, Vector3.Zero).Turn("Body", 1f, Vector3.Zero);
        return [idle, run, attack];
    }

    /// <summary>Legs swinging from the hips in opposition over one loop; a negative angle steps backwards.</summary>
    internal static void Stride(PoseClip clip, float degrees)
    {
        Swing(clip, "HipL", 0f, degrees);
        Swing(clip, "HipR", 0.5f, degrees);
    }

    /// <summary>One forward-and-back swing about the x axis over a loop, starting at a phase (0 to 1).</summary>
    internal static void Swing(PoseClip clip, string part, float phase, float degrees)
    {
        for (int k = 0; k <= 4; k++)
        {
            float t = k / 4f;
            float angle = MathF.Sin((t + phase) * 2f * MathF.PI) * degrees;
            clip.Turn(part, t, new Vector3(angle, 0f, 0f));
        }
    }

    /// <summary>The upper body rising and falling a number of times per loop.</summary>
    internal static void Bob(PoseClip clip, string[] parts, float height, int times)
    {
        foreach (var part in parts)
        {
            for (int k = 0; k <= 2 * times; k++)
            {
                float y = k % 2 == 1 ? height : 0f;
                clip.Move(part, k / (2f * times), new Vector3(0f, y, 0f));
            }
        }
    }
}
