using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Animation;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The player object "playerController", tagged "Player": a capsule character controller (2 standing, 1
/// crouched) with the yaw look and the player controller, two audio sources, and the eye camera tagged
/// "MainCamera" carrying the pitch look, with the weapon root below it.
/// </summary>
public static class PlayerRig
{
    public const string ObjectName = "playerController";
    public const string PlayerLayer = "Player";
    public const float EyeHeight = 1.75f;

    public sealed record Parts(GameObject Root, Camera Camera, Material ArmMaterial, playercontroller Controller);

    public static Parts Build()
    {
        var root = new GameObject(ObjectName) { Tag = "Player", Layer = PlayerLayer };
        var body = root.AddComponent<CharacterController>();
        body.Radius = 0.4f;
        body.Height = 2f;
        body.Center = new Vector3(0f, 1f, 0f);
        FigureShadow.Under(root);
        root.AddComponent<playerrotate>();
        var steps = root.AddComponent<AudioSource>();
        steps.Clip = SoundBank.WalkLoop();
        steps.Loop = true;
        var voice = root.AddComponent<AudioSource>();

        var eye = Empty("Main Camera", root.Transform, new Vector3(0f, EyeHeight, 0f));
        eye.Tag = "MainCamera";
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 65f;
        camera.Near = 0.05f;
        var look = eye.AddComponent<camerarotate>();
        // The desktop's mouse gives 0.1 per pixel: pitch then turns as fast as the yaw's 1.8 degrees per unit,
        // and a little slower while aiming.
        look.normalSens = 1.8f;
        look.aimSens = 1.2f;
        eye.AddComponent<Animator>().Controller = MotionController();

        var weaponRoot = Empty("WeaponRoot", eye.Transform);
        weaponRoot.AddComponent<Animator>().Controller = MotionController();
        // The arms' skin; the guns' sleeves draw with it and the level picks its picture.
        var armSkin = new Material(new Color(0.5f, 0.45f, 0.35f), "Arms");

        var player = root.AddComponent<playercontroller>();
        player.mycamera = eye.Transform;
        player.recoilCamera = eye.Transform;
        player.weaponroot = weaponRoot.Transform;
        player.head = eye.Transform;
        player.myAudioSource = steps;
        player.myAudioSource2 = voice;
        player.walkloop = SoundBank.WalkLoop();
        player.runloop = SoundBank.RunLoop();
        player.crouchloop = SoundBank.CrouchLoop();
        player.climbloop = SoundBank.ClimbLoop();
        player.jumpclip = SoundBank.Jump();
        player.landclip = SoundBank.Land();
        player.hurtsounds = SoundBank.PlayerHurt().ToArray();
        player.mask = ~LayerMask.Of(PlayerLayer);
        // Tuning for the window: a jump of about 1.2 m (the code's 2 units/s barely leaves the ground), health that
        // comes back over fifty seconds instead of within one (a lone zombie's bite still wears it down), and fall
        // damage after four seconds in the air.
        player.jumpHeight = 7f;
        player.regen = 2f;
        player.falldamage = 10f;
        return new Parts(root, camera, armSkin, player);
    }

    /// <summary>The parameters the player controller drives, with idle, moving and airborne states.</summary>
    private static AnimatorController MotionController()
    {
        var controller = new AnimatorController("PlayerMotion")
            .AddBool("jump")
            .AddBool("grounded", true)
            .AddFloat("speed");
        var idle = controller.AddState("Idle", 1f, loop: true);
        var move = controller.AddState("Move", 0.6f, loop: true);
        var air = controller.AddState("Air", 0.5f, loop: true);
        idle.AddTransition("Air").IfNot("grounded");
        idle.AddTransition("Move").Greater("speed", 0.5f);
        move.AddTransition("Air").IfNot("grounded");
        move.AddTransition("Idle").Less("speed", 0.5f);
        air.AddTransition("Idle").If("grounded");
        return controller;
    }
}
