using BenchmarkDotNet.Attributes;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Core;
using Fireline.Platform.Hosting;
using Fireline.Platform.Prefs;

namespace Fireline.Bench;

/// <summary>
/// The story's objective line redrawn from the player to mission 0's start point in the story scene: time and bytes
/// per batch of 100 redraws (divide by 100 for one). Goal: 0 B after warm-up.
/// </summary>
[MemoryDiagnoser]
public class GuideLineBench
{
    private const int Redraws = 100;

    private HeadlessHost _host = null!;
    private NavmeshPathDraw _line = null!;
    private Transform _start = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Enabled = false;
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(PrefKeys.TutorialGameplay2, 1);
        _host = HeadlessHost.Start(GameScenes.StoryMode, GameScenes.Register, prefs);
        _host.Frames(3);
        var gm = GameManager.instance!;
        _line = gm.trailRendrer!.GetComponent<NavmeshPathDraw>()!;
        _start = gm.LevelsInfo[0].missionStartPoint!.Transform;
        _line.destination = _start;
        _line.Draw();
        var lr = _line.lr!;
        if (lr.PositionCount < 2) throw new InvalidOperationException("The objective line drew no path.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Log.Enabled = true;
    }

    [Benchmark]
    public int Redraw()
    {
        int points = 0;
        for (int i = 0; i < Redraws; i++)
        {
            _line.destination = _start;
            _line.Draw();
            points += _line.lr!.PositionCount;
        }
        return points;
    }
}
