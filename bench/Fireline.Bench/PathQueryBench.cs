using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fireline.Game.Level;
using Fireline.Game.Scenes;
using Fireline.Platform.Hosting;
using Fireline.Platform.Navigation;
using Fireline.Platform.Prefs;

namespace Fireline.Bench;

/// <summary>
/// Path queries between 200 seeded pairs of ground points on the level scene (the desert town of mode 0 and the
/// industrial yard of mode 1): time and bytes per batch; divide by 200 for one query. Setup checks every pair answers Complete.
/// Goal: at least three times the queries per second of the planner before jump-point search (18-31 ms a batch), 0 B.
/// </summary>
[MemoryDiagnoser]
public class PathQueryBench
{
    private const int Pairs = 200;

    private HeadlessHost _host = null!;
    private NavMap _map = null!;
    private readonly NavPath _path = new();
    private Vector3[] _from = null!;
    private Vector3[] _to = null!;

    /// <summary>Mode 0 level 4 plays in the desert town, mode 1 in the industrial yard.</summary>
    [Params(0, 1)]
    public int Mode { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchLevel.Start(Mode, 4);
        _host.Frames(2);
        _map = NavMap.Of(_host.Engine);
        _map.Rebuild();

        var random = new Random(17);
        _from = new Vector3[Pairs];
        _to = new Vector3[Pairs];
        for (int i = 0; i < Pairs; i++)
        {
            _from[i] = GroundPoint(random);
            _to[i] = GroundPoint(random);
            if (!_map.CalculatePath(_from[i], _to[i], NavAreas.AllAreas, _path) || _path.Status != NavPathStatus.Complete)
                throw new InvalidOperationException($"Pair {i} from {_from[i]} to {_to[i]} answered {_path.Status}.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Queries()
    {
        int corners = 0;
        for (int i = 0; i < Pairs; i++)
        {
            _map.CalculatePath(_from[i], _to[i], NavAreas.AllAreas, _path);
            corners += _path.CornerCount;
        }
        return corners;
    }

    private Vector3 GroundPoint(Random random)
    {
        while (true)
        {
            var p = new Vector3(random.NextSingle() * 110f - 55f, 0f, random.NextSingle() * 110f - 55f);
            if (_map.SamplePosition(p, 0.3f, out var hit) && MathF.Abs(hit.Position.Y) < 0.05f) return hit.Position;
        }
    }
}
