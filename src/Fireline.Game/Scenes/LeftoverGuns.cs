/*
 * Turns primitive weapon models into working guns and files them in the inventory. Add runs one
 * builder per weapon; the builder asks LeftoverModels for a model, passes it to Wire for the
 * settings the weapons share, then sets what is its own. That order matters, since Wire writes
 * common clip names and sounds and would overwrite values set earlier. Builders reach moving parts
 * through model.Point, whose paths have to match the part names used in the model. A weapon's
 * place in Add's array decides its slot.
 */
using System.Numerics;
using Fireline.Game.Player;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using M = Fireline.Game.Scenes.LeftoverModels;

namespace Fireline.Game.Scenes;

/// <summary>
/// The weapon kit's fourteen plain weapons, made as the level's gun slots 14 to 27 in this order: blaster, knife,
/// sniper, revolver, AutoShooter, slugger, Thumper, pulser, remoter, shield, bow, chainsaw, baseballbat, flashlight.
/// </summary>
public static class LeftoverGuns
{
    /// <summary>The level's gun slot of the first of them.</summary>
    public const int FirstSlot = 14;

    /// <summary>
    /// Wire uses this as both the normal and the aiming pose of a melee weapon, so aiming does not
    /// shift it.
    /// </summary>
    private static readonly Vector3 MeleePose = new(0.12f, -0.14f, 0.42f);

    /// <summary>Builds the fourteen under the weapon holder and puts them in slots 14 to 27; the blades, clubs and torch carry a reserve of −1.</summary>
    public static void Add(WeaponRig.GunContext rig)
    {
        var holder = rig.Holder;
        var guns = new LeftoverGun[]
        {
            Blaster(holder, rig), Knife(holder, rig), Sniper(holder, rig), Revolver(holder, rig), AutoShooter(holder, rig),
            Slugger(holder, rig), Thumper(holder, rig), Pulser(holder, rig), Remoter(holder, rig), Shield(holder, rig),
            Bow(holder, rig), Chainsaw(holder, rig), Bat(holder, rig), Torch(holder, rig),
        };
        // The slot is FirstSlot plus the index: the blaster at 0 goes to 14 and the flashlight at
        // 13 to 27. The chainsaw is tested beside LeftoverMelee because it is wired like a gun yet
        // takes the same −1; the others pass on the ammo that their class or builder left in
        // place.
        for (int i = 0; i < guns.Length; i++)
            WeaponRig.AddGun(rig.Inventory, FirstSlot + i, guns[i].Transform, guns[i] is LeftoverMelee or chainsaw ? -1 : guns[i].ammo);
    }

    private static blaster Blaster(Transform holder, WeaponRig.GunContext rig)
    {
        var model = M.Blaster(holder, rig.Sleeves);
        var gun = Wire<blaster>(model, rig, SoundBank.ShotgunShot(), recoil: 2f);
        // Pump is a clip the blaster's model adds for itself. A clip named in a builder has to be
        // registered by the matching model method, so the two are changed as a pair.
        gun.pumpAnim = M.Pump;
        gun.pumpSound = SoundBank.ReloadMagIn();
        gun.currentammo = 8;
        gun.shell = rig.Case;
        gun.shellPos = model.Point("ShellPort");
        return gun;
    }

    private static knife Knife(Transform holder, WeaponRig.GunContext rig)
    {
        var model = M.Knife(holder, rig.Sleeves);
        var gun = Wire<knife>(model, rig, null, melee: true);
        // The A and B sets belong to two ways of holding the knife. A uses the common Ready and
        // Hide clips, while B's swing and hide and both switches come from the knife's own model.
        gun.fireAnimsA = [M.SwingA];
        gun.fireAnimsB = [M.SwingB];
        gun.switchA = M.SwitchA;
        gun.switchB = M.SwitchB;
        gun.readytoA = M.Ready;
        gun.hideA = M.Hide;
        gun.hideB = M.HideB;
        gun.fireSounds = [SoundBank.GrenadeThrow()];
        gun.fireAnim = "";
        return gun;
    }

    private static sniper Sniper(Transform holder, WeaponRig.GunContext rig)
    {
        var model = M.Sniper(holder, rig.Sleeves);
        var gun = Wire<sniper>(model, rig, SoundBank.SniperShot(), recoil: 3f);
        gun.damage = 120f;
        gun.range = 300f;
        gun.spreadNormal = 0.04f;
        // Aiming takes the spread from 0.04 down to nothing, together with the narrow view of 10
        // set below.
        gun.spreadAim = 0f;
        gun.weaponaimFOV = 10f;
        gun.currentammo = 5;
        gun.ejectshellAnim = M.Bolt;
        gun.clipShell = model.Point("Magazine");
        gun.shell = rig.Case;
        gun.shellPos = model.Point("ShellPort");
        return gun;
    }

