/*
 * Covers the settings panel: two switches that store their state in the preferences, and tabs that
 * show one page at a time. Tests open the panel with a real click, press controls by scene path,
 * and compare the stored value with what is visible. In both toggle arrays entry 0 shows when the
 * switch is off and entry 1 when it is on.
 */
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using static Fireline.Game.Tests.Frontend.MenuScene;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The settings: the sound and music switches and the three tabbed pages.</summary>
public class MenuSettingsTests
{
    private const string SoundSwitch = Settings + "/Page0/SoundSwitch", MusicSwitch = Settings + "/Page0/MusicSwitch";

    /// <summary>
    /// Needed before any check with `Shown`, which also requires every parent to be active: a
    /// switch's picture counts as hidden while the settings panel is closed.
    /// </summary>
    private static void OpenSettings(Fireline.Platform.Hosting.HeadlessHost host) => Assert.True(host.Click(Main + "/Settings"));

    /// <summary>Only a stored 1 is on; a press turns anything else on (1) and 1 off (0).</summary>
    [Theory]
    [InlineData(null, true, 0)]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 1)]
    [InlineData(2, false, 1)]
    [InlineData(-1, false, 1)]
    public void The_sound_switch_shows_and_flips_the_stored_value(int? stored, bool shownOn, int afterPress)
    {
        // A null row leaves the key unset, which must look the same as a stored 1: on, with the
        // first press storing 0.
        using var host = Start(p => { if (stored is { } v) p.SetInt(PrefKeys.Sound, v); });
        var c = Controller;
        OpenSettings(host);
        Assert.Equal(!shownOn, Shown(c.SoundToggle[0]));
        Assert.Equal(shownOn, Shown(c.SoundToggle[1]));

        // A stored 2 shows as off, so this press stores 1 and not 0; the pictures must then swap
        // to match.
        Assert.True(host.Click(SoundSwitch));

        Assert.Equal(afterPress, Prefs.GetInt(PrefKeys.Sound));
        Assert.Equal(afterPress == 1, Shown(c.SoundToggle[1]));
        Assert.Equal(afterPress != 1, Shown(c.SoundToggle[0]));
    }

    /// <summary>
    /// A stored 2 counts as off here too: the music is silent at the start, and one press stores 1
    /// and starts it.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_menu_music_follows_the_music_switch(int stored, bool playing)
    {
        using var host = Start(p => p.SetInt(PrefKeys.Music, stored));
        var c = Controller;
        var music = c.thisSources[0];
        Assert.Equal(playing, music.IsPlaying);
        // Uses `ActiveSelf` because the settings panel is still closed, so `Shown` would be false
        // for either state.
        Assert.Equal(playing, c.MusicToggle[1]!.ActiveSelf);
        OpenSettings(host);

        Assert.True(host.Click(MusicSwitch));

        Assert.Equal(playing ? 0 : 1, Prefs.GetInt(PrefKeys.Music));
        Assert.Equal(!playing, music.IsPlaying);
        Assert.Equal(!playing, Shown(c.MusicToggle[1]));
        Assert.Equal(playing, Shown(c.MusicToggle[0]));
    }

    [Theory]
    [InlineData("AUDIOTab", 0)]
    [InlineData("CONTROLSTab", 1)]
    [InlineData("ABOUTTab", 2)]
    public void A_tab_shows_its_page_and_its_highlight_only(string tab, int page)
    {
        using var host = Start();
        var c = Controller;
        OpenSettings(host);
        // Moves to the second page first, so the first and third rows must really switch; the
        // second row presses its own tab twice and must stay there.
        Assert.True(host.Click(Settings + "/CONTROLSTab"));

        Assert.True(host.Click(Settings + "/" + tab));

        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(i == page, Shown(c.SettingPanels[i]));
            Assert.Equal(i == page, Shown(c.SettingTopButtons[i]));
        }
    }

    /// <summary>Exactly three pages are switched: a fourth stays as it was, a short list warns once and skips.</summary>
    [Fact]
    public void ActivePAnels_switches_exactly_three_pages()
    {
        // The first half passes a list of four, where the extra page keeps its active state and
        // nothing is logged. The second half passes a list of one.
        using var host = Start();
        var c = Controller;
        var extra = new GameObject("Page3");
        c.SettingPanels = [.. c.SettingPanels, extra];

        c.ActivePAnels(c.SettingPanels[1]);

        Assert.True(extra.ActiveSelf);
        Assert.False(c.SettingPanels[0]!.ActiveSelf);
        Assert.True(c.SettingPanels[1]!.ActiveSelf);
        Assert.False(c.SettingPanels[2]!.ActiveSelf);
        Assert.DoesNotContain(host.Warnings, l => l.Text.Contains("SettingPanels holds", StringComparison.Ordinal));

        var kept = c.SettingPanels[1];
        c.SettingPanels = [kept];
        // `extra` is not in the shortened list, so no page matches and the one listed page is
        // turned off.
        c.ActivePAnels(extra);
        Assert.False(kept!.ActiveSelf);
        c.ActivePAnels(kept);
        Assert.True(kept.ActiveSelf);
        Assert.True(extra.ActiveSelf);
        // Two calls were made with the short list, so a single entry shows that the warning is not
        // repeated.
        Assert.Single(host.Warnings, l => l.Text.Contains("SettingPanels holds 1 pages", StringComparison.Ordinal));
    }
}
