/*
 * Exercises remote configuration in a headless host, where fetches end as frames run. A fetch only
 * brings values in, and GetValue shows them after ActivateAsync and some frames, so the tests keep
 * to that order. Answers come from a RemoteFetchScript set on the service, or from a JSON file in
 * the data folder when no script is given. The last test uses the app services to check when a
 * continuation reaches the main thread.
 */
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Services;

namespace Fireline.Platform.Tests.Services;

/// <summary>Remote configuration: fetch outcomes, the 5 s timeout, the simulated server's file, and activation keeping the last values on a fault.</summary>
public class RemoteConfigServiceTests
{
    private static HeadlessHost Host(string? dataFolder = null) => new(new HostOptions
    {
        StartScene = "Empty",
        RegisterScenes = scenes => scenes.Register("Empty", () => { }),
        DataFolder = dataFolder,
    });

    /// <summary>Frames until the task ends, giving the file read off the frame thread the wall time it needs (under 4 s of game time).</summary>
    internal static void FramesUntilDone(HeadlessHost host, Task task)
    {
        // Ends without complaint when the frames run out, so callers must check the task's state
        // themselves. Staying under 4 s keeps a slow file read from turning into the 5 s timeout.
        for (int i = 0; i < 240 && !task.IsCompleted; i++)
        {
            Thread.Sleep(2);
            host.Frames(1);
        }
    }

    private static Dictionary<string, string> Values(params (string Key, string Value)[] values) => values.ToDictionary(v => v.Key, v => v.Value);

    /// <summary>
    /// Pending completes the task without bringing values, and a cancelled fetch is recorded as a
    /// failure with reason Error. The reason column is compared only for failures, so its entry in
    /// the first two rows has no effect.
    /// </summary>
    [Theory]
    [InlineData(FetchAnswer.Success, TaskStatus.RanToCompletion, LastFetchStatus.Success, FetchFailureReason.Invalid)]
    [InlineData(FetchAnswer.Pending, TaskStatus.RanToCompletion, LastFetchStatus.Pending, FetchFailureReason.Invalid)]
    [InlineData(FetchAnswer.Throttled, TaskStatus.Faulted, LastFetchStatus.Failure, FetchFailureReason.Throttled)]
    [InlineData(FetchAnswer.Error, TaskStatus.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error)]
    [InlineData(FetchAnswer.Cancelled, TaskStatus.Canceled, LastFetchStatus.Failure, FetchFailureReason.Error)]
    public void A_fetch_ends_as_the_server_answers_and_only_a_success_brings_new_values(FetchAnswer answer, TaskStatus task, LastFetchStatus status, FetchFailureReason reason)
    {
        using var host = Host();
        var config = RemoteConfigService.Of(host.Engine);
        // A first fetch is activated with 45, so the second has an earlier value to replace or to
        // leave alone.
        config.Script = new RemoteFetchScript { Values = Values(("cool_timer", "45")) };
        config.FetchAsync(TimeSpan.Zero);
        host.Frames(2);
        config.ActivateAsync();
        host.Frames(2);
        Assert.Equal("45", config.GetValue("cool_timer").StringValue);

        config.Script = new RemoteFetchScript { Answer = answer, Values = Values(("cool_timer", "90")) };
        var fetch = config.FetchAsync(TimeSpan.Zero);
        // Even an answer without latency does not end the fetch inside the call; it takes a frame.
        Assert.False(fetch.IsCompleted);
        host.Frames(1);
        Assert.Equal(task, fetch.Status);
        Assert.Equal(status, config.Info.LastFetchStatus);
        if (status == LastFetchStatus.Failure) Assert.Equal(reason, config.Info.LastFetchFailureReason);
        // Activation is asked for after the failed fetches too, and it must leave 45 in place.
        config.ActivateAsync();
        host.Frames(2);

        Assert.Equal(answer == FetchAnswer.Success ? "90" : "45", config.GetValue("cool_timer").StringValue);
    }

    [Fact]
    public void A_throttled_fetch_reports_when_the_throttle_ends_in_UTC()
    {
        using var host = Host();
        var config = RemoteConfigService.Of(host.Engine);
        config.Script = new RemoteFetchScript { Answer = FetchAnswer.Throttled, ThrottleSeconds = 600 };
        var before = DateTime.UtcNow;

        config.FetchAsync(TimeSpan.Zero);
        host.Frames(1);

        Assert.Equal(DateTimeKind.Utc, config.Info.ThrottledEndTime.Kind);
        // The end time is set somewhere between the two clock readings, so adding 600 s to each
        // gives bounds that hold however slow the run is.
        Assert.InRange(config.Info.ThrottledEndTime, before.AddSeconds(600), DateTime.UtcNow.AddSeconds(600));
    }

