/*
 * Assembles the playable guns of the weapon view, with a builder method for each kind of gun. Add
 * asks GunModels for the held view, picks the builder by slot, then sets the weapon layer and
 * registers the gun with the reserve the builder returned. A builder adds its clips to the view,
 * calls Wire to attach the gun component with the common settings, and then overrides what
 * differs. The overrides must come after Wire, because it creates the component and fills in the
 * defaults. Several slots share a builder and differ in shape, sound or clip size.
 */
using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The guns of slots 1 to 13 in the weapon view: each one's shape with hands, its clips and poses, its sounds and the
/// component of its class, wired to the player, the cameras, the thrower and the knife like the rifle.
/// </summary>
public static class GunRig
{
    // The guns' poses in the weapon camera's view (local to the weapon root under the camera).
    internal static readonly Vector3 HipPose = new(0.12f, -0.12f, 0.5f), AimPose = new(0f, -0.06f, 0.4f);
    /// <summary>
    /// LoweredPose lies 0.33 below the hip (y -0.45 against -0.12) and becomes retractPos in Wire;
    /// RunPose shifts the gun 0.04 right and down and 0.05 closer.
    /// </summary>
    internal static readonly Vector3 LoweredPose = new(0.12f, -0.45f, 0.4f), RunPose = new(0.16f, -0.16f, 0.45f);

    /// <summary>Builds the gun of a slot and puts it in the inventory; false for a slot this rig has no gun for.</summary>
    public static bool Add(WeaponRig.GunContext context, int index)
    {
        // Build has already hung the view under the holder, and removes it itself when the slot
        // has no shape, so the null case leaves nothing behind.
        var view = GunModels.Build(index, context.Holder, context.Sleeves);
        if (view is null) return false;
        int reserve;
        switch (index)
        {
            case 1: reserve = Launcher(context, view); break;
            case 2: reserve = Minigun(context, view, SoundBank.MinigunShot()); break;
            case 3: reserve = Carbine(context, view); break;
            case 4: reserve = MachineGun(context, view, SoundBank.CarbineShot(), clip: 30); break;
            case 5: reserve = Shotgun(context, view); break;
            case 6: reserve = TwinPistols(context, view); break;
            case 7: reserve = MachineGun(context, view, SoundBank.RifleShot(), clip: 30); break;
            case 8: reserve = Minigun(context, view, SoundBank.MinigunShot()); break;
            case 9: reserve = Shotgun(context, view); break;
            case 10: reserve = Flamethrower(context, view); break;
            case 11: reserve = MachineGun(context, view, SoundBank.MachineGunShot(), clip: 50); break;
            case 12: reserve = Molotov(context, view); break;
            case 13: reserve = Crossbow(context, view); break;
            default:
                // A slot can have a shape and still no builder; its view already hangs under the
                // holder and must be removed before false is returned.
                GameObject.Destroy(view.Root);
                return false;
        }
        // Runs after the builders because they add parts of their own, such as the hand shell and
        // the flame emitters, which belong on the weapon layer too. Launch points hang under the
        // eye, outside this root.
        WeaponModels.OnWeaponLayer(view.Root);
        WeaponRig.AddGun(context.Inventory, index, view.Root.Transform, reserve);
        return true;
    }

    /// <summary>What every member gets: the wiring of any gun, on the model's right muzzle and magazine.</summary>
    private static T Wire<T>(WeaponRig.GunContext c, GunModels.View view, AudioClip? shot) where T : GunKit, new() =>
        Wire<T>(c, view.Root, view.Right, view.Shape.Magazine, shot);

