using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Physics;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The player's weapons in the level: the hit resolver on the main camera, the weapon camera drawing the weapon
/// layer over the world, the default rifle with its effects, the grenade thrower, the quick-melee knife, the
/// inventory on the player object and the weapons' HUD.
/// </summary>
public static class WeaponRig
{
    public sealed record Parts(weaponselector Inventory, genericShooter Gun, raycastfire Resolver, Camera WeaponCamera, WeaponHud Hud);

    /// <summary>The level's gun slots: 0-13 the rifle and the gun family, 14-27 the leftover weapons.</summary>
    public const int GunSlots = 28;

    /// <summary>What a gun builder wires its gun to, and the templates the guns share (one pool each).</summary>
    public sealed record GunContext(weaponselector Inventory, Transform Holder, GameObject Player, Transform Eye, Camera WeaponCamera,
        Transform Thrower, Transform Knife, WeaponHud Hud, Material? Sleeves)
    {
        public Template Case { get; } = WeaponEffects.Case();
        public Template Explosion { get; } = WeaponEffects.Explosion();
        public Template Rocket => _rocket ??= GunProjectiles.Rocket(Explosion);
        public Template Arrow => _arrow ??= GunProjectiles.Arrow();
        public Template Bottle => _bottle ??= GunProjectiles.Bottle(GunProjectiles.FirePatch(), GunProjectiles.BrokenBottle());
        public Template RemoteBomb => _bomb ??= GunProjectiles.RemoteBomb(Explosion);

        private Template? _rocket, _arrow, _bottle, _bomb;
    }

    /// <summary>
    /// Puts a gun into its slot of the inventory with its reserve (−1 for a weapon without ammunition). Every gun
    /// builder ends here; the slots no builder fills stay empty.
    /// </summary>
    public static void AddGun(weaponselector inventory, int index, Transform root, int ammo)
    {
        if (index < 0 || index >= GunSlots)
        {
            Log.Error($"WeaponRig: there is no gun slot {index}; slots are 0 to {GunSlots - 1}. The gun '{root.Name}' is not added.");
            return;
        }
        if (inventory.GamePlayGuns.Length < GunSlots) Array.Resize(ref inventory.GamePlayGuns, GunSlots);
        if (inventory.WeaponsAmmo.Length < GunSlots) Array.Resize(ref inventory.WeaponsAmmo, GunSlots);
        inventory.GamePlayGuns[index] = root;
        inventory.WeaponsAmmo[index] = ammo;
    }

    public static Parts Build(GameObject player, Camera mainCamera, Material? armSkin = null)
    {
        var eye = mainCamera.Transform;
        var holder = eye.Find("WeaponRoot") ?? eye;
        var hud = WeaponHud.Build();

        var resolver = eye.GameObject.AddComponent<raycastfire>();
        eye.GameObject.AddComponent<AudioSource>();
        // Shots pass the enemies' root capsules, as rays given no mask do, and reach their hit zones.
        resolver.mask = ~LayerMask.Of(WeaponModels.WeaponLayer, Layers.IgnoreRaycast);
        resolver.linetemplate = WeaponEffects.Tracer();
        resolver.impactblood = [WeaponEffects.Decal("MeleeBlood", new Color(0.5f, 0.02f, 0.02f), 0.16f), WeaponEffects.Decal("ShotBlood", new Color(0.55f, 0.02f, 0.02f), 0.1f)];
        resolver.impactmelee = WeaponEffects.Decal("MeleeMark", new Color(0.12f, 0.12f, 0.12f), 0.12f);
        resolver.BloodSplashTemplate = WeaponEffects.BloodSplash();
        resolver.AIM = hud.Centre;
        resolver.AimEdges = hud.Upright;
        resolver.RotateImage = hud.Across;
        resolver.Bullet = WeaponEffects.HeadShotBullet();
        resolver.BulletPosition = Empty("BulletPosition", eye).Transform;
        resolver.HeadImage = hud.HeadShotBanner;
        resolver.HeadShot = SoundBank.HeadShot();

        var weaponView = Empty("WeaponCamera", eye);
        var weaponCamera = weaponView.AddComponent<Camera>();
        weaponCamera.OnlyLayer = WeaponModels.WeaponLayer;
        weaponCamera.FieldOfView = 32f;
        weaponCamera.Near = 0.01f;
        weaponCamera.Far = 10f;
        weaponCamera.Depth = 1f;

        var inventory = player.AddComponent<weaponselector>();
        var rifle = WeaponModels.BuildRifle(holder, armSkin);
        var thrower = WeaponModels.BuildThrowingArm(holder);
        var knife = WeaponModels.BuildKnife(holder);
        var guns = new GunContext(inventory, holder, player, eye, weaponCamera, thrower.Transform, knife.Transform, hud, armSkin);
        var gun = GunRig.Shooter(guns, rifle.Root, new GunModels.Muzzle(rifle.Muzzle, rifle.MuzzleFlash, rifle.Smoke, rifle.ShellPort),
            rifle.Magazine, SoundBank.RifleShot(), recoil: 1.5f);
        // The rifle's rounds are the inventory's from the start, so the HUD shows them from the first frame rather
        // than once the opening switch has readied the rifle (half a second of play, later still under a panel).
        AddGun(inventory, 0, rifle.Root.Transform, gun.ammo);
        inventory.currentammo = gun.currentammo;
        for (int i = 1; i < GunShapes.Count; i++) GunRig.Add(guns, i);
        LeftoverGuns.Add(guns);
        inventory.ammotext = hud.Ammo;
        inventory.grenadetext = hud.Grenades;
        inventory.AIM = hud.Crosshair;
        inventory.myaudioSource = player.GetComponent<AudioSource>();
        inventory.switchsound = SoundBank.WeaponReady();

        Thrower(thrower, player, inventory);
        Knife(knife, eye);
        return new Parts(inventory, gun, resolver, weaponCamera, hud);
    }

    /// <summary>Hands the inventory and the grenade invitation to the level controller, and gives the level a reward dispatcher.</summary>
    public static void Bind(Parts parts, GameManager gm)
    {
        gm.inventory = parts.Inventory;
        gm.grenadeADTextObject ??= parts.Hud.GrenadeInvitation;
        if (GameObject.FindObjectOfType<RewardManager>(includeInactive: true) is null) new GameObject("RewardManager").AddComponent<RewardManager>();
    }

    private static void Thrower(GameObject thrower, GameObject player, weaponselector inventory)
    {
        var source = thrower.AddComponent<AudioSource>();
        var arm = thrower.AddComponent<throwgrenade>();
        arm.projectile = WeaponEffects.Grenade(WeaponEffects.Explosion());
        arm.throwSound = SoundBank.GrenadeThrow();
        arm.myAudioSource = source;
        arm.player = player;
        arm.inventory = inventory;
        // Scene value: the grenade leaves the hand at the top of the swing, well inside the throw clip.
        arm.ejectdelay = 0.4f;
    }

    private static void Knife(GameObject knife, Transform eye)
    {
        var source = knife.AddComponent<AudioSource>();
        var strike = knife.AddComponent<meleeWeapon>();
        strike.attackSound = SoundBank.GrenadeThrow();
        strike.myAudioSource = source;
        strike.attackAnims = [WeaponModels.SwingClip];
        strike.rayfirer = eye;
    }
}
