using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using static Fireline.Game.Tests.Frontend.OldScreensHost;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The older gun screen: stepping through five guns, one model on show, and purchases kept in memory only.</summary>
public class OldGunScreenTests
{
    private static GunsSelection Screen => GameObject.Find(Guns)!.GetComponent<GunsSelection>()!;

    // A destroyed model leaves at the end of its frame.
    private static int ModelsOnShow(GunsSelection screen) => screen.GunsSpawnPoint.Sum(p => p!.ChildCount);

    /// <summary>The SCAR carbine costs 800 "Coins": 799 leaves it locked, 800 buys it; a new load of the screens shows it locked again.</summary>
    [Theory]
    [InlineData(799, false, 799)]
    [InlineData(800, true, 0)]
    [InlineData(5000, true, 4200)]
    public void A_purchase_needs_the_price_and_lasts_until_the_screens_load_again(int coins, bool bought, int coinsAfter)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.Coins, coins);
        using (var host = Start(prefs))
        {
            Press(host, Main + "/Play", Guns + "/Next");
            var screen = Screen;
            Assert.Equal(1, GunsSelection.currentGun);
            Assert.True(screen.BuyButton!.ActiveSelf);
            Assert.Equal("800", screen.PriceText!.Text);

            Press(host, Guns + "/BuyButton");

            var gun = screen.gunData[1]!;
            Assert.Equal(bought, gun.IsUnlocked);
            Assert.Equal(!bought, gun.locked);
            Assert.Equal(coinsAfter, prefs.GetInt(PrefKeys.Coins));
            Assert.Equal(bought, screen.SelectButton!.ActiveSelf);
            Assert.Equal(!bought, screen.BuyButton.ActiveSelf);
            Assert.Equal(!bought, screen.GunsPrice!.ActiveSelf);
            Assert.Equal(1, ModelsOnShow(screen));
        }

        using var again = Start(prefs);
        Press(again, Main + "/Play");
        Assert.True(Screen.gunData[1]!.locked);
        Assert.False(Screen.gunData[1]!.IsUnlocked);
        Assert.Equal(coinsAfter, prefs.GetInt(PrefKeys.Coins));
    }

    /// <summary>A purchase redraws the scene's coin label at once, not only on its next frame.</summary>
    [Fact]
    public void A_purchase_refreshes_the_coin_label_found_by_type()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.Coins, 800);
        using var host = Start(prefs);
        var label = new GameObject("CoinLabel").AddComponent<Fireline.Platform.UI.UIText>();
        label.GameObject.AddComponent<CoinsManager>().SetText(label);
        Press(host, Main + "/Play", Guns + "/Next");
        prefs.SetInt(PrefKeys.TotalCash, 77);
        Assert.NotEqual("77", label.Text);

        Assert.True(host.Click(Guns + "/BuyButton"));

        Assert.Equal("77", label.Text);
    }

    [Fact]
    public void The_arrows_wrap_round_the_five_guns_with_one_model_on_show()
    {
        using var host = Start();
        Press(host, Main + "/Play");
        var screen = Screen;
        Assert.Equal(0, GunsSelection.currentGun);
        Assert.Equal(1, ModelsOnShow(screen));

        Press(host, Guns + "/Prev");
        Assert.Equal(4, GunsSelection.currentGun);
        Assert.Equal("RPG LAUNCHER", screen.GunName!.Text);
        Assert.Equal(1, ModelsOnShow(screen));

        Press(host, Guns + "/Next");
        Assert.Equal(0, GunsSelection.currentGun);
        Press(host, Guns + "/GunList/Gun3");
        Assert.Equal(3, GunsSelection.currentGun);
        Assert.Equal(1, ModelsOnShow(screen));
        Assert.Same(screen.GunsSpawnPoint[3], screen.GunsSpawnModel!.Transform.Parent);
    }

    /// <summary>The bars fill at one bar a second towards the stats over 100; a locked gun's button shows its lock.</summary>
    [Fact]
    public void The_bars_fill_to_the_stats_and_locked_guns_show_their_lock()
    {
        using var host = Start();
        Press(host, Main + "/Play");
        var screen = Screen;
        host.Step(0.2f);
        Assert.InRange(screen.DamageImage!.FillAmount, 0.15f, 0.25f);
        host.Step(1f);
        // The M4: damage 40, fire rate 60, mobility 70, ammo 50, range 55.
        Assert.Equal(0.40f, screen.DamageImage.FillAmount, 0.001f);
        Assert.Equal(0.60f, screen.FireRateImage!.FillAmount, 0.001f);
        Assert.Equal(0.70f, screen.MobilityImage!.FillAmount, 0.001f);
        Assert.Equal(0.50f, screen.AmmoImage!.FillAmount, 0.001f);
        Assert.Equal(0.55f, screen.RangeImage!.FillAmount, 0.001f);
        for (int i = 0; i < 5; i++)
            Assert.Equal(i > 0, screen.GunButtons[i]!.Transform.Find("Lock")!.GameObject.ActiveSelf);
    }

    /// <summary>Next takes an unlocked gun; a locked one leaves no gun taken. Then the mode screen.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void Next_takes_the_gun_on_show_only_when_it_is_unlocked(int gun, bool taken)
    {
        using var host = Start();
        Press(host, Main + "/Play", Guns + $"/GunList/Gun{gun}", Guns + "/NextButton");
        var data = GameObject.Find(Modes)!.GetComponent<ModeSelection>()!.GunSelection!.GetComponent<GunsSelection>()!.gunData;

        Assert.Equal(taken, data[0]!.Selected);
        Assert.All(data.Skip(1), d => Assert.False(d!.Selected));
        Assert.NotNull(GameObject.Find(Modes));
        Assert.Null(GameObject.Find(Guns));
    }

    [Fact]
    public void Back_puts_the_model_away_and_opens_the_main_panel()
    {
        using var host = Start();
        Press(host, Main + "/Play");
        var screen = Screen;
        Press(host, Guns + "/Back");
        Assert.Equal(0, ModelsOnShow(screen));
        Assert.NotNull(GameObject.Find(Main));
    }
}
