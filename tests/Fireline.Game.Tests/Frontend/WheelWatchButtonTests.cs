/*
 * Runs the watch button of each wheel through scripted advertisement networks and checks that only
 * a completed showing swaps it for the spin button and deletes that wheel's stored due moment. The
 * answers are scripted before the networks load, the panel is opened while both wheels wait, and
 * the outcome is read once the showing is over.
 */
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The wheels' watch buttons through the real advertisement: a watched one frees the spin, an early close nothing.</summary>
public sealed class WheelWatchButtonTests
{
    [Theory]
    [InlineData(RewardMenu.Fortune, AdShowAnswer.Complete, true)]
    [InlineData(RewardMenu.Fortune, AdShowAnswer.EarlyClose, false)]
    [InlineData(RewardMenu.Spin, AdShowAnswer.Complete, true)]
    [InlineData(RewardMenu.Spin, AdShowAnswer.EarlyClose, false)]
    public void A_watch_button_frees_the_spin_only_for_a_watched_advertisement(string panel, AdShowAnswer answer, bool freed)
    {
        string later = StoredDates.ToGeneral(RewardMenu.Start.AddHours(10));
        using var menu = RewardMenu.Open(p =>
        {
            p.SetString(PrefKeys.SavedDate, later);
            p.SetString(PrefKeys.SavedDatee, later);
        });
        AdManagerSetup.Ensure();
        var networks = AdNetworks.Of(menu.Host.Engine);
        // Both networks get the same answer, so the result does not depend on which of them serves
        // the advertisement.
        networks.Primary.Script(AdFormat.Rewarded, answer);
        networks.Mediation.Script(AdFormat.Rewarded, answer);
        // The stand-in networks load their advertisements first.
        menu.Host.Step(16f);
        menu.Show(panel);
        Assert.False(RewardMenu.Shown(panel + "/Side/SpinButton"));

        Assert.True(RewardMenu.Press(panel + "/Side/WatchButton"));
        menu.Host.Step(14f);

        Assert.Equal(freed, RewardMenu.Shown(panel + "/Side/SpinButton"));
        Assert.Equal(!freed, RewardMenu.Shown(panel + "/Side/WatchButton"));
        // The key must agree with the buttons: after an early close the due moment is still
        // stored.
        Assert.Equal(!freed, Prefs.HasKey(panel == RewardMenu.Spin ? PrefKeys.SavedDate : PrefKeys.SavedDatee));
    }
}
