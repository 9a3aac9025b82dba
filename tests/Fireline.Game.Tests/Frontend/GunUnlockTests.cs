/*
 * Checks what winning a level does to gun-unlock progress, from the panel's display to the stored
 * prefs and the next level's weapon. The nested Unlock fixture starts a weapon range at the given
 * level, attaches a slider and builds one of two panel variants; Show then activates the panel and
 * runs time. Levels fall into bands that each lead to one gun: 0 gives gun 6, 1 to 3 gun 8, 5 to 8
 * gun 7, and 10 to 13 gun 9. Levels 4, 9 and 14 give nothing.
 */
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Game.Tests.Player;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Frontend;

/// <summary>The gun-unlock progress on the level's completion panel: bar, texts, picture and the gun earned, by the won level's index.</summary>
public class GunUnlockTests
{
    private const int NoGun = -1;
    /// <summary>
    /// Written into the texts before the panel is shown, so a text that still reads this afterwards
    /// was not touched by the code under test.
    /// </summary>
    private const string Unchanged = "-";

    private sealed class Unlock : IDisposable
    {
        /// <summary>
        /// The range has to start first, because the slider is hung on its level. With names set,
        /// the panel gets the picture-and-name component and the texts come from Names; otherwise
        /// they come from Progress, so a test may only use the property that fits its choice.
        /// </summary>
        public Unlock(int level, bool withBar = true, bool names = false)
        {
            Range = WeaponRange.Start(new RangeSetup { Level = level, ExtraGuns = 9 });
            Range.Host.Frames(1);
            if (withBar)
            {
                var bar = new GameObject("Slider");
                bar.AddComponent<UIRect>();
                Bar = bar.AddComponent<UISlider>();
                Range.Level.slider = Bar;
            }
            Panel = new GameObject("GunUnlockPanel");
            Panel.AddComponent<UIRect>();
            if (names) GunUnlockProgress.Names(Panel);
            else GunUnlockProgress.Build(Panel);
            Progress = Panel.GetComponent<gununlockpercentage>();
            Names = Panel.GetComponent<unlockguns>();
            var texts = names ? [Names!.textname] : new[] { Progress!.percntagetext, Progress.skiname, Progress.guname, Progress.leveltext };
            foreach (var text in texts) text!.Text = Unchanged;
        }

        public WeaponRange Range { get; }
        public UISlider? Bar { get; }
        public GameObject Panel { get; }
        public gununlockpercentage? Progress { get; }
        public unlockguns? Names { get; }

        public void Show(float seconds = 2f)
        {
            Panel.SetActive(true);
            Range.Host.Step(seconds);
        }

        /// <summary>
        /// Gives the index of the first active picture, or -1 when none is active, which is what
        /// the level rows without a band expect. A second active picture would go unnoticed.
        /// </summary>
        public int PictureShown() => Array.FindIndex(Progress?.guns ?? Names!.guns, g => g!.ActiveSelf);

        public void Dispose() => Range.Dispose();
    }

    [Theory]
    [InlineData(-1, 0f, Unchanged, Unchanged, Unchanged, -1, NoGun)]
    [InlineData(0, 0f, "GunsUnlocked", Unchanged, Unchanged, 0, 6)]
    [InlineData(1, 0.5f, "WIN 2 MORE LEVELS", "JOKER SKIN", "JOKER M134", 1, NoGun)]
    [InlineData(2, 0.75f, "WIN 1MORE LEVELS", "JOKER SKIN", "JOKER M134", 1, NoGun)]
    [InlineData(3, 1f, "GunsUnlocked", "JOKER SKIN", "JOKER M134", 1, 8)]
    [InlineData(4, 0f, Unchanged, Unchanged, Unchanged, -1, NoGun)]
    [InlineData(5, 0.25f, "WIN 3 MORE LEVELS", "ARACHNID SKIN", "ARACHNID G36", 2, NoGun)]
    [InlineData(6, 0.5f, "WIN 2 MORE LEVELS", "ARACHNID SKIN", "ARACHNID G36", 2, NoGun)]
    [InlineData(7, 0.75f, "WIN 1 MORE LEVELS", "ARACHNID SKIN", "ARACHNID G36", 2, NoGun)]
    [InlineData(8, 1f, "GunsUnlocked", "ARACHNID SKIN", "ARACHNID G36", 2, 7)]
    [InlineData(9, 0f, Unchanged, Unchanged, Unchanged, -1, NoGun)]
    [InlineData(10, 0.25f, "WIN 3 MORE LEVELS", "PHARAOH SKIN", "PHARAOH SHOT GUN", 3, NoGun)]
    [InlineData(11, 0.5f, "WIN 2 MORE LEVELS", "PHARAOH SKIN", "PHARAOH SHOT GUN", 3, NoGun)]
    [InlineData(12, 0.75f, "WIN 1 MORE LEVELS", "PHARAOH SKIN", "PHARAOH SHOT GUN", 3, NoGun)]
    [InlineData(13, 1f, "GunsUnlocked", "PHARAOH SKIN", "PHARAOH SHOT GUN", 3, 9)]
    [InlineData(14, 0f, Unchanged, Unchanged, Unchanged, -1, NoGun)]
    public void A_won_level_fills_the_bar_writes_its_texts_and_grants_the_band_s_gun(int level, float bar, string line, string skin, string gun, int picture, int granted)
    {
        using var unlock = new Unlock(level);
        // Both prefs start at 0 so that a level without a grant can be seen to leave them alone,
        // while a grant must overwrite both with the new gun.
        Prefs.SetInt(PrefKeys.SelectedGun, 0);
        Prefs.SetInt(PrefKeys.PreviousGun, 0);

        unlock.Show();

        Assert.Equal(bar, unlock.Bar!.Value, 4);
        Assert.Equal(line, unlock.Progress!.percntagetext!.Text);
        Assert.Equal(skin, unlock.Progress!.skiname!.Text);
        Assert.Equal(gun, unlock.Progress!.guname!.Text);
        // The level text counts from 1, so level 5 shows 6; levels outside a band have no picture
        // and leave the text untouched.
        Assert.Equal(picture < 0 ? Unchanged : (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), unlock.Progress!.leveltext!.Text);
        Assert.Equal(picture, unlock.PictureShown());
        // All four guns are checked on each row, so granting a wrong or an additional one of them
        // fails as well.
        foreach (int g in new[] { 6, 7, 8, 9 }) Assert.Equal(g == granted ? 1 : 0, Prefs.GetInt(PrefKeys.GunUnlocked(g), 0));
        Assert.Equal(granted == NoGun ? 0 : granted, Prefs.GetInt(PrefKeys.SelectedGun, -1));
        Assert.Equal(granted == NoGun ? 0 : granted, Prefs.GetInt(PrefKeys.PreviousGun, -1));
        Assert.Equal(granted != NoGun, GameManager.pickedupgun);
        // Levels 1 to 3 use percnetageone and the other levels use percnetage, so exactly one of
        // the two objects is active.
        Assert.Equal(level is >= 1 and <= 3, unlock.Progress!.percnetageone!.ActiveSelf);
        Assert.Equal(level is < 1 or > 3, unlock.Progress!.percnetage!.ActiveSelf);
    }

