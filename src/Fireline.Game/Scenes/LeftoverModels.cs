/*
 * Assembles the weapons seen in the player's hands and the keyed poses that animate them. Each
 * weapon method describes its parts, and often extra clips, in delegates and passes them to Build,
 * directly or through Melee for weapons held in one hand. Build makes the root and its Model
 * child, runs the parts delegate, adds hands and a muzzle, registers the common clips, and only
 * then runs the delegate for extra clips. Poses find objects by path from the root, such as
 * Model/Pump, so part names, pose paths and the paths given to Point have to change together.
 */
using System.Numerics;
using Fireline.Platform.Animation;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// First-person models of the kit's fourteen plain weapons, made of primitives on the weapon layer, each with hands,
/// its named clips and the poses those clips drive. The root is moved by the weapon's poses, its "Model" child by the clips.
/// </summary>
public static class LeftoverModels
{
    // Clips every model has, and the ones a mechanism adds.
    public const string Fire = "Fire", Reload = "Reload", Ready = "Ready", Hide = "Hide";
    /// <summary>
    /// A clip and the pose that moves it are joined by an equal name, and the weapon asks for the
    /// clip by that name too. Using the constants keeps all three in step.
    /// </summary>
    public const string Pump = "Pump", Bolt = "Bolt", OpenCylinder = "OpenCylinder", LoadRound = "LoadRound", LastRound = "LastRound";
    public const string Ambient = "Ambient", ReloadMag = "ReloadMag", Bash = "Bash", Guard = "Guard", Unguard = "Unguard";
    public const string Draw = "Draw", Relax = "Relax", Cut = "Cut", Idle = "Idle";
    public const string SwingA = "SwingA", SwingA2 = "SwingA2", SwingB = "SwingB", SwitchA = "SwitchA", SwitchB = "SwitchB", HideB = "HideB";

    /// <summary>
    /// These are seconds, while key times in the poses are fractions of a clip. A swing's middle
    /// key at 0.45 of 0.55 seconds therefore falls at about 0.25 seconds.
    /// </summary>
    public const float ReadyLength = 0.45f, HideLength = 0.3f, ReloadLength = 1.6f, SwingLength = 0.55f;

    private static readonly Color Metal = new(0.16f, 0.17f, 0.18f), Dark = new(0.08f, 0.08f, 0.09f), Steel = new(0.55f, 0.57f, 0.6f);
    private static readonly Color Skin = new(0.78f, 0.6f, 0.45f), Sleeve = new(0.3f, 0.33f, 0.22f), Brass = new(0.8f, 0.62f, 0.25f);
    private static readonly Color Wood = new(0.45f, 0.28f, 0.14f), Glow = new(0.3f, 0.9f, 1f), Flash = new(1f, 0.78f, 0.3f);

    /// <summary>A built model: its root (inactive), its clip player and the muzzle shots and projectiles leave from.</summary>
    public sealed record Model(GameObject Root, ClipPlayer Clips, Transform Muzzle)
    {
        /// <summary>
        /// Paths start below the Model child, so Rounds/bullet1 looks for Model/Rounds/bullet1. The
        /// exclamation mark only quiets the compiler: a path that matches no part still gives null.
        /// </summary>
        public Transform Point(string path) => Root.Transform.Find("Model/" + path)!;
    }

    /// <summary>
    /// The muzzle's z of 0.42 is the barrel's centre at 0.3 plus its length scale of 0.12, so a
    /// longer barrel needs the muzzle moved as well.
    /// </summary>
    public static Model Blaster(Transform parent, Material? sleeves) => Build(parent, "blaster", sleeves, 0.2f, new(0f, 0.01f, 0.42f), m =>
    {
        Part(m, "Body", PrimitiveShape.Cube, new(0f, 0f, 0.05f), new(0.06f, 0.08f, 0.3f), new Color(0.2f, 0.3f, 0.45f));
        Part(m, "Barrel", PrimitiveShape.Cylinder, new(0f, 0.01f, 0.3f), new(0.03f, 0.12f, 0.03f), Metal, new(90f, 0f, 0f));
        Part(m, "Pump", PrimitiveShape.Cube, new(0f, -0.04f, 0.25f), new(0.05f, 0.04f, 0.12f), Dark);
        Glowing(Part(m, "Coil", PrimitiveShape.Cylinder, new(0f, 0.05f, 0.1f), new(0.04f, 0.08f, 0.04f), Glow, new(90f, 0f, 0f)));
        Empty("ShellPort", m, new(0.04f, 0.02f, 0.05f));
    }, (clips, poses) =>
    {
        clips.AddClip(Pump, 0.45f);
        // The pump is furthest back at 0.4 of the 0.45 second clip, about 0.18 seconds in. The
        // offsets begin and end at zero, which leaves the part where it was built.
        poses.Add(Pump).Move("Model/Pump", 0f, Vector3.Zero).Move("Model/Pump", 0.4f, new(0f, 0f, -0.07f)).Move("Model/Pump", 1f, Vector3.Zero);
    });

