/*
 * Tests small menu components one at a time, without the real menu scene. `Bare` starts a host on
 * an otherwise empty registered scene and runs one frame; each test then creates its objects, sets
 * the public fields by hand and calls a method, clicks, or lets time pass. Where a component does
 * its work on starting, its fields are set first and a frame is run before the result is read.
 * Preferences passed to `Bare` are stored before the host starts, so components created later find
 * them there.
 */
using System.Numerics;
using Fireline.Game.Effects;
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Platform.Audio;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.Rendering;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The menu's small components on a bare scene: the click player, the alert, the cards, the rotator and the add-on.</summary>
public class MenuComponentsTests
{
    private const string SceneName = "Menu Parts Test";

    /// <summary>
    /// Unlike the menu scene's starter, this stores no value of its own, so a test sees only the
    /// preferences it sets. `build` may fill the scene; without it the scene stays empty.
    /// </summary>
    private static HeadlessHost Bare(Action<MemoryPrefsStore>? prefs = null, Action? build = null)
    {
        var store = new MemoryPrefsStore();
        prefs?.Invoke(store);
        var host = HeadlessHost.Start(SceneName, scenes => scenes.Register(SceneName, () => build?.Invoke()), store);
        host.Frames(1);
        return host;
    }

    /// <summary>
    /// The smallest row, 0.01, shows that the volume is compared with zero itself and not with some
    /// audible minimum.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.01f, true)]
    [InlineData(0.5f, true)]
    public void The_menu_click_sounds_only_above_a_zero_click_volume(float slider, bool plays)
    {
        using var host = Bare(p => p.SetFloat(PrefKeys.SoundSlider, slider));
        var player = new GameObject("Sound").AddComponent<MainMenuSound>();
        player.sound = player.GameObject.AddComponent<AudioSource>();
        player.sound.Clip = SoundBank.UiClick();
        // Nothing connects this object to the player, so `BtnSound` has to find the
        // `MainMenuSound` by itself.
        var exit = new GameObject("Exit").AddComponent<Exitmenu>();

        exit.BtnSound();

        Assert.Equal(plays ? 1 : 0, player.sound.PlayCount);
    }

    /// <summary>
    /// The order matters: one click comes before the add-on has had a frame and one after it. The
    /// first is silent at the stored volume of 0, so the final play count of 1 belongs to the
    /// second alone.
    /// </summary>
    [Fact]
    public void The_add_on_resets_the_click_volume_even_after_a_first_click_was_silent()
    {
        using var host = Bare(p => p.SetFloat(PrefKeys.SoundSlider, 0f));
        var holder = new GameObject("AddOn");
        var player = holder.AddComponent<MainMenuSound>();
        player.sound = holder.AddComponent<AudioSource>();
        player.sound.Clip = SoundBank.UiClick();
        var addOn = holder.AddComponent<MainMenu>();
        addOn.ButtonSound();
        Assert.Equal(0, player.sound.PlayCount);

        host.Frames(1);
        addOn.ButtonSound();

        Assert.Equal(1, player.sound.PlayCount);
        // The stored value itself has changed from 0 to 0.5, so other readers of the preference
        // get the new volume as well.
        Assert.Equal(0.5f, Prefs.GetFloat(PrefKeys.SoundSlider));
    }

    /// <summary>
    /// The calls share one set of panels and run in sequence, so each check sees the state left by
    /// the calls before it. Reordering them changes what the later checks prove.
    /// </summary>
    [Fact]
    public void The_add_ons_buttons_switch_their_panels()
    {
        using var host = Bare();
        var addOn = new GameObject("AddOn").AddComponent<MainMenu>();
        // Gives each panel its starting state, the opposite of what its first check expects, so
        // that the check sees a real change.
        GameObject Panel(string name, bool active)
        {
            var panel = new GameObject(name);
            panel.SetActive(active);
            return panel;
        }
        addOn.MainMenuPanel = Panel("Main", true);
        // Both fields point at one object: `Setting` is checked through `MainMnu` and `PlayButton`
        // through `MainMenuPanel`.
        addOn.MainMnu = addOn.MainMenuPanel;
        addOn.GunsSelection = Panel("Guns", false);
        addOn.GunSpawnPoint = Panel("Spawn", false);
        addOn.ExitPanel = Panel("Exit", false);
        addOn.SettingPanel = Panel("Settings", false);

        addOn.Setting();
        Assert.True(addOn.SettingPanel.ActiveSelf);
        Assert.False(addOn.MainMnu.ActiveSelf);
        addOn.Exit();
        Assert.True(addOn.ExitPanel.ActiveSelf);
        addOn.PlayButton();
        Assert.True(addOn.GunsSelection.ActiveSelf);
        Assert.True(addOn.GunSpawnPoint.ActiveSelf);
        Assert.False(addOn.MainMenuPanel.ActiveSelf);
        // `ClosePanel` and `OpenPanel` act on the panel passed in, so the exit panel opened
        // earlier can be closed and reopened here.
        addOn.ClosePanel(addOn.ExitPanel);
        Assert.False(addOn.ExitPanel.ActiveSelf);
        addOn.OpenPanel(addOn.ExitPanel);
        Assert.True(addOn.ExitPanel.ActiveSelf);
        Assert.Contains(host.LogLines, l => l.Text == "analytics: exit_btn_clicked");
        // No analytics wrapper in this scene, so the play button sends nothing.
        Assert.DoesNotContain(host.LogLines, l => l.Text.Contains("main_menu_play_btn_clicked", StringComparison.Ordinal));
    }