    /// <summary>
    /// The wiring of any gun held before the weapon camera: poses, sources, sounds, the family's clips, case port,
    /// muzzle and magazine, cameras, the thrower and knife, the resolver's eye, the player and the inventory.
    /// </summary>
    private static T Wire<T>(WeaponRig.GunContext c, GameObject root, GunModels.Muzzle muzzle, Transform? magazine, AudioClip? shot)
        where T : GunKit, new()
    {
        root.AddComponent<checkreload>();
        // Handling sounds and shots get separate sources, so the clip or settings of one can
        // change without touching the other.
        var handling = root.AddComponent<AudioSource>();
        var shots = root.AddComponent<AudioSource>();
        var gun = root.AddComponent<T>();
        gun.normalposition = HipPose;
        gun.aimposition = AimPose;
        gun.retractPos = LoweredPose;
        gun.runposition = RunPose;
        gun.myAudioSource = handling;
        gun.fireAudioSource = shots;
        gun.emptySound = SoundBank.EmptyClick();
        gun.fireSound = shot;
        gun.readySound = SoundBank.WeaponReady();
        gun.reloadSound = SoundBank.Reload();
        gun.fireAnim = GunClips.Fire;
        gun.reloadAnim = GunClips.Reload;
        gun.readyAnim = GunClips.Ready;
        gun.hideAnim = GunClips.Hide;
        // Defaults for a gun that throws out cases. Builders for guns without cases set shell back
        // to null, and the shotgun raises the delay to 0.15.
        gun.shell = c.Case;
        gun.shellPos = muzzle.Port;
        gun.shellejectdelay = 0.02f;
        gun.muzzle = muzzle.Flash;
        gun.muzzlesmoke = muzzle.Smoke;
        // Null when the shape has no magazine; MagazineReload then moves only the whole model.
        gun.clipShell = magazine;
        gun.weaponcamera = c.WeaponCamera;
        gun.recoilCamera = c.Eye;
        gun.grenadethrower = c.Thrower;
        gun.meleeweapon = c.Knife;
        gun.rayfirer = c.Eye;
        gun.player = c.Player.Transform;
        gun.inventory = c.Inventory;
        root.Transform.LocalPosition = HipPose;
        return gun;
    }

    /// <summary>
    /// Adds the fire and reload clips at the lengths of one timing entry. A Reload2 of 0 means
    /// there is no second reload and adds no clip for it; MachineGun names that clip, so its timing
    /// needs a value above 0.
    /// </summary>
    private static void Timed(GunModels.View view, GunClips.Timing timing)
    {
        GunModels.Recoil(view, GunClips.Fire, timing.Fire);
        GunModels.MagazineReload(view, GunClips.Reload, timing.Reload);
        if (timing.Reload2 > 0f) GunModels.MagazineReload(view, GunClips.Reload2, timing.Reload2);
    }

    private static int Carbine(WeaponRig.GunContext c, GunModels.View view)
    {
        // The carbine is the default gun's class: its own rounds and sound, the rifle's rules.
        GunModels.Recoil(view, GunClips.Fire, 0.11f);
        GunModels.MagazineReload(view, GunClips.Reload, 1.5f);
        // The reserve is the component's own starting ammo, since neither this method nor Shooter
        // sets it.
        return Shooter(c, view.Root, view.Right, view.Shape.Magazine, SoundBank.CarbineShot(), recoil: 1.2f).ammo;
    }

    /// <summary>
    /// A gun of the default gun's class (the rifle, the carbine) on its model, wired as every gun is; its model names
    /// its fire, reload, ready and hide clips as the family's do.
    /// </summary>
    internal static genericShooter Shooter(WeaponRig.GunContext c, GameObject root, GunModels.Muzzle muzzle, Transform? magazine, AudioClip shot, float recoil)
    {
        // Wire only stores the clip names, so the caller must add the Fire and Reload clips to the
        // view itself, as Carbine does.
        var gun = Wire<genericShooter>(c, root, muzzle, magazine, shot);
        gun.speed = 1.2f;
        gun.recoil = recoil;
        return gun;
    }

