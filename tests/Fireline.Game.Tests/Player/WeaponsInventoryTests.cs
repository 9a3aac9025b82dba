/*
 * Checks how the weapon inventory switches, cycles, stores, hides and supplies guns, and what it
 * shows for ammunition and grenades. Armoury gives a range with the real gun at index 0 and two
 * extra guns at 1 and 2, which record how often they were readied and which reserves they were
 * handed. Switching and hiding take time, so tests step the host to either side of a delay before
 * looking. Tests about stored choices start the range themselves, because preferences must be in
 * place before the level starts.
 */
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Player;

public class WeaponsInventoryTests
{
    private static WeaponRange Armoury(RangeSetup? setup = null)
    {
        var range = WeaponRange.Start((setup ?? new RangeSetup()) with { ExtraGuns = 2 });
        range.Ready();
        return range;
    }

    /// <summary>
    /// Counts the active guns; a correct switch keeps this at one on every frame.
    /// </summary>
    private static int Shown(WeaponRange range) => range.Inventory.GamePlayGuns.Count(g => g!.GameObject.ActiveSelf);

    /// <summary>
    /// The hide clip starts at once, but the guns change places only after SwitchSeconds. Checking
    /// 0.05 s before and after that moment catches a swap that is early or late, and the next gun
    /// must be readied exactly once.
    /// </summary>
    [Fact]
    public void A_switch_lowers_the_gun_and_swaps_half_a_second_later()
    {
        using var range = Armoury();
        var next = range.ExtraGuns[0];

        Assert.True(range.Inventory.PickUpWeapon(1));
        range.Host.Frames(1);
        Assert.True(range.Gun.myanimation!.IsPlaying(Fireline.Game.Scenes.WeaponModels.HideClip));

        range.Host.Step(weaponselector.SwitchSeconds - 0.05f);
        Assert.True(range.Gun.GameObject.ActiveSelf);
        Assert.Equal(0, next.Readies);

        range.Host.Step(0.1f);
        Assert.False(range.Gun.GameObject.ActiveSelf);
        Assert.True(next.GameObject.ActiveSelf);
        Assert.Equal(1, next.Readies);
        Assert.Equal(1, range.Inventory.CurrentWeapon);
    }

    /// <summary>
    /// The second request comes at 0.3 s, before the first swap is due. Gun 1 must never be
    /// readied, and the count is checked on each of 60 frames so that a brief moment with no gun or
    /// two guns shown is caught.
    /// </summary>
    [Fact]
    public void Overlapping_switches_end_on_the_last_one_asked_for_with_one_gun_shown_throughout()
    {
        using var range = Armoury();

        range.Inventory.PickUpWeapon(1);
        range.Host.Step(0.3f);
        range.Inventory.PickUpWeapon(2);
        for (int i = 0; i < 60; i++)
        {
            range.Host.Frames(1);
            Assert.Equal(1, Shown(range));
        }

        Assert.True(range.ExtraGuns[1].GameObject.ActiveSelf);
        Assert.Equal(0, range.ExtraGuns[0].Readies);
        Assert.Equal(2, range.Inventory.CurrentWeapon);
    }

    /// <summary>
    /// The buttons keep a position that a pickup does not move. After picking up gun 2, next goes
    /// from 0 to 1 instead of wrapping from 2 to 0. Two steps back then go from 1 to 0 and wrap to
    /// 2.
    /// </summary>
    [Fact]
    public void The_cycling_buttons_wrap_from_their_own_position()
    {
        using var range = Armoury();
        range.Inventory.PickUpWeapon(2);
        range.Host.Step(0.6f);

        range.Inventory.ChangeGunCustomNext();
        range.Host.Step(0.6f);
        Assert.Equal(1, range.Inventory.CurrentWeapon);

        range.Inventory.ChangeGunCustomPrevious();
        range.Inventory.ChangeGunCustomPrevious();
        range.Host.Step(0.6f);
        Assert.Equal(2, range.Inventory.CurrentWeapon);
    }

    /// <summary>
    /// Valid indices here are 0 to 2, so -1 and 3 lie just outside either end. The two warnings
    /// expected are one for the gun and one for the ammunition.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_pickup_of_a_gun_that_is_not_there_is_refused_and_kept(int index)
    {
        using var range = Armoury();

        Assert.False(range.Inventory.PickUpWeapon(index));
        Assert.False(range.Inventory.PickAmmo(index, 30));
        range.Host.Step(0.6f);

        Assert.Equal(0, range.Inventory.CurrentWeapon);
        Assert.True(range.Gun.GameObject.ActiveSelf);
        Assert.Equal(2, range.Host.Warnings.Count(w => w.Text.Contains($"gun {index}")));
    }

    /// <summary>
    /// The call still returns true, since the gun is in hand, but no hide clip may start.
    /// </summary>
    [Fact]
    public void Picking_up_the_gun_already_shown_does_nothing()
    {
        using var range = Armoury();

        Assert.True(range.Inventory.PickUpWeapon(0));
        range.Host.Frames(1);

        Assert.False(range.Gun.myanimation!.IsPlaying());
    }

