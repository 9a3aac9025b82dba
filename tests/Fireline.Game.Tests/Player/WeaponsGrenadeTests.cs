/*
 * Plays grenade throws and quick melee through the player's gun, mostly by pressing buttons on the
 * headless host and stepping time past the delays involved. Yard prepares a range with the rifle
 * ready, and Press makes one short tap. The tests then follow the shared state a throw touches:
 * the inventory's grenade count, the stored bank, the gun's retract flag and the thrower object,
 * which must be put away before the gun can fire again.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Player;

public class WeaponsGrenadeTests
{
    private static WeaponRange Yard(int banked = 0)
    {
        var range = WeaponRange.Start(new RangeSetup { Prefs = p => p.SetInt(PrefKeys.Gernade, banked) });
        range.Ready();
        // The level controller is never started here, so the invitation has to be wired to it by
        // hand before a test can see it shown.
        range.Level.grenadeADTextObject = range.Weapons.Hud.GrenadeInvitation;
        return range;
    }

    /// <summary>
    /// Takes three frames in all, two held and one released. Tests that time things from the press
    /// must count them.
    /// </summary>
    private static void Press(WeaponRange range, string button)
    {
        range.Host.SetButton(button, true);
        range.Host.Frames(2);
        range.Host.SetButton(button, false);
        range.Host.Frames(1);
    }

    private static throwgrenade Thrower(WeaponRange range) => range.Gun.grenadethrower!.GameObject.GetComponent<throwgrenade>()!;

    [Fact]
    public void A_throw_spends_a_grenade_which_explodes_after_its_fuse_and_spends_the_banked_ones()
    {
        using var range = Yard(banked: 3);
        // The 3 banked grenades come on top of the 2 the player starts with.
        Assert.Equal(5, range.Inventory.grenade);

        Press(range, "ThrowGrenade");
        Assert.Equal(4, range.Inventory.grenade);
        Assert.True(range.Gun.retract);
        // The count drops at the press, but the grenade itself appears only after the eject delay.
        Assert.Null(GameObject.Find("Grenade"));

        range.Host.Step(Thrower(range).ejectdelay + 0.1f);
        var thrown = GameObject.Find("Grenade");
        Assert.NotNull(thrown);
        // The throw empties the stored bank to 0, although 4 grenades are still in hand.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Gernade));

        // Just over the 2 second fuse.
        range.Host.Step(2.1f);
        Assert.False(thrown!.IsAlive);
        Assert.NotNull(GameObject.Find("Explosion"));
        Assert.False(range.Gun.retract);
        Assert.False(range.Gun.grenadethrower!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_press_inside_a_second_of_the_last_throw_is_used_up()
    {
        using var range = Yard();
        float pressSeconds = 3 * HeadlessHost.FrameSeconds;

        Press(range, "ThrowGrenade");
        // Less the three frames of the press, so this stops 0.05 s after the throw clip's length.
        // The gun is up again, but a second has not yet passed.
        range.Host.Step(WeaponModels.ThrowLength + 0.05f - pressSeconds);
        Assert.False(range.Gun.retract);
        Press(range, "ThrowGrenade");
        // Started with 2, and the first throw took one. The early press costs nothing and starts
        // no throw.
        Assert.Equal(1, range.Inventory.grenade);
        Assert.False(range.Gun.retract);

        range.Host.Step(0.1f);
        Press(range, "ThrowGrenade");
        Assert.Equal(0, range.Inventory.grenade);
    }

    [Fact]
    public void With_no_grenades_one_press_asks_for_one_advertisement_for_grenades()
    {
        using var range = Yard();
        range.Inventory.grenade = 0;
        AdManagerSetup.Ensure();
        new GameObject("Rewards").AddComponent<RewardManager>();
        // Lets the new reward manager start before the button asks for it.
        range.Host.Frames(1);

        range.Host.SetButton("ThrowGrenade", true);
        // The button stays down for many frames, yet only one advertisement may be requested.
        range.Host.Step(0.5f);

        Assert.Equal(1, range.Host.LogLines.Count(l => l.Text.Contains("ShowRewardedAd")));
        Assert.Equal(genericShooter.GrenadeRewardId, RewardManager.Instance!._ID);
        Assert.False(range.Gun.retract);
    }

    [Fact]
    public void Throwing_the_last_grenade_invites_the_player_to_watch_for_more()
    {
        using var range = Yard();
        range.Inventory.grenade = 1;

        Press(range, "ThrowGrenade");

        Assert.Equal(0, range.Inventory.grenade);
        Assert.True(range.Level.grenadeADTextObject!.ActiveSelf);
    }

    [Fact]
    public void A_throw_order_with_no_grenades_throws_nothing_and_shows_the_invitation()
    {
        using var range = Yard();
        range.Inventory.grenade = 0;
        // Switched on by hand, so the order below reaches the thrower without passing the gun's
        // own handling of the button.
        range.Gun.grenadethrower!.GameObject.SetActive(true);

        Thrower(range).throwstuff();
        range.Host.Step(1.5f);

        Assert.Null(GameObject.Find("Grenade"));
        Assert.True(range.Level.grenadeADTextObject!.ActiveSelf);
    }

    [Fact]
    public void A_throw_cut_off_by_hiding_the_gun_leaves_it_able_to_fire_again()
    {
        using var range = Yard();
        Press(range, "ThrowGrenade");

        // Hides the gun in the middle of the throw, so the throw cannot run to its end and clear
        // the retract flag itself.
        range.Gun.GameObject.SetActive(false);
        range.Host.Frames(1);
        range.Gun.GameObject.SetActive(true);
        range.Gun.GameObject.BroadcastMessage(DamageProtocol.DoNormal);
        range.Host.Step(WeaponModels.ReadyLength + 0.1f);

        Assert.False(range.Gun.retract);
        Assert.False(range.Gun.grenadethrower!.GameObject.ActiveSelf);
        int before = range.Gun.currentammo;
        range.Host.SetButton("Fire1", true);
        range.Host.Step(0.3f);
        // A flag that merely reads false is not enough; the drop in ammunition shows that the
        // trigger works.
        Assert.True(range.Gun.currentammo < before);
    }

    [Fact]
    public void A_quick_melee_lowers_the_gun_and_strikes_a_moment_into_the_swing()
    {
        DamageProbe target = null!;
        using var range = WeaponRange.Start(new RangeSetup { Targets = world => (_, target, _) = WeaponRange.Target(world, "flesh", WeaponRange.Ahead(2f)) });
        range.Ready();
        range.NoSpread();
        var knife = range.Gun.meleeweapon!.GameObject;

        range.Host.SetButton("Melee", true);
        range.Host.Frames(1);
        Assert.True(knife.ActiveSelf && range.Gun.retract);
        // The swing has begun but the blow lands later, within the next 0.25 s.
        Assert.Empty(target.Amounts);

        range.Host.Step(0.25f);
        Assert.Equal([50f], target.Amounts);

        // Released before the swing ends, so that no second one follows and the single 50 still
        // stands below.
        range.Host.SetButton("Melee", false);
        range.Host.Step(WeaponModels.SwingLength);
        Assert.False(knife.ActiveSelf || range.Gun.retract);
        Assert.Equal([50f], target.Amounts);
    }
}