    public static Model Knife(Transform parent, Material? sleeves) => Melee(parent, "knife", sleeves, m =>
    {
        Part(m, "Blade", PrimitiveShape.Cube, new(0f, 0f, 0.1f), new(0.01f, 0.035f, 0.18f), Steel);
        Part(m, "Guard", PrimitiveShape.Cube, new(0f, 0f, 0.005f), new(0.02f, 0.06f, 0.01f), Dark);
        Part(m, "Handle", PrimitiveShape.Cube, new(0f, 0f, -0.04f), new(0.025f, 0.035f, 0.08f), Dark);
    }, (clips, poses) =>
    {
        clips.AddClip(SwingB, SwingLength);
        clips.AddClip(SwitchA, 0.35f);
        clips.AddClip(SwitchB, 0.35f);
        clips.AddClip(HideB, HideLength);
        poses.Add(SwingB).Key("Model", 0f, new(0f, 0.1f, -0.05f), new(-60f, 0f, 0f)).Key("Model", 0.45f, new(0f, -0.05f, 0.12f), new(40f, 0f, 0f)).Key("Model", 1f, Vector3.Zero, Vector3.Zero);
        // The second grip is the model rolled 180 degrees about z. SwitchA turns from that roll to
        // none and SwitchB does the reverse, so each begins where the other ends.
        poses.Add(SwitchA).Key("Model", 0f, Vector3.Zero, new(0f, 0f, 180f)).Key("Model", 1f, Vector3.Zero, Vector3.Zero);
        poses.Add(SwitchB).Key("Model", 0f, Vector3.Zero, Vector3.Zero).Key("Model", 1f, Vector3.Zero, new(0f, 0f, 180f));
        // Keeps the 180 degree roll while the knife goes down. The common Hide starts unrolled, so
        // playing it from this grip would make the knife jump.
        poses.Add(HideB).Key("Model", 0f, Vector3.Zero, new(0f, 0f, 180f)).Key("Model", 1f, new(0f, -0.22f, 0f), new(35f, 0f, 180f));
    });

    public static Model Sniper(Transform parent, Material? sleeves) => Build(parent, "sniper", sleeves, 0.2f, new(0f, 0.01f, 0.62f), m =>
    {
        Part(m, "Receiver", PrimitiveShape.Cube, new(0f, 0f, 0f), new(0.05f, 0.07f, 0.3f), new Color(0.3f, 0.32f, 0.22f));
        Part(m, "Barrel", PrimitiveShape.Cylinder, new(0f, 0.01f, 0.38f), new(0.02f, 0.24f, 0.02f), Metal, new(90f, 0f, 0f));
        Part(m, "Scope", PrimitiveShape.Cylinder, new(0f, 0.07f, 0.02f), new(0.04f, 0.12f, 0.04f), Dark, new(90f, 0f, 0f));
        Part(m, "Stock", PrimitiveShape.Cube, new(0f, -0.02f, -0.24f), new(0.04f, 0.08f, 0.2f), Wood);
        Part(m, "BoltHandle", PrimitiveShape.Cube, new(0.045f, 0.02f, -0.05f), new(0.04f, 0.015f, 0.015f), Steel);
        Part(m, "Magazine", PrimitiveShape.Cube, new(0f, -0.06f, 0.04f), new(0.03f, 0.06f, 0.05f), Dark);
        Empty("ShellPort", m, new(0.04f, 0.02f, 0.0f));
    }, (clips, poses) =>
    {
        clips.AddClip(Bolt, 0.8f);
        // Only the handle moves, 0.02 up and 0.07 back, so the rifle keeps its line while the bolt
        // is worked.
        poses.Add(Bolt).Move("Model/BoltHandle", 0f, Vector3.Zero).Move("Model/BoltHandle", 0.4f, new(0f, 0.02f, -0.07f)).Move("Model/BoltHandle", 1f, Vector3.Zero);
    });

