/*
 * Drives the fortune wheel in the menu scene and checks its payout, its stored balance, its
 * lights, its ticks and its checks on its own lists. Opened starts the menu, gives the segments
 * one common prize, lets the test alter the configuration, and only then shows the panel. A test
 * usually presses the spin button and steps the clock to a chosen moment of the spin. The Config
 * and Wheel lookups search the running scene on each read, so a menu must be open first.
 */
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Vantrel;

namespace Fireline.Game.Tests.Frontend;

public sealed class FortuneWheelTests
{
    private const string SpinButton = RewardMenu.Fortune + "/Side/SpinButton";
    private const string CoinsText = RewardMenu.Fortune + "/Coins/TotalCash";

    private static FortuneWheelConfig Config => RewardMenu.Find(RewardMenu.Fortune + "/WheelConfig")!.GetComponent<FortuneWheelConfig>()!;

    private static FortuneWheel Wheel => RewardMenu.Find(RewardMenu.Fortune + "/Wheel")!.GetComponent<FortuneWheel>()!;

    /// <summary>
    /// Changes to the configuration belong in beforeOpen: it runs after the prizes are filled and
    /// before the panel is shown, which is when the wheel checks its lists.
    /// </summary>
    private static RewardMenu Opened(int prize, Action<RewardMenu>? beforeOpen = null)
    {
        var menu = RewardMenu.Open(p => p.DeleteKey(PrefKeys.SavedDatee));
        // With one prize on all segments, the expected payout doesn't depend on where the wheel
        // stops.
        Array.Fill(Config.prizes, prize);
        beforeOpen?.Invoke(menu);
        menu.Show(RewardMenu.Fortune);
        return menu;
    }

    [Fact]
    public void Coins_granted_during_a_spin_are_kept_beside_the_prize()
    {
        using var menu = Opened(300);
        Assert.True(RewardMenu.Press(SpinButton));
        menu.Host.Step(2f);
        // Granted 2 s into the spin, so a payout worked out from the balance at the start would
        // lose these coins.
        Coins.Add(1000);
        menu.Host.Step(3.2f);

        // The rotation is over: the label counts up from the balance while the prize is still to come.
        Assert.True(Wheel.spinning);
        // Now 6.8 s after the press: the label has already reached 1000 + 300, while the stored
        // balance is still 1000.
        menu.Host.Step(1.6f);
        Assert.Equal("1,300", RewardMenu.Text(CoinsText).Text);
        Assert.Equal(1000, menu.Coins);

        // At 8 s the prize has been paid in, the spin has ended and the selected segment reads 0
        // again.
        menu.Host.Step(1.2f);
        Assert.False(Wheel.spinning);
        Assert.Equal(1300, menu.Coins);
        Assert.Equal(0, Wheel.SelectedReward);
    }

    [Fact]
    public void A_pause_writes_no_copy_of_the_balance()
    {
        using var menu = Opened(300);
        Assert.Equal(0, Wheel.Coins);
        // Coins granted elsewhere this frame, before the wheel has seen them.
        Prefs.SetInt(PrefKeys.TotalCash, 450);
        // The wheel still holds 0 here, so writing its own copy on pause would wipe out the 450.
        // It picks up the new balance in the frame after the pause.
        menu.Host.Engine.SetPaused(true);
        Assert.Equal(450, menu.Coins);
        menu.Host.Engine.SetPaused(false);
        menu.Host.Frames(1);
        Assert.Equal(450, Wheel.Coins);
    }

    /// <summary>
    /// Eight prizes give indexes 0 to 7: 8 and 12 are held at 7, and -2 at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 7)]
    [InlineData(8, 7)]
    [InlineData(12, 7)]
    [InlineData(-2, 0)]
    public void The_selected_segment_stays_inside_the_prizes(int set, int expected)
    {
        using var menu = Opened(300);
        Wheel.SelectedReward = set;
        Assert.Equal(expected, Wheel.SelectedReward);
    }

    [Fact]
    public void The_back_button_and_the_back_key_wait_for_the_spin()
    {
        using var menu = Opened(300);
        Assert.True(RewardMenu.Press(SpinButton));
        menu.Host.Step(1f);
        Assert.False(RewardMenu.Press(RewardMenu.Fortune + "/Back"));
        menu.Host.Tap("Back");
        menu.Host.Frames(1);
        Assert.True(RewardMenu.Shown(RewardMenu.Fortune));

        // Eight seconds in all since the press, enough for the spin to end. One tap then goes back
        // one step, to the main panel, without also opening the exit panel.
        menu.Host.Step(7f);
        menu.Host.Tap("Back");
        menu.Host.Frames(1);
        Assert.False(RewardMenu.Shown(RewardMenu.Fortune));
        Assert.True(RewardMenu.Shown(MenuScene.Main));
        Assert.False(RewardMenu.Shown(MenuScene.Exit));
    }

    public enum SceneList { AsBuilt, FewPrizes, FewLights }

