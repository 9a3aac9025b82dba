/*
 * Starts the menu with the two switches stored as 0 or 1 and reads the Mute flags of
 * MainMenuSound's sources. Only one switch is off at a time, so mixing up the keys would fail a
 * case.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The menu's music and click sources follow the stored switches.</summary>
public class MenuSwitchFollowerTests
{
    [Theory]
    [InlineData(1, 1, false, false)]
    [InlineData(0, 1, true, false)]
    [InlineData(1, 0, false, true)]
    public void The_menu_music_and_click_are_muted_while_their_switch_is_off(int sound, int music, bool clickMuted, bool musicMuted)
    {
        using var host = MenuScene.Start(p => { p.SetInt(PrefKeys.Sound, sound); p.SetInt(PrefKeys.Music, music); });
        // The flags are read only after two frames, once the stored values have been applied.
        host.Frames(2);
        var player = GameObject.FindObjectOfType<MainMenuSound>()!;
        Assert.Equal(musicMuted, player.music!.Mute);
        Assert.Equal(clickMuted, player.sound!.Mute);
    }
}