    /// <summary>
    /// The button is a child of the alert, and its click must hide the whole alert, not just the
    /// button.
    /// </summary>
    [Fact]
    public void The_alert_hides_itself_when_its_button_is_clicked()
    {
        using var host = Bare();
        var alert = new GameObject("Alert");
        var button = new GameObject("Dismiss");
        button.Transform.SetParent(alert.Transform);
        button.AddComponent<UIRect>();
        var ui = button.AddComponent<UIButton>();
        alert.AddComponent<AlertPanelController>().dismissButton = ui;
        // `dismissButton` is assigned before this frame, so the alert already has its button when
        // it first runs; the click has to come afterwards.
        host.Frames(1);

        Assert.True(host.Click("Alert/Dismiss"));

        Assert.False(alert.ActiveSelf);
    }

    /// <summary>
    /// Both cards read the same stored profile: avatar 1 picks the second picture and flag 7 the
    /// eighth of nine.
    /// </summary>
    [Fact]
    public void The_cards_show_the_stored_profile_and_the_player_card_silences_its_sound()
    {
        using var host = Bare(p =>
        {
            p.SetInt(PrefKeys.Avatar, 1);
            p.SetInt(PrefKeys.Flag, 7);
            p.SetString(PrefKeys.Name, "Ana");
        });
        Texture[] avatars = [new("A0", Color.White), new("A1", Color.Red)];
        Texture[] flags = [.. Enumerable.Range(0, 9).Select(i => new Texture($"F{i}", Color.Blue))];
        var card = new GameObject("Card").AddComponent<mainmenu>();
        card.charctersImg = avatars;
        card.flagimages = flags;
        card.CharctImg = card.GameObject.AddComponent<UIImage>();
        card.nameText = new GameObject("Name").AddComponent<UIText>();
        card.flagimage = new GameObject("Flag").AddComponent<UIImage>();
        var playerObject = new GameObject("Player");
        // The player object stays inactive until its fields are set and its sound has been asked
        // to play. Activating it earlier could let the component start with missing fields, or
        // before there was a sound to silence.
        playerObject.SetActive(false);
        var player = playerObject.AddComponent<myplayer>();
        player.charctersImg = avatars;
        player.CharctImg = playerObject.AddComponent<UIImage>();
        player.audioSource = playerObject.AddComponent<AudioSource>();
        player.audioSource.Clip = SoundBank.GoGoGo();
        player.audioSource.Play();
        playerObject.SetActive(true);
        host.Frames(1);

        // Compares references, so the card must show the very texture held in its array.
        Assert.Same(avatars[1], card.CharctImg.Sprite);
        Assert.Equal("Ana", card.nameText.Text);
        Assert.Same(flags[7], card.flagimage.Sprite);
        Assert.Same(avatars[1], player.CharctImg.Sprite);
        Assert.Equal("Ana", player.charctName);
        Assert.False(player.audioSource.IsPlaying);
    }

    /// <summary>The rotator turns by its angles times 50 a second, about its own axes or the world's.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rotate_turns_by_its_angles_times_its_speed(bool self)
    {
        using var host = Bare();
        var spinner = new GameObject("Ring");
        // The tilt separates the local z axis from the world's. Without it both rows would expect
        // the same rotation and could not tell the two modes apart.
        spinner.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
        var rotate = spinner.AddComponent<Rotate>();
        // 1.8 * 50 = 90 degrees a second, a quarter turn over the one-second step below.
        rotate.zAngle = 1.8f;
        rotate.is_self = self;
        host.Frames(1);
        // Taken after the first frame, so any turn made during that frame is left out of the
        // measurement.
        var before = spinner.Transform.Rotation;

        host.Step(1f);

        // 90 degrees in one second, about the local z (the world's -y after the tilt) or the world z.
        var expected = self ? before * Mathx.Euler(0f, 0f, 90f) : Mathx.Euler(0f, 0f, 90f) * before;
        // Half a degree allows for the rounding of many small turns. The check after it rules out
        // a rotator that barely moved.
        Assert.True(Mathx.Angle(expected, spinner.Transform.Rotation) < 0.5f);
        Assert.True(Mathx.Angle(before, spinner.Transform.Rotation) > 89f);
    }

    /// <summary>
    /// At running time a `yAngle` of 2 would turn 2 * 50 = 100 degrees in this second; with the
    /// scale at 0 the rotation must stay at identity.
    /// </summary>
    [Fact]
    public void Rotate_holds_still_while_time_is_stopped()
    {
        using var host = Bare();
        var spinner = new GameObject("Arrow").AddComponent<Rotate>();
        spinner.yAngle = 2f;
        Time.Scale = 0f;

        host.Step(1f);

        Assert.True(Mathx.Angle(Quaternion.Identity, spinner.Transform.Rotation) < 0.01f);
    }
}
