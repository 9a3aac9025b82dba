using BenchmarkDotNet.Attributes;
using Fireline.Game.Level;
using Fireline.Game.Services;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Services;

namespace Fireline.Bench;

/// <summary>
/// Analytics: events per second and bytes per event through the service once the player consented (the journal and a
/// delivery sink), the file writer's own rate (events queued, then written to analytics.jsonl off the frame thread,
/// per event), and a steady "Gameplay" frame with the services object and consent in place (goal 0 bytes).
/// Events per second are 1 / the mean; bytes per event are the allocated column.
/// </summary>
[MemoryDiagnoser]
public class AnalyticsBench
{
    private const int Events = 1000;

    private AnalyticsService _service = null!;
    private string _folder = "";
    private AnalyticsFileSink _file = null!;
    private HeadlessHost _level = null!;

    private static readonly AnalyticsEvent Sample = new(DateTime.UtcNow, AnalyticsEvent.AppService, "level_up",
        [AnalyticsParameter.Of("level", 4L), AnalyticsParameter.Of("mode", 0L), AnalyticsParameter.Of("Gun", 3L)]);

    [GlobalSetup(Target = nameof(SendThroughTheService))]
    public void ServiceSetup()
    {
        _service = new AnalyticsService();
        _service.AddSink(new MemoryAnalyticsSink());
        _service.GrantConsent();
    }

    [Benchmark(OperationsPerInvoke = Events, Description = "one event sent through the service (journal and a delivery sink)")]
    public void SendThroughTheService()
    {
        for (int i = 0; i < Events; i++)
            _service.Send(new AnalyticsEvent(DateTime.UtcNow, AnalyticsEvent.AppService, "level_up",
                [AnalyticsParameter.Of("level", (long)i), AnalyticsParameter.Of("mode", 0L), AnalyticsParameter.Of("Gun", 3L)]));
    }

    [GlobalSetup(Target = nameof(WriteToTheFile))]
    public void FileSetup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "fireline-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _file = new AnalyticsFileSink(_folder, queueCap: Events * 2);
    }

    [GlobalCleanup(Target = nameof(WriteToTheFile))]
    public void FileCleanup()
    {
        _file.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = Events, Description = "one event queued and written to analytics.jsonl by the writer thread")]
    public void WriteToTheFile()
    {
        for (int i = 0; i < Events; i++) _file.Write(Sample);
        if (!_file.Flush(TimeSpan.FromSeconds(30))) throw new InvalidOperationException("The analytics file writer did not keep up.");
    }

    [GlobalSetup(Target = nameof(SteadyGameplayFrame))]
    public void LevelSetup()
    {
        _level = BenchLevel.Start(0, 9);
        _level.Prefs.SetInt(PrefKeys.PrivacyPanel, 1);
        playercontroller().regen = 1e6f;
        // Past the services' start-up (ready, the fetches at 0 s and 4 s, "cool_timer" at 4.3 s) into steady play.
        _level.Step(6f);
        if (!AnalyticsService.Of(_level.Engine).HasConsent || FirebaseInitializer.instance is not { isFirebaseReady: true })
            throw new InvalidOperationException("The services are not in place for the steady frame.");
    }

    private static Fireline.Game.Player.playercontroller playercontroller() => Fireline.Game.Player.playercontroller.instance!;

    [GlobalCleanup(Target = nameof(SteadyGameplayFrame))]
    public void LevelCleanup() => BenchLevel.Stop(_level);

    [Benchmark(Description = "a steady Gameplay frame with the services object and consent")]
    public void SteadyGameplayFrame() => _level.Frames(1);
}
