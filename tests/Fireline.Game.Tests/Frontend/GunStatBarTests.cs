/*
 * Checks the five stat bars and their percent labels on the gun panel after a gun is tapped. Each
 * test opens a panel, steps it 2 s so that it settles, taps a gun, then moves the host's time on
 * and reads fill amounts from objects found by path. Bars fill at one full length per second, so a
 * value of 55 needs about 0.55 s and a 2 s step outlasts the longest bar.
 */
using System.Globalization;
using Fireline.Platform.Core;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Frontend;

public sealed class GunStatBarTests
{
    /// <summary>
    /// The order must match the values array built in the first test, since both are read with the
    /// same index; the strings are also parts of the object paths.
    /// </summary>
    private static readonly string[] Rows = ["RANGE", "DAMAGE", "FIRE RATE", "SCOPE", "AMMO"];

    private static UIImage Bar(string row) => GameObject.Find($"{GunPanel.Path}/Stats/{row}Track/{row}Bar")!.GetComponent<UIImage>()!;

    private static string Label(string row) => GameObject.Find($"{GunPanel.Path}/Stats/{row}Value")!.GetComponent<UIText>()!.Text;

    /// <summary>
    /// Once the bars have run, each holds the gun's value; the labels show the bars' last values in flight, which
    /// is the exact value for the bars that finished early and just below it for the bar that finished last.
    /// </summary>
    [Theory]
    [InlineData(0, "M4 ASSAULT RIFLE", "Equiped", 55, 40, 60, 30, 50)]
    [InlineData(1, "RPG LAUNCHER", "2500", 70, 100, 8, 20, 10)]
    [InlineData(3, "SCAR CARBINE", "800", 50, 48, 55, 35, 45)]
    [InlineData(8, "JOKER M134", "6000", 55, 60, 100, 10, 100)]
    [InlineData(9, "PHARAOH SHOT GUN", "4500", 30, 95, 25, 15, 30)]
    [InlineData(13, "CROSSBOW", "2200", 80, 85, 12, 60, 15)]
    public void Each_gun_shows_its_name_price_and_five_bars(int gun, string name, string price, int range, int damage, int fireRate, int scope, int ammo)
    {
        using var gp = GunPanel.Open();
        gp.Host.Step(2f);
        gp.Tap(gun);
        gp.Host.Step(2f);

        Assert.Equal(name, gp.Text("GunNameText"));
        Assert.Equal(price, gp.Price);
        int[] values = [range, damage, fireRate, scope, ammo];
        int last = values.Max();
        for (int i = 0; i < Rows.Length; i++)
        {
            Assert.Equal(values[i] / 100f, Bar(Rows[i]).FillAmount);
            int shown = int.Parse(Label(Rows[i]).TrimEnd('%'), CultureInfo.InvariantCulture);
            Assert.EndsWith("%", Label(Rows[i]), StringComparison.Ordinal);
            // Values more than 2 below the largest must show exactly. For gun 0 the largest is 60,
            // so 55 is checked for equality while 60 may read 58 to 60.
            if (values[i] < last - 2) Assert.Equal(values[i], shown);
            else Assert.InRange(shown, values[i] - 2, values[i]);
        }
        // The largest value must stop short of its target, 58 or 59 for gun 0. On a tie, as with
        // gun 8's two values of 100, IndexOf picks the earlier row.
        Assert.InRange(int.Parse(Label(Rows[Array.IndexOf(values, last)]).TrimEnd('%'), CultureInfo.InvariantCulture), last - 2, last - 1);
    }

    [Fact]
    public void A_full_bar_takes_one_second_from_empty()
    {
        using var gp = GunPanel.Open();
        gp.Host.Step(2f);
        gp.Tap(8);
        var fireRate = Bar("FIRE RATE");
        Assert.Equal(0f, fireRate.FillAmount);

        // Gun 8 has fire rate 100, so 30 frames of 1/60 s give about 0.5, 58 frames stay below 1
        // and 61 frames pass the full second.
        gp.Host.Frames(30);
        Assert.InRange(fireRate.FillAmount, 0.48f, 0.52f);
        gp.Host.Frames(28);
        Assert.True(fireRate.FillAmount < 1f);
        gp.Host.Frames(3);
        Assert.Equal(1f, fireRate.FillAmount);
    }

    [Fact]
    public void A_zero_value_leaves_the_bar_empty_at_once()
    {
        using var gp = GunPanel.Open();
        gp.Host.Step(2f);
        // The value must change before the tap that starts the bars. Damage, at 0.85, fills within
        // the 1 s step and proves that the bars did run.
        gp.Controller.Scope[13] = 0f;

        gp.Tap(13);

        Assert.Equal(0f, Bar("SCOPE").FillAmount);
        gp.Host.Step(1f);
        Assert.Equal(0f, Bar("SCOPE").FillAmount);
        Assert.Equal(0.85f, Bar("DAMAGE").FillAmount);
    }

    [Fact]
    public void Bars_started_by_an_earlier_tap_still_end_on_their_own_targets()
    {
        using var gp = GunPanel.Open();
        gp.Host.Step(2f);
        // Range: gun 13 runs to 0.8 while gun 6, tapped later, runs to 0.25 and finishes first.
        gp.Tap(13);
        // After 20 frames, about 0.33 s, gun 13's range bar is still short of 0.8, so two runs
        // overlap on the same bar and the one with the higher target ends last.
        gp.Host.Frames(20);
        gp.Tap(6);
        gp.Host.Step(2f);

        Assert.Equal(0.8f, Bar("RANGE").FillAmount);
        Assert.Equal(0.75f, Bar("FIRE RATE").FillAmount);
    }

    [Fact]
    public void The_bars_run_on_scaled_time()
    {
        using var gp = GunPanel.Open();
        gp.Host.Step(2f);
        Time.Scale = 0f;
        gp.Host.Frames(1);
        gp.Tap(8);
        gp.Host.Step(1f);
        Assert.Equal(0f, Bar("FIRE RATE").FillAmount);
        Time.Scale = 1f;
        // The bar had no progress while the scale was 0, so it needs its whole second now; 1.1 s
        // leaves a margin.
        gp.Host.Step(1.1f);
        Assert.Equal(1f, Bar("FIRE RATE").FillAmount);
    }
}
