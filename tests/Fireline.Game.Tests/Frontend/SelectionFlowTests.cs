/*
 * Clicks through the mode panel to check where a chapter leads: a normal chapter to the level map,
 * a deathmatch chapter to the opponents panel. SelectionMenu starts the menu with each mode's
 * progress already stored, then the test picks a chapter, presses Next and runs a frame before
 * reading the panels. The chosen mode decides what the next panel shows.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The mode panel's buttons by clicks: a chapter, then Next, opens what the chapter plays.</summary>
public class SelectionFlowTests
{
    [Fact]
    public void A_chapter_then_next_opens_the_level_map_of_that_mode()
    {
        using var menu = SelectionMenu.Start(p =>
        {
            SelectionMenu.Frontier(p, 0, 29);
            SelectionMenu.Frontier(p, 1, 2);
        });
        menu.OpenModes();

        Assert.True(menu.Host.Click($"{SelectionMenu.ModePath}/Chapters/Chapter1"));
        Assert.True(menu.Host.Click($"{SelectionMenu.ModePath}/Next"));
        menu.Host.Frames(1);

        Assert.False(menu.Controller.ModeSelectionPanel!.ActiveSelf);
        Assert.True(menu.Controller.LevelSelectionPanel!.ActiveSelf);
        // Mode 1's frontier of 2 opens levels 0, 1 and 2. With mode 0's frontier of 29 every level
        // would be open, so the result also proves which mode was chosen.
        Assert.Equal([0, 1, 2], menu.OpenLevels());
    }

    [Fact]
    public void A_deathmatch_chapter_then_next_shows_the_opponents_one_by_one()
    {
        using var menu = SelectionMenu.Start(p =>
        {
            for (int k = 0; k < 2; k++) SelectionMenu.Frontier(p, k, 29);
        });
        menu.OpenModes();

        Assert.True(menu.Host.Click($"{SelectionMenu.ModePath}/Chapters/Chapter2"));
        Assert.True(menu.Host.Click($"{SelectionMenu.ModePath}/Next"));
        menu.Host.Frames(1);

        var panel = menu.Controller.deathmatchpanel!;
        Assert.True(panel.ActiveInHierarchy);
        Assert.False(menu.Controller.LevelSelectionPanel!.ActiveSelf);
        var slots = panel.GetComponent<deathmatch>()!.imageDisplays;
        // The waiting picture's name begins with "Opponent" too, so it has to be excluded or every
        // slot would count as revealed.
        int Revealed() => slots.Count(s => s!.Sprite!.Name.StartsWith("Opponent", StringComparison.Ordinal) && s.Sprite.Name != "OpponentWaiting");
        Assert.Equal(1, Revealed());
        menu.Host.Step(3.1f);
        Assert.Equal(2, Revealed());
        Assert.Equal(2, Prefs.GetInt(PrefKeys.ModeSelected));
    }
}
