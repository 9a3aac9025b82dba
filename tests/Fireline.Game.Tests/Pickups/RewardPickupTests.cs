/*
 * Checks what a reward pickup pays, when it pays and when it may pay again. With the reward switch
 * on, contact grants at once; with it off, contact opens the offer panel and its WATCH AD button
 * grants. A grant is followed about a second later by moving the player off the pickup, and until
 * then no further grant is given. Tests read the stored preferences, the inventory, the log and
 * the count of advertisement requests to see the effects.
 */
using System.Numerics;
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Pickups;

public class RewardPickupTests
{
    private const string WatchAdPath = "GunButtonsHud/inGamePanel/WatchAdButton";

    /// <summary>What a reward pickup has granted so far, read from the store and the inventory.</summary>
    private sealed record Granted(int Kits, int Cash, int Grenades, int SelectedGun)
    {
        /// <summary>
        /// Missing keys read as 0, so a fresh store and a stored zero look alike here; a test that
        /// must tell them apart asks for the key itself.
        /// </summary>
        public static Granted Read(PickupLevel level) => new(
            Prefs.GetInt(PrefKeys.Health, 0), Prefs.GetInt(PrefKeys.TotalCash, 0), level.Inventory.grenade, Prefs.GetInt(PrefKeys.SelectedGun, 0));
    }

