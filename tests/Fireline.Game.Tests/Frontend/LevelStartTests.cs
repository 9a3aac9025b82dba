/*
 * Follows a press on a level button of the selection map through to the stored level number and
 * the loaded gameplay scene. The tests prepare prefs through SelectionMenu.Start, open the map,
 * press a button by its path or call EpisodeSelect directly, then read the prefs, active scene and
 * log. The level is stored even when no loader exists to change the scene.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Frontend;

/// <summary>A level button stores the level and has the loader bring the level scene in, the chosen mode kept.</summary>
public class LevelStartTests
{
    [Fact]
    public void A_level_button_stores_the_level_and_loads_the_level_scene()
    {
        using var menu = SelectionMenu.Start(p =>
        {
            p.SetInt(PrefKeys.ModeSelected, 1);
            // Set to 1 so that the 0 expected later can only come from starting the level.
            p.SetInt(PrefKeys.FromOpenWorld, 1);
            SelectionMenu.Frontier(p, 1, 7);
            p.SetInt(PrefKeys.TutorialGameplay2, 1);
        });
        new GameObject("LoadingLevelController").AddComponent<LoadingLevelController>();
        menu.OpenMap();

        Assert.True(menu.Host.Click($"{SelectionMenu.Level(3)}/Button"));
        // Loading takes several frames, so this polls and stops on the first frame in the gameplay
        // scene; the limit of 600 keeps a failed load from hanging the test.
        for (int i = 0; i < 600 && menu.Host.ActiveScene != GameScenes.Gameplay; i++) menu.Host.Frames(1);

        Assert.Equal(GameScenes.Gameplay, menu.Host.ActiveScene);
        Assert.Equal(3, Prefs.GetInt(PrefKeys.LevelNo));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.FromOpenWorld));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ModeSelected));
        Assert.Equal(1, StoredMode.Played);
        Assert.Contains(menu.Host.LogLines, l => l.Text.EndsWith("level_selection", StringComparison.Ordinal));
    }

    [Fact]
    public void A_locked_level_cannot_be_started()
    {
        using var menu = SelectionMenu.Start(p => SelectionMenu.Frontier(p, 0, 2));
        menu.OpenMap();

        Assert.False(menu.Host.Click($"{SelectionMenu.Level(3)}/Button"));
        Assert.True(menu.Host.Click($"{SelectionMenu.Level(2)}/Button"));
        Assert.Equal(2, Prefs.GetInt(PrefKeys.LevelNo));
    }

    [Fact]
    public void Without_a_loader_the_level_is_stored_and_nothing_loads()
    {
        using var menu = SelectionMenu.Start();
        menu.OpenMap();
        // Inactive loaders are included in the search, so none is left for the button to find.
        foreach (var loader in GameObject.FindObjectsOfType<LoadingLevelController>(includeInactive: true)) GameObject.Destroy(loader.GameObject);
        menu.Host.Frames(1);

        Assert.True(menu.Host.Click($"{SelectionMenu.Level(0)}/Button"));
        menu.Host.Step(3f);

        Assert.Equal(GameScenes.MainMenu, menu.Host.ActiveScene);
        // The default of -1 tells a stored level 0 from a key that was never written.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.LevelNo, -1));
        Assert.Contains(menu.Host.Warnings, w => w.Text.Contains("no scene loader", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(29)]
    public void A_level_off_the_map_is_refused(int level)
    {
        using var menu = SelectionMenu.Start(p => p.SetInt(PrefKeys.LevelNo, 4));
        menu.OpenMap();

        // The map has levels 0 to 28, so -1 and 29 lie just outside and have no button to press;
        // the method is called directly. The stored 4 must survive.
        menu.Map.EpisodeSelect(level);

        Assert.Equal(4, Prefs.GetInt(PrefKeys.LevelNo));
        Assert.Contains(menu.Host.Warnings, w => w.Text.Contains("is not on the map", StringComparison.Ordinal));
    }
}