    public static Model Revolver(Transform parent, Material? sleeves) => Build(parent, "revolver", sleeves, 0.3f, new(0f, 0.02f, 0.22f), m =>
    {
        Part(m, "Frame", PrimitiveShape.Cube, new(0f, 0.01f, 0.02f), new(0.035f, 0.06f, 0.14f), Steel);
        Part(m, "Barrel", PrimitiveShape.Cylinder, new(0f, 0.02f, 0.14f), new(0.02f, 0.07f, 0.02f), Steel, new(90f, 0f, 0f));
        var drum = Part(m, "Cylinder", PrimitiveShape.Cylinder, new(0f, 0.01f, 0.03f), new(0.05f, 0.03f, 0.05f), Metal, new(90f, 0f, 0f));
        Part(m, "Grip", PrimitiveShape.Cube, new(0f, -0.06f, -0.04f), new(0.03f, 0.08f, 0.035f), Wood, new(-20f, 0f, 0f));
        // This name is part of the path Rounds/bullet1 to Rounds/bullet6 by which the gun fetches
        // each round on its own.
        var rounds = Empty("Rounds", m, new(0f, 0.01f, 0.0f));
        for (int i = 0; i < 6; i++)
        {
            // The rounds stand 60 degrees apart on a circle of radius 0.016: i = 0 sits at the top
            // (0, 0.016), i = 1 at about (0.0139, 0.008) and i = 3 at the bottom (0, −0.016).
            float a = i * 60f * Mathx.Deg2Rad;
            Part(rounds.Transform, $"bullet{i + 1}", PrimitiveShape.Cylinder, new(MathF.Sin(a) * 0.016f, MathF.Cos(a) * 0.016f, 0f), new(0.008f, 0.004f, 0.008f), Brass, new(90f, 0f, 0f));
        }
        _ = drum;
    }, (clips, poses) =>
    {
        clips.AddClip(OpenCylinder, 0.4f);
        clips.AddClip(LoadRound, 0.3f);
        clips.AddClip(LastRound, 0.45f);
        poses.Add(OpenCylinder).Key("Model", 0f, Vector3.Zero, Vector3.Zero).Key("Model", 1f, new(0f, -0.03f, 0f), new(15f, 0f, 40f));
        // Starts and ends in the open pose that OpenCylinder reaches, so it can play once per
        // round without a jump. LastRound leaves from that same pose and returns to rest; a change
        // to the open pose has to be made in all three.
        poses.Add(LoadRound).Key("Model", 0f, new(0f, -0.03f, 0f), new(15f, 0f, 40f)).Key("Model", 0.5f, new(0f, -0.035f, 0f), new(18f, 0f, 40f)).Key("Model", 1f, new(0f, -0.03f, 0f), new(15f, 0f, 40f));
        poses.Add(LastRound).Key("Model", 0f, new(0f, -0.03f, 0f), new(15f, 0f, 40f)).Key("Model", 1f, Vector3.Zero, Vector3.Zero);
    });

