/*
 * Exercises the individual guns in the weapon range: minigun spin, reloads, flamethrower fuel, the
 * molotov's throw, putting a gun away and the head-shot switch. Holding starts a range with a
 * chosen gun and waits until it is ready, and Gun fetches that gun's component from the inventory
 * by the same index. Tests then set ammunition directly, drive the Fire1, Reload and Vertical
 * inputs, and step the host while watching flags, clips and counters. The gun index and the
 * component type must match, or the lookup gives null.
 */
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Player;

/// <summary>The gun family in the weapon range: each gun of the level's list started from the stored gun.</summary>
public class GunFamilyTests
{
    /// <summary>
    /// Stores the gun as the saved selection before the range starts, then waits out the switch and
    /// the ready clip plus 0.2 s. The mode matters only to the head-shot tests.
    /// </summary>
    private static WeaponRange Holding(int gun, int mode = 0)
    {
        var range = WeaponRange.Start(new RangeSetup
        {
            Mode = mode,
            Prefs = p => p.SetInt(PrefKeys.SelectedGun, gun),
            Targets = world => WeaponRange.Target(world, "Untagged", WeaponRange.Ahead(15f), new System.Numerics.Vector3(20f, 20f, 1f)),
        });
        range.Host.Step(weaponselector.SwitchSeconds + GunClips.ReadyLength + 0.2f);
        // Stops at once if the wrong gun came up, since the tests that follow would otherwise
        // measure another gun.
        Assert.Equal(gun, range.Inventory.CurrentWeapon);
        return range;
    }

    /// <summary>
    /// T may also be a base class such as GunKit, which lets one theory treat different guns alike.
    /// </summary>
    private static T Gun<T>(WeaponRange range, int gun) where T : Behaviour =>
        range.Inventory.GamePlayGuns[gun]!.GameObject.GetComponent<T>()!;

    // ---- the minigun's spin ----

    [Fact]
    public void The_minigun_fires_no_shot_for_the_first_part_of_its_spin_up_and_its_servo_loops_from_the_start()
    {
        using var range = Holding(2);
        var gun = Gun<minigun>(range, 2);
        // Spun down, as after a run.
        gun.wantedspeed = 0f;
        gun.servoAudioSource!.Stop();
        int rounds = gun.currentammo;
        range.Host.SetButton("Fire1", true);

        range.Host.Frames(1);
        Assert.True(gun.servoAudioSource.IsPlaying && gun.servoAudioSource.Loop, "the servo is silent at the start of the spin");
        // With the frame above, this is just over 0.8 s of spin without a shot. The next 0.2 s
        // passes one second, so the first round must fall between the two.
        range.Host.Step(0.8f);
        Assert.Equal(rounds, gun.currentammo);
        range.Host.Step(0.2f);
        Assert.True(gun.currentammo < rounds, "the minigun never fired after a second of spin");
    }

    /// <summary>
    /// Each row applies one of the two obstacles alone, so neither can hide a failure of the other.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_minigun_does_not_fire_while_the_player_runs_or_the_gun_is_lowered(bool running, bool lowered)
    {
        using var range = Holding(2);
        var gun = Gun<minigun>(range, 2);
        int rounds = gun.currentammo;
        range.Host.SetButton("Fire1", true);
        if (running) range.Host.SetAxis("Vertical", 1f);
        // 120 frames are two seconds, about twice the spin-up, so a minigun that was not held back
        // would have fired.
        for (int i = 0; i < 120; i++)
        {
            // Set again before each frame, so the gun stays lowered for the whole stretch even if
            // other code changes the flag.
            gun.retract = lowered;
            range.Host.Frames(1);
        }
        Assert.Equal(rounds, gun.currentammo);

        // Back at the hip it spins up and fires.
        range.Host.SetAxis("Vertical", 0f);
        gun.retract = false;
        // Allows for a fresh spin-up, which takes up to about one second.
        range.Host.Step(1.2f);
        Assert.True(gun.currentammo < rounds);
    }

    // ---- reloads ----

