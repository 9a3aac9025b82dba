/*
 * Walks one player through the yard's pickups in a single level: first the rewards, each taken
 * through its offer panel, then the free ones, taken by contact. Totals build up across both
 * loops, so the order matters and the later checks include the earlier grants.
 */
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;

namespace Fireline.Game.Tests.Pickups;

public class PickupWalkTests
{
    [Fact]
    public void A_player_walks_into_every_pickup_of_the_yard_and_takes_each_reward_by_its_watch_ad_button()
    {
        using var level = PickupLevel.Start(rewardSwitch: false);
        // The yard's enemies fight on while the player shops: only they could stop him.
        level.Player.regen = 1e6f;
        level.Host.Step(0.7f);
        // Starting values are kept because the later checks compare gains, not absolute totals.
        int cash = Prefs.GetInt(PrefKeys.TotalCash, 0), kits = Prefs.GetInt(PrefKeys.Health, 0), grenades = level.Inventory.grenade;

        foreach (var reward in LevelPickups.Rewards)
        {
            var pickup = level.Pickup(reward.Tag);
            Assert.True(level.WalkInto(pickup, () => level.Panel.ActiveSelf), $"the offer of {reward.Tag} never opened");
            Assert.Equal(reward.Name, level.Gm.inGamePanelName!.Text);
            Assert.True(level.Host.Click("GunButtonsHud/inGamePanel/WatchAdButton"), $"WATCH AD of {reward.Tag}");
            if (reward.Tag.StartsWith("Ingame", StringComparison.Ordinal))
            {
                level.Host.Step(0.7f);
                Assert.Equal(reward.Gun, level.Inventory.CurrentWeapon);
            }
            // The advertisement behind the grant plays out (the game waits for it), and the player is moved off.
            var ads = AdNetworks.Of(level.Host.Engine);
            // Waits at most 60 half-second steps, 30 seconds, for the panel, the loading sequence
            // and the advertisement card to go; otherwise they could spill into the next reward.
            for (int i = 0; i < 60 && (level.Panel.ActiveSelf || level.RewardedAdLoading || ads.Card is not null); i++) level.Host.Step(0.5f);
            Assert.False(level.Panel.ActiveSelf, $"the offer of {reward.Tag} stayed open");
        }
        Assert.Equal(cash + 1000, Prefs.GetInt(PrefKeys.TotalCash, 0));
        Assert.Equal(kits + 1, Prefs.GetInt(PrefKeys.Health, 0));
        Assert.Equal(grenades + 10, level.Inventory.grenade);

        foreach (var free in LevelPickups.Frees)
        {
            var pickup = level.Pickup("PickUp" + free.Type);
            // A free pickup is destroyed when taken, so its end of life is the sign of success.
            Assert.True(level.WalkInto(pickup, () => !pickup.IsAlive), $"the free {free.Type} was never taken");
        }
        // The rewards gave 1000 and the free cash adds 100; kits and grenades likewise rise by one
        // over the check above.
        Assert.Equal(cash + 1100, Prefs.GetInt(PrefKeys.TotalCash, 0));
        Assert.Equal(kits + 2, Prefs.GetInt(PrefKeys.Health, 0));
        Assert.Equal(grenades + 11, level.Inventory.grenade);
        Assert.Equal(3, Prefs.GetInt(PrefKeys.SelectedGun, -1));
    }
}