    public static Model AutoShooter(Transform parent, Material? sleeves) => Build(parent, "AutoShooter", sleeves, 0.1f, new(0f, 0.01f, 0.46f), m =>
    {
        Part(m, "Receiver", PrimitiveShape.Cube, new(0f, 0f, 0f), new(0.05f, 0.075f, 0.28f), new Color(0.22f, 0.24f, 0.2f));
        Part(m, "Barrel", PrimitiveShape.Cylinder, new(0f, 0.01f, 0.32f), new(0.02f, 0.13f, 0.02f), Metal, new(90f, 0f, 0f));
        Part(m, "Stock", PrimitiveShape.Cube, new(0f, -0.01f, -0.22f), new(0.04f, 0.06f, 0.18f), Dark);
        Part(m, "Magazine", PrimitiveShape.Cube, new(0f, -0.09f, 0.06f), new(0.03f, 0.11f, 0.05f), Dark, new(15f, 0f, 0f));
        Part(m, "Launcher", PrimitiveShape.Cylinder, new(0f, -0.045f, 0.22f), new(0.035f, 0.08f, 0.035f), Metal, new(90f, 0f, 0f));
        Empty("ShellPort", m, new(0.04f, 0.02f, 0.03f));
    }, (clips, poses) =>
    {
        clips.AddClip(Ambient, 1.2f);
        clips.AddClip(ReloadMag, 0.5f);
        clips.AddClip(Bash, 0.6f);
        poses.Add(Ambient).Key("Model", 0f, Vector3.Zero, Vector3.Zero).Key("Model", 0.5f, new(0f, 0.01f, 0f), new(0f, 10f, -15f)).Key("Model", 1f, Vector3.Zero, Vector3.Zero);
        // The magazine begins 0.15 below its place and rises into it, so this clip shows the
        // insertion and not the removal.
        poses.Add(ReloadMag).Move("Model/Magazine", 0f, new(0f, -0.15f, 0f)).Move("Model/Magazine", 1f, Vector3.Zero);
        poses.Add(Bash).Key("Model", 0f, Vector3.Zero, Vector3.Zero).Key("Model", 0.4f, new(0f, 0.05f, 0.05f), new(-30f, 0f, 0f)).Key("Model", 1f, Vector3.Zero, Vector3.Zero);
    });

    /// <summary>
    /// No delegate for extra clips is passed, so this weapon has just the four common ones: Fire,
    /// Reload, Ready and Hide.
    /// </summary>
    public static Model Slugger(Transform parent, Material? sleeves) => Build(parent, "slugger", sleeves, 0.35f, new(0f, 0.01f, 0.45f), m =>
    {
        Part(m, "Body", PrimitiveShape.Cube, new(0f, 0f, 0.02f), new(0.07f, 0.09f, 0.3f), new Color(0.4f, 0.36f, 0.3f));
        Part(m, "Barrel", PrimitiveShape.Cylinder, new(0f, 0.01f, 0.3f), new(0.045f, 0.12f, 0.045f), Metal, new(90f, 0f, 0f));
        Part(m, "Magazine", PrimitiveShape.Cube, new(0f, -0.09f, 0.04f), new(0.04f, 0.1f, 0.06f), Dark);
        Empty("ShellPort", m, new(0.05f, 0.02f, 0.04f));
    });

    public static Model Thumper(Transform parent, Material? sleeves) => Build(parent, "Thumper", sleeves, 0.3f, new(-0.018f, 0.01f, 0.5f), m =>
    {
        Part(m, "Action", PrimitiveShape.Cube, new(0f, 0f, 0f), new(0.07f, 0.07f, 0.14f), Steel);
        Part(m, "BarrelL", PrimitiveShape.Cylinder, new(-0.018f, 0.01f, 0.28f), new(0.03f, 0.22f, 0.03f), Metal, new(90f, 0f, 0f));
        Part(m, "BarrelR", PrimitiveShape.Cylinder, new(0.018f, 0.01f, 0.28f), new(0.03f, 0.22f, 0.03f), Metal, new(90f, 0f, 0f));
        Part(m, "Stock", PrimitiveShape.Cube, new(0f, -0.03f, -0.2f), new(0.045f, 0.08f, 0.26f), Wood);
        // Each barrel has its own shell part, so the gun can handle the left and right shells
        // separately.
        Part(m, "ShellL", PrimitiveShape.Cylinder, new(-0.018f, 0.01f, 0.08f), new(0.026f, 0.02f, 0.026f), new Color(0.7f, 0.1f, 0.08f), new(90f, 0f, 0f));
        Part(m, "ShellR", PrimitiveShape.Cylinder, new(0.018f, 0.01f, 0.08f), new(0.026f, 0.02f, 0.026f), new Color(0.7f, 0.1f, 0.08f), new(90f, 0f, 0f));
        // Mirrors the frame's own muzzle, which the call above puts at x −0.018, for the right
        // barrel. If the barrels grow, both ends have to move.
        Empty("MuzzleR", m, new(0.018f, 0.01f, 0.5f));
    });

