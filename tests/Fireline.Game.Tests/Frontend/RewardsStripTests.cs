/*
 * Drives the rewards strip by clicks and keys and checks which panel is visible afterwards. Each
 * test starts a fresh menu through RewardsMenu, whose Open and Click also run a frame, so panel
 * changes have settled before Shown is read. The badge tests also set prefs before the scene
 * starts, because the strip is judged by what was stored.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The main panel's rewards strip opens each panel in place of the main panel; the back button or Esc brings it back.</summary>
public class RewardsStripTests
{
    [Theory]
    [InlineData("Coins", RewardsMenu.Store)]
    [InlineData("Lottery", RewardsMenu.Reels)]
    [InlineData("Tiles", RewardsMenu.Tiles)]
    public void A_strip_button_opens_its_panel_and_the_back_button_closes_it(string button, string panel)
    {
        using var menu = RewardsMenu.Start();
        Assert.True(menu.Shown(MenuScene.Main));
        Assert.False(menu.Shown(panel));

        menu.Open(button);
        Assert.True(menu.Shown(panel));
        Assert.False(menu.Shown(MenuScene.Main));

        menu.Click($"{panel}/Back");
        menu.Host.Frames(1);
        Assert.False(menu.Shown(panel));
        Assert.True(menu.Shown(MenuScene.Main));
    }

    [Fact]
    public void Esc_closes_the_open_panel_without_asking_to_exit()
    {
        using var menu = RewardsMenu.Start();
        menu.Open("Coins");

        menu.Host.Tap(MainMenuController.BackButton);
        menu.Host.Frames(1);

        // All three checks are needed: the key must close the store, bring the main panel back,
        // and not also count as a request to exit.
        Assert.False(menu.Shown(RewardsMenu.Store));
        Assert.True(menu.Shown(MenuScene.Main));
        Assert.False(menu.Shown(MenuScene.Exit));

        // On the main panel the same key asks to exit, as before.
        menu.Host.Tap(MainMenuController.BackButton);
        Assert.True(menu.Shown(MenuScene.Exit));
    }

    [Fact]
    public void A_missing_panel_is_a_warning_and_the_main_panel_stays()
    {
        using var menu = RewardsMenu.Start();
        GameObject.Destroy(menu.Object(RewardsMenu.Tiles));
        // A frame passes after Destroy, so the strip button looks for a panel that is really gone.
        menu.Host.Frames(1);

        menu.Open("Tiles");

        Assert.True(menu.Shown(MenuScene.Main));
        Assert.Contains(menu.Host.Warnings, w => w.Text.Contains("no panel 'TilesPanel'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_lottery_button_shows_its_free_try_badge_until_the_lottery_is_played(int played, bool badge)
    {
        // The menu helper stores the lottery's trial key first and runs this callback after it,
        // both before the scene is built, so the badge's first state comes from these prefs.
        using var menu = RewardsMenu.Start(p => p.SetInt(PrefKeys.Lottery, played));

        Assert.Equal(badge, menu.Shown($"{RewardsMenu.Strip}/Lottery/FreeTry"));
    }

    [Fact]
    public void The_first_try_hides_the_badge_at_once()
    {
        using var menu = RewardsMenu.Start(p => p.SetInt(PrefKeys.TotalCash, 1000));
        menu.Open("Lottery");
        menu.Click($"{RewardsMenu.Reels}/Spin");
        // The play is stored as soon as Spin is clicked, before the 6 s step, so the badge does
        // not depend on the result.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Lottery, 0));

        menu.Host.Step(6f);
        // Going back shows the main panel again in the same scene, so a hidden badge here proves
        // it was updated without reloading the menu.
        menu.Click($"{RewardsMenu.Reels}/Back");
        menu.Host.Frames(1);

        Assert.False(menu.Shown($"{RewardsMenu.Strip}/Lottery/FreeTry"));
    }
}
