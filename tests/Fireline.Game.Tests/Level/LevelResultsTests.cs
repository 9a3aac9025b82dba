/*
 * Checks what winning a level does: the coins paid, the results panel with its star rewards, the
 * doubling button, the review request, the completion event and the selected gun. The coin and
 * panel tests go through Win, which starts a LevelScene, binds the Results widgets to its
 * GameManager, runs a frame and then counts kills up to the target; the others call LevelComplete
 * directly. GameManager.instance and Prefs are reached statically, so each test disposes its scene
 * when it ends.
 */
using Fireline.Game.Tests.Services;
using System.Globalization;
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;
using Fireline.Platform.Services;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Level;

public class LevelResultsTests
{
    /// <summary>The results panel's texts, stars and doubling button, handed to the controller.</summary>
    private sealed class Results
    {
        public GameObject Panel = new("Results");
        public UIText LevelNo = Text(), HeadShots = Text(), Kills = Text(), Total = Text(), Coins = Text(), Bonus = Text();
        public UIText[] Rewards = [Text(), Text(), Text()];
        public UIImage[] Stars = [Image(), Image(), Image()];
        public UIButton Double = new GameObject("2x").AddComponent<UIButton>();

        private static UIText Text() => new GameObject("Text").AddComponent<UIText>();
        private static UIImage Image() => new GameObject("Star").AddComponent<UIImage>();

        public void Bind(GameManager gm)
        {
            // Hidden at first, so a panel found active later was opened by the controller.
            Panel.SetActive(false);
            gm.MissionCompPanel = Panel;
            gm.LevelNoShow = LevelNo;
            gm.HeadShotShow = HeadShots;
            gm.Kills = Kills;
            gm.Total = Total;
            gm.EarnedCoins = Coins;
            gm.TotalReward = Bonus;
            gm.RewardTexts = Rewards;
            gm.Stars = Stars;
            gm.btn2x = Double;
        }
    }

    /// <summary>A level won at once (gun 11 owned skips the unlock panel) after the given kills.</summary>
    private static (LevelScene Level, Results Results) Win(int kills, int headShots, int headShotTarget = 3, int mode = 1, int level = 12, int cash = 500)
    {
        // The target equals the kill count, so the last CountDead call in the loop below is the
        // one that wins the level.
        var scene = LevelScene.Start(new LevelSetup
        {
            Mode = mode,
            Level = level,
            Target = kills,
            Prefs = prefs =>
            {
                prefs.SetInt(PrefKeys.GunUnlocked(11), 1);
                prefs.SetInt(PrefKeys.TotalCash, cash);
                // Stored so that a test can see the win remove the key.
                prefs.SetInt(PrefKeys.Health, 2);
            },
        });
        var results = new Results();
        var gm = scene.Controller;
        results.Bind(gm);
        // Every level gets the same head-shot target, so the level played does not matter.
        gm.LevelHeadShotsCount = Enumerable.Repeat(headShotTarget, gm.LevelEnemies.Length).ToArray();
        scene.Host.Frames(1);
        // The first headShots kills are the head shots: with 10 and 3, i = 0, 1 and 2 pass true.
        // No frame runs after the winning kill, so callers see the state exactly at the win.
        for (int i = 0; i < kills; i++) gm.CountDead(i < headShots);
        return (scene, results);
    }

    [Fact]
    public void Ten_kills_with_three_head_shots_pay_1600_coins_at_once_and_the_doubling_pays_them_once_more()
    {
        var (level, results) = Win(kills: 10, headShots: 3);
        // A deconstructed tuple cannot be declared with using, so a second variable takes over the
        // disposal.
        using var _level = level;
        var gm = level.Controller;
        var store = (MemoryPrefsStore)level.Host.Prefs;

        // Each kill pays 100 and each head shot 200 on top: 10 * 100 + 3 * 200 = 1600. Added to
        // the 500 in stock this makes 2100, before any frame has run.
        Assert.Equal((1000, 600, 1600), (gm.bodyKillScore, gm.HeadKillScore, gm.getTotal));
        Assert.Equal(2100, Prefs.GetInt(PrefKeys.TotalCash));
        // The store holds no unsaved change, so the coins do not depend on a later save.
        Assert.False(store.IsDirty);
        Assert.False(Prefs.HasKey(PrefKeys.Health));
        Assert.Equal(("3", "10", "13", "1600"), (results.HeadShots.Text, results.Kills.Text, results.Total.Text, results.Coins.Text));

        gm._2xCoinsFunctions();
        Assert.Equal(3700, Prefs.GetInt(PrefKeys.TotalCash));
        Assert.Equal("3200", results.Coins.Text);
        Assert.False(results.Double.Interactable);

        // The disabled button only stops clicks; calling the method again must not pay a third
        // time either.
        gm._2xCoinsFunctions();
        Assert.Equal(3700, Prefs.GetInt(PrefKeys.TotalCash));
    }

