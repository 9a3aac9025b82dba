/*
 * Drives the primary and secondary gun buttons, the gun cycle and the button locks of a headless
 * level, then checks which guns are active, how often the counting guns were reloaded and which
 * warnings were logged. The private Level helper stores the selected gun, starts a PickupLevel and
 * steps past the opening switch, so a test begins with a settled gun. Tests then tap input buttons
 * or call the game manager directly. A fixture gun's name carries its list index: "FixtureGun4" is
 * Guns[4], while index 0 is "DefaultGun".
 */
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Pickups;

public class GunButtonsTests
{
    /// <summary>A level whose primary gun is a stored one, once its opening switch is over.</summary>
    private static PickupLevel Level(int selectedGun, bool guns = true)
    {
        // The selection goes in through the prefs callback because PickupLevel runs it on the
        // store before the host starts, so the level finds the gun already chosen.
        var level = PickupLevel.Start(guns: guns, prefs: p => p.SetInt(PrefKeys.SelectedGun, selectedGun));
        level.Host.Step(0.7f);
        return level;
    }

    [Fact]
    public void The_secondary_button_twice_shows_the_minigun_then_the_rocket_launcher_and_the_primary_brings_back_the_gun_reloaded()
    {
        using var level = Level(selectedGun: 4);
        var primaryGun = level.Gm.Guns[4]!.GetComponent<machinegun>()!;
        Assert.Equal(["FixtureGun4"], level.ShownGuns());
        Assert.True(level.Gm.glow1!.ActiveSelf);

        level.Host.Tap("SecondaryGun");
        Assert.Equal(["FixtureGun2"], level.ShownGuns());
        Assert.Equal(2, level.Inventory.CurrentWeapon);
        Assert.False(level.Gm.glow1.ActiveSelf);
        Assert.True(level.Gm.glow2!.ActiveSelf);

        // The secondary guns run 2, then 1, so three taps in a row show guns 2, 1 and 2.
        level.Host.Tap("SecondaryGun");
        Assert.Equal(["FixtureGun1"], level.ShownGuns());
        Assert.Equal(1, level.Inventory.CurrentWeapon);

        // Past the last secondary gun the button wraps to the first.
        level.Host.Tap("SecondaryGun");
        Assert.Equal(["FixtureGun2"], level.ShownGuns());
        Assert.Equal(2, level.Inventory.CurrentWeapon);
        Assert.Equal(0, primaryGun.Reloads);

        level.Host.Tap("PrimaryGun");
        Assert.Equal(["FixtureGun4"], level.ShownGuns());
        Assert.Equal(4, level.Inventory.CurrentWeapon);
        Assert.Equal(1, primaryGun.Reloads);
        Assert.True(level.Gm.glow1.ActiveSelf);
        Assert.False(level.Gm.glow2.ActiveSelf);

        // Without a secondary gun used since, the primary button does nothing more.
        level.Host.Tap("PrimaryGun");
        Assert.Equal(1, primaryGun.Reloads);
    }

    [Fact]
    public void The_primary_button_reloads_the_class_on_its_own_gun_not_another_of_the_same_class()
    {
        using var level = Level(selectedGun: 5);
        var own = level.Gm.Guns[5]!.GetComponent<shotgun>()!;
        // Guns 5 and 9 carry the same class, so only their separate counters can tell which of
        // them received the reload.
        var other = level.Gm.Guns[9]!.GetComponent<shotgun>()!;
        // The other shotgun is out where a search of the scene would find it.
        level.Gm.Guns[9]!.SetActive(true);

        level.Host.Tap("SecondaryGun");
        // Shown again after the switch, so that gun 9 is active when the primary button picks what
        // to reload, whatever the switch did to it.
        level.Gm.Guns[9]!.SetActive(true);
        level.Host.Tap("PrimaryGun");

        Assert.Equal(1, own.Reloads);
        Assert.Equal(0, other.Reloads);
    }

    [Fact]
    public void The_rifle_comes_back_from_a_secondary_gun_reloading()
    {
        using var level = Level(selectedGun: 0);
        var rifle = level.Gm.Guns[0]!.GetComponent<genericShooter>()!;
        rifle.currentammo = 3;

        level.Host.Tap("SecondaryGun");
        level.Host.Tap("PrimaryGun");
        level.Host.Step(0.6f);

        Assert.Equal(["DefaultGun"], level.ShownGuns());
        // The rifle is a genericShooter without a Reloads counter, so its flag is read 0.6 seconds
        // after the tap, while the reload is still running.
        Assert.True(rifle.isreloading);
    }

    [Fact]
    public void From_gun_six_up_the_primary_button_warns_and_reloads_nothing()
    {
        using var level = Level(selectedGun: 6);
        level.Host.Tap("SecondaryGun");
        level.Host.Tap("PrimaryGun");

        Assert.Equal(["FixtureGun6"], level.ShownGuns());
        Assert.Contains(level.Host.Warnings, w => w.Text == "Invalid gunsno value: 6");
        // Inactive guns must be included: the shown gun 6 has no counting class, so a search of
        // active objects could come back empty, and Assert.All passes on an empty list.
        Assert.All(GameObject.FindObjectsOfType<CountingGun>(includeInactive: true), g => Assert.Equal(0, g.Reloads));
    }