    [Fact]
    public void The_bar_jumps_a_quarter_of_the_way_then_fills_in_1_5_s()
    {
        using var unlock = new Unlock(3);

        // One frame shows the jump to 0.25. The remaining 0.75 takes 1.5 s: after about 0.72 s the
        // bar stands near 0.25 + 0.75 * 0.72 / 1.5 = 0.61, and the last step carries the total
        // just past 1.5 s.
        unlock.Show(1f / 60f);
        Assert.InRange(unlock.Bar!.Value, 0.25f, 0.28f);
        unlock.Range.Host.Step(0.7f);
        Assert.InRange(unlock.Bar.Value, 0.55f, 0.65f);
        unlock.Range.Host.Step(0.8f);
        Assert.Equal(1f, unlock.Bar.Value, 4);
    }

    [Fact]
    public void Without_the_level_s_bar_the_gun_is_still_granted()
    {
        using var unlock = new Unlock(13, withBar: false);
        // Leaving out the fixture's bar does not clear a slider the level may already hold, so it
        // is set to null here.
        unlock.Range.Level.slider = null;

        unlock.Show();

        Assert.Equal(1, Prefs.GetInt(PrefKeys.GunUnlocked(9), 0));
        Assert.Equal("GunsUnlocked", unlock.Progress!.percntagetext!.Text);
        Assert.Contains(unlock.Range.Host.Warnings, w => w.Text.Contains("no progress bar", StringComparison.Ordinal));
    }

    /// <summary>
    /// The picture shows throughout a band, but the name is written only on the level that
    /// completes it: 7 keeps the placeholder, 8 writes it. Level 0 has a picture and no name.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(2, 0, null)]
    [InlineData(3, 1, "JOKER M134")]
    [InlineData(4, -1, null)]
    [InlineData(7, 2, null)]
    [InlineData(8, 2, "ARACHNID G36")]
    [InlineData(13, 3, "PHARAOH SHOT GUN")]
    public void The_gun_s_picture_and_name_follow_the_band(int level, int picture, string? name)
    {
        using var unlock = new Unlock(level, names: true);

        unlock.Show();

        Assert.Equal(picture, unlock.PictureShown());
        Assert.Equal(name ?? Unchanged, unlock.Names!.textname!.Text);
    }

    [Fact]
    public void The_next_level_starts_with_the_gun_just_earned()
    {
        using var unlock = new Unlock(8);
        unlock.Show();
        Assert.True(GameManager.pickedupgun);

        // The full name is needed because plain Scenes would bind to the namespace
        // Fireline.Game.Scenes here. Loading the scene again makes the inventory take up gun 7 and
        // clears the picked-up flag.
        Fireline.Platform.Core.Scenes.Load(WeaponRange.SceneName);
        unlock.Range.Host.Step(1f);

        Assert.Equal(7, unlock.Range.Inventory.CurrentWeapon);
        Assert.Equal(7, Prefs.GetInt(PrefKeys.SelectedGun, -1));
        Assert.False(GameManager.pickedupgun);
    }
}
