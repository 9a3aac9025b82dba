/*
 * Covers the way between the menu and the older screens, and the gun choice a level's spawner
 * reads. The first test clicks through both scenes. The second sets the static
 * GunsSelection.currentGun and a gun table by hand, then lets a GunsSpawner run.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using static Fireline.Game.Tests.Frontend.MenuScene;

namespace Fireline.Game.Tests.Frontend;

/// <summary>Reaching the older screens from the menu, leaving them, and the gun they hand to a level.</summary>
public class OldScreensEntryTests
{
    [Fact]
    public void The_settings_page_opens_the_older_screens_and_their_Menu_button_comes_back()
    {
        using var host = Start();
        Assert.True(host.Click(Main + "/Settings"));
        Assert.True(host.Click(Settings + "/Page0/OldScreens"));
        // The click only starts the load; the frames let the new scene become active before it is
        // checked.
        host.Frames(2);
        Assert.Equal(GameScenes.OldScreens, host.ActiveScene);
        Assert.NotNull(GameObject.Find(OldScreensHost.Main));

        Assert.True(host.Click(OldScreensHost.Main + "/Menu"));
        host.Frames(2);
        Assert.Equal(GameScenes.MainMenu, host.ActiveScene);
    }

    /// <summary>The spawner makes the level model of the gun on show only when it was taken; a missing entry warns.</summary>
    [Theory]
    [InlineData(1, true, true, false)]
    [InlineData(1, false, false, false)]
    [InlineData(5, true, false, true)]
    public void The_spawner_makes_the_taken_gun_only(int current, bool selected, bool made, bool warned)
    {
        using var host = OldScreensHost.Start();
        var model = new Template("TestGun", () => new GameObject("TestGun"));
        // Two entries make index 1 the last valid one and index 5 a missing one.
        var guns = new[] { new GunsData(), new GunsData { GamePlayModel = model, Selected = selected } };
        // Static, and set before the spawner's first frame, since the spawner reads it to pick its
        // entry.
        GunsSelection.currentGun = current;
        var spawnerObject = new GameObject("Spawner");
        // Away from the origin, so a gun left at its default position would fail the check below.
        spawnerObject.Transform.Position = new System.Numerics.Vector3(2f, 0f, 3f);
        spawnerObject.AddComponent<GunsSpawner>().gunsData = guns;
        host.Frames(2);

        var gun = GameObject.Find("TestGun");
        Assert.Equal(made, gun is not null);
        if (made) Assert.Equal(new System.Numerics.Vector3(2f, 0f, 3f), gun!.Transform.Position);
        Assert.Equal(warned, host.Warnings.Any(l => l.Text.Contains("GunsSpawner", StringComparison.Ordinal)));
    }
}