    [Theory]
    [InlineData(40, true, "Invalid gunsno index or Guns[gunsno] is null")]
    [InlineData(3, true, null)]
    public void A_stored_gun_beyond_the_list_warns_and_shows_no_gun_of_its_own(int selected, bool guns, string? warning)
    {
        // Index 40 lies past the ten guns and must warn; index 3 lies inside the list and is the
        // control case, with a null warning.
        using var level = Level(selected, guns);

        if (warning is null)
        {
            Assert.DoesNotContain(level.Host.Warnings, w => w.Text.Contains("gunsno", StringComparison.Ordinal));
            Assert.Equal(["FixtureGun3"], level.ShownGuns());
        }
        else
        {
            Assert.Contains(level.Host.Warnings, w => w.Text == warning);
            Assert.Contains(level.Host.Warnings, w => w.Text.Contains("gunsimages has no picture for gun 40", StringComparison.Ordinal));
            Assert.Single(level.ShownGuns());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_secondary_gun_the_secondary_button_is_hidden_and_warns(bool guns)
    {
        using var level = Level(selectedGun: 0, guns);

        Assert.Equal(guns, level.Gm.secondary!.ActiveSelf);
        // Called directly because the button is hidden in the rifle-only case; this reaches the
        // handler with an empty secondary list, where it must warn and leave the rifle shown.
        level.Gm.minigun();

        if (guns) Assert.Equal(["FixtureGun2"], level.ShownGuns());
        else
        {
            Assert.Contains(level.Host.Warnings, w => w.Text.Contains("secndryguns is empty", StringComparison.Ordinal));
            Assert.Equal(["DefaultGun"], level.ShownGuns());
        }
    }

    [Fact]
    public void A_button_during_an_inventory_switch_cancels_it_and_its_gun_takes_the_ammunition()
    {
        using var level = Level(selectedGun: 0);
        level.Inventory.ChangeGunCustomNext();
        // Five frames leave the inventory's switch to gun 1 under way when the button is tapped.
        // The longer step afterwards gives that switch time to finish, so gun 1 would show if it
        // had not been cancelled.
        level.Host.Frames(5);
        level.Host.Tap("SecondaryGun");
        level.Host.Step(0.8f);

        Assert.Equal(["FixtureGun2"], level.ShownGuns());
        Assert.Equal(2, level.Inventory.CurrentWeapon);
        Assert.True(level.Inventory.PickAmmo(2, 30));
        Assert.Equal(30, level.Inventory.WeaponsAmmo[2]);
        // Fixture guns start with no ammunition, and the counting gun's pickAmmo stores what it is
        // handed, so 30 here proves the rounds reached the gun itself and not just the inventory's
        // array.
        Assert.Equal(30, level.Gm.Guns[2]!.GetComponent<minigun>()!.Reserve);
        Assert.Equal(0, level.Inventory.WeaponsAmmo[1]);
    }

    [Theory]
    [InlineData(1, "FixtureGun1")]
    [InlineData(9, "FixtureGun9")]
    [InlineData(10, "DefaultGun")]
    public void The_gun_cycle_shows_the_next_gun_of_the_list_and_wraps_to_the_first(int presses, string shown)
    {
        using var level = Level(selectedGun: 0);

        for (int i = 0; i < presses; i++) level.Gm.GunsChange();

        Assert.Equal([shown], level.ShownGuns());
        // Ten presses on ten guns give 10 % 10 = 0, the rifle again; nine give index 9, the last
        // gun.
        Assert.Equal(presses % PickupLevel.FixtureGuns, GameManager.gunsIndex);
    }

    [Theory]
    [InlineData("Reload", 1, 4.5f)]
    [InlineData("Reload", 240, 4.5f)]
    [InlineData("Fire1", 1, 3f)]
    [InlineData("Fire1", 300, 3f)]
    public void Holding_reload_or_fire_locks_both_gun_buttons_until_the_first_lock_ends(string button, int heldFrames, float seconds)
    {
        using var level = Level(selectedGun: 0);
        var primary = level.Button(level.Gm.primary);
        var secondary = level.Button(level.Gm.secondary);
        Assert.True(primary.Interactable);

        level.Host.SetButton(button, true);
        level.Host.Frames(1);
        // Taken right after the frame that set the lock, so the wait below is measured from the
        // first lock and not from the release of the button.
        float lockedAt = Time.Now;
        Assert.False(primary.Interactable);
        Assert.False(secondary.Interactable);
        level.Host.Frames(heldFrames - 1);
        level.Host.SetButton(button, false);

        // Stops 0.05 seconds short of the end, and the 0.1 second step then crosses it, which
        // leaves room for frame rounding. With fire held for 300 frames, about five seconds, the
        // three second lock is already over and the loop body never runs.
        while (Time.Now < lockedAt + seconds - 0.05f)
        {
            Assert.False(primary.Interactable);
            level.Host.Frames(1);
        }
        level.Host.Step(0.1f);
        Assert.True(primary.Interactable);
        Assert.True(secondary.Interactable);
        // Five more seconds would reveal a second lock queued up by the held button.
        level.Host.Step(5f);
        Assert.True(primary.Interactable);
    }
}
