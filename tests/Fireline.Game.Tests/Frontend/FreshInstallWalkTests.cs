using Fireline.Game.Bot;
using Fireline.Game.Frontend;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Xunit.Abstractions;

namespace Fireline.Game.Tests.Frontend;

/// <summary>A new player's first session, by clicks alone: from the first scene to a won level and back to the menu.</summary>
public class FreshInstallWalkTests(ITestOutputHelper output)
{
    [Fact]
    public void From_a_fresh_install_the_player_boots_fights_the_first_level_wins_and_comes_home()
    {
        var prefs = new MemoryPrefsStore();
        using var host = BootHost.Launch(prefs);

        // The title card, the preparing screen, then the loading screen held at the consent panel.
        Until(host, () => host.ActiveScene == GameScenes.Loadding && BootHost.ConsentPanel.ActiveInHierarchy, 60 * 20, "the consent panel");
        Assert.True(host.Click(BootHost.OkPath));

        // The bar runs to 100% and the menu opens on the profile panel of a first visit.
        Until(host, () => host.ActiveScene == GameScenes.MainMenu, 60 * 15, "the menu");
        host.Frames(2);
        var menu = GameObject.FindObjectOfType<MainMenuController>()!;
        Assert.True(menu.avatarPanel!.ActiveInHierarchy);
        Assert.True(host.Click(PathOf(menu.avatarPanel.GetComponent<Avatar>()!.ContinueBtn!)));
        Assert.Equal(1, prefs.GetInt(PrefKeys.Open));
        Assert.False(menu.avatarPanel.ActiveInHierarchy);

        // Play, the first chapter, its level map: only level 1 is open.
        Assert.True(host.Click("Canvas/MainMenuPanel/Play"));
        host.Frames(1);
        Assert.True(host.Click($"{SelectionMenu.ModePath}/Chapters/Chapter0"));
        Assert.True(host.Click($"{SelectionMenu.ModePath}/Next"));
        host.Frames(1);
        var map = menu.LevelSelectionPanel!.GetComponent<EpisodeSelectionController>()!;
        Assert.True(map.LevelBtns[0]!.Interactable);
        Assert.False(map.LevelBtns[1]!.Interactable);
        Assert.True(host.Click(PathOf(map.LevelBtns[0]!.GameObject)));

        // The loader brings the level; its first-play panel holds the game until OK.
        Until(host, () => host.ActiveScene == GameScenes.Gameplay && GameManager.instance.Alive(), 60 * 15, "the level");
        Assert.Equal(0, prefs.GetInt(PrefKeys.ModeSelected, -1));
        Assert.Equal(0, prefs.GetInt(PrefKeys.LevelNo, -1));
        var tutorialOk = GameObject.Find("TutorialPanel/OK") ?? FindActive("OK", "TutorialPanel");
        Assert.NotNull(tutorialOk);
        Assert.True(host.Click(PathOf(tutorialOk!)));

        // The player fights the level as a player would, until the first level's new-gun panel: CONTINUE wins it.
        var gm = GameManager.instance!;
        var bot = new PlayerBot(host, BotStyle.Fighter, seed: 1);
        int frames = 0;
        for (; frames < 60 * 120 && !gm.gununlckpanel2!.ActiveInHierarchy; frames++)
        {
            bot.Think();
            host.Frames(1);
        }
        output.WriteLine($"the first level's enemies down after {frames / 60f:F1} s, health {Fireline.Game.Player.playercontroller.instance?.hitpoints}");
        Assert.True(gm.gununlckpanel2!.ActiveInHierarchy, "the new-gun panel never came");
        Assert.Equal(1, prefs.GetInt(PrefKeys.GunUnlocked(6)));
        Assert.Equal(6, prefs.GetInt(PrefKeys.SelectedGun));
        Assert.True(host.Click(PathOf(gm.gununlckpanel2) + "/Continue"));
        Assert.Equal(LevelOutcome.Won, gm.Outcome);

        // The results panel, then home: the main panel of the menu, the coins won shown.
        var results = gm.MissionCompPanel!;
        Until(host, () => results.ActiveInHierarchy, 60 * 10, "the results panel");
        host.Step(4f);
        Assert.True(host.Click(PathOf(results) + "/Home"));
        Until(host, () => host.ActiveScene == GameScenes.MainMenu, 60 * 10, "the menu again");
        host.Frames(2);
        menu = GameObject.FindObjectOfType<MainMenuController>()!;
        Assert.True(menu.MainMenuPanel!.ActiveInHierarchy);
        Assert.True(prefs.GetInt(PrefKeys.TotalCash) >= 200, $"coins: {prefs.GetInt(PrefKeys.TotalCash)}");
        Assert.Equal(prefs.GetInt(PrefKeys.TotalCash).ToString(System.Globalization.CultureInfo.InvariantCulture), menu.TotalCashTexts[0]!.Text);
        Assert.Empty(host.Errors);
    }

    private static void Until(HeadlessHost host, Func<bool> condition, int limit, string what)
    {
        if (BootHost.FramesUntil(host, condition, limit) < 0) Assert.Fail($"never reached {what} (scene '{host.ActiveScene}').");
    }

    private static GameObject? FindActive(string name, string parentName)
    {
        foreach (var button in GameObject.FindObjectsOfType<Fireline.Platform.UI.UIButton>())
            if (button.Name == name && button.Transform.Parent?.Name == parentName) return button.GameObject;
        return null;
    }

    /// <summary>The slash-separated path a click by path takes.</summary>
    private static string PathOf(GameObject target)
    {
        var names = new List<string>();
        for (var t = target.Transform; t is not null; t = t.Parent) names.Add(t.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
