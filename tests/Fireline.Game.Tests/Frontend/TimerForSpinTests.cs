/*
 * Checks the free-spin countdown label on the reward menu's wall clock: a moment stored ten
 * minutes ago leaves just under twenty of its thirty minutes, and once they run out the label
 * hides and stores the current time.
 */
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;
using Vantrel;

namespace Fireline.Game.Tests.Frontend;

public sealed class TimerForSpinTests
{
    [Fact]
    public void The_label_counts_half_an_hour_from_its_stored_moment_then_stores_now_and_hides()
    {
        using var menu = RewardMenu.Open(p => p.SetString(PrefKeys.TimerKey, StoredDates.ToGeneral(RewardMenu.Start.AddMinutes(-10))));
        var label = new GameObject("NextFreeSpin");
        // Kept inactive until timerText is assigned, so the timer does not wake without a text to
        // write to.
        label.SetActive(false);
        var timer = label.AddComponent<TimerForSpin>();
        timer.timerText = label.AddComponent<UIText>();
        label.SetActive(true);
        menu.Host.Frames(1);
        Assert.Equal("Next Free Spin: 0:19:59", timer.timerText.Text);

        menu.Host.WallClock.Shift(TimeSpan.FromMinutes(20));
        menu.Host.Frames(1);

        Assert.False(label.ActiveSelf);
        var stored = StoredDates.ParseGeneralOr(Prefs.GetString(PrefKeys.TimerKey, ""), DateTime.MinValue);
        Assert.Equal(menu.Now, stored, TimeSpan.FromSeconds(1));
    }
}