    public static Model Pulser(Transform parent, Material? sleeves) => Build(parent, "pulser", sleeves, 0.25f, new(0f, 0.01f, 0.38f), m =>
    {
        Part(m, "Body", PrimitiveShape.Capsule, new(0f, 0f, 0.08f), new(0.07f, 0.16f, 0.07f), new Color(0.85f, 0.86f, 0.9f), new(90f, 0f, 0f));
        Glowing(Part(m, "Core", PrimitiveShape.Sphere, new(0f, 0.04f, 0.05f), new(0.05f, 0.05f, 0.05f), Glow));
        Glowing(Part(m, "Emitter", PrimitiveShape.Cylinder, new(0f, 0f, 0.3f), new(0.05f, 0.02f, 0.05f), Glow, new(90f, 0f, 0f)));
        // The gun fetches this by the name Cell, where other weapons have a Magazine.
        Part(m, "Cell", PrimitiveShape.Cube, new(0f, -0.06f, 0.0f), new(0.035f, 0.06f, 0.05f), Dark);
    });

    public static Model Remoter(Transform parent, Material? sleeves) => Build(parent, "remoter", sleeves, 0.4f, new(0f, 0.02f, 0.2f), m =>
    {
        // Charge and lamp hang under one empty, so a single transform is enough to move or hide
        // the whole bomb in the hand.
        var bomb = Empty("HandBomb", m, new(0.0f, 0.0f, 0.12f));
        Part(bomb.Transform, "Charge", PrimitiveShape.Cube, Vector3.Zero, new(0.08f, 0.04f, 0.06f), new Color(0.35f, 0.3f, 0.2f));
        Glowing(Part(bomb.Transform, "Lamp", PrimitiveShape.Sphere, new(0f, 0.025f, 0f), new(0.015f, 0.015f, 0.015f), new Color(1f, 0.15f, 0.1f)));
        Part(m, "Detonator", PrimitiveShape.Cube, new(-0.12f, 0.0f, 0.05f), new(0.04f, 0.08f, 0.03f), Dark);
        // Short enough that its tip stays under the crosshair.
        Part(m, "Antenna", PrimitiveShape.Cylinder, new(-0.12f, 0.06f, 0.05f), new(0.005f, 0.03f, 0.005f), Steel);
    });

    public static Model Shield(Transform parent, Material? sleeves) => Build(parent, "shield", sleeves, 0.15f, new(0.12f, 0.02f, 0.32f), m =>
    {
        // Held low at the left, its top below the crosshair, so the pistol's aim stays in sight.
        Part(m, "Plate", PrimitiveShape.Cube, new(-0.22f, -0.08f, 0.22f), new(0.22f, 0.34f, 0.02f), new Color(0.12f, 0.14f, 0.2f), new(0f, 12f, 0f));
        Glowing(Part(m, "Visor", PrimitiveShape.Cube, new(-0.22f, 0.03f, 0.215f), new(0.14f, 0.04f, 0.025f), new Color(0.5f, 0.7f, 0.85f), new(0f, 12f, 0f)));
        Part(m, "Pistol", PrimitiveShape.Cube, new(0.12f, 0.0f, 0.2f), new(0.03f, 0.04f, 0.14f), Metal);
    }, (clips, poses) =>
    {
        clips.AddClip(Guard, 0.3f);
        clips.AddClip(Unguard, 0.3f);
        // Brings the plate 0.12 inwards, from x −0.22 to −0.10, nearer the middle of the view.
        // Unguard starts at this same offset, so the two values have to stay equal or the plate
        // will jump.
        poses.Add(Guard).Move("Model/Plate", 0f, Vector3.Zero).Move("Model/Plate", 1f, new(0.12f, 0.04f, 0.04f));
        poses.Add(Unguard).Move("Model/Plate", 0f, new(0.12f, 0.04f, 0.04f)).Move("Model/Plate", 1f, Vector3.Zero);
    });

