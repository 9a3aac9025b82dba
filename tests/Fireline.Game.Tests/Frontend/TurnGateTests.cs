/*
 * Checks the 24-hour waits on the fortune wheel, the spin wheel and the daily ladder through what
 * the menu shows and what the preferences hold. Small helpers map a Gate to its key, panel, texts
 * and buttons, Opened writes the preferences before the menu reads them, and TakeTurn uses up the
 * free turn. Time passes in two ways: shifting the wall clock moves the date, while stepping the
 * host runs frames so that the countdown can notice. The fortune wheel and the ladder keep their
 * due moment under one key, so a turn on the wheel makes the ladder wait too.
 */
using System.Globalization;
using Fireline.Game.Level;
using Fireline.Game.Tests.Level;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The three 24-hour gates (fortune wheel, spin wheel, daily ladder) on the menu's wall clock.</summary>
public sealed class TurnGateTests
{
    public enum Gate { Fortune, Spin, Ladder }

    /// <summary>
    /// What the preference holds when the menu opens: nothing, a due moment within a day, one
    /// written in the culture's own format, unreadable text, or one further ahead than a wait can
    /// last.
    /// </summary>
    public enum Stored { Missing, Waiting, OldCulture, Garbage, FarAhead }

    /// <summary>
    /// The spin wheel has a key of its own; the other two share SavedDatee, whose name differs from
    /// SavedDate only by its last letter, so the two are easily mixed up.
    /// </summary>
    private static string Key(Gate gate) => gate == Gate.Spin ? PrefKeys.SavedDate : PrefKeys.SavedDatee;

    private static string Panel(Gate gate) => gate switch
    {
        Gate.Fortune => RewardMenu.Fortune,
        Gate.Spin => RewardMenu.Spin,
        _ => RewardMenu.Daily,
    };

    private static string TimeText(Gate gate) => gate switch
    {
        Gate.Fortune => RewardMenu.Fortune + "/Side/TimeText",
        Gate.Spin => RewardMenu.Spin + "/Side/TimeText",
        _ => RewardMenu.Daily + "/LadderCard/timeDues",
    };

    private static string DueText(Gate gate) => gate == Gate.Ladder ? "You can Claim Now" : "Collect Reward!!";

    /// <summary>
    /// Judges a gate by its visible buttons and not by its key. A wheel must show its spin button
    /// and hide its watch button, and the spin wheel must show its arrow as well; the ladder is
    /// judged by its claim button alone.
    /// </summary>
    private static bool Free(Gate gate) => gate switch
    {
        Gate.Fortune => RewardMenu.Shown(RewardMenu.Fortune + "/Side/SpinButton") && !RewardMenu.Shown(RewardMenu.Fortune + "/Side/WatchButton"),
        Gate.Spin => RewardMenu.Shown(RewardMenu.Spin + "/Side/SpinButton") && RewardMenu.Shown(RewardMenu.Spin + "/Wheel/Arrow") && !RewardMenu.Shown(RewardMenu.Spin + "/Side/WatchButton"),
        _ => RewardMenu.Shown(RewardMenu.Ladder + "/Claim"),
    };

    /// <summary>A countdown of a whole day, give or take the frames since the turn was taken.</summary>
    private static void AboutADay(Gate gate)
    {
        // The parts of the time are not padded, so a full day reads 24:0:0. Once a little time has
        // passed it reads 23:59 and some seconds, and both are accepted.
        string text = RewardMenu.Text(TimeText(gate)).Text;
        Assert.True(text == "Wait For Reward \n24:0:0" || text.StartsWith("Wait For Reward \n23:59:", StringComparison.Ordinal), text);
    }

    private static RewardMenu Opened(Gate gate, Action<MemoryPrefsStore>? prefs = null)
    {
        var menu = RewardMenu.Open(prefs);
        menu.Show(Panel(gate));
        return menu;
    }

    /// <summary>Takes the free turn by a press: a spin, or the ladder's claim.</summary>
    private static void TakeTurn(RewardMenu menu, Gate gate)
    {
        string button = gate switch
        {
            Gate.Fortune => RewardMenu.Fortune + "/Side/SpinButton",
            Gate.Spin => RewardMenu.Spin + "/Side/SpinButton",
            _ => RewardMenu.Ladder + "/Claim",
        };
        Assert.True(RewardMenu.Press(button), button);
        // A wheel's turn gets 13 s to run its course. The ladder gets 0.2 s, after which its
        // reward panel must be there for OK to be pressed.
        menu.Host.Step(gate == Gate.Ladder ? 0.2f : 13f);
        if (gate == Gate.Ladder) Assert.True(RewardMenu.Press(RewardMenu.Ladder + "/rewardPannel/OK"));
        menu.Host.Frames(2);
    }

