/*
 * Presses each paying button of the reward menu twice and compares the coins with a single
 * payment. Prepare opens the right panel where needed, removes chance from the wheels and returns
 * the button's path, so one test body serves all the cases. The enum names the case, and its rows
 * differ only in the gap between presses and the amount due.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.UI;
using Vantrel;

namespace Fireline.Game.Tests.Frontend;

/// <summary>Every paying button pressed twice, at once and a frame apart: the second press pays nothing.</summary>
public sealed class RewardDoublePressTests
{
    public enum Paying { FortuneSpin, SpinWheel, LadderClaim, CalendarDay, StreakClaim }

    /// <summary>
    /// A gap of 0 puts both presses in the same frame, and a gap of 1 lets the first press take
    /// effect for a frame before the second.
    /// </summary>
    [Theory]
    [InlineData(Paying.FortuneSpin, 0, 300)]
    [InlineData(Paying.FortuneSpin, 1, 300)]
    [InlineData(Paying.SpinWheel, 0, 1000)]
    [InlineData(Paying.SpinWheel, 1, 1000)]
    [InlineData(Paying.LadderClaim, 0, 500)]
    [InlineData(Paying.LadderClaim, 1, 500)]
    [InlineData(Paying.CalendarDay, 0, 100)]
    [InlineData(Paying.CalendarDay, 1, 100)]
    [InlineData(Paying.StreakClaim, 0, 200)]
    [InlineData(Paying.StreakClaim, 1, 200)]
    public void The_second_press_pays_nothing(Paying paying, int framesBetween, int paid)
    {
        using var menu = RewardMenu.Open(streakDue: paying == Paying.StreakClaim);
        string path = Prepare(menu, paying);
        var button = RewardMenu.Button(path);

        Assert.True(UIHitTest.Click(button));
        menu.Host.Frames(framesBetween);
        // The result is not checked, because a button may refuse the second press or accept it
        // without paying; only the coins decide.
        UIHitTest.Click(button);
        // Gives a wheel time to stop and pay before the total is read, so a late second payment
        // would be counted too.
        menu.Host.Step(14f);

        Assert.Equal(paid, menu.Coins);
    }

    private static string Prepare(RewardMenu menu, Paying paying)
    {
        switch (paying)
        {
            case Paying.FortuneSpin:
                // With 300 in each slot, the amount is the same wherever the wheel stops.
                Array.Fill(RewardMenu.Find(RewardMenu.Fortune + "/WheelConfig")!.GetComponent<FortuneWheelConfig>()!.prizes, 300);
                menu.Show(RewardMenu.Fortune);
                return RewardMenu.Fortune + "/Side/SpinButton";
            case Paying.SpinWheel:
                menu.Show(RewardMenu.Spin);
                var wheel = RewardMenu.Find(RewardMenu.Spin + "/Wheel")!.GetComponent<SpinWheelManager>()!;
                // Only item 0 keeps a chance above zero, so the spin has to land on it and pay its
                // 1000.
                for (int i = 0; i < wheel.items.Count; i++) wheel.items[i].chance = i == 0 ? 1 : 0;
                return RewardMenu.Spin + "/Side/SpinButton";
            case Paying.LadderClaim:
                return RewardMenu.Ladder + "/Claim";
            case Paying.CalendarDay:
                menu.Show(RewardMenu.Calendar);
                return RewardMenu.Calendar + "/Day 1";
            default:
                return RewardMenu.Streak + "/Claim";
        }
    }
}