    public static Model Bow(Transform parent, Material? sleeves) => Build(parent, "bow", sleeves, 0.3f, new(0f, 0f, 0.3f), m =>
    {
        // Limbs short enough that the bow's tip stays below the crosshair's line, as the guns' muzzles do.
        Part(m, "LimbUp", PrimitiveShape.Cube, new(-0.02f, 0.06f, 0.13f), new(0.016f, 0.12f, 0.02f), Wood, new(-15f, 0f, 0f));
        Part(m, "LimbDown", PrimitiveShape.Cube, new(-0.02f, -0.06f, 0.13f), new(0.016f, 0.12f, 0.02f), Wood, new(15f, 0f, 0f));
        Part(m, "Grip", PrimitiveShape.Cube, new(-0.02f, 0f, 0.15f), new(0.03f, 0.06f, 0.03f), Dark);
        // Shaft and head share this empty, so a pose that moves Model/Arrow slides them as one.
        var arrow = Empty("Arrow", m, new(0f, 0f, 0.06f));
        Part(arrow.Transform, "Shaft", PrimitiveShape.Cylinder, Vector3.Zero, new(0.008f, 0.18f, 0.008f), new Color(0.6f, 0.5f, 0.3f), new(90f, 0f, 0f));
        Part(arrow.Transform, "Head", PrimitiveShape.Cube, new(0f, 0f, 0.19f), new(0.012f, 0.012f, 0.03f), Steel);
    }, (clips, poses) =>
    {
        clips.AddClip(Draw, 0.5f);
        clips.AddClip(Relax, 0.3f);
        // Pulls the arrow back by 0.06, from z 0.06 to 0, and holds it there at the end of the
        // clip. Relax starts from the same offset and lets it return.
        poses.Add(Draw).Move("Model/Arrow", 0f, Vector3.Zero).Move("Model/Arrow", 1f, new(0f, 0f, -0.06f));
        poses.Add(Relax).Move("Model/Arrow", 0f, new(0f, 0f, -0.06f)).Move("Model/Arrow", 1f, Vector3.Zero);
    });

    /// <summary>
    /// The Fire clip loops here, so it can run on for as long as the saw does. The smaller shake of
    /// 0.008 makes each half-second cycle a tremble and not the kick of a shot.
    /// </summary>
    public static Model Chainsaw(Transform parent, Material? sleeves) => Build(parent, "chainsaw", sleeves, 0.5f, new(0f, 0f, 0.5f), m =>
    {
        // A motor no bigger than a rifle's receiver, so the saw sits low at the right like the guns; the blade keeps its reach.
        Part(m, "Motor", PrimitiveShape.Cube, new(0f, -0.02f, 0.02f), new(0.06f, 0.075f, 0.14f), new Color(0.95f, 0.55f, 0.05f));
        Part(m, "Handle", PrimitiveShape.Cube, new(0f, 0.03f, 0f), new(0.015f, 0.015f, 0.1f), Dark);
        var blade = Part(m, "Blade", PrimitiveShape.Cube, new(0f, -0.01f, 0.3f), new(0.015f, 0.07f, 0.4f), Steel);
        blade.GetComponent<MeshRenderer>()!.Material.Pattern = SurfacePattern.Checker;
        // The collider sits on the blade itself, so it follows the poses and is found there when
        // the gun is wired. It starts disabled, so the saw cannot cut until the collider is
        // switched on.
        var cutter = blade.AddComponent<BoxCollider>();
        cutter.IsTrigger = true;
        cutter.Enabled = false;
    }, (clips, poses) =>
    {
        clips.AddClip(Idle, 1f, loop: true);
        // The first and last keys are equal, so the one-second loop has no jump at its seam.
        poses.Add(Idle).Key("Model", 0f, Vector3.Zero, Vector3.Zero).Key("Model", 0.5f, new(0f, 0.004f, 0f), Vector3.Zero).Key("Model", 1f, Vector3.Zero, Vector3.Zero);
    }, fireShake: 0.008f, fireLoops: true);

    public static Model Baseballbat(Transform parent, Material? sleeves) => Melee(parent, "baseballbat", sleeves, m =>
    {
        Part(m, "Bat", PrimitiveShape.Cylinder, new(0f, 0.18f, 0.02f), new(0.05f, 0.24f, 0.05f), new Color(0.7f, 0.55f, 0.35f), new(-20f, 0f, 0f));
        Part(m, "Knob", PrimitiveShape.Sphere, new(0f, -0.05f, -0.06f), new(0.04f, 0.02f, 0.04f), Dark);
    }, (clips, poses) =>
    {
        clips.AddClip(SwingA2, SwingLength);
        // A second swing that comes down from above: it starts raised to the right at x 0.1,
        // passes to x −0.15 while pitching 60 degrees, and then returns to rest.
        poses.Add(SwingA2).Key("Model", 0f, new(0.1f, 0.1f, 0f), new(0f, 0f, -60f)).Key("Model", 0.45f, new(-0.15f, -0.05f, 0.1f), new(60f, 0f, 40f)).Key("Model", 1f, Vector3.Zero, Vector3.Zero);
    });