    private static int MachineGun(WeaponRig.GunContext c, GunModels.View view, AudioClip shot, int clip)
    {
        Timed(view, GunClips.MachineGun);
        var gun = Wire<machinegun>(c, view, shot);
        gun.reload2Anim = GunClips.Reload2;
        gun.reload2Sound = SoundBank.QuickReload();
        gun.recoil = 1.4f;
        // The gun starts with a full clip of 30 or 50, depending on the slot; the reserve keeps
        // the class's starting value.
        gun.currentammo = gun.clipSize = clip;
        var rounds = view.Shape.Rounds;
        // The component has eight separate fields, so only a belt of exactly eight rounds is
        // mapped. Any other count leaves them as they were and raises no error.
        if (rounds.Length == 8)
            (gun.bullet1, gun.bullet2, gun.bullet3, gun.bullet4, gun.bullet5, gun.bullet6, gun.bullet7, gun.bullet8) =
                (rounds[0], rounds[1], rounds[2], rounds[3], rounds[4], rounds[5], rounds[6], rounds[7]);
        return gun.ammo;
    }

    private static int Minigun(WeaponRig.GunContext c, GunModels.View view, AudioClip shot)
    {
        Timed(view, GunClips.Minigun);
        var gun = Wire<minigun>(c, view, shot);
        // The looping servo sound needs a source of its own, because Loop applies to the whole
        // source and would also repeat shots or handling sounds.
        var servo = view.Root.AddComponent<AudioSource>();
        servo.Loop = true;
        gun.servoAudioSource = servo;
        gun.servosound = SoundBank.ServoLoop();
        gun.barrels = view.Shape.Barrels;
        gun.barrelrotatedirection = new Vector3(0f, 0f, 1f);
        gun.recoil = 0.6f;
        gun.currentammo = gun.clipSize = 100;
        gun.ammo = 400;
        return gun.ammo;
    }

    private static int Launcher(WeaponRig.GunContext c, GunModels.View view)
    {
        Timed(view, GunClips.Launcher);
        var gun = Wire<RPG>(c, view, SoundBank.RocketLaunch());
        // Loaded is the rocket seen on the model; the one that flies comes from the projectile
        // template, so they are separate objects.
        gun.rocket = view.Shape.Loaded;
        gun.projectile = c.Rocket;
        gun.projectilePos = LaunchPoint(c, "RocketLaunch");
        gun.shell = null;
        gun.recoil = 6f;
        gun.currentammo = gun.clipSize = 1;
        gun.ammo = 12;
        return gun.ammo;
    }

    /// <summary>
    /// Follows the launcher's pattern: a loaded arrow on the model, a template for the flying one,
    /// no case, and a clip of one, so a single shot empties it.
    /// </summary>
    private static int Crossbow(WeaponRig.GunContext c, GunModels.View view)
    {
        Timed(view, GunClips.Crossbow);
        var gun = Wire<crossbow>(c, view, SoundBank.CrossbowShot());
        gun.arrow = view.Shape.Loaded;
        gun.projectile = c.Arrow;
        gun.projectilePos = LaunchPoint(c, "ArrowLaunch");
        gun.shell = null;
        gun.recoil = 2f;
        gun.currentammo = gun.clipSize = 1;
        gun.ammo = 30;
        return gun.ammo;
    }

    /// <summary>
    /// Where a launched projectile starts: on the line of the crosshair just ahead of the held model, so it flies where
    /// the player aims rather than off to the side of the hip pose.
    /// </summary>
    private static Transform LaunchPoint(WeaponRig.GunContext c, string name) => Empty(name, c.Eye, new Vector3(0f, -0.03f, 0.8f)).Transform;