    [Theory]
    [InlineData(SceneList.AsBuilt)]
    [InlineData(SceneList.FewPrizes)]
    [InlineData(SceneList.FewLights)]
    public void The_wheel_checks_its_lists_when_it_is_made(SceneList list)
    {
        using var menu = Opened(300, _ =>
        {
            if (list == SceneList.FewPrizes) Config.prizes = [300, 300, 300, 300];
            if (list == SceneList.FewLights)
            {
                var lights = RewardMenu.Find(RewardMenu.Fortune + "/Wheel/Lights")!.Transform;
                // Switches off the lights from index 6 up, which leaves six active.
                for (int i = lights.ChildCount - 1; i >= 6; i--) lights.GetChild(i).GameObject.SetActive(false);
            }
        });
        menu.Host.Step(1f);
        var warnings = menu.Host.Warnings.Where(w => w.Text.StartsWith("FortuneWheel", StringComparison.Ordinal)).ToList();

        switch (list)
        {
            case SceneList.AsBuilt:
                Assert.Empty(warnings);
                Assert.Equal(16, Wheel.lightCount);
                Assert.Equal(8, Wheel.wheelParts.Length);
                // Part 3 stands at 3 × -45 = -135 degrees. The angle may be read back as 225, so
                // values above 180 are brought down by 360 before comparing.
                Assert.Equal(-135f, Wheel.wheelParts[3].Transform.LocalEulerAngles.Z is var z && z > 180f ? z - 360f : z, 2);
                break;
            case SceneList.FewPrizes:
                Assert.Contains("8 segments for 4 prizes", Assert.Single(warnings).Text, StringComparison.Ordinal);
                Assert.Empty(Wheel.wheelParts);
                break;
            case SceneList.FewLights:
                Assert.Contains("6 lights", Assert.Single(warnings).Text, StringComparison.Ordinal);
                Assert.Equal(0, Wheel.lightCount);
                break;
        }
        // Either way the spin still pays.
        Assert.True(RewardMenu.Press(SpinButton));
        menu.Host.Step(8f);
        Assert.Equal(300, menu.Coins);
    }

    /// <summary>
    /// Indexes of the lights showing the lit picture, in ring order, so that tests can compare
    /// whole patterns.
    /// </summary>
    private static int[] Lit() =>
        [.. Wheel.lightObjs.Select((light, i) => (light, i)).Where(l => l.light.spRend!.Sprite == Fireline.Game.Scenes.MenuWheelPanels.LightOn).Select(l => l.i)];

    [Fact]
    public void The_lights_alternate_while_idle_and_chase_in_pairs_while_spinning()
    {
        using var menu = Opened(300);
        menu.Host.Step(0.25f);
        var first = Lit();
        menu.Host.Step(0.2f);
        var second = Lit();
        Assert.Equal(Enumerable.Range(0, 8).Select(i => 2 * i), first);
        Assert.Equal(Enumerable.Range(0, 8).Select(i => 2 * i + 1), second);

        Assert.True(RewardMenu.Press(SpinButton));
        menu.Host.Step(0.1f);
        // Chasers from lights 0 and 10 (the one from 20 starts over at 0 on a ring of 16), each lighting a pair.
        Assert.Equal([0, 1, 10, 11], Lit());
        // At 0.25 s both chasers have moved on by one pair, from 0 and 10 to 2 and 12.
        menu.Host.Step(0.15f);
        Assert.Equal([2, 3, 12, 13], Lit());
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(17, 5)]
    [InlineData(42, 5)]
    // A one-second spin starts at 90 degrees a frame: two pegs pass in one frame.
    [InlineData(17, 1)]
    public void Every_peg_the_pointer_passes_ticks_once(int seed, int seconds)
    {
        using var menu = Opened(300, _ => Config.duration = seconds);
        // The stop the spin will draw: pegs stand between segments, every 45 degrees from 22.5.
        Rand.Seed(seed);
        // Draws the stop in advance, then seeds again so that the spin gets the same number. This
        // holds only while the stop is the first number the spin draws, from the same range.
        int stop = Rand.Range(0, 12);
        Rand.Seed(seed);
        Assert.True(RewardMenu.Press(SpinButton));
        menu.Host.Step(seconds + 0.5f);

        // Five full turns plus the stop, less the first peg's 22.5 degrees, in steps of 45. For
        // stop 3: (1800 + 135 - 22.5) / 45 = 42.5, rounded down to 42, plus the first peg makes
        // 43.
        int pegs = (int)Math.Floor((5 * 360 + 45 * stop - 22.5) / 45) + 1;
        // The ticks are spread over several audio sources, so only their sum gives the number of
        // pegs passed.
        Assert.Equal(pegs, Wheel.audSource.Sum(a => a.PlayCount));
        // Stops of 8 and more lie past a full turn of eight segments: stop 10 ends on segment 2.
        Assert.Equal(stop % 8, Wheel.SelectedReward);
    }
}
