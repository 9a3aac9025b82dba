/*
 * Clicks through the menu's character panel on a headless host, then checks the stored coins,
 * unlock flags and selected player beside what the panel shows. Tests about buying or choosing a
 * character start from OpenCharacters, which seeds a balance and navigates to the panel; the two
 * about opening and closing it build the scene themselves. A purchase runs in two stages, with the
 * buy button opening either a confirmation or a refusal and the confirmation taking the coins.
 */
using Fireline.Game.Level;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Frontend;

public class CharacterPanelTests
{
    // RANGER, the second character, costs 1500 coins.
    private const string Ranger = ProfileScene.Characters + "/Card/Player1";

    private static ProfileScene OpenCharacters(int balance)
    {
        // The balance goes in through the prefs callback, so it is stored before the menu is
        // opened.
        var scene = new ProfileScene(p => p.SetInt(PrefKeys.TotalCash, balance));
        scene.Open();
        // Click reports whether the press landed; asserting it makes a broken path fail here and
        // not as a puzzling balance later.
        Assert.True(scene.Host.Click(ProfileScene.Content + "/Characters"));
        return scene;
    }

    /// <summary>
    /// The rows sit on the edge of the 1500 price: exactly enough leaves 0, one coin short keeps
    /// 1499, and 4000 leaves 2500.
    /// </summary>
    [Theory]
    [InlineData(1500, true, 0)]
    [InlineData(1499, false, 1499)]
    [InlineData(4000, true, 2500)]
    public void Buying_needs_the_whole_price(int balance, bool bought, int after)
    {
        using var scene = OpenCharacters(balance);
        var selection = scene.Selection;
        Assert.True(scene.Host.Click(Ranger));
        Assert.True(selection.BuyBtn!.ActiveSelf);
        Assert.True(scene.Host.Click(ProfileScene.Characters + "/Card/BuyBtn"));

        // Exactly one of the two panels answers the buy button, so the refusal must also leave the
        // confirmation hidden.
        Assert.Equal(bought, selection.AreYouSurePanel!.ActiveSelf);
        Assert.Equal(!bought, selection.NotEnoughPanel!.ActiveSelf);
        if (bought) Assert.True(scene.Host.Click(ProfileScene.Yes));

        Assert.Equal(after, Coins.Balance);
        // Characters are numbered from 0, so Ranger is 1; buying both unlocks and selects, while a
        // refusal leaves both prefs at 0.
        Assert.Equal(bought ? 1 : 0, Prefs.GetInt(PrefKeys.PlayerUnlocked(1)));
        Assert.Equal(bought ? 1 : 0, Prefs.GetInt(PrefKeys.SelectedPlayer));
        Assert.Equal(!bought, selection.BuyBtn.ActiveSelf);
    }

    [Fact]
    public void A_double_click_on_the_confirmation_spends_once()
    {
        using var scene = OpenCharacters(5000);
        Assert.True(scene.Host.Click(Ranger));
        Assert.True(scene.Host.Click(ProfileScene.Characters + "/Card/BuyBtn"));
        // Calling the method directly makes the second call run whatever the first did to the
        // panel; 5000 - 1500 is 3500, and a second charge would leave 2000.
        scene.Selection.BuyNow();
        scene.Selection.BuyNow();
        Assert.Equal(3500, Coins.Balance);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.PlayerUnlocked(1)));
    }

    [Fact]
    public void A_balance_spent_while_the_confirmation_is_open_buys_nothing()
    {
        using var scene = OpenCharacters(1500);
        Assert.True(scene.Host.Click(Ranger));
        Assert.True(scene.Host.Click(ProfileScene.Characters + "/Card/BuyBtn"));
        // The confirmation opened with enough coins, so this passes only if Yes compares the price
        // with the balance again.
        Prefs.SetInt(PrefKeys.TotalCash, 1000);
        Assert.True(scene.Host.Click(ProfileScene.Yes));
        Assert.Equal(1000, Coins.Balance);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.PlayerUnlocked(1)));
        Assert.True(scene.Selection.NotEnoughPanel!.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.SelectedPlayer));
    }

    [Fact]
    public void An_unlocked_congratulation_chooses_owned_characters_only()
    {
        using var scene = OpenCharacters(0);
        var selection = scene.Selection;
        Assert.True(scene.Host.Click(Ranger));
        // Ranger is on view but not owned, so the call must not select it; once the unlock flag is
        // set below, the same call does.
        selection.NewPlayerUnlockedCongo();
        Assert.Equal(0, Prefs.GetInt(PrefKeys.SelectedPlayer));
        Assert.True(selection.LockImage!.ActiveSelf);

        Prefs.SetInt(PrefKeys.PlayerUnlocked(1), 1);
        selection.NewPlayerUnlockedCongo();
        Assert.Equal(1, Prefs.GetInt(PrefKeys.SelectedPlayer));
        Assert.False(selection.LockImage.ActiveSelf);
    }

    [Fact]
    public void Opening_owns_the_first_character_shows_the_chosen_one_and_closing_hides_the_stand()
    {
        using var scene = new ProfileScene(p =>
        {
            // Character 0 is deliberately left without an unlock flag, so finding it set later
            // proves that opening the panel wrote it.
            p.SetInt(PrefKeys.SelectedPlayer, 2);
            p.SetInt(PrefKeys.PlayerUnlocked(2), 1);
        });
        scene.Open();
        Assert.True(scene.Host.Click(ProfileScene.Content + "/Characters"));
        var selection = scene.Selection;
        Assert.Equal(1, Prefs.GetInt(PrefKeys.PlayerUnlocked(0)));
        Assert.Equal([false, false, true, false], selection.Players.Select(p => p!.ActiveSelf));
        Assert.Equal("SPECTRE", selection.PlayerNameText!.Text);
        Assert.Equal(0.85f, selection.ScopeSlider!.FillAmount, 4);
        // The stand has no accessor of its own here and is reached as the parent of the first
        // character's object.
        var stand = selection.Players[0]!.Transform.Parent!.GameObject;
        Assert.True(stand.ActiveSelf);

        Assert.True(scene.Host.Click(ProfileScene.Characters + "/Back"));
        Assert.False(stand.ActiveSelf);
        Assert.True(scene.Panel.ActiveSelf);
    }

    /// <summary>The characters stand where the main panel's buttons are drawn: the main panel is away while they show, and comes back only if it was shown.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_main_panel_steps_aside_while_the_characters_show(bool mainShown)
    {
        using var scene = new ProfileScene();
        scene.Open();
        var main = scene.Menu.MainMenuPanel!;
        main.SetActive(mainShown);

        Assert.True(scene.Host.Click(ProfileScene.Content + "/Characters"));
        scene.Host.Frames(1);
        Assert.False(main.ActiveSelf);

        Assert.True(scene.Host.Click(ProfileScene.Characters + "/Back"));
        scene.Host.Frames(1);
        // With the main panel hidden beforehand, Back must leave it hidden, so the earlier state
        // has to be remembered and not simply switched on.
        Assert.Equal(mainShown, main.ActiveSelf);
        Assert.True(scene.Panel.ActiveSelf);
    }
}