    [Fact]
    public void A_shotgun_reload_from_no_shell_with_three_in_reserve_loads_three_one_by_one_then_plays_the_closing_clip()
    {
        using var range = Holding(5);
        var gun = Gun<shotgun>(range, 5);
        // An empty gun and a reserve smaller than a full load make the reserve decide when loading
        // stops.
        gun.currentammo = 0;
        gun.ammo = 3;
        var clips = gun.myanimation!;

        Assert.True(gun.reload());
        var loaded = new List<int>();
        bool closed = false, handShellSeen = false;
        // Ends once the closing clip has been seen and the reload is over, with a limit of 300
        // frames so that a stuck reload fails instead of hanging.
        for (int i = 0; i < 60 * 5 && !(closed && !gun.isreloading); i++)
        {
            range.Host.Frames(1);
            // Keeps a value only when it changes. Loading all at once would give [0, 3] instead of
            // [0, 1, 2, 3].
            if (loaded.Count == 0 || loaded[^1] != gun.currentammo) loaded.Add(gun.currentammo);
            // The clip and the hand shell are visible only for part of the reload, so seeing them
            // in any frame is remembered.
            closed |= clips.IsPlaying(gun.reloadlastAnim);
            handShellSeen |= gun.handshell!.GameObject.ActiveSelf;
        }

        Assert.Equal([0, 1, 2, 3], loaded);
        Assert.Equal(0, gun.ammo);
        Assert.True(closed && handShellSeen);
        Assert.False(gun.isreloading);
        Assert.False(gun.handshell!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The last two rows differ only in a reserve of 6 or 5, which pins that limit. The first has
    /// plenty in reserve, so its short clip is due to the 4 rounds left.
    /// </summary>
    public static TheoryData<int, int, string> MachineGunReloads() => new()
    {
        // rounds left, reserve, clip played
        { 4, 200, GunClips.Reload2 },
        { 10, 6, GunClips.Reload },
        { 10, 5, GunClips.Reload2 },
    };

    [Theory]
    [MemberData(nameof(MachineGunReloads))]
    public void A_machine_gun_reload_plays_the_short_clip_for_a_clip_of_1_to_6_rounds_or_a_reserve_under_6(int left, int reserve, string clip)
    {
        using var range = Holding(11);
        var gun = Gun<machinegun>(range, 11);
        gun.currentammo = left;
        gun.ammo = reserve;

        Assert.True(gun.reload());
        // The clip is checked a frame after the call, once the host has had a chance to update the
        // animation.
        range.Host.Frames(1);

        Assert.True(gun.myanimation!.IsPlaying(clip), $"{clip} is not playing");
        range.Host.Step(gun.myanimation.Length(clip) + 0.1f);
        // The rounds left in the gun are not added: 10 left with 6 in reserve gives 6, not 16, as
        // long as the clip holds at least 6.
        Assert.Equal(Math.Min(gun.clipSize, reserve), gun.currentammo);
    }

    [Fact]
    public void An_empty_rocket_launcher_with_no_reserve_only_clicks_and_keeps_its_rocket_hidden()
    {
        using var range = Holding(1);
        var gun = Gun<RPG>(range, 1);
        Assert.True(gun.rocket!.GameObject.ActiveSelf, "a loaded launcher shows its rocket");
        range.Host.SetButton("Fire1", true);
        range.Host.Frames(1);
        range.Host.SetButton("Fire1", false);
        Assert.Equal(0, gun.currentammo);
        // Emptied right after the only rocket is fired, so a reload has nothing to load during the
        // wait.
        gun.ammo = 0;
        range.Host.Step(2f);

        range.Host.SetButton("Fire1", true);
        // Holds the trigger for a whole second, long enough for a wrongly started reload or a
        // rocket shown again to be noticed.
        range.Host.Step(1f);
        Assert.False(gun.rocket.GameObject.ActiveSelf);
        Assert.Equal(0, gun.currentammo);
        Assert.False(gun.isreloading);
        // Same compares references, so this relies on SoundBank handing out one shared clip.
        Assert.Same(Fireline.Platform.Audio.SoundBank.EmptyClick(), gun.myAudioSource!.LastStarted);
    }

    // ---- the flamethrower ----

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_flamethrower_burns_5_fuel_a_second_only_while_it_may_fire(bool reloading, bool running, bool flames)
    {
        using var range = Holding(10);
        var gun = Gun<flamethrower>(range, 10);
        if (reloading)
        {
            // A partly used tank gives the reload something to do, and the Assert below makes sure
            // it really started.
            gun.currentammo = 20f;
            Assert.True(gun.reload());
        }
        float fuel = gun.currentammo;
        range.Host.SetButton("Fire1", true);
        if (running)
        {
            range.Host.SetAxis("Vertical", 1f);
            // Running takes effect only after a moment, so the fuel is read again once the player
            // is moving.
            range.Host.Frames(2);
            fuel = gun.currentammo;
        }
        for (int i = 0; i < 60; i++)
        {
            range.Host.Frames(1);
            if (!flames) Assert.False(gun.Flaming);
        }

        // One frame burns 5 / 60 = 0.083, more than the tolerance of 0.05, so even a single frame
        // too many or too few would fail.
        if (flames) Assert.Equal(fuel - 5f, gun.currentammo, 0.05f);
        else if (!reloading) Assert.Equal(fuel, gun.currentammo);
        // The flames must match the state as well: a gun that burns no fuel may not go on emitting
        // particles.
        var emitters = gun.flames!.GetComponentsInChildren<ParticleSystem>();
        Assert.All(emitters, e => Assert.Equal(flames ? 50f : 0f, e.Rate));
    }

    [Fact]
    public void The_flamethrowers_tank_reads_as_a_decimal()
    {
        using var range = Holding(10);
        var gun = Gun<flamethrower>(range, 10);
        var text = new GameObject("Tank").AddComponent<Fireline.Platform.UI.UIText>();
        gun.Remaining_Ammo = text;
        // 12.25 has an exact binary value, so it is a true tie. The text rounds it up to 12.3,
        // while the inventory keeps the whole number 12.
        gun.currentammo = 12.25f;
        range.Host.Frames(1);

        Assert.Equal("12.3", text.Text);
        Assert.Equal(12, range.Inventory.currentammo);
    }

    [Fact]
    public void The_ammo_counter_shows_the_flamethrowers_tank_as_a_decimal_and_whole_rounds_again_for_the_next_gun()
    {
        using var range = Holding(10);
        var gun = Gun<flamethrower>(range, 10);
        var inventory = range.Inventory;
        inventory.WeaponsAmmo[10] = 150;
        gun.currentammo = 12.25f;
        range.Host.Frames(1);
        Assert.Equal("12.3 / 150", inventory.ammotext!.Text);

        // The whole part stays 12, so a counter refreshed only when the whole number changes would
        // still show 12.3.
        gun.currentammo = 12.2f;
        range.Host.Frames(1);
        Assert.Equal("12.2 / 150", inventory.ammotext.Text);

        Assert.True(inventory.PickUpWeapon(0));
        // The counter is compared only after the switch and the ready clip, when the new gun is in
        // hand.
        range.Host.Step(weaponselector.SwitchSeconds + GunClips.ReadyLength + 0.2f);
        Assert.Equal(0, inventory.CurrentWeapon);
        Assert.Equal($"{inventory.currentammo} / {inventory.WeaponsAmmo[0]}", inventory.ammotext.Text);
        Assert.DoesNotContain(".", inventory.ammotext.Text);
    }

    // ---- the molotov ----

    [Fact]
    public void The_molotov_lights_its_lighter_then_its_rag_throws_and_brings_the_next_bottle_on_its_own()
    {
        using var range = Holding(12);
        var gun = Gun<molotov>(range, 12);
        // The phases are fractions of this clip. For a clip of 2 s the rag would light at 0.6 s,
        // the bottle leave at 1.28 s and the next one appear at 2 s.
        float t = gun.myanimation!.Length(gun.fireAnim);
        range.Host.Step(0.1f);
        Assert.True(gun.myanimation.IsPlaying(gun.idleAnim), "the idle clip follows the ready clip");

        range.Host.SetButton("Fire1", true);
        // One frame of the button is enough to start the throw, and releasing it keeps a second
        // throw from following.
        range.Host.Frames(1);
        range.Host.SetButton("Fire1", false);
        // Read after the press frame, so measured times can come out up to a frame early. The
        // ranges below allow for that.
        float start = Time.Now;
        var phases = new List<(float At, bool Lighter, bool Rag, bool Bottle)>();
        for (int i = 0; i < 60 * 3; i++)
        {
            range.Host.Frames(1);
            var p = (Time.Now - start, gun.lighterparticles!.GameObject.ActiveSelf, gun.bottleparticles!.GameObject.ActiveSelf, gun.handmolotov!.GameObject.ActiveSelf);
            // Adds an entry only when one of the three objects is shown or hidden, so the list
            // reads as the sequence of phases.
            if (phases.Count == 0 || phases[^1].Lighter != p.Item2 || phases[^1].Rag != p.Item3 || phases[^1].Bottle != p.Item4) phases.Add(p);
        }

        // Lighter for 0.3 of the throw, rag alight for 0.34, bottle gone for the last 0.36 (after the frame it is pushed
        // on), then back in hand.
        float frame = HeadlessHost.FrameSeconds;
        Assert.Equal((true, false, true), (phases[0].Lighter, phases[0].Rag, phases[0].Bottle));
        var ragOn = phases.First(p => p.Rag);
        var thrown = phases.First(p => !p.Bottle);
        // Takes the last such entry because the state sought is the one the throw ends in.
        var back = phases.Last(p => p.Bottle && !p.Rag && !p.Lighter);
        Assert.InRange(ragOn.At, 0.3f * t - frame, 0.3f * t + 2f * frame);
        Assert.InRange(thrown.At, 0.64f * t - frame, 0.64f * t + 2f * frame);
        Assert.InRange(back.At, t, t + 3f * frame);
        // One bottle is in hand and four are in reserve although Reload was never pressed, so the
        // molotov reloads by itself.
        Assert.Equal((1, 4), (gun.currentammo, gun.ammo));
        Assert.False(gun.isreloading);
    }

    // ---- put away mid-sequence ----

    [Theory]
    [InlineData(5)]
    [InlineData(2)]
    [InlineData(10)]
    [InlineData(11)]
    public void A_gun_put_away_mid_sequence_clears_its_flags_hides_the_hand_shell_and_stops_its_loops(int index)
    {
        using var range = Holding(index);
        // Fetched as GunKit, the base the four guns share. The type tests further down pick out
        // what only one of them has.
        var gun = Gun<GunKit>(range, index);
        range.Host.SetButton("Fire1", true);
        // Long enough for the minigun to spin up and spend rounds, so that the reload requested
        // next has something to refill.
        range.Host.Step(1.2f);
        range.Host.SetButton("Fire1", false);
        range.Host.SetButton("Reload", true);
        range.Host.Step(0.6f);
        range.Host.SetButton("Reload", false);
        // Guards the setup: without a running reload the checks on cleared flags would prove
        // nothing.
        Assert.True(gun.isreloading, "no reload was running");
        if (gun is shotgun pump) Assert.True(pump.handshell!.GameObject.ActiveSelf || pump.isreloading);

        gun.GameObject.SetActive(false);
        range.Host.Frames(1);

        Assert.False(gun.isreloading);
        Assert.False(gun.GetComponent<checkreload>()!.isreload);
        // These two flags live on the inventory and the player, outside the hidden gun. Left
        // false, they would keep blocking weapon switches and climbing.
        Assert.True(range.Inventory.canswitch && range.Player.canclimb);
        if (gun is shotgun shotgun) Assert.False(shotgun.handshell!.GameObject.ActiveSelf);
        if (gun is minigun spinner) Assert.False(spinner.servoAudioSource!.IsPlaying);
        // Both the looping sound and the gun's own flame state must end, as either could outlast
        // the other.
        if (gun is flamethrower burner) Assert.False(burner.fireAudioSource!.IsPlaying || burner.Flaming);

        // Shown again, it fires.
        gun.GameObject.SetActive(true);
        gun.GameObject.BroadcastMessage(DamageProtocol.DoNormal);
        // Gives a reload left over from before four seconds to pass, so the flag is checked in a
        // settled state.
        range.Host.Step(4f);
        Assert.False(gun.isreloading);
    }

    // ---- head shots ----

    public static TheoryData<int, int, bool, bool> HeadShotSwitches() => new()
    {
        // gun, mode, head shots before, after enabling
        { 6, 0, false, true },
        { 6, 1, false, true },
        { 6, 2, false, false },
        { 2, 0, true, false },
        { 1, 0, true, false },
        { 5, 0, true, false },
        { 10, 0, true, true },
        { 10, 0, false, false },
        { 12, 1, true, true },
        { 13, 0, false, false },
    };

    [Theory]
    [MemberData(nameof(HeadShotSwitches))]
    public void Enabling_a_gun_switches_head_shots_as_its_class_does(int gun, int mode, bool before, bool after)
    {
        // Gun 0 is held, so the gun under test is still put away and its enabling can be triggered
        // on its own.
        using var range = Holding(0, mode);
        var target = range.Inventory.GamePlayGuns[gun]!.GameObject;
        // Set after the range has settled, because the start and the held gun may have changed it
        // already.
        range.Level.CanHeadShot = before;

        target.SetActive(true);
        // Gives code that runs on the gun's first frames time to act before the result is read.
        range.Host.Frames(2);

        Assert.Equal(after, range.Level.CanHeadShot);
    }
}