    /// <summary>
    /// Gun 0 is used for play only; the stored 5 stays in the preferences.
    /// </summary>
    [Fact]
    public void A_stored_gun_that_is_not_there_starts_the_level_with_gun_0()
    {
        using var range = WeaponRange.Start(new RangeSetup { ExtraGuns = 2, Prefs = p => p.SetInt(PrefKeys.SelectedGun, 5) });
        range.Ready();

        Assert.Equal(0, range.Inventory.CurrentWeapon);
        Assert.Single(range.Host.Warnings, w => w.Text.Contains("stored gun 5"));
        Assert.Equal(5, Prefs.GetInt(PrefKeys.SelectedGun));
    }

    /// <summary>
    /// The stored choice of 2 moves to the previous-gun key before 6 takes its place.
    /// </summary>
    [Fact]
    public void The_first_level_of_mode_0_starts_with_gun_6_and_keeps_the_players_choice_aside()
    {
        using var range = WeaponRange.Start(new RangeSetup { Mode = 0, Level = 1, Prefs = p => p.SetInt(PrefKeys.SelectedGun, 2) });
        range.Host.Frames(1);

        Assert.Equal(6, Prefs.GetInt(PrefKeys.SelectedGun));
        Assert.Equal(2, Prefs.GetInt(PrefKeys.PreviousGun));
    }

    [Fact]
    public void After_a_gun_pickup_the_next_level_starts_with_the_previous_gun()
    {
        // This flag is static, so it has to be set before the range starts. The start of the level
        // uses it up: gun 2 replaces the stored gun 1 and the flag is cleared.
        GameManager.pickedupgun = true;
        using var range = WeaponRange.Start(new RangeSetup { ExtraGuns = 2, Prefs = p => { p.SetInt(PrefKeys.SelectedGun, 1); p.SetInt(PrefKeys.PreviousGun, 2); } });
        range.Host.Step(1f);

        Assert.Equal(2, range.Inventory.CurrentWeapon);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.SelectedGun));
        Assert.False(GameManager.pickedupgun);
    }

    /// <summary>
    /// The gun hides only once the flag has stayed set for HideSeconds, and it returns after the
    /// flag is cleared. The last part sets the flag for a single frame, and the pending hide must
    /// be dropped.
    /// </summary>
    [Fact]
    public void Climbing_hides_the_gun_after_a_moment_and_a_brief_touch_leaves_it_shown()
    {
        using var range = Armoury();
        var gun = range.Gun.GameObject;
        // The player controller sets the flag from the ladder every frame; here the test plays the ladder.
        range.Player.Enabled = false;

        range.Inventory.hideweapons = true;
        range.Host.Step(weaponselector.HideSeconds - 0.05f);
        Assert.True(gun.ActiveSelf);
        range.Host.Step(0.1f);
        Assert.False(gun.ActiveSelf);

        range.Inventory.hideweapons = false;
        range.Host.Step(weaponselector.HideSeconds + 0.05f);
        Assert.True(gun.ActiveSelf);

        range.Inventory.hideweapons = true;
        range.Host.Frames(1);
        range.Inventory.hideweapons = false;
        range.Host.Step(1f);
        Assert.True(gun.ActiveSelf);
    }

    /// <summary>
    /// Ammunition for gun 0 reaches the gun itself because it is shown. Ammunition for gun 1 only
    /// raises the inventory's count, so that gun has been handed no reserve.
    /// </summary>
    [Fact]
    public void Ammunition_picked_up_for_the_shown_gun_is_handed_to_it()
    {
        using var range = Armoury();
        int reserve = range.Inventory.WeaponsAmmo[0];

        range.Inventory.PickAmmo(0, 40);
        range.Inventory.PickAmmo(1, 10);

        Assert.Equal(reserve + 40, range.Gun.ammo);
        Assert.Equal(10, range.Inventory.WeaponsAmmo[1]);
        Assert.Empty(range.ExtraGuns[0].Reserves);
    }

    /// <summary>
    /// A reserve of -1 marks a gun without ammunition and blanks the text, while 0 is a real, empty
    /// reserve and is still shown. The 20 is the full clip.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(0, "20 / 0")]
    [InlineData(35, "20 / 35")]
    public void The_ammunition_text_shows_the_clip_and_the_reserve_or_nothing_for_a_gun_without_ammunition(int reserve, string text)
    {
        using var range = Armoury();
        range.Inventory.WeaponsAmmo[0] = reserve;

        range.Host.Frames(1);

        Assert.Equal(text, range.Inventory.ammotext!.Text);
    }

    /// <summary>
    /// Three banked grenades give five in hand, both in the count and in the text.
    /// </summary>
    [Fact]
    public void The_grenades_in_hand_are_the_banked_ones_plus_two()
    {
        using var range = WeaponRange.Start(new RangeSetup { Prefs = p => p.SetInt(PrefKeys.Gernade, 3) });
        range.Host.Frames(1);

        Assert.Equal(5, range.Inventory.grenade);
        Assert.Equal("5", range.Inventory.grenadetext!.Text);
    }
}
