/*
 * Tests the advertisement manager against two simulated networks, primary and mediation, on the
 * bare scene that AdHost starts. Configure and script hooks run before the first frames, so they
 * take effect before anything loads. The tests then move time, ask for advertisements and read the
 * networks' load and show records or the host's log. Panels and the interstitial cooldown are
 * timed here in real seconds while load retries follow game time, so tests that set the time scale
 * depend on that difference.
 */
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Game.Tests.Services.Ads;

public class AdManagerTests
{
    /// <summary>
    /// The threshold itself belongs to mediation: 3200 MB uses it with fail-over, 3199 MB gets the
    /// primary network alone. Without the services object both 8192 and 1024 MB give primary only,
    /// so memory plays no part there.
    /// </summary>
    [Theory]
    [InlineData(true, 3200, false, true)]
    [InlineData(true, 3199, true, false)]
    [InlineData(false, 8192, true, false)]
    [InlineData(false, 1024, true, false)]
    public void The_device_memory_picks_the_network_once_at_start(bool services, int memoryMB, bool primaryOnly, bool failOver)
    {
        using var ads = AdHost.Start(services, memoryMB);

        Assert.Equal(primaryOnly, ads.Ads.onlyAdmobAds);
        Assert.Equal(failOver, ads.Ads.UsesFailOver);
        // Start has already run ten frames, so the first loads are recorded. Just one of the two
        // networks may have any.
        Assert.Equal(primaryOnly, ads.Networks.Primary.Loads.Count > 0);
        Assert.Equal(!primaryOnly, ads.Networks.Mediation.Loads.Count > 0);
    }

    [Fact]
    public void A_threshold_delivered_after_the_start_changes_nothing()
    {
        using var ads = AdHost.Start(services: true, memoryMB: 4096);
        // This lies above the device's 4096 MB, so a repeated decision would switch to the primary
        // network.
        FirebaseInitializer.instance!.lowendRam = 8000;
        ads.Host.Step(2f);

        Assert.False(ads.Ads.onlyAdmobAds);
        Assert.True(ads.Ads.UsesFailOver);
    }

    /// <summary>
    /// The cooldown is 45 s, so the first interstitial is allowed from 15 s: refused at 10 s, shown
    /// at 15 s.
    /// </summary>
    [Theory]
    [InlineData(10f, 0)]
    [InlineData(15f, 1)]
    public void The_first_interstitial_waits_for_the_cooldown_less_thirty_seconds(float at, int shown)
    {
        using var ads = AdHost.Start();
        ads.StepUntil(at);
        ads.Ads.ShowInterstitial();
        ads.Host.Frames(2);

        Assert.Equal(shown, ads.Shows(ads.Networks.Primary, AdFormat.Interstitial));
        // An early request is refused silently, without a log line about the cooldown.
        Assert.DoesNotContain(ads.Host.LogLines, l => l.Text.Contains("cooldown", StringComparison.OrdinalIgnoreCase));
    }

    public enum Ending { InterstitialClosed, InterstitialFailed, RewardedClosed, ForceClosed }

    [Theory]
    [InlineData(Ending.InterstitialClosed, 0)]
    [InlineData(Ending.InterstitialFailed, 0)]
    [InlineData(Ending.RewardedClosed, 1)]
    [InlineData(Ending.ForceClosed, 0)]
    public void Interstitial_closes_and_show_failures_restart_the_cooldown_rewarded_closes_do_not(Ending ending, int shownAfter)
    {
        using var ads = AdHost.Start(script: n =>
        {
            if (ending == Ending.InterstitialFailed) n.Primary.Script(AdFormat.Interstitial, AdShowAnswer.ShowFailure);
        });
        // Just past the 15 s opening wait, so the first interstitial may be shown.
        ads.StepUntil(16f);
        if (ending == Ending.RewardedClosed) ads.Ads.ShowRewardedAd();
        else if (ending == Ending.ForceClosed)
        {
            // Nothing in the game loads the force interstitial; the test does.
            ads.Ads.LoadForceInterstitialAd();
            ads.Host.Frames(3);
            ads.Ads.ShowForceInterstitial();
        }
        else ads.Ads.ShowInterstitial();
        ads.Host.Step(7f);
        Assert.Null(ads.Networks.Card);
        // Later checks count from here, so they do not depend on how many shows the chosen ending
        // recorded.
        int before = ads.Shows(ads.Networks.Primary, AdFormat.Interstitial);

        ads.Ads.ShowInterstitial();
        ads.Host.Frames(2);
        // At about 23 s a restarted cooldown refuses the request. After a rewarded close nothing
        // was restarted, so one goes through.
        Assert.Equal(before + shownAfter, ads.Shows(ads.Networks.Primary, AdFormat.Interstitial));

        // Well past 45 s after the last stamp (the one just shown closes 6 s after it opened) the next one goes.
        ads.Host.Step(52f);
        // The rewarded case is the tightest: its interstitial opened at about 23 s and closed at
        // 29 s, so the cooldown ends at 74 s, and it is now 75 s.
        ads.Ads.ShowInterstitial();
        ads.Host.Frames(2);
        Assert.Equal(before + shownAfter + 1, ads.Shows(ads.Networks.Primary, AdFormat.Interstitial));
    }