    public static Model Flashlight(Transform parent, Material? sleeves) => Melee(parent, "flashlight", sleeves, m =>
    {
        Part(m, "Tube", PrimitiveShape.Cylinder, new(0f, 0f, 0.08f), new(0.035f, 0.1f, 0.035f), Dark, new(90f, 0f, 0f));
        Glowing(Part(m, "Lens", PrimitiveShape.Cylinder, new(0f, 0f, 0.19f), new(0.045f, 0.01f, 0.045f), new Color(1f, 0.95f, 0.75f), new(90f, 0f, 0f)));
    }, (clips, poses) =>
    {
        clips.AddClip(Idle, 1.5f, loop: true);
        // A slow sway, 0.005 down and 2 degrees of pitch at mid-clip, which ends where it began so
        // that it can loop.
        poses.Add(Idle).Key("Model", 0f, Vector3.Zero, Vector3.Zero).Key("Model", 0.5f, new(0f, -0.005f, 0f), new(2f, 0f, 0f)).Key("Model", 1f, Vector3.Zero, Vector3.Zero);
    });

    // ---- shared frame ----

    /// <summary>A blade or club: the hand grips it, one swing clip "SwingA" and whatever the weapon adds.</summary>
    private static Model Melee(Transform parent, string name, Material? sleeves, Action<Transform> parts, Action<ClipPlayer, PoseLibrary>? extra = null) =>
        Build(parent, name, sleeves, SwingLength, new(0f, 0f, 0.25f), parts, (clips, poses) =>
        {
            clips.AddClip(SwingA, SwingLength);
            // The strike crosses from right to left, x 0.15 to −0.15 and yaw −50 to 45 degrees, in
            // the first 0.25 seconds; the rest of the clip brings the hand back. The first key is
            // already wound up, so the blow starts without a backswing.
            poses.Add(SwingA).Key("Model", 0f, new(0.15f, 0.05f, -0.05f), new(0f, -50f, -20f))
                .Key("Model", 0.45f, new(-0.15f, -0.02f, 0.08f), new(0f, 45f, 20f))
                .Key("Model", 1f, Vector3.Zero, Vector3.Zero);
            // Weapons that add no clips, or leave this null, still have SwingA from the lines
            // above.
            extra?.Invoke(clips, poses);
        }, fireShake: 0f, hands: false);

