using System.Numerics;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using static Fireline.Game.Scenes.EnemyAnimations;

namespace Fireline.Game.Scenes;

/// <summary>
/// The bosses' and the butcher's animator controllers and poses: idle, walk and attack, chosen by "walk" and "attack".
/// The melee attack clips last the 2 s the attack pose holds and strike once, halfway; the mutant boss's loops while
/// it beams.
/// </summary>
public static class BossAnimations
{
    /// <summary>Length of a melee attack clip: the time the attack bool stays on.</summary>
    public const float SwingSeconds = 2f;

    /// <summary>The mutant boss's attack loop: one laser cycle with its waits (1 + 2 s).</summary>
    public const float BeamSeconds = 3f;

    private static readonly string[] BruteUpper = ["Pelvis", "Body", "Plate", "Head", "EyeL", "EyeR"];
    private static readonly string[] MutantUpper = ["Body", "Eye", "Head", "HornL", "HornR"];
    private static readonly string[] ButcherUpper = ["Body", "Stain", "Head"];

    public static AnimatorController Controller(string name, float attackSeconds)
    {
        var controller = new AnimatorController(name).AddBool("walk").AddBool("attack");
        controller.AddState("idle", 2.4f, loop: true);
        controller.AddState("walk", 1f, loop: true);
        controller.AddState("attack", attackSeconds, loop: true);
        controller.AddAnyStateTransition("attack", 0.1f).If("attack");
        controller.AddAnyStateTransition("walk", 0.2f).If("walk").IfNot("attack");
        controller.AddAnyStateTransition("idle", 0.25f).IfNot("walk").IfNot("attack");
        return controller;
    }

    /// <summary>The brute: both fists raised overhead and slammed down before him.</summary>
    public static PoseLibrary BrutePoses(Transform root)
    {
        var poses = Walking(root, BruteUpper, 22f);
        var attack = poses.Add("attack");
        Slam(attack, "ShoulderL", 25f);
        Slam(attack, "ShoulderR", -25f);
        attack.Turn("Body", 0f, Vector3.Zero).Turn("Body", 0.5f, new Vector3(15f, 0f, 0f)).Turn("Body", 0.8f, Vector3.Zero).Turn("Body", 1f, Vector3.Zero);
        return poses;
    }

    /// <summary>The mutant boss: arms thrown wide and the chest pushed out while the beam burns.</summary>
    public static PoseLibrary MutantPoses(Transform root)
    {
        var poses = Walking(root, MutantUpper, 18f);
        var attack = poses.Add("attack");
        attack.Turn("ShoulderL", 0f, Vector3.Zero).Turn("ShoulderL", 0.15f, new Vector3(-30f, 0f, -50f)).Turn("ShoulderL", 0.85f, new Vector3(-30f, 0f, -50f)).Turn("ShoulderL", 1f, Vector3.Zero);
        attack.Turn("ShoulderR", 0f, Vector3.Zero).Turn("ShoulderR", 0.15f, new Vector3(-30f, 0f, 50f)).Turn("ShoulderR", 0.85f, new Vector3(-30f, 0f, 50f)).Turn("ShoulderR", 1f, Vector3.Zero);
        Bob(attack, MutantUpper, 0.04f, 3);
        return poses;
    }

    /// <summary>The butcher: the cleaver raised and brought down once.</summary>
    public static PoseLibrary ButcherPoses(Transform root)
    {
        var poses = Walking(root, ButcherUpper, 30f);
        Slam(poses.Add("attack"), "ShoulderR", -30f);
        return poses;
    }

    private static PoseLibrary Walking(Transform root, string[] upper, float stride)
    {
        var poses = new PoseLibrary(root);
        var idle = poses.Add("idle");
        Bob(idle, upper, 0.02f, 1);
        Swing(idle, "ShoulderL", 0f, 5f);
        Swing(idle, "ShoulderR", 0.5f, 5f);
        var walk = poses.Add("walk");
        Stride(walk, stride);
        Bob(walk, upper, 0.05f, 2);
        Swing(walk, "ShoulderL", 0.5f, stride * 0.5f);
        Swing(walk, "ShoulderR", 0f, stride * 0.5f);
        return poses;
    }

    /// <summary>
    /// Drawn back overhead, brought down before the chest at mid-clip (passing the front once) and turned inward by an
    /// angle about the forward axis so it lands on the middle line, held a moment, back to the side.
    /// </summary>
    private static void Slam(PoseClip clip, string shoulder, float inward)
    {
        var down = new Vector3(-75f, 0f, inward);
        clip.Turn(shoulder, 0f, Vector3.Zero).Turn(shoulder, 0.35f, new Vector3(150f, 0f, 0f)).Turn(shoulder, 0.5f, down)
            .Turn(shoulder, 0.7f, down).Turn(shoulder, 1f, Vector3.Zero);
    }
}
