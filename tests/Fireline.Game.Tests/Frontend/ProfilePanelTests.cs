/*
 * Checks the menu's profile panel against stored preferences, in both directions: values stored
 * beforehand decide the rank, bar, emblem, name and ticks, and clicks or typing write the choices
 * back. ProfileScene fills the store before the scene starts, and Open then activates the panel
 * and runs a frame so that it reads the store. Because opening is what refreshes the panel, a test
 * that changes a stored value has to close and open it again. The last tests feed in choices and
 * arrays that do not fit each other and expect fallbacks with a single warning.
 */
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Frontend;

public class ProfilePanelTests
{
    private static string RankText() => GameObject.Find(ProfileScene.Content + "/ProfileCard/Rank")!.GetComponent<UIText>()!.Text;

    /// <summary>
    /// Gives the position of the active emblem among its siblings. Assert.Single makes it fail when
    /// none or several are showing, so every caller also checks that emblems exclude each other.
    /// </summary>
    private static int ShownEmblem()
    {
        var shown = GameObject.Find(ProfileScene.Content + "/ProfileCard/Emblem")!.Transform.Children
            .Select((child, i) => (child, i)).Where(e => e.child.GameObject.ActiveSelf).Select(e => e.i).ToArray();
        return Assert.Single(shown);
    }

    /// <summary>
    /// The rows sit on both sides of each step: up to 5 is rank 1, 6 to 10 rank 2, from 11 rank 3,
    /// 16 to 20 rank 4 and 21 rank 5. Modes 2 and 3 show rank 5 even with a frontier of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "RANK 01")]
    [InlineData(0, 5, "RANK 01")]
    [InlineData(0, 6, "RANK 02")]
    [InlineData(0, 10, "RANK 02")]
    [InlineData(0, 11, "RANK 03")]
    [InlineData(1, 15, "RANK 03")]
    [InlineData(1, 16, "RANK 04")]
    [InlineData(1, 20, "RANK 04")]
    [InlineData(1, 21, "RANK 05")]
    [InlineData(2, 0, "RANK 05")]
    [InlineData(2, 16, "RANK 05")]
    [InlineData(3, 0, "RANK 05")]
    public void The_rank_follows_the_stored_modes_frontier(int mode, int frontier, string rank)
    {
        using var scene = new ProfileScene(p =>
        {
            p.SetInt(PrefKeys.ModeSelected, mode);
            // Only the stored mode's own frontier counts.
            p.SetInt(PrefKeys.LevelsUnlocked(mode), frontier);
            // Stores 25 as a decoy for another mode: mode 0 gets it in mode 1, and modes 1, 2 and
            // 3 get it in mode 0. Read by mistake, it would show RANK 05 in the lower cases.
            p.SetInt(PrefKeys.LevelsUnlocked(1 - Math.Min(mode, 1)), 25);
        });
        scene.Open();
        Assert.Equal(rank, RankText());
    }

    [Fact]
    public void A_negative_frontier_leaves_the_rank_as_it_was()
    {
        using var scene = new ProfileScene(p => p.SetInt(PrefKeys.LevelsUnlocked(0), 16));
        scene.Open();
        Assert.Equal("RANK 04", RankText());
        scene.Close();
        // Written while the panel is closed, so the next Open reads it. A value of -1 matches no
        // rank, and the text from the first opening stays.
        Prefs.SetInt(PrefKeys.LevelsUnlocked(0), -1);
        scene.Open();
        Assert.Equal("RANK 04", RankText());
    }

    /// <summary>
    /// Level 12 gives 12 / 30 = 0.4. The frontier is stored as 3, which would give 0.1, so the bar
    /// must come from the chosen level.
    /// </summary>
    [Theory]
    [InlineData(12, 0.4f)]
    [InlineData(0, 0f)]
    [InlineData(28, 28f / 30f)]
    public void The_bar_shows_the_last_chosen_level_of_thirty(int levelNo, float value)
    {
        using var scene = new ProfileScene(p =>
        {
            p.SetInt(PrefKeys.LevelNo, levelNo);
            p.SetInt(PrefKeys.LevelsUnlocked(0), 3);
        });
        scene.Open();
        Assert.Equal(value, GameObject.Find(ProfileScene.Content + "/ProfileCard/Slider")!.GetComponent<UISlider>()!.Value, 4);
    }