    private static int Shotgun(WeaponRig.GunContext c, GunModels.View view)
    {
        GunModels.Recoil(view, GunClips.Fire, GunClips.ShotgunFire, kick: 0.06f, climb: 9f);
        // Pose paths start at the gun's root, hence the prefix. Without a pump part the path falls
        // back to the whole model, so the clips still have something to move.
        var pump = view.Shape.Pump is { } part ? "Model/" + part.Name : "Model";
        GunModels.Slide(view, GunClips.Pump, GunClips.PumpLength, pump, 0.12f);
        // The reload is split into clips instead of being one fixed length: tilt over, push in a
        // shell, then a closing stroke that uses the same slide and travel as the pump.
        GunModels.Tilt(view, GunClips.ToReload, GunClips.ToReloadLength, new(0f, -0.03f, 0f), new(5f, 0f, 25f));
        GunModels.Tilt(view, GunClips.ReloadOnce, GunClips.ReloadOnceLength, new(0f, -0.035f, 0f), new(6f, 0f, 28f));
        GunModels.Slide(view, GunClips.ReloadLast, GunClips.ReloadLastLength, pump, 0.12f);
        var gun = Wire<shotgun>(c, view, SoundBank.ShotgunShot());
        gun.pumpAnim = GunClips.Pump;
        gun.toreloadAnim = GunClips.ToReload;
        gun.reloadonceAnim = GunClips.ReloadOnce;
        gun.reloadlastAnim = GunClips.ReloadLast;
        gun.pumpSound = SoundBank.ShotgunPump();
        gun.reloadonceSound = SoundBank.ShellInsert();
        gun.reloadlastSound = SoundBank.ShotgunPump();
        gun.reloadAnim = "";
        // No clip called GunClips.Reload was added for this gun, so the reload sound from Wire is
        // dropped too; the shell and pump sounds above take its place.
        gun.reloadSound = null;
        gun.shellejectdelay = 0.15f;
        gun.handshell = HandShell(view);
        gun.recoil = 4f;
        gun.projectilecount = 8;
        gun.spreadNormal = 0.1f;
        gun.spreadAim = 0.06f;
        gun.damage = 20f;
        gun.range = 40f;
        gun.currentammo = gun.clipSize = 8;
        gun.ammo = 64;
        return gun.ammo;
    }

    /// <summary>The shell the hand pushes into the tube, shown while it goes in.</summary>
    private static Transform HandShell(GunModels.View view)
    {
        // Hung under the model so that it tilts with the gun, 0.04 below and 0.1 behind the left
        // hand's hold. It starts hidden.
        var shell = Part(view.Model, "HandShell", PrimitiveShape.Capsule, view.Shape.LeftHold + new Vector3(0f, -0.04f, -0.1f),
            new(0.035f, 0.05f, 0.035f), new Color(0.75f, 0.12f, 0.1f), new(90f, 0f, 0f));
        shell.SetActive(false);
        return shell.Transform;
    }

    private static int TwinPistols(WeaponRig.GunContext c, GunModels.View view)
    {
        // The paths must match the names of the shape's two guns, or the kick finds no part to
        // move. Separate clips let one pistol kick while the other stays still.
        GunModels.Recoil(view, GunClips.Fire1, GunClips.TwinPistols.Fire, "Model/PistolR", kick: 0.08f, climb: 12f);
        GunModels.Recoil(view, GunClips.Fire2, GunClips.TwinPistols.Fire, "Model/PistolL", kick: 0.08f, climb: 12f);
        GunModels.MagazineReload(view, GunClips.Reload, GunClips.TwinPistols.Reload);
        var gun = Wire<akimboShooter>(c, view, SoundBank.PistolShot());
        // GunModels fills in Left only when the shape has both a right and a left gun, so the
        // shape for this slot must be a pair.
        var left = view.Left!;
        gun.fireAnim1 = GunClips.Fire1;
        gun.fireAnim2 = GunClips.Fire2;
        // The right pistol keeps the source Wire made and the left gets a second one, so quick
        // alternate shots can overlap.
        gun.fireAudioSource1 = gun.fireAudioSource;
        gun.fireAudioSource2 = view.Root.AddComponent<AudioSource>();
        gun.muzzle1 = view.Right.Flash;
        gun.muzzlesmoke1 = view.Right.Smoke;
        gun.shellPos1 = view.Right.Port;
        gun.muzzle2 = left.Flash;
        gun.muzzlesmoke2 = left.Smoke;
        gun.shellPos2 = left.Port;
        gun.muzzle = null;
        gun.recoil = 1f;
        gun.currentammo = gun.clipSize = 24;
        gun.ammo = 240;
        return gun.ammo;
    }

