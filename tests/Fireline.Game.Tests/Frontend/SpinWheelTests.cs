/*
 * Tests the spin wheel from the weighted draw to the coins paid and the result panel. Opened shows
 * the wheel in a real menu, Only forces the slice, and a press on the spin button starts the turn;
 * the tests then step frames until the wheel rests. Slice weights live on the wheel's items and
 * stay as set until changed, so a later spin in the same test reuses them. PickItem is also called
 * directly, with each draw from 0 to 999.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Frontend;

public sealed class SpinWheelTests
{
    private const string SpinButton = RewardMenu.Spin + "/Side/SpinButton";
    private const string Result = RewardMenu.Spin + "/ResultPanel";

    private static SpinWheelManager Wheel => RewardMenu.Find(RewardMenu.Spin + "/Wheel")!.GetComponent<SpinWheelManager>()!;

    private static RewardMenu Opened()
    {
        var menu = RewardMenu.Open();
        menu.Show(RewardMenu.Spin);
        return menu;
    }

    /// <summary>Every slice weighted 0 but one: the spin lands there.</summary>
    private static void Only(int slice)
    {
        // Needs the wheel to be in the scene already, so call it after Opened.
        for (int i = 0; i < Wheel.items.Count; i++) Wheel.items[i].chance = i == slice ? 1 : 0;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Even_weights_give_each_slice_83_or_84_of_the_thousand_draws(int weight)
    {
        using var menu = Opened();
        foreach (var item in Wheel.items) item.chance = weight;
        var taken = new int[Wheel.items.Count];
        // 1000 draws over 12 slices give 83 each with 4 left over, so four slices take 84. Slice 0
        // is one of them: it owns draws 0 to 83, and draw 84 is the first of slice 1. Weights that
        // are all 0 must split the draws just as equal weights do.
        for (int r = 0; r < 1000; r++) taken[Wheel.PickItem(r)]++;

        Assert.Equal(84, taken[0]);
        Assert.All(taken, t => Assert.InRange(t, 83, 84));
        Assert.Equal(0, Wheel.PickItem(83));
        Assert.Equal(1, Wheel.PickItem(84));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(4, -1)]
    public void A_negative_weight_refuses_the_spin_and_keeps_the_turn(int slice, int weight)
    {
        using var menu = Opened();
        Only(slice);
        // Slice 11 gets the negative weight in the last case only; in the others it is set to 0,
        // as Only left it.
        Wheel.items[11].chance = weight == 1 ? 0 : weight;
        if (weight < 0) menu.Host.ExpectError("negative chance");

        Assert.True(RewardMenu.Press(SpinButton));
        menu.Host.Frames(1);

        bool spun = weight > 0;
        Assert.Equal(spun, Wheel.IsWheelSpinning());
        Assert.Equal(spun, Prefs.HasKey(PrefKeys.SavedDate));
        // The flag is true while the turn is still available and false once it is used, so it is
        // the opposite of spun, like the button's visibility.
        Assert.Equal(!spun, spintimer.instance!.ispining);
        Assert.Equal(!spun, RewardMenu.Shown(SpinButton));
        if (!spun) Assert.Single(menu.Host.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(11)]
    public void A_spin_runs_five_turns_at_full_speed_then_slows_linearly_onto_its_slice_ticking_once_a_slice(int slice)
    {
        using var menu = Opened();
        Only(slice);
        var beep = Wheel.beepAudio!;
        int before = beep.PlayCount;

        Assert.True(RewardMenu.Press(SpinButton));
        int frames = 0;
        // Gives up after 30 s of frames, so a wheel that never stops fails on its time instead of
        // hanging the test.
        while (Wheel.IsWheelSpinning() && frames < 60 * 30)
        {
            menu.Host.Frames(1);
            frames++;
        }

        // 1800 degrees at 400 a second, then the speed falls from 400 to 40 over two turns and the part turn to the
        // slice's centre: the time of a linear fall with distance is the distance / 360 times ln 10.
        double slowing = 720 + (slice + 0.5) * 30;
        double expected = 1800.0 / 400.0 + slowing / 360.0 * Math.Log(10.0);
        // Slice 0 slows over 735 degrees: 4.5 s + 735 / 360 * 2.303 = about 9.2 s. Slice 11 slows
        // over 1065 degrees and takes about 11.3 s.
        Assert.InRange(frames / 60.0, expected - 0.05, expected + 0.05);

        // One tick for the slice it starts on, then one for each slice it enters.
        Assert.Equal(1 + 60 + 24 + slice, beep.PlayCount - before);
        float angle = Wheel.wheel!.LocalEulerAngles.Z;
        // The wheel turns towards negative angles but may report them as 0 to 360, so a positive
        // reading is brought back below zero: 345 becomes -15, the centre of slice 0. Slice 4 must
        // rest between -150 and -120.
        float turned = angle > 0f ? angle - 360f : angle;
        Assert.InRange(turned, -(slice + 1) * 30f, -slice * 30f);
        Assert.Equal(SpinWheelManager.SliceCoins[slice], menu.Coins);
    }

    [Fact]
    public void A_lost_spin_shows_no_confetti_nor_does_a_win_before_its_result_panel_is_closed()
    {
        using var menu = Opened();
        Only(SpinWheelManager.SorrySlice);
        Assert.True(RewardMenu.Press(SpinButton));
        // Longer than the slowest spin, about 11.3 s, so the result is up whichever slice was
        // drawn.
        menu.Host.Step(13f);
        Assert.True(RewardMenu.Shown(Result));
        Assert.False(RewardMenu.Shown(Result + "/Confetti"));
        Assert.Equal("Better Luck Next Time", RewardMenu.Text(Result + "/coinstext").Text);
        Assert.Equal(0, menu.Coins);

        // Another spin bought with an advertisement while the result still stands: it wins, without confetti.
        RewardMenu.Watched(14);
        menu.Host.Frames(1);
        Only(0);
        Assert.True(RewardMenu.Press(SpinButton));
        menu.Host.Step(13f);
        Assert.Equal(1000, menu.Coins);
        Assert.Equal("You Won 1000 coins", RewardMenu.Text(Result + "/coinstext").Text);
        Assert.False(RewardMenu.Shown(Result + "/Confetti"));

        // Closed, the next win celebrates.
        Assert.True(RewardMenu.Press(Result + "/OK"));
        RewardMenu.Watched(14);
        menu.Host.Frames(1);
        // The weights from Only(0) still hold, so this spin wins another 1000 and brings the total
        // to 2000.
        Assert.True(RewardMenu.Press(SpinButton));
        menu.Host.Step(13f);
        Assert.Equal(2000, menu.Coins);
        Assert.True(RewardMenu.Shown(Result + "/Confetti"));
    }

    [Fact]
    public void The_builder_draws_twelve_slices_with_their_pins_and_labels()
    {
        using var menu = Opened();
        var rotor = RewardMenu.Find(RewardMenu.Spin + "/Wheel/Rotor")!.Transform;
        Assert.Equal(12, rotor.Find("slices")!.ChildCount);
        Assert.Equal(12, rotor.Find("pins")!.ChildCount);
        Assert.Equal("SORRY", rotor.Find("items/item 1/item text 1")!.GameObject.GetComponent<Fireline.Platform.UI.UIText>()!.Text);
        // Compared to two decimals, since the angle is a float read back from a rotation.
        Assert.Equal(30f, rotor.Find("slices/slice 0")!.LocalEulerAngles.Z, 2);
    }
}
