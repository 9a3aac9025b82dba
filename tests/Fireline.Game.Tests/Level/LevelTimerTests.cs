/*
 * Checks the level countdown at two levels. The first tests use LevelPlay, where the timer works
 * together with the GameManager, the revive offer and the fail panel; the later ones use Bare, a
 * scene with only a timer, its bar and its label. Time moves only through Host.Step and
 * Host.Frames, and StartTimer has to be called before the timer counts.
 */
using Fireline.Game.Level;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;
using Fireline.Platform.UI;

namespace Fireline.Game.Tests.Level;

public class LevelTimerTests
{
    [Fact]
    public void The_timer_offers_a_revive_at_five_seconds_holds_and_when_run_again_fails_the_level_once_at_zero()
    {
        using var play = LevelPlay.Start(1, 3);
        play.KeepPlayerAlive();
        play.Timer.StartTimer(10f);
        Assert.True(play.Gm.timebar!.ActiveSelf);
        play.Host.Step(4.9f);
        Assert.False(play.Offer.ActiveSelf);
        // 5.1 s are left; the label drops the fraction, and the offer is not due yet.
        Assert.Equal("00:05", play.Timer.TimerText!.Text);

        play.Host.Step(0.2f);
        Assert.True(play.Offer.ActiveSelf);
        Assert.Equal(0f, Time.Scale);
        // timeOver is already set when the offer appears, with 4.9 s left, not first at zero.
        Assert.True(play.Timer.timeOver);
        Assert.Equal("00:04", play.Timer.TimerText.Text);

        // The offer's countdown revives the player; the timer holds until it is run again.
        play.Host.Step(5.2f);
        // The offer's countdown ran out while Time.Scale was 0, so it does not depend on scaled
        // time.
        Assert.Equal(1f, Time.Scale);
        float held = play.Timer.GameTime;
        play.Host.Step(2f);
        Assert.Equal(held, play.Timer.GameTime);
        // The revive's rewarded advertisement is still up, the level standing still until it ends.
        play.Host.Step(4f);

        play.Timer.StopTimer();
        // One second starts below the five-second mark, yet the offer does not open again and the
        // level is lost at zero.
        play.Timer.StartTimer(1f);
        play.Host.Step(1.1f);
        Assert.Equal(LevelOutcome.Lost, play.Gm.Outcome);
        Assert.True(play.FailPanel.ActiveSelf);
        Assert.False(play.Offer.ActiveSelf);
        // Two more seconds at zero give a repeated failure the chance to show in the counts below.
        play.Host.Step(2f);
        Assert.Equal(1, play.Count("analytics: modetwo_levelfail_timer3"));
        Assert.Equal(1, play.AnalyticsCount("Levelfail"));
        Assert.Equal("00:00", play.Timer.TimerText.Text);
    }

    [Fact]
    public void A_won_level_stops_the_timer()
    {
        using var play = LevelPlay.Start(1, 12);
        play.Timer.StartTimer(8f);
        play.Host.Step(1f);
        play.Gm.LevelComplete();
        float left = play.Timer.GameTime;
        // About 7 s were left, so 9 s would pass both the offer mark and zero if the timer still
        // ran.
        play.Host.Step(9f);

        Assert.Equal(left, play.Timer.GameTime);
        Assert.False(play.Offer.ActiveSelf);
        Assert.Equal(LevelOutcome.Won, play.Gm.Outcome);
    }

    /// <summary>A timer with its bar and label on a scene of its own.</summary>
    private static (HeadlessHost Host, TimerController Timer, UIImage Bar) Bare(float gameTime)
    {
        // The scene builder is empty, so no GameManager exists here.
        var host = HeadlessHost.Start("Timer", s => s.Register("Timer", () => { }), new MemoryPrefsStore());
        var bar = new GameObject("TimeImage").AddComponent<UIImage>();
        var timer = new GameObject("Timer").AddComponent<TimerController>();
        timer.TimeImage = bar.GameObject;
        timer.TimerText = new GameObject("TimerText").AddComponent<UIText>();
        // Set before the first frame, as a value stored in the scene would be; StartTimer has not
        // been called yet.
        timer.GameTime = gameTime;
        host.Frames(1);
        return (host, timer, bar);
    }

    [Theory]
    [InlineData(60f, 30f, 0f, 15f, 0.5f)]
    [InlineData(60f, 20f, 0f, 10f, 0.5f)]
    [InlineData(60f, 0f, 0f, 1f, 0f)]
    [InlineData(60f, 30f, 100, 1f, 1f)]
    [InlineData(0f, 30f, 0f, 1f, 0.9667f)]
    public void The_bar_shows_the_share_left_of_the_last_duration_started_clamped_and_empty_for_none(
        float sceneTime, float started, float added, float elapsed, float expected)
    {
        var (host, timer, bar) = Bare(sceneTime);
        using (host)
        {
            // The share is measured against the started duration, not the scene's: 15 of 30 s left
            // gives 0.5 although the scene said 60. Adding 100 s leaves 129 of 30, which is
            // clamped to 1.
            timer.StartTimer(started);
            if (added != 0f) timer.AddTime((int)added);
            host.Step(elapsed);

            Assert.InRange(bar.FillAmount, expected - 0.01f, expected + 0.01f);
            // A duration of 0 must not end in a division giving NaN.
            Assert.False(float.IsNaN(timer.consumeTime));
        }
    }

    [Fact]
    public void The_timer_waits_for_its_start_and_needs_no_level_controller()
    {
        var (host, timer, bar) = Bare(30f);
        using (host)
        {
            bar.FillAmount = 1f;
            host.Step(2f);
            Assert.Equal(30f, timer.GameTime);

            timer.StartTimer(90f);
            host.Frames(1);
            // One frame has already taken a little off the 90 s, and the label rounds down.
            Assert.Equal("01:29", timer.TimerText!.Text);
            // NaN compares false with everything, so a timer that accepted it would never reach
            // zero.
            timer.StartTimer(float.NaN);
            host.Frames(1);
            Assert.True(float.IsFinite(timer.GameTime));
            Assert.Empty(host.Errors);
        }
    }
}