    private static revolver Revolver(Transform holder, WeaponRig.GunContext rig)
    {
        var model = M.Revolver(holder, rig.Sleeves);
        var gun = Wire<revolver>(model, rig, SoundBank.PistolShot(), recoil: 2f);
        gun.damage = 70f;
        gun.reloadAnim = "";
        // The reload is split into clips whose end poses meet: the cylinder opens, a clip that
        // ends where it began can repeat for each round, and the last one closes the gun.
        gun.toreloadAnim = M.OpenCylinder;
        gun.reloadonceAnim = M.LoadRound;
        gun.reloadlastAnim = M.LastRound;
        var rounds = new Transform[6];
        // Parts are numbered from one and the array from zero: i = 0 finds Model/Rounds/bullet1
        // and i = 5 finds bullet6, the names given by the model's own loop.
        for (int i = 0; i < 6; i++) rounds[i] = model.Point($"Rounds/bullet{i + 1}");
        (gun.bullet1, gun.bullet2, gun.bullet3, gun.bullet4, gun.bullet5, gun.bullet6) = (rounds[0], rounds[1], rounds[2], rounds[3], rounds[4], rounds[5]);
        return gun;
    }

    private static AutoShooter AutoShooter(Transform holder, WeaponRig.GunContext rig)
    {
        var model = M.AutoShooter(holder, rig.Sleeves);
        // The method and the component share a name. In a type argument C# looks up types only, so
        // this is the component.
        var gun = Wire<AutoShooter>(model, rig, SoundBank.RifleShot(), recoil: 1.2f);
        gun.currentammo = 30;
        gun.grenade = WeaponEffects.Grenade(rig.Explosion);
        gun.meleeAnim = M.Bash;
        // Moves the magazine alone, unlike the common Reload clip, which tilts the whole model.
        gun.reloadClipAnim = M.ReloadMag;
        gun.ambientAnim = [M.Ambient];
        gun.clipShell = model.Point("Magazine");
        return gun;
    }

    private static slugger Slugger(Transform holder, WeaponRig.GunContext rig)
    {
        var model = M.Slugger(holder, rig.Sleeves);
        var gun = Wire<slugger>(model, rig, SoundBank.ShotgunShot(), recoil: 2.5f);
        gun.currentammo = 6;
        gun.projectile = LeftoverShots.Slug();
        gun.projectilePos = model.Muzzle;
        gun.clipShell = model.Point("Magazine");
        gun.shell = rig.Case;
        gun.shellPos = model.Point("ShellPort");
        return gun;
    }

    private static Thumper Thumper(Transform holder, WeaponRig.GunContext rig)
    {
        var model = M.Thumper(holder, rig.Sleeves);
        var gun = Wire<Thumper>(model, rig, SoundBank.ShotgunShot(), recoil: 3f);
        gun.projectilecount = 6;
        gun.damage = 25f;
        gun.spreadNormal = 0.12f;
        gun.spreadAim = 0.06f;
        // A model has one Muzzle, here on the left barrel, so the right barrel's end is a separate
        // named point. The shells are split the same way.
        gun.muzzleLeft = model.Muzzle;
        gun.muzzleRight = model.Point("MuzzleR");
        gun.clipShellLeft = model.Point("ShellL");
        gun.clipShellRight = model.Point("ShellR");
        return gun;
    }

    private static pulser Pulser(Transform holder, WeaponRig.GunContext rig)
    {
        var model = M.Pulser(holder, rig.Sleeves);
        var gun = Wire<pulser>(model, rig, SoundBank.EmptyClick(), recoil: 0.8f);
        gun.currentammo = 12;
        gun.projectile = LeftoverShots.Pulse();
        gun.projectilePos = model.Muzzle;
        gun.clipShell = model.Point("Cell");
        return gun;
    }

    private static remoter Remoter(Transform holder, WeaponRig.GunContext rig)
    {
        var model = M.Remoter(holder, rig.Sleeves);
        var gun = Wire<remoter>(model, rig, SoundBank.GrenadePin());
        // Sets ammo and not currentammo, because Add hands ammo to the inventory as the slot's
        // reserve, which therefore starts at 10.
        gun.ammo = 10;
        gun.handbomb = model.Point("HandBomb");
        gun.bomb = rig.RemoteBomb;
        // Shares the held bomb's transform, so the position given for the real bomb is the one
        // where the player sees it in the hand.
        gun.bombposition = model.Point("HandBomb");
        // The complement keeps all layers but the two listed, so the player's own weapon models
        // and objects meant to be passed over by rays are left out.
        gun.mask = ~Fireline.Platform.Physics.LayerMask.Of(WeaponModels.WeaponLayer, Fireline.Platform.Physics.Layers.IgnoreRaycast);
        return gun;
    }

    private static shield Shield(Transform holder, WeaponRig.GunContext rig)
    {
        var model = M.Shield(holder, rig.Sleeves);
        var gun = Wire<shield>(model, rig, SoundBank.PistolShot(), recoil: 1f);
        gun.currentammo = 15;
        gun.guardAnim = M.Guard;
        gun.unguardAnim = M.Unguard;
        return gun;
    }

