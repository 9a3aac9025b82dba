/*
 * Checks TimerClass at its two timed steps, the repeated fetch at 4 s and the reading of
 * "cool_timer" at 4.3 s, and then its thread and its single static instance. Simulated time is
 * stepped to just before and just after each moment. The count itself comes from a real thread, so
 * it can move independently of those steps and is compared with some slack.
 */
using Fireline.Game.Scenes;
using Fireline.Game.Services;
using Fireline.Platform.Core;

namespace Fireline.Game.Tests.Services;

/// <summary>The advertisement pacing counter: "cool_timer" at 4.3 s, the fetch again at 4 s, and a destroy that does not wait on its thread.</summary>
public class TimerClassTests
{
    private static TimerClass Timer => TimerClass.Instance!;

    [Theory]
    [InlineData("90", 90, false)]
    [InlineData("x", BootServices.AdsTimerSeconds, true)]
    [InlineData("", BootServices.AdsTimerSeconds, false)]
    public void Cool_timer_sets_the_threshold_at_4_3_s_and_restarts_the_count(string remote, int threshold, bool warned)
    {
        using var host = ServicesHost.Start(script: ServicesHost.Serving((RemoteKeys.CoolTimer, remote)));
        // 4.2 s is just short of the reading, so the default threshold still holds; the later 0.2
        // s step ends at 4.4 s, just past it.
        host.Step(4.2f);
        Assert.Equal(BootServices.AdsTimerSeconds, Timer.AdsTimer);
        // A count of 7 and a raised flag are planted so that a restart shows: a new threshold
        // clears both, while an unusable or empty value leaves them alone.
        Timer.elapsedTime = 7;
        Timer.canShowAd = true;

        host.Step(0.2f);

        Assert.Equal(threshold, Timer.AdsTimer);
        bool changed = threshold != BootServices.AdsTimerSeconds;
        // The counting thread may add a second meanwhile.
        if (changed) Assert.InRange(Timer.GetTimer(), 0, 1);
        else Assert.True(Timer.GetTimer() >= 7);
        Assert.Equal(!changed, Timer.canShowAd);
        Assert.Equal(changed ? 1 : 0, host.Lines("RC value is: 90"));
        Assert.Equal(warned, host.Warnings.Any(l => l.Text.Contains("cool_timer", StringComparison.Ordinal)));
    }

    [Fact]
    public void Four_seconds_after_its_start_it_fetches_again_through_the_ready_services()
    {
        using var host = ServicesHost.Start();
        host.Step(3.9f);
        // The first fetch is the services object's own at start. The timer's fetch at 4 s makes
        // the second, seen at 4.1 s.
        Assert.Equal(1, host.Lines("Fetching data..."));

        host.Step(0.2f);

        Assert.Equal(2, host.Lines("Fetching data..."));
    }

    [Fact]
    public void Without_ready_services_the_fetch_at_4_s_is_a_warning()
    {
        // The scene holds a lone timer in place of the whole services object, so no initialiser is
        // there to fetch through.
        using var host = ServicesHost.Start(build: () => new GameObject("Timer").AddComponent<TimerClass>());

        host.Step(4.1f);

        Assert.Equal(0, host.Lines("Fetching data..."));
        Assert.Single(host.Warnings, l => l.Text.Contains("not ready", StringComparison.Ordinal));
    }

    [Fact]
    public void Destroying_it_ends_its_counting_thread_at_once()
    {
        using var host = ServicesHost.Start();
        host.Frames(2);
        // The thread is taken now because Instance is null once the timer is destroyed.
        var thread = Timer.timerThread!;
        Assert.True(thread.IsAlive);

        GameObject.Destroy(Timer.GameObject);
        host.Frames(1);

        Assert.Null(TimerClass.Instance);
        // Join waits in real time, so a thread that sleeps on for longer than half a second after
        // the destroy fails here.
        Assert.True(thread.Join(TimeSpan.FromMilliseconds(500)), "the counting thread was still sleeping");
    }

    [Fact]
    public void A_second_timer_removes_its_own_object_and_the_first_stays()
    {
        using var host = ServicesHost.Start();
        host.Frames(1);
        var first = Timer;

        var second = new GameObject("Second Timer");
        second.AddComponent<TimerClass>();
        host.Frames(1);

        Assert.False(second.IsAlive);
        Assert.Same(first, TimerClass.Instance);
    }
}
