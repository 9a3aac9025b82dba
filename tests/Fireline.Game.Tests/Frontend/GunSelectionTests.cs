/*
 * Checks the menu's gun panel: what it shows, what it stores in the preferences and what it
 * charges. Most tests open the panel through GunPanel with a chosen balance and chosen keys, tap a
 * gun, then buy, select or leave, and compare the visible parts with the stored keys. Tapping
 * moves the gun on view, while the equipped gun changes only if the tapped one is owned. Some
 * tests call the controller directly to reach cases that a click can't. The last test builds a
 * small scene of its own with arrays that are too short.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;

namespace Fireline.Game.Tests.Frontend;

public sealed class GunSelectionTests
{
    [Fact]
    public void A_fresh_install_opens_on_gun_zero_owned_and_equipped_in_the_podium_view()
    {
        using var gp = GunPanel.Open();

        Assert.Equal(1, Prefs.GetInt(PrefKeys.GunUnlocked(0)));
        // The default of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.SelectedGun, -1));
        Assert.Equal("Equiped", gp.Price);
        Assert.True(gp.Active("SelectBtn"));
        Assert.False(gp.Active("BuyBtn"));
        Assert.False(gp.Active("rwdsbtn"));
        Assert.False(gp.Locked(0));
        Assert.False(gp.Glowing(0));
        Assert.True(gp.Ticked(0));
        // The panel has 14 guns, 0 to 13; on a fresh install all but gun 0 are locked.
        for (int gun = 1; gun < 14; gun++)
        {
            Assert.True(gp.Locked(gun));
            Assert.True(gp.Glowing(gun));
            Assert.False(gp.Ticked(gun));
        }
        Assert.Equal([0], gp.ModelsShown);
        // The first visit shows the hint.
        Assert.True(gp.Active("tutorialpanel"));
        Assert.Contains(gp.Host.LogLines, l => l.Text == "analytics: gun_selection_enter");
        Assert.DoesNotContain(gp.Host.Warnings, w => w.Text.Contains("GunSelectionController", StringComparison.Ordinal));
    }

    [Fact]
    public void The_podium_view_draws_through_the_gun_camera_and_the_menu_camera_is_off()
    {
        // The panel stays closed at first, so the podium, the guns and their camera can be seen to
        // be off before Show turns them on.
        using var gp = GunPanel.Open(open: false);
        var menu = gp.Menu;
        Assert.False(menu.podium3D!.ActiveSelf);
        Assert.False(menu.guns!.ActiveSelf);
        Assert.False(menu.gunsCam!.ActiveSelf);

        gp.Show();

        Assert.True(menu.podium3D.ActiveInHierarchy);
        Assert.True(menu.guns.ActiveInHierarchy);
        Assert.False(menu.menuCam!.ActiveInHierarchy);
        // Gathers what the engine would draw, so the check covers the camera really used and not
        // just which objects are active.
        var drawn = new DrawList();
        drawn.Gather(gp.Host.Engine);
        Assert.Same(menu.gunsCam.GetComponent<Camera>(), drawn.Main);
        Assert.NotNull(drawn.Light);
        // The camera looks at the turning guns.
        var toGuns = System.Numerics.Vector3.Normalize(menu.guns.Transform.Position - menu.gunsCam.Transform.Position);
        // Both vectors have length 1, so their dot product is the cosine of the angle between
        // them; above 0.99 means within about 8 degrees.
        Assert.True(System.Numerics.Vector3.Dot(toGuns, menu.gunsCam.Transform.Forward) > 0.99f);
    }

    [Fact]
    public void The_hint_stays_away_once_the_tutorial_was_seen()
    {
        using var gp = GunPanel.Open(prefs: p => p.SetInt(PrefKeys.Tutorial, 1));
        Assert.False(gp.Active("tutorialpanel"));
    }

    [Fact]
    public void Tapping_a_locked_gun_shows_its_price_and_the_buy_and_watch_buttons_and_keeps_the_selection()
    {
        // Gun 3 is owned from the start, so tapping it equips it. That gives the later tap on
        // locked gun 9 a selection other than 0 to leave alone.
        using var gp = GunPanel.Open(prefs: p => p.SetInt(PrefKeys.GunUnlocked(3), 1));
        gp.Tap(3);
        Assert.Equal(3, Prefs.GetInt(PrefKeys.SelectedGun));
        Assert.Equal(3, Prefs.GetInt(PrefKeys.ShowGun));
        Assert.Equal("Equiped", gp.Price);

        gp.Tap(9);

        Assert.Equal("4500", gp.Price);
        Assert.True(gp.Active("BuyBtn"));
        Assert.True(gp.Active("rwdsbtn"));
        Assert.False(gp.Active("SelectBtn"));
        Assert.Equal(3, Prefs.GetInt(PrefKeys.SelectedGun));
        Assert.Equal("PHARAOH SHOT GUN", gp.Text("GunNameText"));
        Assert.Equal("PHARAOH SHOT GUN", gp.Text("Stats/GunNameText1"));
        Assert.Equal([9], gp.ModelsShown);
        Assert.True(gp.Ticked(9));
        Assert.False(gp.Ticked(3));
        // The gun to buy and the pointer follow the tapped gun even though the equipped gun stays
        // 3.
        Assert.Equal(9, GunSelectionController.TobuyGunInt);
        Assert.Equal(9, gp.Controller.pointer);
    }

    [Theory]
    [InlineData(5, "LMG HALOWEEN")]
    [InlineData(7, "ARACHNID G36")]
    [InlineData(8, "JOKER M134")]
    [InlineData(9, "PHARAOH SHOT GUN")]
    [InlineData(11, "MACHINE GUN")]
    public void The_named_guns_carry_their_names(int gun, string name)
    {
        using var gp = GunPanel.Open();
        gp.Tap(gun);
        Assert.Equal(name, gp.Text("GunNameText"));
        Assert.Equal(name, gp.Text($"GunList/Gun{gun}"));
    }

    /// <summary>
    /// Gun 9 costs 4500: the exact price is enough and leaves 0, while one coin less buys nothing
    /// and opens the coin store alert.
    /// </summary>
    [Theory]
    [InlineData(4500, true, 0)]
    [InlineData(4499, false, 4499)]
    public void Buying_needs_the_whole_price(int coins, bool bought, int left)
    {
        using var gp = GunPanel.Open(coins);
        gp.Tap(9);

        // True in both cases, since it only says that the click reached the button. Whether the
        // purchase went through shows in the balance and the keys below.
        Assert.True(gp.Buy());

        Assert.Equal(left, Coins.Balance);
        Assert.Equal(bought ? 1 : 0, Prefs.GetInt(PrefKeys.GunUnlocked(9)));
        Assert.Equal(bought ? 1 : 0, Prefs.GetInt(PrefKeys.GunPurchased(9)));
        Assert.Equal(bought ? 9 : 0, Prefs.GetInt(PrefKeys.SelectedGun));
        Assert.Equal(bought ? "Equiped" : "4500", gp.Price);
        Assert.Equal(!bought, gp.Active("shopstore"));
        Assert.Equal(!bought, gp.Active("BuyBtn"));
        Assert.Equal(bought, gp.Active("SelectBtn"));
        Assert.Equal(!bought, gp.Locked(9));
        if (bought) Assert.Equal("0", gp.Text("TotalCashText"));
    }

    [Fact]
    public void The_coin_store_alert_closes_on_its_ok_and_the_guns_come_back()
    {
        using var gp = GunPanel.Open(100);
        gp.Tap(9);
        gp.Buy();
        Assert.True(gp.Active("shopstore"));
        // Put away by hand, so that only the alert's OK can account for the guns being active
        // again.
        gp.Menu.guns!.SetActive(false);
        gp.Host.Frames(1);

        Assert.True(gp.Host.Click($"{GunPanel.Path}/shopstore/OK"));

        Assert.False(gp.Active("shopstore"));
        Assert.True(gp.Menu.guns.ActiveSelf);
    }

    [Fact]
    public void A_double_buy_charges_once()
    {
        using var gp = GunPanel.Open(10000);
        gp.Tap(9);

        // Called on the controller because the button disappears after the first purchase. The
        // 5500 coins left would cover the price again, so an unchanged balance shows that the
        // second call was refused for an owned gun and not for lack of money.
        gp.Controller.BuyNow();
        Assert.Equal(5500, Coins.Balance);
        gp.Controller.BuyNow();

        Assert.Equal(5500, Coins.Balance);
        Assert.Equal(9, Prefs.GetInt(PrefKeys.SelectedGun));
        Assert.False(gp.Active("shopstore"));
        // The buy button went away with the first purchase, so a second click has nothing to press.
        Assert.False(gp.Active("BuyBtn"));
    }

    [Fact]
    public void Select_after_a_purchase_takes_the_bought_gun_to_the_mode_panel()
    {
        using var gp = GunPanel.Open(4500);
        gp.Tap(9);
        gp.Buy();

        Assert.True(gp.Host.Click($"{GunPanel.Path}/SelectBtn"));

        // The logged event carries the number of the gun taken, here 9. The click also closes the
        // gun panel and puts the podium guns away.
        Assert.Contains(gp.Host.LogLines, l => l.Text == "analytics: gunselection9");
        Assert.False(gp.PanelObject.ActiveSelf);
        Assert.True(gp.Menu.ModeSelectionPanel!.ActiveSelf);
        Assert.False(gp.Menu.guns!.ActiveSelf);
        Assert.Equal(9, Prefs.GetInt(PrefKeys.SelectedGun));
    }

    [Fact]
    public void Back_leaves_the_gun_panel_for_the_mode_panel()
    {
        using var gp = GunPanel.Open();
        Assert.False(gp.Menu.ModeSelectionPanel!.ActiveSelf);

        Assert.True(gp.Host.Click($"{GunPanel.Path}/Back"));

        Assert.False(gp.PanelObject.ActiveSelf);
        Assert.True(gp.Menu.ModeSelectionPanel.ActiveSelf);
        Assert.False(gp.Menu.guns!.ActiveSelf);
    }

    [Fact]
    public void Reopening_after_tapping_a_locked_gun_shows_gun_zero_and_buys_nothing()
    {
        using var gp = GunPanel.Open(10000);
        // Leaves gun 9 as the one to buy. TobuyGunInt is static and outlives the closing of the
        // panel, so opening has to set it back along with the pointer; otherwise a buy would
        // charge for a gun that isn't on view.
        gp.Tap(9);
        gp.Hide();

        gp.Show();

        Assert.Equal(0, gp.Controller.pointer);
        Assert.Equal(0, GunSelectionController.TobuyGunInt);
        Assert.False(gp.Active("BuyBtn"));
        Assert.False(gp.Active("rwdsbtn"));
        Assert.True(gp.Active("SelectBtn"));
        Assert.Equal("Equiped", gp.Price);
        Assert.Equal("M4 ASSAULT RIFLE", gp.Text("GunNameText"));
        Assert.Equal([0], gp.ModelsShown);
        Assert.True(gp.Ticked(0));

        // Gun 0 is on the podium and owned: a buy now charges nothing and unlocks nothing.
        gp.Controller.BuyNow();
        // The balance would have covered gun 9, so 10000 shows that nothing was charged.
        Assert.Equal(10000, Coins.Balance);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.GunUnlocked(9)));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.GunPurchased(0)));
    }

    [Fact]
    public void Every_opening_resets_the_selection_to_gun_zero()
    {
        using var gp = GunPanel.Open(prefs: p => p.SetInt(PrefKeys.GunUnlocked(5), 1));
        gp.Tap(5);
        Assert.Equal(5, Prefs.GetInt(PrefKeys.SelectedGun));

        gp.Hide();
        gp.Show();

        // Only the equipped gun goes back to 0; gun 5 remains unlocked.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.SelectedGun));
        Assert.False(gp.Locked(5));
        // One event for each opening: the first from GunPanel.Open, the second from Show.
        Assert.Equal(2, gp.Host.LogLines.Count(l => l.Text == "analytics: gun_selection_enter"));
    }

    [Fact]
    public void The_advertisement_unlock_selects_the_gun_for_free_and_keeps_the_price_shown()
    {
        using var gp = GunPanel.Open(300);
        gp.Tap(8);

        gp.Controller.BuyNowVideo();

        Assert.Equal(1, Prefs.GetInt(PrefKeys.GunUnlocked(8)));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.GunPurchased(8)));
        Assert.Equal(8, Prefs.GetInt(PrefKeys.SelectedGun));
        Assert.Equal(300, Coins.Balance);
        // Unlike a purchase with coins, this path doesn't change the price text to "Equiped",
        // although the gun is now owned and equipped.
        Assert.Equal("6000", gp.Price);
        Assert.True(gp.Active("SelectBtn"));
        Assert.False(gp.Active("BuyBtn"));
        Assert.False(gp.Active("rwdsbtn"));
        Assert.False(gp.Locked(8));
    }

    [Fact]
    public void Watch_stores_the_gun_reward_id_before_asking_for_the_advertisement()
    {
        using var gp = GunPanel.Open();
        // The click needs the reward dispatcher in the scene, so it is created first and given a
        // frame before its instance is read.
        AdManagerSetup.Ensure();
        gp.Host.Frames(1);
        var dispatcher = RewardManager.Instance!;
        // Starts from a different id, so the 1 found afterwards must have been written by the
        // click.
        dispatcher._ID = 7;
        gp.Tap(8);

        Assert.True(gp.Host.Click($"{GunPanel.Path}/rwdsbtn"));

        Assert.Equal(1, dispatcher._ID);
        Assert.Contains(gp.Host.LogLines, l => l.Text.Contains("ShowRewardedAd", StringComparison.Ordinal));
        // Asking grants nothing by itself.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.GunUnlocked(8)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_congratulations_equip_owned_guns_only(bool owned)
    {
        using var gp = GunPanel.Open(prefs: p => p.SetInt(PrefKeys.GunUnlocked(7), owned ? 1 : 0));
        gp.Tap(7);
        // Tapping an owned gun already equips it. Setting the key back to 0 makes sure that a 7
        // found below comes from the congratulations call.
        Prefs.SetInt(PrefKeys.SelectedGun, 0);

        gp.Controller.GunUnlockedCongratulations();

        Assert.Equal(owned ? 7 : 0, Prefs.GetInt(PrefKeys.SelectedGun));
        // An owned gun swaps the price plate for the select button; a gun that isn't owned keeps
        // the plate and adds one warning.
        Assert.Equal(!owned, gp.Active("PricePlate"));
        Assert.Equal(owned, gp.Active("SelectBtn"));
        Assert.Equal(owned ? 0 : 1, gp.Host.Warnings.Count(w => w.Text == "GunSelectionController: gun 7 is not owned; it was not equipped."));
    }

    [Fact]
    public void Paint_recolours_every_paint_part()
    {
        using var gp = GunPanel.Open();
        var paint = new Material(new Color(0.8f, 0.1f, 0.6f), "Pink");
        // Assert.All passes on an empty list, so without this line the check below could succeed
        // with no parts painted.
        Assert.NotEmpty(gp.Controller.PainPArts);

        gp.Controller.PaintGun(paint);

        Assert.All(gp.Controller.PainPArts, part => Assert.Same(paint, part!.GetComponent<MeshRenderer>()!.Material));
    }

    [Fact]
    public void A_gun_button_outside_the_list_is_refused_with_a_warning()
    {
        using var gp = GunPanel.Open();
        // 14 is the first index past the 14 guns and -1 the one before them. Both calls are
        // refused before the podium changes, with one warning each.
        gp.Controller.GunsBtn(14);
        gp.Controller.GunsBtn(-1);
        Assert.Equal([0], gp.ModelsShown);
        Assert.Equal(2, gp.Host.Warnings.Count(w => w.Text.StartsWith("GunSelectionController: GunsBtn asked for gun", StringComparison.Ordinal)));
    }

    [Fact]
    public void Opening_the_mode_panel_puts_the_podium_guns_away()
    {
        using var gp = GunPanel.Open();
        Assert.True(gp.Menu.guns!.ActiveSelf);

        // The panel is activated directly, with no menu method called, so putting the guns away
        // must follow from the activation itself.
        gp.Menu.ModeSelectionPanel!.SetActive(true);

        Assert.False(gp.Menu.guns.ActiveSelf);
    }

    /// <summary>Three guns, but names for one and locks for two: one warning for each short array, however often they are read.</summary>
    [Fact]
    public void Short_scene_arrays_warn_once_each_and_skip_their_missing_entries()
    {
        // Assigned inside the scene callback, which runs as the host starts, so both are set by
        // the time Start returns.
        GunSelectionController gs = null!;
        GameObject panel = null!;
        var models = new GameObject[3];
        GameObject[] Three(string name) => [new GameObject(name + "0"), new GameObject(name + "1"), new GameObject(name + "2")];
        using var host = Fireline.Platform.Hosting.HeadlessHost.Start("Short Arrays", scenes => scenes.Register("Short Arrays", () =>
        {
            var holder = new GameObject("Holder");
            for (int i = 0; i < 3; i++)
            {
                models[i] = new GameObject($"Model{i}");
                models[i].Transform.SetParent(holder.Transform, keepWorldPose: false);
            }
            panel = new GameObject("Panel");
            // Inactive while the arrays are filled in, so the controller doesn't open on empty
            // ones.
            panel.SetActive(false);
            gs = panel.AddComponent<GunSelectionController>();
            gs.Guns = models;
            gs.GunsName = ["ONLY ONE"];
            gs.GunsPrice = [0, 100, 200];
            gs.LocksImg = [new GameObject("Lock0"), new GameObject("Lock1")];
            gs.glowLock = Three("Glow");
            gs.selecttick = Three("Tick");
            // The five stats share a single array of three entries, so none of them is short and
            // they add no warnings.
            gs.Range = gs.Damage = gs.FireRate = gs.Scope = gs.AmmoRate = [10f, 20f, 30f];
        }), new MemoryPrefsStore());

        // Opens the panel and taps gun 2 twice over, so the missing entries are met more than
        // once. The count of two below holds only if each short array is reported a single time.
        panel.SetActive(true);
        gs.GunsBtn(2);
        panel.SetActive(false);
        panel.SetActive(true);
        gs.GunsBtn(2);
        host.Frames(5);

        Assert.Equal(2, host.Warnings.Count());
        Assert.Single(host.Warnings, w => w.Text == "GunSelectionController: GunsName has no entry 2; the step is skipped.");
        Assert.Single(host.Warnings, w => w.Text == "GunSelectionController: LocksImg has no entry 2; the step is skipped.");
        // A missing name or lock skips just that step: the tap still changes the model on show,
        // and gun 2 keeps its glow and gets its tick.
        Assert.True(models[2].ActiveSelf);
        Assert.False(models[0].ActiveSelf);
        Assert.True(gs.LocksImg[1]!.ActiveSelf);
        Assert.True(gs.glowLock[2]!.ActiveSelf);
        Assert.True(gs.selecttick[2]!.ActiveSelf);
    }
}