    private static bow Bow(Transform holder, WeaponRig.GunContext rig)
    {
        var model = M.Bow(holder, rig.Sleeves);
        var gun = Wire<bow>(model, rig, SoundBank.GrenadeThrow());
        gun.ammo = 30;
        gun.projectile = rig.Arrow;
        gun.projectilePos = model.Muzzle;
        // This is the arrow resting on the bow, which Draw and Relax move. The one that flies
        // comes from the separate rig.Arrow.
        gun.arrow = model.Point("Arrow");
        gun.aimAnim = M.Draw;
        gun.unaimAnim = M.Relax;
        gun.aimSound = SoundBank.ReloadMagOut();
        return gun;
    }

    private static chainsaw Chainsaw(Transform holder, WeaponRig.GunContext rig)
    {
        var model = M.Chainsaw(holder, rig.Sleeves);
        // Without the melee flag the saw gets the hip and aiming poses of a gun and keeps the
        // rig's knife as its melee weapon.
        var gun = Wire<chainsaw>(model, rig, null);
        var blade = model.Point("Blade");
        gun.bladecollider = blade.GameObject.GetComponent<Fireline.Platform.Physics.BoxCollider>();
        // The blade cuts whatever its collider, on while the saw runs, is in: a scene value of 50 a second.
        var cut = blade.GameObject.AddComponent<triggerdamage>();
        cut.damage = 50f;
        cut.setOn = true;
        gun.blade = blade.GameObject.GetComponent<MeshRenderer>();
        gun.idleAnim = M.Idle;
        gun.readySound = SoundBank.TankEngineLoop();
        return gun;
    }

    private static baseballbat Bat(Transform holder, WeaponRig.GunContext rig)
    {
        var model = M.Baseballbat(holder, rig.Sleeves);
        var gun = Wire<baseballbat>(model, rig, null, melee: true);
        // SwingA comes from the shared melee frame and SwingA2 from the bat's own model, so both
        // are registered on its clip player.
        gun.fireAnimsA = [M.SwingA, M.SwingA2];
        gun.fireSounds = [SoundBank.GrenadeThrow()];
        gun.fireAnim = "";
        return gun;
    }

    private static flashlight Torch(Transform holder, WeaponRig.GunContext rig)
    {
        var model = M.Flashlight(holder, rig.Sleeves);
        var gun = Wire<flashlight>(model, rig, null, melee: true);
        gun.fireAnims = [M.SwingA];
        gun.fireSounds = [SoundBank.GrenadeThrow()];
        gun.idleAnim = M.Idle;
        gun.fireAnim = "";
        return gun;
    }

    /// <summary>The component on a model with what every one of the fourteen shares: poses, clips, sounds, references.</summary>
    private static T Wire<T>(M.Model model, WeaponRig.GunContext rig, AudioClip? shot, float recoil = 0f, bool melee = false) where T : LeftoverGun, new()
    {
        var root = model.Root;
        root.AddComponent<checkreload>();
        // Separate sources keep handling sounds and shots from competing for one player; the
        // fields below decide which is which.
        var handling = root.AddComponent<AudioSource>();
        var shots = root.AddComponent<AudioSource>();
        var gun = root.AddComponent<T>();
        gun.normalposition = melee ? MeleePose : GunRig.HipPose;
        gun.aimposition = melee ? MeleePose : GunRig.AimPose;
        gun.retractPos = GunRig.LoweredPose;
        gun.runposition = GunRig.RunPose;
        // Raises only a speed still at exactly 1. A weapon class that starts at another value, say
        // 1.5, keeps it.
        if (gun.speed == 1f) gun.speed = 1.2f;
        gun.myAudioSource = handling;
        gun.fireAudioSource = shots;
        gun.fireSound = shot;
        gun.emptySound = SoundBank.EmptyClick();
        // Filled only when empty, unlike the sounds around it, so a ready sound set by the weapon
        // class itself survives.
        gun.readySound ??= SoundBank.WeaponReady();
        gun.reloadSound = SoundBank.Reload();
        gun.recoil = recoil;
        // These four names are registered by Build on each model. A builder that needs another
        // clip replaces the name after Wire returns.
        gun.fireAnim = M.Fire;
        gun.reloadAnim = M.Reload;
        gun.readyAnim = M.Ready;
        gun.hideAnim = M.Hide;
        gun.muzzle = model.Muzzle;
        gun.weaponcamera = rig.WeaponCamera;
        gun.recoilCamera = rig.Eye;
        // Rays start at the same eye that takes the recoil, so hits follow the view and not the
        // pose of the weapon model.
        gun.rayfirer = rig.Eye;
        gun.player = rig.Player.Transform;
        // The reserve is the inventory's from the start (the slot's ammunition), so the ready step adds none.
        gun.inventory = rig.Inventory;
        gun.grenadethrower = rig.Thrower;
        gun.meleeweapon = melee ? null : rig.Knife;
        // Puts the model at its resting pose at once, so it does not first appear wherever it was
        // built under the holder.
        root.Transform.LocalPosition = gun.normalposition;
        return gun;
    }
}