    /// <summary>
    /// The fire length is in seconds, and fireShake is the distance the Fire clip throws the model
    /// back. The hands flag picks two hands with a muzzle flash, or a single hand without one.
    /// </summary>
    private static Model Build(Transform parent, string name, Material? sleeves, float fireLength, Vector3 muzzleAt, Action<Transform> parts,
        Action<ClipPlayer, PoseLibrary>? extra = null, float fireShake = 0.035f, bool hands = true, bool fireLoops = false)
    {
        var root = Empty(name, parent);
        var model = Empty("Model", root.Transform);
        var m = model.Transform;
        // The delegate gets the Model child and not the root. Clips move Model while the weapon's
        // poses move the root, so a part hung directly on the root would miss the clips.
        parts(m);
        if (hands)
        {
            // Both hands stand at the same places on each two-handed model, so a weapon's grip and
            // front have to be shaped around them.
            Part(m, "HandR", PrimitiveShape.Sphere, new(0.015f, -0.08f, -0.07f), new(0.06f, 0.06f, 0.07f), Skin);
            Dress(Part(m, "ArmR", PrimitiveShape.Cube, new(0.06f, -0.13f, -0.2f), new(0.07f, 0.07f, 0.24f), Sleeve, new(-10f, -12f, 0f)), sleeves);
            Part(m, "HandL", PrimitiveShape.Sphere, new(-0.02f, -0.05f, 0.18f), new(0.06f, 0.05f, 0.08f), Skin);
            Dress(Part(m, "ArmL", PrimitiveShape.Cube, new(-0.09f, -0.1f, 0.06f), new(0.07f, 0.07f, 0.26f), Sleeve, new(-8f, 30f, 0f)), sleeves);
        }
        else
        {
            Part(m, "Hand", PrimitiveShape.Sphere, new(0f, -0.01f, -0.02f), new(0.07f, 0.07f, 0.08f), Skin);
            Dress(Part(m, "Arm", PrimitiveShape.Cube, new(0.03f, -0.05f, -0.17f), new(0.07f, 0.07f, 0.26f), Sleeve, new(-10f, -8f, 0f)), sleeves);
        }
        // Made for one-handed weapons too, since the returned record and the weapon's wiring both
        // take a muzzle.
        var muzzle = Empty("Muzzle", m, muzzleAt);
        if (hands)
        {
            var flash = Empty("MuzzleFlash", muzzle.Transform);
            Glowing(Part(flash.Transform, "Flash", PrimitiveShape.Cube, new(0f, 0f, 0.02f), new(0.04f, 0.04f, 0.04f), Flash));
            // Hidden from the start; left active, the glowing cube would hang at the muzzle
            // between shots.
            flash.SetActive(false);
        }

        var clips = root.AddComponent<ClipPlayer>();
        clips.AddClip(Fire, fireLength, fireLoops);
        clips.AddClip(Reload, ReloadLength);
        clips.AddClip(Ready, ReadyLength);
        clips.AddClip(Hide, HideLength);
        var poses = new PoseLibrary(root.Transform);
        // The kick peaks a quarter of the way through. The default shake of 0.035 gives 0.0035 up,
        // 0.035 back and a pitch of −4 degrees; the chainsaw's 0.008 shrinks the move but keeps
        // the full pitch. A shake of 0 removes both, so a melee weapon's Fire clip holds still.
        poses.Add(Fire).Key("Model", 0f, Vector3.Zero, Vector3.Zero)
            .Key("Model", 0.25f, new(0f, fireShake * 0.1f, -fireShake), new(-4f * (fireShake > 0f ? 1f : 0f), 0f, 0f))
            .Key("Model", 1f, Vector3.Zero, Vector3.Zero);
        // Of the 1.6 seconds, the first 0.32 tilt and lower the weapon, the repeated key holds it
        // there until 1.28, and the rest brings it back.
        poses.Add(Reload).Key("Model", 0f, Vector3.Zero, Vector3.Zero)
            .Key("Model", 0.2f, new(0f, -0.04f, 0f), new(10f, 0f, 30f))
            .Key("Model", 0.8f, new(0f, -0.04f, 0f), new(10f, 0f, 30f))
            .Key("Model", 1f, Vector3.Zero, Vector3.Zero);
        // Rises from 0.2 below and ends at rest, where Hide begins, so a weapon can be put away
        // straight after it is raised.
        poses.Add(Ready).Key("Model", 0f, new(0f, -0.2f, 0f), new(35f, 0f, 0f)).Key("Model", 1f, Vector3.Zero, Vector3.Zero);
        poses.Add(Hide).Key("Model", 0f, Vector3.Zero, Vector3.Zero).Key("Model", 1f, new(0f, -0.22f, 0f), new(35f, 0f, 0f));
        // Runs after the common clips are in place and before the poses are handed to the player,
        // so the weapon's own clips belong to the same set.
        extra?.Invoke(clips, poses);
        clips.PoseDriver = poses;
        // Comes after the last part has been created, because objects added under the root later
        // would miss this layer change.
        WeaponModels.OnWeaponLayer(root);
        // A new weapon stays out of sight until something activates its root, so building all of
        // them at once does not fill the view.
        root.SetActive(false);
        return new Model(root, clips, muzzle.Transform);
    }

    private static void Glowing(GameObject part)
    {
        // The part has to carry a MeshRenderer, as the primitives passed here do. Shadow casting
        // goes off along with the glow, since a part that seems to give light should not throw a
        // shadow.
        var renderer = part.GetComponent<MeshRenderer>()!;
        renderer.Material.Emission = 1f;
        renderer.CastShadows = false;
    }

    private static void Dress(GameObject part, Material? skin)
    {
        // With no material given, the arm keeps the plain Sleeve colour it was built with.
        // Otherwise the whole material is replaced, so that colour no longer shows.
        if (skin is not null) part.GetComponent<MeshRenderer>()!.Material = skin;
    }
}
