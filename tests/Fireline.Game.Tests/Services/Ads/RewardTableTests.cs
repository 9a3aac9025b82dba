/*
 * Pins what each reward id writes to the stored prefs, with no advertisement involved. Scene
 * starts a host holding only the dispatcher over seeded prefs, and Grant sets the id and calls the
 * same end-of-advertisement method that a paid show leads to. The remaining tests cover the
 * selected mode, the coin store ladder, the id that stays set after a payout and the component
 * that sets it.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Services.Ads;

public class RewardTableTests
{
    /// <summary>
    /// Seeds 7 grenades and a frontier of 3 in two modes, so that both a change and an untouched
    /// value can be told from a missing key. The prefs callback runs last and can override these
    /// seeds before the host starts.
    /// </summary>
    private static HeadlessHost Scene(Action<MemoryPrefsStore>? prefs = null)
    {
        var store = new MemoryPrefsStore();
        store.SetInt(PrefKeys.Gernade, 7);
        store.SetInt(PrefKeys.LevelsUnlocked(0), 3);
        store.SetInt(PrefKeys.LevelsUnlocked(1), 3);
        prefs?.Invoke(store);
        var host = HeadlessHost.Start("Rewards", s => s.Register("Rewards", () => new GameObject("RewardManager").AddComponent<RewardManager>()), store);
        host.Frames(1);
        return host;
    }

    /// <summary>
    /// Needs a scene with a dispatcher, since Instance is used without a null check.
    /// </summary>
    private static void Grant(int id)
    {
        RewardManager.Instance!._ID = id;
        RewardManager.Instance.OnEndRewardedAds();
    }

    /// <summary>
    /// Columns are id, coins, health kits, grenades and the frontier of mode 0. Id 2 lifts the
    /// frontier from 3 to 4. Id 4 turns 7 grenades into 4, so it sets the count and does not add to
    /// it. Rows reading 0, 0, 7, 3 change none of these keys.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 0, 7, 3)]
    [InlineData(1, 0, 0, 7, 3)]
    [InlineData(2, 0, 0, 7, 4)]
    [InlineData(3, 0, 0, 7, 3)]
    [InlineData(4, 0, 0, 4, 3)]
    [InlineData(5, 0, 0, 7, 3)]
    [InlineData(6, 0, 0, 7, 3)]
    [InlineData(7, 0, 0, 7, 3)]
    [InlineData(8, 0, 0, 7, 3)]
    [InlineData(9, 1000, 0, 7, 3)]
    [InlineData(10, 3000, 0, 7, 3)]
    [InlineData(11, 5000, 0, 7, 3)]
    [InlineData(12, 7000, 0, 7, 3)]
    [InlineData(13, 10000, 0, 7, 3)]
    [InlineData(14, 0, 0, 7, 3)]
    [InlineData(15, 0, 1, 7, 3)]
    [InlineData(16, 0, 0, 7, 3)]
    [InlineData(17, 10000, 0, 7, 3)]
    [InlineData(18, 0, 0, 7, 3)]
    [InlineData(-1, 0, 0, 7, 3)]
    [InlineData(19, 0, 0, 7, 3)]
    public void Each_reward_id_grants_its_own_reward_and_keeps_the_key_changes_when_its_handler_is_missing(int id, int coins, int kits, int grenades, int frontier)
    {
        using var host = Scene();
        Grant(id);

        Assert.Equal(coins, Prefs.GetInt(PrefKeys.TotalCash, 0));
        Assert.Equal(kits, Prefs.GetInt(PrefKeys.Health, 0));
        Assert.Equal(grenades, Prefs.GetInt(PrefKeys.Gernade, 0));
        Assert.Equal(frontier, Prefs.GetInt(PrefKeys.LevelsUnlocked(0), 0));
        Assert.Equal(id, RewardManager.Instance!._ID);
        // Ids 0 to 18 are known even where they pay nothing; -1 and 19 lie just outside and must
        // log the warning.
        Assert.Equal(id is < 0 or > 18, host.Warnings.Any(w => w.Text.Contains($"reward id {id} names no reward", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_level_reward_raises_the_frontier_of_the_selected_mode_only()
    {
        using var host = Scene(p => p.SetInt(PrefKeys.ModeSelected, 1));
        Grant(2);

        Assert.Equal(4, Prefs.GetInt("LevelsUnlocked1", 0));
        Assert.Equal(3, Prefs.GetInt("LevelsUnlocked0", 0));
    }

    [Theory]
    [InlineData(13, true)]
    [InlineData(17, false)]
    public void Ten_thousand_coins_advance_the_coin_ladder_only_from_the_store(int id, bool ladder)
    {
        using var host = Scene();
        var store = new GameObject("CoinStore").AddComponent<coinstore>();
        store.buttons = [.. Enumerable.Range(0, 5).Select(i => new GameObject($"Step{i}").AddComponent<Fireline.Platform.UI.UIButton>())];
        // The arrays are sized to the five buttons, with empty slots for the marks.
        store.checkone = new GameObject?[5];
        store.checktwo = new GameObject?[5];
        host.Frames(1);
        Grant(id);

        Assert.Equal(10000, Prefs.GetInt(PrefKeys.TotalCash, 0));
        // The -1 default tells a ladder that was never written from one stored at step 0.
        Assert.Equal(ladder ? 1 : -1, Prefs.GetInt(PrefKeys.SelectedButtonIndex, -1));
    }

    [Fact]
    public void The_kept_id_grants_again_when_a_later_advertisement_pays()
    {
        using var host = Scene();
        Grant(9);
        // The id is not set again, so the second call pays the kept id 9 once more: 1000 + 1000 =
        // 2000.
        RewardManager.Instance!.OnEndRewardedAds();

        Assert.Equal(2000, Prefs.GetInt(PrefKeys.TotalCash, 0));
    }

    [Fact]
    public void Id_Setter_stores_its_id_in_the_scene_s_dispatcher()
    {
        using var host = Scene();
        var setter = new GameObject("Button").AddComponent<Id_Setter>();
        setter.id = 15;
        setter.GetID();

        Assert.Equal(15, RewardManager.Instance!._ID);
    }
}