    [Theory]
    [InlineData(Gate.Fortune, Stored.Missing)]
    [InlineData(Gate.Fortune, Stored.Waiting)]
    [InlineData(Gate.Fortune, Stored.OldCulture)]
    [InlineData(Gate.Fortune, Stored.Garbage)]
    [InlineData(Gate.Fortune, Stored.FarAhead)]
    [InlineData(Gate.Spin, Stored.Missing)]
    [InlineData(Gate.Spin, Stored.Waiting)]
    [InlineData(Gate.Spin, Stored.OldCulture)]
    [InlineData(Gate.Spin, Stored.Garbage)]
    [InlineData(Gate.Spin, Stored.FarAhead)]
    [InlineData(Gate.Ladder, Stored.Missing)]
    [InlineData(Gate.Ladder, Stored.Waiting)]
    [InlineData(Gate.Ladder, Stored.OldCulture)]
    [InlineData(Gate.Ladder, Stored.Garbage)]
    [InlineData(Gate.Ladder, Stored.FarAhead)]
    public void A_gate_reads_its_stored_moment(Gate gate, Stored stored)
    {
        // German dates put the day first, and the OldCulture case depends on that both when its
        // text is written and when the menu reads it.
        using var culture = new CultureScope("de-DE");
        var start = RewardMenu.Start;
        using var menu = Opened(gate, p =>
        {
            // Null leaves the key unwritten. Waiting lies 23:59:09.6 after the start and must read
            // 23:59:9, with the fraction dropped and the seconds unpadded. OldCulture has 30 s to
            // spare, so the frames run while opening cannot bring it under two hours.
            string? text = stored switch
            {
                Stored.Waiting => StoredDates.ToGeneral(start + new TimeSpan(23, 59, 9) + TimeSpan.FromMilliseconds(600)),
                Stored.OldCulture => (start + TimeSpan.FromHours(2) + TimeSpan.FromSeconds(30)).ToString("G", CultureInfo.CurrentCulture),
                Stored.Garbage => "next Tuesday-ish",
                Stored.FarAhead => StoredDates.ToGeneral(start + TimeSpan.FromHours(72)),
                _ => null,
            };
            if (text is not null) p.SetString(Key(gate), text);
        });
        string shown = RewardMenu.Text(TimeText(gate)).Text;

        switch (stored)
        {
            case Stored.Missing:
                Assert.True(Free(gate));
                Assert.Equal(DueText(gate), shown);
                break;
            case Stored.Garbage:
                Assert.True(Free(gate));
                Assert.Equal(DueText(gate), shown);
                // Unreadable text frees the turn instead of locking it for good, and the warning
                // must quote the text.
                Assert.Contains(menu.Host.Warnings, w => w.Text.Contains("next Tuesday-ish", StringComparison.Ordinal));
                break;
            case Stored.Waiting:
                Assert.False(Free(gate));
                Assert.Equal("Wait For Reward \n23:59:9", shown);
                break;
            case Stored.OldCulture:
                Assert.False(Free(gate));
                // Day and month read the German way: 10.03. is the 10th of March, two hours ahead.
                Assert.StartsWith("Wait For Reward \n2:0:", shown, StringComparison.Ordinal);
                break;
            case Stored.FarAhead:
                // Three days ahead after the clock was turned back: one day's wait, no more.
                Assert.False(Free(gate));
                AboutADay(gate);
                // The stored moment was 72 h ahead, so after this shift it would still be 48 h
                // off. The gate opens only because the wait itself was cut to 24 h, not just the
                // text that shows it.
                menu.Host.WallClock.Shift(TimeSpan.FromHours(24));
                menu.Host.Step(1.1f);
                Assert.True(Free(gate));
                Assert.Equal(DueText(gate), RewardMenu.Text(TimeText(gate)).Text);
                break;
        }
    }

