/*
 * Starts the gameplay scene with a stored mode number and checks which mode StoredMode plays it
 * as, which stored level goes with it, and whether a warning is logged.
 */
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Level;

public class StoredModeTests
{
    /// <summary>
    /// Mode 3 plays as 2 without a warning, while 4, -1 and 99 fall back to 0 with one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, false)]
    [InlineData(3, 2, false)]
    [InlineData(4, 0, true)]
    [InlineData(-1, 0, true)]
    [InlineData(99, 0, true)]
    public void A_stored_mode_plays_as_one_of_the_three_and_an_unknown_one_warns_once(int stored, int played, bool warns)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.ModeSelected, stored);
        // The two level numbers differ, so the result shows which key was read: 4 for mode 2, 6
        // for the others.
        prefs.SetInt(PrefKeys.LevelNo, 6);
        prefs.SetInt(PrefKeys.StoryLevelNo, 4);
        // The level reads the mode many times while it starts and runs.
        using var host = HeadlessHost.Start(GameScenes.Gameplay, GameScenes.Register, prefs);
        host.Frames(3);

        Assert.Equal(played, StoredMode.Played);
        Assert.Equal(played, StoredMode.Played);
        Assert.Equal(played == 2 ? 4 : 6, StoredMode.StoredLevel(played));
        Assert.Equal(played, StoredMode.PlaysAs(stored));
        // The count is exact, so repeated reads must not repeat the warning.
        Assert.Equal(warns ? 1 : 0, host.Warnings.Count(w => w.Text == $"Stored mode {stored} is not a mode of this scene; playing mode 0."));
    }
}
