/*
 * Runs the two coin lotteries of the rewards menu, three reels that pay when their symbols match
 * and a glow that stops on one of ten tiles. A try takes 1000 coins at the press, disables its
 * button, and pays from LotteryPrizes when it ends, or at once if its panel closes first. The
 * tests open a panel through RewardsMenu, press play and step the host to points before and after
 * each stage. Outcomes are random apart from the forced reel wins, so the tests read the result
 * from the pictures and look up the expected prize by its index.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The reel and tile lotteries on the menu: prices, shortages, the forced wins, the first free try, and every paid try paying once.</summary>
public class LotteryTests
{
    private const string ReelSpin = RewardsMenu.Reels + "/Spin";
    private const string TilePlay = RewardsMenu.Tiles + "/Play";

    /// <summary>
    /// Reads the three amounts a prize can change as one tuple, so a single comparison also catches
    /// a payment into the wrong one. Missing grenade and kit keys count as 0.
    /// </summary>
    private static (int Coins, int Grenades, int Kits) Wealth() =>
        (RewardsMenu.Coins, Prefs.GetInt(PrefKeys.Gernade, 0), Prefs.GetInt(PrefKeys.Health, 0));

    /// <summary>
    /// Turns the picture on screen back into its index, which is also the index into the prize
    /// table. It gives -1 when the image holds none of the pictures.
    /// </summary>
    private static int Symbol(RewardsMenu menu, string image, Fireline.Platform.Rendering.Texture?[] pictures) =>
        Array.IndexOf(pictures, menu.Get<UIImage>(image).Sprite);

    [Theory]
    [InlineData("Lottery", ReelSpin, RewardsMenu.Reels, 999, true)]
    [InlineData("Lottery", ReelSpin, RewardsMenu.Reels, 1000, false)]
    [InlineData("Tiles", TilePlay, RewardsMenu.Tiles, 999, true)]
    [InlineData("Tiles", TilePlay, RewardsMenu.Tiles, 1000, false)]
    public void A_try_costs_1000_coins_and_a_shortage_opens_the_shortage_panel(string button, string play, string panel, int coins, bool shortage)
    {
        using var menu = RewardsMenu.Start(p => p.SetInt(PrefKeys.TotalCash, coins));
        menu.Open(button);

        menu.Click(play);

        Assert.Equal(shortage, menu.Shown($"{panel}/notenoughcoinspanel"));
        // The two cases sit on either side of the price: 1000 falls to 0, while 999 is left whole.
        // The button stays usable after a refusal and is disabled during a paid try.
        Assert.Equal(shortage ? 999 : 0, RewardsMenu.Coins);
        Assert.Equal(shortage, menu.Get<UIButton>(play).Interactable);
    }

    [Theory]
    [InlineData("Lottery", RewardsMenu.Reels, 8)]
    [InlineData("Tiles", RewardsMenu.Tiles, 7)]
    public void The_shortage_advertisement_adds_1000_coins_once_when_watched(string button, string panel, int rewardId)
    {
        using var menu = RewardsMenu.Start(p => p.SetInt(PrefKeys.TotalCash, 200));
        menu.LoadAds();
        menu.Open(button);
        menu.Click($"{panel}/{(button == "Lottery" ? "Spin" : "Play")}");
        string watch = $"{panel}/notenoughcoinspanel/Watch";

        menu.Click(watch);
        Assert.Equal(rewardId, RewardManager.Instance!._ID);
        // Closing the advertisement early must neither pay nor hide the shortage panel, so that
        // the player can try again.
        menu.CloseEarly();
        Assert.Equal(200, RewardsMenu.Coins);
        Assert.True(menu.Shown($"{panel}/notenoughcoinspanel"));

        menu.Host.Step(1f);
        // Pressing twice before one viewing checks that a single reward is paid: 200 + 1000 =
        // 1200, not 2200.
        menu.Click(watch);
        menu.Click(watch);
        menu.WatchToEnd();
        Assert.Equal(1200, RewardsMenu.Coins);
        Assert.False(menu.Shown($"{panel}/notenoughcoinspanel"));
    }

    [Fact]
    public void The_second_and_sixth_tries_of_an_opening_always_match()
    {
        // Seven tries cost 7000 coins, so this amount rules out a shortage even if no prize adds
        // any.
        using var menu = RewardsMenu.Start(p => p.SetInt(PrefKeys.TotalCash, 100000));
        menu.Open("Lottery");
        var reels = lottery.instance!;

        for (int attempt = 1; attempt <= 7; attempt++)
        {
            menu.Click(ReelSpin);
            Assert.False(menu.Get<UIButton>(ReelSpin).Interactable);
            Assert.False(menu.Get<UIButton>($"{RewardsMenu.Reels}/Back").Interactable);
            // After 3.5 s the reels show their final symbols but no result panel has been checked
            // yet; the second 3.5 s completes the try. Tries other than 2 and 6 may go either way,
            // so the symbols decide which panel is expected.
            menu.Host.Step(3.5f);
            int[] shown = [.. Enumerable.Range(0, 3).Select(i => Symbol(menu, $"{RewardsMenu.Reels}/Reel{i}", reels.imageTypes))];
            bool match = shown.Distinct().Count() == 1;
            if (attempt is 2 or 6) Assert.True(match, $"try {attempt}");
            menu.Host.Step(3.5f);
            Assert.Equal(match, menu.Shown($"{RewardsMenu.Reels}/rewardPanel"));
            Assert.Equal(!match, menu.Shown($"{RewardsMenu.Reels}/tryAgainPanel"));
            Assert.True(menu.Get<UIButton>(ReelSpin).Interactable);
            if (match)
            {
                Assert.Equal("You won a reward!", menu.Text($"{RewardsMenu.Reels}/rewardPanel/Title"));
                menu.Click($"{RewardsMenu.Reels}/rewardPanel/Collect");
            }
            else menu.Click($"{RewardsMenu.Reels}/tryAgainPanel/Ok");
        }
    }

    [Fact]
    public void A_won_try_pays_its_symbol_s_prize_once()
    {
        using var menu = RewardsMenu.Start(p => p.SetInt(PrefKeys.TotalCash, 2000));
        menu.Open("Lottery");
        var reels = lottery.instance!;
        menu.Click(ReelSpin);
        menu.Host.Step(7f);
        // This relies on the first try losing: 2000 less the price leaves exactly 1000, enough for
        // the second try, which is a forced win.
        menu.Click($"{RewardsMenu.Reels}/tryAgainPanel/Ok");
        Assert.Equal(1000, RewardsMenu.Coins);

        menu.Click(ReelSpin);
        menu.Host.Step(3.5f);
        int symbol = Symbol(menu, $"{RewardsMenu.Reels}/Reel0", reels.imageTypes);
        // Taken after the payment and before the prize arrives, so the difference seen after the
        // next 3.5 s is the prize alone.
        var before = Wealth();
        menu.Host.Step(3.5f);
        var prize = LotteryPrizes.Reels[symbol];
        Assert.Equal((before.Coins + prize.Coins, before.Grenades + prize.Grenades, before.Kits + prize.Kits), Wealth());
        Assert.Equal(prize.Text, menu.Text($"{RewardsMenu.Reels}/rewardPanel/wintext"));

        menu.Click($"{RewardsMenu.Reels}/rewardPanel/Collect");
        // Calling the reward method again after collecting, and letting more time pass, must leave
        // the amounts as they were.
        reels.ShowReward();
        menu.Host.Step(5f);
        Assert.Equal((before.Coins + prize.Coins, before.Grenades + prize.Grenades, before.Kits + prize.Kits), Wealth());
    }

    [Fact]
    public void The_free_try_s_coins_come_once_per_installation_and_lock_the_back_button_only_then()
    {
        // Both visits share this store, which stands for one installation, while each has its own
        // host that is disposed before the next starts. The first visit is given 1000 coins and
        // has its back button locked; the second finds the trial key at 1, gets no more coins and
        // can go back.
        var store = new MemoryPrefsStore();
        store.SetInt(PrefKeys.Open, 1);
        for (int visit = 1; visit <= 2; visit++)
        {
            using var host = HeadlessHost.Start(GameScenes.MainMenu, GameScenes.Register, store);
            host.Frames(1);
            Assert.True(host.Click($"{RewardsMenu.Strip}/Lottery"));
            host.Frames(2);

            Assert.Equal(1000, Prefs.GetInt(PrefKeys.TotalCash, 0));
            Assert.Equal(visit == 2, RewardsMenu.Find($"{RewardsMenu.Reels}/Back")!.GetComponent<UIButton>()!.Interactable);
            Assert.Equal(1, Prefs.GetInt(PrefKeys.LotteryTrial, 0));
        }
    }

    [Fact]
    public void The_free_try_leaves_0_coins_plus_the_prize_and_frees_the_back_button()
    {
        // Removing the trial key makes this opening count as the first one, so the free 1000 coins
        // are given.
        using var menu = RewardsMenu.Start(p => p.DeleteKey(PrefKeys.LotteryTrial));
        menu.Open("Lottery");
        Assert.Equal(1000, RewardsMenu.Coins);
        menu.Host.Tap(Fireline.Game.Frontend.MainMenuController.BackButton);
        Assert.True(menu.Shown(RewardsMenu.Reels));

        menu.Click(ReelSpin);
        // Read straight after the press, before any prize can be added: the free 1000 coins have
        // paid for the try.
        Assert.Equal(0, RewardsMenu.Coins);
        menu.Host.Step(7f);

        Assert.True(menu.Get<UIButton>($"{RewardsMenu.Reels}/Back").Interactable);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Coinss, 0));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Lottery, 0));
    }

    [Theory]
    [InlineData(ReelSpin, "Lottery")]
    [InlineData(TilePlay, "Tiles")]
    public void A_second_press_during_a_try_takes_nothing_more(string play, string button)
    {
        using var menu = RewardsMenu.Start(p => p.SetInt(PrefKeys.TotalCash, 5000));
        menu.Open(button);

        menu.Click(play);
        // The disabled button refuses the second press. The direct call then goes past the button,
        // so the lottery's own check for a running try is tested too; only one price is taken from
        // 5000.
        Assert.False(menu.Host.Click(play));
        if (button == "Lottery") lottery.instance!.StartLottery();
        else LotterySystem.instance!.startLottery();

        Assert.Equal(4000, RewardsMenu.Coins);
    }

    [Fact]
    public void A_tile_try_pays_the_tile_the_glow_stopped_on_12_s_after_payment()
    {
        using var menu = RewardsMenu.Start(p => p.SetInt(PrefKeys.TotalCash, 1000));
        menu.Open("Tiles");
        var tiles = LotterySystem.instance!;

        menu.Click(TilePlay);
        // The steps close in on the 12 s mark. At 10.5 s the tile can be read, at 11.8 s nothing
        // is paid yet, and at 12.2 s the prize and its panel are there. The only coins went on the
        // price, so Wealth equals the prize alone.
        menu.Host.Step(10.5f);
        int tile = Symbol(menu, $"{RewardsMenu.Tiles}/lastimage", tiles.lastsprite);
        Assert.InRange(tile, 0, 9);
        menu.Host.Step(1.3f);
        Assert.Equal((0, 0, 0), Wealth());
        Assert.False(menu.Shown($"{RewardsMenu.Tiles}/ResultantPanel"));

        menu.Host.Step(0.4f);
        var prize = LotteryPrizes.Tiles[tile];
        Assert.Equal((prize.Coins, prize.Grenades, prize.Kits), Wealth());
        Assert.True(menu.Shown($"{RewardsMenu.Tiles}/ResultantPanel"));
        Assert.Equal(prize.Text, menu.Text($"{RewardsMenu.Tiles}/ResultantPanel/wintext"));
        Assert.Equal(tile, Symbol(menu, $"{RewardsMenu.Tiles}/ResultantPanel/ndlastimage", tiles.lastsprite));
        Assert.True(menu.Get<UIButton>(TilePlay).Interactable);

        tiles.GetRewardBtn();
        menu.Host.Step(13f);
        Assert.Equal((prize.Coins, prize.Grenades, prize.Kits), Wealth());
    }

    /// <summary>
    /// The panel is closed once while the glow still runs and once after it has stopped but before
    /// the payment at 12 s. In both cases lastimage already shows the tile that will be paid.
    /// </summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(11f)]
    public void A_tile_try_cut_off_by_closing_the_panel_pays_once_at_the_close(float closeAt)
    {
        using var menu = RewardsMenu.Start(p => p.SetInt(PrefKeys.TotalCash, 1000));
        menu.Open("Tiles");
        var tiles = LotterySystem.instance!;
        menu.Click(TilePlay);
        menu.Host.Step(closeAt);
        int tile = Symbol(menu, $"{RewardsMenu.Tiles}/lastimage", tiles.lastsprite);

        menu.Click($"{RewardsMenu.Tiles}/Back");
        var prize = LotteryPrizes.Tiles[tile];
        Assert.Equal((prize.Coins, prize.Grenades, prize.Kits), Wealth());

        menu.Host.Frames(1);
        menu.Open("Tiles");
        tiles.GetRewardBtn();
        // Reopening and waiting 13 s, longer than a whole try, would bring out a payment left over
        // from the interrupted one.
        menu.Host.Step(13f);
        Assert.Equal((prize.Coins, prize.Grenades, prize.Kits), Wealth());
        Assert.True(menu.Get<UIButton>(TilePlay).Interactable);
    }

    [Theory]
    [InlineData(true, 0, 10000, 0, 0, "You Won 10000 Coins")]
    [InlineData(true, 2, 0, 1, 0, "You Won 1x Gernade")]
    [InlineData(true, 5, 0, 3, 0, "You Won 3x Gernade")]
    [InlineData(true, 7, 0, 0, 1, "You Won 1 Health Kit")]
    [InlineData(true, 8, 0, 5, 0, "You Won 5x Gernade")]
    [InlineData(true, 9, 5000, 0, 0, "You Won 5000 Coins")]
    [InlineData(false, 0, 500, 0, 0, "You Won 500 Coins")]
    [InlineData(false, 1, 0, 1, 0, "You Won 1x Gernade")]
    [InlineData(false, 3, 15000, 0, 0, "You Won 15000 Coins")]
    [InlineData(false, 5, 0, 5, 0, "You Won 5x Gernade")]
    [InlineData(false, 8, 0, 0, 1, "You Won 1 Health Kit")]
    [InlineData(false, 9, 2500, 0, 0, "You Won 2500 Coins")]
    public void Each_prize_adds_to_the_stored_amounts(bool reels, int index, int coins, int grenades, int kits, string text)
    {
        using var menu = RewardsMenu.Start(p =>
        {
            // The starting amounts differ from 0 so that adding can be told from overwriting: reel
            // prize 5 must turn 2 grenades into 5, not 3.
            p.SetInt(PrefKeys.TotalCash, 100);
            p.SetInt(PrefKeys.Gernade, 2);
            p.SetInt(PrefKeys.Health, 1);
        });
        var prize = LotteryPrizes.Of(reels ? LotteryPrizes.Reels : LotteryPrizes.Tiles, index)!.Value;

        LotteryPrizes.Grant(prize);

        Assert.Equal(text, prize.Text);
        Assert.Equal((100 + coins, 2 + grenades, 1 + kits), Wealth());
        // Both tables hold indices 0 to 9, and an index past the end yields null instead of
        // throwing.
        Assert.Null(LotteryPrizes.Of(reels ? LotteryPrizes.Reels : LotteryPrizes.Tiles, 10));
    }

    [Fact]
    public void A_reel_try_cut_off_by_closing_the_panel_pays_once_at_the_close()
    {
        using var menu = RewardsMenu.Start(p => p.SetInt(PrefKeys.TotalCash, 2000));
        menu.Open("Lottery");
        var reels = lottery.instance!;
        menu.Click(ReelSpin);
        menu.Host.Step(7f);
        menu.Click($"{RewardsMenu.Reels}/tryAgainPanel/Ok");

        // The second try is a sure win; the panel is closed while the reels still spin.
        menu.Click(ReelSpin);
        menu.Host.Step(1f);
        // The back button is locked during a spin, so the panel is deactivated directly. That must
        // settle the try at once, with lastindex naming the winning symbol. Two prices have used
        // up the 2000 coins, so the amounts equal the prize.
        menu.Object(RewardsMenu.Reels).SetActive(false);
        int symbol = reels.lastindex;
        var prize = LotteryPrizes.Reels[symbol];
        Assert.Equal((prize.Coins, prize.Grenades, prize.Kits), Wealth());

        menu.Object(RewardsMenu.Reels).SetActive(true);
        menu.Host.Step(8f);
        Assert.Equal((prize.Coins, prize.Grenades, prize.Kits), Wealth());
        Assert.True(menu.Get<UIButton>(ReelSpin).Interactable);
    }

    [Theory]
    [InlineData(3, 10, false)]
    [InlineData(2, 10, true)]
    [InlineData(3, 11, true)]
    [InlineData(3, 0, true)]
    public void Reels_short_of_three_or_symbols_outside_one_to_ten_are_one_warning_and_no_try(int reelCount, int symbols, bool refused)
    {
        using var menu = RewardsMenu.Start(p => p.SetInt(PrefKeys.TotalCash, 1000));
        var reels = menu.Object(RewardsMenu.Reels).GetComponent<lottery>()!;
        reels.images = reels.images[..reelCount];
        // Symbols are repeated from the first ten, so with 11 the last is a copy of symbol 0. The
        // new list is filled completely before it is assigned, so the old pictures can still be
        // read while building it.
        reels.imageTypes = [.. Enumerable.Range(0, symbols).Select(i => reels.imageTypes[i % 10])];
        menu.Open("Lottery");

        menu.Click(ReelSpin);
        menu.Host.Step(7f);

        // The counter moves only when a try is accepted. A refusal leaves it at 0, keeps the
        // coins, and warns once although the panel was both opened and pressed.
        Assert.Equal(refused ? 0 : 1, reels.counter);
        if (refused) Assert.Equal(1000, RewardsMenu.Coins);
        Assert.Equal(refused ? 1 : 0, menu.Host.Warnings.Count(w => w.Text.StartsWith("lottery on", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    [InlineData(0, true)]
    public void Tiles_outside_one_to_ten_glows_are_one_warning_and_no_try(int glows, bool refused)
    {
        using var menu = RewardsMenu.Start(p => p.SetInt(PrefKeys.TotalCash, 1000));
        var tiles = menu.Object(RewardsMenu.Tiles).GetComponent<LotterySystem>()!;
        tiles.Glows = [.. Enumerable.Range(0, glows).Select(i => tiles.Glows[i % 10])];
        // The sprite list never drops below ten, so the glow count alone decides the refusal; with
        // 0 glows there are still 10 sprites.
        tiles.lastsprite = [.. Enumerable.Range(0, Math.Max(glows, 10)).Select(i => tiles.lastsprite[i % 10])];
        menu.Open("Tiles");

        menu.Click(TilePlay);

        // Read directly after the press, so an accepted try shows the full price taken and no
        // prize yet.
        Assert.Equal(refused ? 1000 : 0, RewardsMenu.Coins);
        Assert.Equal(refused ? 1 : 0, menu.Host.Warnings.Count(w => w.Text.StartsWith("LotterySystem on", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_reel_panel_hides_the_menu_s_3d_view_while_open_and_brings_it_back_on_close()
    {
        using var menu = RewardsMenu.Start();
        // The view is fetched before the panel opens and the same object is checked throughout:
        // active, hidden while the reels are open, active again after Back.
        var view = MainMenu.instance!.environment!;
        Assert.True(view.ActiveSelf);

        menu.Open("Lottery");
        Assert.False(view.ActiveSelf);

        menu.Click($"{RewardsMenu.Reels}/Back");
        Assert.True(view.ActiveSelf);
        Assert.Contains(menu.Host.Analytics, e => e.Name == "lottery_panel_close");
    }
}
