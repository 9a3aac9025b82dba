using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Fireline.Game.Bot;
using Fireline.Game.Level;
using Fireline.Game.Player;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Bench;

/// <summary>
/// Story missions 8 and 9 headless, seed 2, fought by the player bot (kept alive) from the objective's OK to the end:
/// mission 8's three waves (five soldiers, four laser mutants, four crawlers) to the end of its closing cutscene, mission
/// 9's to the death of the mutant boss that closes it. Goal: at least 300 simulated seconds per wall second (the
/// simulated length is printed at set-up: divide it by the mean).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 10, iterationCount: 10, invocationCount: 1)]
public class StoryMissionBench
{
    private const int Seed = 2;

    [Params(8, 9)]
    public int Mission;
    private const float CapSeconds = 400f;

    private HeadlessHost? _host;
    private PlayerBot? _bot;

    [GlobalSetup]
    public void MeasureLength()
    {
        Begin();
        float seconds = Fight();
        bool won = Prefs.GetInt(PrefKeys.StoryLevelNo, -1) != Mission;
        End();
        Console.WriteLine($"// mission {Mission}: {(won ? "completed" : "not completed")} after {seconds.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)} simulated s");
        if (!won) throw new InvalidOperationException($"The bot did not complete mission {Mission}.");
    }

    [IterationSetup]
    public void Begin()
    {
        Log.Enabled = false;
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.StoryLevelNo, Mission);
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
                _host = HeadlessHost.Start(GameScenes.StoryMode, GameScenes.Register, prefs, seed: Seed);
        _host.Click($"{StoryPanels.CanvasName}/resumeProgressPanel/Continue");
        _host.Step(0.3f);
        var gm = GameManager.instance!;
        var start = gm.LevelsInfo[Mission].missionStartPoint!;
        gm.firstPersonController!.Transform.Position = start.Transform.Position;
        _host.Step(0.5f);
        // The objective types for 5 s of real time before its OK can be pressed.
        _host.Step(5.5f);
        _host.Click($"{StoryPanels.CanvasName}/objectivePanelRC/OK");
        _bot = new PlayerBot(_host, BotStyle.Fighter, Seed);
    }

    [IterationCleanup]
    public void End()
    {
        _host?.Dispose();
        _host = null;
        Log.Enabled = true;
    }

    [Benchmark(Description = "the bot fights the mission's waves to its end")]
    public float Fight()
    {
        int frames = 0, cap = (int)(CapSeconds / HeadlessHost.FrameSeconds);
        while (frames < cap && Prefs.GetInt(PrefKeys.StoryLevelNo, -1) == Mission)
        {
            // The figure is the fight's, not the bot's skill: the player is kept alive.
            if (playercontroller.instance is { hitpoints: < 50f } player) player.hitpoints = 100f;
            _bot!.Think();
            _host!.Frames(1);
            frames++;
        }
        return frames * HeadlessHost.FrameSeconds;
    }
}
