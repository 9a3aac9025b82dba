/*
 * Checks the coin balance kept in the preferences: adding stops at the largest int, spending needs
 * full cover, and negative amounts change nothing. Start seeds the balance before the host runs,
 * and the tests then read it back through Coins or Prefs.
 */
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Level;

public class CoinsTests
{
    private static HeadlessHost Start(int balance)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.TotalCash, balance);
        return HeadlessHost.Start(GameScenes.Demo, GameScenes.Register, prefs);
    }

    /// <summary>
    /// The edge rows: int.MaxValue - 50 plus 100 stops at int.MaxValue instead of turning negative,
    /// and a stored balance of -30 counts as 0, so adding 100 gives 100 and not 70.
    /// </summary>
    [Theory]
    [InlineData(0, 1200, 1200)]
    [InlineData(500, 100, 600)]
    [InlineData(int.MaxValue - 50, 100, int.MaxValue)]
    [InlineData(-30, 100, 100)]
    public void Adding_coins_never_wraps_round(int balance, int amount, int after)
    {
        using var host = Start(balance);
        Assert.Equal(after, Coins.Add(amount));
        Assert.Equal(after, Prefs.GetInt(PrefKeys.TotalCash));
    }

    /// <summary>
    /// A price equal to the balance is covered and leaves 0; one coin short spends nothing.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, true, 0)]
    [InlineData(999, 1000, false, 999)]
    [InlineData(5000, 1200, true, 3800)]
    public void A_spend_needs_the_balance_to_cover_it(int balance, int price, bool spent, int after)
    {
        using var host = Start(balance);
        Assert.Equal(spent, Coins.TrySpend(price));
        Assert.Equal(after, Coins.Balance);
    }

    [Fact]
    public void Negative_amounts_are_refused_with_a_warning()
    {
        using var host = Start(300);
        Coins.Add(-100);
        Assert.False(Coins.TrySpend(-100));
        Assert.Equal(300, Coins.Balance);
        // One warning for each of the two refused calls.
        Assert.Equal(2, host.Warnings.Count(w => w.Text.StartsWith("Coins:", StringComparison.Ordinal)));
    }
}