    [Theory]
    [InlineData(4.9, TaskStatus.RanToCompletion)]
    [InlineData(6.0, TaskStatus.Faulted)]
    public void A_server_slower_than_5_s_fails_the_fetch_at_5_s(double latency, TaskStatus ending)
    {
        using var host = Host();
        var config = RemoteConfigService.Of(host.Engine);
        config.Script = new RemoteFetchScript { LatencySeconds = latency, Values = Values(("k", "v")) };

        var fetch = config.FetchAsync(TimeSpan.Zero);
        // At 4.8 s neither case may have ended. The next 0.3 s reaches 5.1 s, which is past the
        // answer at 4.9 s and past the 5 s limit, but short of an answer at 6 s.
        host.Step(4.8f);
        Assert.False(fetch.IsCompleted);
        host.Step(0.3f);

        Assert.Equal(ending, fetch.Status);
        // A task wraps its failure in an AggregateException, so the base exception is the one to
        // compare.
        if (ending == TaskStatus.Faulted) Assert.IsType<TimeoutException>(fetch.Exception!.GetBaseException());
    }

    [Fact]
    public void The_server_file_in_the_data_folder_gives_strings_numbers_and_flags_once_activated()
    {
        using var folder = new TempFolder();
        // Written before the host starts, and with no script set, so the fetch has to take its
        // values from this file.
        File.WriteAllText(folder.File(RemoteConfigService.FileName),
            """{ "values": { "memorycheck_FPSrt": 4096.7, "cool_timer": "90", "GamePlay_pause_btn": true, "show_banner": false } }""");
        using var host = Host(folder.Path);
        var config = RemoteConfigService.Of(host.Engine);

        var fetch = config.FetchAsync(TimeSpan.Zero);
        FramesUntilDone(host, fetch);
        Assert.True(fetch.IsCompletedSuccessfully);
        // The file says true, but the fetched values are not active yet, so the flag still reads
        // false.
        Assert.False(config.GetValue("GamePlay_pause_btn").BooleanValue);
        config.ActivateAsync();
        host.Frames(2);

        Assert.True(config.GetValue("memorycheck_FPSrt").TryGetDouble(out double megabytes));
        Assert.Equal(4096.7, megabytes);
        Assert.Equal("90", config.GetValue("cool_timer").StringValue);
        Assert.True(config.GetValue("GamePlay_pause_btn").BooleanValue);
        Assert.False(config.GetValue("show_banner").BooleanValue);
        // A key that is absent gives an empty string and a failed number parse instead of an
        // exception; HasValue is what tells it from a stored value.
        Assert.False(config.GetValue("absent").HasValue);
        Assert.Equal("", config.GetValue("absent").StringValue);
        Assert.False(config.GetValue("absent").TryGetDouble(out _));
    }

    /// <summary>
    /// Cut-off JSON, a root that is not an object, a list where a single value belongs, and an
    /// unknown answer word. The last two are valid JSON, so the content is checked as well as the
    /// syntax.
    /// </summary>
    [Theory]
    [InlineData("{ \"values\": { \"cool_timer\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"values\": { \"cool_timer\": [90] } }")]
    [InlineData("{ \"answer\": \"sometimes\" }")]
    public void A_malformed_server_file_is_a_warning_and_a_failed_fetch(string text)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(RemoteConfigService.FileName), text);
        using var host = Host(folder.Path);
        var config = RemoteConfigService.Of(host.Engine);

        var fetch = config.FetchAsync(TimeSpan.Zero);
        FramesUntilDone(host, fetch);

        // The fetch must fault rather than succeed with no values, so callers can tell a bad file
        // from an empty configuration.
        Assert.True(fetch.IsFaulted);
        Assert.Equal(FetchFailureReason.Error, config.Info.LastFetchFailureReason);
        Assert.Single(host.Warnings, l => l.Text.Contains("malformed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_service_answer_reaches_main_thread_code_a_frame_after_it_was_asked_at_the_least()
    {
        using var host = Host();
        var services = AppServices.Of(host.Engine);
        DependencyStatus? heard = null;
        int heardAt = -1;

        services.CheckAndFixDependenciesAsync().ContinueWithOnMainThread(t =>
        {
            heard = t.Result;
            heardAt = Time.FrameCount;
        });
        // Read after the request but before any frame runs, so it is still the frame in which the
        // question was asked. The continuation must record a later one.
        int askedAt = Time.FrameCount;
        host.Frames(3);

        // Also proves that the continuation ran, since heard starts as null.
        Assert.Equal(DependencyStatus.Available, heard);
        Assert.True(heardAt > askedAt);
        Assert.NotNull(services.DefaultInstance);
    }
}