    [Theory]
    [InlineData(239, 1)]
    [InlineData(241, 0)]
    public void A_primary_app_open_advertisement_is_shown_for_four_hours_after_its_load(int minutes, int shown)
    {
        var loadedAt = new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc);
        var now = loadedAt;
        // The lambda reads the variable at each call, so assigning it later moves the network's
        // clock. The loads during Start are stamped with the first value.
        using var ads = AdHost.Start(script: n => n.UtcNow = () => now);
        // The limit is 240 minutes: 239 is still fresh, 241 is too old.
        now = loadedAt.AddMinutes(minutes);
        ads.Ads.ShowAppOpenAd();
        ads.Host.Frames(2);

        Assert.Equal(shown, ads.Shows(ads.Networks.Primary, AdFormat.AppOpen));
        Assert.False(ads.Ads.DisplayingAd);
    }

    [Fact]
    public void The_rewarded_sequence_waits_five_real_seconds_at_time_scale_zero()
    {
        using var ads = AdHost.Start();
        // Stops game time only; the steps below still advance real time, which the sequence must
        // follow.
        Time.Scale = 0f;
        ads.Ads.ShowRewardedAdWithLoading();
        ads.Host.Step(4.9f);
        Assert.True(ads.Ads.rewardLoading!.ActiveSelf);
        Assert.Equal(0, ads.Shows(ads.Networks.Primary, AdFormat.Rewarded));

        // Brings the wait to 5.1 s, just past the five seconds.
        ads.Host.Step(0.2f);
        Assert.Equal(1, ads.Shows(ads.Networks.Primary, AdFormat.Rewarded));
        Assert.False(ads.Ads.rewardLoading.ActiveSelf);
        // The sequence must leave the time scale as it found it, or a paused game would start
        // running.
        Assert.Equal(0f, Time.Scale);
    }

    /// <summary>
    /// The enabled case is the control: the same steps load and show there, so the zeros of the
    /// disabled case mean something.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_ads_switched_off_nothing_loads_or_shows_and_no_panel_opens(bool canRunAds)
    {
        // The hook runs right after the manager is created and before any frame, so the switch is
        // set ahead of the first load.
        using var ads = AdHost.Start(configure: a => a.canRunAds = canRunAds);
        ads.StepUntil(16f);
        ads.Ads.ShowRewardedAdWithLoading();
        ads.Host.Frames(1);
        Assert.Equal(canRunAds, ads.Ads.rewardLoading!.ActiveSelf);
        ads.Host.Step(5.2f);

        Assert.Equal(canRunAds, ads.Networks.Primary.Loads.Count > 0);
        Assert.Equal(canRunAds ? 1 : 0, ads.Shows(ads.Networks.Primary, AdFormat.Rewarded));
        Assert.Equal(!canRunAds, ads.Host.LogLines.Any(l => l.Text == "Ads are disabled in this build."));
    }

    [Fact]
    public void With_ads_switched_off_the_force_sequence_shows_its_panel_for_three_seconds_then_logs()
    {
        using var ads = AdHost.Start(configure: a => a.canRunAds = false);
        ads.Ads.Forceinterstitialwithloading();
        ads.Host.Step(2.9f);
        Assert.True(ads.Ads.interstitialLoading!.ActiveSelf);
        // Only warnings are ruled out at this point, since the same text may already be in the log
        // at another level. The total of two is checked once the panel has closed.
        Assert.DoesNotContain(ads.Host.LogLines, l => l.Text == "Ads are disabled in this build." && l.Level == LogLevel.Warning);
        ads.Host.Step(0.2f);
        Assert.False(ads.Ads.interstitialLoading.ActiveSelf);
        Assert.Equal(2, ads.Host.LogLines.Count(l => l.Text == "Ads are disabled in this build."));
    }

    [Fact]
    public void A_failing_mediation_interstitial_backs_off_2_4_8_16_32_then_64_seconds_and_loads_its_primary_twin_once()
    {
        // Eight refusals are queued for the seven loads watched, so the script does not run out
        // and let one succeed.
        using var ads = AdHost.Start(services: true, script: n => n.Mediation.Script(AdFormat.Interstitial, Enumerable.Repeat(AdLoadAnswer.NoFill, 8).ToArray()));
        var times = LoadTimes(ads, ads.Ads.InterstitialAdUnitId, loads: 7, seconds: 140f);

        // Seven loads give six gaps. They add up to 126 s, inside the 140 s limit, and rounding
        // absorbs the odd frame.
        var gaps = times.Zip(times.Skip(1), (a, b) => MathF.Round(b - a)).ToArray();
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f], gaps);
        // Seven failures, yet one load of the primary twin: fail-over is spent on the first.
        Assert.Equal(1, ads.Loads(ads.Networks.Primary, ads.Ads.admobInterstitial_ID));
        // The last failure reaches the manager through the main-thread queue a little after its
        // load, so it needs these frames before it is counted.
        ads.Host.Frames(3);
        Assert.Equal(7, ads.Host.Warnings.Count(w => w.Text.StartsWith("Interstitial failed to load with error code: NoFill", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_success_resets_the_back_off_and_the_spent_fail_over_permit_stays_spent()
    {
        // Loads one and two fail, and the third, after waits of 2 s and 4 s, fills at about 6 s.
        // The three refusals after it belong to the reload following the close.
        using var ads = AdHost.Start(services: true, script: n => n.Mediation.Script(AdFormat.Interstitial,
            AdLoadAnswer.NoFill, AdLoadAnswer.NoFill, AdLoadAnswer.Fill, AdLoadAnswer.NoFill, AdLoadAnswer.NoFill, AdLoadAnswer.NoFill));
        ads.StepUntil(16f);
        ads.Ads.ShowInterstitial();
        ads.Host.Frames(2);
        Assert.Equal(1, ads.Shows(ads.Networks.Mediation, AdFormat.Interstitial));

        // Closed at 6 s: the reload fails, then waits 2 s again, then 4 s.
        var times = LoadTimes(ads, ads.Ads.InterstitialAdUnitId, loads: 3, seconds: 20f, countFrom: 4);
        // Without a reset, the two earlier failures would make these waits 8 s and 16 s.
        Assert.Equal([2f, 4f], times.Zip(times.Skip(1), (a, b) => MathF.Round(b - a)).ToArray());
        Assert.Equal(1, ads.Loads(ads.Networks.Primary, ads.Ads.admobInterstitial_ID));
    }

    [Fact]
    public void Retries_wait_in_game_time_so_none_runs_at_time_scale_zero()
    {
        using var ads = AdHost.Start(services: true, script: n => n.Mediation.Script(AdFormat.Interstitial, AdLoadAnswer.NoFill, AdLoadAnswer.NoFill));
        // The first load has failed by now and its 2 s retry is pending, so ten real seconds at
        // scale zero must not release it.
        Time.Scale = 0f;
        ads.Host.Step(10f);
        Assert.Equal(1, ads.Loads(ads.Networks.Mediation, ads.Ads.InterstitialAdUnitId));

        Time.Scale = 1f;
        // With game time running again, the pending retry comes due within its 2 s.
        ads.Host.Step(2.1f);
        Assert.Equal(2, ads.Loads(ads.Networks.Mediation, ads.Ads.InterstitialAdUnitId));
    }

    [Theory]
    [InlineData(AdHost.Scene, 1)]
    [InlineData("Splash", 0)]
    [InlineData("Ads Initialization", 0)]
    public void A_return_to_the_foreground_shows_the_resume_advertisement_outside_the_start_up_scenes(string scene, int shown)
    {
        using var ads = AdHost.Start();
        if (scene != AdHost.Scene)
        {
            ads.Host.Engine.Scenes.Load(scene);
            ads.Host.Frames(1);
        }
        ads.Ads.OnAppStateChanged(AppState.Background);
        ads.Ads.OnAppStateChanged(AppState.Foreground);
        // Runs past the five-second loading panel that comes before a show.
        ads.Host.Step(5.2f);

        // Counted by unit id, because the resume advertisement is a rewarded one and format alone
        // would not tell it apart.
        Assert.Equal(shown, ads.Networks.Primary.Shows.Count(s => s.UnitId == ads.Ads.admobResumeRewarded_ID));
        // Logged in the start-up scenes too, which shows that the event arrived there and was held
        // back.
        Assert.Contains(ads.Host.LogLines, l => l.Text == "App State changed to : Foreground False");
    }

    [Fact]
    public void Equal_rewarded_and_resume_unit_ids_are_an_error_and_leave_the_resume_unit_unset()
    {
        using var ads = AdHost.Start(services: true, configure: a => a.ResumeRewardedAdUnitId = a.RewardedAdUnitId);
        ads.Host.ExpectError("share one unit id");

        Assert.Equal("", ads.Ads.ResumeRewardedAdUnitId);
        // The rewarded unit is still loaded, and just once, so the shared id causes no second
        // load.
        Assert.Equal(1, ads.Loads(ads.Networks.Mediation, ads.Ads.RewardedAdUnitId));
        Assert.Single(ads.Host.Errors);
    }

    [Fact]
    public void No_unit_id_is_ever_logged()
    {
        using var ads = AdHost.Start(services: true);
        ads.StepUntil(16f);
        ads.Ads.ShowInterstitial();
        ads.Ads.ShowBigBanner();
        // Outlasts the interstitial, so that the rewarded request does not meet one still on
        // screen.
        ads.Host.Step(8f);
        ads.Ads.ShowRewardedAd();
        ads.Host.Step(8f);

        string[] ids = [ads.Ads.InterstitialAdUnitId, ads.Ads.RewardedAdUnitId, ads.Ads.MRecAdUnitId, ads.Ads.AppKey, ads.Ads.admobRewarded_ID];
        // Proves that the advertisement was logged at all; an empty log would pass the next check
        // for nothing.
        Assert.Contains(ads.Host.LogLines, l => l.Text == "Interstitial dismissed");
        Assert.DoesNotContain(ads.Host.LogLines, l => ids.Any(id => l.Text.Contains(id, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Without services the primary network serves and only the attribution record is sent. With
    /// them mediation serves and adds one impression event.
    /// </summary>
    [Theory]
    [InlineData(false, "Admob", 0)]
    [InlineData(true, "Mediation", 1)]
    public void A_paid_rewarded_advertisement_sends_one_attribution_record_and_only_the_mediation_one_an_impression_event(bool mediation, string platform, int impressions)
    {
        using var ads = AdHost.Start(services: mediation);
        ads.Ads.ShowRewardedAd();
        ads.Host.Step(7f);

        // Single also fails on a duplicate, so one watched advertisement cannot be reported twice.
        var record = Assert.Single(ads.Host.Analytics, e => e.Service == AnalyticsEvent.AttributionService);
        Assert.Equal(25.0, record.Parameter("ad_ecpm")!.Value.Double);
        Assert.Equal(1, record.Parameter("ad_type")!.Value.Integer);
        Assert.Equal(platform, record.Parameter("ad_platform")!.Value.Text);
        Assert.Equal(impressions, ads.Host.Analytics.Count(e => e.Name == "ad_impression"));
    }

    /// <summary>Real times of a unit's loads, from the one numbered countFrom (1-based), until enough are seen.</summary>
    private static List<float> LoadTimes(AdHost ads, string unitId, int loads, float seconds, int countFrom = 1)
    {
        var times = new List<float>();
        int seen = ads.Loads(ads.Networks.Mediation, unitId);
        // Loads made before the call have no time of their own, so they are entered once with the
        // current time. After the ten starting frames this is a fraction of a second late, which
        // the callers' rounding hides.
        if (seen >= countFrom) times.Add(Time.RealNow);
        float end = Time.RealNow + seconds;
        // The time limit ends the wait when loads stop coming; the short list then fails the
        // caller's comparison.
        while (Time.RealNow < end && times.Count < loads)
        {
            ads.Host.Frames(1);
            int now = ads.Loads(ads.Networks.Mediation, unitId);
            // The value of seen is the count before this load, so seen + 1 is its number: with
            // countFrom 4, recording begins when seen is 3. Loads found in the same frame get the
            // same time.
            for (; seen < now; seen++)
                if (seen + 1 >= countFrom) times.Add(Time.RealNow);
        }
        return times;
    }
}
