/*
 * Follows analytics events from the service, which holds them until consent, into the sink, which
 * queues them and writes them to a file away from the sender. Because writing happens later, a
 * test calls Flush before it reads the file, with ten seconds as the longest wait. Some tests send
 * through AnalyticsService to check the holding, while others write to the sink directly and so
 * need no consent. The rest check the line format, rotation at the size cap, file permissions, and
 * what happens when the folder or disk fails.
 */
using System.Diagnostics;
using System.Text.Json;
using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Platform.Tests.Services;

/// <summary>The analytics file: one JSON object a line, held until the consent, capped with one rotated copy, never holding frames up.</summary>
public class AnalyticsFileSinkTests
{
    /// <summary>
    /// An upper limit only: Flush returns true when the queue is written within it, so a healthy
    /// run does not take this long.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The time is fixed, so lines for names of equal length have equal length, which the rotation
    /// test relies on.
    /// </summary>
    private static AnalyticsEvent Event(string name, params AnalyticsParameter[] parameters) =>
        new(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc), AnalyticsEvent.AppService, name, parameters);

    /// <summary>
    /// Reads the event names in file order, failing on any line that is not JSON. A missing file
    /// gives an empty list, the same as a file without lines.
    /// </summary>
    private static string[] Names(string path) =>
        File.Exists(path) ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToArray() : [];

    [Fact]
    public void Nothing_reaches_the_file_before_the_consent_then_the_held_events_go_first_in_their_order()
    {
        using var folder = new TempFolder();
        var service = new AnalyticsService();
        using var sink = new AnalyticsFileSink(folder.Path);
        service.AddSink(sink);

        service.Send(Event("start_game"));
        service.Send(Event("main_menu_enter"));
        // Without this flush an empty file could just mean that the writer had not got to the
        // events yet.
        sink.Flush(Wait);
        Assert.Empty(Names(sink.FilePath));
        // The journal records events as they are sent, consent or not; only delivery to sinks is
        // held back.
        Assert.Equal(["start_game", "main_menu_enter"], service.Journal.Events.Select(e => e.Name));

        service.GrantConsent();
        service.Send(Event("level_selection"));
        Assert.True(sink.Flush(Wait));

        Assert.Equal(["start_game", "main_menu_enter", "level_selection"], Names(sink.FilePath));
    }

    [Fact]
    public void The_queue_before_the_consent_keeps_the_latest_events_up_to_its_cap_with_one_warning()
    {
        var lines = new List<LogLine>();
        // The list is locked because log lines can arrive from a thread other than the test's.
        using var _ = Log.Listen(l => { lock (lines) lines.Add(l); });
        var service = new AnalyticsService(pendingCap: 3);
        var delivered = new MemoryAnalyticsSink();
        service.AddSink(delivered);

        // Three events fill the queue exactly, which must not warn; the warning belongs to the
        // first one dropped.
        foreach (string name in new[] { "a", "b", "c" }) service.Send(Event(name));
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Warning);
        foreach (string name in new[] { "d", "e" }) service.Send(Event(name));
        service.GrantConsent();

        // With a cap of 3 and five events sent, a and b are dropped as the oldest and c, d, e are
        // delivered in order. The two drops share one warning, and the journal still has all five.
        Assert.Equal(["c", "d", "e"], delivered.Events.Select(e => e.Name));
        Assert.Single(lines, l => l.Level == LogLevel.Warning && l.Text.Contains("consent", StringComparison.Ordinal));
        Assert.Equal(["a", "b", "c", "d", "e"], service.Journal.Events.Select(e => e.Name));
    }

    [Fact]
    public void A_line_holds_the_UTC_time_the_service_the_name_and_the_parameters_in_their_order()
    {
        var e = new AnalyticsEvent(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc), "app", "level_up",
        [
            AnalyticsParameter.Of("level", 4L),
            AnalyticsParameter.Of("mode", 0L),
            AnalyticsParameter.Of("value", 0.025),
            AnalyticsParameter.Of("currency", "USD"),
            AnalyticsParameter.Of("is_rendered", true),
            AnalyticsParameter.Of("nan", double.NaN),
            AnalyticsParameter.Of("customProperties", [AnalyticsParameter.Of("K3", 2L)]),
        ]);

        string line = AnalyticsJsonLine.Format(e);

        Assert.EndsWith("\n", line, StringComparison.Ordinal);
        // One piece after splitting means no raw line break inside the object, which keeps the
        // file readable line by line.
        Assert.Single(line.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var root = JsonDocument.Parse(line).RootElement;
        Assert.Equal("2026-03-04T05:06:07Z", root.GetProperty("time").GetString());
        Assert.Equal("app", root.GetProperty("service").GetString());
        Assert.Equal("level_up", root.GetProperty("name").GetString());
        // Parameters are an array of name and value pairs rather than an object, so their order is
        // part of the format.
        var parameters = root.GetProperty("parameters").EnumerateArray().ToArray();
        Assert.Equal(["level", "mode", "value", "currency", "is_rendered", "nan", "customProperties"], parameters.Select(p => p.GetProperty("name").GetString()));
        Assert.Equal(4, parameters[0].GetProperty("value").GetInt64());
        Assert.Equal(0.025, parameters[2].GetProperty("value").GetDouble());
        Assert.Equal("USD", parameters[3].GetProperty("value").GetString());
        Assert.True(parameters[4].GetProperty("value").GetBoolean());
        // JSON has no number for NaN, so it is written as text instead of breaking the line.
        Assert.Equal("NaN", parameters[5].GetProperty("value").GetString());
        // A nested list becomes an array of the same name and value pairs, so K3 is reached
        // through the value's first element.
        Assert.Equal(2, parameters[6].GetProperty("value")[0].GetProperty("value").GetInt64());
    }

    [Fact]
    public void Past_the_cap_the_file_is_rotated_into_one_copy_and_the_newest_events_stay_in_the_file()
    {
        using var folder = new TempFolder();
        const long cap = 2048;
        using var sink = new AnalyticsFileSink(folder.Path, capBytes: cap);
        int lineLength = AnalyticsJsonLine.Format(Event("event_0000")).Length;
        // Enough events for about three times the cap, so the file rotates more than once and an
        // older copy must be replaced. The text is ASCII, so the line's length in characters is
        // also its length in bytes.
        int count = (int)(cap * 3 / lineLength);

        // Four digits keep every line as long as the one measured above.
        for (int i = 0; i < count; i++) sink.Write(Event("event_" + i.ToString("D4", System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(sink.Flush(Wait));

        Assert.True(new FileInfo(sink.FilePath).Length <= cap);
        Assert.True(new FileInfo(sink.RotatedPath).Length <= cap);
        // Exactly two files may exist, so repeated rotation must not leave numbered copies behind.
        Assert.Equal([Path.GetFileName(sink.FilePath), Path.GetFileName(sink.RotatedPath)], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var current = Names(sink.FilePath);
        var rotated = Names(sink.RotatedPath);
        Assert.Equal("event_" + (count - 1).ToString("D4", System.Globalization.CultureInfo.InvariantCulture), current[^1]);
        // The rotated copy holds the lines just before the current file's first.
        Assert.Equal(int.Parse(rotated[^1][6..], System.Globalization.CultureInfo.InvariantCulture) + 1, int.Parse(current[0][6..], System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void The_file_is_readable_by_its_owner_only()
    {
        // Unix file modes do not exist on Windows, so there is nothing to check there.
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        using var sink = new AnalyticsFileSink(folder.Path);

        sink.Write(Event("start_game"));
        Assert.True(sink.Flush(Wait));

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(sink.FilePath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_folder_that_cannot_be_written_is_one_warning_and_sending_goes_on(bool unwritable)
    {
        using var folder = new TempFolder();
        // A file where the folder should be: nothing can be made under it.
        string target = unwritable ? folder.File("blocked") : folder.File("data");
        if (unwritable) File.WriteAllText(target, "");
        var lines = new List<LogLine>();
        using var _ = Log.Listen(l => { lock (lines) lines.Add(l); });
        using var sink = new AnalyticsFileSink(target);

        // Written in two batches with a flush between, so the second batch meets a folder already
        // known to have failed. It must neither throw nor warn again.
        for (int i = 0; i < 600; i++) sink.Write(Event("tick"));
        sink.Flush(Wait);
        for (int i = 0; i < 600; i++) sink.Write(Event("tock"));
        sink.Flush(Wait);

        List<LogLine> warnings;
        lock (lines) warnings = lines.Where(l => l.Level == LogLevel.Warning).ToList();
        Assert.Equal(unwritable ? 1 : 0, warnings.Count);
        // The writable row is the control: both batches of 600 arrive whole, so a missing line in
        // the other row is due to the folder alone.
        Assert.Equal(unwritable ? 0 : 1200, Names(Path.Combine(target, AnalyticsFileSink.FileName)).Length);
    }

    [Fact]
    public void A_stalled_disk_never_holds_the_sender_and_is_one_warning_once_the_queue_is_full()
    {
        using var folder = new TempFolder();
        using var release = new ManualResetEventSlim(false);
        var lines = new List<LogLine>();
        using var _ = Log.Listen(l => { lock (lines) lines.Add(l); });
        // The opener blocks until released, standing in for a disk that does not answer. With room
        // for 100 events and 5000 sent, most must be dropped rather than waited for.
        var sink = new AnalyticsFileSink(folder.Path, queueCap: 100, open: path =>
        {
            release.Wait();
            return new FileStream(path, FileMode.Append);
        });

        var watch = Stopwatch.StartNew();
        for (int i = 0; i < 5000; i++) sink.Write(Event("tick"));
        watch.Stop();

        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(2), $"sending took {watch.Elapsed}");
        Assert.True(sink.Dropped > 0);
        // Thousands of drops share one warning, so a stalled disk does not flood the log as well.
        lock (lines) Assert.Single(lines, l => l.Level == LogLevel.Warning);
        // The writer must be let go before the flush, which otherwise could not finish.
        release.Set();
        Assert.True(sink.Flush(Wait));
        sink.Dispose();
        // Every event is either counted as dropped or found in the file, so none is lost without
        // being counted.
        Assert.Equal(5000 - sink.Dropped, Names(sink.FilePath).Length);
    }
}
