/*
 * Plays the fourteen kit weapons in a full player rig and checks their damage, their timing and
 * how they leave the inventory. Armoury builds the scene, waits until the rifle is ready and
 * exposes the host, the inventory and a target whose probe records each amount of damage. A test
 * then switches to a kit weapon, waits out the switch and the ready clip, presses buttons and
 * steps time before it reads the probe or the gun's state. Kit positions run from 0 to 13 and
 * inventory slots from 14 to 27, so FirstSlot has to be added whenever the inventory is addressed.
 * The level controller and the time scale are static, so whoever sets them also has to put them
 * back.
 */
using System.Numerics;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Physics;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Player;

public class LeftoverGunTests
{
    /// <summary>
    /// The game's player with its weapons, the fourteen kit weapons in slots 14 to 27, on a floor beside a level controller
    /// that never starts, with a wide target straight ahead at a distance; the rifle is ready and nothing else has happened.
    /// </summary>
    private sealed class Armoury : IDisposable
    {
        private const string SceneName = "Kit Armoury";

        public Armoury(float targetDistance)
        {
            // Filled before the host starts and handed to it, so the scene builder and the weapons
            // find the values in place from the first frame.
            var prefs = new MemoryPrefsStore();
            prefs.SetInt(PrefKeys.LevelNo, 5);
            prefs.SetInt(PrefKeys.AutoShoot, 0);
            Host = HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, () =>
            {
                CollisionLayers.Apply();
                var world = new GameObject("World").Transform;
                SceneKit.Floor(world, "Floor", new Vector2(200f, 200f), Color.Grey, SurfacePattern.None);
                var level = new GameObject("GameManager");
                // Made inactive before the controller is added, which keeps it from starting while
                // the static instance below can still be found.
                level.SetActive(false);
                GameManager.instance = level.AddComponent<GameManager>();
                (Target, OnZone, _) = WeaponRange.Target(world, "Untagged", WeaponRange.Ahead(targetDistance), new Vector3(4f, 4f, 0.4f));
                // The order matters: the HUD needs the player's controller, and the weapons need
                // its root and camera.
                var player = PlayerRig.Build();
                PlayerHud.Build(player.Controller, null);
                var weapons = WeaponRig.Build(player.Root, player.Camera);
                Inventory = weapons.Inventory;
                Rifle = weapons.Gun;
                // The range's end is exclusive, so 14..28 copies slots 14 to 27. The reserves are
                // a copy too and keep their first values when shots spend the inventory's own.
                Set = (Inventory.GamePlayGuns[FirstSlot..(FirstSlot + 14)].Select(r => r!).ToArray(), Inventory.WeaponsAmmo[FirstSlot..(FirstSlot + 14)]);
            }), prefs);
            // Waits out the switch and the ready clip with 0.2 s to spare, so that a test's first
            // press does not fall into the rifle's draw.
            Host.Step(weaponselector.SwitchSeconds + WeaponModels.ReadyLength + 0.2f);
        }

        public HeadlessHost Host { get; }
        public weaponselector Inventory { get; private set; } = null!;
        public genericShooter Rifle { get; private set; } = null!;
        /// <summary>The fourteen in the level's gun list, and the reserves they were put in with.</summary>
        public (Transform[] Roots, int[] Ammo) Set { get; private set; }

        /// <summary>The inventory's slot of the first kit weapon.</summary>
        public int FirstSlot => 14;

        public GameObject Target { get; private set; } = null!;
        /// <summary>
        /// Its Amounts list grows with each hit; a test that cares only about later hits has to
        /// clear it first.
        /// </summary>
        public DamageProbe OnZone { get; private set; } = null!;

        /// <summary>
        /// The name must be one of the fourteen, since FindIndex gives -1 for any other. The sniper
        /// is at index 2, which makes slot 16.
        /// </summary>
        public int Slot(string weapon) => FirstSlot + Array.FindIndex(Set.Roots, r => r.Name == weapon);

        /// <summary>Switches to a kit weapon and waits until it is ready.</summary>
        public T Take<T>() where T : LeftoverGun
        {
            // Looks for the component and not the name, so the caller gets the gun back in its own
            // type.
            int index = Array.FindIndex(Set.Roots, r => r.GameObject.GetComponent<T>() is not null);
            Assert.True(Inventory.PickUpWeapon(FirstSlot + index));
            Host.Step(weaponselector.SwitchSeconds + LeftoverModels.ReadyLength + 0.2f);
            var gun = Set.Roots[index].GameObject.GetComponent<T>()!;
            Assert.True(gun.GameObject.ActiveSelf, $"{typeof(T).Name} was never shown");
            return gun;
        }

        public void Dispose()
        {
            // The static instance outlives the host, so without this the next test would find a
            // controller from a scene that is gone.
            GameManager.instance = null;
            Host.Dispose();
        }
    }

    /// <summary>
    /// The distance has to suit the kind: blades and clubs stand 0.8 to 1.5 units away, the bomb
    /// within its limit of 2, rays and projectiles at 6 or 8. The bomb's 0 is never compared, as
    /// its case checks only placing and going off.
    /// </summary>
    public static TheoryData<string, float, string, float> Rows => new()
    {
        // weapon, target distance, what happens, amount of "Damage" the target gets (the saw's: a second of cutting)
        { nameof(blaster), 6f, "ray", 50f },
        { nameof(knife), 1.5f, "strike", 50f },
        { nameof(sniper), 6f, "ray", 120f },
        { nameof(revolver), 6f, "ray", 70f },
        { nameof(AutoShooter), 6f, "ray", 50f },
        { nameof(slugger), 8f, "projectile", 60f },
        { nameof(Thumper), 6f, "ray", 25f },
        { nameof(pulser), 8f, "projectile", 40f },
        { nameof(remoter), 1.5f, "bomb", 0f },
        { nameof(shield), 6f, "ray", 50f },
        { nameof(bow), 8f, "projectile", 50f },
        { nameof(chainsaw), 0.8f, "saw", 50f },
        { nameof(baseballbat), 1.5f, "strike", 50f },
        { nameof(flashlight), 1.5f, "strike", 50f },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_kit_weapon_fires_or_strikes_as_its_kind_does(string weapon, float distance, string kind, float damage)
    {
        using var a = new Armoury(distance);
        // An index among the fourteen, not an inventory slot; FirstSlot is added wherever the
        // inventory is asked.
        int slot = Array.FindIndex(a.Set.Roots, r => r.Name == weapon);
        Assert.Equal(weapon, a.Set.Roots[slot].Name);
        Assert.True(a.Inventory.PickUpWeapon(a.FirstSlot + slot));
        a.Host.Step(weaponselector.SwitchSeconds + LeftoverModels.ReadyLength + 0.2f);
        // Asking for the shared base type finds whichever kit gun is on the object.
        var gun = a.Set.Roots[slot].GameObject.GetComponent<LeftoverGun>()!;
        Assert.True(gun.GameObject.ActiveSelf);
        var host = a.Host;

        switch (kind)
        {
            case "ray":
            case "projectile":
                int before = gun.currentammo;
                host.SetButton("Fire1", true);
                host.Step(0.1f);
                host.SetButton("Fire1", false);
                // Gives a projectile time to arrive: 8 units at the pulse's 30 units a second take
                // about 0.27 s.
                host.Step(0.8f);
                // Contains and not Equal, because a gun that repeats may hit more than once while
                // the button is held.
                Assert.Contains(damage, a.OnZone.Amounts);
                // Reloading counts as well, since a shot that empties the clip can lead straight
                // into a reload.
                Assert.True(gun.currentammo < before || gun.isreloading, $"{weapon} spent no round");
                break;
            case "strike":
                host.Tap("Fire1");
                // The blow lands between 0.2 s and 0.4 s after the press, so nothing may be
                // recorded yet, and exactly one hit after the next step.
                host.Step(0.2f);
                Assert.Empty(a.OnZone.Amounts);
                host.Step(0.2f);
                Assert.Equal([damage], a.OnZone.Amounts);
                // -1 marks a weapon without rounds, and a strike must not count it down.
                Assert.Equal(-1, a.Inventory.WeaponsAmmo[a.FirstSlot + slot]);
                break;
            case "bomb":
                var layer = (remoter)gun;
                // The first press sets the bomb and the second sets it off, so bombready has to go
                // true and then false.
                host.Tap("Fire1");
                host.Frames(1);
                Assert.True(layer.bombready);
                // Being a child of the target is what makes the bomb move along with it.
                Assert.Same(a.Target.Transform, layer.bombInstance!.Transform.Parent);
                var placedAt = layer.bombInstance.Transform.Position;
                host.Step(0.5f);
                // Held in a local so that the bomb can still be checked after the second press,
                // whatever then becomes of the layer's field.
                var bomb = layer.bombInstance!;
                // Stuck where it was set, not falling off.
                Assert.True(Vector3.Distance(placedAt, bomb.Transform.Position) < 0.01f, "the bomb did not stay where it was set");
                host.Tap("Fire1");
                host.Frames(1);
                Assert.False(layer.bombready);
                Assert.True(layer.isreloading);
                // The bomb goes off 0.8 s after it is told to.
                host.Step(0.7f);
                Assert.True(bomb.ActiveInHierarchy);
                // Brings the wait to 0.9 s; the check at 0.7 s still found the bomb, so the two
                // bracket the moment it goes off.
                host.Step(0.2f);
                Assert.False(bomb.ActiveInHierarchy);
                break;
            case "saw":
                var saw = (chainsaw)gun;
                // The blade cuts only while its collider is on, which must be off until the
                // trigger is held.
                Assert.False(saw.bladecollider!.Enabled);
                host.SetButton("Fire1", true);
                host.Step(0.5f);
                Assert.True(saw.bladecollider.Enabled);
                Assert.True(saw.blade!.Material.GetVector(chainsaw.Panning).Y > 1f, "the chain did not run");
                // Half a second in the cut is half the blade's damage a second.
                Assert.Equal(damage * 0.5f, a.OnZone.Amounts.Sum(), 2f);
                host.SetButton("Fire1", false);
                host.Frames(2);
                Assert.False(saw.bladecollider.Enabled);
                // The total at release; half a second more beside the target must add nothing to
                // it.
                float cut = a.OnZone.Amounts.Sum();
                host.Step(0.5f);
                Assert.Equal(cut, a.OnZone.Amounts.Sum());
                Assert.Equal(-1, a.Inventory.WeaponsAmmo[a.FirstSlot + slot]);
                break;
            default:
                // Keeps a mistyped kind in the rows from passing without a single check.
                Assert.Fail($"no kind {kind}");
                break;
        }
    }

    [Fact]
    public void The_kit_weapons_are_built_in_their_order_under_the_weapon_holder_with_the_blades_clubs_and_torch_carrying_no_rounds()
    {
        using var a = new Armoury(6f);
        // The order is part of the contract, because a weapon's inventory slot is its place in
        // this list plus 14.
        Assert.Equal(
            ["blaster", "knife", "sniper", "revolver", "AutoShooter", "slugger", "Thumper", "pulser", "remoter", "shield", "bow", "chainsaw", "baseballbat", "flashlight"],
            a.Set.Roots.Select(r => r.Name));
        Assert.All(a.Set.Roots, r => Assert.Equal("WeaponRoot", r.Parent!.Name));
        Assert.All(a.Set.Roots, r => Assert.Equal(WeaponModels.WeaponLayer, r.GameObject.Layer));
        // Matches the names above by position: the four -1 are the knife, chainsaw, bat and
        // flashlight, the 10 is the remoter's and the 30 the bow's.
        Assert.Equal([200, -1, 200, 200, 200, 200, 200, 200, 10, 200, 30, -1, -1, -1], a.Set.Ammo);
    }

    [Fact]
    public void The_bows_arrow_sticks_in_what_it_strikes_and_pushes_it()
    {
        using var a = new Armoury(8f);
        var bow = a.Take<bow>();
        // Without a body the target could not be pushed; with gravity off it does not fall either,
        // so movement along z comes from the arrow.
        var body = a.Target.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var start = a.Target.Transform.Position;

        a.Host.Tap("Fire1");
        a.Host.Step(0.8f);

        // Searching under the target proves that the arrow was attached to what it hit, and allows
        // only one.
        var shot = a.Target.GetComponentsInChildren<arrow>().SingleOrDefault();
        Assert.NotNull(shot);
        Assert.True(shot.Stuck);
        Assert.True(a.Target.Transform.Position.Z > start.Z + 0.01f, "the target was not pushed");
        Assert.Equal([50f], a.OnZone.Amounts);
    }

    [Theory]
    [InlineData(nameof(sniper), true)]
    [InlineData(nameof(AutoShooter), false)]
    public void A_grenade_goes_by_the_throwing_arm_or_by_the_gun_itself(string weapon, bool byTheArm)
    {
        using var a = new Armoury(6f);
        a.Inventory.PickUpWeapon(a.Slot(weapon));
        a.Host.Step(weaponselector.SwitchSeconds + LeftoverModels.ReadyLength + 0.5f);
        int grenades = a.Inventory.grenade;
        // The throwing arm is reached through the rifle, although a kit weapon is in hand.
        var arm = a.Rifle.grenadethrower!;

        a.Host.Tap("ThrowGrenade");
        a.Host.Frames(2);
        // Read two frames after the press and before the long wait, so it catches the arm during
        // the throw and not after it.
        bool armShown = arm.GameObject.ActiveSelf;
        a.Host.Step(1.2f);

        // Either way costs one grenade and leaves one in the scene; only the arm's appearance
        // differs.
        Assert.Equal(grenades - 1, a.Inventory.grenade);
        Assert.Equal(byTheArm, armShown);
        Assert.NotNull(GameObject.Find("Grenade"));
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(3f, false)]
    public void A_bomb_is_placed_only_on_a_surface_within_2_units_of_the_camera(float distance, bool placed)
    {
        using var a = new Armoury(distance);
        var layer = a.Take<remoter>();

        a.Host.Tap("Fire1");
        a.Host.Frames(1);

        Assert.Equal(placed, layer.bombready);
        Assert.Equal(placed, layer.bombInstance is not null);
        // The bomb in the hand disappears once it is placed and stays visible when the surface is
        // too far away.
        Assert.Equal(!placed, layer.handbomb!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shield_raised_holds_its_own_fire(bool guarding)
    {
        using var a = new Armoury(6f);
        var guard = a.Take<shield>();
        var host = a.Host;
        host.SetButton("Aim", guarding);
        // Half a second lets the shield come up before the shot; in the other case Aim is simply
        // not pressed and the same wait passes.
        host.Step(0.5f);

        host.SetButton("Fire1", true);
        host.Frames(1);
        host.SetButton("Fire1", false);
        host.Step(0.2f);

        Assert.Equal(guarding, guard.isguarding);
        // Unguarded, the single-frame press must hit for the shield's own damage; guarding, that
        // amount must be absent.
        Assert.Equal(!guarding, a.OnZone.Amounts.Contains(guard.damage));
    }

    [Fact]
    public void A_swing_with_no_clips_to_pick_from_is_reported_once_and_still_strikes()
    {
        using var a = new Armoury(1.5f);
        var bat = a.Take<baseballbat>();
        // Announced before the list is emptied, so that the host knows of the error by the time
        // the first swing logs it.
        a.Host.ExpectError("the swing clip list is empty");
        bat.fireAnimsA = [];

        a.Host.Tap("Fire1");
        a.Host.Step(0.5f);
        a.Host.Tap("Fire1");
        a.Host.Step(0.5f);

        // Both swings land although neither has a clip, while the error is logged for the first
        // one only.
        Assert.Equal([50f, 50f], a.OnZone.Amounts);
        Assert.Single(a.Host.Errors);
    }

    [Fact]
    public void A_reload_cut_off_by_a_switch_leaves_the_gun_able_to_fire_when_it_comes_back()
    {
        using var a = new Armoury(6f);
        var rifle = a.Take<sniper>();
        // One round left means that the next shot empties the clip and brings on the reload.
        rifle.currentammo = 1;
        a.Host.Tap("Fire1");
        // The shot's clip and the bolt's play out before the reload begins.
        a.Host.Step(1.2f);
        Assert.True(rifle.isreloading);

        // Puts the sniper away in the middle of its reload. The flag must be cleared by that,
        // since a gun that came back still marked as reloading would not fire.
        a.Inventory.PickUpWeapon(0);
        a.Host.Step(1f);
        Assert.False(rifle.isreloading);
        // Removes the first shot's 120, so the one found at the end can only come from the second
        // shot.
        a.OnZone.Amounts.Clear();
        var back = a.Take<sniper>();
        // Back with an empty clip, it reloads afresh and then fires.
        a.Host.Step(LeftoverModels.ReloadLength + 0.2f);
        Assert.False(back.isreloading);
        Assert.Equal(5, back.currentammo);
        a.Host.Tap("Fire1");
        a.Host.Step(0.2f);

        Assert.Contains(120f, a.OnZone.Amounts);
    }

    [Theory]
    [InlineData(60, 0f, 0f)]
    [InlineData(60, 1f, 2.4f)]
    [InlineData(30, 1f, 2.4f)]
    [InlineData(144, 1f, 2.4f)]
    public void A_kit_projectiles_thrust_acts_per_second_of_play_at_any_frame_rate_and_not_at_all_in_a_pause(int framesPerSecond, float timeScale, float gainPerSecond)
    {
        using var a = new Armoury(40f);
        var host = a.Host;
        var pulse = LeftoverShots.Pulse();
        // Starts 30 units up and turned to fly vertically, clear of the target 40 units ahead.
        var shot = GameObject.Instantiate(pulse, new Vector3(0f, 30f, 0f), Mathx.Euler(-90f, 0f, 0f));
        // Two frames let the shot start and take its launch speed, so that the gain is measured
        // from 30 and not from rest.
        host.Frames(2);
        var body = shot.GetComponent<Rigidbody>()!;
        float start = body.Velocity.Length();
        Assert.Equal(30f, start, 1);

        Time.Scale = timeScale;
        // A second of play, or ten of pause.
        int frames = framesPerSecond * (timeScale == 0f ? 10 : 1);
        // Drives the engine directly to choose the frame time: 144 frames of 1/144 s make one
        // second, and the pause runs 600 frames of 1/60 s.
        for (int i = 0; i < frames; i++) host.Engine.Frame(1f / framesPerSecond);
        // The scale is static and would carry over into later tests.
        Time.Scale = 1f;

        // One second should take 30 to 32.4 at each rate. A thrust added per frame and tuned at 60
        // would instead gain 1.2 at 30 frames a second and about 5.8 at 144, far outside the 0.1
        // allowed.
        Assert.Equal(start + gainPerSecond, body.Velocity.Length(), 0.1f);
    }
}