    [Theory]
    [InlineData("MedicalKit", true, 1, 0, 0, 0)]
    [InlineData("MedicalKit", false, 1, 0, 0, 0)]
    [InlineData("Grenade", true, 0, 0, 10, 0)]
    [InlineData("Grenade", false, 0, 0, 10, 0)]
    [InlineData("CashReward", true, 0, 1000, 0, 0)]
    [InlineData("CashReward", false, 0, 1000, 0, 0)]
    [InlineData("Ingame01", true, 0, 0, 0, 4)]
    [InlineData("Ingame01", false, 0, 0, 0, 4)]
    [InlineData("Ingame02", true, 0, 0, 0, 5)]
    [InlineData("Ingame02", false, 0, 0, 0, 5)]
    [InlineData("Ingame03", false, 0, 0, 0, 1)]
    [InlineData("Ingame04", true, 0, 0, 0, 8)]
    public void A_reward_pickup_is_granted_once_with_its_advertisement_and_the_player_moved_off_a_second_later(
        string tag, bool rewardSwitch, int kits, int cash, int grenades, int gun)
    {
        using var level = PickupLevel.Start(rewardSwitch);
        // PickupLevel starts without having run a frame, and the reward switch is read only from
        // the next frame on, so these frames must come before any contact.
        level.Host.Frames(2);
        var before = Granted.Read(level);
        var pickup = level.Pickup(tag);

        level.StandOn(pickup);
        // Kept before the grant, as the starting point for measuring the later move.
        var standing = level.Player.Transform.Position;
        if (!rewardSwitch)
        {
            // The offer first: nothing is granted until WATCH AD.
            Assert.True(level.Panel.ActiveSelf);
            Assert.Equal(before, Granted.Read(level));
            Assert.Equal(0, level.AdRequests);
            Assert.False(Fireline.Platform.Input.Input.CursorLocked);
            Assert.True(level.Host.Click(WatchAdPath));
            level.Host.Frames(1);
        }

        var after = Granted.Read(level);
        // Kits, cash and grenades are added to what was there, while the selected gun is replaced
        // by the crate's own.
        Assert.Equal(before with { Kits = before.Kits + kits, Cash = before.Cash + cash, Grenades = before.Grenades + grenades, SelectedGun = gun }, after);
        // Every grant asks for one advertisement behind it, but a gun crate "Ingame01" on the offer's button is free.
        int requests = !rewardSwitch && tag == "Ingame01" ? 0 : 1;
        Assert.Equal(requests, level.AdRequests);
        Assert.Equal(requests == 1, level.RewardedAdLoading);
        if (requests == 1) Assert.Equal(5, GameObject.FindObjectOfType<RewardManager>()!._ID);
        Assert.Contains(level.Host.LogLines, l => l.Text == "ingame_reward_" + pickup.Name);

        level.Host.Step(0.9f);
        // Brackets the delay: still in place at 0.9 seconds, and 3.5 units further along X by 1.1
        // seconds.
        Assert.Equal(standing.X, level.Player.Transform.Position.X, 1);
        level.Host.Step(0.2f);
        Assert.Equal(standing.X + 3.5f, level.Player.Transform.Position.X, 1);
        Assert.False(level.Panel.ActiveSelf);
        // Unlike a free pickup, a reward pickup survives its grant and can be used again.
        Assert.True(pickup.IsAlive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_watch_ad_or_a_walk_back_in_before_the_move_pays_nothing_and_after_the_move_pays_again(bool rewardSwitch)
    {
        using var level = PickupLevel.Start(rewardSwitch);
        level.Host.Frames(2);
        int cash = Prefs.GetInt(PrefKeys.TotalCash, 0);
        var pickup = level.Pickup("CashReward");

        level.StandOn(pickup);
        if (!rewardSwitch)
        {
            Assert.True(level.Host.Click(WatchAdPath));
            // The panel is still open, so the second click lands, but the totals below must show
            // one payment.
            Assert.True(level.Host.Click(WatchAdPath));
        }
        // Leaving and returning take three frames each, well inside the second before the move, so
        // the pickup must neither pay nor reopen its offer.
        level.StepAway();
        level.StandOn(pickup);
        if (!rewardSwitch) Assert.False(level.Panel.ActiveSelf);
        Assert.Equal(cash + 1000, Prefs.GetInt(PrefKeys.TotalCash, 0));
        Assert.Equal(1, level.AdRequests);

        // Moved off it a second after the grant; walking back in grants it again.
        level.Host.Step(1.1f);
        level.StepAway();
        level.StandOn(pickup);
        if (!rewardSwitch) Assert.True(level.Host.Click(WatchAdPath));
        Assert.Equal(cash + 2000, Prefs.GetInt(PrefKeys.TotalCash, 0));
        Assert.Equal(2, level.AdRequests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gun_crate_stores_the_gun_it_gives_and_one_the_level_lacks_writes_nothing(bool levelHasGun)
    {
        // The switch is on so that contact grants directly, without the panel; the stored gun 0 is
        // the value to be kept as the previous gun or left untouched.
        using var level = PickupLevel.Start(rewardSwitch: true, guns: levelHasGun, prefs: p => p.SetInt(PrefKeys.SelectedGun, 0));
        level.Host.Frames(2);
        var pickup = level.Pickup("Ingame01");

        level.StandOn(pickup);
        level.Host.Step(0.7f);

        if (levelHasGun)
        {
            Assert.Equal(0, Prefs.GetInt(PrefKeys.PreviousGun, -1));
            Assert.Equal(4, Prefs.GetInt(PrefKeys.SelectedGun, -1));
            Assert.Equal(4, level.Inventory.CurrentWeapon);
            Assert.Equal(["FixtureGun4"], level.ShownGuns());
            Assert.True(level.Gm.Guns[4]!.ActiveSelf);
        }
        else
        {
            Assert.Contains(level.Host.Warnings, w => w.Text.Contains("no gun 4", StringComparison.Ordinal));
            // Asks for the key, because a default of 0 could not be told from a stored gun 0. A
            // refused crate must also ask for no advertisement and log no reward.
            Assert.False(Prefs.HasKey(PrefKeys.PreviousGun));
            Assert.Equal(0, Prefs.GetInt(PrefKeys.SelectedGun, -1));
            Assert.Equal(0, level.AdRequests);
            Assert.DoesNotContain(level.Host.LogLines, l => l.Text.StartsWith("ingame_reward_", StringComparison.Ordinal));
        }
        Assert.True(pickup.IsAlive);
    }

    [Fact]
    public void The_grenade_invitation_shows_and_hides()
    {
        using var level = PickupLevel.Start();
        level.Host.Frames(2);
        var hint = level.Gm.grenadeADTextObject!;

        level.Gm.ShowGrenadeADText();
        Assert.True(hint.ActiveSelf);
        level.Gm.HideGrenadeADText();
        Assert.False(hint.ActiveSelf);
    }
}
