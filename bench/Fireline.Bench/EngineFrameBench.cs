using System.Collections;
using BenchmarkDotNet.Attributes;
using Fireline.Platform.Core;

namespace Fireline.Bench;

/// <summary>One steady frame of an engine running 1,000 behaviours with routines, delayed calls and messages.</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private Engine _engine = null!;

    [Params(1000)]
    public int Behaviours { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine();
        int count = Behaviours;
        _engine.Scenes.Register("Bench", () =>
        {
            for (int i = 0; i < count; i++)
                new GameObject($"Busy {i}").AddComponent<BusyBehaviour>();
        });
        _engine.Scenes.Load("Bench");
        // Warm up: starts, method caches and list capacities settle before measuring.
        for (int i = 0; i < 120; i++) _engine.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Frame(1f / 60f);
}

/// <summary>A behaviour that keeps every scheduler busy each frame.</summary>
public sealed class BusyBehaviour : Behaviour
{
    private static readonly WaitSeconds Pause = new(0.05f);
    private float _received;
    private int _ticks;

    protected override void OnStart()
    {
        StartRoutine(Loop());
        InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
    }

    protected override void OnFrame() => SendMessage("Receive", 1f);

    private IEnumerator Loop()
    {
        while (true)
        {
            yield return null;
            yield return Pause;
        }
    }

    private void Tick() => _ticks++;

    private void Receive(float amount) => _received += amount;
}
