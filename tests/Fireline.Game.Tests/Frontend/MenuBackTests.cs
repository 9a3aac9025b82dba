using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using static Fireline.Game.Tests.Frontend.MenuScene;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The back command acts on the open panel only: the first test that matches, nothing after it.</summary>
public class MenuBackTests
{
    public enum Panel { Main, Mode, Gun, Map, Settings, Exit }

    private static GameObject? Of(MainMenuController c, Panel panel) => panel switch
    {
        Panel.Main => c.MainMenuPanel,
        Panel.Mode => c.ModeSelectionPanel,
        Panel.Gun => c.GunsSelectionPanel,
        Panel.Map => c.LevelSelectionPanel,
        Panel.Settings => c.SettingsPanel,
        _ => c.ExitPanel,
    };

    private static void OpenOnly(MainMenuController c, Panel panel)
    {
        // Screens another builder has not made yet get an empty panel of their own.
        c.LevelSelectionPanel ??= new GameObject("LevelSelectionPanel");
        c.GunsSelectionPanel ??= new GameObject("GunsSelectionPanel");
        foreach (var p in Enum.GetValues<Panel>()) Of(c, p)?.SetActive(p == panel);
    }

    [Theory]
    [InlineData(Panel.Main, Panel.Exit)]
    [InlineData(Panel.Mode, Panel.Gun)]
    [InlineData(Panel.Gun, Panel.Mode)]
    [InlineData(Panel.Map, Panel.Mode)]
    [InlineData(Panel.Settings, Panel.Main)]
    [InlineData(Panel.Exit, Panel.Exit)]
    public void Back_goes_one_step_from_the_open_panel(Panel open, Panel after)
    {
        using var host = Start();
        var c = Controller;
        OpenOnly(c, open);

        c.BackBtnAction();
        host.Frames(1);

        foreach (var p in Enum.GetValues<Panel>()) Assert.Equal(p == after, Shown(Of(c, p)));
    }

    /// <summary>The mode panel's back opens the gun panel and leaves it open: the stored gun is not touched on the way.</summary>
    [Fact]
    public void Back_on_the_mode_panel_stays_on_the_gun_panel()
    {
        using var host = Start(p => p.SetInt(PrefKeys.SelectedGun, 4));
        var c = Controller;
        OpenOnly(c, Panel.Mode);

        c.BackBtnAction();
        host.Frames(1);
        Assert.True(Shown(c.GunsSelectionPanel));

        c.BackBtnAction();
        host.Frames(1);
        Assert.True(Shown(c.ModeSelectionPanel));
        Assert.False(Shown(c.GunsSelectionPanel));
        Assert.False(Shown(c.guns));
    }

    /// <summary>The settings panel's own BACK button is the same command.</summary>
    [Fact]
    public void Settings_back_button_returns_to_the_main_panel()
    {
        using var host = Start();
        Assert.True(host.Click(Main + "/Settings"));
        Assert.True(Shown(Controller.SettingsPanel));
        Assert.False(Shown(Controller.MainMenuPanel));

        Assert.True(host.Click(Settings + "/Back"));

        Assert.True(Shown(Controller.MainMenuPanel));
        Assert.False(Shown(Controller.SettingsPanel));
        Assert.False(Shown(Controller.ExitPanel));
    }

    /// <summary>The back key: an open overlay closes first; otherwise it is the back command.</summary>
    [Fact]
    public void The_back_key_closes_an_overlay_then_steps_back()
    {
        using var host = Start();
        var c = Controller;

        host.Tap(MainMenuController.BackButton);
        Assert.True(Shown(c.ExitPanel));
        Assert.False(Shown(c.MainMenuPanel));

        host.Tap(MainMenuController.BackButton);
        Assert.False(Shown(c.ExitPanel));
        Assert.True(Shown(c.MainMenuPanel));

        Assert.True(host.Click(Main + "/More"));
        Assert.True(Shown(c.MoreGames));
        host.Tap(MainMenuController.BackButton);
        Assert.False(Shown(c.MoreGames));
        Assert.True(Shown(c.MainMenuPanel));
        Assert.False(Shown(c.ExitPanel));
    }

    /// <summary>While the profile must be confirmed, the back key leaves everything as it is.</summary>
    [Fact]
    public void The_back_key_waits_while_the_profile_panel_is_open()
    {
        using var host = Start(p => p.SetInt(PrefKeys.Open, 0));
        var c = Controller;
        Assert.True(Shown(c.avatarPanel));

        host.Tap(MainMenuController.BackButton);

        Assert.True(Shown(c.MainMenuPanel));
        Assert.False(Shown(c.ExitPanel));
    }
}
