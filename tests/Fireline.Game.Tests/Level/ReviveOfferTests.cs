/*
 * Checks the revive offer of a headless level: when it opens, what it costs, and how it ends. The
 * tests drive one chain: low hitpoints open the panel and stop time, then a countdown, a stored
 * kit or a refusal closes it and sets the time scale back to 1. LevelPlay starts the level with a
 * mode and a level number, and the tests then set hitpoints by hand and advance the host's frames.
 * Results are read from the panel, the player, the outcome and counts of log lines. In mode 1 the
 * offer counts down to an advertisement, while in mode 2 it waits for a button.
 */
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Prefs;

namespace Fireline.Game.Tests.Level;

public class ReviveOfferTests
{
    /// <summary>
    /// The request is recognised by this log line, so a changed wording would make the counts below
    /// come out as zero.
    /// </summary>
    private const string RewardedAsk = "A rewarded advertisement is asked for (ShowRewardedAd).";

    [Fact]
    public void Low_health_pauses_for_a_five_second_countdown_in_real_time_then_revives_to_full_health()
    {
        using var play = LevelPlay.Start(1, 3);
        AdManagerSetup.Ensure();
        play.Player.hitpoints = 3f;
        play.Host.Frames(1);
        Assert.True(play.Offer.ActiveSelf);
        Assert.Equal(0f, Time.Scale);

        // A text is added when it differs from the last one, so about 300 frames shrink to the
        // five labels in their order.
        var labels = new List<string>();
        // Scaled time is noted here and must be unchanged after the countdown, which shows that
        // the countdown does not depend on it.
        float scaledBefore = Time.Now;
        // This makes 298 frames, which with the one above stays just short of five seconds at 60
        // frames a second. The four frames after the loop bring the total to 303 and cross the
        // mark.
        for (int frame = 0; frame < 60 * 5 - 2; frame++)
        {
            if (labels.Count == 0 || labels[^1] != play.Countdown.Text) labels.Add(play.Countdown.Text);
            play.Host.Frames(1);
        }
        Assert.Equal(["Showing AD in 5", "Showing AD in 4", "Showing AD in 3", "Showing AD in 2", "Showing AD in 1"], labels);
        Assert.True(play.Offer.ActiveSelf);
        Assert.Equal(0, play.Count(RewardedAsk));
        Assert.Equal(scaledBefore, Time.Now);

        play.Host.Frames(4);
        Assert.Equal(1, play.Count(RewardedAsk));
        Assert.False(play.Offer.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(100f, play.Player.hitpoints);
        Assert.True(play.Player.respondstoInput);
        Assert.Equal(1f, play.Player.HealthBar!.FillAmount);
        Assert.Equal(LevelOutcome.Playing, play.Gm.Outcome);
    }

    [Fact]
    public void After_the_revive_the_next_death_loses_the_level_without_a_second_offer()
    {
        // No advertisement manager in the scene: the revive comes all the same.
        using var play = LevelPlay.Start(1, 3);
        play.Player.hitpoints = 3f;
        play.Host.Step(5.2f);
        Assert.Equal(100f, play.Player.hitpoints);

        // Low again but not dead: the offer has been used once in this scene, so it must stay
        // closed.
        play.Player.hitpoints = 4f;
        play.Host.Frames(1);
        Assert.False(play.Offer.ActiveSelf);
        play.Player.hitpoints = 0f;
        play.Host.Frames(2);

        Assert.Equal(LevelOutcome.Lost, play.Gm.Outcome);
        Assert.True(play.FailPanel.ActiveSelf);
        Assert.NotNull(GameObject.Find("Panels/MissionFailPanel/Restart"));
        Assert.NotNull(GameObject.Find("Panels/MissionFailPanel/Home"));
        Assert.False(play.Offer.ActiveSelf);
        Assert.Equal(1, play.AnalyticsCount("Levelfail"));
    }

    [Fact]
    public void A_second_opening_of_the_offer_in_one_scene_revives_at_once()
    {
        using var play = LevelPlay.Start(1, 3);
        AdManagerSetup.Ensure();
        play.Player.hitpoints = 3f;
        play.Host.Step(5.2f);

        // Opening the panel by hand skips the low-health step that stops time, so time is stopped
        // here. Otherwise the later check for a scale of 1 would prove nothing.
        Time.Scale = 0f;
        play.Offer.SetActive(true);
        play.Host.Frames(1);

        Assert.False(play.Offer.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
        // One request comes from the first countdown and one from the reopening, which did not
        // wait five seconds.
        Assert.Equal(2, play.Count(RewardedAsk));
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(60f, false)]
    public void Declining_loses_the_level_and_counts_a_loss_by_health_only_at_low_health(float hitpoints, bool healthEvent)
    {
        using var play = LevelPlay.Start(1, 6);
        // Opened directly, so the same click can be tried with 60 health as well as with 3.
        play.Offer.SetActive(true);
        Time.Scale = 0f;
        // No frame runs between this and the click, so the refusal sees exactly this health.
        play.Player.hitpoints = hitpoints;

        Assert.True(play.Host.Click("Panels/rewardIntersitialPanal/NoThanks"));

        Assert.False(play.Offer.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(LevelOutcome.Lost, play.Gm.Outcome);
        Assert.True(play.FailPanel.ActiveSelf);
        // The level is lost in both rows, but the health event is logged for 3 and not for 60. The
        // 6 at its end matches the level started above.
        Assert.Equal(healthEvent ? 1 : 0, play.Count("analytics: modetwo_levelfail_health6"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_story_offer_shows_the_kit_button_only_with_a_stored_kit(int kits, bool kitShown)
    {
        using var play = LevelPlay.Start(2, 0, prefs => prefs.SetInt(PrefKeys.Health, kits));
        play.Player.hitpoints = 3f;
        play.Host.Frames(2);

        Assert.True(play.Offer.ActiveSelf);
        var offer = play.Offer.GetComponent<RewardIntersitialAdController>()!;
        Assert.False(offer.Text!.ActiveSelf);
        // Exactly one of the two buttons shows: with 0 kits the refusal, with 2 kits the kit
        // button.
        Assert.Equal(kitShown, offer.kitButton!.ActiveSelf);
        Assert.Equal(!kitShown, offer.noThanksButton!.ActiveSelf);
        // No countdown runs in the story mode.
        play.Host.Step(6f);
        // Six seconds would have finished the five-second countdown of the other mode. Health
        // still under 5 confirms that no revive came.
        Assert.True(play.Offer.ActiveSelf);
        Assert.True(play.Player.hitpoints < 5f);
    }

    [Fact]
    public void A_stored_kit_gives_full_health_and_is_used_up_once()
    {
        using var play = LevelPlay.Start(2, 0, prefs => prefs.SetInt(PrefKeys.Health, 2));
        play.Player.hitpoints = 3f;
        play.Host.Frames(2);

        Assert.True(play.Host.Click("Panels/rewardIntersitialPanal/UseHealthKit"));

        Assert.Equal(1, Prefs.GetInt(PrefKeys.Health));
        Assert.Equal(100f, play.Player.hitpoints);
        Assert.Equal(1f, play.Player.HealthBar!.FillAmount);
        Assert.False(play.Offer.ActiveSelf);
        Assert.Equal(1f, Time.Scale);

        // With no kit left the call must change nothing: health stays at 40 and the count does not
        // fall to -1.
        Prefs.SetInt(PrefKeys.Health, 0);
        play.Player.hitpoints = 40f;
        play.Gm.gethealth();
        Assert.Equal(40f, play.Player.hitpoints);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Health));
    }
}