    [Fact]
    public void Flag_2_stores_its_greeting_plays_its_clip_shows_emblem_5_and_after_OK_the_eagle_with_clip_5()
    {
        using var scene = new ProfileScene();
        // Fills in the birds and clips that the scene lacks, so that the menu's card has something
        // to switch when OK is clicked.
        scene.GiveMenuBirds();
        scene.Open();
        Assert.Equal(4, ShownEmblem());

        Assert.True(scene.Host.Click(ProfileScene.Content + "/Flag2"));
        Assert.Equal(2, Prefs.GetInt(PrefKeys.Flag));
        // A flag click stores the same number under both keys, and does so at once, before OK.
        Assert.Equal(2, Prefs.GetInt(PrefKeys.Greetings));
        var voice = scene.Profile.cntrygreetings!;
        Assert.Same(scene.Profile.countrygreetings[2], voice.Clip);
        Assert.True(voice.IsPlaying);
        Assert.Equal(5, ShownEmblem());
        var shownGreetings = scene.Profile.greetings.Where(g => g!.ActiveSelf).ToArray();
        Assert.Same(scene.Profile.greetings[2], Assert.Single(shownGreetings));
        Assert.Equal("BONJOUR!", shownGreetings[0]!.Transform.GetChild(0).GameObject.GetComponent<UIText>()!.Text);

        Assert.True(scene.Host.Click(ProfileScene.Ok));
        var menu = scene.Menu;
        Assert.True(menu.eagle!.ActiveSelf);
        Assert.False(menu.phoenix!.ActiveSelf);
        Assert.False(menu.parrot!.ActiveSelf);
        Assert.Same(menu.audioClips[5], menu.audioSourcenew!.Clip);
    }

    /// <summary>
    /// Flags 1, 3, 7 and 8 have emblems of their own, as has flag 2 in the test above. The other
    /// flags listed here, and a negative value, share emblem 4.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 1)]
    [InlineData(3, 0)]
    [InlineData(4, 4)]
    [InlineData(5, 4)]
    [InlineData(6, 4)]
    [InlineData(7, 3)]
    [InlineData(8, 2)]
    [InlineData(9, 4)]
    [InlineData(-2, 4)]
    public void Each_stored_flag_shows_its_emblem(int flag, int emblem)
    {
        using var scene = new ProfileScene(p => p.SetInt(PrefKeys.Flag, flag));
        scene.Open();
        Assert.Equal(emblem, ShownEmblem());
    }

