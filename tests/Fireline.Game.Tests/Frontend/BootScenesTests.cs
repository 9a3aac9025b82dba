using Fireline.Game.Frontend;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The boot scenes and the small screens of the front end, each on its own.</summary>
public class BootScenesTests
{
    /// <summary>The build list: index 1 is where the last level's "next" and the reboot button go, index 3 the menu's buttons.</summary>
    [Theory]
    [InlineData(0, "Splash")]
    [InlineData(1, "Ads Initialization")]
    [InlineData(2, "Loadding")]
    [InlineData(3, "MainMenu")]
    [InlineData(4, "Gameplay")]
    [InlineData(5, "StoryMode")]
    [InlineData(6, "Demo")]
    [InlineData(7, "OldScreens")]
    public void Each_scene_builds_runs_and_goes_at_its_build_index(int index, string scene)
    {
        using var host = HeadlessHost.Start(scene, GameScenes.Register, new MemoryPrefsStore());
        Assert.Equal(index, host.Engine.Scenes.ActiveBuildIndex);
        host.Step(3f);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_reboot_button_loads_the_second_boot_scene()
    {
        using var host = HeadlessHost.Start(GameScenes.StoryMode, GameScenes.Register, new MemoryPrefsStore());
        new GameObject("Reboot").AddComponent<MainScene>().LoadScene();
        host.Step(1f);

        Assert.Equal(GameScenes.AdsInitialization, host.ActiveScene);
    }

    /// <summary>Shown, the overlay fills over 6 s of play and hides itself 6 s of real time later; with no fill, after 6 s.</summary>
    [Theory]
    [InlineData(true, 12f)]
    [InlineData(false, 6f)]
    public void The_timed_overlay_fills_over_6_s_then_hides_itself(bool withFill, float hiddenAt)
    {
        using var host = HeadlessHost.Start("Overlay", s => s.Register("Overlay", () => { }), new MemoryPrefsStore());
        var overlay = new GameObject("Overlay");
        overlay.SetActive(false);
        var banner = overlay.AddComponent<LoadingWithBigBanner>();
        var fill = new GameObject("Fill").AddComponent<UIImage>();
        fill.FillAmount = 0f;
        if (withFill) banner.loadingFill = fill;

        overlay.SetActive(true);
        host.Step(3f);
        Assert.Equal(withFill ? 0.5f : 0f, fill.FillAmount, 0.02f);
        host.Step(hiddenAt - 3f - 0.1f);
        Assert.True(overlay.ActiveSelf);
        Assert.Equal(withFill ? 1f : 0f, fill.FillAmount);
        host.Step(0.2f);
        Assert.False(overlay.ActiveSelf);
    }
}
