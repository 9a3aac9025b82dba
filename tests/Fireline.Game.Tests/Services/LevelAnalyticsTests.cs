/*
 * Plays a level through LevelPlay and checks that its outcome reaches the analytics with the right
 * names. Winning goes through the level's own LevelComplete and quitting through the engine, so
 * the wiring between the scene and the events is tested, not just the name building.
 */
using Fireline.Game.Level;
using Fireline.Game.Tests.Level;

namespace Fireline.Game.Tests.Services;

/// <summary>The level scene's results reach the analytics through the kept wrapper.</summary>
public class LevelAnalyticsTests
{
    [Theory]
    [InlineData(0, 0, "mode_no3_level_no_4_completed", "level_up_terrorist_mode")]
    [InlineData(1, 1, "mode_no_2_level_no_4_completed", "level_up_counter_terrorist_mode")]
    public void Winning_level_4_sends_the_completion_then_the_level_ups_by_the_selected_mode(int mode, int selectedMode, string completed, string levelUp)
    {
        using var play = LevelPlay.Start(mode, 4, prefs => prefs.SetInt(PrefKeys.SelectedMode, selectedMode));
        play.Host.Step(1f);

        play.Gm.LevelComplete();

        // Other events may be recorded too, so only the two relevant prefixes are kept; their
        // order is preserved and is part of the check.
        var names = play.Host.AppNames().Where(n => n.StartsWith("mode_no", StringComparison.Ordinal) || n.StartsWith("level_up", StringComparison.Ordinal));
        Assert.Equal([completed, levelUp, "level_up"], names);
        var standard = play.Host.AppEvents().Single(e => e.Name == "level_up");
        Assert.Equal(4, standard.Int("level"));
        Assert.Equal(selectedMode, standard.Int("mode"));
    }

    [Fact]
    public void Quitting_during_mode_1_level_7_names_the_mode_and_level()
    {
        using var play = LevelPlay.Start(1, 7);
        play.Host.Step(0.5f);

        play.Host.Engine.Quit();

        // Only the last event is compared, as the level may have sent others before the quit.
        Assert.Equal("gameclose_counter_terrorist_mode7", play.Host.AppNames()[^1]);
    }
}
