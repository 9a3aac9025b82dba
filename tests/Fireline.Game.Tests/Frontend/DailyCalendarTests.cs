/*
 * Checks the seven-day reward calendar, whose claims are a day apart and whose count starts again
 * after the seventh. The Calendar helper seeds the prefs, opens the calendar from the daily panel
 * and confirms that the one replaced the other. Tests then press day buttons and move the host's
 * wall clock, hiding and showing the calendar after a shift so that it opens under the new time.
 */
using Fireline.Game.Level;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Frontend;

public sealed class DailyCalendarTests
{
    /// <summary>
    /// Days are numbered from 1 in the object names, while ClaimedDays counts finished claims from
    /// 0.
    /// </summary>
    private static string Day(int day) => $"{RewardMenu.Calendar}/Day {day}";

    private static RewardMenu Calendar(Action<MemoryPrefsStore>? prefs = null)
    {
        var menu = RewardMenu.Open(prefs);
        menu.Show(RewardMenu.Daily);
        Assert.True(RewardMenu.Press(RewardMenu.Daily + "/CalendarCard/Open"));
        menu.Host.Frames(1);
        Assert.True(RewardMenu.Shown(RewardMenu.Calendar));
        Assert.False(RewardMenu.Shown(RewardMenu.Daily));
        return menu;
    }

    [Fact]
    public void A_day_pays_once_and_the_next_opens_a_day_after_the_claim()
    {
        using var menu = Calendar();
        Assert.True(RewardMenu.Button(Day(1)).Interactable);
        Assert.False(RewardMenu.Button(Day(2)).Interactable);
        Assert.True(RewardMenu.Press(Day(1)));
        // The second press follows without a frame between, so the day must lock during the first
        // press itself.
        Assert.False(RewardMenu.Press(Day(1)));
        Assert.Equal(100, menu.Coins);
        Assert.True(RewardMenu.Press(RewardMenu.Calendar + "/CongratulationsPanel/OK"));
        menu.Host.Frames(1);
        Assert.False(RewardMenu.Shown(RewardMenu.Calendar));
        Assert.True(RewardMenu.Shown(MenuScene.Main));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ClaimedDays, 0));

        // Back before the day is out: day 2 shows, locked.
        RewardMenu.Find(RewardMenu.Calendar)!.SetActive(true);
        menu.Host.Frames(1);
        Assert.True(RewardMenu.Shown(Day(1) + "/Claimed"));
        Assert.True(RewardMenu.Shown(Day(2) + "/Claim"));
        Assert.False(RewardMenu.Press(Day(2)));
        Assert.Equal(100, menu.Coins);

        menu.Host.WallClock.Shift(TimeSpan.FromHours(24));
        // A frame passes between hiding and showing, so the calendar goes through a real close and
        // reopening after the clock has moved.
        RewardMenu.Find(RewardMenu.Calendar)!.SetActive(false);
        menu.Host.Frames(1);
        RewardMenu.Find(RewardMenu.Calendar)!.SetActive(true);
        menu.Host.Frames(1);
        Assert.True(RewardMenu.Press(Day(2)));
        // Day 2 adds 200 to the 100 from day 1.
        Assert.Equal(300, menu.Coins);
    }

    [Fact]
    public void The_seventh_claim_starts_the_calendar_again()
    {
        // Six claims make day 7 the next one, and no claim time is seeded to hold it back.
        using var menu = Calendar(p => p.SetInt(PrefKeys.ClaimedDays, 6));
        Assert.True(RewardMenu.Press(Day(7)));
        Assert.True(RewardMenu.Press(RewardMenu.Calendar + "/CongratulationsPanel/OK"));
        Assert.Equal(2000, menu.Coins);
        // The count must be written back as 0; a removed key would read as -1.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.ClaimedDays, -1));
    }

    [Theory]
    [InlineData("not a number", true)]
    [InlineData(null, false)]
    public void A_stored_claim_that_does_not_read_is_due_now_and_one_in_the_future_waits_a_day(string? text, bool due)
    {
        // null: a claim stored 48 hours ahead, as after the clock was turned back.
        string stored = text ?? StoredDates.ToBinaryText(RewardMenu.Start.AddHours(48));
        using var menu = Calendar(p => p.SetString(PrefKeys.SysString, stored));
        // Unreadable text must not lock the player out, so day 1 opens; a claim dated ahead keeps
        // it shut.
        Assert.Equal(due, RewardMenu.Button(Day(1)).Interactable);
        if (!due)
        {
            // Taken as made now: a day later it is open, not three days later.
            menu.Host.WallClock.Shift(TimeSpan.FromHours(24));
            RewardMenu.Find(RewardMenu.Calendar)!.SetActive(false);
            menu.Host.Frames(1);
            RewardMenu.Find(RewardMenu.Calendar)!.SetActive(true);
            menu.Host.Frames(1);
            Assert.True(RewardMenu.Button(Day(1)).Interactable);
        }
        // Both kinds of bad value must leave a warning that names either the key or the stored
        // text.
        Assert.Contains(menu.Host.Warnings, w => w.Text.Contains(PrefKeys.SysString, StringComparison.Ordinal) || w.Text.Contains(stored, StringComparison.Ordinal));
    }
}