    private static int Flamethrower(WeaponRig.GunContext c, GunModels.View view)
    {
        GunModels.Tilt(view, GunClips.Fire, GunClips.Flamethrower.Fire, new(0f, 0.004f, -0.01f), new(-1.5f, 0f, 0f));
        GunModels.MagazineReload(view, GunClips.Reload, GunClips.Flamethrower.Reload);
        // Hung on the muzzle's Point and not on its Flash, which starts inactive and would hide
        // the flames with it.
        var flames = Flames(view.Right.Point);
        var gun = Wire<flamethrower>(c, view, SoundBank.FlameLoop());
        gun.flames = flames;
        gun.shell = null;
        gun.muzzle = gun.muzzlesmoke = null;
        // This class's ammo is not a whole number type, so the cast drops any fraction: 99.5 would
        // be registered as 99.
        return (int)gun.ammo;
    }

    /// <summary>The flame: particles that burn what they strike, thrown from the nozzle along the barrel.</summary>
    private static Transform Flames(Transform nozzle)
    {
        var flames = Empty("Flames", nozzle);
        foreach (var (name, spread, size) in new[] { ("Core", 6f, 0.25f), ("Plume", 14f, 0.6f) })
        {
            var emitter = Empty(name, flames.Transform);
            var fire = emitter.AddComponent<ParticleSystem>();
            fire.PlayOnStart = true;
            fire.MaxParticles = 48;
            // At speed 14 for 0.55 seconds a particle covers about 7.7 units, which bounds the
            // reach of the flame; raising either value lengthens it. The positive y gravity below
            // makes the flames curl upwards.
            fire.Lifetime = 0.55f;
            fire.Speed = 14f;
            fire.SpreadDegrees = spread;
            fire.Gravity = new Vector3(0f, 2f, 0f);
            fire.StartSize = size * 0.3f;
            fire.EndSize = size * 2.5f;
            fire.StartColor = new Color(1f, 0.85f, 0.45f, 0.95f);
            fire.EndColor = new Color(0.85f, 0.2f, 0.03f, 0f);
            fire.Collides = true;
            // The mask is inverted: flames strike every layer but these three, so they pass
            // through the gun, the player and the player's own projectiles.
            fire.CollidesWith = ~LayerMask.Of(WeaponModels.WeaponLayer, PlayerRig.PlayerLayer, GunProjectiles.ProjectileLayer);
            emitter.AddComponent<flamedamage>();
        }
        return flames.Transform;
    }

    private static int Molotov(WeaponRig.GunContext c, GunModels.View view)
    {
        GunModels.Throw(view, GunClips.Fire, GunClips.Bottle.Fire);
        GunModels.Tilt(view, GunClips.Reload, GunClips.Bottle.Reload, new(0f, -0.2f, 0f), new(30f, 0f, 0f));
        GunModels.Tilt(view, GunClips.Empty, GunClips.EmptyLength, new(0f, -0.3f, 0f), new(40f, 0f, 0f));
        // Of the four clips here only the idle sway loops; the others play once and end back at
        // rest.
        GunModels.Tilt(view, GunClips.Idle, GunClips.IdleLength, new(0f, 0.006f, 0f), new(-1f, 0f, 1f), loop: true);
        var gun = Wire<molotov>(c, view, SoundBank.LighterFlick());
        gun.emptyAnim = GunClips.Empty;
        gun.idleAnim = GunClips.Idle;
        gun.projectile = c.Bottle;
        // The bottle in the hand is part of the model, while the thrown one comes from the
        // projectile template.
        gun.handmolotov = view.Shape.Bottle;
        gun.lighterparticles = view.Shape.Lighter;
        gun.bottleparticles = view.Shape.Rag;
        gun.shell = null;
        gun.muzzle = gun.muzzlesmoke = null;
        return gun.ammo;
    }
}
