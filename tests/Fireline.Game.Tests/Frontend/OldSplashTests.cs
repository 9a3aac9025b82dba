/*
 * Plays the old splash in a headless host, pressing its objects by path and reading the outcome
 * from the static Splash.instance, the stored preferences and the active scene. Each test starts
 * its host through the shared OldScreensHost helpers and has to press the Splash entry before it
 * reads Splash.instance. The preferences store handed to Start plays the part of what stays on the
 * device between two runs.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using static Fireline.Game.Tests.Frontend.OldScreensHost;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The older splash: its privacy panel waits for OK on the first start only, then the bar and the menu.</summary>
public class OldSplashTests
{
    [Fact]
    public void The_first_splash_waits_for_OK_then_loads_the_menu_and_never_asks_again()
    {
        var prefs = new MemoryPrefsStore();
        using (var host = Start(prefs))
        {
            Press(host, Main + "/Splash");
            var splash = Splash.instance!;
            Assert.True(splash.PrivacypolicyPanel!.ActiveSelf);
            Assert.False(splash.LoadingScreen!.ActiveSelf);

            // Five seconds is more than twice the 1.97 s that the bar takes further down, so a
            // splash that went on by timer alone would show up here.
            host.Step(5f);
            Assert.Equal(GameScenes.OldScreens, host.ActiveScene);
            Assert.False(prefs.HasKey(PrefKeys.PrivacyChecked));

            Press(host, SplashScreen + "/PrivacypolicyPanel/OK");
            Assert.Equal(1, prefs.GetInt(PrefKeys.PrivacyChecked));
            Assert.False(splash.PrivacypolicyPanel.ActiveSelf);
            Assert.True(splash.LoadingScreen.ActiveSelf);
            // 0.3 s, a hundred frames of bar, 0.2 s, then the background load.
            host.Step(0.3f + 100f / 60f);
            Assert.Equal("100%", splash.txtLoading!.Text);
            Assert.True(SecondsUntilScene(host, GameScenes.MainMenu, 2f) > 0f);
        }

        // The second host gets the same store after the first is disposed, so the key written by
        // OK carries over and the bar starts without a press.
        using (var again = Start(prefs))
        {
            Press(again, Main + "/Splash");
            Assert.False(Splash.instance!.PrivacypolicyPanel!.ActiveSelf);
            Assert.True(Splash.instance.LoadingScreen!.ActiveSelf);
            Assert.True(SecondsUntilScene(again, GameScenes.MainMenu, 4f) > 0f);
        }
    }

    /// <summary>Whatever "PrivacyChecked" holds, the panel stays closed once the key exists.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void Any_stored_PrivacyChecked_skips_the_panel(int stored)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.PrivacyChecked, stored);
        using var host = Start(prefs);
        Press(host, Main + "/Splash");

        Assert.False(Splash.instance!.PrivacypolicyPanel!.ActiveSelf);
        Assert.True(Splash.instance.LoadingScreen!.ActiveSelf);
        // Without an OK press the value is not rewritten: a stored 7 stays 7, where OK would have
        // left 1.
        Assert.Equal(stored, prefs.GetInt(PrefKeys.PrivacyChecked));
    }

    [Fact]
    public void The_splash_frees_the_cursor()
    {
        using var host = Start();
        host.Input.CursorLocked = true;
        Press(host, Main + "/Splash");
        Assert.False(host.Input.CursorLocked);
    }
}
