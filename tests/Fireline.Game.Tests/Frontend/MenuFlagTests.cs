/*
 * Checks how the stored flag, avatar and name appear on the menu's profile card. The preferences
 * are written before `Start`, so the card's pictures and name can be read straight away, while the
 * bird and greeting are checked after a direct call to `flagcheck`. Expected pictures and clips
 * come from the controller's own arrays and are compared by reference.
 */
using Fireline.Game.Level;
using Fireline.Platform.Prefs;
using static Fireline.Game.Tests.Frontend.MenuScene;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The profile card's flag: its picture, the one bird shown and the greeting it plays.</summary>
public class MenuFlagTests
{
    /// <summary>
    /// Flags 4, 5, 9 and -1 all give the phoenix with clip 4, so a value with no flag picture, such
    /// as 9 or -1, still gets a bird and a greeting.
    /// </summary>
    [Theory]
    [InlineData(0, "eagle", 4)]
    [InlineData(1, "parrot", 0)]
    [InlineData(2, "eagle", 5)]
    [InlineData(3, "eagle", 3)]
    [InlineData(4, "phoenix", 4)]
    [InlineData(5, "phoenix", 4)]
    [InlineData(6, "eagle", 4)]
    [InlineData(7, "phoenix", 2)]
    [InlineData(8, "parrot", 1)]
    [InlineData(9, "phoenix", 4)]
    [InlineData(-1, "phoenix", 4)]
    public void The_flag_picks_the_bird_and_the_greeting(int flag, string bird, int clip)
    {
        using var host = Start(p => p.SetInt(PrefKeys.Flag, flag));
        var c = Controller;

        c.flagcheck();

        // The three comparisons together demand exactly one active bird: a row naming "eagle"
        // requires the other two to be hidden.
        Assert.Equal(bird == "eagle", c.eagle!.ActiveSelf);
        Assert.Equal(bird == "phoenix", c.phoenix!.ActiveSelf);
        Assert.Equal(bird == "parrot", c.parrot!.ActiveSelf);
        Assert.Same(c.audioClips[clip], c.audioSourcenew!.Clip);
        Assert.True(c.audioSourcenew.IsPlaying);
    }

    /// <summary>A flag beyond the pictures shows picture 0, with a warning; the card's own flag shows otherwise.</summary>
    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(9, 0, true)]
    [InlineData(-2, 0, true)]
    public void The_card_shows_the_stored_flag_picture(int flag, int picture, bool warned)
    {
        using var host = Start(p => p.SetInt(PrefKeys.Flag, flag));
        var c = Controller;

        Assert.Same(c.flagimages[picture], c.flagimage!.Sprite);
        // Flag 9 shows picture 0 and must warn, while flag 3 has its own picture and must not.
        Assert.Equal(warned, host.Warnings.Any(l => l.Text.Contains("flagimages has no entry", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_card_shows_the_stored_avatar_and_name()
    {
        using var host = Start(p =>
        {
            p.SetInt(PrefKeys.Avatar, 2);
            p.SetString(PrefKeys.Name, "Orrin");
        });
        var c = Controller;

        Assert.Same(c.charctersImg[2], c.CharctImg!.Sprite);
        Assert.Equal("Orrin", c.nameText!.Text);
    }

    /// <summary>
    /// Stopping also deactivates the object that holds the source, so `playsound` has to bring back
    /// both the object and the sound.
    /// </summary>
    [Fact]
    public void Stopping_the_greeting_hides_its_source_and_playing_shows_it()
    {
        using var host = Start();
        var c = Controller;

        c.stopsound();
        Assert.False(c.audioSourcenew!.IsPlaying);
        Assert.False(c.audioSourcenew.GameObject.ActiveSelf);

        c.playsound();
        Assert.True(c.audioSourcenew.IsPlaying);
        Assert.True(c.audioSourcenew.GameObject.ActiveSelf);
    }

    /// <summary>Too few greeting clips: one warning, the greeting keeps its clip, and the bird still shows.</summary>
    [Fact]
    public void Short_greeting_clips_warn_once()
    {
        using var host = Start(p => p.SetInt(PrefKeys.Flag, 2));
        var c = Controller;
        // Keeps clips 0 to 2, while flag 2 asks for clip 5. The cut comes after `Start`, so the
        // scene itself started with the full list.
        c.audioClips = [.. c.audioClips.Take(3)];

        c.flagcheck();
        // The second call meets the same missing clip, yet the log must still hold exactly one
        // such warning.
        c.flagcheck();

        Assert.True(c.eagle!.ActiveSelf);
        Assert.Single(host.Warnings, l => l.Text.Contains("audioClips has no entry 5", System.StringComparison.Ordinal));
    }
}
