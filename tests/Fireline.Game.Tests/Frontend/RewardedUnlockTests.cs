/*
 * Checks the order of work behind a level's reward button: the id goes into the shared
 * RewardManager instance first, then the advertisement is asked for. Each test starts its own menu
 * through SelectionMenu, and the two that click open the level map first so the button can be
 * reached. The outcome is read from that shared instance, the prefs and the host's log lines.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The level map's reward button stores reward id 2 in the scene's dispatcher before it asks for the advertisement.</summary>
public class RewardedUnlockTests
{
    private const string RewardButton = "Button/Lock/RewardButton";

    [Fact]
    public void The_reward_button_stores_its_id_before_it_asks()
    {
        using var menu = SelectionMenu.Start(p => SelectionMenu.Frontier(p, 0, 4));
        AdManagerSetup.Ensure();
        menu.OpenMap();
        Assert.Equal(0, RewardManager.Instance!._ID);

        int? idWhenAsked = null;
        // The listener runs while the click is being handled, so it samples the id at the moment
        // the request is logged. Reading it after the click would not prove the order; if no
        // request is logged, idWhenAsked stays null and the test fails.
        using (Log.Listen(line =>
               {
                   if (line.Text.Contains("ShowRewardedAd", StringComparison.Ordinal)) idWhenAsked = RewardManager.Instance!._ID;
               }))
            Assert.True(menu.Host.Click($"{SelectionMenu.Level(5)}/{RewardButton}"));

        Assert.Equal(2, idWhenAsked);
        // The grant comes with the advertisements: until then nothing is unlocked.
        Assert.Equal(4, Prefs.GetInt(PrefKeys.LevelsUnlocked(0)));
    }

    [Fact]
    public void Without_a_dispatcher_nothing_is_stored_and_the_button_still_asks()
    {
        using var menu = SelectionMenu.Start();
        menu.OpenMap();
        var dispatcher = RewardManager.Instance!;
        GameObject.Destroy(dispatcher.GameObject);
        // A frame passes so that the click meets a menu whose dispatcher is already gone.
        menu.Host.Frames(1);

        Assert.True(menu.Host.Click($"{SelectionMenu.Level(1)}/{RewardButton}"));

        Assert.Contains(menu.Host.Warnings, w => w.Text.Contains("reward id 2 is not stored", StringComparison.Ordinal));
        Assert.Contains(menu.Host.LogLines, l => l.Text.Contains("ShowRewardedAd", StringComparison.Ordinal));
    }

    [Fact]
    public void The_menu_s_dispatcher_takes_the_instance_at_its_first_frame()
    {
        using var menu = SelectionMenu.Start();
        var dispatcher = GameObject.FindObjectOfType<RewardManager>();
        Assert.NotNull(dispatcher);
        Assert.Same(dispatcher, RewardManager.Instance);
        Assert.Equal("MainMenu", dispatcher!.GameObject.SceneName);
    }
}
