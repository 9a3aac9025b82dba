/*
 * Drives remote configuration fetches against a scripted server and checks the log lines and the
 * values that RemoteKeys reads afterwards. ServicesHost starts the kept services, whose own first
 * fetch runs in the opening frames; a test then swaps the script and asks for another fetch, or
 * lets simulated time pass the limit. RemoteKeys reads activated values, so an unchanged value
 * shows that nothing new was activated.
 */
using Fireline.Game.Services;
using Fireline.Platform.Services;

namespace Fireline.Game.Tests.Services;

/// <summary>What the starters log for each way a fetch ends, and that only a success activates new values.</summary>
public class RemoteFetchTests
{
    [Theory]
    [InlineData(FetchAnswer.Success, "Fetch completed successfully!", "Remote data loaded and ready", "90")]
    [InlineData(FetchAnswer.Pending, "Fetch completed successfully!", "Latest Fetch call still pending.", "45")]
    [InlineData(FetchAnswer.Throttled, "Fetch encountered an error.", "Fetch throttled until ", "45")]
    [InlineData(FetchAnswer.Error, "Fetch encountered an error.", "Fetch failed for unknown reason", "45")]
    [InlineData(FetchAnswer.Cancelled, "Fetch canceled.", "Fetch failed for unknown reason", "45")]
    public void Each_ending_is_reported_in_order_and_a_fault_keeps_the_last_values(FetchAnswer answer, string first, string second, string value)
    {
        // The first fetch activates "45", which gives the second one an earlier value to keep when
        // it does not succeed.
        using var host = ServicesHost.Start(script: ServicesHost.Serving((RemoteKeys.CoolTimer, "45")));
        host.Frames(10);
        Assert.Equal("45", RemoteKeys.cool_timer);
        host.ClearLog();

        // The server offers "90" in every row and only the answer differs, so reading "45"
        // afterwards means the new value was not activated.
        RemoteConfigService.Of(host.Engine).Script = ServicesHost.Serving((RemoteKeys.CoolTimer, "90")) with { Answer = answer };
        FirebaseInitializer.instance!.FetchFireBase();
        host.Frames(10);

        var lines = host.LogLines.Select(l => l.Text).Where(t => t.StartsWith("Fetch", StringComparison.Ordinal) || t.StartsWith("Latest", StringComparison.Ordinal) || t.StartsWith("Remote data", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["Fetching data...", first], lines[..2]);
        // A prefix is compared because the throttled line goes on with a time after "until ".
        Assert.StartsWith(second, lines[2], StringComparison.Ordinal);
        Assert.Equal(3, lines.Length);
        Assert.Equal(value, RemoteKeys.cool_timer);
    }

    [Fact]
    public void A_server_that_does_not_answer_fails_the_fetch_after_5_s_and_the_frames_run_on()
    {
        // The server would answer after 30 s, well past the 5 s limit. The steps stop at 4.9 s,
        // with no error yet, and at 5.2 s, with the fetch failed.
        using var host = ServicesHost.Start(script: ServicesHost.Serving((RemoteKeys.CoolTimer, "45")) with { LatencySeconds = 30 });
        host.Step(4.9f);
        Assert.Equal(0, host.Lines("Fetch encountered an error."));
        int frame = Fireline.Platform.Core.Time.FrameCount;

        host.Step(0.3f);

        Assert.True(Fireline.Platform.Core.Time.FrameCount > frame);
        Assert.Equal(1, host.Lines("Fetch encountered an error."));
        Assert.Equal(1, host.Lines("Fetch failed for unknown reason"));
        Assert.Equal("", RemoteKeys.cool_timer);
    }

    [Fact]
    public void The_catalogue_reads_each_flag_from_the_activated_values_and_an_absent_one_as_false()
    {
        using var host = ServicesHost.Start(script: ServicesHost.Serving((RemoteKeys.GamePlayPauseButton, "true"), (RemoteKeys.ToSwapLevel, "false")));
        // Before any frame has run nothing is activated, so even a flag served as "true" still
        // reads false.
        Assert.False(RemoteKeys.GamePlay_pause_btn);

        host.Frames(10);

        Assert.True(RemoteKeys.GamePlay_pause_btn);
        Assert.False(RemoteKeys.SwapLevel);
        Assert.False(RemoteKeys.main_menu_exit_btn);
        Assert.Equal("", RemoteKeys.cool_timer);
    }
}