    /// <summary>The panel opens 2.5 s after the win; 3 s later each lit star counts its coins up over a second, then the bonus.</summary>
    [Theory]
    [InlineData(3, 3, new[] { "500", "100", "100" }, "700")]
    [InlineData(2, 3, new[] { "500", "X", "100" }, "600")]
    [InlineData(0, 0, new[] { "500", "100", "100" }, "700")]
    public void The_results_panel_counts_the_lit_stars_up_and_marks_the_others(int headShots, int headShotTarget, string[] rewards, string bonus)
    {
        var (level, results) = Win(kills: 8, headShots: headShots, headShotTarget: headShotTarget);
        using var _level = level;
        // An X in the expected rewards marks the head-shot star as missed. A target of 0 is met by
        // 0 head shots, so that row expects it lit.
        bool secondLit = rewards[1] != "X";

        level.Host.Step(2.4f);
        Assert.False(results.Panel.ActiveSelf);
        level.Host.Step(0.2f);
        Assert.True(results.Panel.ActiveSelf);
        Assert.Equal("12", results.LevelNo.Text);
        Assert.Equal(secondLit ? GameManager.StarLit : GameManager.StarUnlit, results.Stars[1].Color);
        Assert.Equal(GameManager.StarLit, results.Stars[0].Color);

        // This is 6.0 s after the win, half a second into the first star's count, so the text must
        // lie strictly between 0 and 500.
        level.Host.Step(3.4f);
        int counting = int.Parse(results.Rewards[0].Text, CultureInfo.InvariantCulture);
        Assert.InRange(counting, 1, 499);

        // At 10 s all the counts have ended. The bonus is the sum of the lit stars: 500 + 100 +
        // 100 = 700, or 600 without the second.
        level.Host.Step(4f);
        Assert.Equal(rewards, results.Rewards.Select(t => t.Text));
        if (!secondLit) Assert.Equal(GameManager.StarMissed, results.Rewards[1].Color);
        Assert.Equal(bonus, results.Bonus.Text);
        // Only the kill coins are in the purse, 500 + 800 + 600 = 1900 for three head shots; the
        // bonus shown on the panel is not part of this sum.
        Assert.Equal(500 + 100 * 8 + 200 * headShots, Prefs.GetInt(PrefKeys.TotalCash));
    }

    [Fact]
    public void Leaving_during_the_results_animation_keeps_the_coins()
    {
        var (level, _) = Win(kills: 4, headShots: 1);
        using var _level = level;
        // Half a second after the panel opens and before the stars start counting.
        level.Host.Step(3f);

        level.Controller.BtnAction("restart");
        level.Host.Step(1f);

        // Controller reads GameManager.instance on each access, so these checks see the controller
        // that is current after the restart. The 600 coins are 4 * 100 + 200.
        Assert.Equal(0, level.Controller.bodyShotsCount);
        Assert.Equal(LevelOutcome.Playing, level.Controller.Outcome);
        Assert.Equal(500 + 600, Prefs.GetInt(PrefKeys.TotalCash));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(6, true)]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void A_review_is_asked_after_levels_0_2_4_6_and_8(int levelNo, bool asked)
    {
        var scene = LevelScene.Start(new LevelSetup { Mode = 1, Level = levelNo, Target = 1 });
        using var _scene = scene;
        // Added before the first frame, so it is in the scene by the time the level is completed.
        new GameObject("Review").AddComponent<ReviewController>();
        scene.Host.Frames(1);

        scene.Controller.LevelComplete();
        scene.Host.Frames(3);

        // The request count and the log line are checked together, so a request that never
        // launches also fails the test.
        Assert.Equal(asked ? 1 : 0, ReviewFlow.Of(scene.Host.Engine).Requests);
        Assert.Equal(asked, scene.Host.LogLines.Any(l => l.Text == "Review launched successfully"));
    }

    [Theory]
    [InlineData(0, "modeoneLevelNumber")]
    [InlineData(1, "modetwoLevelNumber")]
    public void The_completion_event_names_the_level_by_mode(int mode, string parameter)
    {
        var scene = LevelScene.Start(new LevelSetup { Mode = mode, Level = 12 });
        using var _scene = scene;
        scene.Host.Frames(1);

        scene.Controller.LevelComplete();

        // Single also fails if the event was sent twice. The parameter name counts modes from one
        // while the stored mode counts from zero.
        var completed = scene.Host.EngineEvents().Single(e => e.Name == "Levelcomplete");
        Assert.Equal(12, completed.Int(parameter));
    }

    [Fact]
    public void Winning_mode_0_level_1_selects_gun_6_and_going_home_from_it_selects_gun_0()
    {
        var scene = LevelScene.Start(new LevelSetup { Mode = 0, Level = 1 });
        using var _scene = scene;
        scene.Host.Frames(1);

        scene.Controller.LevelComplete();
        Assert.Equal(6, Prefs.GetInt(PrefKeys.SelectedGun));

        // Gun 6 must be selected beforehand, or the 0 read below would prove nothing.
        scene.Controller.BtnAction("home");
        Assert.Equal(0, Prefs.GetInt(PrefKeys.SelectedGun));
    }
}