    [Fact]
    public void The_panel_opens_with_the_default_name_and_OK_stores_it_with_open_1()
    {
        using var scene = new ProfileScene();
        scene.Open();
        Assert.Equal("Orrin Paskel", scene.Profile.InputField!.Text);
        // Showing the default name does not count as a finished profile: the key stays 0 until OK
        // is clicked.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Open));

        Assert.True(scene.Host.Click(ProfileScene.Ok));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Open));
        Assert.Equal("Orrin Paskel", Prefs.GetString(PrefKeys.Name));
        Assert.False(scene.Panel.ActiveSelf);
        Assert.Contains(scene.Host.LogLines, l => l.Text.EndsWith("avatar_ok_btn_clicked", StringComparison.Ordinal));
    }

    [Fact]
    public void A_typed_name_survives_a_reload_and_a_second_OK()
    {
        using var scene = new ProfileScene();
        scene.Open();
        // The player clears the default name first.
        scene.Profile.InputField!.Text = "";
        Assert.True(scene.Host.Type(ProfileScene.NameField, "Kestrel"));
        // The name is stored while it is typed, before OK, so OK must not put the default back
        // over it.
        Assert.Equal("Kestrel", Prefs.GetString(PrefKeys.Name));
        Assert.True(scene.Host.Click(ProfileScene.Ok));

        // The full name is needed because, inside this namespace, plain Scenes means the namespace
        // Fireline.Game.Scenes. The host and its store live on through the load, and the scene's
        // properties find the new objects by searching again.
        Fireline.Platform.Core.Scenes.Load(GameScenes.MainMenu);
        scene.Host.Frames(2);
        scene.Open();
        Assert.Equal("Kestrel", scene.Profile.InputField!.Text);
        Assert.True(scene.Host.Click(ProfileScene.Ok));
        Assert.Equal("Kestrel", Prefs.GetString(PrefKeys.Name));
    }

    /// <summary>
    /// The bell, tab, carriage return and line feed vanish without leaving a gap, and the 26
    /// letters are cut after T, the twentieth.
    /// </summary>
    [Theory]
    [InlineData("Ab\u0007c\td\r\n", "Abcd")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOPQRST")]
    [InlineData("Zed", "Zed")]
    public void A_typed_name_loses_control_characters_and_keeps_twenty(string typed, string kept)
    {
        using var scene = new ProfileScene();
        scene.Open();
        scene.Profile.InputField!.Text = "";
        Assert.True(scene.Host.Type(ProfileScene.NameField, typed));
        Assert.Equal(kept, Prefs.GetString(PrefKeys.Name));
        Assert.Equal(kept, scene.Profile.InName);
    }

    [Fact]
    public void An_edited_stored_name_is_cleaned_before_it_is_shown()
    {
        // The null character has to go before the cut to twenty. Cutting first would count it and
        // leave only 19 characters, ending in "Nor".
        using var scene = new ProfileScene(p => p.SetString(PrefKeys.Name, "Grey\u0000Wolf of the Northern Ridge"));
        scene.Open();
        Assert.Equal("GreyWolf of the Nort", scene.Profile.InputField!.Text);
    }

    [Fact]
    public void Reopening_after_OK_puts_the_ticks_on_the_stored_choices_but_a_first_visit_moves_none()
    {
        using var scene = new ProfileScene(p => p.SetInt(PrefKeys.Avatar, 3));
        scene.Open();
        var avatarTick = scene.Profile.tickcharct!.Transform;
        // Avatar 3 is stored but the open key is not, so this counts as a first visit and the tick
        // stays on picture 0.
        Assert.Same(scene.Profile.CharacterImg[0]!.Transform, avatarTick.Parent);

        Assert.True(scene.Host.Click(ProfileScene.Content + "/Avatar2"));
        Assert.True(scene.Host.Click(ProfileScene.Content + "/Flag7"));
        Assert.True(scene.Host.Click(ProfileScene.Ok));
        scene.Open();
        Assert.Same(scene.Profile.CharacterImg[2]!.Transform, avatarTick.Parent);
        // The tick must be the first child of the chosen picture, not just somewhere beneath it.
        Assert.Same(avatarTick, avatarTick.Parent!.GetChild(0));
        Assert.Same(scene.Profile.flagimages[7]!.Transform, scene.Profile.tickflag!.Transform.Parent);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.Avatar));
    }

    [Fact]
    public void Stored_choices_beyond_the_pictures_show_the_first_picture_with_one_warning_each()
    {
        using var scene = new ProfileScene(p =>
        {
            p.SetInt(PrefKeys.Avatar, 12);
            p.SetInt(PrefKeys.Flag, 40);
            p.SetInt(PrefKeys.Open, 1);
        });
        scene.Open();
        // Ten more frames would expose a warning that is repeated on each frame, since the checks
        // below accept exactly one.
        scene.Host.Frames(10);
        Assert.Same(ProfilePictures.Avatars[0], scene.Profile.CharctImg!.Sprite);
        Assert.Same(ProfilePictures.Flags[0], scene.Profile.flagimage!.Sprite);
        Assert.Equal(4, ShownEmblem());
        // The panel and the menu's card each warn once about their own array.
        Assert.Single(scene.Host.Warnings, w => w.Text.Contains("Avatar: charctersImg has no entry 12", StringComparison.Ordinal));
        Assert.Single(scene.Host.Warnings, w => w.Text.Contains("MainMenuController: charctersImg has no entry 12", StringComparison.Ordinal));
        Assert.Single(scene.Host.Warnings, w => w.Text.Contains("flagsprit has no entry 40", StringComparison.Ordinal));

        // A stored choice inside the arrays shows its own picture.
        Assert.True(scene.Host.Click(ProfileScene.Content + "/Flag6"));
        scene.Host.Frames(1);
        Assert.Same(ProfilePictures.Flags[6], scene.Profile.flagimage!.Sprite);
    }

    [Fact]
    public void Short_greeting_arrays_skip_their_entries_with_one_warning_each()
    {
        using var scene = new ProfileScene();
        scene.Open();
        var profile = scene.Profile;
        // Leaves greetings with entries 0 to 2 and countrygreetings with 0 and 1, so flags 5 and 8
        // lie beyond both.
        profile.greetings = profile.greetings[..3];
        profile.countrygreetings = profile.countrygreetings[..2];

        Assert.True(scene.Host.Click(ProfileScene.Content + "/Flag5"));
        Assert.True(scene.Host.Click(ProfileScene.Content + "/Flag8"));
        // A missing greeting or clip must not stop the rest of the click: flag 8 is still stored
        // and still shows its emblem 2.
        Assert.Equal(8, Prefs.GetInt(PrefKeys.Flag));
        Assert.Equal(8, Prefs.GetInt(PrefKeys.Greetings));
        Assert.Equal(2, ShownEmblem());
        Assert.All(profile.greetings, g => Assert.False(g!.ActiveSelf));
        // Two clicks ran past the end of both arrays, yet each array may warn only once.
        Assert.Single(scene.Host.Warnings, w => w.Text.Contains("Avatar: greetings has no entry", StringComparison.Ordinal));
        Assert.Single(scene.Host.Warnings, w => w.Text.Contains("countrygreetings has no entry", StringComparison.Ordinal));

        // Entries the arrays hold still work.
        Assert.True(scene.Host.Click(ProfileScene.Content + "/Flag1"));
        Assert.True(profile.greetings[1]!.ActiveSelf);
        Assert.Same(profile.countrygreetings[1], profile.cntrygreetings!.Clip);
    }
}