    [Theory]
    [InlineData(Gate.Fortune)]
    [InlineData(Gate.Spin)]
    [InlineData(Gate.Ladder)]
    public void A_turn_taken_waits_a_day_and_the_clock_moved_two_days_either_way_frees_one_turn(Gate gate)
    {
        // Without SavedDatee the fortune wheel and the ladder start free; the spin wheel reads
        // SavedDate, which is not written here.
        using var menu = Opened(gate, p => p.DeleteKey(PrefKeys.SavedDatee));
        Assert.True(Free(gate));
        TakeTurn(menu, gate);
        Assert.False(Free(gate));
        AboutADay(gate);

        // Forward two days: the turn is free, and taking it starts a new day's wait.
        menu.Host.WallClock.Shift(TimeSpan.FromHours(48));
        menu.Host.Step(1.1f);
        Assert.True(Free(gate));
        TakeTurn(menu, gate);
        Assert.False(Free(gate));
        var due = StoredDates.ParseGeneralOr(Prefs.GetString(Key(gate), ""), DateTime.MinValue);
        // The tolerance of 15 s covers the 13 s and the two frames that TakeTurn runs after the
        // press, so it does not matter at which point of the turn the 24 h begin.
        Assert.Equal(menu.Now + TimeSpan.FromHours(24), due, TimeSpan.FromSeconds(15));

        // Back two days: still a single day's wait from the new now, not three.
        menu.Host.WallClock.Shift(TimeSpan.FromHours(-48));
        menu.Host.Step(1.1f);
        Assert.False(Free(gate));
        AboutADay(gate);
        // The turn was due 24 h after it was taken, which the 48 h back turned into 72 h. One day
        // forward is enough only if the wait was really shortened.
        menu.Host.WallClock.Shift(TimeSpan.FromHours(24));
        menu.Host.Step(1.1f);
        Assert.True(Free(gate));
    }

    [Theory]
    [InlineData(Gate.Fortune)]
    [InlineData(Gate.Spin)]
    public void A_turn_freed_by_the_countdown_restarts_the_wait_when_taken(Gate gate)
    {
        using var menu = Opened(gate, p => p.DeleteKey(PrefKeys.SavedDatee));
        TakeTurn(menu, gate);
        Assert.False(Free(gate));

        // The menu stays open across the shift, so it is the running countdown that frees the
        // turn, not a fresh reading of the key at opening.
        menu.Host.WallClock.Shift(TimeSpan.FromHours(24));
        menu.Host.Step(1.1f);
        Assert.True(Free(gate));
        TakeTurn(menu, gate);

        Assert.False(Free(gate));
        var due = StoredDates.ParseGeneralOr(Prefs.GetString(Key(gate), ""), DateTime.MinValue);
        Assert.Equal(menu.Now + TimeSpan.FromHours(24), due, TimeSpan.FromSeconds(15));
    }

    [Theory]
    [InlineData(6, Gate.Fortune)]
    [InlineData(14, Gate.Spin)]
    public void A_watched_advertisement_frees_its_own_wheel_and_deletes_only_its_key(int id, Gate gate)
    {
        // Ten hours ahead makes both wheels wait, so a key that was deleted can be told from one
        // that was left alone.
        string later = StoredDates.ToGeneral(RewardMenu.Start.AddHours(10));
        using var menu = Opened(gate, p =>
        {
            p.SetString(PrefKeys.SavedDate, later);
            p.SetString(PrefKeys.SavedDatee, later);
        });
        Assert.False(Free(gate));

        // The id decides which wheel is freed: 6 must delete SavedDatee and 14 SavedDate, each
        // leaving the other key with the text it had.
        RewardMenu.Watched(id);
        menu.Host.Frames(1);

        Assert.True(Free(gate));
        Assert.Equal("Collect Reward!!", RewardMenu.Text(TimeText(gate)).Text);
        Assert.False(Prefs.HasKey(Key(gate)));
        string other = gate == Gate.Spin ? PrefKeys.SavedDatee : PrefKeys.SavedDate;
        Assert.Equal(later, Prefs.GetString(other, ""));
    }

    [Fact]
    public void The_fortune_wheel_and_the_ladder_share_one_gate()
    {
        using var menu = Opened(Gate.Fortune, p => p.DeleteKey(PrefKeys.SavedDatee));
        Assert.True(RewardMenu.Shown(RewardMenu.Ladder));
        TakeTurn(menu, Gate.Fortune);

        // The ladder checks again when the Daily panel's button asks: the spin made it wait too.
        RewardMenu.Find(RewardMenu.Fortune)!.SetActive(false);
        menu.Show(RewardMenu.Daily);
        Assert.True(RewardMenu.Press(RewardMenu.Daily + "/LadderCard/Open"));
        menu.Host.Frames(1);
        // The claim button and the ladder around it must both be gone although nothing was
        // claimed: the wait comes from the SavedDatee that the wheel's spin stored.
        Assert.False(Free(Gate.Ladder));
        Assert.False(RewardMenu.Shown(RewardMenu.Ladder));
        AboutADay(Gate.Ladder);
    }
}
